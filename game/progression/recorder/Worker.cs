using Vimora.Encoder;

namespace Vimora;

/// <summary>Writes one GIF on a thread of its own, and calls back from that thread.</summary>
public sealed class Worker(Log log, ThreadPriority priority)
{
    const float PaletteShareOfProgress = 0.2f;

    // Unique in the process, not per game: a worker may be made where no game runs, and its number only tells one
    // worker's calls from another's.
    static int lastId;

    readonly int id = Interlocked.Increment(ref lastId);

    public required List<GifFrame> Frames { get; set; }
    public required GifEncoder Encoder { get; set; }
    public required string FilePath { get; set; }
    public Action<int, string>? OnFileSaved { get; set; }
    public Action<int, float>? OnFileSaveProgress { get; set; }
    public Action<int>? OnFileSaveFailed { get; set; }

    public void Start() => new Thread(Run) { Name = "GIF encoder", Priority = priority }.Start();

    public void Run()
    {
        try
        {
            Encode();
        }
        catch (Exception error)
        {
            // Whatever escapes a thread ends the whole game.
            log.Warning("The clip could not be saved: " + error.Message);
            OnFileSaveFailed?.Invoke(id);
            return;
        }
        OnFileSaved?.Invoke(id, FilePath);
    }

    void Encode()
    {
        using var encoder = Encoder;
        encoder.Start(FilePath);
        encoder.Quantize(Frames, ProccessingUpdated);
        for (int i = 0; i < Frames.Count; i++)
        {
            encoder.AddFrame(Frames[i]);
            OnFileSaveProgress?.Invoke(id, PaletteShareOfProgress + (1 - PaletteShareOfProgress) * i / Frames.Count);
        }
        encoder.Finish();

        if (encoder.FramesWritten == 0)
        {
            File.Delete(FilePath);
            throw new IOException("Not one frame fits within the size limit.");
        }
    }

    void ProccessingUpdated(float progress) => OnFileSaveProgress?.Invoke(id, PaletteShareOfProgress * progress);
}
