namespace Wendlestrut.Tests.Characters;

public class CastTests
{
    const float UnseenGap = 0.05f;

    /// <summary>Legs, body and head are that many places apart in the list: 0 is each character as a whole.</summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(7, 4, true)]
    public void EverybodyStandsWalksAndFallsInOnePiece(int apart, int every, bool isFemale)
    {
        using Driver driver = Walking.Start();
        driver.Stage.Inventory.BeFemale.Bool = isFemale;
        for (int index = 0; index < CharacterProperties.NumCharacters(driver.Stage); index += every)
        {
            CharacterSliceProperties[] worn = Wear(driver.Stage, index, apart);
            driver.Wait(2);
            BiPed walker = driver.Stage.Player!;
            Assert.Equal(
                worn,
                [walker.Properties, walker.DesiredBodySlice!.Properties, walker.DesiredHeadSlice!.Properties]
            );

            StandWalkAndFall(driver, walker, worn[0].CharacterProperties.Name);
            driver.Game.ReloadScene();
        }
    }

    [Fact]
    public void EveryNameIsTranslatedAndEveryFaceMoves()
    {
        using var driver = new Driver();
        foreach (CharacterProperties character in driver.Stage.References.Characters)
        {
            Assert.DoesNotContain("Character_", character.TranslatedNameKey.TranslationIn(driver.Stage));
            foreach (bool isFemale in new[] { false, true })
            {
                SceneObject head = driver.Stage.Assets.Load<SceneObject>(character.Head.GetPathToModelFile(isFemale))!;
                FrameAnimatedMesh face = head.GetInChildren<FrameAnimatedMesh>()!;
                Assert.True(face.HasFrame("Blink") && face.HasFrame("Pant"), character.Name);
            }
        }
    }

    static CharacterSliceProperties[] Wear(Stage stage, int legsIndex, int apart)
    {
        var worn = new CharacterSliceProperties[CharacterSlice.NumSliceTypes];
        for (int type = 0; type < worn.Length; type++)
        {
            int index = (legsIndex + type * apart) % CharacterProperties.NumCharacters(stage);
            worn[type] = CharacterSliceProperties.GetPropertiesForCharacterAndType(stage, index, (SliceType)type)!;
            worn[type].Unlock(stage);
        }

        // The rows must list a secret character before it can be chosen.
        stage.CharacterTurnTable!.SortCharacterOrder();
        Inventory inventory = stage.Inventory;
        inventory.SelectedLegs.Value = worn[0].CharacterIndex;
        inventory.SelectedBody.Value = worn[1].CharacterIndex;
        inventory.SelectedHead.Value = worn[2].CharacterIndex;
        return worn;
    }

    static void StandWalkAndFall(Driver driver, BiPed walker, string name)
    {
        Assert.True(walker.HeadCenter.Y > 1.7f, $"{name} does not stand.");
        Assert.True(walker.Properties.DanceWhileWalking || walker.FastestPart() < 0.3f, $"{name} jitters.");

        var bot = new Bot(driver);
        driver.WalkUntil(bot, () => IsWhole() && bot.Landings >= 20);
        Assert.Same(walker, driver.Stage.Player);

        driver.StepOnCrack();
        driver.WaitUntil(() => IsWhole() && walker.UnscaledTimeSinceDeath > 4);
        Assert.InRange(walker.HeadCenter.Y, -1, 1);

        // Only hats come off.
        Assert.All(
            walker.Parts(),
            part => Assert.True(part.IsStillConnectedToRootByJoint || part.BodyName == "Hat", name)
        );

        bool IsWhole()
        {
            Assert.True(walker.WidestGap() < UnseenGap, $"{name} opens by {walker.WidestGap()}.");
            return true;
        }
    }
}
