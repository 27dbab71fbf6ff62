using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Wendlestrut.Server.Liveops;

/// <summary>
/// Makes the addresses of the live-ops documents absolute, as a browser reads a page: a relative address in a post
/// counts from the post's own address, one in the index or the placements from the live-ops root. The game reads
/// addresses only as given, and this server learns its own address only from each request.
/// </summary>
static partial class Addresses
{
    /// <summary>Where the posts are when the index names no base.</summary>
    const string PostsFolder = "posts/";

    /// <summary>The game's link that shows its remainder as a full-screen page.</summary>
    const string PageLink = "webviewqzplus://";

    // The documents stay readable: their texts are in thirteen languages and their bodies are HTML.
    static readonly JsonSerializerOptions Writing = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>An address with a scheme of its own ("https:", "webviewqzplus:") is absolute already.</summary>
    [GeneratedRegex("^[A-Za-z][A-Za-z0-9+.-]*:")]
    private static partial Regex HasScheme();

    /// <summary>The src and href attributes of a post body, quoted either way.</summary>
    [GeneratedRegex(
        """(?<name>\b(?:src|href)\s*=\s*)(?<quote>["'])(?<address>.*?)\k<quote>""",
        RegexOptions.IgnoreCase
    )]
    private static partial Regex LinkAttribute();

    /// <summary>The picture attributes of a page; its links are the page's messages to the game and stay as written.</summary>
    [GeneratedRegex("""(?<name>\bsrc\s*=\s*)(?<quote>["'])(?<address>.*?)\k<quote>""", RegexOptions.IgnoreCase)]
    private static partial Regex PictureAttribute();

    public static string Resolve(string address, Uri against) =>
        address.Length == 0 || HasScheme().IsMatch(address) ? address : new Uri(against, address).AbsoluteUri;

    /// <summary>
    /// A link of a post: as <see cref="Resolve"/>, and a page link whose remainder starts with "./" or "../" gets that
    /// remainder made absolute too. Any other remainder names one of the game's own pages and stays as written.
    /// </summary>
    public static string ResolveLink(string address, Uri against) =>
        address.StartsWith(PageLink, StringComparison.Ordinal)
        && address[PageLink.Length..] is var rest
        && (rest.StartsWith("./", StringComparison.Ordinal) || rest.StartsWith("../", StringComparison.Ordinal))
            ? PageLink + new Uri(against, rest).AbsoluteUri
            : Resolve(address, against);

    /// <summary>The index, with its posts' base made absolute; without one the posts are this server's.</summary>
    public static string Index(string text, Uri root) =>
        Rewritten(
            text,
            index =>
            {
                string field = Field(index, "baseUrl") ?? "baseUrl";
                string given = index[field] is null ? "" : index[field]!.GetValue<string>();
                index[field] = Resolve(given.Length == 0 ? PostsFolder : given, root);
            }
        );

    /// <summary>The placements, with each content's page and click addresses made absolute.</summary>
    public static string Placements(string text, Uri root) =>
        Rewritten(
            text,
            document =>
            {
                foreach (JsonNode? placement in Array(document, "placements"))
                {
                    foreach (JsonNode? content in placement is JsonObject one ? Array(one, "content") : [])
                    {
                        if (content is JsonObject page)
                        {
                            ResolveText(page, Field(page, "url"), root);
                            ResolveText(page, Field(page, "click_url"), root);
                        }
                    }
                }
            }
        );

    /// <summary>A post, with its thumbnail, pictures and the links and pictures of its bodies made absolute.</summary>
    public static string Post(string text, Uri self) =>
        Rewritten(
            text,
            post =>
            {
                // Post documents name their fields exactly, as the game reads them.
                ResolveText(post, "thumbnailUrl", self);
                foreach (JsonNode? translation in post["translations"] as JsonArray ?? [])
                {
                    if (translation is not JsonObject language)
                        continue;
                    if (language["imageUrls"] is JsonArray pictures)
                    {
                        for (int i = 0; i < pictures.Count; i++)
                        {
                            if (pictures[i] is JsonValue picture && picture.TryGetValue(out string? address))
                                pictures[i] = Resolve(address, self);
                        }
                    }
                    if (language["body"] is JsonValue body && body.TryGetValue(out string? html))
                        language["body"] = Rewrite(LinkAttribute(), html, self);
                }
            }
        );

    /// <summary>A page, with its pictures' addresses made absolute.</summary>
    public static string Page(string html, Uri self) => Rewrite(PictureAttribute(), html, self);

    /// <summary>
    /// The document with its addresses rewritten, or as written when it is no JSON object or holds what this server
    /// cannot read (a repeated key, a number for an address): the game then reports what it cannot read where the
    /// operator will look, and the remote configuration that carries the document still answers.
    /// </summary>
    static string Rewritten(string text, Action<JsonObject> rewrite)
    {
        try
        {
            if (JsonNode.Parse(text) is not JsonObject document)
                return text;
            rewrite(document);
            return document.ToJsonString(Writing);
        }
        catch (Exception problem) when (problem is JsonException or ArgumentException or InvalidOperationException)
        {
            return text;
        }
    }

    static string Rewrite(Regex attributes, string html, Uri self) =>
        attributes.Replace(
            html,
            link =>
                link.Groups["name"].Value
                + link.Groups["quote"].Value
                + ResolveLink(link.Groups["address"].Value, self)
                + link.Groups["quote"].Value
        );

    static void ResolveText(JsonObject owner, string? field, Uri against)
    {
        if (field is not null && owner[field] is JsonValue value && value.TryGetValue(out string? address))
            owner[field] = Resolve(address, against);
    }

    // The index and the placements are read with their keys matched ignoring case.
    static string? Field(JsonObject owner, string name)
    {
        foreach ((string key, _) in owner)
        {
            if (string.Equals(key, name, StringComparison.OrdinalIgnoreCase))
                return key;
        }
        return null;
    }

    static JsonArray Array(JsonObject owner, string name) =>
        Field(owner, name) is { } field && owner[field] is JsonArray array ? array : [];
}
