using Vimora.Encoder;

namespace Vimora;

/// <summary>Writes one GIF on a thread of its own, and calls back from that thread.</summary>
public sealed class Worker(ThreadPriority priority)
{
    const float PaletteShareOfProgress = 0.2f;

    static int workerId = 1;

    readonly int m_Id = workerId++;

    public required List<GifFrame> m_Frames;
    public required GifEncoder m_Encoder;
    public required string m_FilePath;
    public Action<int, string>? m_OnFileSaved;
    public Action<int, float>? m_OnFileSaveProgress;
    public Action<int>? m_OnFileSaveFailed;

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
            Log.Warning("The clip could not be saved: " + error.Message);
            m_OnFileSaveFailed?.Invoke(m_Id);
            return;
        }
        m_OnFileSaved?.Invoke(m_Id, m_FilePath);
    }

    void Encode()
    {
        using var encoder = m_Encoder;
        encoder.Start(m_FilePath);
        encoder.Quantize(m_Frames, ProccessingUpdated);
        for (int i = 0; i < m_Frames.Count; i++)
        {
            encoder.AddFrame(m_Frames[i]);
            m_OnFileSaveProgress?.Invoke(
                m_Id,
                PaletteShareOfProgress + (1 - PaletteShareOfProgress) * i / m_Frames.Count
            );
        }
        encoder.Finish();

        if (encoder.FramesWritten == 0)
        {
            File.Delete(m_FilePath);
            throw new IOException("Not one frame fits within the size limit.");
        }
    }

    void ProccessingUpdated(float progress) => m_OnFileSaveProgress?.Invoke(m_Id, PaletteShareOfProgress * progress);
}
