namespace Wendlestrut.Engine;

/// <summary>Keeps at most one of its toggles on: turning one on turns the others off.</summary>
public sealed class ToggleGroup : Component
{
    // Toggles join as they are enabled, so a copy starts empty and fills as its toggles wake.
    [Transient]
    readonly List<Toggle> toggles = [];

    /// <summary>Whether the toggle that is on may be turned off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The enabled toggles of the group, in the order in which they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => toggles;

    /// <summary>Whether any toggle of the group is on.</summary>
    public bool AnyTogglesOn()
    {
        foreach (Toggle toggle in toggles)
        {
            if (toggle.IsOn)
                return true;
        }
        return false;
    }

    /// <summary>The first toggle of the group that is on, if any.</summary>
    public Toggle? FirstActiveToggle()
    {
        foreach (Toggle toggle in toggles)
        {
            if (toggle.IsOn)
                return toggle;
        }
        return null;
    }

    /// <summary>Turns every toggle of the group off, whether or not switching off is allowed.</summary>
    public void SetAllTogglesOff(bool notify = true)
    {
        for (int i = 0; i < toggles.Count; i++)
            toggles[i].SetOffByGroup(notify);
    }

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
            toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal bool AnyOtherOn(Toggle except)
    {
        foreach (Toggle toggle in toggles)
        {
            if (toggle != except && toggle.IsOn)
                return true;
        }
        return false;
    }

    internal void TurnOthersOff(Toggle keep, bool notify)
    {
        // By index: a listener may leave the group.
        for (int i = toggles.Count - 1; i >= 0; i--)
        {
            if (i < toggles.Count && toggles[i] != keep)
                toggles[i].SetOffByGroup(notify);
        }
    }
}
