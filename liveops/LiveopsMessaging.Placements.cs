using System.Text.Json;

namespace Korvane.Liveops.Messaging;

public sealed partial class LiveopsMessaging
{
    public const string TimeStampLastShownPlayerPref = "interstitialTimeStampLastShown";
    public const string TimesTriggerCooldownPlayerPref = "timesTriggeredCooldown";
    public const string TimesTriggerDailyPlayerPref = "timesTriggeredDaily";
    public const string PlacementInstancePlayerPref = "placement";
    public const string PlacementPlayerPrefList = "listPlacements";

    readonly Dictionary<string, PlacementInstance> placementInstances = [];
    OvixPlacement? ovixJson;

    /// <summary>The current time in Unix seconds; tests set it.</summary>
    public Func<int> UtcNowSeconds { get; init; } = static () => (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>Whether the placements document has been loaded.</summary>
    public bool RcInit => ovixJson is not null;

    /// <summary>The instance whose showing was decided last.</summary>
    public PlacementInstance? ShownPlacement { get; private set; }

    /// <summary>Which alternative of that instance passed.</summary>
    public int ShowPlacementIndex { get; private set; }

    public int TimeStampLastShown { get; private set; }

    public int TimesTriggerCooldown { get; private set; }

    public int TimesTriggerDaily { get; private set; }

    /// <summary>Loads the placements document once; an empty or unreadable text is tried again next time.</summary>
    public void LoadPlacements(Func<string?> getText)
    {
        if (RcInit)
            return;
        string? text = getText();
        if (string.IsNullOrEmpty(text))
            return;
        try
        {
            ovixJson = LiveopsJson.ReadPlacements(text);
        }
        catch (JsonException exception)
        {
            log.Error("!!! : " + exception.Message);
        }
    }

    /// <summary>The instance of an id, made with its alternatives at first use; null for an id the document lacks.</summary>
    public PlacementInstance? GetPlacement(string id)
    {
        if (placementInstances.TryGetValue(id, out PlacementInstance? known))
            return known;
        var alternatives = new List<Placement>();
        foreach (Placement placement in ovixJson?.Placements ?? [])
        {
            if (placement.Id == id)
                alternatives.Add(placement);
        }
        if (alternatives.Count == 0)
            return null;
        var instance = new PlacementInstance { Placements = alternatives };
        placementInstances[id] = instance;
        return instance;
    }

    /// <summary>Counts a trigger of the id; its instance when it may be shown now.</summary>
    public PlacementInstance? CheckPlacement(string id)
    {
        if (GetPlacement(id) is not { } instance)
            return null;
        string key = PlacementInstancePlayerPref + "_" + id;
        if (ReadStoredState(key) is { } stored)
        {
            instance.TimesShownDaily = stored.TimesShownDaily;
            instance.TimeStampLastShown = stored.TimeStampLastShown;
            instance.TimeStampFirstTriggered = stored.TimeStampFirstTriggered;
            instance.TimesTriggeredDaily = stored.TimesTriggeredDaily;
            instance.TimesTriggeredCooldown = stored.TimesTriggeredCooldown;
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
        instance.TimesTriggeredDaily++;
        instance.TimesTriggeredCooldown++;
        int sinceStart = host is null ? 0 : (int)host.RealTime;
        int now = UtcNowSeconds();
        if (instance.TimeStampFirstTriggered == 0)
            instance.TimeStampFirstTriggered = now;
        ShowPlacementIndex = 0;
        if (TimeStampLastShown == 0)
            TimeStampLastShown = preferences.GetInt(TimeStampLastShownPlayerPref);
        TimesTriggerCooldown = preferences.GetInt(TimesTriggerCooldownPlayerPref);
        TimesTriggerDaily = preferences.GetInt(TimesTriggerDailyPlayerPref) + 1;
        preferences.SetInt(TimesTriggerDailyPlayerPref, TimesTriggerDaily);
        TimesTriggerCooldown++;
        preferences.SetInt(TimesTriggerCooldownPlayerPref, TimesTriggerCooldown);
        preferences.Save();

        bool passed = false;
        foreach (Placement placement in instance.Placements ?? [])
        {
            List<Condition> conditions = placement.Conditions ?? [];
            if (
                CheckConditions(
                    conditions,
                    instance,
                    now,
                    TimeStampLastShown,
                    sinceStart,
                    TimesTriggerCooldown,
                    TimesTriggerDaily
                )
            )
            {
                passed = true;
                break;
            }
            ShowPlacementIndex++;
        }
        if (!passed)
            return false;

        TimeStampLastShown = now;
        preferences.SetInt(TimeStampLastShownPlayerPref, now);
        instance.TimesShownDaily++;
        instance.TimeStampLastShown = now;
        instance.TimesTriggeredCooldown = 0;
        TimesTriggerCooldown = 0;
        preferences.SetInt(TimesTriggerCooldownPlayerPref, 0);
        preferences.Save();
        return true;
    }

    /// <summary>Remembers a stored state's key, once: keys compare as whole items, so no key hides another.</summary>
    public void AddPlacementPlayerPref(string key)
    {
        string listed = preferences.GetString(PlacementPlayerPrefList);
        if (listed.Length == 0)
            preferences.SetString(PlacementPlayerPrefList, key);
        else if (Array.IndexOf(listed.Split(','), key) < 0)
            preferences.SetString(PlacementPlayerPrefList, listed + "," + key);
    }

    /// <summary>Sets the daily counts back to 0, for a host that starts a new day.</summary>
    public void ResetPlacementPlayerPrefs()
    {
        preferences.SetInt(TimesTriggerDailyPlayerPref, 0);
        foreach (string key in preferences.GetString(PlacementPlayerPrefList).Split(','))
        {
            if (ReadStoredState(key) is not { } stored)
                continue;
            stored.TimesShownDaily = 0;
            stored.TimeStampFirstTriggered = 0;
            stored.TimesTriggeredDaily = 0;
            preferences.SetString(key, JsonSerializer.Serialize(stored, LiveopsJson.General.PlacementInstance));
        }
        preferences.Save();
    }

    /// <summary>The content of the alternative decided last, in turn by its showings.</summary>
    public Content? GetCurrentContent()
    {
        if (ShownPlacement?.Placements is not { } alternatives || ShowPlacementIndex >= alternatives.Count)
            return null;
        if (alternatives[ShowPlacementIndex].Content is not { Count: > 0 } contents)
            return null;
        int turn = (ShownPlacement.TimesShownDaily - 1) % contents.Count;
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
            log.Warning(
                "[OVIX+] Stored placement state unreadable, counting from 0: " + key + " - " + exception.Message
            );
            return null;
        }
    }
}
