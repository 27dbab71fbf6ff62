using System.Globalization;

namespace Wendlestrut.Content.Customisation;

/// <summary>A coin and a number as one button icon.</summary>
static class PriceTag
{
    const float Pixel = 0.2f;
    const float DigitAdvance = 4 * Pixel;
    const float CoinRadius = 0.52f;
    const float Depth = 0.25f;

    /// <summary>Three pixels by five, top row first.</summary>
    static readonly string[] Digits =
    [
        "####.##.##.####",
        ".#.##..#..#.###",
        "###..#####..###",
        "###..####..####",
        "#.##.####..#..#",
        "####..###..####",
        "####..####.####",
        "###..#..#..#..#",
        "####.#####.####",
        "####.####..####",
    ];

    public static Model For(int cost)
    {
        string number = cost.ToString(CultureInfo.InvariantCulture);
        Model coin = Shapes.Group(
            Shapes.Disc(CoinRadius, Depth, Palette.Gold, 16),
            Shapes.Star(0.36f, Depth * 1.3f, Palette.Butter)
        );
        Model figures = Shapes.Many(
            number.Length,
            i => Digit(number[i] - '0').At(x: CoinRadius + 1.5f * Pixel + i * DigitAdvance)
        );
        return Shapes.Group(coin, figures).Centred().At(z: -0.3f);
    }

    static Model Digit(int value) =>
        Shapes.Many(
            Digits[value].Length,
            i =>
                Digits[value][i] == '#'
                    ? Shapes.Block(Pixel, Pixel, Depth, Colour.White).At(i % 3 * Pixel, (1.5f - i / 3) * Pixel)
                    : Shapes.Nothing
        );
}
