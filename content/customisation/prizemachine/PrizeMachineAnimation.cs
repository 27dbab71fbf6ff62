/*
 * Builds the animator that carries a prize launch from idling to the opened capsule. The wheel
 * spins in a loop until a trigger reports an ordinary or a good result, the landing clip leads
 * into the launch, and the OpenCapsule trigger starts the opening. The clips drive the scene by
 * object path, and steer the camera by writing amounts from 0 to 1 on the machine at the root.
 * Events call back into the machine at set times. Late clips leave the capsule, camera and texts
 * changed, so the early clips and Launch put them back for the next round.
 */
using Machine = Wendlestrut.Customisation.CharacterLauncherMachine;

namespace Wendlestrut.Content.Customisation;

/// <summary>The timing of a launch, from the purchase to the opened capsule.</summary>
static class PrizeMachineAnimation
{
    /// <summary>
    /// These names tie the clips in Build to the transitions between them.
    /// </summary>
    const string Idle = "Idle";
    const string Starting = "Starting";
    const string Spinning = "MachineSpinning";
    const string Chosen = "Chosen";
    const string Jackpot = "Jackpot";
    const string Launching = "Launching";
    const string Opening = "Opening";
    const string Showing = "Showing";

    /// <summary>
    /// Paths run from the animated root, and an empty path is the root itself, so renaming an
    /// object in the scene means changing its path here.
    /// </summary>
    const string Pointer = "Set/Pointer";
    const string Capsule = "CollectedCapsuleZPos/CollectedCapsulePos";
    const string Lid = Capsule + "/Top";
    const string Bowl = Capsule + "/Bottom";
    const string Reveal = Capsule + "/Reveal";
    const string Texts = "PrizeScreen";
    const string Balance = "PrizeBalance";
    const string Buttons = "PrizeButtons";

    /// <summary>Seconds after the landing: the capsule leaves its tile, arrives before the camera, and bursts.</summary>
    const float Lifts = 0.55f;
    const float Arrives = 1.15f;
    const float Bursts = 1.7f;
    /// <summary>
    /// This and the three times above count from the start of the Opening clip and must rise in
    /// this order. This one is also that clip's length.
    /// </summary>
    const float Finished = 2.2f;

    /// <summary>
    /// "StartLaunch" is a trigger that enters Starting, while the machine's StartLaunch method is
    /// called by the event at the end of that clip; if the clip's length changes, the event must
    /// move with it. Showing has no transition of its own, so the one without a source state is
    /// what leads on to another launch.
    /// </summary>
    public static Animator Build() =>
        new()
        {
            States =
            [
                BeforeHit(Idle, length: 1, loops: true, wheelView: 0).Chase(everySeconds: 0.5f),
                BeforeHit(Starting, length: 0.55f, loops: false, wheelView: 1)
                    .Event(0, nameof(Machine.ClearLaunch))
                    .Event(0.55f, nameof(Machine.StartLaunch)),
                BeforeHit(Spinning, length: 0.16f, loops: true, wheelView: 1)
                    .Chase(everySeconds: 0.08f)
                    .Rotation(Pointer, (0, Vector3.Zero), (0.05f, new Vector3(-22, 0, 0)), (0.16f, Vector3.Zero)),
                Landed(Chosen, length: 0.8f),
                Landed(Jackpot, length: 1.3f)
                    .Chase(everySeconds: 0.1f)
                    .Event(0.1f, nameof(AnimatedSoundEvents.PlaySound), nameof(Sfx.LogoSting)),
                Launch(),
                Open(),
                new AnimationClip(Showing, length: 0),
            ],
            Transitions =
            [
                new(null, Starting, Trigger: "StartLaunch"),
                new(Starting, Spinning, AtEnd: true),
                new(Spinning, Chosen, Trigger: "LauncherSelected"),
                new(Spinning, Jackpot, Trigger: "GoodLauncherSelected"),
                new(Chosen, Launching, AtEnd: true),
                new(Jackpot, Launching, AtEnd: true),
                new(Launching, Opening, Trigger: "OpenCapsule"),
                new(Opening, Showing, AtEnd: true),
            ],
        };

    // These clips cut between views; the camera's own lag turns each cut into a move.
    static AnimationClip BeforeHit(string name, float length, bool loops, float wheelView) =>
        new AnimationClip(name, length, loops)
            .Active(Reveal, (0, false))
            .Active(Texts, (0, false))
            .Active(Balance, (0, false))
            .Active(Buttons, (0, false))
            .Track(
                "",
                (root, _) =>
                {
                    // Written out in full because Launch and Open leave their camera amounts at 1
                    // and Landed can leave the slice inverted.
                    Machine machine = root.Owner.Get<Machine>()!;
                    machine.AnimatedAmountToAnimatableCamera = wheelView;
                    machine.AnimatedAmountToGroundedCamera = 0;
                    machine.AnimatedAmountToFinalCamera = 0;
                    machine.ShouldSelectedBeInverted = false;
                }
            );

