/*
 * Drives the whole turntable from UpdateTurntable, in a fixed order: input and transitions,
 * position, rows, placing of slices, release of those not asked for, and then the slices' own
 * update. Initialise has to come first, since it creates the three row states; until then
 * UpdateTurntable does nothing. OnPhysicsStep separately steps the same live slices and the
 * corpse. The frame counter and the transition amounts set here are shared with the pool and the
 * scrolling code.
 */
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

    /// <summary>Extra acceleration on every part of the selected character: the wind.</summary>
    public Vector3 Gravity { get; set; }
    public SelectionType SelectionType { get; set; }
    /// <summary>
    /// Indexed by SliceType; the entries are null until Initialise fills them.
    /// </summary>
    public SliceScrollState[] ScrollStates { get; } = new SliceScrollState[NumSliceTypes];

    /// <summary>
    /// Goes up once per update; a slice whose ExpectedToBeAliveOnFrame differs from it is released.
    /// </summary>
    int frame = 1;
    /// <summary>
    /// Derived from the game's menu amount at each update. The other code tests it for exactly 0,
    /// fully out, and exactly 1, fully in.
    /// </summary>
    float menuIn;
    float anyMenuIn;

    /// <summary>
    /// 0 stands for single slices and 1 for whole sets; values between are the move from one to the
    /// other.
    /// </summary>
    public float SelectionTypeTransitionAmount { get; set; }
    public float GenderTransitionAmount { get; set; }
    public bool EnteredFromWorldSelect { get; set; }

    public bool IsMostlyFemales => GenderTransitionAmount > 0.5f;
    public bool IsMostlySlicesSelect => SelectionTypeTransitionAmount < 0.5f;
    public Vector3 Origin => Transform.Position + Game.StartCharacterOffset;

    public bool IsSelectingSlices
    {
        get => SelectionType == SelectionType.Slice;
        // Goes through the other setter, so the test for a change and the sound live in one place.
        set => IsSelectingSets = !value;
    }

    public bool IsSelectingSets
    {
        get => SelectionType == SelectionType.Set;
        set
        {
            // UpdateTransitions assigns false at every update while the menu is out, so an
            // unchanged value must have no effect.
            if (value == IsSelectingSets)
                return;

            if (Stage.Game.CharacterSelectMenuAmount > 0.5f)
            {
                var references = Stage.References;
                Utils.PlayUI(Stage, value ? references.UiCameraWooshLeft : references.UiCameraWooshRight, 0.3f);
            }
            SelectionType = value ? SelectionType.Set : SelectionType.Slice;
        }
    }

    SliceScrollState LegsRow => Row(SliceType.Legs);
    SliceScrollState BodyRow => Row(SliceType.Body);
    SliceScrollState HeadRow => Row(SliceType.Head);
    /// <summary>
    /// Testing one row is enough, because Initialise fills all three in a single loop.
    /// </summary>
    bool IsInitialised => LegsRow is not null;

    public SliceScrollState Row(SliceType type) => ScrollStates[(int)type];

    protected override void OnCreate() => CreateStickerButton.Owner.SetActive(false);

    public void Initialise()
    {
        for (int type = 0; type < NumSliceTypes; type++)
        {
            InventoryItem saved = Stage.Inventory.GetSelectionValueForSliceType(type)!;
            ScrollStates[type] = new SliceScrollState
            {
                Stage = Stage,
                Type = (SliceType)type,
                SavedIndex = saved,
                SelectedIndex = saved.Value,
                UiSelectable = Utils.GetElementOrDefault(RowSelectables, type),
            };
        }

        // Both amounts start at their end values, so no transition plays when the screen is first
        // set up.
        SelectionTypeTransitionAmount = IsSelectingSets ? 1 : 0;
        GenderTransitionAmount = Stage.Inventory.BeFemale.Bool ? 1 : 0;
        SortCharacterOrder();
        UpdateTurntable();
    }

    public void Reload()
    {
        BiPed.DestroyActiveDeadInstance(Stage);
        UpdatePosition(Vector3.Forward * Stage.Game.CharacterSpawnOffsetInChunk);
        UpdateTurntable();
    }

    public void UpdateTurntable()
    {
        if (!IsInitialised)
            return;

        ReadConfirmKeys();
        // Has to change before slices are placed and stale ones released, as both belong to the
        // new frame.
        frame++;
        UpdateTransitions();
        FollowThePlayer();
        UpdateCanvases();
        SamplePointer();
        UpdateUnlockCounter();

        // Taken before the rows move, so that PlayClickSounds can compare it with the state
        // afterwards.
        bool wasJoined = IsSelectedCharacterJoined();
        UpdateRows();
        PlaceSlices();
        DrawArrows();
        UpdateInfoPanel();
        // Follows PlaceSlices, so slices wanted in this frame have had their chance to be stamped,
        // and precedes UpdateSlices, so released ones are not updated.
        ReleaseStaleSlices();
        UpdateSlices();
        UpdateButtons();
        PlayClickSounds(wasJoined);
        // Stored last, so that during the next update it still tells whether the pointer was
        // active in this one.
        inputWasOn = pointer.IsActive;
    }

    /// <summary>Moves the turntable, its slices and, while a menu looks at it, the camera.</summary>
    public void UpdatePosition(Vector3 newPosition)
    {
        Vector3 delta = newPosition - Transform.Position;
        foreach (CharacterSlice slice in AliveSlices)
            slice.Move(delta);

        var game = Stage.Game;
        // The camera shifts by the same amount as the slices, so a viewer in one of these menus
        // sees no jump.
        if (game.CharacterSelectMenuAmount > 0 || game.WorldSelectMenuAmount > 0 || game.ChallengePrepareMenuAmount > 0)
            Stage.MainCameraState.InstancePos += delta;

        Transform.Position = newPosition;
    }

    // Indexed loops: a death or a revive inside a slice's step changes the list.
    protected override void OnPhysicsStep()
    {
        if (GetSelectedSlice(SliceType.Legs) is BiPed player)
        {
            foreach (CharacterRigidbody part in player.AllBodies)
                part.Body.AddForce(Gravity, ForceKind.Acceleration);
        }

        // The body properties of all slices are brought up to date before any slice takes its
        // step.
        for (int i = 0; i < AliveSlices.Count; i++)
            AliveSlices[i].UpdateBodyProperties();
        BiPed.UpdateActiveDeadInstanceBodyProperties(Stage);

        for (int i = 0; i < AliveSlices.Count; i++)
            AliveSlices[i].FixedUpdate();
        // The corpse is not in AliveSlices, so the loops above do not reach it.
        Stage.DeadPlayer?.FixedUpdate();
    }

    void UpdateSlices()
    {
        for (int i = 0; i < AliveSlices.Count; i++)
            AliveSlices[i].Update();
        BiPed.UpdateActiveDeadInstance(Stage);
    }

    void ReadConfirmKeys()
    {
        var game = Stage.Game;
        bool isListening =
            game.IsInCharacterSelect && !Stage.GameState.BlockInput && game.CharacterSelectMenuAmount == 1;
        if (isListening && (Input.WasPressed(Key.Return) || Input.WasPressed(ConfirmControllerButton)))
            PlayPressed();
    }

    void UpdateTransitions()
    {
        // At 2 per second a full change takes half a second.
        float step = TransitionsPerSecond * Clock.Delta;
        SelectionTypeTransitionAmount = Maths.MoveTowards(SelectionTypeTransitionAmount, IsSelectingSets ? 1 : 0, step);
        GenderTransitionAmount = Maths.MoveTowards(GenderTransitionAmount, Stage.Inventory.BeFemale.Bool ? 1 : 0, step);

        menuIn = MenuMaths.LateAmount(Stage.Game.CharacterSelectMenuAmount);
        anyMenuIn = MenuMaths.LateAmount(Stage.Game.AnySelectionMenuWithCharacterInAmount);
        // Out of sight the mode drops back to single slices, and its amount at once too, so the
        // next opening does not start halfway through a transition.
        if (menuIn == 0)
        {
            IsSelectingSets = false;
            SelectionTypeTransitionAmount = 0;
        }
    }

    void FollowThePlayer()
    {
        var game = Stage.Game;
        // After a run has ended the turntable waits near the main menu camera's target; otherwise
        // it stands where the character spawns.
        float z = game.HasEndedGame
            ? game.MainMenuCameraLookat.Z + DistanceFromMainMenu
            : game.CharacterSpawnOffsetInChunk;
        UpdatePosition(Vector3.Forward * z);
    }
}

/// <summary>Whether the rows scroll one at a time or together.</summary>
public enum SelectionType
{
    Slice,
    Set,
}
