/*
 * Assembles one object holding the launcher props, their sounds, the impact star and the camera
 * points, and the animator that runs them. Control passes through three layers of states: Waiting,
 * then the wedge's state once LaunchType is set, then the clip of the prop whose ticket equals the
 * number PropLottery drew. AddWedge builds the last two layers, and Performance makes each prop's
 * clip from a shared part timed around Hit plus whatever the prop's own Animate adds. Objects,
 * states and clip tracks find each other by name, so a prop's Name has to serve for its object and
 * its state alike.
 */
using Wendlestrut.Content.Progression;

namespace Wendlestrut.Content.Customisation;

/// <summary>Puts the props together with the animator that picks one: the wedge chooses a pair, and luck one of the two.</summary>
static class LauncherProps
{
    public const string ObjectName = "Props";

    const string Waiting = "Waiting";
    const string Impact = "Impact";
    /// <summary>
    /// 2.3 s, which leaves 0.6 s after the blow for follow-through; keys a prop sets later than
    /// that fall outside the clip.
    /// </summary>
    const float ClipLength = LauncherProp.Hit + 0.6f;
    static readonly Vector3 PropLookat = new(0, 2.8f, -1.3f);

    /// <summary>
    /// The row is the wedge and the place in the row is the ticket. Rows must stay equally long,
    /// because the lottery takes its range from the first one: in a shorter row a ticket could be
    /// drawn that no transition answers to.
    /// </summary>
    static readonly LauncherProp[][] ByWedge =
    [
        [new BootProp(), new GloveProp()],
        [new FishProp(), new DuckProp()],
        [new TrainProp(), new CorkProp()],
    ];

    public static LauncherObjects AddTo(SceneObject machine)
    {
        SceneObject props = machine.AddChild(ObjectName);
        // Inactive while it is put together: PropLottery fetches the Animator in OnEnable, and the
        // Animator is only added further down.
        props.SetActive(false);
        props.Add(Sounds());
        props.Add(new PropLottery { PropsPerWedge = ByWedge[0].Length });
        props.AddModelAhead(Impact, ImpactStar(), LauncherProp.Target.WithX(-0.3f));

        // Waiting is the state the wedge transitions start from, and it also hides the impact star
        // until a clip shows it.
        var animator = props.Add(new Animator { States = [new AnimationClip(Waiting, 0).Active(Impact, (0, false))] });
        for (int wedge = 0; wedge < ByWedge.Length; wedge++)
            AddWedge(animator, wedge);

        return props.Add(
            new LauncherObjects
            {
                CameraPosition = Camera(props, spot: new Vector3(7.8f, 3, 0.1f), lookAt: PropLookat),
                CameraLookat = props.AddChild("PropLookat", PropLookat).Transform,
            }
        );
    }

    // A narrow window sees the launcher and the booth both only from further off.
    static Transform Camera(SceneObject props, Vector3 spot, Vector3 lookAt)
    {
        SceneObject camera = props.AddChild("PropCamera", spot);
        // LookRotation needs the direction from the camera to its subject, hence lookAt minus
        // spot; the other way round it would face away.
        camera.Transform.LocalRotation = Quaternion.LookRotation(lookAt - spot);
        camera.Add(new BacksAwayInPortrait { SubjectDistance = Vector3.Distance(lookAt, spot) });
        return camera.Transform;
    }

    static void AddWedge(Animator animator, int wedge)
    {
        string choosing = $"Wedge{wedge}";
        animator.States.Add(new AnimationClip(choosing, 0));
        // LaunchType counts from 1, so the first wedge answers to 1 and the third to 3, while 0
        // matches no transition and leaves the animator in Waiting.
        animator.Transitions.Add(new Transition(Waiting, choosing, Integer: ("LaunchType", wedge + 1)));
        foreach ((int ticket, LauncherProp prop) in ByWedge[wedge].Index())
        {
            SceneObject parked = animator.Owner.AddChild(prop.Name);
            // The prop stays hidden until its own clip activates it at time 0, so the props that
            // were not drawn remain out of sight.
            parked.SetActive(false);
            prop.Build(parked);
            animator.States.Add(Performance(prop));
            animator.Transitions.Add(new Transition(choosing, prop.Name, Integer: (PropLottery.Parameter, ticket)));
        }
    }

    static AnimationClip Performance(LauncherProp prop)
    {
        const float Hit = LauncherProp.Hit;
        // The star shows from 1.7 s to 1.9 s, swelling to 1.4 and shrinking to 0.2 before it is
        // hidden. Events go by method name to LauncherObjects and AnimatedSoundEvents, which AddTo
        // puts on the same object as the animator.
        AnimationClip clip = new AnimationClip(prop.Name, ClipLength)
            .Active(prop.Name, (0, true))
            .Active(Impact, (0, false), (Hit, true), (Hit + 0.2f, false))
            .Scale(Impact, (Hit, 1), (Hit + 0.08f, 1.4f), (Hit + 0.2f, 0.2f))
            .Event(Hit, nameof(LauncherObjects.HitPlayer))
            .Event(Hit, nameof(LauncherObjects.StopTime), number: 0.15f)
            .Event(Hit, nameof(LauncherObjects.CameraShake), number: 0.2f)
            .Event(Hit, nameof(AnimatedSoundEvents.PlaySound), nameof(Sfx.Whack))
            .Event(Hit + 0.1f, nameof(AnimatedSoundEvents.PlaySound), nameof(Sfx.FlyAway));
        prop.Animate(clip);
        return clip;
    }

    static Model ImpactStar() =>
        Shapes
            .Group(
                Shapes.Star(1.15f, 0.02f, Palette.Ember, points: 9, waist: 0.55f),
                Shapes.Star(0.85f, 0.04f, Palette.Lemon, points: 9, waist: 0.55f)
            )
            .Glowing()
            .FacingCamera();

    /// <summary>
    /// Clips ask for a sound by its name as text, so a sound used in a prop's Animate needs an
    /// entry here under the same nameof.
    /// </summary>
    static AnimatedSoundEvents Sounds() =>
        new()
        {
            Sounds =
            [
                new() { Name = nameof(Sfx.Whack), SoundClip = Sfx.Whack },
                new() { Name = nameof(Sfx.FlyAway), SoundClip = Sfx.FlyAway },
                new() { Name = nameof(Sfx.Swing), SoundClip = Sfx.Swing },
                new() { Name = nameof(Sfx.Boing), SoundClip = Sfx.Boing },
                new() { Name = nameof(Sfx.Tick), SoundClip = Sfx.Tick },
                new() { Name = nameof(Sfx.Refused), SoundClip = Sfx.Refused },
                new() { Name = nameof(Sfx.ButtonUp), SoundClip = Sfx.ButtonUp },
            ],
        };
}
