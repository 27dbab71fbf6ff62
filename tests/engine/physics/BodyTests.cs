/*
 * Checks how bodies, colliders and joints behave by stepping a small scene in a headless host and
 * comparing the outcome with hand-worked figures. The tests build their scenes mostly from Floor,
 * whose top lies at height zero, and Crate, which attaches a body configured by the caller. Ears
 * sits on a body's object and records the collision and trigger callbacks that arrive during the
 * steps, so a test can read them afterwards. The figures rest on sixty physics steps to a second.
 */
namespace Wendlestrut.Tests;

public class BodyTests
{
    /// <summary>
    /// The push is 60 and the mass 4. Force gives 60 / 4 / 60 = 0.25, Acceleration drops the mass
    /// for 60 / 60 = 1, Impulse drops the time for 60 / 4 = 15, and VelocityChange drops both.
    /// </summary>
    [Theory]
    [InlineData(ForceKind.Force, 0.25f)]
    [InlineData(ForceKind.Acceleration, 1)]
    [InlineData(ForceKind.Impulse, 15)]
    [InlineData(ForceKind.VelocityChange, 60)]
    public void APushActsWithinOneStep(ForceKind kind, float speed)
    {
        using var host = new HeadlessHost();
        Body body = Crate(host.Stage, Vector3.Zero, new Body { Mass = 4, UseGravity = false });
        body.AddForce(Vector3.Right * 60, kind);
        host.Step();
        Assert.Equal(speed, body.Velocity.X, 3);
        // The push was used up by the first step, so a second one must leave the speed unchanged.
        host.Step();
        Assert.Equal(speed, body.Velocity.X, 3);
    }

    /// <summary>
    /// With no springs the torque of 10 drives the arm to its hard limit at 10 degrees. A limit
    /// spring of 50 gives way by 10 / 50 = 0.2 radians, or 11.5 degrees beyond the limit; a drive
    /// spring of 100 balances at 0.1 radians, 5.7 degrees from rest.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10)]
    [InlineData(50, 0, 21.5f)]
    [InlineData(0, 100, 5.7f)]
    public void AJointYieldsToATorqueAsItsLimitAndSpringsSay(float limitSpring, float driveSpring, float degrees)
    {
        using var host = new HeadlessHost();
        Body post = Crate(host.Stage, Vector3.Zero, new Body { IsKinematic = true });
        Body arm = Crate(host.Stage, Vector3.Zero, new Body { UseGravity = false, AngularDrag = 5 });
        arm.Transform.Rotation = Quaternion.Euler(-20, 0, 0);
        arm.Owner.Add(
            new Joint
            {
                ConnectedBody = post,
                RestRotation = Quaternion.Identity,
                LimitX = new JointLimit(-30, 10),
                LimitSpring = limitSpring,
                DriveSpring = driveSpring,
            }
        );
        for (int step = 0; step < 300; step++)
        {
            // The torque is spent in a single step, so it is added again before each one to act as
            // a steady load.
            arm.AddTorque(Vector3.Right * 10);
            host.Step();
        }
        Assert.InRange(Quaternion.Angle(Quaternion.Euler(degrees, 0, 0), arm.Rotation), 0, 0.2f);
    }

    [Fact]
    public void ALandingIsReportedOnceAndALayerChangeLetsTheBodyThrough()
    {
        using var host = new HeadlessHost();
        Collider floor = Floor(host.Stage);
        Body crate = Crate(host.Stage, Vector3.Up * 1.5f, new Body());
        crate.Owner.Layer = 3;
        var ears = crate.Owner.Add<Ears>();
        host.Step(120);

        (Collider other, float speed, float height) = Assert.Single(ears.Touches);
        Assert.Same(floor, other);
        // The crate's underside starts one unit above the floor, so it lands at about sqrt(2 *
        // 9.81 * 1) = 4.4.
        Assert.Equal(4.4f, speed, tolerance: 0.3f);
        Assert.Equal(0, height, tolerance: 0.1f);
        Assert.Equal(0.5f, crate.Position.Y, tolerance: 0.02f);

        host.Stage.Physics.SetLayersCollide(3, floor.Owner.Layer, false);
        host.Step(60);
        // The crate was already at rest on the floor, so the layer change has to release an
        // existing contact, not just prevent new ones.
        Assert.True(crate.Position.Y < -2);
    }

