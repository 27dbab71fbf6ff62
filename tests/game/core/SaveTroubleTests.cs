/*
 * Blocks writing to the save folder and checks that the player is told of it by a notice, whose
 * scale is zero while it is hidden. One test blocks the folder during play and follows the notice
 * through showing and hiding; the other blocks it before the game exists.
 */
namespace Wendlestrut.Tests.Core;

public class SaveTroubleTests
{
    [Fact]
    public void AFolderThatTakesNoSaveIsToldOnScreenOnceInThePlayersLanguage()
    {
        using var driver = new Driver(new Setup { Language = SupportedLanguage.German });
        driver.WaitUntilReady();
        Transform notice = Scenes.Find<SaveTroubleNotice>()!.Transform;
        driver.Walk(2);
        Assert.Equal(Vector3.Zero, notice.LocalScale);

        using (SaveBlocker.Block(driver.Host.DataFolder))
        {
            // Walking gives the game something to save, and the long wait leaves room for its next
            // attempt.
            driver.Walk(2);
            driver.WaitUntil(() => notice.LocalScale.X > 0, seconds: 120);
            Assert.StartsWith(
                "Dein Fortschritt",
                notice.Owner.GetInChildren<FontRenderer>()!.DisplayText,
                StringComparison.Ordinal
            );

            // Still failing, and told no more.
            driver.WaitUntil(() => notice.LocalScale.X == 0, seconds: 10);
            // More progress means more to save, yet the notice must stay hidden while the failure
            // lasts.
            driver.Walk(6);
            Assert.True(Preferences.IsFailingToSave);
            Assert.Equal(Vector3.Zero, notice.LocalScale);
        }
    }

    [Fact]
    public void AFolderThatTakesNoSaveFromTheStartIsToldOnceTheGameIsOnScreen()
    {
        // Disposal runs in reverse: the driver closes first, then the block is lifted, and only
        // then is the folder given up.
        using var folder = new KeptFolder();
        using var blocked = SaveBlocker.Block(folder.Path);
        // The first write fails before the game scene is built, as it does in a window.
        using var driver = new Driver(
            new Setup
            {
                DataFolder = folder.Path,
                Coins = 5,
                Prepare = static stage => stage.Preferences.Save(),
            }
        );
        Assert.True(Preferences.IsFailingToSave);
        Transform notice = Scenes.Find<SaveTroubleNotice>()!.Transform;

        driver.WaitUntil(() => notice.LocalScale.X > 0, seconds: 5);
    }
}
