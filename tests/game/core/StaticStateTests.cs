/*
 * Searches the product's assemblies by reflection for static fields that could carry state from
 * one game into the next, and fails with a list of them. A field passes in one of two ways:
 * IsUnchanging proves from its type that it cannot change, or IsAllowed finds it, or its whole
 * type, among the listed exceptions. The proof is strict and goes by declared types, so a table
 * that is merely never written to fails it and has to be listed. IsDeeplyImmutable does the
 * proving by walking through the fields of a type and of the types they hold.
 */
using System.CodeDom.Compiler;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace Wendlestrut.Tests.Core;

/// <summary>
/// One game's state is kept in its stage. Any other static field of the product is a value that cannot change, or is
/// named here with the reason it may stay: a second game in the same process must find nothing of the first.
/// </summary>
public class StaticStateTests
{
    /// <summary>
    /// Names for Assembly.Load, which throws if one cannot be found, so a renamed assembly fails
    /// the test instead of slipping out of it. An assembly that is not named here is not searched,
    /// so a new one has to be added by hand.
    /// </summary>
    static readonly string[] Product =
    [
        "Wendlestrut.Engine",
        "Korvane.Audio",
        "Korvane.Liveops",
        "Wendlestrut.Hub",
        "Wendlestrut.Game",
        "Wendlestrut.Content",
        "Wendlestrut",
    ];

