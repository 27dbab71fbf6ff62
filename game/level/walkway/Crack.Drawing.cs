/*
 * Draws the parts of one crack and its paver that change during play. Update is the way in: it
 * draws the combo's outline, advances the fuse, then draws the gap, a timed paver, the challenge
 * colour and whatever lies on top. Tinted boxes pass through Draw, which places them in the chunk
 * and drops negative sizes, while the warning letters go to the renderer in world space. The fixed
 * tint blocks are built once and shared, so a colour is changed by choosing another block. Drawing
 * needs a crack that is placed on a chunk, since Draw reads ChunkTransform.
 */
namespace Wendlestrut.Level;

// Plain pavers are baked into their chunk. Whatever changes during play is drawn here, afresh in every frame.
public sealed partial class Crack
{
    /// <summary>
    /// One cycle in seconds: the first 0.125 lit, the other 0.125 dark.
    /// </summary>
    const float FlashPeriod = 0.25f;
    /// <summary>
    /// Three whole cycles, so a failure flashes at 0, 0.25 and 0.5 s.
    /// </summary>
    const float FailFlashSeconds = 0.75f;
    /// <summary>
    /// In the font's own units, scaled with the glyph: at size 0.033 the outer letters sit 0.297 to
    /// either side.
    /// </summary>
    const float LabelGlyphSpacing = 9;

    /// <summary>
    /// Has to stay above the blocks below: static fields are initialised in the order they are
    /// written, and Tint reads this one.
    /// </summary>
    static readonly ShaderProperty ColourProperty = "_Color";
    static readonly PropertyBlock FailColorPropertyBlock = Tint(new Colour(1, 0, 0));
    static readonly PropertyBlock TntFontColorPropertyBlock = Tint(new Colour(1, 235 / 255f, 4 / 255f));
    static readonly PropertyBlock FilledInColorPropertyBlock = Tint(new Colour(0.9f, 0.9f, 0.9f));
    PresentShades Shades => stage.Services.GetOrAdd(static () => new PresentShades());

    /// <summary>Flashes on and off for a moment after the walker's death.</summary>
    public bool FailFlashTimerCheck =>
        ActiveBiped is not { } walker
        || (
            walker.UnscaledTimeSinceDeath < FailFlashSeconds
            && walker.UnscaledTimeSinceDeath % FlashPeriod < FlashPeriod / 2
        );

    /// <summary>The frame step.</summary>
    public void Update()
    {
        World world = stage.World;
        // NoPaverDrawing hides gaps and timed pavers, unless the checkpoint challenge or the
        // always-drawn cracks need them.
        bool drawsWalkway = !world.NoPaverDrawing || world.EverIncreasingCheckpointSize || world.AlwaysDrawCracks;

        DrawOutline(world);
        // Comes before DrawGap, so that the label is gone in the very frame of the blast. It runs
        // even when the walkway is hidden, or the blast would not come.
        UpdateFuse();
        if (drawsWalkway)
        {
            DrawGap(world);
            if (IsTimedPaver)
                DrawTimedPaver();
        }
        if (world.EverIncreasingCheckpointSize)
            DrawChallengeFill();

        Obstacle?.Update();
        DrawWhatLiesOnThePaver(world);
    }

    /// <summary>Draws a tinted box, placed from the middle of the crack line at the height of the walkway.</summary>
    public void DrawMesh(Vector3 pos, Vector3 scale, PropertyBlock? color)
    {
        GlobalReferences references = stage.References;
        Draw(references.PavementMesh[0], references.LevelMaterial, pos, scale, color);
    }

    public void DrawMesh(Mesh mesh, Material mat, Vector3 pos, Vector3 scale) => Draw(mesh, mat, pos, scale, null);

    void Draw(Mesh mesh, Material material, Vector3 offset, Vector3 size, PropertyBlock? tint)
    {
        // DrawOutlineBars relies on this: it asks for a far bar of negative length until the
        // outline has grown that far.
        if (size.X < 0 || size.Y < 0 || size.Z < 0)
            return;

        var inChunk = Matrix4x4.Trs(offset + new Vector3(XPos, Height, LocalStartPoint), Quaternion.Identity, size);
        stage.SceneRender.DrawMesh(
            mesh,
            inChunk.Then(ChunkTransform!.LocalToWorld),
            material,
            Layers.World,
            null,
            0,
            tint
        );
    }

    static PropertyBlock Tint(Colour colour)
    {
        var block = new PropertyBlock();
        block.SetColour(ColourProperty, colour);
        return block;
    }

