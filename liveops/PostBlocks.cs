using HtmlAgilityPack;

namespace Korvane.Liveops.Messaging;

/// <summary>One piece of a post's body: a run of text, a picture or a link button.</summary>
public abstract class IRichInboxPostBlock
{
    /// <summary>Deeper than this, a body is taken for tag soup and not shown.</summary>
    public const int MaxNesting = 50;

    /// <summary>The kind of block a body node starts.</summary>
    public static System.Type GetBlockType(HtmlNode node) =>
        node.NodeType != HtmlNodeType.Element ? typeof(RichTextBlock)
        : node.Name.Equals("img", StringComparison.OrdinalIgnoreCase) ? typeof(ImageBlock)
        : node.Name.Equals("a", StringComparison.OrdinalIgnoreCase) ? typeof(ButtonBlock)
        : typeof(RichTextBlock);

    /// <summary>Whether a node lies anywhere below another.</summary>
    public static bool HasChild(HtmlNode parent, HtmlNode node)
    {
        for (HtmlNode? up = node.ParentNode; up is not null; up = up.ParentNode)
        {
            if (up == parent)
                return true;
        }
        return false;
    }

    /// <summary>The text with HTML character references decoded.</summary>
    public static string Sanitise(string text) => HtmlEntity.DeEntitize(text);

    internal static HtmlDocument NewDocument() =>
        new() { DisableServerSideCode = true, OptionMaxNestedChildNodes = MaxNesting };

    /// <summary>Fills a copy of the block kind's template; a routine, since pictures arrive later.</summary>
    public abstract IEnumerator<Wait> Render(SceneObject target, BlockSources sources);

    /// <summary>The first label without markup on or below an object, else the first with markup.</summary>
    protected static TextLabel? PlainLabelOf(SceneObject target)
    {
        TextLabel? rich = null;
        foreach (TextLabel label in target.GetAllInChildren<TextLabel>(includeInactive: true))
        {
            if (!label.RichText)
                return label;
            rich ??= label;
        }
        return rich;
    }
}

/// <summary>
/// What drawing a block reads besides the block: where its pictures come from, and the custom values that the names
/// in braces of its text stand for (none without a live-ops client).
/// </summary>
public sealed record BlockSources(ImageDownloader Pictures, Func<string, string>? CustomValue);

/// <summary>A picture of a post; a click opens the post's last link.</summary>
public sealed class ImageBlock : IRichInboxPostBlock
{
    readonly Log log;

    public ImageBlock(HtmlNode node, Action<string>? onButtonClick, Log log)
    {
        this.log = log;
        string? source = node.GetAttributeValue("src", null);
        if (source is null)
        {
            log.Warning("[OVIX+] Image URL not set.");
            return;
        }
        Url = Sanitise(source);
        OnButtonClick = onButtonClick;
    }

    public string? Url { get; }

    public string? ClickUrl { get; set; }

    public Action<string>? OnButtonClick { get; }

    public void SetClickUrl(HtmlNode link)
    {
        ClickUrl = Sanitise(link.GetAttributeValue("href", ""));
        if (ClickUrl.Length == 0)
            log.Warning("[OVIX+] Button URL not set.");
    }

    SceneObject? target;

    public override IEnumerator<Wait> Render(SceneObject target, BlockSources sources) =>
        Render(target, sources.Pictures);

    /// <summary>Shows the picture in the target once it has arrived; a press hands the host the post's last link.</summary>
    public IEnumerator<Wait> Render(SceneObject target, ImageDownloader downloader)
    {
        if (target.GetInChildren<Button>(includeInactive: true) is { } button)
        {
            button.Interactable = OnButtonClick is not null;
            if (OnButtonClick is { } click)
                button.OnClick += () => click(ClickUrl ?? "");
        }
        this.target = target;
        return downloader.Download(Url, (Texture texture) => OnImageDownloaded(texture));
    }

    public void OnImageDownloaded(Texture texture)
    {
        // A picture that arrives after its detail view has gone has nowhere to go.
        if (!target.Exists())
            return;
        if (target.Get<Image>() is not { } view)
            throw new ArgumentException($"[OVIX+] {target.Name} has no component to show a texture or sprite");
        view.Texture = texture;
        view.Colour = Colour.White;
        SetAspectRatio((float)texture.Width / texture.Height);
    }

    /// <summary>Makes the picture as tall as its width allows without stretching it.</summary>
    public void SetAspectRatio(float ratio)
    {
        if (target?.Get<UIRect>() is not { } rect)
            return;
        float width = rect.Size.X;
        float height = width / ratio;
        log.Info($"[OVIX+] ImageBlock.SetAspectRatio({ratio}): Reference width={width} New height={height}");
        if (target.Get<LayoutElement>() is { } element)
            element.PreferredHeight = height;
        else
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
    }
}

/// <summary>A link of a post, shown as a button.</summary>
public sealed class ButtonBlock : IRichInboxPostBlock
{
    readonly Log log;

