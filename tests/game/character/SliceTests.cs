namespace Wendlestrut.Tests.Characters;

public class SliceTests
{
    [Fact]
    public void ASliceIsBuiltOnceAndStaysStiffUntilItsCharacterIsWhole() =>
        Isolated.Run(static () =>
        {
            using Driver driver = Walking.Start();
            var legs = (BiPed)CharacterSlice.CreateSlice(CharacterSlice.Type.Legs, 1, female: true)!;
            legs.characterType = CharacterType.Bystander;
            legs.zoomedInAmount = 1;

            int builds = 0;
            for (int frame = 0; frame < 10; frame++)
            {
                builds += legs.AttemptCreation(new Vector3(-3, 0, 2), Quaternion.Identity) ? 1 : 0;
                legs.FixedUpdate();
                legs.UpdateBodyProperties();
                driver.Step();
            }

            Assert.Equal(1, builds);
            Assert.Equal(["FootR", "FootL"], legs.feet.Select(foot => foot.name));
            Assert.Equal(1, legs.averageLegLength, tolerance: 0.05f);
            Assert.All(legs.bodies, part => Assert.True(part.isKinematic));
        });

    [Fact]
    public void OnlyThePlayersLockedSlicesAreGreyAndABurnFadesFromRed() =>
        Isolated.Run(static () =>
        {
            using Driver driver = Walking.Start();
            BiPed walker = BiPed.Instance!;
            Material paint = walker.defaultMaterials[0];
            CharacterSlice locked = CharacterSlice.CreateSlice(CharacterSlice.Type.Head, 20, female: false)!;

            Assert.Same(CharacterSlice.GetGreyVersionOfMaterial(paint), locked.GetAlternateMaterialToUse(paint));
            locked.characterType = CharacterType.Bystander;
            Assert.Same(paint, locked.GetAlternateMaterialToUse(paint));

            walker.FallOver(BiPed.DeathType.Burned);
            Assert.Equal(0.25f / 1.75f, walker.GetAlternateMaterialToUse(paint).Colour.G, tolerance: 0.001f);
            driver.WaitUntil(() => walker.timeSinceBurned > 1.6f);
            Assert.Same(paint, walker.renderers[0].renderer.Material);
        });
}