    // Shared on purpose, each for the reason given: by field, or every static field of a type. The list may only
    // shrink.
    static readonly Dictionary<string, string> Allowed = new()
    {
        ["ContentCatalogue.Shared"] = "the program's content, registered once and built once for every game",
        ["ClipLoader.Queueing"] = "guards the process's one queue of sounds to make",
        ["ClipLoader.Askers"] =
            "sounds are shared content, made once by one thread for the process; each game's orders are kept apart, under the game that gave them",
        ["ClipLoader.AskerOf"] =
            "sounds are shared content, made once by one thread for the process; each game's orders are kept apart, under the game that gave them",
        ["ClipLoader.HasWork"] = "wakes the process's one thread that makes sounds",
        ["Copier.Layouts"] = "a fact of the program's types",
        ["Schedule.Overrides"] = "a fact of the program's types",
        ["Services.lastSlot"] =
            "each type's slot among a game's systems, numbered once for the process: a fact of the program's types",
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
        ["Shader"] = "the renderer's programs, made once and never changed",
        ["RichTextBlock"] = "the inbox's tables of tags and colour names, only read",
        ["LiveopsPage.Unsafe"] = "a table that is only read",
        ["AuthOutcome.IosErrors"] = "a table that is only read",
        ["AuthOutcome.PluginErrors"] = "a table that is only read",
        ["HubTexts.LanguageNames"] = "a table that is only read",
        ["UtilManager.ZozoveNamesDictionary"] = "a table that is only read",
        ["DebugMenu.CrashWhens"] = "a table that is only read",
        ["CredentialsCipher.StrictUtf8"] = "an encoding with no state, safe on any thread",
        ["Strings"] =
            "the game's translation keys: each reference keeps its last look-up together with the table it was made in, so every game's read is checked against its own table",
        ["Strings.ChoosableTranslationKeys"] = "the keys' names, listed once as the keys are made and only read after",
        ["TranslationReference.Empty"] = "the reference of no key, which never looks anything up",
        ["Worker.lastId"] =
            "identifiers of recordings, taken atomically and compared only with the one a game's own worker gave",
        ["NeuQuant.Primes"] = "a table that is only read",
        ["CRC.Table"] = "a table that is only read",
        ["MainButtons.HiddenCharacterSettings"] = "a table that is only read",
        ["SocialAvatarIcon.Client"] = "one connection pool for pictures, safe on any thread, made on first use",
        ["WorldSelectMenu.CounterTexts"] = "a table that is only read",
        ["Point.EdgeNeighbours"] = "a table that is only read",
        ["Point.CornerNeighbours"] = "a table that is only read",
        ["DeliveryTruck.GiftCoins"] = "a table that is only read",
        ["DeliveryTruck.MinutesToWaitByGiftsOpened"] = "a table that is only read",
        ["ZCarAudio.Falloff"] = "a curve that is only read",
        ["Crack.FailColorPropertyBlock"] = "a tint made once and only read by draws",
        ["Crack.TntFontColorPropertyBlock"] = "a tint made once and only read by draws",
        ["Crack.FilledInColorPropertyBlock"] = "a tint made once and only read by draws",
        ["WebBuilder"] =
            "the web's four shared meshes, built once under their lock with scratch buffers used only under it",
        ["CharacterPiece.Default"] = "content: the piece of no character, never changed",
        ["ObjectNames.Names"] =
            "names of objects as first asked for, kept weakly by object; an object belongs to one game or is content",
        ["Catalogue.Contents"] = "content: the world's tagged models, registered once",
        ["Catalogue.Naming"] = "guards the registering of the world's tags",
        ["GameContent.FirstSceneRegistered"] = "registers the first scene's content once for the process",
        ["GameContent.RestRegistered"] = "registers the rest of the content once for the process",
        ["ModelledAhead.Pending"] =
            "models of shared templates waiting to be modelled, under its lock; whichever game takes them models them for all, and the meshes are the same whoever does",
        ["Studio.Made"] = "content: the sounds made so far, listed under its lock for the sound tools",
        ["Welder.Idle"] = "spare scratch builders for models, taken and given back whole by one thread at a time",
        ["Cars.SkidMark"] = "content: a mesh made once on first use",
        ["Cars.WheelMesh"] = "content: a mesh made once on first use",
        ["Cars.Kinds"] = "content: tables and palettes that are only read",
        ["HubIcons"] = "content: icon meshes made once on first use",
        ["InboxBadge.HandMesh"] = "content: a mesh made once on first use",
        ["LavaPavers"] = "content: tables and palettes that are only read; its meshes are made once on first use",
        ["ParticleShapes"] = "content: meshes, materials and a texture for particles, made once and never changed",
        ["Scenery"] = "content: the shade's mesh and material, made once and never changed",
        ["Materials"] = "content: materials made once and never changed",
        ["Geyser"] = "content: a material and curves made once and never changed",
        ["Lamplight.HaloMaterial"] = "content: a material made once and never changed",
        ["LightingContent.SkyMaterial"] = "content: a material made once and never changed",
        ["LineGrooves.Ink"] = "content: a tint made once and only read by draws",
        ["Emitters"] = "content: curves and gradients that are only read",
        ["Lettering"] = "content: curves that are only read",
        ["GiftDelivery.Route"] = "content: a curve that is only read",
        ["BuildingWorks"] =
            "content: a world's families of props, each a table of models that a chunk places; built once, never changed in play",
        ["Bystanders"] =
            "content: a world's families of props, each a table of models that a chunk places; built once, never changed in play",
        ["HalloweenWorld"] =
            "content: a world's families of props, each a table of models that a chunk places; built once, never changed in play",
        ["Harbour"] =
            "content: a world's families of props, each a table of models that a chunk places; built once, never changed in play",
        ["HighStreet"] =
            "content: a world's families of props, each a table of models that a chunk places; built once, never changed in play",
        ["HolidayProps"] =
            "content: a world's families of props, each a table of models that a chunk places; built once, never changed in play",
        ["LavaWorld"] =
            "content: a world's families of props, each a table of models that a chunk places; built once, never changed in play",
        ["Park"] =
            "content: a world's families of props, each a table of models that a chunk places; built once, never changed in play",
        ["RaceTrackWorld"] =
            "content: a world's families of props, each a table of models that a chunk places; built once, never changed in play",
        ["SkyProps"] =
            "content: a world's families of props, each a table of models that a chunk places; built once, never changed in play",
        ["Streets"] =
            "content: a world's families of props, each a table of models that a chunk places; built once, never changed in play",
        ["Terraces"] =
            "content: a world's families of props, each a table of models that a chunk places; built once, never changed in play",
        ["Town"] =
            "content: a world's families of props, each a table of models that a chunk places; built once, never changed in play",
        ["Band"] = "content: tables and palettes that are only read",
        ["BootCard"] = "content: tables and palettes that are only read",
        ["CameraPoses"] = "content: tables and palettes that are only read",
        ["CastContent"] = "content: tables and palettes that are only read",
        ["CheckpointMarker"] = "content: tables and palettes that are only read",
        ["CityWorld"] = "content: tables and palettes that are only read",
        ["CrumblingPavers"] = "content: tables and palettes that are only read",
        ["Fairground"] = "content: tables and palettes that are only read",
        ["Festive"] = "content: tables and palettes that are only read",
        ["Fieldside"] = "content: tables and palettes that are only read",
        ["Grandstands"] = "content: tables and palettes that are only read",
        ["Greenery"] = "content: tables and palettes that are only read",
        ["Houses"] = "content: tables and palettes that are only read",
        ["HubScene"] = "content: tables and palettes that are only read",
        ["Joints"] = "content: tables and palettes that are only read",
        ["JourneyLayout"] = "content: tables and palettes that are only read",
        ["LauncherProps"] = "content: tables and palettes that are only read",
        ["Milestones"] = "content: tables and palettes that are only read",
        ["MissionTable"] = "content: tables and palettes that are only read",
        ["Painter"] = "content: tables and palettes that are only read",
        ["PriceTag"] = "content: tables and palettes that are only read",
        ["PrizeMachineScene"] = "content: tables and palettes that are only read",
        ["SkyGarden"] = "content: tables and palettes that are only read",
        ["Slabs"] = "content: tables and palettes that are only read",
        ["Splash"] = "content: tables and palettes that are only read",
        ["StereoTape"] = "content: tables and palettes that are only read",
        ["StickerScreen"] = "content: tables and palettes that are only read",
        ["Sundae"] = "content: tables and palettes that are only read",
        ["Synth"] = "content: tables and palettes that are only read",
        ["TeaBreak"] = "content: tables and palettes that are only read",
        ["TitleLogo"] = "content: tables and palettes that are only read",
        ["Wings"] = "content: tables and palettes that are only read",
        ["WinterNature"] = "content: tables and palettes that are only read",
        ["EmbeddedServices.Shared"] = "a table that is only read",
        ["MeshCache.VertexFields"] = "a table that is only read",
        ["Programs.Samplers"] = "a table that is only read",
        ["RenderQuality.SoftwareDrivers"] = "a table that is only read",
        ["WarmUp.Assemblies"] = "a table that is only read",
        ["Icons"] = "content: icon meshes made once on first use, each under its Lazy",
        ["InterfaceTextures.LazyRing"] = "content: a texture made once on first use, under its Lazy",
        ["GameTextFont.Shared"] =
            "content: the font that hub screens write with; its glyph meshes follow from the font alone and are built under its lock",
        ["Sfx"] = "content: sound collections; the picks each game makes from them are kept by that game",
        ["Song"] = "content: a sound collection; the picks each game makes from it are kept by that game",
        ["SoundContent"] =
            "content: the mixer and its groups; the levels and snapshot that a game sets are kept by that game's mixer",
    };

