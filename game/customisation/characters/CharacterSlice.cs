namespace Wendlestrut.Customisation;

/// <summary>The live legs, body or head of a character. Its owner calls its steps; the engine does not.</summary>
public abstract partial class CharacterSlice
{
    public const int NumSliceTypes = 3;

    /// <summary>The share of a held part's distance from its rest pose that survives a sixtieth of a second.</summary>
    const float DeviationKept = 0.8f;
    const float Negligible = 0.001f;

    /// <summary>The game that the slice is built and stepped in.</summary>
    public required Stage Stage { get; init; }

    public Vector3 UiSelectionOffset { get; set; }
    public int ExpectedToBeAliveOnFrame { get; set; }
    public bool BeFemale { get; set; }
    public CharacterSliceProperties Properties { get; set; } = null!;

    /// <summary>The root of the parts; none before the slice is built and after it is destroyed.</summary>
    public SceneObject? GameObject { get; set; }
    public List<CharacterRigidbody> Bodies { get; } = [];

    /// <summary>The part that hangs from the slice below.</summary>
    public CharacterRigidbody? ConnectFromBody { get; set; }

    /// <summary>The part that the slice above hangs from.</summary>
    public CharacterRigidbody? ConnectChildrenWithBody { get; set; }
    public List<FrameAnimatedMesh> FrameAnimatedMeshes { get; } = [];
    public PropertyBlock? BackingBarColorBlock { get; set; }
    public Colour CurrentBackingBarColor { get; set; }
    public CharacterType CharacterType { get; set; }
    public int OverrideLayer { get; set; } = -1;

    /// <summary>A turn put in front of every desired rotation.</summary>
    public Quaternion RotationOffset { get; set; } = Quaternion.Identity;

    /// <summary>How far the slice has been brought in to make a whole character; it joins its neighbours at 1.</summary>
    public float ZoomedInAmount { get; set; }

    /// <summary>The legs of a character that the turntable does not hold.</summary>
    public BiPed? ForcedBiPedConnection { get; set; }

    public Vector3 CurrentBasePosition { get; set; }
    public Quaternion CurrentBaseRotation { get; set; } = Quaternion.Identity;

    public BiPed? BiPed => ForcedBiPedConnection ?? this as BiPed ?? MatchOnTurntable(SliceType.Legs) as BiPed;

    public CharacterRigidbody? BaseBody => Bodies.Count > 0 ? Bodies[0] : null;
    public SliceType SliceType => (SliceType)Properties.TypeIndex;
    public int CharacterIndex => Properties?.CharacterIndex ?? -1;
    public bool IsMainPlayer => CharacterType == CharacterType.MainPlayer;
    public bool IsBystander => CharacterType == CharacterType.Bystander;
    public bool IsChaser => CharacterType == CharacterType.Chaser;
    public bool IsChallengeOpponent => CharacterType == CharacterType.ChallengeOpponent;

    /// <summary>An unbuilt slice: <see cref="AttemptCreation(Vector3, Quaternion)"/> loads and builds it.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(properties))]
    public static CharacterSlice? CreateSlice(Stage stage, CharacterSliceProperties? properties, bool female)
    {
        if (properties == null)
            return null;

        CharacterSlice slice = properties.ConstructSlice(stage);
        slice.Properties = properties;
        slice.BeFemale = female;
        return slice;
    }

    public static CharacterSlice? CreateSlice(Stage stage, SliceType type, int characterIndex, bool female) =>
        CreateSlice(
            stage,
            CharacterSliceProperties.GetPropertiesForCharacterAndType(stage, characterIndex, type),
            female
        );

    public static bool IsTransformPartOfSlice(Transform? transform, CharacterSlice? slice)
    {
        Transform? root = slice?.GameObject?.Transform;
        for (; transform != null; transform = transform.Parent)
        {
            if (transform == root)
                return true;
        }
        return false;
    }

    public bool AttemptCreation(Vector3 desiredPosition, Quaternion desiredRotation) =>
        AttemptCreation(desiredPosition, desiredRotation, Vector3.One);

    /// <summary>Call every frame: loads, builds, then follows the pose. True only on the call that built it.</summary>
    public bool AttemptCreation(Vector3 desiredPosition, Quaternion desiredRotation, Vector3 scale)
    {
        Quaternion rotation = RotationOffset * desiredRotation;
        bool wasBuiltNow = GameObject == null && TryBuild(desiredPosition, rotation, scale);

        if (GameObject != null && BiPed is not { HasStartedStepping: true })
            FollowPose(desiredPosition, rotation);

        CurrentBasePosition = desiredPosition;
        CurrentBaseRotation = rotation;
        return wasBuiltNow;
    }

    public void Move(Vector3 offset)
    {
        if (Utils.IsAbout(offset, Vector3.Zero, Negligible))
            return;

        CurrentBasePosition += offset;
        foreach (CharacterRigidbody part in Bodies)
            part.Move(offset);
    }

    /// <summary>Stands the slice in its rest pose, at rest, on a new base.</summary>
    public void Rebase(Vector3 basePos, Quaternion baseRot)
    {
        CurrentBasePosition = basePos;
        CurrentBaseRotation = baseRot;
        foreach (CharacterRigidbody part in Bodies)
        {
            part.Place(basePos + baseRot * part.InitialPosition, baseRot * part.InitialRotation);
            part.Halt();
        }
    }

