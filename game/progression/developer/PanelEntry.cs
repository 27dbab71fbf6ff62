/*
 * Wraps a reflected member together with the object it belongs to, so that a panel can show and
 * change it without knowing its type. ListFor builds the entries; Value reads the property afresh
 * on each call, and Press and Step write through Set, which ignores read-only properties.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Wendlestrut.Progression;

/// <summary>One public property or parameterless method of an options object, as the developer panel shows it.</summary>
public sealed class PanelEntry(object options, MemberInfo member)
{
    /// <summary>
    /// Splits at underscores, before a capital or digit that follows a small letter, and before a
    /// capitalised word. Give100Coins becomes "Give 100 Coins"; the lookbehind for a digit and x
    /// keeps 9x16 whole in Force9x16AspectRatio.
    /// </summary>
    const string WordBoundary = "_|(?<=[a-z])(?=[A-Z]|[0-9])(?<![0-9]x)|(?<=[A-Z0-9])(?=[A-Z][a-z])";

    public string Name => member.Name;

    public string Label => Regex.Replace(member.Name, WordBoundary, " ");

    public string Category =>
        member.GetCustomAttribute<System.ComponentModel.CategoryAttribute>()?.Category
        ?? (IsAction ? "Actions" : "Options");

    public bool IsAction => member is MethodInfo;

    /// <summary>Null for an action.</summary>
    public object? Value => (member as PropertyInfo)?.GetValue(options);

    public bool IsEditable => member is PropertyInfo { CanWrite: true };

    public string ValueText =>
        Value is bool isOn ? (isOn ? "ON" : "OFF") : Convert.ToString(Value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>Properties, then methods, each in the order in which they are declared.</summary>
    public static List<PanelEntry> ListFor(SROptions options)
    {
        const BindingFlags Own = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        var type = options.GetType();
        // Property getters also take no parameters, so IsSpecialName is what keeps them out of the
        // actions.
        var actions = type.GetMethods(Own).Where(method => !method.IsSpecialName && method.GetParameters().Length == 0);
        MemberInfo[] members = [.. DeclaredOrder.Of(type.GetProperties(Own)), .. DeclaredOrder.Of(actions)];
        return [.. members.Select(member => new PanelEntry(options, member))];
    }

    /// <summary>Runs an action or flips a switch.</summary>
    public void Press()
    {
        if (member is MethodInfo action)
            action.Invoke(options, null);
        else if (Value is bool isOn)
            Set(!isOn);
    }

    public void Step(int change)
    {
        if (Value is int number)
            Set(number + change);
    }

    void Set(object value)
    {
        if (member is PropertyInfo { CanWrite: true } property)
            property.SetValue(options, value);
    }
}
