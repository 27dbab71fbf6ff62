namespace Wendlestrut.Tests;

public class BelongingTests
{
    sealed class Marker : Component;

    [Fact]
    public void AnObjectBelongsToTheGameWhoseSceneHoldsItWhereverItMoves()
    {
        using var first = new HeadlessHost();
        using var second = new HeadlessHost();

        var root = new SceneObject(first.Stage, "Root");
        Marker marker = root.AddChild("Child").Add<Marker>();
        Assert.Same(first.Stage, marker.Stage);
        Assert.Same(first.Stage, root.Copy().Stage);
        Assert.Same(second.Stage, root.CopyInto(second.Stage).Stage);

        // A template belongs to no game until a piece of it is put into one; a piece taken out stays where it was.
        SceneObject template = SceneObject.Template("Template");
        Marker unplaced = template.AddChild("Piece").Add<Marker>();
        Assert.Null(template.Stage);
        Assert.Throws<InvalidOperationException>(() => unplaced.Stage);

        // Nor does a template's copy made without a parent: the caller names the game, rather than one being guessed.
        Assert.Contains("CopyInto", Assert.Throws<InvalidOperationException>(() => template.Copy()).Message);
        Assert.Throws<InvalidOperationException>(() => unplaced.Copy());
        Assert.Same(second.Stage, unplaced.CopyInto(second.Stage).Stage);

        // A component made but not yet put on an object says so by its type, as set-up code on it would first meet.
        Assert.Equal(
            "The Marker is not on an object of a game yet.",
            Assert.Throws<InvalidOperationException>(() => new Marker().Stage).Message
        );
        unplaced.Transform.SetParent(root.Transform);
        Assert.Same(first.Stage, unplaced.Stage);
        marker.Transform.SetParent(null);
        Assert.Same(first.Stage, marker.Stage);
        Assert.Contains(marker, first.Stage.Scenes.FindAll<Marker>());
        Assert.DoesNotContain(marker, second.Stage.Scenes.FindAll<Marker>());
    }
}
