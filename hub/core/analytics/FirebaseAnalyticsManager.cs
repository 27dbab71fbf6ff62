using System.Reflection;

namespace Wendlestrut.Hub.Analytics;

/// <summary>
/// Sends the hub's events and user properties. Until the backend is ready they wait, events in a queue and properties
/// in a cache, so that nothing that start-up reports is lost or sent under an identity that is not yet known.
/// </summary>
public sealed class FirebaseAnalyticsManager : Component
{
    public enum State
    {
        Uninitialised = 0,
        Initialised = 1,
        Error = 2,
    }

    public const int MaxStringParameterLength = 100;

    // Only public instance properties that carry a wire name are parameters.
    const BindingFlags ValidBindingFlags = BindingFlags.Public | BindingFlags.Instance;

    readonly Dictionary<Type, (string Name, Parameter[] Parameters)> schemas = [];
    readonly List<AnalyticsEvent> queuedEvents = [];
    readonly Dictionary<string, string> cachedUserProperties = [];
    State state;
    Func<string?> vendorId = () => null;
    Func<string?> userEmail = () => null;

    /// <summary>Where sent events and properties go: the local log, and the backend once it is known.</summary>
    public AnalyticsService Service => field ??= new(Stage);

    internal static FirebaseAnalyticsManager MadeIn(Stage stage)
    {
        var holder = new SceneObject(stage, "Analytics Manager");
        holder.KeepAcrossScenes();
        return holder.Add<FirebaseAnalyticsManager>();
    }

    public State CurrentState => state;

    protected override void OnCreate()
    {
        FirebaseAnalyticsManager? kept = Stage.Services.Find<FirebaseAnalyticsManager>();
        if (kept.Exists() && kept != this)
        {
            Owner.Destroy();
            return;
        }
        Stage.Services.Keep(this);
        Owner.KeepAcrossScenes();
    }

    protected override void OnFrame() => Service.Pump();

    protected override void OnDestroy()
    {
        if (Stage.Services.Find<FirebaseAnalyticsManager>() != this)
            return;
        Stage.Services.Remove<FirebaseAnalyticsManager>();
    }

    /// <summary>The backend is ready: what waited is sent now, events first.</summary>
    public void OnFirebaseInitialize()
    {
        state = State.Initialised;
        FlushCachedData();
    }

    public void EmitEvent(AnalyticsEvent record)
    {
        (string name, Parameter[] schema) = SchemaOf(record);
        SetAllUserProperties();
        switch (state)
        {
            case State.Error:
                return;
            case State.Uninitialised:
                queuedEvents.Add(record);
                return;
        }

        var parameters = new FirebaseAnalyticsEventParameters(Stage.Log);
        foreach (Parameter parameter in schema)
        {
            PropertyInfo property = parameter.Property;
            object? value = property.GetValue(record);
            if (property.PropertyType.IsArray)
                AddElements(parameters, parameter, value as Array);
            else if (!parameters.AddBaseTypeParam(parameter.Name, property.PropertyType, value))
            {
                Log.Error($"Invalid parameter type {property.PropertyType.Name}. Analytic {name} will not be sent!");
                return;
            }
        }
        Service.LogEvent(name, parameters.Parameters);
    }

    public void SetUserProperty(string name, string value)
    {
        switch (state)
        {
            case State.Uninitialised:
                cachedUserProperties[name] = value;
                break;
            case State.Initialised:
                SetUserPropertiesInternal(new Dictionary<string, string> { [name] = value });
                break;
        }
    }

    /// <summary>A property that is still waiting to be sent, or none.</summary>
    public string? GetCachedUserProperty(string? name) =>
        string.IsNullOrEmpty(name) ? null : cachedUserProperties.GetValueOrDefault(name);

    public void SetFirebaseUserID(string? id) => Service.SetUserId(id);

    /// <summary>Nothing tells the manager which screen is up, so interactions carry an empty screen name.</summary>
    public string GetCurrentScreen() => "";

    /// <summary>The hub has no event system that selects objects, so no interface object is ever selected.</summary>
    public string? GetEventCurrentSelectedObjectName() => null;

    /// <summary>
    /// Whose events these are: the hub that reports them hands the ways to its vendor id and its signed-in e-mail
    /// address, read as they stand at each event. Until a hub does, events go out with neither.
    /// </summary>
    public void Identify(Func<string?> vendor, Func<string?> email) => (vendorId, userEmail) = (vendor, email);

    /// <summary>The properties every event is seen with, as they stand when it is emitted.</summary>
    public void SetAllUserProperties()
    {
        SetUserProperty("is_dev", "0");
        SetUserProperty("version_sdk", KorvanePlusSystem.GetVersionNumber());
        SetUserProperty("vendor_id", vendorId() ?? "");
        SetUserProperty("zozove_id", userEmail() ?? "");
    }

    void FlushCachedData()
    {
        if (state != State.Initialised)
            return;
        Log.Info("FA: >> Flushing queued events...");
        List<AnalyticsEvent> queued = [.. queuedEvents];
        queuedEvents.Clear();
        foreach (AnalyticsEvent record in queued)
            EmitEvent(record);
        Log.Info("FA: << Flushing queued events...");

        if (cachedUserProperties.Count > 0)
        {
            Dictionary<string, string> cached = new(cachedUserProperties);
            cachedUserProperties.Clear();
            SetUserPropertiesInternal(cached);
        }
    }

    void SetUserPropertiesInternal(Dictionary<string, string> properties)
    {
        foreach ((string name, string value) in properties)
        {
            if (value.Length > 0)
                Service.SetCrashKey(name, value);
            Service.SetUserProperty(name, value);
        }
    }

    readonly record struct Parameter(string Name, PropertyInfo Property);

    (string Name, Parameter[] Parameters) SchemaOf(AnalyticsEvent record)
    {
        Type type = record.GetType();
        if (!schemas.TryGetValue(type, out var schema))
        {
            string name = type.GetCustomAttribute<AnalyticsNameAttribute>()?.Name ?? type.Name;
            Parameter[] parameters =
            [
                .. DeclaredOrder
                    .Of(type.GetProperties(ValidBindingFlags))
                    .Select(property => (property, wire: property.GetCustomAttribute<AnalyticsNameAttribute>()))
                    .Where(named => named.wire is not null)
                    .Select(named => new Parameter(named.wire!.Name, named.property)),
            ];
            schemas[type] = schema = (name, parameters);
        }
        return schema;
    }

    static void AddElements(FirebaseAnalyticsEventParameters parameters, Parameter parameter, Array? elements)
    {
        if (elements is null)
            return;
        Type elementType = parameter.Property.PropertyType.GetElementType()!;
        for (int i = 0; i < elements.Length; i++)
            parameters.AddBaseTypeParam($"{parameter.Name}_{i}", elementType, elements.GetValue(i));
    }
}
