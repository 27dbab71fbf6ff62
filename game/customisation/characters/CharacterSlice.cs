namespace Wendlestrut.Customisation;

/// <summary>The live legs, body or head of a character. Its owner calls its steps; the engine does not.</summary>
public abstract partial class CharacterSlice
{
    public const int NumSliceTypes = 3;

    /// <summary>The share of a held part's distance from its rest pose that survives a sixtieth of a second.</summary>
    const float DeviationKept = 0.8f;
    const float Negligible = 0.001f;

    public enum Type
    {
        Legs,
        Body,
        Head,
    }

    public Vector3 uiSelectionOffset;
    public int expectedToBeAliveOnFrame;
    public bool beFemale;
    public CharacterSliceProperties properties = null!;

    /// <summary>The root of the parts; none before the slice is built and after it is destroyed.</summary>
    public SceneObject? gameObject;
    public readonly List<CharacterRigidbody> bodies = [];

    /// <summary>The part that hangs from the slice below.</summary>
    public CharacterRigidbody? connectFromBody;

    /// <summary>The part that the slice above hangs from.</summary>
    public CharacterRigidbody? connectChildrenWithBody;
    public readonly List<FrameAnimatedMesh> frameAnimatedMeshes = [];
    public PropertyBlock? backingBarColorBlock;
    public Colour currentBackingBarColor;
    public CharacterType characterType;
    public int overrideLayer = -1;

    /// <summary>A turn put in front of every desired rotation.</summary>
    public Quaternion rotationOffset = Quaternion.Identity;

    /// <summary>How far the slice has been brought in to make a whole character; it joins its neighbours at 1.</summary>
    public float zoomedInAmount;

    /// <summary>The legs of a character that the turntable does not hold.</summary>
    public BiPed? forcedBiPedConnection;

    public Vector3 currentBasePosition { get; set; }
    public Quaternion currentBaseRotation { get; set; } = Quaternion.Identity;

    public BiPed? biPed => forcedBiPedConnection ?? this as BiPed ?? MatchOnTurntable(Type.Legs) as BiPed;

    public CharacterRigidbody? baseBody => bodies.Count > 0 ? bodies[0] : null;
    public Type type => (Type)properties.TypeIndex;
    public int characterIndex => properties?.characterIndex ?? -1;
    public bool isMainPlayer => characterType == CharacterType.MainPlayer;
    public bool isBystander => characterType == CharacterType.Bystander;
    public bool isChaser => characterType == CharacterType.Chaser;
    public bool isChallengeOpponent => characterType == CharacterType.ChallengeOpponent;

    /// <summary>An unbuilt slice: <see cref="AttemptCreation(Vector3, Quaternion)"/> loads and builds it.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(properties))]
    public static CharacterSlice? CreateSlice(CharacterSliceProperties? properties, bool female)
    {
        if (properties == null)
            return null;

        CharacterSlice slice = properties.ConstructSlice();
        slice.properties = properties;
        slice.beFemale = female;
        return slice;
    }

    public static CharacterSlice? CreateSlice(Type type, int characterIndex, bool female) =>
        CreateSlice(CharacterSliceProperties.GetPropertiesForCharacterAndType(characterIndex, type), female);

    public static bool IsTransformPartOfSlice(Transform? transform, CharacterSlice? slice)
    {
        Transform? root = slice?.gameObject?.Transform;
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
        Quaternion rotation = rotationOffset * desiredRotation;
        bool wasBuiltNow = gameObject == null && TryBuild(desiredPosition, rotation, scale);

        if (gameObject != null && biPed is not { HasStartedStepping: true })
            FollowPose(desiredPosition, rotation);

        currentBasePosition = desiredPosition;
        currentBaseRotation = rotation;
        return wasBuiltNow;
    }

    public void Move(Vector3 offset)
    {
        if (Utils.IsAbout(offset, Vector3.Zero, Negligible))
            return;

        currentBasePosition += offset;
        foreach (CharacterRigidbody part in bodies)
            part.Move(offset);
    }

    /// <summary>Stands the slice in its rest pose, at rest, on a new base.</summary>
    public void Rebase(Vector3 basePos, Quaternion baseRot)
    {
        currentBasePosition = basePos;
        currentBaseRotation = baseRot;
        foreach (CharacterRigidbody part in bodies)
        {
            part.Place(basePos + baseRot * part.initialPosition, baseRot * part.initialRotation);
            part.Halt();
        }
    }

