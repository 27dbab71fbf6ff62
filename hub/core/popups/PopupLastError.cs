using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

/// <summary>The cause that the next popup reports: a term from the tables, or a plain text for a fixed cause.</summary>
public static class PopupLastError
{
    // The game's cause, kept among its services so that a second game in the process starts without one.
    static Cause Kept => Stage.Current.Services.GetOrAdd(static () => new Cause());

    /// <summary>The term kept last, or none after a plain text.</summary>
    public static string? LastError => Kept.Term;

    /// <summary>Keeps a term, and its text in the current language.</summary>
    public static void Keep(string? errorTerm, HubTexts texts)
    {
        Cause kept = Kept;
        (kept.Term, kept.Text) = (errorTerm, texts.GetTranslationIfAvailable(errorTerm));
    }

    /// <summary>Forgets the term and keeps a plain text.</summary>
    public static string? LastErrorText
    {
        get => Kept.Text;
        set
        {
            Cause kept = Kept;
            (kept.Term, kept.Text) = (null, value);
        }
    }

    /// <summary>The term when one is held, else the text.</summary>
    public static string? LastErrorTermOrText => Kept.Term ?? Kept.Text;

    /// <summary>Reports a popup as shown: what kind of popup it is, where, and the cause it carries.</summary>
    public static void ReportShown(HubAnalytics analytics, string? type, string? context) =>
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

    sealed class Cause
    {
        public string? Term { get; set; }
        public string? Text { get; set; }
    }
}
