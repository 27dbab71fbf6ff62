/*
 * Ties the legs to the body and head above them and speaks for the whole rag doll. SliceCreated
 * makes the feet and measures the legs once the pieces exist. The other two slices are looked up
 * on each use, a forced slice before one matched on the turntable, and whole-body moves are passed
 * on to whichever are found. The static methods drive the fallen walker in Stage.DeadPlayer
 * through its forced slices, which must be destroyed before the legs, because Destroy drops the
 * references to them.
 */
namespace Wendlestrut.Characters;

/// <summary>
/// A character's legs, and the controller of its whole body: a rag doll, held up by forces between two feet that
/// one button moves.
/// </summary>
public sealed partial class BiPed : CharacterSlice
{
    /// <summary>The height of the walking surface.</summary>
    public const float PavementHeight = Game.PavementHeight;

    public int OpponentIndex { get; set; }
    public BodySlice? ForcedBodySlice { get; set; }
    public HeadSlice? ForcedHeadSlice { get; set; }
    public Foot[] Feet { get; set; } = [];

    /// <summary>The number of steps started. Feet take turns by it.</summary>
    public int CurrentFootIndex { get; set; }
    public int FixedFrameCount { get; set; }
    public float TotalLegLength { get; set; } = 2;

    /// <summary>From groin to ankle: the unit of the stride limits.</summary>
    public float AverageLegLength { get; set; } = 1;
    public Crack? LastCrackSteppedOver { get; set; }

    /// <summary>Where the thighs meet, in the pelvis's space.</summary>
    public Vector3 GroinOffset { get; set; }
    public float CurrentSpeedMultiplier { get; set; } = 1;
    /// <summary>
    /// PlayImpactSound keeps quiet up to and including this time. Minus one lies before any running
    /// time, so nothing is muted at first.
    /// </summary>
    public float DontPlayImpactSoundUntilAfterUnscaledTime { get; set; } = -1;

    /// <summary>
    /// Minus one means that no distance has been recorded, and the getter then estimates one from
    /// the feet.
    /// </summary>
    int currentDistanceReached = -1;

    public new LegsSliceProperties Properties => (LegsSliceProperties)base.Properties;
    public MovementProperties MovementProperties => Stage.Game.MovementProperties;

    /// <summary>
    /// The cast gives null when the match is of another type, so callers must allow for a missing
    /// slice.
    /// </summary>
    public BodySlice? DesiredBodySlice => ForcedBodySlice ?? MatchOnTurntable(SliceType.Body) as BodySlice;
    public HeadSlice? DesiredHeadSlice => ForcedHeadSlice ?? MatchOnTurntable(SliceType.Head) as HeadSlice;
    public AllBodies AllBodies => AllBodies.ForBiPed(this);
    public CharacterRigidbody? Pelvis => BaseBody;
    public CharacterRigidbody? Belly => DesiredBodySlice?.ConnectFromBody;
    public CharacterRigidbody? Head => DesiredHeadSlice?.ConnectFromBody;

    /// <summary>
    /// Goes by the physical pose of the pelvis, and is the world origin when there is no pelvis.
    /// </summary>
    public Vector3 GroinPos => Pelvis?.TransformPoint(GroinOffset) ?? Vector3.Zero;
    public Vector3 PelvisCenter => CenterOf(Pelvis);
    public Vector3 BellyCenter => CenterOf(Belly);
    public Vector3 HeadCenter => CenterOf(Head);
    public Vector3 ForwardDirection => CurrentBaseRotation * Vector3.Forward;

    /// <summary>The lane of cracks that this walker answers to, if any.</summary>
    public Ground? Ground
    {
        get
        {
            Game game = Stage.Game;
            if (IsMainPlayer)
                return game.MainPlayerGround;

            bool isRacing = IsChallengeOpponent && game.CurrentWorldType == WorldType.RaceTrack;
            // An opponent has a lane only on the race track. Any other walker but the main player
            // gets null, and pavers then ignore it.
            return isRacing ? game.OpponentPlayerGrounds.GetElementOrDefault(OpponentIndex) : null;
        }
    }

