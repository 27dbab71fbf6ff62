using HtmlAgilityPack;

namespace Korvane.Liveops.Messaging;

/// <summary>
/// A live-ops page full screen on black, drawn with the inbox's own post blocks: its text, its pictures and its links
/// as buttons. A page cannot run scripts here, so its links are its messages: a link to "close" closes it, one to
/// "open" is a click.
/// </summary>
public sealed class LiveopsPage : Component, IInterstitialView
{
    /// <summary>The hub whose pictures and custom values the page is drawn with.</summary>
    public required Wendlestrut.Hub.KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    /// <summary>Parent of the page's text and pictures, one below the other.</summary>
    public required SceneObject ContentContainer { get; set; }

    /// <summary>Parent of the page's link buttons.</summary>
    public required SceneObject ButtonContainer { get; set; }

    public required SceneObject RichTextTemplate { get; set; }
    public required SceneObject ImageTemplate { get; set; }
    public required SceneObject ButtonTemplate { get; set; }

    /// <summary>The button of a link that closes the page: the way back, not the way on.</summary>
    public required SceneObject CloseButtonTemplate { get; set; }

    static readonly string[] Unsafe = ["script", "style", "noscript", "iframe", "object", "embed"];

    Action<string>? onMessage;
    Action<string>? onError;

    /// <summary>The address shown, for the log and for tests.</summary>
    public string? Address { get; private set; }

    // The web getter comes with each page and is not kept in a field: a view is copied from a template, and a copy
    // gives its objects copies of their own, so a copied client would carry a clone of the connection it had pooled,
    // whose answers only the original ever reads.
    public void Open(string address, IWebGetter web, Action<string> onMessage, Action<string> onError)
    {
        Address = address;
        this.onMessage = onMessage;
        this.onError = onError;
        Owner.SetActive(true);
        StartRoutine(Load(address, web));
    }

    public void Close()
    {
        onMessage = null;
        onError = null;
        StopAllRoutines();
        Owner.Transform.SetParent(null);
        Owner.Destroy();
    }

    // A page that offers no way out must not hold the player: Escape closes it, as its own "close" link would.
    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Escape))
            onMessage?.Invoke("close");
    }

    IEnumerator<Wait> Load(string address, IWebGetter web)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri))
        {
            onError?.Invoke("The page's address is not an absolute address: " + address);
            yield break;
        }
        string html;
        if (uri.IsFile)
        {
            try
            {
                html = File.ReadAllText(uri.LocalPath);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                onError?.Invoke(exception.Message);
                yield break;
            }
        }
        else
        {
            Task<byte[]> request = web.Get(address, TimeSpan.FromSeconds(20));
            while (!request.IsCompleted)
                yield return Wait.Frame;
            if (!request.IsCompletedSuccessfully)
            {
                onError?.Invoke(request.Exception?.InnerException?.Message ?? "the page did not load");
                yield break;
            }
            html = System.Text.Encoding.UTF8.GetString(request.Result);
        }
        Show(uri, html);
    }

    void Show(Uri page, string html)
    {
        var translation = new PostTranslation
        {
            Body = WithoutScripts(html),
            HandleOpenUrl = false,
            OnButtonClick = message => onMessage?.Invoke(message),
        };
        BlockSources sources = Hub.RichInbox.BlockSources(Stage);
        foreach (IRichInboxPostBlock block in translation.Blocks(Stage.Log))
        {
            switch (block)
            {
                case RichTextBlock:
                    StartRoutine(
                        block.Render(RichTextTemplate.Copy(ContentContainer.Transform, active: true), sources)
                    );
                    break;
                case ImageBlock image:
                    ShowImage(page, image, ImageTemplate.Copy(ContentContainer.Transform, active: true));
                    break;
                case ButtonBlock button:
                    SceneObject template = button.Url.Contains("close", StringComparison.Ordinal)
                        ? CloseButtonTemplate
                        : ButtonTemplate;
                    StartRoutine(block.Render(template.Copy(ButtonContainer.Transform, active: true), sources));
                    break;
            }
        }
    }

    // A page's pictures sit beside it: a web page's on the web, one of the game's own pages' in its folder.
    void ShowImage(Uri page, ImageBlock image, SceneObject target)
    {
        if (image.Url is null || !Uri.TryCreate(page, image.Url, out Uri? source))
            return;
        if (!source.IsFile)
        {
            var located = new ImageBlock(ImageNode(source.AbsoluteUri), image.OnButtonClick, Stage.Log)
            {
                ClickUrl = image.ClickUrl,
            };
            StartRoutine(located.Render(target, Hub.RichInbox.BlockSources(Stage)));
            return;
        }
        string folder = Path.GetDirectoryName(page.LocalPath) + Path.DirectorySeparatorChar;
        if (!Path.GetFullPath(source.LocalPath).StartsWith(folder, StringComparison.Ordinal))
            return;
        if (!File.Exists(source.LocalPath))
        {
            Log.Warning("[OVIX+] The page's picture is missing: " + source.LocalPath);
            return;
        }
        if (
            ImageDownloader.LoadAsTexture(source.LocalPath, Stage.Log) is not { } texture
            || target.Get<Image>() is not { } view
        )
            return;
        view.Texture = texture;
        view.Colour = Colour.White;
        if (target.Get<UIRect>() is { } rect && target.Get<LayoutElement>() is { } element)
            element.PreferredHeight = rect.Size.X * texture.Height / texture.Width;
    }

    static HtmlNode ImageNode(string source)
    {
        HtmlDocument document = new();
        HtmlNode node = document.CreateElement("img");
        node.SetAttributeValue("src", source);
        return node;
    }

    static string WithoutScripts(string html)
    {
        HtmlDocument document = new() { OptionMaxNestedChildNodes = IRichInboxPostBlock.MaxNesting };
        try
        {
            document.LoadHtml(html);
        }
        catch (Exception)
        {
            // The blocks' own parse says what is wrong with it.
            return html;
        }
        foreach (string name in Unsafe)
        {
            foreach (HtmlNode node in document.DocumentNode.Descendants(name).ToArray())
                node.Remove();
        }
        return document.DocumentNode.OuterHtml;
    }
}
