/*
 * Builds a counter with a name tag and an arrow as its children, then recomputes their position,
 * size, opacity and layer on each late frame while the opponent is wanted and a challenge is
 * loaded. One blend value from MenuBlend drives the change between lane and panel. The order
 * within a frame matters: Follow updates the tracked Z, PlaceAboveLane sets the position from it,
 * PointAtOpponent aims from that position, and SettleIntoResultPanel then pulls the display toward
 * the panel.
 */
namespace Wendlestrut.Progression;

// The opponent's name and score ride above its lane, wait at the screen's edge when it is out of sight,
// and settle into the result panel after the run.
public partial class ChallengerBiped
{
    /// <summary>
    /// Marks that no walker is tracked yet: at or below this value Follow jumps straight to the
    /// walker instead of easing toward it.
    /// </summary>
    const float NotFollowing = -10;
    const float LabelSize = 0.35f;

    // In the result panel the name matches the local player's, large enough to read across the room.
    const float LabelSizeInMenu = 0.18f;
    const float NameHeightInMenu = 0.2775f;

    // High enough for the arrow to clear a walker's hat.
    const float LabelHeight = 3.1f;
    const float LabelHeightOnTallScreens = LabelHeight + 0.66f;
    const float TallScreenAspect = 0.6f;
    const float ScreenMargin = 0.05f;

    const float MinFade = 0.34f;
    const float FadeRange = 0.51f;

    /// <summary>Lanes beyond this x do not hide the player's feet, so their walkers stay solid.</summary>
    const float FarLaneX = -0.6f;

    public FontRenderer? NameTag { get; set; }
    public FontRenderer? Arrow { get; set; }
    public NumericCounter? Counter { get; set; }
    PropertyBlock? rendererProps;
    /// <summary>
    /// Holds a world Z, the direction of the walk, despite its name; Follow smooths it and the
    /// placing, pointing and fading all read it.
    /// </summary>
    float currentNameTagWorldX;
    float currentNameTagWorldXVelocity;

    bool IsWorldTimed => Stage.World.ScoreType == ScoreType.Timed;

    static Quaternion FacingTheCamera => Quaternion.Euler(0, -90, 0);

    /// <summary>The same size on screen as the player's score, which stands on a scaled canvas.</summary>
    float ScoreSizeInMenu => Stage.Score.ScaleWhenInMenu * Stage.Score.Transform.WorldScale.Y;

    bool IsBestOpponent => OpponentIndex == Stage.WendleChallenges.CurrentChallengeInfo.BestOpponentIndex;

    /// <summary>
    /// SpawnedPos.X is minus the world's OpponentPlayerOffset times the index plus one: with an
    /// offset of 0.2, index 0 stands at -0.2, and index 3 at -0.8, which is far.
    /// </summary>
    bool IsInFarLane => SpawnedPos.X < FarLaneX;

    public static void SetPropertyBlockOnRenderers(
        List<CharacterSlice.CharacterMeshRenderer> renderers,
        PropertyBlock properties
    )
    {
        foreach (var entry in renderers)
            entry.Renderer.Properties = properties;
    }

    void CreateScoreDisplay()
    {
        // The display hangs under the game's root rather than under this component, so
        // DestroyScoreDisplay has to remove it explicitly.
        var display = Stage.Game.RootTransform.Owner.AddChild("PlayerScore");
        display.Transform.LocalRotation = FacingTheCamera;
        Counter = display.Add(
            new NumericCounter
            {
                DrawZero = true,
                CastShadows = false,
                FontSize = 0.5f,
                Alpha = MinFade,
            }
        );

        NameTag = display
            .AddChild("NameTag")
            .Add(
                new FontRenderer
                {
                    Alignment = new Vector3(0, 0.5f, 0.5f),
                    MaxWidth = 45,
                    MaxLines = 1,
                    FontSize = LabelSize,
                    CastShadows = false,
                }
            );
        NameTag.Transform.LocalPosition = Vector3.Up * 0.25f;

        Arrow = display
            .AddChild("Arrow")
            .Add(
                new FontRenderer
                {
                    Text = ">",
                    Alignment = new Vector3(0.1f, 0.5f, 0.5f),
                    MaxLines = 1,
                    FontSize = LabelSize,
                    CastShadows = false,
                }
            );
        Arrow.Transform.LocalPosition = Vector3.Down * 0.25f;

        currentNameTagWorldX = NotFollowing;
        currentNameTagWorldXVelocity = 0;
    }

    void DestroyScoreDisplay()
    {
        // The tag and the arrow are children of this owner and go with it. All three references
        // are cleared together because OnLateFrame builds a new display only when Counter is null.
        Counter?.Owner.Destroy();
        Counter = null;
        NameTag = null;
        Arrow = null;
    }

    protected override void OnLateFrame()
    {
        if (!IsWanted || !Stage.Game.IsChallengeLoaded)
            return;

        if (Counter == null)
            CreateScoreDisplay();
        if (Counter != null && NameTag != null && Arrow != null)
            UpdateScoreDisplay(Counter, NameTag, Arrow);
    }

