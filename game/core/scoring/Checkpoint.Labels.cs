/*
 * Words, places and times the labels of a checkpoint flag. SetUpLabels runs when the flag is
 * enabled, once DistanceRequired is known, and leaves the labels hidden. Reaching the flag shows
 * them: Announce brings the word first and the distance and goal labels after it, while a flag
 * that was already passed goes straight to ShowStandingLabels. Entries and exits are handed to the
 * labels as unscaled times, so nothing here counts down; only the goal label's dip is moved on
 * frame by frame.
 */
using System.Globalization;

namespace Wendlestrut.Core;

public sealed partial class Checkpoint
{
    /// <summary>
    /// A start time long past, so that a label given it has its entry behind it when it is first
    /// shown.
    /// </summary>
    const float AlreadyShown = -100;
    const float CollectedLabelInAfter = 0.15f;
    const float CollectedLabelOutAfter = 1.25f;
    const float CollectedLabelX = -1;
    const float DelayForPresents = 1.35f;
    const float AnnouncementShownFor = 2;
    const float StandingLabelsAfter = 1.8f;
    const float ShortestAnnouncementEntry = 0.4f;
    const float GoalLabelDip = -0.3f;
    const float GoalLabelDipPerFrame = 0.05f;

    // A challenge's line is long, and both walkers start just in front of the pole, so it goes in one line
    // above their hats and under the rival's score, drawn over whatever passes.
    const float ChallengeLabelHeight = 2.42f;

    // A little ahead of the pole, so that it is still whole on screen after the first few steps.
    const float ChallengeLabelAhead = 0.45f;
    const float ChallengeLabelFontSize = 0.44f;
    const float ChallengeLabelWidth = 4.4f;

    /// <summary>The distance, the checkpoint's number or the challenge's text.</summary>
    public FontRenderer? LevelFont { get; set; }

    /// <summary>The word that announces the checkpoint.</summary>
    public FontRenderer? CheckPointFont { get; set; }

    /// <summary>How far it is to the next unlock.</summary>
    public FontRenderer? GoalFont { get; set; }

    /// <summary>How many presents were delivered here.</summary>
    public FontRenderer? CollectedFont { get; set; }

    /// <summary>
    /// Worked out in SetUpLabels and read when the flag is reached, so that a goal label with
    /// nothing to count to stays hidden.
    /// </summary>
    bool isThereAnUnlockAheadOfMe;

    /// <summary>The distance label as authored, to go back to after a challenge.</summary>
    (Vector3 Place, float Size, float Width, Vector3 Alignment, int Layer)? levelLabelAsAuthored;

    /// <summary>"500m", "1km", "1.25km".</summary>
    public static string DistanceLabel(int metres, SupportedLanguage language)
    {
        bool isChinese = language == SupportedLanguage.ChineseSimplified;
        // Decimal division keeps the metres exact and the format drops trailing zeros: 999 gives
        // 999m, 1000 gives 1km and 1005 gives 1.005km.
        return metres < 1000
            ? string.Create(CultureInfo.InvariantCulture, $"{metres}{(isChinese ? "米" : "m")}")
            : string.Create(CultureInfo.InvariantCulture, $"{metres / 1000m:0.###}{(isChinese ? "千米" : "km")}");
    }

    void SetUpLabels()
    {
        CheckPointFont?.Owner.SetActive(false);
        CheckPointFont?.TranslationKey = Stage.World.EverIncreasingCheckpointSize
            ? Strings.CheckpointChallengeCheckpointText
            : Strings.Checkpoint;

        CollectedFont?.Owner.SetActive(false);
        // The placeholder is for NumberToInsert, which ShowCollectedLabel sets once the number of
        // presents is known.
        CollectedFont?.SetActualText("+{0}");

        if (GoalFont is not null)
        {
            isThereAnUnlockAheadOfMe =
                Unlockable.IsThereAnUnlockAhead(Stage, DistanceRequired, out int toGo) && toGo > 0;
            GoalFont.NumberToInsert = toGo;
            GoalFont.Owner.SetActive(false);
        }

        if (LevelFont is not null)
        {
            LevelFont.Owner.SetActive(false);
            WriteLevelLabel(LevelFont);
        }
    }

    void WriteLevelLabel(FontRenderer label)
    {
        // Dividing and multiplying back snaps a distance to the start of its chunk: 120 with
        // chunks of 50 gives 100. The start of scoring is snapped alike, so the two can be
        // compared for equality even when neither lies on a chunk's edge.
        int chunkStart = Utils.SafeDivide(DistanceRequired, Stage.World.ChunkLength) * Stage.World.ChunkLength;
        int scoringStart =
            Utils.SafeDivide(Stage.World.ScoreStartDistance, Stage.World.ChunkLength) * Stage.World.ChunkLength;
        // Needed outside challenges too, because a marker that is enabled again may still have the
        // challenge layout.
        LayOutLevelLabel(label, forChallenge: Stage.Game.IsChallengeLoaded);
        // The order of the cases counts: a loaded challenge takes the label in any world, and a
        // number takes precedence over the start text.
        if (Stage.Game.IsChallengeLoaded)
        {
            WriteChallengeLabel(label);
        }
        else if (Stage.World.EverIncreasingCheckpointSize)
        {
            Transform.SetLocalYPosition(Game.PavementHeight);
            label.SetActualText(CheckpointNumber.ToString(CultureInfo.InvariantCulture));
        }
        else if (chunkStart == scoringStart)
        {
            label.TranslationKey = Strings.Start;
        }
        else
        {
            label.SetActualText(DistanceLabel(chunkStart, Stage.Translations.CurrentLanguage));
        }
    }

