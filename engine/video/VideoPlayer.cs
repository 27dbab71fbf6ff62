namespace Wendlestrut.Engine;

/// <summary>
/// Plays a <see cref="VideoClip"/> into its own object on unscaled time, so that a film runs while the game is
/// stopped; a picture with a rectangle at its root is stretched over the player's. A clip that cannot be played
/// reports its end at once, so nothing ever waits on it for good.
/// </summary>
public sealed class VideoPlayer : Component
{
    [Transient]
    SceneObject? picture;

    [Transient]
    bool isEndOwed;

    /// <summary>The film to play; changing it stops the one playing.</summary>
    public VideoClip? Clip
    {
        get;
        set
        {
            if (value == field)
                return;
            Stop();
            field = value;
        }
    }

    /// <summary>Whether the film starts whenever the player is enabled.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Whether the film starts over at its end, reporting each end, instead of stopping on its last frame.</summary>
    public bool IsLooping { get; set; }

    /// <summary>The camera the film is shown to; the picture draws on a layer that this camera sees.</summary>
    public Camera? TargetCamera { get; set; }

    /// <summary>Whether the film is running.</summary>
    [field: Transient]
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the film.</summary>
    [field: Transient]
    public float Time { get; private set; }

    /// <summary>Raised when the film reaches its end, and at once when there is no film that can be played.</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    /// <summary>Starts the film, or carries on with it; one that has ended starts over.</summary>
    public void Play()
    {
        if (IsPlaying)
            return;
        if (Clip is not { IsPlayable: true } clip)
        {
            // Told on the next frame step, so that whoever shows the player and then listens still hears it.
            isEndOwed = true;
            return;
        }

        if (Time >= clip.Duration)
            Time = 0f;
        ShowPicture(clip);
        IsPlaying = true;
        clip.Animation.Sample(picture!, Time);
    }

    /// <summary>Stops the film, takes its picture away and rewinds it.</summary>
    public void Stop()
    {
        (IsPlaying, Time, isEndOwed) = (false, 0f, false);
        if (picture.Exists())
            picture.Destroy();
        picture = null;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnFrame()
    {
        if (isEndOwed)
        {
            isEndOwed = false;
            LoopPointReached?.Invoke(this);
        }
        if (!IsPlaying || Clip is not { } clip || !picture.Exists())
            return;

        Time += Clock.UnscaledDelta;
        bool hasEnded = Time >= clip.Duration;
        if (hasEnded)
            Time = IsLooping ? Maths.Repeat(Time, clip.Duration) : clip.Duration;
        IsPlaying = !hasEnded || IsLooping;
        clip.Animation.Sample(picture, Time);
        if (hasEnded)
            LoopPointReached?.Invoke(this);
    }

    void ShowPicture(VideoClip clip)
    {
        if (picture.Exists())
            return;
        picture = clip.Picture.Copy(Transform, active: false);
        picture.SetLayerOfTree(PictureLayer());
        if (picture.Get<UIRect>() is { } frame)
        {
            frame.SetAnchors(Vector2.Zero, Vector2.One);
            frame.SetOffsets(Vector2.Zero, Vector2.Zero);
        }
        picture.SetActive(true);
    }

    int PictureLayer()
    {
        if (TargetCamera is not { } camera || (camera.CullingMask & 1 << Owner.Layer) != 0)
            return Owner.Layer;
        int mask = camera.CullingMask;
        return mask == 0 ? Owner.Layer : System.Numerics.BitOperations.TrailingZeroCount(mask);
    }
}
