namespace Vimora;

public enum RecorderState
{
    Recording,
    Paused,

    /// <summary>The frames are being read for an export and must be left alone.</summary>
    PreProcessing,
}

/// <summary>Keeps the last few seconds of the picture in a ring of packed frames, to be played back or saved.</summary>
public partial class Recorder : Component
{
    const int MinSide = 8;
    const int MinValidFrames = 11;

    [Min(MinSide)]
    public int Width { get; set; } = 320;

    [Min(MinSide)]
    public int Height { get; set; } = 200;

    /// <summary>Take the height from the width and the camera's shape.</summary>
    public bool AutoAspect { get; set; } = true;

    [Range(1, 30)]
    public int FramePerSecond { get; set; } = 15;

    /// <summary>-1 plays once, 0 for ever.</summary>
    [Min(-1)]
    public int Repeat { get; set; }

    /// <summary>From 1, the best palette, to 100, the fastest.</summary>
    [Range(1, 100)]
    public int Quality { get; set; } = 15;

    /// <summary>Seconds kept.</summary>
    [Min(0.1f)]
    public float BufferSize { get; set; } = 3;

    // A screen's pixels arrive a frame or two after they are asked for, so each capture lands in one of two targets
    // and is packed into its place in the ring once it is there.
    const int LandingTargets = 2;

    PackedFrame[]? recycledFrames;
    RenderTarget[] landing = [];
    readonly int[] landingSlot = new int[LandingTargets];
    readonly int[] landingVersion = new int[LandingTargets];

    // A frame is unpacked again only when another one is asked for, or when its place in the ring was packed anew.
    RenderTarget? shown;
    RenderTarget? read;
    (int Slot, int Version) shownFrame;
    (int Slot, int Version) readFrame;
    int framesRecorded;
    Camera? camera;
    int maxFrameCount;
    float time;
    float timePerFrame;
    ReflectionUtils<Recorder> reflectionUtils = null!;

    public RecorderState State { get; set; } = RecorderState.Paused;

    public int ActualFramesSaved => Math.Min(maxFrameCount, framesRecorded);

    public bool HasValidRecording => State != RecorderState.PreProcessing && framesRecorded >= MinValidFrames;

    /// <summary>The kept frames in a loop, starting from the first time it is asked for.</summary>
    public RenderTarget? PlaybackTexture
    {
        get
        {
            if (ActualFramesSaved == 0)
                return null;
            if (Now.StartPlaybackFromTime < 0)
                Now.StartPlaybackFromTime = Clock.Time;

            int frame = Maths.FloorToInt((Clock.Time - Now.StartPlaybackFromTime) * FramePerSecond);
            return Unpacked(frame % ActualFramesSaved, ref shown, ref shownFrame);
        }
    }

    protected override void OnCreate()
    {
        camera = Get<Camera>();
        reflectionUtils = new(this);
        Init();
    }

    protected override void OnDestroy() => FlushMemory();

    void Init()
    {
        State = RecorderState.Paused;
        if (AutoAspect && camera != null)
            Height = Maths.RoundToInt(Width / camera.Aspect);

        maxFrameCount = Math.Max(1, Maths.RoundToInt(BufferSize * FramePerSecond));
        timePerFrame = 1f / FramePerSecond;
        time = 0;
        recycledFrames = [.. Enumerable.Range(0, maxFrameCount).Select(_ => new PackedFrame())];
        landing = [.. Enumerable.Range(0, LandingTargets).Select(_ => new RenderTarget(Width, Height))];
        Array.Fill(landingSlot, -1);
        if (string.IsNullOrEmpty(SaveFolder))
            SaveFolder = App.DataFolder;
    }

    public void Setup(bool autoAspect, int width, int height, float fps, float bufferSize, int repeat, int quality)
    {
        if (IsBusy("Attempting to setup the component during the pre-processing step."))
            return;

        FlushMemory();
        AutoAspect = autoAspect;
        reflectionUtils.Constrain(recorder => recorder.Width, width);
        if (!autoAspect)
            reflectionUtils.Constrain(recorder => recorder.Height, height);
        reflectionUtils.Constrain(recorder => recorder.FramePerSecond, fps);
        reflectionUtils.Constrain(recorder => recorder.BufferSize, bufferSize);
        reflectionUtils.Constrain(recorder => recorder.Repeat, repeat);
        reflectionUtils.Constrain(recorder => recorder.Quality, quality);
        Init();
    }

