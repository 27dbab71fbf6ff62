/*
 * Turns a recording into bytes for a challenge payload and back. Writer and reader must keep the
 * same list order, field order and widths, since the bytes hold counts and values but no names.
 * Bytes that break off or carry a negative count end the reading early, and the caller still gets
 * the entries read up to that point.
 */
namespace Wendlestrut.Progression;

// The byte form is four counted lists, little-endian: button runs, scores, events and footsteps.
public sealed partial class InputRecording
{
    const int ShortestReadable = 9;

    /// <summary>None when there is nothing to read; as much as could be read when the bytes are damaged.</summary>
    public static InputRecording? FromByteArray(Log log, byte[]? bytes)
    {
        if (bytes == null || bytes.Length < ShortestReadable)
            return null;

        // Only the four lists are restored. FrameCount stays 0 and IsRecording false; the playback
        // methods use neither.
        var recording = new InputRecording();
        using var reader = new BinaryReader(new MemoryStream(bytes));
        try
        {
            ReadList(reader, recording.InputData, static from => from.ReadInt32());
            ReadList(reader, recording.ScoreData, static from => new IntEntry(from.ReadInt32(), from.ReadInt32()));
            ReadList(reader, recording.Events, ReadEvent);
            ReadList(reader, recording.FootSteps, ReadEvent);
        }
        catch (Exception error) when (error is EndOfStreamException or InvalidDataException)
        {
            log.Warning("Couldn't load the input recording");
            log.Warning(error.Message);
        }
        return recording;
    }

    /// <summary>The whole buffer, so zeros may follow the data.</summary>
    public byte[] ToByteArray()
    {
        // The starting size covers just the run list and its count, 16 bytes for 3 runs; the
        // stream grows for the rest.
        using var stream = new MemoryStream(sizeof(int) * (InputData.Count + 1));
        using var writer = new BinaryWriter(stream);
        WriteList(writer, InputData, static (to, run) => to.Write(run));
        WriteList(writer, ScoreData, WriteScore);
        WriteList(writer, Events, WriteEvent);
        WriteList(writer, FootSteps, WriteEvent);
        return stream.GetBuffer();
    }

    static void ReadList<T>(BinaryReader reader, List<T> list, Func<BinaryReader, T> readEntry)
    {
        int count = reader.ReadInt32();
        if (count < 0)
            throw new InvalidDataException($"A list cannot hold {count} entries.");

        // A count larger than the data ends in an EndOfStreamException here, and an entry cut in
        // half is not added.
        for (int i = 0; i < count; i++)
            list.Add(readEntry(reader));
    }

    static void WriteList<T>(BinaryWriter writer, List<T> list, Action<BinaryWriter, T> writeEntry)
    {
        writer.Write(list.Count);
        foreach (T entry in list)
            writeEntry(writer, entry);
    }

    /// <summary>
    /// Arguments are evaluated left to right, so this reads id, frame and value in the order
    /// WriteEvent wrote them.
    /// </summary>
    static FloatEventEntry ReadEvent(BinaryReader reader) =>
        new(reader.ReadInt32(), reader.ReadInt32(), reader.ReadSingle());

    static void WriteScore(BinaryWriter writer, IntEntry entry)
    {
        writer.Write(entry.Frame);
        writer.Write(entry.Value);
    }

    static void WriteEvent(BinaryWriter writer, FloatEventEntry entry)
    {
        writer.Write(entry.EventId);
        writer.Write(entry.Frame);
        writer.Write(entry.Value);
    }
}
