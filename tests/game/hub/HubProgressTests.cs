using System.Globalization;

namespace Wendlestrut.Tests;

public class HubProgressTests
{
    /// <summary>
    /// The end-of-run screen is where the inbox looks for posts that wait for a player's progress: by the time it comes
    /// up, the hub already knows the steps of the run that just ended.
    /// </summary>
    [Fact]
    public void TheEndOfRunScreenFindsTheRunsStepsAlreadyWithTheHub()
    {
        using var driver = new Driver(new Setup { Distance = 100 });
        driver.Walk(6);
        driver.Fall();
        WendleKorvanePlus levelEnd = driver
            .Stage.Scenes.FindAll<WendleKorvanePlus>(includeInactive: true)
            .Find(container => container.Placement == RichInbox.PlacementLevelEndId)!;
        driver.WaitUntil(() => levelEnd.IsActiveAndEnabled);

        Assert.Equal(
            driver.Stage.Inventory.TotalStepCount.Value.ToString(CultureInfo.InvariantCulture),
            driver.Stage.KorvanePlusSystem!.GetCustomValue("TotalStepCount")
        );
    }
}
