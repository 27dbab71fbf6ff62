/*
 * Checks the rules behind a character's definition: which entry applies to a body part, how joint
 * settings for the dead merge with those for the living, and how unlocked slices are counted and
 * saved. The first two work on plain objects; the last needs a host, because unlocks live in its
 * inventory and preferences.
 */
using JointProperties = Wendlestrut.Customisation.Character.JointProperties;

namespace Wendlestrut.Tests.Characters;

public class CharacterDefinitionTests
{
    [Theory]
    [InlineData("ForearmL", 3)]
    [InlineData("ForearmR", 2)]
    [InlineData("ArmL", 1)]
    [InlineData("Hat", null)]
    public void APartTakesTheLongestEntryThatStartsItsName(string part, int? massScale)
    {
        // The longest entry stands between shorter ones and in capitals, so neither taking the
        // first or last match nor minding case would pass. ForearmL fits both FOREARML and Forearm
        // and takes 3, ForearmR fits only Forearm, and Hat fits none and gives null.
        var body = new BodySliceProperties { Bodies = [Entry("Arm", 1), Entry("FOREARML", 3), Entry("Forearm", 2)] };

        Assert.Equal(massScale, body.GetPropertiesForBody(part, female: true)?.MassScale);

        static Character.NamedBodyProperties Entry(string name, float massScale) =>
            new()
            {
                Name = name,
                Properties = new() { MassScale = massScale },
            };
    }

    /// <summary>
    /// A stiffness of 0 means not set and keeps the living 4, a negative one asks for 0, and a
    /// positive one replaces.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(-3, 0)]
    [InlineData(7, 7)]
    public void AnAfterDeathJointOverridesOnlyWhatItSets(float stiffness, float expected)
    {
        var alive = new JointProperties(50, 5, 10, 0) { Stiffness = 4 };
        // Only YRange and, in two of the cases, Stiffness are set; the rest keeps the living
        // values.
        var dead = new JointProperties(JointProperties.NotSet) { YRange = 20, Stiffness = stiffness };

        Assert.Equal(new JointProperties(50, 5, 20, 0) { Stiffness = expected }, JointProperties.Merge(alive, dead));
    }

    [Fact]
    public void UnlocksAreCountedAndSavedForEachSlice()
    {
        using var host = new HeadlessHost();
        host.Stage.Assets.Register("Characters/Heron", () => new CharacterProperties());
        // The static calls from here on reach the host made above, so it has to exist first.
        CharacterProperties heron = Assets.Load<CharacterProperties>("Characters/Heron")!;
        Inventory inventory = Inventory.Instance;
        inventory.CharacterUnlockCount.Value = 3;
        int lastRepeat = inventory.LastGotRepeatAtUnlockCount.Value;
        Assert.True(heron.IsFullyLocked(host.Stage));

        heron.Body.Unlock(host.Stage);
        // The count stood at 3, so the first unlock is number 4, and that number is what gets
        // saved for the slice.
        Assert.Equal(4, Preferences.GetInt("character.heron.Body", 0));
        // The indexes are sums of 1 for legs, 2 for body and 4 for head: the body alone is 2, and
        // the two still locked make 5. Legs, slice 0, are the first locked.
        Assert.Equal(
            (2, 5, 0),
            (
                heron.UnlockedCombinationIndex(host.Stage),
                heron.LockedCombinationIndex(host.Stage),
                heron.FirstLockedSlice(host.Stage)
            )
        );
        Assert.Equal(lastRepeat, inventory.LastGotRepeatAtUnlockCount.Value);

        heron.Body.Unlock(host.Stage);
        // Unlocking the body again is a repeat: it takes number 5, which is also noted as the last
        // repeat.
        Assert.Equal((5, 5), (heron.Body.UnlockedValue(host.Stage).Value, inventory.LastGotRepeatAtUnlockCount.Value));

        heron.Rarity = 0;
        // With rarity 0 all three slices count as unlocked though only the body was, and -1 says
        // that none is locked.
        Assert.Equal((3, -1), (heron.NumSlicesUnlocked(host.Stage), heron.FirstLockedSlice(host.Stage)));
    }
}
