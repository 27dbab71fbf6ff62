namespace Wendlestrut.Core;

public sealed partial class Score
{
    const float ComboTextShownFor = 2;
    const float ComboTextLife = 3.5f;
    const float ComboOutlineShade = 0.75f;

    public FontRenderer comboTextPrefab = null!;

    /// <summary>One for each combo level, rising.</summary>
    public AudioClip[] comboSounds = [];

    public float comboSoundVolume = 0.75f;

    public readonly List<FontRenderer> spawnedComboTexts = [];

    /// <summary>Cashes a combo in.</summary>
    public void GiveCombo(int value, int comboNumber, float zPos)
    {
        if (value > 0)
        {
            FontRenderer text = SpawnComboText(Strings.Combo, comboNumber, soundLevel: value);
            text.numberToInsert = value;
            text.Transform.LocalPosition += Vector3.Forward * zPos;
        }

        AddStep(value);
    }

    public FontRenderer ShowSpeedupComboText(Ground ground, int comboNumber, Vector3 pos)
    {
        FontRenderer text = SpawnComboText(Strings.Faster, comboNumber, soundLevel: comboNumber / Crack.StepsPerBonus);
        text.Transform.LocalPosition += pos;
        text.animateInTimePerLetter = MathF.Abs(text.animateInTimePerLetter);
        return text;
    }

    /// <summary>Shows what a completed set of presents is worth, without scoring it.</summary>
    public void ShowComboText(Ground ground, int value, Vector3 pos)
    {
        int sets = ground.lastCollectedComboNumber;
        FontRenderer text = SpawnComboText(Strings.Combo, Crack.StepsPerBonus * sets, soundLevel: sets);
        text.numberToInsert = value;
        text.Transform.Position = pos;
    }

    FontRenderer SpawnComboText(TranslationReference key, int comboNumber, int soundLevel)
    {
        Colour colour = Game.Instance.GetColorForCombo(comboNumber);
        FontRenderer text = comboTextPrefab.Copy(null);
        text.translationKey = key;
        text.outlineColor = colour * ComboOutlineShade;
        text.color = Colour.Lerp(colour, Colour.White, 0.5f);
        text.animateInStartingAtUnscaledTime = Game.unscaledTime;
        text.animateOutStartingAtUnscaledTime = Game.unscaledTime + ComboTextShownFor;
        text.Owner.Destroy(ComboTextLife);
        spawnedComboTexts.Add(text);

        Utils.PlayUI(comboSounds.GetClampedElementOrDefault(soundLevel - 1), comboSoundVolume);
        return text;
    }

    void ForgetDestroyedComboTexts()
    {
        while (spawnedComboTexts.Count > 0 && !spawnedComboTexts[0].Exists())
            spawnedComboTexts.RemoveAt(0);
    }
}
