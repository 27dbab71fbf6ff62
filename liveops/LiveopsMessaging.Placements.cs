using System.Text.Json;

namespace Korvane.Liveops.Messaging;

public sealed partial class LiveopsMessaging
{
    public const string m_timeStampLastShownPlayerPref = "interstitialTimeStampLastShown";
    public const string m_timesTriggerCooldownPlayerPref = "timesTriggeredCooldown";
    public const string m_timesTriggerDailyPlayerPref = "timesTriggeredDaily";
    public const string m_placementInstancePlayerPref = "placement";
    public const string m_placementPlayerPrefList = "listPlacements";

    readonly Dictionary<string, PlacementInstance> m_placementInstances = [];
    OvixPlacement? m_ovixJson;

    /// <summary>The current time in Unix seconds; tests set it.</summary>
    public Func<int> UtcNowSeconds { get; init; } = static () => (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>Whether the placements document has been loaded.</summary>
    public bool m_rcInit => m_ovixJson is not null;

    /// <summary>The instance whose showing was decided last.</summary>
    public PlacementInstance? m_showPlacement { get; private set; }

    /// <summary>Which alternative of that instance passed.</summary>
    public int m_showPlacementIndex { get; private set; }

    public int m_timeStampLastShown { get; private set; }

    public int m_timesTriggerCooldown { get; private set; }

    public int m_timesTriggerDaily { get; private set; }

    /// <summary>Loads the placements document once; an empty or unreadable text is tried again next time.</summary>
    public void LoadPlacements(Func<string?> getText)
    {
        if (m_rcInit)
            return;
        string? text = getText();
        if (string.IsNullOrEmpty(text))
            return;
        try
        {
            m_ovixJson = LiveopsJson.ReadPlacements(text);
        }
        catch (JsonException exception)
        {
            Log.Error("!!! : " + exception.Message);
        }
    }

    /// <summary>The instance of an id, made with its alternatives at first use; null for an id the document lacks.</summary>
    public PlacementInstance? GetPlacement(string id)
    {
        if (m_placementInstances.TryGetValue(id, out PlacementInstance? known))
            return known;
        var alternatives = new List<Placement>();
        foreach (Placement placement in m_ovixJson?.placements ?? [])
        {
            if (placement.id == id)
                alternatives.Add(placement);
        }
        if (alternatives.Count == 0)
            return null;
        var instance = new PlacementInstance { placements = alternatives };
        m_placementInstances[id] = instance;
        return instance;
    }

    /// <summary>Counts a trigger of the id; its instance when it may be shown now.</summary>
    public PlacementInstance? CheckPlacement(string id)
    {
        if (GetPlacement(id) is not { } instance)
            return null;
        string key = m_placementInstancePlayerPref + "_" + id;
        if (ReadStoredState(key) is { } stored)
        {
            instance.timesShownDaily = stored.timesShownDaily;
            instance.timeStampLastShown = stored.timeStampLastShown;
            instance.timeStampFirstTriggered = stored.timeStampFirstTriggered;
            instance.timesTriggeredDaily = stored.timesTriggeredDaily;
            instance.timesTriggeredCooldown = stored.timesTriggeredCooldown;
        }
        bool passed = TestPlacement(instance);
        preferences.SetString(key, JsonSerializer.Serialize(instance, LiveopsJson.General.PlacementInstance));
        AddPlacementPlayerPref(key);
        preferences.Save();
        return passed ? instance : null;
    }

    /// <summary>Counts a trigger and tests the alternatives in order; the first that passes is shown.</summary>
    public bool TestPlacement(PlacementInstance instance)
    {
        instance.timesTriggeredDaily++;
        instance.timesTriggeredCooldown++;
        int sinceStart = host is null ? 0 : (int)host.RealTime;
        int now = UtcNowSeconds();
        if (instance.timeStampFirstTriggered == 0)
            instance.timeStampFirstTriggered = now;
        m_showPlacementIndex = 0;
        if (m_timeStampLastShown == 0)
            m_timeStampLastShown = preferences.GetInt(m_timeStampLastShownPlayerPref);
        m_timesTriggerCooldown = preferences.GetInt(m_timesTriggerCooldownPlayerPref);
        m_timesTriggerDaily = preferences.GetInt(m_timesTriggerDailyPlayerPref) + 1;
        preferences.SetInt(m_timesTriggerDailyPlayerPref, m_timesTriggerDaily);
        m_timesTriggerCooldown++;
        preferences.SetInt(m_timesTriggerCooldownPlayerPref, m_timesTriggerCooldown);
        preferences.Save();

        bool passed = false;
        foreach (Placement placement in instance.placements ?? [])
        {
            List<Condition> conditions = placement.conditions ?? [];
            if (
                CheckConditions(
                    conditions,
                    instance,
                    now,
                    m_timeStampLastShown,
                    sinceStart,
                    m_timesTriggerCooldown,
                    m_timesTriggerDaily
                )
            )
            {
                passed = true;
                break;
            }
            m_showPlacementIndex++;
        }
        if (!passed)
            return false;

        m_timeStampLastShown = now;
        preferences.SetInt(m_timeStampLastShownPlayerPref, now);
        instance.timesShownDaily++;
        instance.timeStampLastShown = now;
        instance.timesTriggeredCooldown = 0;
        m_timesTriggerCooldown = 0;
        preferences.SetInt(m_timesTriggerCooldownPlayerPref, 0);
        preferences.Save();
        return true;
    }

    /// <summary>Remembers a stored state's key, once: keys compare as whole items, so no key hides another.</summary>
    public void AddPlacementPlayerPref(string key)
    {
        string listed = preferences.GetString(m_placementPlayerPrefList);
        if (listed.Length == 0)
            preferences.SetString(m_placementPlayerPrefList, key);
        else if (Array.IndexOf(listed.Split(','), key) < 0)
            preferences.SetString(m_placementPlayerPrefList, listed + "," + key);
    }

    /// <summary>Sets the daily counts back to 0, for a host that starts a new day.</summary>
    public void ResetPlacementPlayerPrefs()
    {
        preferences.SetInt(m_timesTriggerDailyPlayerPref, 0);
        foreach (string key in preferences.GetString(m_placementPlayerPrefList).Split(','))
        {
            if (ReadStoredState(key) is not { } stored)
                continue;
            stored.timesShownDaily = 0;
            stored.timeStampFirstTriggered = 0;
            stored.timesTriggeredDaily = 0;
            preferences.SetString(key, JsonSerializer.Serialize(stored, LiveopsJson.General.PlacementInstance));
        }
        preferences.Save();
    }

    /// <summary>The content of the alternative decided last, in turn by its showings.</summary>
    public Content? GetCurrentContent()
    {
        if (m_showPlacement?.placements is not { } alternatives || m_showPlacementIndex >= alternatives.Count)
            return null;
        if (alternatives[m_showPlacementIndex].content is not { Count: > 0 } contents)
            return null;
        int turn = (m_showPlacement.timesShownDaily - 1) % contents.Count;
        return contents[turn < 0 ? turn + contents.Count : turn];
    }

    // A stored state that no longer reads is treated as none: its counters start again.
    PlacementInstance? ReadStoredState(string key)
    {
        string text = preferences.GetString(key);
        if (text.Length == 0)
            return null;
        try
        {
            return JsonSerializer.Deserialize(text, LiveopsJson.General.PlacementInstance);
        }
        catch (JsonException exception)
        {
            Log.Warning(
                "[OVIX+] Stored placement state unreadable, counting from 0: " + key + " - " + exception.Message
            );
            return null;
        }
    }
}
