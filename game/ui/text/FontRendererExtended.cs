/*
 * Chooses a source text, from its own translation key first, then the joined keys, then the plain
 * text, and lays it out with one inserted object. UpdateText leaves early while source and object
 * match the last layout, so repeated calls stay cheap. JoinTranslations keeps its last result with
 * the parts it came from and checks them before using it again. Without a source or an object the
 * meshes are released.
 */
using System.Globalization;

namespace Wendlestrut.UI;

/// <summary>A text made of several translations, formatted with any object and format provider.</summary>
public sealed class FontRendererExtended : FontRenderer
{
    public TranslationReference[] MultiKeys { get; set; } = [];
    public string SeperationString { get; set; } = "\n";
    public IFormatProvider? FormatProvider { get; set; }
    public object? ObjectToInsert { get; set; }

    /// <summary>Set it to force a new layout, when the inserted object has changed inside.</summary>
    public bool SetDirty { get; set; }

    object? renderedObject;

    [Transient]
    readonly List<string> joinedParts = [];
    string? joinedWith;
    string joined = "";

    public void SetMultiKeys(TranslationReference[] arr) => MultiKeys = arr;

    public override void UpdateText()
    {
        PrepareUpdate();
        string? source =
            HasTranslationKey ? TranslationKey!.TranslationIn(Stage)
            : MultiKeys.Length > 0 ? JoinTranslations()
            : Text;
        // The object is compared by reference: a change inside it goes unseen without SetDirty,
        // while an equal number boxed anew counts as a change.
        if (source == RenderingText && ReferenceEquals(ObjectToInsert, renderedObject) && !SetDirty)
            return;

        if (string.IsNullOrEmpty(source) || ObjectToInsert is null)
        {
            ReleaseMeshes();
        }
        else if (CanLayOut(source))
        {
            renderedObject = ObjectToInsert;
            SetDirty = false;
            LayOut(source, ObjectToInsert, FormatProvider ?? CultureInfo.InvariantCulture);
        }
    }

    // Joined afresh only on a change: this runs twice a frame.
    string JoinTranslations()
    {
        // Equal counts are required first, so that the loop cannot index past joinedParts. It
        // compares translations, not keys, so a change of language also joins afresh.
        bool isCurrent = joinedWith == SeperationString && joinedParts.Count == MultiKeys.Length;
        for (int i = 0; isCurrent && i < MultiKeys.Length; i++)
            isCurrent = joinedParts[i] == MultiKeys[i].TranslationIn(Stage);
        if (isCurrent)
            return joined;

        joinedParts.Clear();
        foreach (TranslationReference key in MultiKeys)
            joinedParts.Add(key.TranslationIn(Stage));
        joinedWith = SeperationString;
        return joined = string.Join(SeperationString, joinedParts);
    }
}
