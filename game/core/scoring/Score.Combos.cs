/*
 * Spawns the short-lived texts and sounds that announce combos and speed-ups. The three public
 * methods share SpawnComboText, which copies the prefab, colours and times it, plays the sound and
 * records the copy; each caller then adds its own number or position. Only GiveCombo changes the
 * score. SpawnedComboTexts is kept oldest first, which ForgetDestroyedComboTexts relies on.
 */
namespace Wendlestrut.Core;

public sealed partial class Score
{
    const float ComboTextShownFor = 2;
    const float ComboTextLife = 3.5f;
    const float ComboOutlineShade = 0.75f;

    public FontRenderer ComboTextPrefab { get; set; } = null!;

    /// <summary>One for each combo level, rising.</summary>
    public AudioClip[] ComboSounds { get; set; } = [];

    public float ComboSoundVolume { get; set; } = 0.75f;

    public List<FontRenderer> SpawnedComboTexts { get; } = [];

    /// <summary>Cashes a combo in.</summary>
    public void GiveCombo(int value, int comboNumber, float zPos)
    {
        // Without a positive value there is nothing to announce, yet AddStep still runs and shares
        // the current score.
        if (value > 0)
        {
            FontRenderer text = SpawnComboText(Strings.Combo, comboNumber, soundLevel: value);
            text.NumberToInsert = value;
            text.Transform.LocalPosition += Vector3.Forward * zPos;
        }

        AddStep(value);
    }

    public FontRenderer ShowSpeedupComboText(Ground ground, int comboNumber, Vector3 pos)
    {
        FontRenderer text = SpawnComboText(Strings.Faster, comboNumber, soundLevel: comboNumber / Crack.StepsPerBonus);
        text.Transform.LocalPosition += pos;
        text.AnimateInTimePerLetter = MathF.Abs(text.AnimateInTimePerLetter);
        return text;
    }

    /// <summary>Shows what a completed set of presents is worth, without scoring it.</summary>
    public void ShowComboText(Ground ground, int value, Vector3 pos)
    {
        // The colour is looked up by steps and the sound by sets, hence the multiplication for one
        // and not for the other.
        int sets = ground.LastCollectedComboNumber;
        FontRenderer text = SpawnComboText(Strings.Combo, Crack.StepsPerBonus * sets, soundLevel: sets);
        text.NumberToInsert = value;
        text.Transform.Position = pos;
    }

    FontRenderer SpawnComboText(TranslationReference key, int comboNumber, int soundLevel)
    {
        Colour colour = Stage.Game.GetColorForCombo(comboNumber);
        FontRenderer text = ComboTextPrefab.CopyInto(Stage);
        text.TranslationKey = key;
        text.OutlineColor = colour * ComboOutlineShade;
        text.Color = Colour.Lerp(colour, Colour.White, 0.5f);
        text.AnimateInStartingAtUnscaledTime = Stage.GameState.UnscaledTime;
        // The text begins to leave after 2 seconds and is destroyed at 3.5, which gives the
        // closing animation 1.5 seconds.
        text.AnimateOutStartingAtUnscaledTime = Stage.GameState.UnscaledTime + ComboTextShownFor;
        text.Owner.Destroy(ComboTextLife);
        SpawnedComboTexts.Add(text);

        // Levels count from one and the array from zero, so level 1 plays the first clip.
        Utils.PlayUI(Stage, ComboSounds.GetClampedElementOrDefault(soundLevel - 1), ComboSoundVolume);
        return text;
    }

    void ForgetDestroyedComboTexts()
    {
        // Looking only at the front is enough because each text gets the same lifetime, so the
        // oldest goes first.
        while (SpawnedComboTexts.Count > 0 && !SpawnedComboTexts[0].Exists())
            SpawnedComboTexts.RemoveAt(0);
    }
}