    void UpdateScoreDisplay(NumericCounter counter, FontRenderer nameTag, FontRenderer arrow)
    {
        ChallengePrepareMenu.ShowName(Stage, nameTag, Opponent.Player.Username, Strings.DefaultOpponentPlayerName);
        ShowScore(counter);

        float cameraBlend = Stage.Game.CurrentCameraLerpBetweenInGameAndMenu;
        float menuBlend = MenuBlend(cameraBlend);
        float nameWidth = Math.Min(nameTag.PreferredWidth, nameTag.MaxWidth * nameTag.UnitsPerFontTexel);
        // Zero while an override camera is in use; otherwise the display shrinks as the unpause
        // state becomes visible.
        float scale = Stage.MainCameraState.OverrideCameraState.IsValid
            ? 0
            : Maths.Clamp01(1 - (Stage.Game.MainButtons.UnpauseState?.Visibility ?? 0));
        float fade = MinFade;

        if (character != null)
        {
            Follow(character.Legs);
            counter.Alignment = Maths.Lerp(PlaceAboveLane(counter.Transform, nameWidth), 0.5f, menuBlend);
            PointAtOpponent(arrow.Transform, counter.Alignment);
            fade = FadeCharacter(character);
        }
        else
        {
            counter.Alignment = 0.5f;
            // Without a character there is no lane to mark, so only the best opponent's result is
            // shown, growing as the camera moves to the menu.
            scale *= IsBestOpponent ? cameraBlend : 0;
        }

        // With a walker, PlaceAboveLane has normally just set a fresh lane position, so this blend
        // starts from the lane and not from the previous frame's blended spot.
        SettleIntoResultPanel(counter.Transform, menuBlend);
        counter.Owner.SetActive(menuBlend < 0.2f || Stage.Game.MainButtons.MainMenuCanvas.IsActive);

        // The menus' camera stands right beside the lane, where the display would loom at the edge of the picture.
        counter.Transform.LocalScale = new Vector3(scale * (1 - Stage.Game.AnySelectionMenuInAmount));

        SizeTexts(counter, nameTag, arrow, nameWidth, menuBlend);
        counter.InsideColor = nameTag.Color = arrow.Color = Stage.References.OpponentPlayerTextColor;
        // Above the lane, fades of 0.34 to 0.85 become text alphas of 0.42 to 0.675, a narrower
        // range than the walker's; in the result panel the text is fully opaque.
        counter.Alpha = nameTag.Alpha = arrow.Alpha = Maths.Lerp((fade + 0.5f) / 2, 1, menuBlend);

        bool isInWorld = !IsBestOpponent || (cameraBlend < 0.5f && IsInFarLane);
        counter.Owner.Layer =
            nameTag.Owner.Layer =
            arrow.Owner.Layer =
                (isInWorld ? Layers.UIWorld3D : Layers.UI).Index;
    }

    void SizeTexts(NumericCounter counter, FontRenderer nameTag, FontRenderer arrow, float nameWidth, float menuBlend)
    {
        // In a timed world the counter has size 0 above the lane, leaving just the name and the
        // arrow, and grows in with the blend. In the others it starts at 0.5.
        float baseSize = IsWorldTimed ? menuBlend : 1;
        counter.FontSize = Maths.Lerp(baseSize / 2, ScoreSizeInMenu, menuBlend);
        nameTag.FontSize = Maths.Lerp(LabelSize, LabelSizeInMenu, menuBlend);
        // The name is drawn from its left edge, so moving it back by alignment times width lines
        // it up with the counter: 0.5 centres it, 0 runs it to the right and 1 to the left.
        nameTag.Transform.LocalPosition = new Vector3(
            -counter.Alignment * nameWidth,
            Maths.Lerp(baseSize / 4, NameHeightInMenu, menuBlend),
            0
        );
        // The arrow shrinks to nothing in the panel, where there is no walker to point at.
        arrow.FontSize = LabelSize * (1 - menuBlend);
    }

    void SettleIntoResultPanel(Transform display, float amount)
    {
        if (Stage.Game.MainButtons.OpponentChallengePlayerUI.ScorePosition?.Transform is not { } spot)
            return;

        display.Position = Vector3.LerpClamped(display.Position, spot.Position, amount);
        display.Rotation = Quaternion.SlerpClamped(FacingTheCamera, spot.Rotation, amount);
    }

    void ShowScore(NumericCounter counter)
    {
        counter.UseDecimalPointAtIndex = IsWorldTimed ? 1 : 0;
        counter.DrawZero = Opponent.HasSetScore;

        // The final score replaces the running one once there is no walker, or once it has fallen
        // for good with a score set; a walker that will revive keeps counting.
        if (Legs is not { } walker || (walker.HasFallenOver && Opponent.HasSetScore && !walker.WillAutoRevive))
        {
            counter.DesiredValue = BestScore;
        }
        else if (IsWorldTimed)
        {
            // The counter takes whole tenths of a second, so 12.34 seconds become 123, with the
            // decimal point set at index 1 above.
            counter.DesiredValue = MathF.Floor(10 * walker.TotalTimeAliveStepping);
        }
        else if (DesiredInputRecording is { ScoreData.Count: > 0 })
        {
            counter.DesiredValue = walker.RecordedInputPlaybackState.CurrentScore;
        }
        else
        {
            counter.DesiredValue = BestScore;
            counter.Reset();
        }
    }

