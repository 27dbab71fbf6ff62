namespace Wendlestrut.Hub.Analytics;

/// <summary>One parameter of an event: a whole number (long), a floating-point number (double) or a text.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value);

/// <summary>Builds one event's parameters, in the order they are added.</summary>
/// <param name="log">Where a text cut short is told.</param>
public sealed class FirebaseAnalyticsEventParameters(Log log)
{
    public List<AnalyticsParameter> Parameters { get; } = [];

    /// <summary>Adds a value of a type that analytics accepts; false, adding nothing, for any other type.</summary>
    public bool AddBaseTypeParam(string name, Type type, object? value)
    {
        if (type == typeof(bool))
            Add(name, (bool)value! ? 1L : 0L);
        else if (type == typeof(int))
            Add(name, (long)(int)value!);
        else if (type == typeof(float))
            Add(name, (double)(float)value!);
        else if (type == typeof(double))
            Add(name, (double)value!);
        else if (type == typeof(string))
            Add(name, Limited((string?)value ?? ""));
        else if (type.IsEnum)
            Add(name, Enum.GetName(type, value!) ?? Convert.ToString(value, null)!);
        else
            return false;
        return true;
    }

    void Add(string name, object value) => Parameters.Add(new AnalyticsParameter(name, value));

    string Limited(string value)
    {
        if (value.Length <= FirebaseAnalyticsManager.MaxStringParameterLength)
            return value;
        log.Warning(
            "Attempted to log a string parameter over length 100, the parameter will be limited to 100 characters. "
                + "Parameter value was "
                + value
        );
        return value[..FirebaseAnalyticsManager.MaxStringParameterLength];
    }
}
