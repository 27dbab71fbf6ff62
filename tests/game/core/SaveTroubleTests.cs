namespace Wendlestrut.Tests.Core;

public class SaveTroubleTests
{
    [Fact]
    public void AFolderThatTakesNoSaveIsToldOnScreenOnceInThePlayersLanguage() =>
        Isolated.Run(static () =>
        {
            using var driver = new Driver(new Setup { Language = SupportedLanguage.German });
            driver.WaitUntilReady();
            Transform notice = Scenes.Find<SaveTroubleNotice>()!.Transform;
            driver.Walk(2);
            Assert.Equal(Vector3.Zero, notice.LocalScale);

            using (SaveBlocker.Block(driver.Host.DataFolder))
            {
                driver.Walk(2);
                driver.WaitUntil(() => notice.LocalScale.X > 0, seconds: 120);
                Assert.StartsWith(
                    "Dein Fortschritt",
                    notice.Owner.GetInChildren<FontRenderer>()!.DisplayText,
                    StringComparison.Ordinal
                );

                // Still failing, and told no more.
                driver.WaitUntil(() => notice.LocalScale.X == 0, seconds: 10);
                driver.Walk(6);
                Assert.True(Preferences.IsFailingToSave);
                Assert.Equal(Vector3.Zero, notice.LocalScale);
            }
        });

    [Fact]
    public void AFolderThatTakesNoSaveFromTheStartIsToldOnceTheGameIsOnScreen()
    {
        using var folder = new KeptFolder();
        Isolated.Run(
            folder.Path,
            static folder =>
            {
                using var blocked = SaveBlocker.Block(folder);
                // The first write fails before the game scene is built, as it does in a window.
                using var driver = new Driver(
                    new Setup
                    {
                        DataFolder = folder,
                        Coins = 5,
                        Prepare = Preferences.Save,
                    }
                );
                Assert.True(Preferences.IsFailingToSave);
                Transform notice = Scenes.Find<SaveTroubleNotice>()!.Transform;

                driver.WaitUntil(() => notice.LocalScale.X > 0, seconds: 5);
            }
        );
    }
}
