namespace Wendlestrut.Characters;

/// <summary>
/// A character's legs, and the controller of its whole body: a rag doll, held up by forces between two feet that
/// one button moves.
/// </summary>
public sealed partial class BiPed : CharacterSlice
{
    /// <summary>The height of the walking surface.</summary>
    public const float PavementHeight = Game.PavementHeight;

    /// <summary>The player's biped while it lies as a corpse.</summary>
    public static BiPed? ActiveDeadInstance;

    public int opponentIndex;
    public BodySlice? forcedBodySlice;
    public HeadSlice? forcedHeadSlice;
    public Foot[] feet = [];

    /// <summary>The number of steps started. Feet take turns by it.</summary>
    public int currentFootIndex;
    public int fixedFrameCount;
    public float totalLegLength = 2;

    /// <summary>From groin to ankle: the unit of the stride limits.</summary>
    public float averageLegLength = 1;
    public Crack? lastCrackSteppedOver;

    /// <summary>Where the thighs meet, in the pelvis's space.</summary>
    public Vector3 groinOffset;
    public float currentSpeedMultiplier = 1;
    public float dontPlayImpactSoundUntilAfterUnscaledTime = -1;

    int _currentDistanceReached = -1;

    /// <summary>The walker that the game follows.</summary>
    public static BiPed? Instance =>
        ActiveDeadInstance ?? CharacterTurnTable.Instance?.GetSelectedSlice(Type.Legs) as BiPed;

    public static Vector3 InstancePos => Instance?.averageFootPos ?? Vector3.Zero;

    public new LegsSliceProperties properties => (LegsSliceProperties)base.properties;
    public MovementProperties movementProperties => Game.Instance.movementProperties;

    public BodySlice? desiredBodySlice => forcedBodySlice ?? MatchOnTurntable(Type.Body) as BodySlice;
    public HeadSlice? desiredHeadSlice => forcedHeadSlice ?? MatchOnTurntable(Type.Head) as HeadSlice;
    public AllBodies allBodies => AllBodies.ForBiPed(this);
    public CharacterRigidbody? pelvis => baseBody;
    public CharacterRigidbody? belly => desiredBodySlice?.connectFromBody;
    public CharacterRigidbody? head => desiredHeadSlice?.connectFromBody;

    public Vector3 groinPos => pelvis?.TransformPoint(groinOffset) ?? Vector3.Zero;
    public Vector3 pelvisCenter => CenterOf(pelvis);
    public Vector3 bellyCenter => CenterOf(belly);
    public Vector3 headCenter => CenterOf(head);
    public Vector3 forwardDirection => currentBaseRotation * Vector3.Forward;

    /// <summary>The lane of cracks that this walker answers to, if any.</summary>
    public Ground? ground
    {
        get
        {
            Game game = Game.Instance;
            if (isMainPlayer)
                return game.mainPlayerGround;

            bool isRacing = isChallengeOpponent && game.currentWorldType == WorldType.RaceTrack;
            return isRacing ? game.opponentPlayerGrounds.GetElementOrDefault(opponentIndex) : null;
        }
    }

    /// <summary>How far along the walker is: between its feet, or at its pelvis once it has fallen.</summary>
    public Vector3 averageFootPos
    {
        get
        {
            if (hasFallenOver && pelvis != null)
                return ValidOrZero(new Vector3(0, 0, pelvis.Transform.Position.Z));
            return ValidOrZero(new Vector3(0, PavementHeight * feet.Length, meanFootPosition.Z));
        }
    }

    /// <summary>The best distance of this run. Setting it never lowers it.</summary>
    public int CurrentDistanceReached
    {
        get
        {
            if (_currentDistanceReached >= 0)
                return _currentDistanceReached;

            float z = meanFootPosition.Z;
            return ground?.FurthestCrackBeforePosition(z)?.DistanceReachedForCrack
                ?? Game.Instance.GetDistanceForWorldPosition(z + 0.5f);
        }
        set
        {
            _currentDistanceReached = Math.Max(_currentDistanceReached, value);
            if (!isMainPlayer)
                return;

            Inventory.Instance.DistanceReached.SetMax(_currentDistanceReached);
            World.Instance.MissionDistance.SetMax(_currentDistanceReached);
        }
    }

