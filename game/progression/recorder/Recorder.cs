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

    static float startPlaybackFromTime = -1;

    [Min(MinSide)]
    public int m_Width = 320;

    [Min(MinSide)]
    public int m_Height = 200;

    /// <summary>Take the height from the width and the camera's shape.</summary>
    public bool m_AutoAspect = true;

    [Range(1, 30)]
    public int m_FramePerSecond = 15;

    /// <summary>-1 plays once, 0 for ever.</summary>
    [Min(-1)]
    public int m_Repeat;

    /// <summary>From 1, the best palette, to 100, the fastest.</summary>
    [Range(1, 100)]
    public int m_Quality = 15;

    /// <summary>Seconds kept.</summary>
    [Min(0.1f)]
    public float m_BufferSize = 3;

    // A screen's pixels arrive a frame or two after they are asked for, so each capture lands in one of two targets
    // and is packed into its place in the ring once it is there.
    const int LandingTargets = 2;

    PackedFrame[]? m_recycledFrames;
    RenderTarget[] m_landing = [];
    readonly int[] m_landingSlot = new int[LandingTargets];
    readonly int[] m_landingVersion = new int[LandingTargets];

    // A frame is unpacked again only when another one is asked for, or when its place in the ring was packed anew.
    RenderTarget? m_shown;
    RenderTarget? m_read;
    (int Slot, int Version) m_shownFrame;
    (int Slot, int Version) m_readFrame;
    int m_framesRecorded;
    Camera? m_camera;
    int m_MaxFrameCount;
    float m_Time;
    float m_TimePerFrame;
    ReflectionUtils<Recorder> m_ReflectionUtils = null!;

    public RecorderState State { get; set; } = RecorderState.Paused;

    public int actualFramesSaved => Math.Min(m_MaxFrameCount, m_framesRecorded);

    public bool HasValidRecording => State != RecorderState.PreProcessing && m_framesRecorded >= MinValidFrames;

    /// <summary>The kept frames in a loop, starting from the first time it is asked for.</summary>
    public RenderTarget? playbackTexture
    {
        get
        {
            if (actualFramesSaved == 0)
                return null;
            if (startPlaybackFromTime < 0)
                startPlaybackFromTime = Clock.Time;

            int frame = Maths.FloorToInt((Clock.Time - startPlaybackFromTime) * m_FramePerSecond);
            return Unpacked(frame % actualFramesSaved, ref m_shown, ref m_shownFrame);
        }
    }

    protected override void OnCreate()
    {
        m_camera = Get<Camera>();
        m_ReflectionUtils = new(this);
        Init();
    }

    protected override void OnDestroy() => FlushMemory();

    void Init()
    {
        State = RecorderState.Paused;
        if (m_AutoAspect && m_camera != null)
            m_Height = Maths.RoundToInt(m_Width / m_camera.Aspect);

        m_MaxFrameCount = Math.Max(1, Maths.RoundToInt(m_BufferSize * m_FramePerSecond));
        m_TimePerFrame = 1f / m_FramePerSecond;
        m_Time = 0;
        m_recycledFrames = [.. Enumerable.Range(0, m_MaxFrameCount).Select(_ => new PackedFrame())];
        m_landing = [.. Enumerable.Range(0, LandingTargets).Select(_ => new RenderTarget(m_Width, m_Height))];
        Array.Fill(m_landingSlot, -1);
        if (string.IsNullOrEmpty(SaveFolder))
            SaveFolder = App.DataFolder;
    }

    public void Setup(bool autoAspect, int width, int height, float fps, float bufferSize, int repeat, int quality)
    {
        if (IsBusy("Attempting to setup the component during the pre-processing step."))
            return;

        FlushMemory();
        m_AutoAspect = autoAspect;
        m_ReflectionUtils.Constrain(recorder => recorder.m_Width, width);
        if (!autoAspect)
            m_ReflectionUtils.Constrain(recorder => recorder.m_Height, height);
        m_ReflectionUtils.Constrain(recorder => recorder.m_FramePerSecond, fps);
        m_ReflectionUtils.Constrain(recorder => recorder.m_BufferSize, bufferSize);
        m_ReflectionUtils.Constrain(recorder => recorder.m_Repeat, repeat);
        m_ReflectionUtils.Constrain(recorder => recorder.m_Quality, quality);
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
        m_framesRecorded = 0;
        m_Time = 0;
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
        startPlaybackFromTime = -1;
    }

    public void FlushMemory()
    {
        if (IsBusy("Attempting to flush memory during the pre-processing step."))
            return;

        foreach (var target in m_landing.Append(m_shown).Append(m_read))
            target?.Dispose();
        m_recycledFrames = null;
        m_landing = [];
        m_shown = m_read = null;
        m_framesRecorded = 0;
    }

    public void ReInitIfNeeded()
    {
        if (m_camera == null)
            Log.Info("Attempting to reinit the recorder before first init");
        else if (m_recycledFrames == null)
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
        if (source == null || State != RecorderState.Recording || m_recycledFrames == null)
            return;

        PackLanded();
        m_Time += dt;
        if (m_Time < m_TimePerFrame)
            return;
        m_Time %= m_TimePerFrame;

        // The target's last capture has landed by now, or never will: a reader delivers one before starting the next.
        int landing = m_framesRecorded % LandingTargets;
        var target = m_landing[landing];
        m_landingSlot[landing] = m_framesRecorded++ % m_recycledFrames.Length;
        m_landingVersion[landing] = target.Version;
        source.CopyTo(target, CentreSquare(source.Aspect));
        PackLanded();
    }

    /// <summary>Packs each capture whose pixels have arrived into its place in the ring.</summary>
    void PackLanded()
    {
        for (int i = 0; i < m_landing.Length; i++)
        {
            if (m_landingSlot[i] < 0 || m_landing[i].Version == m_landingVersion[i])
                continue;
            m_recycledFrames![m_landingSlot[i]].Pack(m_landing[i].Pixels);
            m_landingSlot[i] = -1;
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
    public RenderTarget? GetRecordedFrame(int frameIndex) => Unpacked(frameIndex, ref m_read, ref m_readFrame);

    RenderTarget? Unpacked(int frameIndex, ref RenderTarget? target, ref (int Slot, int Version) shows)
    {
        if (m_recycledFrames == null)
            return null;

        PackLanded();
        int slot = Utils.Mod(frameIndex + Math.Max(0, m_framesRecorded - m_MaxFrameCount), m_recycledFrames.Length);
        var frame = m_recycledFrames[slot];
        if (target == null || shows != (slot, frame.Version))
        {
            target ??= new RenderTarget(m_Width, m_Height);
            frame.Unpack(target.Pixels);
            target.MarkChanged();
            shows = (slot, frame.Version);
        }
        return target;
    }
}
