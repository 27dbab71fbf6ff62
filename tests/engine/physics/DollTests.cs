/*
 * Drives the doll through walking, overstretching, freezing, falling and nonsense input, and
 * checks that its joints hold and that it settles. Stride writes the ankle targets for a numbered
 * step, and Hold applies such a drive before stepping the host, then checks joint gaps and speeds
 * after each step. AssertComesToRest builds on Hold with a settling period followed by a second of
 * near stillness. The stages of the first test run on one doll, so each starts from the pose that
 * the last one left.
 */
namespace Wendlestrut.Tests;

public class DollTests
{
    const int Second = Clock.StepsPerSecond;

    [Fact]
    public void ADollWalksDoesTheSplitsFreezesAndFallsWithoutTremblingOrComingApart()
    {
        using var host = new HeadlessHost();
        Doll doll = Doll.OnAFloor(host.Stage);
        AssertComesToRest(host, doll);

        Hold(host, doll, 60 * Second, widestGap: 0.025f, step => Stride(doll, step));
        Assert.InRange(doll.Head.Position.Y, 1.2f, 1.8f);
        AssertComesToRest(host, doll);

        // The walk ends with the ankles 1.1 apart, so this adds 1.4 to reach 2.5. Two straight
        // legs span only 2, hence the wider gap allowed here.
        float spread = 2.5f * Doll.LegLength - (doll.Ankles[1].Z - doll.Ankles[0].Z);
        Hold(host, doll, 30, widestGap: 0.12f, _ => doll.Ankles[1].Z += spread / 30);
        AssertComesToRest(host, doll);

        Hold(host, doll, 2 * Second, widestGap: 0.12f, step => doll.SetKinematic(step % 2 == 0));
        doll.Fall();
        AssertComesToRest(host, doll);
        Assert.True(doll.WidestGap < 0.005f);
        // The hips stand at 1.1 or a little less, so these bounds demand that the doll lies down
        // without sinking through the floor.
        Assert.All(doll.Parts, part => Assert.InRange(part.WorldCentreOfMass.Y, 0.02f, 0.9f));
    }

    [Fact]
    public void TheSameWalkAndFallEndsInTheSameHeap()
    {
        static float[] Heap(int steps)
        {
            using var host = new HeadlessHost();
            Doll doll = Doll.OnAFloor(host.Stage);
            // 200 steps are six strides and 20 steps of the seventh, so the fall begins with a
            // foot in the air.
            Hold(host, doll, steps, widestGap: 0.025f, step => Stride(doll, step));
            doll.Fall();
            host.Step(3 * Second);
            return [.. doll.Parts.SelectMany(part => new[] { part.Position.X, part.Position.Y, part.Position.Z })];
        }

        // The arrays are compared exactly, without a tolerance, so any difference in the order of
        // calculation between runs would show.
        Assert.Equal(Heap(200), Heap(200));
    }

    [Fact]
    public void NonsenseValuesLeaveADollWhole()
    {
        using var host = new HeadlessHost();
        Doll doll = Doll.OnAFloor(host.Stage);
        host.Step(Second);

        doll.Head.Transform.Position = Vector3.NaN;
        doll.Pelvis.Velocity = Vector3.PositiveInfinity;
        doll.Pelvis.Mass = float.NaN;
        doll.Pelvis.AddForceAt(Vector3.One, Vector3.NaN);
        // A default rotation has all components zero, which is no valid turn, unlike Identity.
        doll.Pelvis.MoveTo(doll.Pelvis.Position, rotation: default);
        // Parts 4 and 5 are the upper arm and forearm of one side, so the joint between them is
        // torn 500 units apart.
        doll.Parts[4].Position += Vector3.Right * 500;
        doll.Parts[5].AddForce(new Vector3(1e12f), ForceKind.Impulse);
        host.Step(3 * Second);

        AssertComesToRest(host, doll);
        Assert.True(doll.WidestGap < 0.025f);
    }

    [Fact]
    public void WalkingMakesNoGarbage()
    {
        using var host = new HeadlessHost();
        Doll doll = Doll.OnAFloor(host.Stage);
        var allocated = new long[10 * Second];
        for (int step = 0; step < allocated.Length; step++)
        {
            // The stride comes before the first reading, so only the host's own step is measured.
            Stride(doll, step);
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            allocated[step] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Of 600 sorted readings, the one at index 540 must be zero, so at most 59 steps may
        // allocate at all.
        Assert.Equal(0, allocated.Order().ElementAt(allocated.Length * 9 / 10));
    }

    static void Stride(Doll doll, int step)
    {
        const int StepsPerStride = 30;
        const float Length = 1.1f;
        (int stride, int phase) = Math.DivRem(step, StepsPerStride);
        float progress = (phase + 1f) / StepsPerStride;
        float landing = (stride + 1) * Length;
        // A ref to the array element, so the writes below move the doll's target and not a copy.
        ref Vector3 ankle = ref doll.Ankles[stride % 2];
        ankle.Y = 0.1f + 0.25f * MathF.Sin(progress * MathF.PI);
        // A foot travels from its own last landing, two lengths back, to the next. Max lets the
        // first stride start from zero: foot 0 goes 0 to 1.1, foot 1 goes 0 to 2.2, then foot 0
        // goes 1.1 to 3.3.
        ankle.Z = Maths.Lerp(MathF.Max(landing - 2 * Length, 0), landing, progress);
    }

    static void Hold(HeadlessHost host, Doll doll, int steps, float widestGap, Action<int>? drive = null)
    {
        for (int step = 0; step < steps; step++)
        {
            drive?.Invoke(step);
            host.Step();
            Assert.InRange(doll.WidestGap, 0, widestGap);
            Assert.InRange(doll.TopSpeed, 0, 12);
        }
    }

    static void AssertComesToRest(HeadlessHost host, Doll doll)
    {
        Hold(host, doll, 10 * Second, widestGap: 0.12f);
        Hold(host, doll, Second, widestGap: 0.12f, _ => Assert.InRange(doll.TopSpeed, 0, 0.03f));
    }
}
