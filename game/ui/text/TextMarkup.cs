using System.Diagnostics.CodeAnalysis;

namespace Wendlestrut.UI;

/// <summary>The "{0}" and scale tags that texts may hold, and how to keep outside text from using them.</summary>
public static class TextMarkup
{
    public const string OpenScale = "<scale=";
    public const string CloseScale = "</scale>";

    // Unicode sets these aside for a program's own use. They are drawn as what they stand for.
    const char PlainLessThan = '\uFDD0';
    const char PlainOpenBrace = '\uFDD1';
    const char PlainCloseBrace = '\uFDD2';

    /// <summary>The same text to the eye, but with nothing in it that reads as a tag or a placeholder.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? Escape(string? text) =>
        text?.Replace('<', PlainLessThan).Replace('{', PlainOpenBrace).Replace('}', PlainCloseBrace);

    public static char Unescape(char character) =>
        character switch
        {
            PlainLessThan => '<',
            PlainOpenBrace => '{',
            PlainCloseBrace => '}',
            _ => character,
        };

    public static string FormatOrKeep(string format, object value, IFormatProvider? provider)
    {
        try
        {
            return format.Contains('{') ? string.Format(provider, format, value) : format;
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