    /// <summary>0 above the lane, 1 in the result panel.</summary>
    float MenuBlend(float cameraBlend)
    {
        if (Legs == null)
            return IsBestOpponent ? 1 : cameraBlend;
        // Only the best opponent has a place in the panel; the others stay above their lanes as
        // long as they have a walker.
        if (!IsBestOpponent)
            return 0;
        // From here on the camera's blend no longer matters, so later camera moves cannot pull the
        // display out of the panel.
        if (Stage.Score.HasReachedFullMenuSincePlayerDied)
            return 1;
        // During a live run the camera's blend is ignored, which holds the display above the lane.
        return Legs.HasStartedStepping && !Stage.Game.PlayerHasDiedThisRound ? 0 : cameraBlend;
    }

    void Follow(BiPed walker)
    {
        float z = walker.AverageFootPos.Z;
        currentNameTagWorldX =
            currentNameTagWorldX <= NotFollowing
                ? z
                : Maths.SmoothDamp(currentNameTagWorldX, z, ref currentNameTagWorldXVelocity, 0.1f, Clock.Delta);
    }

    float LabelPlaneX => SpawnedPos.X + 0.65f;

    /// <summary>Keeps the display on screen, and returns the alignment that keeps its text there too.</summary>
    float PlaceAboveLane(Transform display, float nameWidth)
    {
        float height = Stage.GameState.AspectRatio < TallScreenAspect ? LabelHeightOnTallScreens : LabelHeight;
        float left = ZAtScreenColumn(ScreenMargin, height);
        float right = ZAtScreenColumn(1 - ScreenMargin, height);
        float z = currentNameTagWorldX;

        // The clamp keeps the display between the two margins while the walker itself may be
        // outside them. If the point is not in front of the camera, the last position stays.
        if (SeenOnLabelPlane(new Vector3(LabelPlaneX, height, Math.Min(Math.Max(z, left), right))) is { } position)
            display.Position = position;

        // Keeps the divisions below defined when the name has no width.
        float halfWidth = Math.Max(nameWidth / 2, 0.001f);
        // With left 0, right 10 and a name 2 wide, the alignment is 0 at z 0, 0.25 at 0.5, 0.5
        // from 1 to 9, and 1 at 10, so the text always extends inward from the nearer edge.
        return (Maths.Clamp01((z - left) / halfWidth) + Maths.Clamp01((z - right + halfWidth) / halfWidth)) / 2;
    }

    float ZAtScreenColumn(float column, float height) =>
        PositionInFrontOfCamera.GetWorldPosWithWorldXWorldYScreenX(LabelPlaneX, height, column, Stage.MainCamera).Z;

    void PointAtOpponent(Transform pointer, float alignment)
    {
        pointer.LocalPosition = new Vector3((alignment - 0.5f) * -0.25f, -0.3f, 0);
        if (SeenOnLabelPlane(Vector3.Forward * currentNameTagWorldX) is not { } feet)
            return;

        var toFeet = feet - pointer.Position;
        // A target straight below gives an angle of -90 degrees, which turns the ">" downward.
        pointer.LocalRotation = Quaternion.Euler(0, 0, MathF.Atan2(toFeet.Y, toFeet.Z) * Maths.RadToDeg);
    }

    /// <summary>Where the camera's line of sight to a point crosses the labels' plane; null if not in front of it.</summary>
    Vector3? SeenOnLabelPlane(Vector3 point)
    {
        var eye = Stage.MainCameraState.InstancePos;
        // The fraction of the way from eye to point at which the plane is met: with the eye at x
        // 4, the plane at 1 and the point at -2, it is -3 / -6 = 0.5.
        float along = Utils.SafeRatio0(LabelPlaneX - eye.X, point.X - eye.X);
        return along > 0 ? eye + (point - eye) * along : null;
    }

    /// <summary>Thins the opponent out where it overlaps the player, and returns how solid it is.</summary>
    float FadeCharacter(WholeCharacter character)
    {
        // Within 0.5 of the player along the walk the solidity is 0.34; at a distance of 1 it is
        // 0.595, and from 1.5 on it is 0.85.
        float solidity = MinFade + FadeRange * Maths.Clamp01(Math.Abs(Stage.PlayerPos.Z - currentNameTagWorldX) - 0.5f);
        rendererProps ??= new PropertyBlock();
        // A far lane's walker is not thinned, yet its distance-based solidity is still returned
        // and dims the text.
        rendererProps.SetFloat("_CuttoutMaskScalar", IsInFarLane ? 0 : 1 - solidity);
        foreach (var slice in character.Slices)
            SetPropertyBlockOnRenderers(slice.Renderers, rendererProps);
        return solidity;
    }
}
