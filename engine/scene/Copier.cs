/*
 * Copying a tree takes two phases that share one table of twins. First the caller pairs each
 * original object and component with its clone; then RemapComponents walks the clones' fields and
 * replaces each reference by its twin. Data met on the way is copied once and entered in the
 * table, so two fields that shared a list still share one in the copy. Field layouts are worked
 * out once for each type and kept for all copiers.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Wendlestrut.Engine;

/// <summary>Gives the components of one copied tree their own data, and points their references at the copy.</summary>
/// <remarks>
/// It walks the fields of whatever a component holds, whose types only the running program knows. A trimmed program
/// therefore keeps every member of the game's own assemblies (the desktop build roots them) and the collections they
/// hold, and the native program's own checks copy a template of each kind.
/// </remarks>
sealed class Copier
{
    const string Walked =
        "A template holds the game's own types, which the native build keeps whole, and the collections they hold.";

    const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, Layout> Layouts = new();
    static readonly Func<object, object> ShallowCopy = typeof(object)
        .GetMethod(nameof(MemberwiseClone), OwnFields)!
        .CreateDelegate<Func<object, object>>();

    /// <summary>
    /// Keyed by identity, so two separate objects that compare equal still get separate copies.
    /// </summary>
    readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);
    readonly List<Component> clones = [];

    public void Pair(SceneObject original, SceneObject copy)
    {
        twins[original] = copy;
        twins[original.Transform] = copy.Transform;
    }

    public Component Pair(Component original, Component clone)
    {
        twins[original] = clone;
        clones.Add(clone);
        return clone;
    }

    /// <summary>
    /// Call this after all pairing: a component or object with no twin yet counts as outside the
    /// tree, and references to it would keep pointing at the original.
    /// </summary>
    public void RemapComponents()
    {
        foreach (Component clone in clones)
            RemapFields(clone);
    }

    object? Twin(object? value)
    {
        if (value is null)
            return null;
        if (twins.TryGetValue(value, out object? known))
            return known;

        // Whatever the first case lists is shared, not copied. In the last case the copy enters
        // the table before its fields are walked, so a cycle leads back to it instead of recursing
        // forever.
        return value switch
        {
            string or Asset or SceneObject or Transform or Component or MemberInfo or IShared => value,
            Array array => TwinArray(array),
            Delegate callback => TwinDelegate(callback),
            IDictionary dictionary => TwinDictionary(dictionary),
            _ => RemapFields(twins[value] = ShallowCopy(value)),
        };
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = Walked)]
    object RemapFields(object copy)
    {
        Layout layout = Layouts.GetOrAdd(copy.GetType(), Layout.Of);
        // A struct field comes out boxed, is copied and remapped like any object, and is then
        // written back whole.
        foreach (FieldInfo field in layout.References)
            field.SetValue(copy, Twin(field.GetValue(copy)));

        if (layout.Transients.Length > 0)
        {
            // Transient fields take the values that a newly constructed instance has, so the
            // type's parameterless constructor runs here.
            object fresh = Activator.CreateInstance(copy.GetType(), nonPublic: true)!;
            foreach (FieldInfo field in layout.Transients)
                field.SetValue(copy, field.GetValue(fresh));
        }
        return copy;
    }

    Array TwinArray(Array array)
    {
        var copy = (Array)array.Clone();
        twins[array] = copy;
        if (HoldsReferences(array.GetType().GetElementType()!))
        {
            for (int i = 0; i < copy.Length; i++)
                copy.SetValue(Twin(copy.GetValue(i)), i);
        }
        return copy;
    }

    // A closure is an ordinary object here, so a lambda that captured part of a template acts on the copy's part.
    Delegate? TwinDelegate(Delegate callback)
    {
        Delegate? combined = null;
        foreach (Delegate single in callback.GetInvocationList())
        {
            // A static method has no target, and a shared target is its own twin; both keep their
            // delegate. With one handler on an outside component and one on a copied one, only the
            // second is bound anew.
            object? target = Twin(single.Target);
            combined = Delegate.Combine(
                combined,
                target == single.Target ? single : single.Method.CreateDelegate(single.GetType(), target)
            );
        }
        return combined;
    }

    // Filled anew, because remapped keys hash differently.
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = Walked)]
    IDictionary TwinDictionary(IDictionary dictionary)
    {
        var copy = (IDictionary)Activator.CreateInstance(dictionary.GetType())!;
        twins[dictionary] = copy;
        foreach (DictionaryEntry entry in dictionary)
            copy[Twin(entry.Key)!] = Twin(entry.Value);
        return copy;
    }

    /// <summary>
    /// A struct of plain floats yields false, since the shallow copy already duplicated it.
    /// Primitives are ruled out first because their own field has their own type, which would
    /// recurse without end.
    /// </summary>
    static bool HoldsReferences(Type type) =>
        type.IsValueType
            ? !type.IsPrimitive && Layouts.GetOrAdd(type, Layout.Of).References.Length > 0
            : type != typeof(string) && !type.IsPointer && !type.IsAssignableTo(typeof(Asset));

    sealed record Layout(FieldInfo[] References, FieldInfo[] Transients)
    {
        [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Walked)]
        [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = Walked)]
        public static Layout Of(Type type)
        {
            List<FieldInfo> references = [];
            List<FieldInfo> transients = [];
            // Reflection omits a base class's private fields, hence the walk level by level. It
            // stops before Component, whose owner and life-cycle state CloneFor has already set.
            for (Type? level = type; level is not null && level != typeof(Component); level = level.BaseType)
            {
                foreach (FieldInfo field in level.GetFields(OwnFields))
                {
                    if (field.IsDefined(typeof(TransientAttribute)))
                        transients.Add(field);
                    else if (HoldsReferences(field.FieldType))
                        references.Add(field);
                }
            }
            return new Layout([.. references], [.. transients]);
        }
    }
}
