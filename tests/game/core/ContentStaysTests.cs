using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Wendlestrut.Content;

namespace Wendlestrut.Tests.Core;

public class ContentStaysTests
{
    const int ChangesListed = 40;

    static readonly Setup Shopper = new()
    {
        Seed = 2,
        Coins = 240,
        Distance = 40,
        IsEverythingUnlocked = true,
    };

    // Content is built once and shared by every game in the process, so whatever a game changes in play must stay in
    // that game. Every piece of content is built, five different games are played side by side, and everything that
    // content reaches is compared with what it was.
    [Fact]
    public void PlayingLeavesEveryPieceOfContentAsItWasBuilt()
    {
        object[] content;
        Dictionary<string, string> before;
        using (var host = new HeadlessHost())
        {
            GameContent.Register();
            content = host.Stage.Assets.LoadAll<object>("");
            before = Fingerprint.Of(content);
        }

        RunSideBySide(
            static () =>
            {
                using var walker = new Driver();
                walker.WalkFor(seconds: 6);
                walker.Fall();
                walker.Wait(2);
            },
            static () =>
            {
                using var traveller = new Driver(new Setup { Seed = 3, World = WorldType.Lava });
                traveller.WalkFor(seconds: 6);
                traveller.Fall();
                traveller.Wait(2);
            },
            static () =>
            {
                using var racer = new Driver(new Setup { Seed = 4, World = WorldType.RaceTrack });
                racer.WalkFor(seconds: 8);
                racer.Wait(2);
            },
            static () =>
            {
                using var meddler = new Driver(new Setup { Seed = 5, IsEverythingUnlocked = true });
                new Monkey(meddler, seed: 7) { HasFriends = true }.Play(frames: 60 * Clock.StepsPerSecond);
            },
            static () =>
            {
                using var shopper = new Driver(Shopper);
                shopper.OpenCharacterSelect();
                shopper.Click(shopper.Pixel(0.9f, 0.9f));
                shopper.WaitForTurntable();
                shopper.Click(shopper.Pixel(0.9f, 0.55f));
                shopper.WaitForTurntable();
                shopper.OpenBadges();
                shopper.ScrollToBadge("Rosette");
                shopper.ReturnToWalking();
                shopper.OpenPrizeMachine();
                shopper.WinPrize();
                shopper.Wait(2);
            }
        );

        List<string> changes = Fingerprint.Changes(before, Fingerprint.Of(content));
        Assert.True(
            changes.Count == 0,
            $"{changes.Count} values of content changed in play:\n{string.Join('\n', changes.Take(ChangesListed))}"
        );
    }

    /// <summary>Runs each game on a thread of its own, all at once, and fails with the first that failed.</summary>
    static void RunSideBySide(params Action[] games)
    {
        var failures = new Exception?[games.Length];
        Thread[] threads =
        [
            .. games.Select(
                (game, i) =>
                    new Thread(() =>
                    {
                        try
                        {
                            game();
                        }
                        catch (Exception failure)
                        {
                            failures[i] = failure;
                        }
                    })
            ),
        ];
        foreach (Thread thread in threads)
            thread.Start();
        foreach (Thread thread in threads)
            thread.Join();
        if (failures.FirstOrDefault(failure => failure is not null) is { } first)
            throw new InvalidOperationException("A game failed.", first);
    }

    /// <summary>
    /// Every value reachable from content, by the path of fields that first reaches it. A reference met again is
    /// recorded as the path that first reached it, so that pointing a field elsewhere shows too.
    /// </summary>
    static class Fingerprint
    {
        const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

        // What content works out from itself as it is read, the same whichever game reads it first: by declaring type
        // and field.
        static readonly HashSet<(Type, string)> Derived =
        [
            // The place of a reference's key in the shared table, which is the same for every game.
            (typeof(TranslationReference), "found"),
            // A template's place in the world, worked out when first read.
            (typeof(Transform), "localToWorld"),
            (typeof(Transform), "worldRotation"),
            (typeof(Transform), "isStale"),
            (typeof(Transform), "version"),
        ];

        public static Dictionary<string, string> Of(object[] roots)
        {
            var walk = new Walk();
            for (int i = 0; i < roots.Length; i++)
                walk.Visit(roots[i], $"[{i}]{NameOf(roots[i])}");
            return walk.Values;
        }

        public static List<string> Changes(Dictionary<string, string> before, Dictionary<string, string> after)
        {
            List<string> changes = [];
            foreach ((string path, string was) in before)
            {
                if (!after.TryGetValue(path, out string? now))
                    changes.Add($"{path}: {was} -> (gone)");
                else if (now != was)
                    changes.Add($"{path}: {was} -> {now}");
            }
            foreach ((string path, string now) in after)
            {
                if (!before.ContainsKey(path))
                    changes.Add($"{path}: (new) {now}");
            }
            return changes;
        }

        static string NameOf(object root) =>
            root switch
            {
                Asset asset => $"{asset.GetType().Name} {asset.Name}",
                SceneObject template => $"SceneObject {template.Name}",
                _ => root.GetType().Name,
            };

        sealed class Walk
        {
            readonly Dictionary<object, string> seen = new(ReferenceEqualityComparer.Instance);

