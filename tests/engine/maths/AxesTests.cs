/*
 * Pins down the handedness of space, the order in which rotations multiply and the arithmetic of
 * parented transforms. The rotation tests compare products of Euler turns with known directions or
 * with rebuilt turns, and the last test moves a parent and then frees its child. Vectors are
 * compared through AssertNear, since sines and cosines leave small rounding errors.
 */
namespace Wendlestrut.Tests;

public class AxesTests
{
    [Fact]
    public void SpaceIsLeftHandedAndTheRightHandRotationAppliesFirst()
    {
        Quaternion yaw = Quaternion.Euler(0f, 90f, 0f);
        Quaternion pitch = Quaternion.Euler(90f, 0f, 0f);

        AssertNear(Vector3.Right, yaw * Vector3.Forward);
        AssertNear(Vector3.Down, pitch * Vector3.Forward);
        // The right-hand factor acts first: pitch sends forward to down, which yaw about the
        // vertical leaves alone. Swapped, yaw gives right, which pitch about X leaves alone.
        AssertNear(Vector3.Down, yaw * pitch * Vector3.Forward);
        AssertNear(Vector3.Right, pitch * yaw * Vector3.Forward);
        AssertNear(Vector3.Back, Quaternion.LookRotation(Vector3.Right) * Vector3.Right);
    }

    [Theory]
    [InlineData(10f, 200f, 340f)]
    [InlineData(-90f, 30f, 45f)]
    [InlineData(90f, 10f, 0f)]
    public void EulerAnglesAndLookRotationsGiveTheSameTurnBack(float x, float y, float z)
    {
        Quaternion turn = Quaternion.Euler(x, y, z);
        Assert.InRange(
            Quaternion.Angle(
                turn,
                Quaternion.Euler(0f, y, 0f) * Quaternion.Euler(x, 0f, 0f) * Quaternion.Euler(0f, 0f, z)
            ),
            0f,
            0.01f
        );
        Assert.InRange(
            Quaternion.Angle(turn, Quaternion.LookRotation(turn * Vector3.Forward, turn * Vector3.Up)),
            0f,
            0.01f
        );
    }

    [Fact]
    public void AChildFollowsItsParentAndCanKeepItsWorldPoseWhenItLeaves()
    {
        Transform parent = SceneObject.Template("parent").Transform;
        Transform child = parent.Owner.AddChild("child", Vector3.Forward).Transform;
        AssertNear(Vector3.Forward, child.Position);

        (parent.Position, parent.Rotation, parent.LocalScale) = (
            Vector3.Up,
            Quaternion.Euler(0f, 90f, 0f),
            new Vector3(2f)
        );
        // The child's local (0, 0, 1) is doubled, turned to (2, 0, 0), then raised by the parent's
        // position to (2, 1, 0).
        AssertNear(new Vector3(2f, 1f, 0f), child.Position);

        child.SetParent(null);
        AssertNear(new Vector3(2f, 1f, 0f), child.LocalPosition);
        AssertNear(Vector3.Right, child.Forward);
        AssertNear(new Vector3(2f), child.LocalScale);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, not {actual}.");
}
