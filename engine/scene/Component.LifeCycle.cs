namespace Wendlestrut.Engine;

public abstract partial class Component
{
    bool isCreated;
    bool isDying;

    /// <summary>The component's own switch. It is enabled or disabled before the setter returns.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Owner is not null)
                CatchUp();
        }
    } = true;

    /// <summary>Whether the component runs: true from <see cref="OnEnable"/> until <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the component is on an active object and not being destroyed, whatever its own switch says.</summary>
    internal bool CanRun => Owner.IsActive && !isDying;

    internal bool HasStarted { get; set; }

    /// <summary>The step lists that hold this component, which they do for a while after it is disabled.</summary>
    internal Callback ListedFor { get; set; }

    /// <summary>Removes the component, but not its object, before this frame is drawn.</summary>
    public void Destroy() => Stage.Graveyard.Add(this, delay: 0f);

    /// <summary>Removes the component, but not its object, before this returns.</summary>
    public void DestroyNow()
    {
        if (!isDying)
        {
            isDying = true;
            CatchUp();
            if (isCreated)
                Call(Callback.Destroy);
        }
        Owner.Remove(this);
        IsDestroyed = true;
    }

    /// <summary>Creates all of a group before enabling any, so that they can find each other.</summary>
    internal static void CatchUp(List<Component> components)
    {
        foreach (Component component in components)
            component.CreateOnce();
        foreach (Component component in components)
            component.CatchUp();
    }

    /// <summary>Makes whichever calls are owed, given the switches as they stand now.</summary>
    internal void CatchUp()
    {
        CreateOnce();
        if (isCreated && !CanRun)
            Stage.Routines.StopAll(this);

        if (IsActiveAndEnabled == (CanRun && Enabled))
            return;
        IsActiveAndEnabled = !IsActiveAndEnabled;
        if (IsActiveAndEnabled)
            Stage.Schedules.Add(this);
        Call(IsActiveAndEnabled ? Callback.Enable : Callback.Disable);
    }

    internal void Call(Callback callback, bool state = false)
    {
        try
        {
            Dispatch(callback, state);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{GetType().Name} on \"{Owner}\"");
        }
    }

    internal Component CloneFor(SceneObject owner)
    {
        var clone = (Component)MemberwiseClone();
        clone.Owner = owner;
        clone.isCreated = clone.isDying = clone.IsActiveAndEnabled = clone.HasStarted = false;
        clone.ListedFor = default;
        return clone;
    }

    void CreateOnce()
    {
        if (isCreated || !CanRun)
            return;
        isCreated = true;
        Call(Callback.Create);
    }

    void Dispatch(Callback callback, bool state)
    {
        switch (callback)
        {
            case Callback.Create:
                OnCreate();
                break;
            case Callback.Enable:
                OnEnable();
                break;
            case Callback.Start:
                OnStart();
                break;
            case Callback.PhysicsStep:
                OnPhysicsStep();
                break;
            case Callback.Frame:
                OnFrame();
                break;
            case Callback.LateFrame:
                OnLateFrame();
                break;
            case Callback.Pause:
                OnPause(state);
                break;
            case Callback.Focus:
                OnFocus(state);
                break;
            case Callback.Quit:
                OnQuit();
                break;
            case Callback.Disable:
                OnDisable();
                break;
            case Callback.Destroy:
                OnDestroy();
                break;
        }
    }
}