    /// <summary>
    /// The chosen slice blinks with a period of 0.25 seconds, inverted for the first 0.15. Both
    /// lengths in use, 0.8 and 1.3, end 0.05 into a period, so the slice stays inverted until a
    /// BeforeHit clip clears it.
    /// </summary>
    static AnimationClip Landed(string name, float length) =>
        new AnimationClip(name, length)
            .Event(0, nameof(AnimatedSoundEvents.PlaySound), nameof(Sfx.WheelStop))
            .Rotation(Pointer, (0, new Vector3(-14, 0, 0)), (0.1f, new Vector3(8, 0, 0)), (0.25f, Vector3.Zero))
            .Track("", (root, time) => root.Owner.Get<Machine>()!.ShouldSelectedBeInverted = time % 0.25f < 0.15f);

    /// <summary>
    /// The lid and bowl go back to zero because the last opening left them flung apart and turned.
    /// The camera moves only after the prop's hit and arrives 0.1 seconds before the clip ends.
    /// </summary>
    static AnimationClip Launch() =>
        new AnimationClip(Launching, LauncherProp.Hit + 0.5f)
            .Active(LauncherProps.ObjectName, (0, true))
            .Position(Lid, (0, Vector3.Zero))
            .Position(Bowl, (0, Vector3.Zero))
            .Rotation(Lid, (0, Vector3.Zero))
            .Rotation(Bowl, (0, Vector3.Zero))
            .Value<Machine>(
                "",
                (machine, amount) => machine.AnimatedAmountToGroundedCamera = amount,
                Curve.Smooth((LauncherProp.Hit + 0.05f, 0), (LauncherProp.Hit + 0.4f, 1))
            );

    /// <summary>
    /// The camera closes in from 0.55 to 1.15 seconds, and the halves fly apart at 1.7. The prize
    /// becomes active at that same instant at a scale of 0.05, so it grows out of the burst. The
    /// balance, texts and buttons follow at 1.15, 1.8 and 2.2, so the buttons come up just as the
    /// machine is told that the launch is finished.
    /// </summary>
    static AnimationClip Open() =>
        new AnimationClip(Opening, Finished)
            .Value<Machine>(
                "",
                (machine, amount) => machine.AnimatedAmountToFinalCamera = amount,
                Curve.Smooth((Lifts, 0), (Arrives, 1))
            )
            .Position(
                Lid,
                (Bursts, Vector3.Zero),
                (Bursts + 0.12f, new Vector3(0, 1.3f, -0.8f)),
                (Finished, new Vector3(0, 6, -5))
            )
            .Position(
                Bowl,
                (Bursts, Vector3.Zero),
                (Bursts + 0.12f, new Vector3(0, -1.1f, 0.5f)),
                (Finished, new Vector3(0, -7, 3))
            )
            .Track(Lid, Rattle)
            .Track(Bowl, Rattle)
            .Active(Reveal, (0, false), (Bursts, true))
            .Scale(Reveal, (Bursts, 0.05f), (Bursts + 0.3f, 1))
            .Active(Texts, (0, false), (Bursts + 0.1f, true))
            .Active(Balance, (0, false), (Arrives, true))
            .Active(Buttons, (0, false), (Finished, true))
            .Event(Bursts, nameof(Machine.PlayOpenCapsuleSound))
            .Event(Finished, nameof(Machine.LaunchFinished));

    /// <summary>
    /// Both halves get the same angle, so the capsule shakes as one piece until the position tracks
    /// part them. The shake grows from nothing at Lifts to 16 degrees at Bursts, and is at 8
    /// halfway, at 1.125 seconds. The tumble is held at zero until Bursts and reaches 250 degrees
    /// when the clip ends.
    /// </summary>
    static void Rattle(Transform half, float time)
    {
        float shake = 16 * Maths.InverseLerp(Lifts, Bursts, time) * MathF.Sin(time * 34);
        float tumble = 500 * MathF.Max(0, time - Bursts);
        half.LocalRotation = Quaternion.Euler(shake - tumble, 0, 0);
    }

    /// <summary>
    /// Lights the two sets of bulbs in turn: at 0.5 seconds a step, set 0 is lit up to 0.5 and set
    /// 1 from there to 1. A looping clip should last an even number of steps, as Idle and Spinning
    /// do with two, or one set would stay lit across the seam.
    /// </summary>
    static AnimationClip Chase(this AnimationClip clip, float everySeconds)
    {
        for (int set = 0; set < 2; set++)
        {
            // The function runs long after the loop, whose variable is shared and ends at 2.
            // Without this copy both sets would compare with 2 and stay dark.
            int turn = set;
            clip.Track(
                $"Set/LitBulbs{set}",
                (bulbs, time) => bulbs.Owner.SetActive((int)(time / everySeconds) % 2 == turn)
            );
        }
        return clip;
    }
}