    /// <summary>
    /// The blocks are made on first use and kept, so a later change to the reference colours does
    /// not show.
    /// </summary>
    PropertyBlock? PresentTint(int index)
    {
        PresentShades shades = Shades;
        shades.Blocks ??= Array.ConvertAll(stage.References.PresentShadowColors, Tint);
        return Utils.GetElementOrDefault(shades.Blocks, index);
    }

    /// <summary>
    /// A null fill leaves the gap empty. An explosive that has not yet gone off overrides whatever
    /// ChooseGapFill picked.
    /// </summary>
    void DrawGap(World world)
    {
        PropertyBlock? fill = ChooseGapFill(world);
        if (CrackType == CrackType.Explosive && !HasSpawnedExplosionParticle)
        {
            // The extra 0.001 keeps the remainder clear of rounding at a whole period. Unlit,
            // 0.251 % 0.25 leaves 0.001, so the letters are yellow on red; at 0.15 s it is 0.151,
            // past half a period, and the colours change places.
            bool isSwapped = (FuseTime + 0.251f) % FlashPeriod > FlashPeriod / 2;
            DrawWarningLabel(isSwapped ? FailColorPropertyBlock : TntFontColorPropertyBlock);
            fill = isSwapped ? TntFontColorPropertyBlock : FailColorPropertyBlock;
        }

        if (fill is null)
            return;

        float gap = MaxPos - MinPos;
        // The mean of the widths on both sides: 1 before and 0.6 here give 0.8. With no paver
        // before, this one's width is used.
        float gapWidth = ((PrevCrack?.Width ?? Width) + Width) / 2;
        DrawMesh(new Vector3(0, 0, -gap), new Vector3(gapWidth, Height, gap), fill);
    }

    /// <summary>
    /// The order is the priority: the end of a race outranks a filled gap, and that outranks the
    /// red of a fall.
    /// </summary>
    PropertyBlock? ChooseGapFill(World world)
    {
        // Blinks pale grey against yellow while the fail flash runs, then rests on yellow.
        if (world.ScoreType == ScoreType.Timed && IsLastBeforeFinishOfEndedRace())
            return FailFlashTimerCheck ? FilledInColorPropertyBlock : TntFontColorPropertyBlock;
        if (CrackType == CrackType.Filled)
            return FilledInColorPropertyBlock;
        if (CrackType != CrackType.Explosive && IsFlashingForFall())
            return FailColorPropertyBlock;
        return world.AlwaysDrawCracks ? FilledInColorPropertyBlock : null;
    }

    bool IsFlashingForFall() =>
        SteppedBetweenMeAndPrevious && FootThatSteppedOnMe is { BiPed.HasFallenOver: true } && FailFlashTimerCheck;

    /// <summary>
    /// The "or" belongs to the pattern, so both halves must hold: no paver follows in this section,
    /// and the walker is down with no revival coming.
    /// </summary>
    bool IsLastBeforeFinishOfEndedRace() =>
        NextCrack is null or { IsFirstCrackOfCheckpoint: true }
        && ActiveBiped is { HasFallenOver: true, WillAutoRevive: false };

    void DrawWarningLabel(PropertyBlock tint)
    {
        if (stage.Translations.CurrentLanguage == SupportedLanguage.ChineseSimplified)
        {
            const float Size = 0.023f;
            DrawGlyph('危', -LabelGlyphSpacing, Size, tint);
            DrawGlyph('险', LabelGlyphSpacing, Size, tint);
        }
        else
        {
            const float Size = 0.033f;
            DrawGlyph('T', -LabelGlyphSpacing, Size, tint);
            DrawGlyph('N', 0, Size, tint);
            DrawGlyph('T', LabelGlyphSpacing, Size, tint);
        }
    }

    void DrawGlyph(char letter, float sideways, float size, PropertyBlock tint)
    {
        PCFFont font = stage.PCFFont;
        if (font.ReferenceMesh(letter) is not { } glyph)
            return;

        // Laid flat, a glyph's front becomes its top. It stands a hair proud so as not to flicker in the fill.
        Bounds bounds = glyph.Bounds;
        // Centres the glyph on its own bounds, in font units, before it is scaled and turned, so
        // that letters of different shapes line up.
        var centred = Matrix4x4.CreateTranslation(sideways - bounds.Centre.X, -bounds.Centre.Y, -bounds.Min.Z);
        Vector3 position = CenterOfCrackHole + Vector3.Up * OutlineHeight;
        Matrix4x4 laidFlat = centred.Then(Matrix4x4.Trs(position, Quaternion.Euler(90, 0, 0), new Vector3(size)));
        stage.SceneRender.DrawMesh(glyph, laidFlat, font.SharedMaterialFlyback, Layers.Ground, null, 0, tint);
    }

