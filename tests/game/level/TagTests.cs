/*
 * Tests how props are chosen by their tags. A condition gives an asset a weight, a weighted draw
 * picks among the matches, and restrictions hold a chunk to one variant of a tag. TallOak serves
 * as the sample asset, and Leaf and Of build the condition trees.
 */
namespace Wendlestrut.Tests;

public class TagTests
{
    const int Tree = 1;
    const int Tall = 2;
    const int Lamp = 3;

    /// <summary>
    /// Tree has variant 7 and amount 0.5; Tall has variant 0, meaning none in particular, and
    /// amount 4.
    /// </summary>
    static readonly TaggedAsset TallOak = new() { Tags = [new(Tree, Identifier: 7, Amount: 0.5f), new(Tall, 0, 4)] };

    [Fact]
    public void AConditionWeighsAnAssetAlikeAsATreeAndOnceStored()
    {
        (TagCondition Condition, float Chance)[] cases =
        [
            (Leaf(Tree, amount: 2), 1),
            (Leaf(Lamp), 0),
            (Leaf(Tree, identifier: 7), 0.5f),
            (Leaf(Tall, identifier: 7), 0),
            (Of(TagCondition.ContainerIdAny, Leaf(Tree), Leaf(Lamp), Leaf(Tall)), 4.5f),
            (Of(TagCondition.ContainerIdAll, Leaf(Tree, amount: 2), Leaf(Tall, amount: 3)), 12),
            (Of(TagCondition.ContainerIdAll), 0),
            (Of(TagCondition.ContainerIdNot, Leaf(Tree)), 0),
            (Of(TagCondition.ContainerIdNot, Leaf(Lamp)), 1),
            // The inner product is settled by its first child, and its second must still be read past.
            (
                Of(TagCondition.ContainerIdAny, Of(TagCondition.ContainerIdAll, Leaf(Lamp), Leaf(Tall)), Leaf(Tree)),
                0.5f
            ),
        ];

        foreach ((TagCondition condition, float chance) in cases)
        {
            var stored = new TagConditionsSerialized(condition);
            Assert.Equal(chance, stored.GetChanceForAsset(TallOak));
            Assert.Equal(chance, stored.Tags.GetChanceForAsset(TallOak));
        }
        // With no condition stored, this variant of the call answers 1, so the asset keeps its
        // normal weight.
        Assert.Equal(1, new TagConditionsSerialized().GetChanceForAssetOrOneIfInvalid(TallOak));
    }

    /// <summary>
    /// The weights add up to 4, so "light" owns draws below 1 / 4. Exactly 0.25 already goes to
    /// "heavy", and a draw of 1 must still find an asset.
    /// </summary>
    [Theory]
    [InlineData(0, "light")]
    [InlineData(0.24f, "light")]
    [InlineData(0.25f, "heavy")]
    [InlineData(1, "heavy")]
    public void ADrawGoesByWeightAndSkipsWhatHasNone(float draw, string picked)
    {
        var matches = new TaggedAssets.PotentialTagMatches();
        matches.AddPossibleMatch(new TaggedAsset { Guid = "light" }, 1);
        matches.AddPossibleMatch(new TaggedAsset { Guid = "never" }, 0);
        matches.AddPossibleMatch(new TaggedAsset { Guid = "heavy" }, 3);

        Assert.Equal(picked, matches.PickRandom(draw)!.Guid);
    }

    [Fact]
    public void TheFirstVariantChosenRulesOutTheOthersUnlessOneIsForced()
    {
        var restrictions = new RestrictedTagIdentifiers();
        restrictions.AddTagIdentifier(Tree, 2, forceOnce: false);
        // Variant 2 was chosen first, so this unforced 7 is ignored and an oak of variant 7 stays
        // excluded.
        restrictions.AddTagIdentifier(Tree, 7, forceOnce: false);
        restrictions.AddTagIdentifier(Tall, 1, forceOnce: false);
        Assert.True(restrictions.Excludes(TallOak));

        restrictions.AddTagIdentifier(Tree, 7, forceOnce: true);
        // Neither the earlier 2 nor this later 9 may shut out the forced 7. Tall is still held to
        // 1, yet the oak's Tall tag of variant 0 does not exclude it.
        restrictions.AddTagIdentifier(Tree, 9, forceOnce: true);
        Assert.False(restrictions.Excludes(TallOak));
    }

    [Fact]
    public void ChangingAnAmountKeepsTheVariantAndTheTagsInOrder()
    {
        var lamp = new TaggedAsset { Tags = [new(Lamp, Identifier: 4, Amount: 1)] };
        lamp.SetAmountForTag(Lamp, 2);
        lamp.SetAmountForTag(Tree, 0);
        lamp.SetAmountForTag(Tall, 3);
        lamp.SetAmountForTag(Tree, 1);
        // Tags are ordered by id however they were added; new ones get variant 0, and Lamp keeps
        // its 4.
        Assert.Equal([new(Tree, 0, 1), new(Tall, 0, 3), new(Lamp, 4, 2)], lamp.Tags);

        // An amount of zero removes the tag altogether.
        lamp.SetAmountForTag(Tall, 0);
        Assert.Equal([Tree, Lamp], lamp.Tags.Select(tag => tag.Id));
    }

    /// <summary>
    /// The defaults are neutral: amount 1 leaves the asset's weight unchanged, and identifier 0
    /// accepts any variant.
    /// </summary>
    static TagCondition Leaf(int tag, float amount = 1, int identifier = 0) =>
        new()
        {
            Tag = tag,
            Amount = amount,
            Identifier = identifier,
        };

    /// <summary>
    /// A container is an ordinary condition whose Tag holds a container id in place of a real tag.
    /// </summary>
    static TagCondition Of(int container, params TagCondition[] children) =>
        new() { Tag = container, ChildConditions = [.. children] };
}
