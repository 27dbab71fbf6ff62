/*
 * Checks character slices, the separately built portions of a body, both as physics and as paint.
 * One test drives a lone pair of legs by hand through creation and updates, and the other compares
 * the materials chosen for locked, bystander and burning characters.
 */
namespace Wendlestrut.Tests.Characters;

public class SliceTests
{
    [Fact]
    public void ASliceIsBuiltOnceAndStaysStiffUntilItsCharacterIsWhole()
    {
        using Driver driver = Walking.Start();
        var legs = (BiPed)CharacterSlice.CreateSlice(driver.Stage, SliceType.Legs, 1, female: true)!;
        legs.CharacterType = CharacterType.Bystander;
        legs.ZoomedInAmount = 1;

        int builds = 0;
        for (int frame = 0; frame < 10; frame++)
        {
            // Creation is attempted on all ten frames, and the count must end at 1, so later
            // attempts have to report false instead of building again.
            builds += legs.AttemptCreation(new Vector3(-3, 0, 2), Quaternion.Identity) ? 1 : 0;
            legs.FixedUpdate();
            legs.UpdateBodyProperties();
            driver.Step();
        }

        Assert.Equal(1, builds);
        Assert.Equal(["FootR", "FootL"], legs.Feet.Select(foot => foot.Name));
        Assert.Equal(1, legs.AverageLegLength, tolerance: 0.05f);
        Assert.All(legs.Bodies, part => Assert.True(part.IsKinematic));
    }

    [Fact]
    public void OnlyThePlayersLockedSlicesAreGreyAndABurnFadesFromRed()
    {
        using Driver driver = Walking.Start();
        BiPed walker = BiPed.Instance!;
        Material paint = walker.DefaultMaterials[0];
        CharacterSlice locked = CharacterSlice.CreateSlice(driver.Stage, SliceType.Head, 20, female: false)!;

        // Same compares references, so the grey version of a paint has to be one shared material
        // and not a fresh copy per request.
        Assert.Same(
            CharacterSlice.GetGreyVersionOfMaterial(driver.Stage, paint),
            locked.GetAlternateMaterialToUse(paint)
        );
        locked.CharacterType = CharacterType.Bystander;
        Assert.Same(paint, locked.GetAlternateMaterialToUse(paint));

        walker.FallOver(DeathType.Burned);
        // No time has passed since the fall, so green is at its starting value, 0.25 / 1.75 or
        // about 0.143. After 1.6 seconds the renderer must hold the original material object
        // again.
        Assert.Equal(0.25f / 1.75f, walker.GetAlternateMaterialToUse(paint).Colour.G, tolerance: 0.001f);
        driver.WaitUntil(() => walker.TimeSinceBurned > 1.6f);
        Assert.Same(paint, walker.Renderers[0].Renderer.Material);
    }
}