    void DrawTimedPaver()
    {
        UpdateCollapseShake();

        // The pieces jitter against each other, so the shake changes sign from one to the next.
        Vector3 shake = CollapseShake;
        for (int group = 0; group < TimedPaver.IndexCount; group++)
        {
            TimedPaverHelper.PaverPiece[] pieces = TimedPaver.GetPieces(group);
            for (int i = 0; i < pieces.Length; i++)
            {
                // The first group crumbles ahead of the collapse: four pieces get head starts of
                // 1, 0.8, 0.6 and 0.4 of the wobble, so the first drops at once. The other groups
                // wait for the collapse itself.
                float headStart = group == 0 ? 1 - 0.8f * i / pieces.Length : 0;
                DrawPiece(pieces[i], shake - Vector3.Up * FallDistance(headStart));
                shake.Z = -shake.Z;
            }
            shake.X = -shake.X;
        }
    }

    /// <summary>
    /// Picks a new shake in each frame of the wobble. Once the paver has collapsed the last one is
    /// kept, so the pieces fall without jitter.
    /// </summary>
    void UpdateCollapseShake()
    {
        if (CollapsePaverAtTime <= 0)
        {
            CollapseShake = Vector3.Zero;
        }
        else if (!IsCollapsed)
        {
            GlobalReferences tuning = stage.References;
            // Runs from 0 to 1 over the wobble: with 0.5 s left of 2 s it is 0.75.
            float progress = 1 - (CollapsePaverAtTime - stage.Clock.Time) / tuning.TimedPaverTimeToCollapse;
            float strength = tuning.TimedPaverShakeCurve.Evaluate(progress) * tuning.TimedPaverShakeAmount;
            CollapseShake = stage.Dice.InBall.WithY(0) * strength;
        }
    }

    /// <param name="headStart">The part of the wobble by which this piece drops ahead of the collapse.</param>
    float FallDistance(float headStart)
    {
        // Without this test a standing paver, whose time is 0, would count as falling since the
        // clock began.
        if (CollapsePaverAtTime <= 0)
            return 0;

        GlobalReferences tuning = stage.References;
        float fallingFor = stage.Clock.Time - CollapsePaverAtTime + headStart * tuning.TimedPaverTimeToCollapse;
        return MathF.Max(0, fallingFor) * tuning.TimedPaverFallSpeed;
    }

    void DrawPiece(in TimedPaverHelper.PaverPiece piece, Vector3 displacement)
    {
        // Place and size stretch with the paver's length; shake and fall do not.
        var stretch = new Vector3(1, 1, Scale.Z);
        Vector3 position = piece.Position * stretch + displacement.WithZ(-displacement.Z);
        DrawMesh(piece.Mesh, piece.Material, position, piece.Scale * stretch);
    }

    /// <summary>In the checkpoint challenge a paver takes its colour once the one behind it has been stepped on.</summary>
    void DrawChallengeFill()
    {
        float fill = CrackType == CrackType.Filled ? 1 : ChallengeFillAmount();

        // Just proud of the paver under it, and still below a combo's outline.
        const float Lift = OutlineHeight / 2;
        // Takes entries 1 to 3 in turn: crack 7 gets 7 % 3 + 1 = 2.
        if (fill > 0)
            DrawMesh(Vector3.Up * Lift, new Vector3(Width, Lift, fill * Length), PresentTint(CrackIndex % 3 + 1));
    }

    float ChallengeFillAmount()
    {
        const float FillSeconds = 0.2f;
        Game game = stage.Game;
        float spawn = game.CharacterSpawnOffsetInChunk;
        // Pavers well behind the spawn stay bare. After a death the fill blinks with the fail
        // flash and then goes out.
        if (MaxPos < spawn - 0.3f || (game.PlayerHasDiedThisRound && !FailFlashTimerCheck))
            return 0;

        float elapsed = 0;
        // The paver at the spawn does not wait for a step behind it but is timed from the reset:
        // 0.1 s late and at 0.6 speed, it has its full 0.2 s after about 0.43 s.
        if (Utils.IsAbout(MaxPos, spawn - 0.2f, 0.1f))
            elapsed = (game.UnscaledTimeSinceReset - 0.1f) * 0.6f;
        else if (PrevCrack is { StepCount: > 0, HasSpawnedExplosionParticle: false } previous)
            elapsed = stage.Clock.Time - previous.FirstSteppedOnAtTime;
        return Game.GetDistanceForTime(elapsed / FillSeconds);
    }

    // The tints of presents' shadows, made from the game's references the first time one is drawn.
    sealed class PresentShades
    {
        public PropertyBlock[]? Blocks { get; set; }
    }
}