    void LayOutLevelLabel(FontRenderer label, bool forChallenge)
    {
        // The place is set on the parent, so a label without one keeps its layout and nothing is
        // remembered for it.
        if (label.Transform.Parent is not { } holder)
            return;

        // Filled on the first call only, before anything is moved. Later calls get the same values
        // back, so a challenge layout is never mistaken for the authored one.
        var authored = levelLabelAsAuthored ??= (
            holder.LocalPosition,
            label.FontSize,
            label.MaxWidth,
            label.Alignment,
            label.Owner.Layer
        );
        if (!forChallenge)
        {
            holder.LocalPosition = authored.Place;
            (label.FontSize, label.MaxWidth, label.Alignment) = (authored.Size, authored.Width, authored.Alignment);
            label.Owner.Layer = authored.Layer;
            return;
        }

        holder.LocalPosition = new Vector3(authored.Place.X, ChallengeLabelHeight, ChallengeLabelAhead);
        label.FontSize = ChallengeLabelFontSize;
        // MaxWidth counts font texels, so the width in world units is converted: at 0.01 units per
        // texel, 4.4 becomes 440.
        label.MaxWidth = ChallengeLabelWidth / label.UnitsPerFontTexel;
        label.Alignment = authored.Alignment.WithX(0.5f);
        label.Owner.Layer = Layers.UI.Index;
    }

    void WriteChallengeLabel(FontRenderer label)
    {
        WendleChallenges.ChallengeInfo challenge = Stage.WendleChallenges.CurrentChallengeInfo;
        // Only flags up to the challenge's start carry its line: with a start of 100, the flag at
        // 100 shows it and one at 150 is blank.
        if (challenge.StartingDistance < DistanceRequired)
        {
            label.SetActualText("");
            return;
        }

        (string? name, bool hasSetScore) = challenge.Opponents is [var rival, ..]
            ? (rival.Player.Username, rival.HasSetScore)
            : (null, false);
        // Only the first opponent is named. Without one, or with an empty name, a translated
        // default is used, and a missing opponent also counts as having set no score.
        label.StringToInsert = Utils.IsNullOrEmpty(name)
            ? Strings.DefaultOpponentPlayerName.TranslationIn(Stage)
            : name;
        label.TranslationKey = hasSetScore
            ? Strings.ChallengeCheckpointReplacement
            : Strings.ChallengeCheckpointReplacementSetScore;
    }

    void ShowCollectedLabel(int presents, Vector3 at)
    {
        if (CollectedFont is null)
            return;

        CollectedFont.NumberToInsert = presents;
        CollectedFont.Transform.Position = at.WithX(CollectedLabelX);
        // Entry begins 0.15 and exit 1.25 seconds from now, which leaves the label 1.1 seconds,
        // its entry included.
        CollectedFont.AnimateOutStartingAtUnscaledTime = Stage.GameState.UnscaledTime + CollectedLabelOutAfter;
        Show(CollectedFont, Stage.GameState.UnscaledTime + CollectedLabelInAfter);
    }

    // First the word, then, as that leaves, the labels that stay.
    void Announce(float delay)
    {
        float start = Stage.GameState.UnscaledTime + delay;
        Show(CheckPointFont, start);
        CheckPointFont?.AnimateOutStartingAtUnscaledTime = start + AnnouncementShownFor;

        // The minimum also covers a missing word label. With it, the standing labels start 1.8 +
        // 0.4 = 2.2 seconds after the word does, 0.2 seconds after the word begins to leave.
        float entry = MathF.Max(CheckPointFont?.EstimateAnimateTime() ?? 0, ShortestAnnouncementEntry);
        ShowStandingLabels(start + StandingLabelsAfter + entry);
    }

    void ShowStandingLabels(float atTime)
    {
        Show(LevelFont, atTime);
        if (Stage.World.ShowCheckpointGoalText && isThereAnUnlockAheadOfMe)
            Show(GoalFont, atTime);
    }

    void DipGoalLabelUnderMenus()
    {
        if (
            Stage.Game.CurrentWorldType != WorldType.Halloween
            || GoalFont is not { Owner.ActiveSelf: true, Transform: var label }
        )
            return;

        float target = Stage.Game.InGameMenuState == InGameMenuState.None ? 0 : GoalLabelDip;
        // A fixed step per call, whatever the frame's length: from 0 to -0.3 takes about six
        // frames.
        label.SetLocalYPosition(Maths.MoveTowards(label.LocalPosition.Y, target, GoalLabelDipPerFrame));
    }

    static void Show(FontRenderer? label, float atTime)
    {
        // The label is activated at once even if its time lies ahead; the wait until then is left
        // to its own animation.
        label?.Owner.SetActive(true);
        label?.AnimateInStartingAtUnscaledTime = atTime;
    }
}
