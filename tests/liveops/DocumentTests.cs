/*
 * Pins down how live-ops JSON is read and written through `LiveopsJson`. Placement documents are
 * read leniently: property names match in any case, and unknown enumeration words become `None`.
 * Posts are stricter, with field names that must match exactly. In both, a document that cannot be
 * read ends in a `JsonException`, which callers have to handle.
 */
using System.Text.Json;
using Korvane.Liveops.Messaging;

namespace Korvane.Liveops.Tests;

public class DocumentTests
{
    [Fact]
    public void ConditionEnumerationsReadSafelyAndTheSecondValueWins()
    {
        OvixPlacement document = LiveopsJson.ReadPlacements(
            """
            {"Placements": [{"id": "LevelEnd", "conditions": [
              {"type": "compare_anyy", "value": "game", "value2": "custom", "cooldown_type": 2, "constant_int": null},
              {"TYPE": "cooldown", "value": "played_day", "value2": "none", "cooldown_type": "global"}]}]}
            """
        )!;
        // The unknown word `compare_anyy` reads as `None`, and the number 2 is accepted for
        // `Global`. `value2` holds `custom`, which replaces `game` in `Value`, while `Value2`
        // itself stays `None`.
        Condition misspelt = document.Placements![0].Conditions![0];
        Condition plain = document.Placements[0].Conditions![1];
        Assert.Equal(
            (
                Condition.Test.None,
                Condition.Quantity.Custom,
                Condition.Quantity.None,
                Condition.CooldownScope.Global,
                (int?)null
            ),
            (misspelt.Type, misspelt.Value, misspelt.Value2, misspelt.CooldownType, misspelt.ConstantInt)
        );
        // A `value2` of `none` replaces nothing, so `played_day` survives.
        Assert.Equal((Condition.Test.Cooldown, Condition.Quantity.PlayedDay), (plain.Type, plain.Value));
    }

    /// <summary>
    /// Null is fine for the optional `constant_int` but not for an enumeration, and one such field
    /// fails the read for all placements.
    /// </summary>
    [Fact]
    public void ANullEnumerationRejectsTheWholeDocument()
    {
        var failure = Assert.Throws<JsonException>(() =>
            LiveopsJson.ReadPlacements("""{"placements": [{"conditions": [{"cooldown_type": null}]}]}""")
        );
        Assert.Contains("Cannot convert null value to", failure.Message);
    }

    [Fact]
    public void APostRoundTripsByExactFieldNamesOnly()
    {
        RichInboxPost post = LiveopsJson.ReadPost(
            """{"id": "a", "Title": "ignored", "version": 3, "translations": [{"languageCode": "en", "body": "<p>x</p>"}]}"""
        )!;
        // `Title` with a capital is not the field `title`, so it is skipped and the property stays
        // null.
        Assert.Equal(("a", null, 3), (post.Id, post.Title, post.Version));
        RichInboxPost again = LiveopsJson.ReadPost(LiveopsJson.WritePost(post))!;
        Assert.Equal("<p>x</p>", again.Translations![0].Body);
        // Null fields are written out and the order is fixed, so a change of property order or
        // null handling breaks this.
        Assert.StartsWith(
            "{\"id\":\"a\",\"sourceUrl\":null,\"group\":null,\"version\":3,",
            LiveopsJson.WritePost(post)
        );
    }

    [Fact]
    public void APostThatIsNotJsonFailsToRead()
    {
        Assert.Throws<JsonException>(() => LiveopsJson.ReadPost("<html>not a post</html>"));
    }
}