    public void Record()
    {
        if (
            IsBusy("Attempting to resume recording during the pre-processing step.")
            || State == RecorderState.Recording
        )
            return;

        ReInitIfNeeded();
        framesRecorded = 0;
        time = 0;
        State = RecorderState.Recording;
    }

    public void Pause()
    {
        if (
            IsBusy(
                "Attempting to pause recording during the pre-processing step. The recorder is automatically paused when pre-processing."
            )
        )
            return;

        State = RecorderState.Paused;
        Now.StartPlaybackFromTime = -1;
    }

    public void FlushMemory()
    {
        if (IsBusy("Attempting to flush memory during the pre-processing step."))
            return;

        foreach (var target in landing.Append(shown).Append(read))
            target?.Dispose();
        recycledFrames = null;
        landing = [];
        shown = read = null;
        framesRecorded = 0;
    }

    public void ReInitIfNeeded()
    {
        if (camera == null)
            Log.Info("Attempting to reinit the recorder before first init");
        else if (recycledFrames == null)
            Init();
    }

    bool IsBusy(string warning)
    {
        if (State == RecorderState.PreProcessing)
            Log.Warning(warning);
        return State == RecorderState.PreProcessing;
    }

    /// <summary>Takes the source's centre square when a frame is due.</summary>
    public void UpdateAndCaptureFrame(float dt, ICaptureSource? source)
    {
        if (source == null || State != RecorderState.Recording || recycledFrames == null)
            return;

        PackLanded();
        time += dt;
        if (time < timePerFrame)
            return;
        time %= timePerFrame;

        // The target's last capture has landed by now, or never will: a reader delivers one before starting the next.
        int landing = framesRecorded % LandingTargets;
        var target = this.landing[landing];
        landingSlot[landing] = framesRecorded++ % recycledFrames.Length;
        landingVersion[landing] = target.Version;
        source.CopyTo(target, CentreSquare(source.Aspect));
        PackLanded();
    }

    /// <summary>Packs each capture whose pixels have arrived into its place in the ring.</summary>
    void PackLanded()
    {
        for (int i = 0; i < landing.Length; i++)
        {
            if (landingSlot[i] < 0 || landing[i].Version == landingVersion[i])
                continue;
            recycledFrames![landingSlot[i]].Pack(landing[i].Pixels);
            landingSlot[i] = -1;
        }
    }

    /// <summary>The largest square in the middle of a picture of that shape, as fractions of it.</summary>
    public static Rect CentreSquare(float aspect)
    {
        float width = Math.Min(1, 1 / aspect);
        float height = Math.Min(1, aspect);
        return new Rect((1 - width) / 2, (1 - height) / 2, width, height);
    }

    /// <summary>Index 0 is the oldest frame kept. The texture is reused by the next call.</summary>
    public RenderTarget? GetRecordedFrame(int frameIndex) => Unpacked(frameIndex, ref read, ref readFrame);

    RenderTarget? Unpacked(int frameIndex, ref RenderTarget? target, ref (int Slot, int Version) shows)
    {
        if (recycledFrames == null)
            return null;

        PackLanded();
        int slot = Utils.Mod(frameIndex + Math.Max(0, framesRecorded - maxFrameCount), recycledFrames.Length);
        var frame = recycledFrames[slot];
        if (target == null || shows != (slot, frame.Version))
        {
            target ??= new RenderTarget(Width, Height);
            frame.Unpack(target.Pixels);
            target.MarkChanged();
            shows = (slot, frame.Version);
        }
        return target;
    }

    Playback Now => Stage.Services.GetOrAdd(static () => new Playback());

    /// <summary>Where this game's recorder starts its next playback.</summary>
    sealed class Playback
    {
        public float StartPlaybackFromTime { get; set; } = -1;
    }
}
