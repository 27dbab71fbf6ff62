/*
 * Gives a piece its colliders and answers the contacts that physics reports. CreateCollision fills
 * the Colliders list, choosing a shape for each mesh, and that list then serves the height test,
 * the pairs to ignore and the mass calculation. OnCollision drops contacts from menus, kinematic
 * pieces and pieces without a walker. What remains may let a chaser catch the player, or let the
 * fallen main player set off pavers and make impact sounds.
 */
namespace Wendlestrut.Characters;

public sealed partial class CharacterRigidbody : ICollisionListener
{
    const float EarshotAlongWalkway = 5;
    const float QuietestImpact = 0.1f;

    const float SilentImpactSpeed = 1;
    const float LoudestImpactSpeed = 6.5f;

    /// <summary>The legs hit the ground as the fall's own sound plays, and would only muddy it.</summary>
    const float LegsSilentFor = 1;

    public List<Collider> Colliders { get; } = [];
    public bool ForceNoCollider { get; set; }

    /// <summary>
    /// Rules out only a collider from the piece's own mesh. "Collision" children are still used.
    /// </summary>
    public bool NoCollider => ForceNoCollider || Properties.NoCollider;

    public RandomSoundCollection? ImpactSounds =>
        Properties.ImpactSounds ?? ParentSlice.Properties.CharacterProperties.DefaultImpactSounds;

    /// <summary>The height of the lowest of its colliders.</summary>
    public float LowestPoint
    {
        get
        {
            // With no colliders this stays at float.MaxValue, so such a piece never counts as
            // being below anything.
            float lowest = float.MaxValue;
            foreach (Collider collider in Colliders)
                lowest = MathF.Min(lowest, collider.Bounds.Min.Y);
            return lowest;
        }
    }

    /// <summary>
    /// It is enough for one of the two to name the other, and a missing piece never asks to be
    /// ignored.
    /// </summary>
    public static bool ShouldIgnoreCollision(CharacterRigidbody? a, CharacterRigidbody? b) =>
        a != null
        && b != null
        && (a.Properties.ShouldIgnoreBoyWithName(b.BodyName) || b.Properties.ShouldIgnoreBoyWithName(a.BodyName));

    public static void IgnoreCollision(CharacterRigidbody a, CharacterRigidbody b)
    {
        // Pairs every collider with every other, so two against three makes six calls. Both pieces
        // need their colliders first, since ones added later are not covered.
        foreach (Collider first in a.Colliders)
        {
            foreach (Collider second in b.Colliders)
                Physics.IgnorePair(first, second);
        }
    }

    /// <summary>Makes colliders from the hidden "Collision" children, or else from the piece's own mesh.</summary>
    public void CreateCollision()
    {
        // A repeated call would otherwise double the colliders. A piece that ended up with none is
        // tried again.
        if (Colliders.Count > 0)
            return;

        foreach (Transform child in Transform.Children)
        {
            if (!child.Name.StartsWith("Collision", StringComparison.Ordinal))
                continue;
            // Nothing is forced, so the child's name and proportions choose the shape.
            MakeColliderForMesh(child, forceMesh: false, forceCapsule: false);
            child.Owner.Get<MeshRenderer>()?.Enabled = false;
        }

        if (Colliders.Count == 0 && !NoCollider)
            MakeColliderForMesh(Transform, Properties.MakeConvexHull, Properties.ForceCapsuleCollider);
    }

    /// <summary>A capsule for a long round mesh and a box for any other, unless a hull is asked for.</summary>
    public void MakeColliderForMesh(Transform meshTransform, bool forceMesh, bool forceCapsule)
    {
        if (Utils.GetMesh(meshTransform) is not { } mesh)
            return;

        Bounds bounds = mesh.Bounds;
        var sides = new Utils.Vector3ComponentOrder(bounds.Size);
        // Sides of 0.2, 0.21 and 0.5 give 0.42 and 0.95, both long and round, so a capsule. Sides
        // of 0.2, 0.3 and 0.5 give 0.6 and 0.67, long but not round, so a box.
        bool isLong = Utils.SafeRatio1(sides.MiddleValue, sides.LargestValue) < 0.65f;
        bool isRound = Utils.SafeRatio1(sides.SmallestValue, sides.MiddleValue) > 0.9f;

        Collider collider;
        // A mesh wins over a capsule when both are asked for. A forced capsule takes half the
        // smallest side as its radius, so on a flat piece it is narrower than the mesh.
        if (forceMesh || meshTransform.Name.StartsWith("CollisionMesh", StringComparison.Ordinal))
            collider = new MeshCollider { Mesh = mesh };
        else if (forceCapsule || (isLong && isRound))
            collider = new CapsuleCollider
            {
                Centre = bounds.Centre,
                Axis = sides.Largest,
                Height = sides.LargestValue,
                Radius = sides.SmallestValue / 2,
            };
        else
            collider = new BoxCollider { Centre = bounds.Centre, Size = bounds.Size };
        // Added to the mesh's own object, because the bounds used for its shape are in that
        // object's space.
        Colliders.Add(meshTransform.Owner.Add(collider));
    }

