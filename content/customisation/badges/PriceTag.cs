/*
 * Draws a price as one icon mesh, a coin with the number in pixel digits to its right. For turns
 * the cost into text, and Digit sets a bar for each '#' in a character's pattern. The group is
 * centred last, so the icon stays in the middle however many digits it has.
 */
using System.Globalization;

namespace Wendlestrut.Content.Customisation;

/// <summary>A coin and a number as one button icon.</summary>
static class PriceTag
{
    const float Pixel = 0.22f;
    /// <summary>
    /// Three pixels of digit and a gap of 0.8 of a pixel.
    /// </summary>
    const float DigitAdvance = 3.8f * Pixel;
    const float CoinRadius = 0.52f;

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

    public static Mesh For(int cost)
    {
        // Each character becomes an index into Digits, so the cost must not be negative: '-' less
        // '0' is -3, outside the table.
        string number = cost.ToString(CultureInfo.InvariantCulture);
        Model coin = Shapes.Group(
            Stencil.Circle(CoinRadius).Painted(Palette.Gold),
            Stencil.Star(0.38f).Painted(Palette.Pumpkin).At(z: -0.02f)
        );
        Model figures = Shapes.Many(
            number.Length,
            i => Digit(number[i] - '0').At(x: CoinRadius + 2.5f * Pixel + i * DigitAdvance)
        );
        return Stencil.Icon(Shapes.Group(coin, figures).Centred());
    }

    /// <summary>
    /// Cell i is in column i % 3 and row i / 3, and the middle row is at y = 0, level with the
    /// coin: cell 7 is the centre.
    /// </summary>
    static Model Digit(int value) =>
        Shapes.Many(
            Digits[value].Length,
            i =>
                Digits[value][i] == '#'
                    ? Stencil.Bar(Pixel, Pixel).At(i % 3 * Pixel, (2 - i / 3) * Pixel)
                    : Shapes.Nothing
        );
}
