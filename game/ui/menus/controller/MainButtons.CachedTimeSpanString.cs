/*
 * Keeps the last formatted countdown, so that a label asking every frame does not build a new
 * string each time.
 */
namespace Wendlestrut.UI;

public sealed partial class MainButtons
{
    /// <summary>A translated countdown that is formatted again only when it would read differently.</summary>
    public struct CachedTimeSpanString
    {
        string? formattedString;
        string? formatString;
        TimeSpan timeSpan;

        public TranslationReference? Translation
        {
            readonly get;
            set
            {
                if (value != field)
                    Reset();
                field = value;
            }
        }

        /// <summary>
        /// Dropping the text is enough, since GetString formats again whenever there is none.
        /// </summary>
        public void Reset() => formattedString = null;

        /// <summary>
        /// Writes to the struct, so call it on the stored field; a copy would lose the cache. The
        /// format is compared too, which catches a change of language. 2:10:05 and 2:10:50 share a
        /// text, 0:59:10 and 0:59:11 do not.
        /// </summary>
        public string GetString(Stage stage, TimeSpan newTimeSpan)
        {
            string format = Translation?.TranslationIn(stage) ?? "";
            if (formattedString is not null && format == formatString && ReadsTheSame(newTimeSpan))
                return formattedString;

            formatString = format;
            timeSpan = newTimeSpan;
            return formattedString = TextMarkup.FormatOrKeep(format, Utils.FormattedTimeString(newTimeSpan), null);
        }

        // Seconds are shown only within the last hour.
        readonly bool ReadsTheSame(TimeSpan other) =>
            (long)other.TotalMinutes == (long)timeSpan.TotalMinutes
            && (other.TotalHours >= 1 || (long)other.TotalSeconds == (long)timeSpan.TotalSeconds);
    }
}
