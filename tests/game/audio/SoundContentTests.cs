/*
 * Checks the synthesised sounds themselves and their places in the scene. FaultOf renders a clip
 * and names its first fault or gives null, and EmptySoundFields uses reflection to name sound
 * properties left empty. Both return text instead of asserting, so a failing test shows what is
 * wrong and where.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Wendlestrut.Content.Sounds;

namespace Wendlestrut.Tests;

public class SoundContentTests
{
    [Fact]
    public void NoClipIsSilentClippedOrBrokenAndNoneClicksAtItsEnds()
    {
        using var driver = new Driver();
        // Sfx's clips are made by its static initialiser, which has to run before Studio.Clips is
        // read. Naming the three tracks below does the same for Song.
        RuntimeHelpers.RunClassConstructor(typeof(Sfx).TypeHandle);
        AudioClip[] music = [Song.Menu, Song.Intro, Song.Solo];

        Assert.All(
            Studio.Clips.AsParallel().Select(clip => (clip.Name, Fault: FaultOf(clip))),
            clip => Assert.Null(clip.Fault)
        );
        // The divisor is the number of samples in a bar of four beats, two seconds' worth at 120
        // beats a minute. A remainder would make the loop drift off the bar line.
        Assert.All(
            music,
            loop => Assert.Equal(0f, loop.SampleCount % (4 * 60 * Mixer.SampleRate / Song.BeatsPerMinute))
        );
    }

    [Fact]
    public void EverySoundFieldOfTheSceneIsFilledAndEverySourceObeysTheSwitches()
    {
        using var driver = new Driver(new Setup { Distance = 200, IsEverythingUnlocked = true });
        driver.Walk(10);

        object[] holders = [driver.Stage.References, .. driver.Stage.Scenes.FindAll<Component>(includeInactive: true)];
        // A property counts if its type, or the element type of its array, is AudioClip or
        // RandomSoundCollection. It is empty if it is null, has no elements or is a collection
        // without clips. Distinct merges the same slot found on many objects.
        Assert.Empty(holders.SelectMany(EmptySoundFields).Distinct());
        // A source without a group would bypass the mixer groups through which music and effects
        // are muted.
        Assert.Empty(
            driver
                .Stage.Scenes.FindAll<AudioSource>(includeInactive: true)
                .Where(source => source is { Clip: not null, Group: null })
                .Select(source => $"{source.Owner}")
        );
    }

    static string? FaultOf(AudioClip clip)
    {
        using SampleBuffer buffer = clip.Synthesise();
        // Channels are interleaved, so the length must be the sample count times the channels.
        float[] samples = buffer.Samples.ToArray();
        if (samples.Length != clip.SampleCount * clip.Channels || !samples.All(float.IsFinite))
            return "broken";
        // The finite check has to come first, because the peak means nothing with a NaN among the
        // samples.
        if (samples.Max(MathF.Abs) is < 0.05f or > 0.9f)
            return "silent or clipped";

        // Played round, the step from the last sample to the first must be no steeper than the sound's own.
        float steepest = samples.Zip(samples.Skip(clip.Channels), (a, b) => MathF.Abs(a - b)).Max();
        // Compares the first and last samples of the first channel. The limit is three quarters of
        // the steepest step inside the clip: with a steepest step of 0.04, a jump above 0.03
        // counts as a click.
        return MathF.Abs(samples[0] - samples[^clip.Channels]) > steepest * 0.75f ? "clicks" : null;
    }

    // The engine's own components hold a sound only when the game gives them one: only the game's slots must be filled.
    static IEnumerable<string> EmptySoundFields(object holder) =>
        from property in holder.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance)
        where holder.GetType().Assembly != typeof(AudioSource).Assembly
        let kind = property.PropertyType.GetElementType() ?? property.PropertyType
        where kind == typeof(AudioClip) || kind == typeof(RandomSoundCollection)
        where property.GetValue(holder) is null or ICollection { Count: 0 } or RandomSoundCollection { Clips.Count: 0 }
        select $"{holder.GetType().Name}.{property.Name}";
}