    /// <summary>The frame step: hangs this slice from the one below while both are fully brought in.</summary>
    public virtual void Update()
    {
        if (connectFromBody is not { } hanging)
            return;

        CharacterSlice? below = GetMatchingSlice(type - 1);
        if (hanging.parentConnection is { } oldParent && oldParent != below?.connectChildrenWithBody)
        {
            hanging.jointIsConnected = false;
            if (oldParent.Exists())
                oldParent.isKinematic = true;
            hanging.parentConnection = null;
        }

        if (below != null)
        {
            hanging.parentConnection = below.connectChildrenWithBody;
            if (hanging.parentConnection?.jointSocketTransform is { } socket)
                hanging.parentAnchorLocalPosition = socket.LocalPosition;
        }

        hanging.jointIsConnected = below is { zoomedInAmount: 1 } && zoomedInAmount == 1;
    }

    public virtual void FixedUpdate() { }

    /// <summary>Call every physics step: refreshes the materials and decides which parts are simulated.</summary>
    public void UpdateBodyProperties()
    {
        if (gameObject == null)
            return;

        UpdateMaterial();
        BiPed? walker = biPed;
        if (walker is { hasFallenOver: true })
        {
            foreach (CharacterRigidbody part in bodies)
                part.ApplyBodyProperties(walker.hasGoneLimp, useDeadMassProps: true);
            return;
        }

        bool isPhysicsRunning =
            Game.Instance.stickerEditorMenu is not { makeBodiesKinematic: true } && walker is { fixedFrameCount: > 1 };
        bool isSimulated = isPhysicsRunning && zoomedInAmount >= 1 && IsWholeCharacterJoined();
        foreach (CharacterRigidbody part in bodies)
            part.isKinematic = !isSimulated || part.IsFoot;
    }

    public virtual void Destroy()
    {
        gameObject?.Destroy();
        gameObject = null;
        forcedBiPedConnection = null;
    }

    /// <summary>The legs, body or head of the character that this slice is a part of.</summary>
    public CharacterSlice? GetMatchingSlice(Type matchingType)
    {
        if (matchingType == type)
            return this;
        if (matchingType is < Type.Legs or > Type.Head)
            return null;
        if (biPed is not { } walker)
            return MatchOnTurntable(matchingType);

        return matchingType switch
        {
            Type.Legs => walker,
            Type.Body => walker.desiredBodySlice,
            _ => walker.desiredHeadSlice,
        };
    }

    /// <summary>The two parts that meet between this slice and a neighbouring one.</summary>
    public CharacterRigidbody.ConnectionPair GetConnectionToOtherSlice(CharacterSlice otherSlice) =>
        (otherSlice.type - type) switch
        {
            -1 => new(otherSlice.connectChildrenWithBody, connectFromBody),
            1 => new(otherSlice.connectFromBody, connectChildrenWithBody),
            _ => default,
        };

    public CharacterRigidbody? FindBody(string name)
    {
        foreach (CharacterRigidbody part in bodies)
        {
            if (part.name == name)
                return part;
        }
        return null;
    }

    protected virtual void SliceCreated() { }

    protected abstract void NewBodyAdded(CharacterRigidbody body);

    protected CharacterSlice? MatchOnTurntable(Type matchingType) =>
        CharacterTurnTable.Instance?.GetMatchingSlice(this, matchingType);

    bool IsWholeCharacterJoined() =>
        GetMatchingSlice(Type.Legs) != null
        && GetMatchingSlice(Type.Body)?.connectFromBody is { jointIsConnected: true }
        && GetMatchingSlice(Type.Head)?.connectFromBody is { jointIsConnected: true };

    /// <summary>Held parts ease back into the rest pose; simulated ones are dragged along, so that they sway.</summary>
    void FollowPose(Vector3 position, Quaternion rotation)
    {
        float keep = MathF.Pow(DeviationKept, Clock.UnscaledDelta * 60);
        Vector3 travel = position - currentBasePosition;
        Vector3 drag = travel * MathF.Pow(2, -Maths.Clamp01(1 - 2 * travel.Length()));
        bool isDragged = !Utils.IsAbout(drag, Vector3.Zero, Negligible);
        bool isPosedByHand = Game.Instance.stickerEditorMenuAmount >= 1;

        foreach (CharacterRigidbody part in bodies)
        {
            if (part.isKinematic && !isPosedByHand)
                EaseToRestPose(part, position, rotation, keep);
            else if (isDragged)
                part.body.Position += drag;
        }
    }

    void EaseToRestPose(CharacterRigidbody part, Vector3 basePosition, Quaternion baseRotation, float keep)
    {
        Vector3 strayed = part.body.Position - (currentBasePosition + currentBaseRotation * part.initialPosition);
        Quaternion turned = Utils.RotationBetween(currentBaseRotation * part.initialRotation, part.body.Rotation);

        Vector3 position = basePosition + baseRotation * part.initialPosition + keep * strayed;
        Quaternion rotation =
            baseRotation * part.initialRotation * Quaternion.SlerpClamped(Quaternion.Identity, turned, keep);
        part.Place(position, rotation);
        part.foot?.SetPose(position, rotation);
    }
}
