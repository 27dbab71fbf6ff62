namespace Wendlestrut.Content.Worlds;

/// <summary>How what fills a slot may differ from one chunk to the next. The default is always there, and as modelled.</summary>
public readonly record struct Variety
{
    /// <summary>The chance that the slot stays empty.</summary>
    public float Empty { get; init; }

    /// <summary>How far it may stand from the slot, either way along each axis.</summary>
    public Vector3 Stray { get; init; }

    /// <summary>How much bigger it may be: 0.3 is up to 30%.</summary>
    public float Growth { get; init; }

    /// <summary>Whether half of them are flipped end for end along z.</summary>
    public bool Mirrors { get; init; }

    /// <summary>For whatever grew where it stands: a little out of line, of any size and either way round.</summary>
    public static Variety Natural { get; } =
        new()
        {
            Stray = new(0.4f, 0, 0.6f),
            Growth = 0.3f,
            Mirrors = true,
        };

    internal TaggedAssetLoader LoaderOf(Props props) =>
        new()
        {
            Tags = Catalogue.Having(props.Tag),
            ChanceOfNothing = Empty,
            SpawnOffsetMin = -Stray,
            SpawnOffsetMax = Stray,
            UniformScale = true,
            ScaleVariance = new Vector3(1 + Growth),
            ChanceOfSwappingAxis = new Vector3(0, 0, Mirrors && !props.CastsShadows ? 0.5f : 0),
        };
}
