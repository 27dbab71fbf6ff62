/*
 * Exports the recorder's kept frames as a GIF, a PNG or both. Save moves the state to
 * PreProcessing, which makes Record, Setup and FlushMemory refuse, so the ring holds still while
 * the Export routine copies it over several game frames. The state then returns to Paused, a
 * Worker encodes the GIF on its own thread, and the PNG is written at once within the routine.
 */
using System.Globalization;
using Vimora.Encoder;

namespace Vimora;

[Flags]
public enum ExportType
{
    None = 0,
    Gif = 1,
    Png = 2,
}

public partial class Recorder
{
    /// <summary>Copying this many takes about a millisecond, which a frame can spare.</summary>
    const int FramesCopiedAtATime = 8;

    public ThreadPriority WorkerPriority { get; set; } = ThreadPriority.BelowNormal;
    public Action? OnPreProcessingDone { get; set; }

    // For a GIF these three are called on the worker's thread.
    public Action<int, float>? OnFileSaveProgress { get; set; }
    public Action<int, string>? OnFileSaved { get; set; }
    public Action<int>? OnFileSaveFailed { get; set; }

    public string SaveFolder { get; set; } = "";

    public string GenerateFileName() =>
        "GameCapture-" + WallClock.Now.ToString("yyyyMMddHHmmssffff", CultureInfo.InvariantCulture);

    /// <summary>
    /// The filename needs no extension, since Export adds one for each format, and maxSize reaches
    /// only the GIF encoder. Saving during a recording also ends it, because the state comes back
    /// as Paused.
    /// </summary>
    public void Save(
        string filename = "",
        string folder = "",
        ExportType exportType = ExportType.Gif,
        int maxSize = int.MaxValue
    )
    {
        if (IsBusy("Attempting to save during the pre-processing step.") || exportType == ExportType.None)
            return;
        if (ActualFramesSaved == 0)
        {
            Log.Warning("Nothing to save. Maybe you forgot to start the recorder ?");
            return;
        }

        string stem =
            (string.IsNullOrEmpty(folder) ? SaveFolder : folder)
            + "/"
            + (string.IsNullOrEmpty(filename) ? GenerateFileName() : filename);
        State = RecorderState.PreProcessing;
        StartRoutine(Export(stem, exportType, maxSize));
    }

    IEnumerator<Wait> Export(string stem, ExportType exportType, int maxSize)
    {
        var gifFrames = exportType.HasFlag(ExportType.Gif) ? new List<GifFrame>(ActualFramesSaved) : null;
        var png = exportType.HasFlag(ExportType.Png) ? new APNG.Encoder(Stage.Log) : null;

        // With the default 3 seconds at 15 frames a second there are 45 frames: a GIF alone waits
        // six times, before frames 0, 8, 16, 24, 32 and 40, but a PNG waits before each frame
        // because it is encoded here too.
        for (int i = 0; i < ActualFramesSaved; i++)
        {
            // Waiting first means that whoever called Save always finds the state still at PreProcessing.
            if (png != null || i % FramesCopiedAtATime == 0)
                yield return Wait.Frame;

            var frame = GetRecordedFrame(i)!;
            // The pixels must be copied, because the next GetRecordedFrame call unpacks into the
            // same target.
            gifFrames?.Add(new GifFrame(frame.Width, frame.Height, [.. frame.Pixels]));
            if (png != null)
            {
                png.AddFrame(frame.EncodePng());
                OnFileSaveProgress?.Invoke(0, (float)i / ActualFramesSaved);
            }
        }

        // Both formats hold their own copies by now, so a handler of OnPreProcessingDone may
        // already record again or flush the ring.
        State = RecorderState.Paused;
        OnPreProcessingDone?.Invoke();
        if (gifFrames != null)
            StartGifWorker(gifFrames, stem + ".gif", maxSize);
        if (png != null)
            WritePng(png, stem + ".png");
    }

    void StartGifWorker(List<GifFrame> frames, string path, int maxSize)
    {
        var encoder = new GifEncoder(Repeat, Quality, frames.Count, maxSize);
        // Seconds become whole milliseconds: at 15 frames a second, 66.67 rounds to 67.
        encoder.SetDelay(Maths.RoundToInt(timePerFrame * 1000));
        var worker = new Worker(Stage.Log, WorkerPriority)
        {
            Encoder = encoder,
            Frames = frames,
            FilePath = path,
            OnFileSaved = OnFileSaved,
            OnFileSaveProgress = OnFileSaveProgress,
            OnFileSaveFailed = OnFileSaveFailed,
        };
        worker.Start();
    }

    void WritePng(APNG.Encoder png, string path)
    {
        png.Repeat = (uint)Math.Max(Repeat, 0);
        png.FPS = FramePerSecond;
        try
        {
            png.Save(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The clip could not be saved: " + error.Message);
            // PNG callbacks pass 0, which no GIF has, as workers number themselves from 1.
            OnFileSaveFailed?.Invoke(0);
            return;
        }
        OnFileSaved?.Invoke(0, path);
    }
}