    public ButtonBlock(HtmlNode node, Action<string>? onButtonClick, bool handleOpenUrl, Log log)
    {
        this.log = log;
        if (node.NodeType != HtmlNodeType.Element || node.Name != "a")
            throw new ArgumentException("[OVIX+] Invalid HTML node for message button: " + node.OuterHtml);
        Url = Sanitise(node.GetAttributeValue("href", ""));
        if (Url.Length == 0)
            log.Warning("[OVIX+] Button URL not set.");
        Label = node.InnerText;
        OnButtonClick = onButtonClick;
        HandleOpenUrl = handleOpenUrl;
    }

    public string Url { get; }

    public string Label { get; }

    public Action<string>? OnButtonClick { get; }

    public bool HandleOpenUrl { get; }

    public string GetUrl() => Url;

    /// <summary>
    /// What a press does: the address goes to the opener only when it is a web page, since posts come from the network
    /// and an opener hands other schemes and local paths to the system; the host hears of every press.
    /// </summary>
    public void Press(Action<string> openUrl)
    {
        if (HandleOpenUrl && Links.CanOpen(Url, log))
            openUrl(Url);
        OnButtonClick?.Invoke(Url);
    }

    public override IEnumerator<Wait> Render(SceneObject target, BlockSources sources)
    {
        if (target.GetInChildren<Button>(includeInactive: true) is not { } button)
        {
            log.Error("Given game object (" + target.Name + ") has no `Button` component to render");
            yield break;
        }
        button.OnClick += () => Press(url => button.Stage.App.OpenUrl(url));
        PlainLabelOf(target)?.Text = Label;
    }
}

/// <summary>Which downloaded addresses may go to the system's opener.</summary>
public static class Links
{
    /// <summary>Only absolute http and https addresses: no empty ones, no local paths, no file or script schemes.</summary>
    public static bool CanOpen(string? url, Log log)
    {
        bool web =
            Uri.TryCreate(url, UriKind.Absolute, out Uri? address)
            && address.Scheme is "http" or "https"
            && address.Host.Length > 0;
        if (!web && !string.IsNullOrEmpty(url))
            log.Warning("[OVIX+] Link not opened, it is no web address: " + url);
        return web;
    }
}

public sealed partial class PostTranslation
{
    IRichInboxPostBlock[]? parsedBlocks;

    /// <summary>Called with the address of a pressed button or linked picture.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public Action<string>? OnButtonClick { get; set; }

    /// <summary>
    /// The body's blocks in order, parsed on first use; an unreadable body gives none, once. What cannot be shown of
    /// it is told to the log of the first use.
    /// </summary>
    public IRichInboxPostBlock[] Blocks(Log log) => parsedBlocks ??= ParseHtml(log);

    public IRichInboxPostBlock[] ParseHtml(Log log)
    {
        HtmlDocument document = IRichInboxPostBlock.NewDocument();
        try
        {
            document.LoadHtml(Body ?? "");
        }
        catch (Exception exception)
        {
            log.Warning(
                "[OVIX+] HTML parsing problem: " + LanguageCode + " " + Subject + " message=" + exception.Message
            );
            return [];
        }
        HtmlNode start = document.DocumentNode.SelectSingleNode("//body") ?? document.DocumentNode;
        var blocks = new List<IRichInboxPostBlock>();
        HtmlNode? lastLink = null;
        HtmlNode? skipped = null;
        foreach (HtmlNode node in start.Descendants())
        {
            if (skipped is not null && IRichInboxPostBlock.HasChild(skipped, node))
                continue;
            System.Type kind = IRichInboxPostBlock.GetBlockType(node);
            if (kind == typeof(ImageBlock))
            {
                blocks.Add(new ImageBlock(node, OnButtonClick, log));
                skipped = node;
            }
            else if (kind == typeof(ButtonBlock))
            {
                blocks.Add(new ButtonBlock(node, OnButtonClick, HandleOpenUrl, log));
                skipped = lastLink = node;
            }
            else
            {
                if (blocks.Count > 0 && blocks[^1] is RichTextBlock run)
                    run.AddNode(node);
                else if (!string.IsNullOrWhiteSpace(node.InnerText))
                    blocks.Add(new RichTextBlock(node, log));
                skipped = null;
            }
        }
        if (lastLink is not null)
        {
            foreach (IRichInboxPostBlock block in blocks)
                (block as ImageBlock)?.SetClickUrl(lastLink);
        }
        return [.. blocks];
    }
}

public sealed partial class RichInboxPost
{
    /// <summary>The translation for a language code: exact, else English, else the first.</summary>
    public PostTranslation? GetTranslation(string? languageCode)
    {
        PostTranslation? english = null;
        foreach (PostTranslation translation in Translations ?? [])
        {
            if (translation.LanguageCode == languageCode)
                return translation;
            if (translation.LanguageCode == "en")
                english = translation;
        }
        return english ?? Translations?.FirstOrDefault();
    }
}