            public Dictionary<string, string> Values { get; } = [];

            public void Visit(object? value, string path)
            {
                if (value is null)
                {
                    Values[path] = "null";
                    return;
                }

                Type type = value.GetType();
                if (IsPlain(type))
                {
                    Values[path] = Plain(value);
                    return;
                }
                // Numbers in bulk are values: two arrays that hold the same are the same, wherever they are.
                if (value is Array bulk && !ElementsHoldReferences(type.GetElementType()!))
                {
                    Values[path] = $"{type.GetElementType()!.Name}[{bulk.Length}] {HashOf(bulk)}";
                    return;
                }
                if (!type.IsValueType)
                {
                    if (seen.TryGetValue(value, out string? first))
                    {
                        Values[path] = "@" + first;
                        return;
                    }
                    seen[value] = path;
                }

                if (IsOpaque(value))
                {
                    Values[path] = type.Name;
                    return;
                }

                switch (value)
                {
                    // What content makes of itself on first use, once: it is compared as made, made now if need be.
                    case not null when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Lazy<>):
                        Visit(type.GetProperty(nameof(Lazy<>.Value))!.GetValue(value), path + ".Value");
                        return;
                    // A mesh keeps its vertices packed or unpacked, and its bounds, as it is asked for them; any change
                    // that it is given counts in its version.
                    case Mesh mesh:
                        Values[path] = $"Mesh {mesh.Name} version {mesh.Version}";
                        return;
                    // A clip's samples are made when it is first played, the same for every game.
                    case AudioClip clip:
                        Values[path] = $"AudioClip {clip.Name} {clip.SampleCount}x{clip.Channels}";
                        return;
                    case IDictionary dictionary:
                        Values[path] = $"{dictionary.Count} entries";
                        foreach (DictionaryEntry entry in dictionary)
                            Visit(entry.Value, $"{path}[{KeyOf(entry.Key)}]");
                        return;
                    case IEnumerable items when IsCollection(type):
                        int count = 0;
                        foreach (object? item in items)
                            Visit(item, $"{path}[{count++}]");
                        Values[path] = $"{count} items";
                        return;
                }

                Values[path] = type.Name;
                for (Type? level = type; level is not null && level != typeof(object); level = level.BaseType)
                {
                    foreach (FieldInfo field in level.GetFields(Instance | BindingFlags.DeclaredOnly))
                    {
                        if (!Derived.Contains((level, field.Name)))
                            Visit(field.GetValue(value), $"{path}.{FieldName(field)}");
                    }
                }
            }

            // Arrays and the framework's collections are compared by what they hold, not by how they keep it.
            static bool IsCollection(Type type) =>
                type.IsArray || type.Namespace?.StartsWith("System.Collections", StringComparison.Ordinal) == true;

            // What belongs to the running process rather than to content: the loop's machinery and the game's own
            // systems, which content may point at but does not own.
            static bool IsOpaque(object value) =>
                value
                    is Delegate
                        or Type
                        or MemberInfo
                        or Task
                        or Lock
                        or Thread
                        or WaitHandle
                        or CancellationTokenSource
                        or SynchronizationContext
                        or IShared
                        or StrongBox<object>;

            static string KeyOf(object key) => IsPlain(key.GetType()) ? Plain(key) : key.GetType().Name;

            static string FieldName(FieldInfo field)
            {
                string name = field.Name;
                // An auto-property's field is named after the property.
                return name.StartsWith('<') ? name[1..name.IndexOf('>')] : name;
            }

            static bool IsPlain(Type type) =>
                type.IsPrimitive
                || type.IsEnum
                || type == typeof(string)
                || type == typeof(decimal)
                || type == typeof(DateTime)
                || type == typeof(TimeSpan)
                || type == typeof(Guid)
                || (type.IsValueType && type.Namespace == "System.Numerics");

            static string Plain(object value) =>
                value switch
                {
                    float number => BitConverter.SingleToInt32Bits(number).ToString("x8"),
                    double number => BitConverter.DoubleToInt64Bits(number).ToString("x16"),
                    IFormattable formattable => formattable.ToString(
                        null,
                        System.Globalization.CultureInfo.InvariantCulture
                    ),
                    _ => value.ToString() ?? "",
                };

            // Pixels and vertices are compared as bytes: there are too many to list one by one.
            static bool ElementsHoldReferences(Type element) =>
                (bool)
                    typeof(RuntimeHelpers)
                        .GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!
                        .MakeGenericMethod(element)
                        .Invoke(null, null)!;

            static string HashOf(Array array)
            {
                int size = (int)
                    typeof(Unsafe)
                        .GetMethod(nameof(Unsafe.SizeOf))!
                        .MakeGenericMethod(array.GetType().GetElementType()!)
                        .Invoke(null, null)!;
                ReadOnlySpan<byte> bytes = MemoryMarshal.CreateReadOnlySpan(
                    ref MemoryMarshal.GetArrayDataReference(array),
                    array.Length * size
                );
                var hash = new HashCode();
                hash.AddBytes(bytes);
                return hash.ToHashCode().ToString("x8");
            }
        }
    }
}
