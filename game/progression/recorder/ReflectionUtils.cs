using System.Linq.Expressions;
using System.Reflection;

namespace Vimora;

/// <summary>The least value that a setting may be given.</summary>
[AttributeUsage(AttributeTargets.Property)]
public class MinAttribute(float min) : Attribute
{
    public float Min { get; } = min;
}

/// <summary>The least and the greatest value that a setting may be given.</summary>
public sealed class RangeAttribute(float min, float max) : MinAttribute(min)
{
    public float Max { get; } = max;
}

/// <summary>Writes an object's settings, holding each within the bounds declared on its property.</summary>
public sealed class ReflectionUtils<T>(T owner)
    where T : class
{
    /// <summary>A whole-number setting drops the value's fraction.</summary>
    public void Constrain<TValue>(Expression<Func<T, TValue>> setting, float value)
        where TValue : INumber<TValue>
    {
        if (setting.Body is not MemberExpression { Member: PropertyInfo property })
            throw new ArgumentException("Property expression expected");

        float bounded = property.GetCustomAttribute<MinAttribute>() switch
        {
            RangeAttribute range => Math.Clamp(value, range.Min, range.Max),
            { } bound => Math.Max(value, bound.Min),
            null => value,
        };
        property.SetValue(owner, TValue.CreateSaturating(bounded));
    }
}