    [Fact]
    public void AnOverlapIsUndoneNoFasterThanTheBodyAllows()
    {
        using var host = new HeadlessHost();
        Floor(host.Stage);
        var ball = new SceneObject(host.Stage, "Ball");
        ball.Transform.Position = Vector3.Up * 0.1f;
        ball.Add(new CapsuleCollider { Height = 1 });
        Body body = ball.Add(new Body { MaxDepenetrationSpeed = 0.5f });
        // 24 steps are 0.4 seconds, in which 0.5 units a second lifts the ball by at most 0.2,
        // from 0.1 to 0.3. The lower bound shows that it does rise.
        host.Step(24);
        Assert.InRange(body.Position.Y, 0.15f, 0.32f);
    }

    [Fact]
    public void BodiesAndScaledBoxesGoAlongWhenTheirRootIsMoved()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject(host.Stage, "Root");
        Floor(host.Stage).Transform.SetParent(root.Transform);
        Body crate = Crate(host.Stage, Vector3.Up * 0.5f, new Body());
        Body nested = Crate(host.Stage, new Vector3(2, 3, 0), new Body());
        crate.Transform.SetParent(root.Transform);
        nested.Transform.SetParent(crate.Transform);
        host.Step(10);

        root.Transform.Position = Vector3.Back * 100;
        host.Step(120);

        Assert.True(Vector3.Distance(new Vector3(0, 0.5f, -100), crate.Transform.Position) < 0.05f);
        // The nested crate is a child of the other one but still falls by its own physics, from 3
        // to 0.5, after being carried along.
        Assert.True(Vector3.Distance(new Vector3(2, 0.5f, -100), nested.Transform.Position) < 0.05f);
        Assert.True(host.Stage.Physics.Raycast(new Ray(new Vector3(-3, 2, -100), Vector3.Down), out RayHit hit));
        Assert.Equal((2, Vector3.Up), (MathF.Round(hit.Distance, 3), hit.Normal));
        // Nothing may remain at the old place: the colliders have to move with the transforms.
        Assert.Equal(0, host.Stage.Physics.OverlapSphere(Vector3.Zero, 5, new Collider[4]));
    }

    [Fact]
    public void InSlowMotionABodyIsDrawnMovingInEveryFrame()
    {
        using var host = new HeadlessHost();
        Body body = Crate(host.Stage, Vector3.Zero, new Body { UseGravity = false, Velocity = Vector3.Right * 60 });
        host.Step(2);
        host.Stage.Clock.Scale = 0.25f;
        // At full speed the body covers one unit a step. At a quarter of the time scale a physics
        // step falls due about once in four frames, so the drawn transform has to advance 0.25 in
        // the frames between as well.
        for (int frame = 0; frame < 12; frame++)
        {
            float before = body.Transform.Position.X;
            host.Step();
            Assert.Equal(0.25f, body.Transform.Position.X - before, 2);
        }
    }

    [Fact]
    public void ATriggerReportsOthersEveryStepAndStopsNothing()
    {
        using var host = new HeadlessHost();
        Body watcher = Crate(host.Stage, Vector3.Zero, new Body { IsKinematic = true });
        watcher.Owner.AddChild("Sensor").Add(new BoxCollider { IsTrigger = true, Size = new Vector3(6) });
        var ears = watcher.Owner.Add<Ears>();
        Body visitor = Crate(host.Stage, Vector3.Right * 2, new Body { UseGravity = false });
        host.Step(5);

        // The sensor reaches 3 units to either side and the visitor stands at 2. The watcher's own
        // box also lies inside the sensor, yet must not be reported.
        Assert.Equal(Enumerable.Repeat(visitor, 5), ears.Inside.Select(collider => collider.Body));
        Assert.Equal(Vector3.Right * 2, visitor.Position);
    }

    static BoxCollider Floor(Stage stage)
    {
        var floor = new SceneObject(stage, "Floor");
        floor.Transform.Position = Vector3.Down / 2;
        floor.Transform.LocalScale = new Vector3(10, 1, 10);
        floor.Add(new Body { IsKinematic = true });
        return floor.Add<BoxCollider>();
    }

    static Body Crate(Stage stage, Vector3 position, Body body)
    {
        var crate = new SceneObject(stage, "Crate");
        crate.Transform.Position = position;
        crate.Add<BoxCollider>();
        return crate.Add(body);
    }

    sealed class Ears : Component, ICollisionListener, ITriggerListener
    {
        public List<(Collider Other, float Speed, float Height)> Touches { get; } = [];

        public List<Collider> Inside { get; } = [];

        /// <summary>
        /// Speed keeps its sign: a crate falling onto a still floor is expected to give a positive
        /// value. Height is that of the first contact point.
        /// </summary>
        public void OnCollision(in Collision collision) =>
            Touches.Add((collision.Other, collision.RelativeVelocity.Y, collision.Points[0].Y));

        public void OnTriggerStay(Collider other) => Inside.Add(other);
    }
}