    /// <summary>
    /// Types accepted without a look at their fields. Type and Regex need this, because neither is
    /// sealed and the walk would turn them down. The match is exact: a field declared with a type
    /// derived from one of these is judged by the ordinary rules.
    /// </summary>
    static readonly Type[] Unchanging =
    [
        typeof(string),
        typeof(decimal),
        typeof(DateTime),
        typeof(DateTimeOffset),
        typeof(TimeSpan),
        typeof(Guid),
        typeof(Type),
        typeof(Vector2),
        typeof(Vector3),
        typeof(Vector4),
        typeof(Quaternion),
        typeof(Matrix4x4),
        typeof(System.Text.RegularExpressions.Regex),
    ];

    /// <summary>
    /// A new static field that shows up here can be made read-only with an immutable type, be moved
    /// into the stage, or be listed in Allowed. The reason given there is for readers only, as the
    /// code looks at nothing but the keys.
    /// </summary>
    [Fact]
    public void NoStaticFieldOfTheProductHoldsAGamesState()
    {
        // Types that the compiler or a generator made are skipped whole, as are JSON serializer
        // contexts. The attribute is looked for on the type and not on the field, so the backing
        // field of an auto-property, which the compiler also marks, is still examined. Nested
        // types come with GetTypes, and DeclaredOnly makes each field appear once, under the type
        // that declares it. Constants are literals and drop out, and enum members with them.
        // Sorting keeps the report in the same order from run to run.
        string[] offenders =
        [
            .. Product
                .Select(Assembly.Load)
                .SelectMany(assembly => assembly.GetTypes())
                .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
                .Where(type => !type.IsDefined(typeof(GeneratedCodeAttribute)))
                .Where(type => !type.IsAssignableTo(typeof(JsonSerializerContext)))
                .SelectMany(type =>
                    type.GetFields(
                        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                    )
                )
                .Where(field => !field.IsLiteral && !IsUnchanging(field))
                .Where(field => !IsAllowed(field))
                .Select(field =>
                    $"{NameOf(field)}: {field.FieldType.Name}{(field.IsInitOnly ? "" : ", not read-only")}"
                )
                .Order(),
        ];

        // All the offenders go into the message, so one run shows the full list. A writable int
        // called count in a type Foo would read "Foo.count: Int32, not read-only".
        Assert.True(offenders.Length == 0, $"{offenders.Length} static fields:\n{string.Join("\n", offenders)}");
    }

