namespace Wendlestrut.Audio;

/// <summary>A table of numbered sounds that are loaded by name.</summary>
public sealed class SoundResources : Asset
{
    public SoundCollection[] Sounds { get; set; } = [];

    public SoundCollection? GetSoundCollection(int index) => index >= 0 && index < Sounds.Length ? Sounds[index] : null;

    /// <summary>The sounds whose names are one stem followed by 00, 01 and so on.</summary>
    public sealed class SoundCollection
    {
        public string Path { get; set; } = "";
        public int Count { get; set; }

        SoundResource[]? sounds;

        // Made from the path and count alone; games on other threads that ask at once all keep the first one made.
        public SoundResource[] Sounds
        {
            get
            {
                SoundResource[]? made = Volatile.Read(ref sounds);
                if (made?.Length == Count)
                    return made;
                SoundResource[] fresh =
                [
                    .. Enumerable
                        .Range(0, Count)
                        .Select(index => new SoundResource
                        {
                            Index = index,
                            Path = Path,
                            Chance = 1f,
                        }),
                ];
                return Interlocked.CompareExchange(ref sounds, fresh, made) == made
                    ? fresh
                    : Volatile.Read(ref sounds)!;
            }
        }
    }
}