    public void OnCollision(in Collision collision)
    {
        Game game = Stage.Game;
        if (game.CharacterSelectMenuAmount > 0 || game.IsInCharacterSelect || IsKinematic || BiPed is not { } walker)
            return;

        // Has to come before the next test, which turns away a chaser that is not the main player.
        if (walker.IsChaser)
            CatchPlayer(walker, collision);
        if (!walker.IsMainPlayer || !walker.HasFallenOver)
            return;

        // Without a lane only the paver is skipped; the impact can still be heard.
        if (collision.Other.Owner.Tag == "PathCollision" && walker.Ground is { } lane)
            SetOffPaver(lane, collision.Points);
        PlayImpactSound(walker, collision);
    }

    protected override void OnFrame()
    {
        if (Stage.Game.IsInGameplay && !ParentSlice.IsBystander)
            ImpactSounds.PreloadNextClip(Stage);
    }

    void CatchPlayer(BiPed monster, in Collision collision)
    {
        // The player must still be up, and the thing touched must belong to its legs, body or
        // head. Once it has fallen, further contacts end here.
        if (Stage.Player is not { HasFallenOver: false } player || !player.IsTransformPartMe(collision.Other.Transform))
            return;

        player.FallOver(DeathType.CaughtPlayer, player.CurrentFoot);
        monster.FallOver(DeathType.CaughtPlayer);
        if (collision.Points is [var point, ..])
            monster.ShowEffect(Stage.References.MonsterDeathPrefab, point);
    }

    static void SetOffPaver(Ground lane, ReadOnlySpan<Vector3> points)
    {
        float nearest = float.MaxValue;
        float furthest = float.MinValue;
        foreach (Vector3 point in points)
        {
            nearest = MathF.Min(nearest, point.Z);
            furthest = MathF.Max(furthest, point.Z);
        }

        // Contacts from Z 4.0 to 4.6 become a span centred on 4.3 with length 0.6; a single point
        // gives length zero.
        if (lane.CrackOverlapping((nearest + furthest) / 2, furthest - nearest) is not { } crack)
            return;
        // The two tests are independent, so one crack can do both. Contacts repeat while a body
        // lies there, and the IsCollapsed test keeps a fallen paver from collapsing again.
        if (crack.CrackType == CrackType.Explosive)
            crack.Explode();
        if (crack.IsTimedPaver && !crack.IsCollapsed)
            crack.Collapse();
    }

    void PlayImpactSound(BiPed walker, in Collision collision)
    {
        int layer = collision.Other.Owner.Layer;
        if (!Layers.IsWorldCollisionLayer(layer) && layer != Layers.Default.Index)
            return;
        if (Stage.GameState.UnscaledTime <= walker.DontPlayImpactSoundUntilAfterUnscaledTime)
            return;
        // Only distance along the walkway counts; height and sideways offset from the camera do
        // not.
        if (MathF.Abs(CenterOfMassPos.Z - Stage.MainCameraState.InstancePos.Z) > EarshotAlongWalkway)
            return;
        // The walker is itself the legs slice, so this holds back leg pieces only, while body and
        // head can sound at once.
        if (ParentSlice == walker && walker.UnscaledTimeSinceDeath <= LegsSilentFor)
            return;

        // Volume rises fast and then levels off. Speed 1 gives softness 1 and volume 0, speed 3.75
        // gives 0.5 and 0.75, and speed 6.5 gives 0 and 1. The threshold of 0.1 is passed at a
        // speed of about 1.28.
        float softness =
            1 - Maths.InverseLerp(SilentImpactSpeed, LoudestImpactSpeed, collision.RelativeVelocity.Length());
        float volume = 1 - softness * softness;
        if (volume > QuietestImpact)
            ImpactSounds.PlayNextSound(Stage, AudioMixerType.Foley, volume);
    }
}
