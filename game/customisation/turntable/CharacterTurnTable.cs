using SliceType = Wendlestrut.Customisation.CharacterSlice.Type;

namespace Wendlestrut.Customisation;

/// <summary>
/// The character-select screen, and the owner of every live slice of the player's character.
/// It runs their frame and physics steps, so it works even while its screen is out of sight.
/// </summary>
public partial class CharacterTurnTable : Component
{
    public const int NumSliceTypes = 3;

    const int ConfirmControllerButton = 15;
    const float TransitionsPerSecond = 2;

    /// <summary>How far along the path from the end-of-game view the turntable waits.</summary>
    const float DistanceFromMainMenu = 2;

    /// <summary>Whether the rows scroll one at a time or together.</summary>
    public enum SelectionType
    {
        Slice,
        Set,
    }

    /// <summary>Extra acceleration on every part of the selected character: the wind.</summary>
    public Vector3 gravity;
    public SelectionType selectionType;
    public readonly SliceScrollState[] scrollStates = new SliceScrollState[NumSliceTypes];

    int frame = 1;
    float menuIn;
    float anyMenuIn;

    public static CharacterTurnTable Instance => Game.Instance.characterTurnTable;

    public float selectionTypeTransitionAmount { get; set; }
    public float genderTransitionAmount { get; set; }
    public bool enteredFromWorldSelect { get; set; }

    public bool isMostlyFemales => genderTransitionAmount > 0.5f;
    public bool isMostlySlicesSelect => selectionTypeTransitionAmount < 0.5f;
    public Vector3 origin => Transform.Position + Game.startCharacterOffset;

    public bool IsSelectingSlices
    {
        get => selectionType == SelectionType.Slice;
        set => IsSelectingSets = !value;
    }

    public bool IsSelectingSets
    {
        get => selectionType == SelectionType.Set;
        set
        {
            if (value == IsSelectingSets)
                return;

            if (Game.Instance.characterSelectMenuAmount > 0.5f)
            {
                var references = GlobalReferences.Instance;
                Utils.PlayUI(value ? references.uiCameraWooshLeft : references.uiCameraWooshRight, 0.3f);
            }
            selectionType = value ? SelectionType.Set : SelectionType.Slice;
        }
    }

    SliceScrollState LegsRow => Row(SliceType.Legs);
    SliceScrollState BodyRow => Row(SliceType.Body);
    SliceScrollState HeadRow => Row(SliceType.Head);
    bool IsInitialised => LegsRow is not null;

    public SliceScrollState Row(SliceType type) => scrollStates[(int)type];

    protected override void OnCreate() => createStickerButton.Owner.SetActive(false);

    public void Initialise()
    {
        for (int type = 0; type < NumSliceTypes; type++)
        {
            InventoryItem saved = Inventory.GetSelectionValueForSliceType(type)!;
            scrollStates[type] = new SliceScrollState
            {
                type = (SliceType)type,
                savedIndex = saved,
                selectedIndex = saved.Value,
                uiSelectable = Utils.GetElementOrDefault(rowSelectables, type),
            };
        }

        selectionTypeTransitionAmount = IsSelectingSets ? 1 : 0;
        genderTransitionAmount = Inventory.Instance.BeFemale.Bool ? 1 : 0;
        SortCharacterOrder();
        UpdateTurntable();
    }

    public void Reload()
    {
        BiPed.DestroyActiveDeadInstance();
        UpdatePosition(Vector3.Forward * Game.Instance.characterSpawnOffsetInChunk);
        UpdateTurntable();
    }

    public void UpdateTurntable()
    {
        if (!IsInitialised)
            return;

        ReadConfirmKeys();
        frame++;
        UpdateTransitions();
        FollowThePlayer();
        UpdateCanvases();
        SamplePointer();
        UpdateUnlockCounter();

        bool wasJoined = IsSelectedCharacterJoined();
        UpdateRows();
        PlaceSlices();
        DrawArrows();
        UpdateInfoPanel();
        ReleaseStaleSlices();
        UpdateSlices();
        UpdateButtons();
        PlayClickSounds(wasJoined);
        inputWasOn = pointer.IsActive;
    }

    /// <summary>Moves the turntable, its slices and, while a menu looks at it, the camera.</summary>
    public void UpdatePosition(Vector3 newPosition)
    {
        Vector3 delta = newPosition - Transform.Position;
        foreach (CharacterSlice slice in aliveSlices)
            slice.Move(delta);

        var game = Game.Instance;
        if (game.characterSelectMenuAmount > 0 || game.worldSelectMenuAmount > 0 || game.challengePrepareMenuAmount > 0)
            MainCamera.InstancePos += delta;

        Transform.Position = newPosition;
    }

    // Indexed loops: a death or a revive inside a slice's step changes the list.
    protected override void OnPhysicsStep()
    {
        if (GetSelectedSlice(SliceType.Legs) is BiPed player)
        {
            foreach (CharacterRigidbody part in player.allBodies)
                part.body.AddForce(gravity, ForceKind.Acceleration);
        }

        for (int i = 0; i < aliveSlices.Count; i++)
            aliveSlices[i].UpdateBodyProperties();
        BiPed.UpdateActiveDeadInstanceBodyProperties();

        for (int i = 0; i < aliveSlices.Count; i++)
            aliveSlices[i].FixedUpdate();
        BiPed.ActiveDeadInstance?.FixedUpdate();
    }

    void UpdateSlices()
    {
        for (int i = 0; i < aliveSlices.Count; i++)
            aliveSlices[i].Update();
        BiPed.UpdateActiveDeadInstance();
    }

    void ReadConfirmKeys()
    {
        var game = Game.Instance;
        bool isListening = game.IsInCharacterSelect && !Game.BlockInput && game.characterSelectMenuAmount == 1;
        if (isListening && (Input.WasPressed(Key.Return) || Input.WasPressed(ConfirmControllerButton)))
            PlayPressed();
    }

    void UpdateTransitions()
    {
        float step = TransitionsPerSecond * Clock.Delta;
        selectionTypeTransitionAmount = Maths.MoveTowards(selectionTypeTransitionAmount, IsSelectingSets ? 1 : 0, step);
        genderTransitionAmount = Maths.MoveTowards(
            genderTransitionAmount,
            Inventory.Instance.BeFemale.Bool ? 1 : 0,
            step
        );

        menuIn = MenuMaths.LateAmount(Game.Instance.characterSelectMenuAmount);
        anyMenuIn = MenuMaths.LateAmount(Game.Instance.anySelectionMenuWithCharacterInAmount);
        if (menuIn == 0)
        {
            IsSelectingSets = false;
            selectionTypeTransitionAmount = 0;
        }
    }

    void FollowThePlayer()
    {
        var game = Game.Instance;
        float z = game.m_hasEndedGame
            ? game.mainMenuCameraLookat.Z + DistanceFromMainMenu
            : game.characterSpawnOffsetInChunk;
        UpdatePosition(Vector3.Forward * z);
    }
}
