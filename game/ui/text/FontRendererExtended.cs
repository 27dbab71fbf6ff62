using System.Globalization;

namespace Wendlestrut.UI;

/// <summary>A text made of several translations, formatted with any object and format provider.</summary>
public sealed class FontRendererExtended : FontRenderer
{
    public TranslationReference[] multiKeys = [];
    public string seperationString = "\n";
    public IFormatProvider? formatProvider;
    public object? objectToInsert;

    /// <summary>Set it to force a new layout, when the inserted object has changed inside.</summary>
    public bool SetDirty;

    object? renderedObject;

    [Transient]
    readonly List<string> joinedParts = [];
    string? joinedWith;
    string joined = "";

    public void SetMultiKeys(TranslationReference[] arr) => multiKeys = arr;

    public override void UpdateText()
    {
        PrepareUpdate();
        string? source =
            HasTranslationKey ? translationKey!.Translation
            : multiKeys.Length > 0 ? JoinTranslations()
            : text;
        if (source == renderingText && ReferenceEquals(objectToInsert, renderedObject) && !SetDirty)
            return;

        if (string.IsNullOrEmpty(source) || objectToInsert is null)
        {
            ReleaseMeshes();
        }
        else if (CanLayOut(source))
        {
            renderedObject = objectToInsert;
            SetDirty = false;
            LayOut(source, objectToInsert, formatProvider ?? CultureInfo.InvariantCulture);
        }
    }

    // Joined afresh only on a change: this runs twice a frame.
    string JoinTranslations()
    {
        bool isCurrent = joinedWith == seperationString && joinedParts.Count == multiKeys.Length;
        for (int i = 0; isCurrent && i < multiKeys.Length; i++)
            isCurrent = joinedParts[i] == multiKeys[i].Translation;
        if (isCurrent)
            return joined;

        joinedParts.Clear();
        foreach (TranslationReference key in multiKeys)
            joinedParts.Add(key.Translation);
        joinedWith = seperationString;
        return joined = string.Join(seperationString, joinedParts);
    }
}
