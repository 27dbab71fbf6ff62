/*
 * Checks the Halloween chaser: whether it catches a player of a given pace, and which character it
 * is made from. The first test lets a Bot walk until it has landed enough steps or died, and the
 * second respawns the monster from lists it supplies.
 */
namespace Wendlestrut.Tests.Characters;

public class MonsterTests
{
    [Theory]
    [InlineData(0.2f, DeathType.NotDead)]
    [InlineData(0.9f, DeathType.CaughtPlayer)]
    public void ItCatchesADawdlerButNotASteadyWalker(float pause, DeathType outcome)
    {
        using Driver driver = Walking.Start(WorldType.Halloween, distance: 0);
        var bot = new Bot(driver) { Pause = pause };

        // Stopping on death as well as at 80 landings lets both cases share one loop; the outcome
        // then tells which condition ended it.
        driver.WalkUntil(bot, () => bot.Landings >= 80 || driver.Game.PlayerHasDiedThisRound);

        Assert.Equal(outcome, driver.Stage.Player!.DeathType);
        Assert.Equal(outcome, driver.Stage.Scenes.Find<MonsterBiped>()!.Legs!.DeathType);
    }

    [Fact]
    public void OneIsChosenEvenIfThePlayerIsDressedAsAllOfThem()
    {
        using Driver driver = Walking.Start(WorldType.Halloween, distance: 100);
        MonsterBiped lair = driver.Stage.Scenes.Find<MonsterBiped>()!;
        CharacterProperties player = driver.Stage.Player!.Properties.CharacterProperties;
        CharacterProperties other = lair.MonstersToCreate[0];

        CharacterProperties ChooseFrom(params CharacterProperties[] monsters)
        {
            // The list must be replaced before the respawn, since the spawn picks from it. With
            // one entry unlike the player that entry must win; with none, the player's own
            // character is accepted.
            lair.MonstersToCreate = monsters;
            lair.DestroyCharacter();
            lair.SpawnBiped();
            return lair.Legs!.Properties.CharacterProperties;
        }

        Assert.Same(other, ChooseFrom(player, player, other, player));
        Assert.Same(player, ChooseFrom(player, player));
    }
}