    /// <summary>How far along the walker is: between its feet, or at its pelvis once it has fallen.</summary>
    public Vector3 AverageFootPos
    {
        get
        {
            // X is dropped in both cases, and an invalid position becomes zero instead of
            // spreading to callers. A fallen walker without a pelvis is still measured by its
            // feet.
            if (HasFallenOver && Pelvis != null)
                return ValidOrZero(new Vector3(0, 0, Pelvis.Transform.Position.Z));
            return ValidOrZero(new Vector3(0, PavementHeight * Feet.Length, MeanFootPosition.Z));
        }
    }

    /// <summary>The best distance of this run. Setting it never lowers it.</summary>
    public int CurrentDistanceReached
    {
        get
        {
            if (currentDistanceReached >= 0)
                return currentDistanceReached;

            // With nothing recorded, the furthest crack behind the feet decides. Without a lane or
            // such a crack, the distance comes from a point half a unit ahead of the feet.
            float z = MeanFootPosition.Z;
            return Ground?.FurthestCrackBeforePosition(z)?.DistanceReachedForCrack
                ?? Stage.Game.GetDistanceForWorldPosition(z + 0.5f);
        }
        set
        {
            // After 12, setting 9 leaves 12. The getter returns the stored value from the first
            // setting of zero or more.
            currentDistanceReached = Math.Max(currentDistanceReached, value);
            if (!IsMainPlayer)
                return;

            // Both records are given the running best, not the value just set, and only for the
            // main player.
            Stage.Inventory.DistanceReached.SetMax(currentDistanceReached);
            Stage.World.MissionDistance.SetMax(currentDistanceReached);
        }
    }

    public static void DestroyActiveDeadInstance(Stage stage)
    {
        if (stage.DeadPlayer is not { } corpse)
            return;

        // The slices go first: the walker's own Destroy sets both references to null, and they
        // could no longer be reached from here.
        corpse.ForcedBodySlice?.Destroy();
        corpse.ForcedHeadSlice?.Destroy();
        corpse.Destroy();
    }

    public static void UpdateActiveDeadInstance(Stage stage)
    {
        BiPed? corpse = stage.DeadPlayer;
        // Only forced slices are updated here, so a corpse never drives a slice that it would
        // merely find on the turntable.
        corpse?.ForcedBodySlice?.Update();
        corpse?.ForcedHeadSlice?.Update();
        corpse?.Update();
    }

    public static void UpdateActiveDeadInstanceBodyProperties(Stage stage)
    {
        BiPed? corpse = stage.DeadPlayer;
        corpse?.ForcedBodySlice?.UpdateBodyProperties();
        corpse?.ForcedHeadSlice?.UpdateBodyProperties();
        corpse?.UpdateBodyProperties();
    }

    /// <summary>The far end of a limb.</summary>
    public static Vector3 GetHandPosForForearm(CharacterRigidbody body)
    {
        // Takes the middle of the mesh in X and Y and its lowest Z in the piece's own space: a
        // forearm centred on Z -0.5 and reaching to -1 gives Z -1. TransformPoint then applies
        // scale and physical pose.
        Bounds bounds = body.MeshBounds;
        return body.TransformPoint(bounds.Centre.WithZ(bounds.Min.Z));
    }

    /// <summary>Whether all three slices, or any one of them, come from that character.</summary>
    public bool HasMatchingProperty(CharacterProperties character, bool matchAll)
    {
        // The legs are this object itself, while a missing body or head is compared as null.
        bool sameLegs = Properties == character.Legs;
        bool sameBody = DesiredBodySlice?.Properties == character.Body;
        bool sameHead = DesiredHeadSlice?.Properties == character.Head;
        return matchAll ? sameLegs && sameBody && sameHead : sameLegs || sameBody || sameHead;
    }

    public bool IsTransformPartMe(Transform? transform) =>
        IsTransformPartOfSlice(transform, this)
        || IsTransformPartOfSlice(transform, DesiredBodySlice)
        || IsTransformPartOfSlice(transform, DesiredHeadSlice);

