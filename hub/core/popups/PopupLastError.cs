using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

/// <summary>
/// The cause that the next popup reports: a term from the tables, or a plain text for a fixed cause. Each game keeps
/// its own (<c>stage.PopupLastError</c>), so that a second game in the process starts without one.
/// </summary>
public sealed class PopupLastError
{
    string? term;
    string? text;

    /// <summary>The term kept last, or none after a plain text.</summary>
    public string? LastError => term;

    /// <summary>Keeps a term, and its text in the current language.</summary>
    public void Keep(string? errorTerm, HubTexts texts)
    {
        (term, text) = (errorTerm, texts.GetTranslationIfAvailable(errorTerm));
    }

    /// <summary>Forgets the term and keeps a plain text.</summary>
    public string? LastErrorText
    {
        get => text;
        set => (term, text) = (null, value);
    }

    /// <summary>The term when one is held, else the text.</summary>
    public string? LastErrorTermOrText => term ?? text;

    /// <summary>Reports a popup as shown: what kind of popup it is, where, and the cause it carries.</summary>
    public void ReportShown(HubAnalytics analytics, string? type, string? context) =>
        analytics.Emit(
            new PopupView
            {
                Context = context ?? "",
                LastError = LastErrorTermOrText ?? "",
                IsInput = type == "input",
                IsNotice = type == "notice",
                IsError = type == "error",
            }
        );
}
