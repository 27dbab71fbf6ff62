using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Customisation;

/// <summary>Something that comes on from the left, makes a fuss, and knocks the character down the row.</summary>
abstract class LauncherProp(string name)
{
    /// <summary>Every prop strikes at this many seconds, so that the camera needs only one plan.</summary>
    public const float Hit = 1.7f;

    /// <summary>When a prop has rolled into place.</summary>
    protected const float Arrived = 0.55f;

    /// <summary>Where the seat of the hanging character's trousers is.</summary>
    public static Vector3 Target { get; } = new(0, 2, -0.2f);

    /// <summary>The name of its object and of its animation state.</summary>
    public string Name { get; } = "Launcher" + name;

    /// <summary>Adds the models, which point along +z.</summary>
    public abstract void Build(SceneObject prop);

    public abstract void Animate(AnimationClip clip);

    protected string Part(string part) => $"{Name}/{part}";

    protected static Vector3 Along(float z) => new(0, 0, z);

    /// <summary>Euler angles that tip the front down, and so swing a hanging thing back.</summary>
    protected static Vector3 Pitch(float degrees) => new(degrees, 0, 0);

    protected void RollOn(AnimationClip clip, float z) =>
        clip.Position(Name, (0, Along(-10)), (Arrived - 0.15f, Along(z + 0.25f)), (Arrived, Along(z)));

    protected static void Sound(AnimationClip clip, float time, string sound) =>
        clip.Event(time, nameof(AnimatedSoundEvents.PlaySound), sound);

    /// <summary>A pair of wheels on an axle, standing on the ground.</summary>
    protected static Model Axle(float radius, float track, Colour colour) =>
        Group(Disc(radius, 0.16f, colour, 16), Disc(radius * 0.35f, 0.22f, Gold))
            .Turned(y: 90)
            .At(track / 2, radius + 0.07f)
            .PairedX();

    protected static Model Trolley(float length, Colour paint) =>
        Group(
            Box(1.3f, 0.26f, length, paint).At(y: 0.3f),
            Axle(0.3f, 1.45f, Charcoal).At(z: length / 2 - 0.35f).PairedZ()
        );
}
