/*
 * Checks that a portion of the character texture lands on the right pixel and that equal seeds
 * give equal textures. The test first swaps the shared references for a copy, since it changes the
 * material's main texture.
 */
using System.Reflection;

namespace Wendlestrut.Tests.Customisation;

public class CharacterColouringTests
{
    [Fact]
    public void PortionsArePaintedFromTheTopLeftAndRepeatWithTheSeed()
    {
        using var driver = new Driver();
        PaintOnAMaterialOfItsOwn();
        // An all-black base, so any red in the result comes from the shirt.
        GlobalReferences.Instance.CharacterMaterial.MainTexture = Texture.Paint(16, 16, (_, _) => Colour.Black);
        CharacterColouring colouring = driver.Stage.CharacterColouring!;
        colouring.GetPortionWithName("Unpainted");
        CharacterColouring.TexturePortion shirt = colouring.GetPortionWithName("Shirt");
        // Red is at least 0.2 across the source, so whichever of the four options is drawn shows
        // up.
        shirt.SourceTexture = Texture.Paint(4, 1, (u, _) => new Colour(0.2f + u / 2, 0, 0));
        (shirt.Uv, shirt.PortionSize, shirt.Options) = (new Vector2(10.5f, 11.5f), Vector2.One, 4);

        Texture first = colouring.MakeTextureForRandomNumber(driver.Stage, new SeededRandom(7));

        Assert.Single(first.Pixels, pixel => pixel.ToColour().R > 0);
        // GetPixel counts rows from the bottom: row 12 from the top of 16 is row 3.
        Assert.True(first.GetPixel(10, 16 - 12 - 1).R > 0);
        Assert.Equal(first.Pixels, colouring.MakeTextureForRandomNumber(driver.Stage, new SeededRandom(7)).Pixels);
    }

    /// <summary>
    /// Gives the running game references of its own with a character material of its own: the references are content,
    /// which the games running beside it share.
    /// </summary>
    static void PaintOnAMaterialOfItsOwn()
    {
        // MemberwiseClone is protected, hence the reflection. The copy is shallow, so the material
        // needs copying separately.
        var references = (GlobalReferences)
            typeof(object)
                .GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!
                .Invoke(GlobalReferences.Instance, null)!;
        references.CharacterMaterial = references.CharacterMaterial.Copy();
        Stage.Current.Services.Keep(references);
    }
}
