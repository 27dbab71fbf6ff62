using Wendlestrut.Hub;

namespace Wendlestrut.Tests.Hub;

/// <summary>The authored avatars, as the hub's screens look them up by the id an account carries.</summary>
public class SocialDataTests
{
    [Theory]
    [InlineData("b", "b")]
    [InlineData("nobody", "a")]
    [InlineData(null, "a")]
    public void AnUnknownAvatarIsTheFirstAndAnEmptyTableHasNone(string? id, string worn)
    {
        var table = new SocialScriptable { Avatars = [new("a", null, 0), new("b", null, 5)] };
        Assert.Equal(worn, table.GetAvatarById(id)!.Id);
        Assert.Null(new SocialScriptable().GetAvatarById(id));
    }
}
