/*
 * Walks by reflection over the static fields of the assembly that holds Stage and fails if one is
 * not known to be harmless between games. A field passes if it is a constant, if IsUnchanging
 * accepts both the field and its type, or if Allowed has its name. NameOf gives the name used for
 * that lookup, so an entry for an auto-property is written with the property's name. A new static
 * field therefore has to be unchanging or be listed with a reason.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace Wendlestrut.Tests;

/// <summary>
/// The engine keeps one game's state in its stage. Any other static field is a value that cannot change, or is named
/// here with the reason it may stay: a second game in the same process must find nothing of the first.
/// </summary>
public class StaticStateTests
{
    // Shared on purpose, each for the reason given. The list may only shrink.
    static readonly Dictionary<string, string> Allowed = new()
    {
        ["Stage.Running"] = "the game that the running code acts for, flowing with its work",
        ["ContentCatalogue.Shared"] = "the program's content, registered once and built once for every game",
        ["ClipLoader.Queueing"] = "guards the process's one queue of sounds to make",
        ["ClipLoader.Wanted"] = "sounds are shared content, made once by one thread for the process",
        ["ClipLoader.Later"] = "sounds are shared content, made once by one thread for the process",
        ["ClipLoader.HasWork"] = "sounds are shared content, made once by one thread for the process",
        ["Copier.Layouts"] = "a fact of the program's types",
        ["Schedule.Overrides"] = "a fact of the program's types",
        ["Schedule.LookingUp"] = "guards the facts of the program's types",
        ["FillQuads.Across"] = "meshes derived from nothing but their index",
        ["FillQuads.Upwards"] = "meshes derived from nothing but their index",
        ["RadialQuads.Meshes"] = "meshes derived from nothing but their index",
        ["SceneObject.lastId"] =
            "identifiers unique in the process, templates' included, taken atomically; no game reads more of them than their order among its own objects, which a game beside it cannot change",
        ["Mesh.Unpacking"] = "guards the unpacking of shared meshes",
        ["Image.Material"] = "shared by every image, and never changed",
        ["TextLabel.Material"] = "shared by every label, and never changed",
        ["InputField.CaretMaterial"] = "shared by every field, and never changed",
        ["Mesh.Quad"] = "shared content, never changed",
        ["Texture.White"] = "shared content, never changed",
        ["RichText.NamedColours"] = "a table that is only read",
        ["RichText.QuietTags"] = "a table that is only read",
        ["Shader.Additive"] = "shared content, never changed",
        ["Shader.Cutout"] = "shared content, never changed",
        ["Shader.Ground"] = "shared content, never changed",
        ["Shader.Interface"] = "shared content, never changed",
        ["Shader.Lit"] = "shared content, never changed",
        ["Shader.Sky"] = "shared content, never changed",
        ["Shader.Transparent"] = "shared content, never changed",
        ["Shader.Unlit"] = "shared content, never changed",
    };

    /// <summary>
    /// Types whose values cannot be altered through a readonly field. They are matched exactly;
    /// primitives, enums, delegates and readonly structs need no entry, since IsUnchanging accepts
    /// those by itself.
    /// </summary>
    static readonly Type[] Unchanging =
    [
        typeof(string),
        typeof(decimal),
        typeof(DateTime),
        typeof(TimeSpan),
        typeof(Guid),
        typeof(Type),
        typeof(Vector2),
        typeof(Vector3),
        typeof(Vector4),
        typeof(Quaternion),
        typeof(Matrix4x4),
    ];

    [Fact]
    public void NoStaticFieldOfTheEngineHoldsAGamesState()
    {
        // Types marked as generated, such as those that cache lambdas, and JSON serializer
        // contexts are passed over. The key is the declaring type's simple name, a dot and the
        // field's name, with no namespace or outer type, so a field of a nested type is listed
        // under the nested type alone.
        string[] offenders =
        [
            .. typeof(Stage)
                .Assembly.GetTypes()
                .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
                .Where(type => !type.IsAssignableTo(typeof(JsonSerializerContext)))
                .SelectMany(type =>
                    type.GetFields(
                        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                    )
                )
                .Where(field => !field.IsLiteral && !IsUnchanging(field))
                .Select(field => $"{field.DeclaringType!.Name}.{NameOf(field)}")
                .Where(name => !Allowed.ContainsKey(name))
                .Order(),
        ];

        // The message lists the offenders in order, one to a line, so a single failure names each
        // field to deal with.
        Assert.True(offenders.Length == 0, string.Join("\n", offenders));
    }

    /// <summary>
    /// Both halves must hold, since readonly stops a reference from being replaced but not the
    /// object behind it from changing. A static readonly int passes, a static int fails on the
    /// first half, and a static readonly List of int fails on the second. Thread-static fields are
    /// refused even if readonly. SearchValues is matched by the start of its name, so that its type
    /// argument does not matter.
    /// </summary>
    static bool IsUnchanging(FieldInfo field) =>
        field.IsInitOnly
        && !field.IsDefined(typeof(ThreadStaticAttribute))
        && (
            field.FieldType.IsPrimitive
            || field.FieldType.IsEnum
            || Unchanging.Contains(field.FieldType)
            || field.FieldType.IsAssignableTo(typeof(Delegate))
            || field.FieldType.IsValueType && field.FieldType.IsDefined(typeof(IsReadOnlyAttribute))
            || field.FieldType.Name.StartsWith("SearchValues", StringComparison.Ordinal)
        );

    // An auto-property's backing field is named for its property.
    static string NameOf(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>', StringComparison.Ordinal)] : field.Name;
}