    /// <summary>The frame step: hangs this slice from the one below while both are fully brought in.</summary>
    public virtual void Update()
    {
        if (ConnectFromBody is not { } hanging)
            return;

        CharacterSlice? below = GetMatchingSlice(SliceType - 1);
        if (hanging.ParentConnection is { } oldParent && oldParent != below?.ConnectChildrenWithBody)
        {
            hanging.JointIsConnected = false;
            if (oldParent.Exists())
                oldParent.IsKinematic = true;
            hanging.ParentConnection = null;
        }

        if (below != null)
        {
            hanging.ParentConnection = below.ConnectChildrenWithBody;
            if (hanging.ParentConnection?.JointSocketTransform is { } socket)
                hanging.ParentAnchorLocalPosition = socket.LocalPosition;
        }

        hanging.JointIsConnected = below is { ZoomedInAmount: 1 } && ZoomedInAmount == 1;
    }

    public virtual void FixedUpdate() { }

    /// <summary>Call every physics step: refreshes the materials and decides which parts are simulated.</summary>
    public void UpdateBodyProperties()
    {
        if (GameObject == null)
            return;

        UpdateMaterial();
        BiPed? walker = BiPed;
        if (walker is { HasFallenOver: true })
        {
            foreach (CharacterRigidbody part in Bodies)
                part.ApplyBodyProperties(walker.HasGoneLimp, useDeadMassProps: true);
            return;
        }

        bool isPhysicsRunning =
            Stage.Game.StickerEditorMenu is not { MakeBodiesKinematic: true } && walker is { FixedFrameCount: > 1 };
        bool isSimulated = isPhysicsRunning && ZoomedInAmount >= 1 && IsWholeCharacterJoined();
        foreach (CharacterRigidbody part in Bodies)
            part.IsKinematic = !isSimulated || part.IsFoot;
    }

    public virtual void Destroy()
    {
        GameObject?.Destroy();
        GameObject = null;
        ForcedBiPedConnection = null;
    }

    /// <summary>The legs, body or head of the character that this slice is a part of.</summary>
    public CharacterSlice? GetMatchingSlice(SliceType matchingType)
    {
        if (matchingType == SliceType)
            return this;
        if (matchingType is < SliceType.Legs or > SliceType.Head)
            return null;
        if (BiPed is not { } walker)
            return MatchOnTurntable(matchingType);

        return matchingType switch
        {
            SliceType.Legs => walker,
            SliceType.Body => walker.DesiredBodySlice,
            _ => walker.DesiredHeadSlice,
        };
    }

    /// <summary>The two parts that meet between this slice and a neighbouring one.</summary>
    public CharacterRigidbody.ConnectionPair GetConnectionToOtherSlice(CharacterSlice otherSlice) =>
        (otherSlice.SliceType - SliceType) switch
        {
            -1 => new(otherSlice.ConnectChildrenWithBody, ConnectFromBody),
            1 => new(otherSlice.ConnectFromBody, ConnectChildrenWithBody),
            _ => default,
        };

    public CharacterRigidbody? FindBody(string name)
    {
        foreach (CharacterRigidbody part in Bodies)
        {
            if (part.BodyName == name)
                return part;
        }
        return null;
    }

    protected virtual void SliceCreated() { }

    protected abstract void NewBodyAdded(CharacterRigidbody body);

    protected CharacterSlice? MatchOnTurntable(SliceType matchingType) =>
        Stage.CharacterTurnTable?.GetMatchingSlice(this, matchingType);

    bool IsWholeCharacterJoined() =>
        GetMatchingSlice(SliceType.Legs) != null
        && GetMatchingSlice(SliceType.Body)?.ConnectFromBody is { JointIsConnected: true }
        && GetMatchingSlice(SliceType.Head)?.ConnectFromBody is { JointIsConnected: true };

    /// <summary>Held parts ease back into the rest pose; simulated ones are dragged along, so that they sway.</summary>
    void FollowPose(Vector3 position, Quaternion rotation)
    {
        float keep = MathF.Pow(DeviationKept, Stage.Clock.UnscaledDelta * 60);
        Vector3 travel = position - CurrentBasePosition;
        Vector3 drag = travel * MathF.Pow(2, -Maths.Clamp01(1 - 2 * travel.Length()));
        bool isDragged = !Utils.IsAbout(drag, Vector3.Zero, Negligible);
        bool isPosedByHand = Stage.Game.StickerEditorMenuAmount >= 1;

        foreach (CharacterRigidbody part in Bodies)
        {
            if (part.IsKinematic && !isPosedByHand)
                EaseToRestPose(part, position, rotation, keep);
            else if (isDragged)
                part.Body.Position += drag;
        }
    }

    void EaseToRestPose(CharacterRigidbody part, Vector3 basePosition, Quaternion baseRotation, float keep)
    {
        Vector3 strayed = part.Body.Position - (CurrentBasePosition + CurrentBaseRotation * part.InitialPosition);
        Quaternion turned = Utils.RotationBetween(CurrentBaseRotation * part.InitialRotation, part.Body.Rotation);

        Vector3 position = basePosition + baseRotation * part.InitialPosition + keep * strayed;
        Quaternion rotation =
            baseRotation * part.InitialRotation * Quaternion.SlerpClamped(Quaternion.Identity, turned, keep);
        part.Place(position, rotation);
        part.Foot?.SetPose(position, rotation);
    }
}

public enum SliceType
{
    Legs,
    Body,
    Head,
}