    /// <summary>
    /// Only the legs count here, unlike IsTransformPartMe, which takes in the body and head as
    /// well.
    /// </summary>
    public bool ShouldCharacterDieIfColliderIsHitByCar(Collider collider) =>
        IsTransformPartOfSlice(collider.Transform, this);

    /// <summary>
    /// Gives all three slices the same base pose. Moving one alone would pull at the joints between
    /// them. RecoverFromInvalidPositions relies on this to stand the walker up.
    /// </summary>
    public void RebaseWholeBody(Vector3 position, Quaternion rotation)
    {
        Rebase(position, rotation);
        DesiredBodySlice?.Rebase(position, rotation);
        DesiredHeadSlice?.Rebase(position, rotation);
    }

    public void MoveWholeBody(Vector3 offset)
    {
        Move(offset);
        DesiredBodySlice?.Move(offset);
        DesiredHeadSlice?.Move(offset);
    }

    /// <summary>
    /// Can lengthen the silence but not cut it short: a request for 5 seconds at time 10 lasts
    /// until 15, and one for 1 second at time 11 changes nothing.
    /// </summary>
    public void DontPlayImpactSoundsForUnscaledTime(float seconds) =>
        DontPlayImpactSoundUntilAfterUnscaledTime = MathF.Max(
            DontPlayImpactSoundUntilAfterUnscaledTime,
            Stage.GameState.UnscaledTime + seconds
        );

    public override void Destroy()
    {
        // The check matters because a walker other than the corpse must not clear the stage's
        // reference.
        if (Stage.DeadPlayer == this)
            Stage.DeadPlayer = null;
        // Only lets go of the forced slices. Whoever owns them has to destroy them before this
        // call.
        ForcedBodySlice = null;
        ForcedHeadSlice = null;
        base.Destroy();
    }

    protected override void NewBodyAdded(CharacterRigidbody body)
    {
        // IsPelvis is false until Assemble has read the piece's name, so this has to be called
        // after it.
        if (body.IsPelvis)
            ConnectChildrenWithBody = body;
    }

    protected override void SliceCreated()
    {
        BreathingTimer = Stage.Dice.Value * 100;
        DancingTimerOffset = Stage.Dice.Value;

        // The order of the steps below counts: feet are needed for the leg lengths, and GroinPos
        // is right only once GroinOffset has been averaged.
        Feet = [.. Bodies.Where(part => part.IsFoot).Select(part => new Foot(this, part))];

        List<CharacterRigidbody> thighs = Bodies.FindAll(part =>
            part.BodyName.StartsWith("Thigh", StringComparison.Ordinal)
        );
        GroinOffset = Vector3.Zero;
        // Averages the hip joints: anchors at X -0.1 and 0.1 give 0. Dividing inside the loop
        // means that a model without thighs keeps zero and divides by nothing. The anchors are in
        // the space of each thigh's parent, so that parent has to be the pelvis.
        foreach (CharacterRigidbody thigh in thighs)
            GroinOffset += thigh.ParentAnchorLocalPosition / thighs.Count;

        TotalLegLength = 0;
        foreach (Foot foot in Feet)
        {
            // Measured before the foot is initialized. Legs of 0.9 and 1.1 give a total of 2 and
            // an average of 1.
            TotalLegLength += Vector3.Distance(GroinPos, foot.AnklePos);
            foot.Initialize();
        }
        // Without feet the average keeps its earlier value, so the stride unit doesn't become zero
        // or invalid.
        if (Feet.Length > 0)
            AverageLegLength = TotalLegLength / Feet.Length;
    }

    /// <summary>
    /// Zero stands for a missing or lost part, and callers can't tell it from a part at the origin.
    /// </summary>
    static Vector3 CenterOf(CharacterRigidbody? part) =>
        part.Exists() ? ValidOrZero(part.CenterOfMassPos) : Vector3.Zero;

    static Vector3 ValidOrZero(Vector3 vector) => Utils.IsValidVector(vector) ? vector : Vector3.Zero;

    // The game's fallen walker, under a type of its own.
    internal sealed class Corpse
    {
        public BiPed? Value { get; set; }
    }
}
