/*
 * Checks small helpers one by one: wrapping arithmetic, triangular numbers, rotations, matrices,
 * distance labels, tree walks and animation events. The tests share no state, and only the one for
 * animation events starts a game, because it reads that game's log.
 */
namespace Wendlestrut.Tests.Core;

public class UtilsTests
{
    /// <summary>
    /// With length 5, -1 wraps to 4, where the % operator would give -1. Only a length of zero
    /// tells the two apart: Repeat returns the value, 7, and Mod returns 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 4, 4)]
    [InlineData(-5, 5, 0, 0)]
    [InlineData(7, 5, 2, 2)]
    [InlineData(7, 0, 7, 0)]
    public void RemaindersAreNeverNegativeAndSurviveZero(int value, int length, int repeat, int mod) =>
        Assert.Equal((repeat, mod), (Utils.Repeat(value, length), Utils.Mod(value, length)));

    [Fact]
    public void EveryTriangularNumberStartsItsOwnCheckpoint()
    {
        // The sum up to 3 is 6, so 6 must give 3 and 5 must still give 2. The largest sum tested,
        // 1,799,970,000, fits an int.
        for (int n = 1; n < 60_000; n++)
        {
            int sum = Utils.GetSumOfAllNumbersUpToNumber(n);
            Assert.Equal(n, Utils.GetNumberThatIsForSumOfAllNumbersUpToNumber(sum));
            Assert.Equal(n - 1, Utils.GetNumberThatIsForSumOfAllNumbersUpToNumber(sum - 1));
        }
    }

    [Fact]
    public void TorqueTakesTheShorterWayRound()
    {
        // A turn of 270 degrees about up equals 90 about down, which is the expected torque. A
        // rotation holding NaN must give no torque at all.
        Vector3 torque = Utils.TorqueVectorFromToRotation(Quaternion.Identity, Quaternion.AngleAxis(270, Vector3.Up));
        Assert.True(Utils.IsAbout(torque, Vector3.Down * 90), torque.ToString());
        Assert.Equal(
            Vector3.Zero,
            Utils.TorqueVectorFromToRotation(Quaternion.Identity, new Quaternion(float.NaN, 0, 0, 1))
        );
    }

    [Fact]
    public void AMirroredMatrixComesApartIntoThePoseThatRebuildsIt()
    {
        // One negative scale mirrors the matrix. The parts may come back with other signs than
        // they went in with, so the test compares where both matrices send a point.
        Matrix4x4 matrix = Matrix4x4.Trs(new Vector3(1, 2, 3), Quaternion.Euler(20, 50, -10), new Vector3(2, 3, -4));
        Matrix4x4 rebuilt = Matrix4x4.Trs(
            Utils.GetTranslation(matrix),
            Utils.GetRotation(matrix),
            Utils.GetScale(matrix)
        );
        var point = new Vector3(0.3f, -0.7f, 1.1f);
        Assert.True(Utils.IsAbout(matrix.TransformPoint(point), rebuilt.TransformPoint(point)));
    }

    [Theory]
    [InlineData(500, SupportedLanguage.English, "500m")]
    [InlineData(1005, SupportedLanguage.German, "1.005km")]
    [InlineData(1050, SupportedLanguage.English, "1.05km")]
    [InlineData(2000, SupportedLanguage.English, "2km")]
    [InlineData(1250, SupportedLanguage.ChineseSimplified, "1.25千米")]
    public void FlagsShowDistancesWithoutNeedlessZeros(int metres, SupportedLanguage language, string label) =>
        Assert.Equal(label, Checkpoint.DistanceLabel(metres, language));

    [Fact]
    public void ASubtreeIsWalkedChildrenFirst()
    {
        SceneObject root = SceneObject.Template("A");
        // AddChild returns the new child, so C hangs below B, while D is B's sibling.
        root.AddChild("B").AddChild("C");
        root.AddChild("D");

        string order = "";
        foreach (Transform node in For.AllChildrenTransformsRecursive(root.Transform))
            order += node.Name;
        Assert.Equal("CBDA", order);
    }

    [Fact]
    public void AnAnimationEventPassesOverAComponentThatCannotTakeIt()
    {
        using var host = new HeadlessHost();
        List<string> errors = [];
        host.Stage.Log.Written += (level, line) =>
        {
            if (level == LogLevel.Error)
                errors.Add(line);
        };
        // Overloaded goes on before Listener, and its two Hop methods make the bare name
        // ambiguous. Listener must still hear its event.
        var dancer = new SceneObject(host.Stage, "Dancer");
        dancer.Add<Overloaded>();
        Listener listener = dancer.Add<Listener>();
        AnimationClip clip = new AnimationClip("Dance", 2).Event(0, nameof(Listener.Hop), "first").Event(1, "Hop");

        Utils.TriggerAnimationEvents(0, 1, dancer, clip);

        Assert.Equal(["first"], listener.Heard);
        Assert.Equal(["Cannot find animation event method : Hop"], errors);
        host.TakeErrors();
    }

    public sealed class Overloaded : Component
    {
        public void Hop() { }

        public void Hop(string text) { }
    }

    public sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        public void Hop(string text) => Heard.Add(text);
    }
}