    public static void DestroyActiveDeadInstance()
    {
        if (ActiveDeadInstance is not { } corpse)
            return;

        corpse.forcedBodySlice?.Destroy();
        corpse.forcedHeadSlice?.Destroy();
        corpse.Destroy();
    }

    public static void UpdateActiveDeadInstance()
    {
        ActiveDeadInstance?.forcedBodySlice?.Update();
        ActiveDeadInstance?.forcedHeadSlice?.Update();
        ActiveDeadInstance?.Update();
    }

    public static void UpdateActiveDeadInstanceBodyProperties()
    {
        ActiveDeadInstance?.forcedBodySlice?.UpdateBodyProperties();
        ActiveDeadInstance?.forcedHeadSlice?.UpdateBodyProperties();
        ActiveDeadInstance?.UpdateBodyProperties();
    }

    /// <summary>The far end of a limb.</summary>
    public static Vector3 GetHandPosForForearm(CharacterRigidbody body)
    {
        Bounds bounds = body.meshBounds;
        return body.TransformPoint(bounds.Centre.WithZ(bounds.Min.Z));
    }

    /// <summary>Whether all three slices, or any one of them, come from that character.</summary>
    public bool HasMatchingProperty(CharacterProperties character, bool matchAll)
    {
        bool sameLegs = properties == character.legs;
        bool sameBody = desiredBodySlice?.properties == character.body;
        bool sameHead = desiredHeadSlice?.properties == character.head;
        return matchAll ? sameLegs && sameBody && sameHead : sameLegs || sameBody || sameHead;
    }

    public bool IsTransformPartMe(Transform? transform) =>
        IsTransformPartOfSlice(transform, this)
        || IsTransformPartOfSlice(transform, desiredBodySlice)
        || IsTransformPartOfSlice(transform, desiredHeadSlice);

    public bool ShouldCharacterDieIfColliderIsHitByCar(Collider collider) =>
        IsTransformPartOfSlice(collider.Transform, this);

    public void RebaseWholeBody(Vector3 position, Quaternion rotation)
    {
        Rebase(position, rotation);
        desiredBodySlice?.Rebase(position, rotation);
        desiredHeadSlice?.Rebase(position, rotation);
    }

    public void MoveWholeBody(Vector3 offset)
    {
        Move(offset);
        desiredBodySlice?.Move(offset);
        desiredHeadSlice?.Move(offset);
    }

    public void DontPlayImpactSoundsForUnscaledTime(float seconds) =>
        dontPlayImpactSoundUntilAfterUnscaledTime = MathF.Max(
            dontPlayImpactSoundUntilAfterUnscaledTime,
            Game.unscaledTime + seconds
        );

    public override void Destroy()
    {
        if (ActiveDeadInstance == this)
            ActiveDeadInstance = null;
        forcedBodySlice = null;
        forcedHeadSlice = null;
        base.Destroy();
    }

    protected override void NewBodyAdded(CharacterRigidbody body)
    {
        if (body.IsPelvis)
            connectChildrenWithBody = body;
    }

    protected override void SliceCreated()
    {
        breathingTimer = Dice.Value * 100;
        dancingTimerOffset = Dice.Value;

        feet = [.. bodies.Where(part => part.IsFoot).Select(part => new Foot(this, part))];

        List<CharacterRigidbody> thighs = bodies.FindAll(part =>
            part.name.StartsWith("Thigh", StringComparison.Ordinal)
        );
        groinOffset = Vector3.Zero;
        foreach (CharacterRigidbody thigh in thighs)
            groinOffset += thigh.parentAnchorLocalPosition / thighs.Count;

        totalLegLength = 0;
        foreach (Foot foot in feet)
        {
            totalLegLength += Vector3.Distance(groinPos, foot.anklePos);
            foot.Initialize();
        }
        if (feet.Length > 0)
            averageLegLength = totalLegLength / feet.Length;
    }

    static Vector3 CenterOf(CharacterRigidbody? part) =>
        part.Exists() ? ValidOrZero(part.centerOfMassPos) : Vector3.Zero;

    static Vector3 ValidOrZero(Vector3 vector) => Utils.IsValidVector(vector) ? vector : Vector3.Zero;
}
