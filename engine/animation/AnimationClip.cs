namespace Wendlestrut.Engine;

/// <summary>
/// Keyframed tracks and events. A track names its object by a path below the animated one, and the empty path is
/// that object itself. Keys are joined as by <see cref="Curve.Smooth"/>.
/// </summary>
public sealed class AnimationClip : Asset
{
    readonly List<(string Path, Action<Transform, float> Apply)> tracks = [];
    readonly List<AnimationEvent> events = [];

    public AnimationClip(string name, float length, bool loops = false) =>
        (Name, Length, Loops) = (name, length, loops);

    /// <summary>Seconds.</summary>
    public float Length { get; }
    public bool Loops { get; }
    public ReadOnlyList<AnimationEvent> Events => new(events);

    /// <summary>Adds a track that poses an object by any rule, given the clip's time.</summary>
    public AnimationClip Track(string path, Action<Transform, float> apply)
    {
        tracks.Add((path, apply));
        return this;
    }

    /// <summary>Adds a track for a local position.</summary>
    public AnimationClip Position(string path, params (float Time, Vector3 Value)[] keys) =>
        VectorTrack(path, keys, (target, position) => target.LocalPosition = position);

    /// <summary>Adds a track for a local rotation, as Euler angles that may wind past a full turn.</summary>
    public AnimationClip Rotation(string path, params (float Time, Vector3 Value)[] keys) =>
        VectorTrack(path, keys, (target, angles) => target.LocalRotation = Quaternion.Euler(angles));

    /// <summary>Adds a track for a local scale.</summary>
    public AnimationClip Scale(string path, params (float Time, Vector3 Value)[] keys) =>
        VectorTrack(path, keys, (target, scale) => target.LocalScale = scale);

    /// <summary>Adds a track for a local scale that is the same on every axis.</summary>
    public AnimationClip Scale(string path, params (float Time, float Value)[] keys) =>
        Scale(path, [.. keys.Select(key => (key.Time, new Vector3(key.Value)))]);

    /// <summary>Adds a track for the place of an interface rectangle against its anchors.</summary>
    public AnimationClip AnchoredPosition(string path, params (float Time, Vector2 Value)[] keys)
    {
        (Curve x, Curve y) = (Axis(keys, 0), Axis(keys, 1));
        return Track(
            path,
            (target, time) =>
            {
                if (target.Owner.Get<UIRect>() is { } rect)
                    rect.AnchoredPosition = new Vector2(x.Evaluate(time), y.Evaluate(time));
            }
        );
    }

    /// <summary>Adds a track for the opacity of a canvas group, which fades everything below it.</summary>
    public AnimationClip Alpha(string path, params (float Time, float Value)[] keys)
    {
        Curve alpha = Curve.Smooth(keys);
        return Track(
            path,
            (target, time) =>
            {
                if (target.Owner.Get<CanvasGroup>() is { } group)
                    group.Alpha = alpha.Evaluate(time);
            }
        );
    }

    /// <summary>Adds a track for the colour of an image, each channel eased as a position is.</summary>
    public AnimationClip ImageColour(string path, params (float Time, Colour Value)[] keys)
    {
        Curve Channel(Func<Colour, float> channel) =>
            Curve.Smooth([.. keys.Select(key => (key.Time, channel(key.Value)))]);
        (Curve r, Curve g, Curve b, Curve a) = (
            Channel(c => c.R),
            Channel(c => c.G),
            Channel(c => c.B),
            Channel(c => c.A)
        );
        return Track(
            path,
            (target, time) =>
            {
                if (target.Owner.Get<Image>() is { } image)
                    image.Colour = new(r.Evaluate(time), g.Evaluate(time), b.Evaluate(time), a.Evaluate(time));
            }
        );
    }

    /// <summary>Adds a track that switches an object on and off; before the first key, that key holds.</summary>
    public AnimationClip Active(string path, params (float Time, bool Value)[] keys) =>
        Track(
            path,
            (target, time) =>
            {
                int latest = keys.Length - 1;
                while (latest > 0 && keys[latest].Time > time)
                    latest--;
                target.Owner.SetActive(keys[latest].Value);
            }
        );

    /// <summary>Adds a track that writes a number to a component.</summary>
    public AnimationClip Value<T>(string path, Action<T, float> write, Curve curve)
        where T : Component => Track(path, (target, time) => write(target.Owner.Get<T>()!, curve.Evaluate(time)));

    /// <summary>Adds an event; see <see cref="AnimationEvent"/>.</summary>
    public AnimationClip Event(float time, string function, string text = "", float number = 0f, int integer = 0)
    {
        events.Insert(
            events.FindLastIndex(other => other.Time <= time) + 1,
            new(time, function, text, number, integer)
        );
        return this;
    }

    /// <summary>Poses an object as it stands at a time. No event fires, and tracks without an object are skipped.</summary>
    public void Sample(SceneObject target, float time)
    {
        time = Loops ? Maths.Repeat(time, Length) : Maths.Clamp(time, 0f, Length);
        foreach ((string path, Action<Transform, float> apply) in tracks)
        {
            if (target.Transform.Find(path) is { } found)
                apply(found, time);
        }
    }

    /// <summary>Poses an object at the later of two times and fires the events from the earlier one up to it.</summary>
    internal void Advance(SceneObject target, float from, float to)
    {
        Sample(target, to);
        foreach (AnimationEvent moment in events)
        {
            float laps = Loops ? MathF.Max(0f, MathF.Ceiling((from - moment.Time) / Length)) : 0f;
            float dueAt = moment.Time + laps * Length;
            bool isFinalStretch = !Loops && from < Length && to >= Length;
            if (dueAt >= from && (dueAt < to || isFinalStretch))
                moment.Fire(target);
        }
    }

    static Curve Axis((float Time, Vector2 Value)[] keys, int axis) =>
        Curve.Smooth([.. keys.Select(key => (key.Time, key.Value[axis]))]);

    AnimationClip VectorTrack(string path, (float Time, Vector3 Value)[] keys, Action<Transform, Vector3> write)
    {
        Curve Axis(int axis) => Curve.Smooth([.. keys.Select(key => (key.Time, key.Value[axis]))]);
        (Curve x, Curve y, Curve z) = (Axis(0), Axis(1), Axis(2));
        return Track(path, (target, time) => write(target, new(x.Evaluate(time), y.Evaluate(time), z.Evaluate(time))));
    }
}
