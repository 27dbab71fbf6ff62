using Wendlestrut.Content;
using Wendlestrut.Content.Hub;
using Wendlestrut.Content.Hub.Inbox;
using Wendlestrut.Content.Screens;

namespace Wendlestrut.Tests.Hub;

public class ScrollFadeTests
{
    /// <summary>
    /// A post's last line fades only while more writing lies below the view's edge. A closing paragraph leaves an
    /// empty line after the text, and the list has padding under it: with only those out of sight, the text has
    /// ended, and fading its last line would tell the reader it goes on.
    /// </summary>
    [Theory]
    [InlineData("\n", false)]
    [InlineData("\n\nAnd a paragraph after it.\n", true)]
    public void APostFadesItsLastLineOnlyWhileMoreWritingLiesBelow(string after, bool fades)
    {
        using var host = new HeadlessHost();
        // The writing needs the game's font, which comes with its content.
        GameContent.Register();
        HubStage stage = HubStage.Build(host.Stage);
        UIRect view = stage.Popups.Frame("Post", 600, 400);
        UIRect content = HubKit.ScrollList(view);
        ScrollFade.Add(view, height: 40, HubKit.Paper);
        TextLabel text = InboxScreens.WritingLabel(content.Frame("Text", 552, 0), 40, TextAlign.Left);
        text.Text = "The owl has pinned up fresh missions.\nWalk far, walk fast.";
        host.Step();
        // Just tall enough for the text and the list's padding.
        view.SizeDelta = new Vector2(600, content.Size.Y);
        host.Step();
        Assert.False(FadeOf(view).ActiveSelf);

        text.Text += after;
        host.Step(2);
        Assert.True(content.Size.Y > view.Size.Y, "Nothing lies below the view's edge");
        Assert.Equal(fades, FadeOf(view).ActiveSelf);
    }

    static SceneObject FadeOf(UIRect view) => view.Owner.Get<ScrollFade>()!.Fade;
}
