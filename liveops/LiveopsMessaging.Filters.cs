/*
 * Decides which fetched posts this player sees and in what order. FilterPosts asks DropReason
 * about each post, and DropReason tests status, dates, country, language, platform and game
 * version against the current Options, stopping at the first test that fails. Where the player's
 * side of a test is unknown, or a version cannot be read, the post passes. Version filters are
 * compared as single numbers made by ConvertAppVersionToNumber. SortPosts then orders the list
 * that FilterPosts built.
 */
using System.Collections.ObjectModel;
using System.Globalization;

namespace Korvane.Liveops.Messaging;

/// <summary>
/// Which comparison a version filter asks for, taken from its prefix in AppVersionFilterPassed.
/// </summary>
public enum AppVersionFilterMode
{
    GreaterOrEqual = 0,
    Less = 1,
}

public sealed partial class LiveopsMessaging
{
    /// <summary>The posts this player may see now, in the order they came.</summary>
    public List<RichInboxPost> FilterPosts(IEnumerable<RichInboxPost> allPosts)
    {
        var passed = new List<RichInboxPost>();
        foreach (RichInboxPost post in allPosts)
        {
            // The pattern matches an empty text too, so a silent drop still ends in the continue
            // below.
            if (DropReason(post) is { } reason)
            {
                if (reason.Length > 0)
                    log.Info(reason);
                continue;
            }
            passed.Add(post);
        }
        return passed;
    }

    // Null when the post passes; an empty text when it is dropped without a word.
    string? DropReason(RichInboxPost post)
    {
        RichInboxFetchOptions options = Options;
        string description = $"id={post.Id} group={post.Group} version={post.Version} title={post.Title} ";
        // The comparison is exact, case included: "Live" would be dropped.
        if (post.Status != "live")
        {
            return "[OVIX+] FilterPosts() filtered by status: "
                + $"id={post.Id} group={post.Group} version={post.Version} "
                + "title="
                + post.Title
                + " status="
                + post.Status;
        }
        // Both ends belong to the period: for a start of 100 and an end of 200, the times 100 and
        // 200 pass while 99 and 201 do not.
        if (options.UtcTimeSeconds < post.StartDatetime)
            return "[OVIX+] FilterPosts() filtered by startDatetime: "
                + description
                + $"startDatetime={post.StartDatetime}";
        if (options.UtcTimeSeconds > post.EndDatetime)
            return "[OVIX+] FilterPosts() filtered by endDatetime: " + description + $"endDatetime={post.EndDatetime}";
        // An unknown country or a missing list lets the post pass, but a list that is present and
        // empty drops it for every known country.
        if (
            !string.IsNullOrEmpty(options.CountryCode)
            && post.IsFilteredByCountries
            && post.FilteringCountries is not null
            && !post.FilteringCountries.Contains(options.CountryCode)
        )
            return "[OVIX+] FilterPosts() filtered by country: " + description + "country=" + options.CountryCode;
        if (
            !string.IsNullOrEmpty(options.LanguageCode)
            && post.IsFilteredByLanguages
            && !HasTranslation(post, options.LanguageCode)
        )
            return "[OVIX+] FilterPosts() filtered by language: " + description + "language=" + options.LanguageCode;
        if (options.Platform is { } platform && post.Platforms is { Count: > 0 } platforms)
        {
            // On other platforms the post's list is not consulted: the post goes on to the version
            // test, with one warning for each post that names platforms.
            if (platform is RuntimePlatform.Android or RuntimePlatform.IOS)
            {
                if (!platforms.Contains(platform.WireName()))
                {
                    return "[OVIX+] FilterPosts() filtered by platform: "
                        + description
                        + "post_platforms="
                        + string.Join(",", platforms)
                        + " filter_platform="
                        + platform;
                }
            }
            else
            {
                log.Warning($"[OVIX+] FilterPosts() unknown platform: {platform}, platform filtering is disabled.");
            }
        }
        if (
            !string.IsNullOrEmpty(post.GameVersion)
            && !AppVersionFilterPassed(post.GameVersion, applicationVersion, log)
        )
            return "";
        return null;
    }

