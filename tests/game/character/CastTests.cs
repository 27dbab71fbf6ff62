/*
 * Checks that characters have names and moving faces, and that each holds together while it
 * stands, walks and falls. CastTests lends Wear, which unlocks and selects three slices, and
 * StandWalkAndFall, which puts the player through its paces, to the abstract CastInOnePiece. That
 * class loops over its share of the cast: wear, wait, compare, walk and fall, then reload the
 * scene. The sealed classes below it only choose the share, and being separate classes they can
 * run in parallel under xUnit.
 */
namespace Wendlestrut.Tests.Characters;

public class CastTests
{
    /// <summary>
    /// Body parts must stay closer together than this at every check.
    /// </summary>
    const float UnseenGap = 0.05f;

    [Fact]
    public void EveryNameIsTranslatedAndEveryFaceMoves()
    {
        using var driver = new Driver();
        foreach (CharacterProperties character in driver.Stage.References.Characters)
        {
            // Text that still holds the key's prefix counts as untranslated.
            Assert.DoesNotContain("Character_", character.TranslatedNameKey.TranslationIn(driver.Stage));
            foreach (bool isFemale in new[] { false, true })
            {
                SceneObject head = driver.Stage.Assets.Load<SceneObject>(character.Head.GetPathToModelFile(isFemale))!;
                FrameAnimatedMesh face = head.GetInChildren<FrameAnimatedMesh>()!;
                Assert.True(face.HasFrame("Blink") && face.HasFrame("Pant"), character.Name);
            }
        }
    }

    /// <summary>
    /// Returns the chosen slices as legs, body and head, the order of SliceType 0 to 2. The game
    /// puts them on later, so a caller has to let time pass before it looks at the player.
    /// </summary>
    internal static CharacterSliceProperties[] Wear(Stage stage, int legsIndex, int apart)
    {
        var worn = new CharacterSliceProperties[CharacterSlice.NumSliceTypes];
        for (int type = 0; type < worn.Length; type++)
        {
            // With legs at 4 and 7 apart, the body is 11 and the head 18, wrapped round at the end
            // of the list. With 0 apart all three come from one character.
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

    /// <summary>
    /// The walker must be alive and at rest on entry and is dead on return, so the scene has to be
    /// reloaded before the next one.
    /// </summary>
    internal static void StandWalkAndFall(Driver driver, BiPed walker, string name)
    {
        Assert.True(walker.HeadCenter.Y > 1.7f, $"{name} does not stand.");
        // Dancers move even when they stand, so they are let off the check for jitter.
        Assert.True(walker.Properties.DanceWhileWalking || walker.FastestPart() < 0.3f, $"{name} jitters.");

        var bot = new Bot(driver);
        // IsWhole stands first so that it is evaluated at every check, also before the twentieth
        // landing.
        driver.WalkUntil(bot, () => IsWhole() && bot.Landings >= 20);
        // The walk must not have ended in a death that put another walker in its place.
        Assert.Same(walker, driver.Stage.Player);

        driver.StepOnCrack();
        // Watches for gaps during the fall and for four seconds after it, when the head must lie
        // near the ground.
        driver.WaitUntil(() => IsWhole() && walker.UnscaledTimeSinceDeath > 4);
        Assert.InRange(walker.HeadCenter.Y, -1, 1);

        // Only hats come off.
        Assert.All(
            walker.Parts(),
            part => Assert.True(part.IsStillConnectedToRootByJoint || part.BodyName == "Hat", name)
        );

        // Asserts instead of returning false, so a gap fails the test at once and doesn't merely
        // prolong the wait.
        bool IsWhole()
        {
            Assert.True(walker.WidestGap() < UnseenGap, $"{name} opens by {walker.WidestGap()}.");
            return true;
        }
    }
}

/// <summary>
/// Every character worn whole, and a mix of legs, body and head, stood up, walked and felled. The cast is dealt out to
/// several classes, every so many characters from a first one, so that the classes run side by side.
/// </summary>
/// <param name="apart">Legs, body and head are that many places apart in the list: 0 is each character as a whole.</param>
public abstract class CastInOnePiece(int apart, int every, bool isFemale, int first)
{
    /// <summary>How many classes share the characters worn whole.</summary>
    internal const int Shares = 6;

    [Fact]
    public void EverybodyStandsWalksAndFallsInOnePiece()
    {
        using Driver driver = Walking.Start();
        driver.Stage.Inventory.BeFemale.Bool = isFemale;
        // With a first of 1 and every 6, this takes characters 1, 7, 13 and so on.
        for (int index = first; index < CharacterProperties.NumCharacters(driver.Stage); index += every)
        {
            CharacterSliceProperties[] worn = CastTests.Wear(driver.Stage, index, apart);
            driver.Wait(2);
            // Read anew in each round and after the wait, since reloading and changing clothes may
            // bring another player object.
            BiPed walker = driver.Stage.Player!;
            // Without this a choice that was never put on would go unnoticed, and the old figure
            // would be tested again.
            Assert.Equal(
                worn,
                [walker.Properties, walker.DesiredBodySlice!.Properties, walker.DesiredHeadSlice!.Properties]
            );

            CastTests.StandWalkAndFall(driver, walker, worn[0].CharacterProperties.Name);
            driver.Game.ReloadScene();
        }
    }
}

/// <summary>
/// The six classes start at 0 to 5 and step by Shares, so together they take each character once.
/// Changing Shares means adding or removing classes to match.
/// </summary>
public sealed class CastInOnePieceA() : CastInOnePiece(apart: 0, every: Shares, isFemale: false, first: 0);

public sealed class CastInOnePieceB() : CastInOnePiece(apart: 0, every: Shares, isFemale: false, first: 1);

public sealed class CastInOnePieceC() : CastInOnePiece(apart: 0, every: Shares, isFemale: false, first: 2);

public sealed class CastInOnePieceD() : CastInOnePiece(apart: 0, every: Shares, isFemale: false, first: 3);

public sealed class CastInOnePieceE() : CastInOnePiece(apart: 0, every: Shares, isFemale: false, first: 4);

public sealed class CastInOnePieceF() : CastInOnePiece(apart: 0, every: Shares, isFemale: false, first: 5);

/// <summary>
/// Takes legs from every fourth character, with the body 7 and the head 14 places further on.
/// </summary>
public sealed class MixedCastInOnePiece() : CastInOnePiece(apart: 7, every: 4, isFemale: true, first: 0);
