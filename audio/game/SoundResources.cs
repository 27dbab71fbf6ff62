namespace Wendlestrut.Audio;

/// <summary>A table of numbered sounds that are loaded by name.</summary>
public sealed class SoundResources : Asset
{
    static SoundResources? _Instance;

    public SoundCollection[] sounds = [];

    public static SoundResources? Instance => _Instance ??= Assets.Load<SoundResources>("SoundResources");

    public SoundCollection? GetSoundCollection(int index) => index >= 0 && index < sounds.Length ? sounds[index] : null;

    /// <summary>The sounds whose names are one stem followed by 00, 01 and so on.</summary>
    public sealed class SoundCollection
    {
        public string path = "";
        public int count;

        SoundResource[]? _sounds;

        public SoundResource[] sounds =>
            _sounds?.Length == count
                ? _sounds
                : _sounds = [
                    .. Enumerable
                        .Range(0, count)
                        .Select(index => new SoundResource
                        {
                            index = index,
                            path = path,
                            chance = 1f,
                        }),
                ];
    }
}