    /// <summary>
    /// Tries two keys, the field with its type and then the type alone. "Mesh.Quad" therefore
    /// excuses one field, while "Shader" excuses every static field of a type with that name,
    /// including any added later. Names carry no namespace, so types of the same name in different
    /// assemblies share an entry. A nested type goes by its own name and is not covered by an entry
    /// for the type around it.
    /// </summary>
    static bool IsAllowed(FieldInfo field) =>
        (string[])[NameOf(field), field.DeclaringType!.Name] is var names && names.Any(Allowed.ContainsKey);

    /// <summary>
    /// The field itself must be read-only, or a new value could be assigned whatever its type. Each
    /// call starts with an empty set of seen types, and this matters: IsDeeplyImmutable answers
    /// true for a type it has met before, which is sound only within one walk, where the first
    /// failure ends everything. With a set shared between fields, a type that had failed for one
    /// field would pass for the next.
    /// </summary>
    static bool IsUnchanging(FieldInfo field) =>
        field.IsInitOnly
        && !field.IsDefined(typeof(ThreadStaticAttribute))
        && !IsPerThreadOrFlow(field.FieldType)
        && IsDeeplyImmutable(field.FieldType, []);

    // Read-only as a field, but what it gives is set by the running work, and flows with it or stays with its thread.
    static bool IsPerThreadOrFlow(Type type) =>
        type.IsGenericType
        && type.GetGenericTypeDefinition() is var open
        && (open == typeof(AsyncLocal<>) || open == typeof(ThreadLocal<>));

    // A value that nothing can change once made: its fields, and theirs, are all read-only and of such types. A
    // class counts only when sealed, since a field of its type might hold something derived from it.
    static bool IsDeeplyImmutable(Type type, HashSet<Type> seen)
    {
        // The ends of the walk, where no fields are looked into. A delegate belongs here because
        // it cannot be altered once made: adding a handler builds a new delegate, which would then
        // have to be assigned to the read-only field.
        if (type.IsPrimitive || type.IsEnum || Unchanging.Contains(type) || type.IsAssignableTo(typeof(Delegate)))
            return true;
        // SearchValues is an abstract class and would fail the test for sealed types below. The
        // generic type's reflected name has a suffix for its type parameter, hence the comparison
        // by prefix.
        if (type.Name.StartsWith("SearchValues", StringComparison.Ordinal))
            return true;
        // A read-only array can still have its elements replaced, so even a table that nobody
        // writes to is refused here and needs an entry in Allowed. Arrays have to be named because
        // they count as sealed. An interface says nothing of the object behind it. In the last
        // part && binds before ||, so it means a class that is not sealed; a field declared as
        // plain object is refused by it.
        if (type.IsArray || type.IsInterface || type.IsPointer || !type.IsValueType && !type.IsSealed)
            return false;
        // A type met earlier in this walk is either still being examined or has already passed,
        // since a failure would have ended the walk. Answering true stops endless recursion: a
        // sealed class Node with a read-only field of type Node comes back here at its second
        // visit and is judged by its other fields.
        if (!seen.Add(type))
            return true;
        // Climbs through the base classes, because reflection does not return a base's private
        // fields when asked about the derived type. Without this a sealed class could inherit a
        // writable field unnoticed. The climb stops at object, which has no fields.
        for (Type? level = type; level is not null && level != typeof(object); level = level.BaseType)
        {
            // Only instance fields are asked for, since static ones are not part of the value
            // being judged.
            foreach (
                FieldInfo inner in level.GetFields(
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
            )
            {
                // A struct may have writable fields, because it is stored inside a field already
                // known to be read-only, and the language forbids writing to its parts through
                // that. A class has no such cover, since any reference to the object could write
                // to it. The types inside are checked in both cases: a struct of two ints passes,
                // while a struct that holds an int[] fails on the array.
                if (!(inner.IsInitOnly || type.IsValueType) || !IsDeeplyImmutable(inner.FieldType, seen))
                    return false;
            }
        }
        // Reached when no field at any level has failed, which includes a sealed type with no
        // instance fields at all.
        return true;
    }

    // An auto-property's backing field is named for its property.
    static string NameOf(FieldInfo field) =>
        $"{field.DeclaringType!.Name}.{(field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>', StringComparison.Ordinal)] : field.Name)}";
}