    static bool HasTranslation(RichInboxPost post, string languageCode)
    {
        // Codes must match exactly, so "pt" does not find "pt-BR". A post without translations has
        // none to find and is dropped by the language test.
        foreach (PostTranslation translation in post.Translations ?? [])
        {
            if (translation.LanguageCode == languageCode)
                return true;
        }
        return false;
    }

    /// <summary>Whether the given application version meets a post's version filter, ">=1.2.0" or "<1.3".</summary>
    public static bool AppVersionFilterPassed(string? filterCondition, string applicationVersion, Log log)
    {
        if (string.IsNullOrEmpty(filterCondition))
            return true;
        AppVersionFilterMode mode;
        string version;
        // Text with neither prefix, such as "1.2" or ">1.2", sets no limit. "<=1.2" takes the
        // second branch with "=1.2", which is no number, so it ends in the warning below and
        // passes.
        if (filterCondition.StartsWith(">=", StringComparison.Ordinal))
            (mode, version) = (AppVersionFilterMode.GreaterOrEqual, filterCondition[2..]);
        else if (filterCondition.StartsWith('<'))
            (mode, version) = (AppVersionFilterMode.Less, filterCondition[1..]);
        else
            return true;
        if (version.Length == 0)
            return true;
        int wanted;
        try
        {
            wanted = ConvertAppVersionToNumber(version);
        }
        catch (FormatException exception)
        {
            log.Warning("[OVIX+] Incorrect appVersion filter value (" + version + "): " + exception.Message);
            return true;
        }
        int own;
        try
        {
            own = ConvertAppVersionToNumber(applicationVersion);
        }
        catch (FormatException exception)
        {
            // A build whose own version is no dotted number cannot be placed; it sees every post rather than none.
            log.Warning(
                "[OVIX+] The game's own version cannot be compared (" + applicationVersion + "): " + exception.Message
            );
            return true;
        }
        // For ">=1.2.0" and an own version of 1.2.3, 1002003 is compared with 1002000 and the post
        // passes.
        return mode == AppVersionFilterMode.GreaterOrEqual ? own >= wanted : own < wanted;
    }

    /// <summary>A dotted version as one number, a thousand to each part: 1.2.3 is 1002003.</summary>
    public static int ConvertAppVersionToNumber(string appVersion)
    {
        string[] parts = appVersion.Split('.');
        int number = 0;
        int multiplier = 1;
        // Runs from the last part, which weighs 1, to the first: 2.10.4 grows from 4 to 10004 to
        // 2010004.
        for (int i = parts.Length - 1; i >= 0; i--)
        {
            // Digits alone are accepted: a sign, a space, an empty part as in "1..2" or a suffix
            // as in "3-beta" throws, and AppVersionFilterPassed turns that into a warning and a
            // pass.
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out int part))
                throw new FormatException($"\"{parts[i]}\" is not a whole number.");
            // Overflow wraps here whatever the build's setting, so no OverflowException arises,
            // which AppVersionFilterPassed would not catch. Three parts fit while the first is at
            // most 2146 and the others are below 1000.
            unchecked
            {
                number += part * multiplier;
                multiplier *= 1000;
            }
        }
        return number;
    }

    /// <summary>Sorts in place: higher sort order first, then later start, then the later id.</summary>
    public static ReadOnlyCollection<RichInboxPost> SortPosts(List<RichInboxPost> filteredPosts)
    {
        filteredPosts.Sort(
            static (a, b) =>
            {
                // Comparing b with a turns the order round, so 9 comes before 5. List.Sort may
                // swap equal items, and the id as last key keeps the order of ties the same from
                // fetch to fetch.
                int byOrder = b.SortOrder.CompareTo(a.SortOrder);
                if (byOrder != 0)
                    return byOrder;
                int byStart = b.StartDatetime.CompareTo(a.StartDatetime);
                return byStart != 0 ? byStart : string.CompareOrdinal(b.Id, a.Id);
            }
        );
        // A read-only view of the same list, not a copy: later changes to filteredPosts would show
        // through it.
        return filteredPosts.AsReadOnly();
    }
}
