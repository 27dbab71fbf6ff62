using System.Xml.XPath;
using HtmlAgilityPack;

namespace Korvane.Liveops.Messaging;

/// <summary>A run of a post's text, with copies of the elements around it, shown in one rich-text label.</summary>
public sealed partial class RichTextBlock : IRichInboxPostBlock
{
    readonly HtmlDocument document = NewDocument();
    readonly Log log;
    string textMeshProText = "";

    /// <param name="node">The first node of the run.</param>
    /// <param name="log">Where what cannot be shown of the run is told.</param>
    public RichTextBlock(HtmlNode node, Log log)
    {
        this.log = log;
        var chain = new List<HtmlNode>();
        for (HtmlNode? up = node; up is not null && up.NodeType != HtmlNodeType.Document; up = up.ParentNode)
            chain.Add(up);
        HtmlNode parent = document.DocumentNode;
        for (int i = chain.Count - 1; i >= 0; i--)
        {
            if (chain[i].NodeType is HtmlNodeType.Element or HtmlNodeType.Text)
                parent = AppendChild(parent, chain[i]) ?? parent;
        }
    }

    /// <summary>The block's own copy of its nodes.</summary>
    public HtmlDocument Document => document;

    /// <summary>The label markup, or null when the block's styles cannot be read.</summary>
    public string? GetMarkup(Func<string, string>? getCustomValue)
    {
        if (textMeshProText.Length == 0)
        {
            try
            {
                textMeshProText = Sanitise(ConvertHtmlToTMPro(document.DocumentNode, log));
            }
            catch (FormatException exception)
            {
                log.Error("[OVIX+] Text block not shown: " + exception.Message);
                return null;
            }
        }
        // The conversion is kept, the values are not: a best score read today is beaten tomorrow.
        return ParsePostTextUserProperties(textMeshProText, getCustomValue);
    }

    /// <summary>Writes the run into the target's label, aligned to the side its script reads from.</summary>
    public override IEnumerator<Wait> Render(SceneObject target, BlockSources sources)
    {
        if (target.Get<TextLabel>() is not { } label)
            throw new ArgumentException($"[OVIX+] {target.Name} has no rich-text label to render a text block into");
        label.RichText = true;
        label.Text = GetMarkup(sources.CustomValue) ?? "";
        label.Alignment = ReadsRightToLeft(label.Text) ? TextAlign.Right : TextAlign.Left;
        label.VerticalAlignment = TextAlignVertical.Middle;
        yield break;
    }

    static bool ReadsRightToLeft(string text)
    {
        foreach (char letter in text)
        {
            if (letter is >= '\u0590' and <= '\u06FF')
                return true;
        }
        return false;
    }

    /// <summary>Adds a node of the body below the copy of its parent.</summary>
    public void AddNode(HtmlNode node)
    {
        HtmlNode? parent = node.ParentNode;
        HtmlNode target = document.DocumentNode;
        if (parent is not null && parent.NodeType != HtmlNodeType.Document)
        {
            HtmlNode? found = null;
            try
            {
                found = document.DocumentNode.SelectSingleNode(parent.XPath);
            }
            catch (XPathException exception)
            {
                log.Warning("[OVIX+] Invalid XPath " + parent.XPath + " : " + exception.Message);
            }
            found ??= LastElementNamed(parent.Name);
            if (found is null)
                log.Warning("[OVIX+] Parent not found " + parent.XPath);
            target = found ?? target;
        }
        AppendChild(target, node);
    }

    /// <summary>Appends a bare copy of a text node or element (its attributes, not its children).</summary>
    public HtmlNode? AppendChild(HtmlNode parent, HtmlNode node)
    {
        HtmlNode copy;
        if (node is HtmlTextNode text)
            copy = document.CreateTextNode(text.Text);
        else if (node.NodeType == HtmlNodeType.Element)
        {
            copy = document.CreateElement(node.Name);
            foreach (HtmlAttribute attribute in node.Attributes)
                copy.Attributes.Add(attribute.Name, attribute.Value);
        }
        else
        {
            log.Warning($"[OVIX+] Unknown node type {node.NodeType}");
            return null;
        }
        parent.AppendChild(copy);
        return copy;
    }

    HtmlNode? LastElementNamed(string name)
    {
        HtmlNode? last = null;
        foreach (HtmlNode node in document.DocumentNode.Descendants())
        {
            if (node.NodeType == HtmlNodeType.Element && node.Name == name)
                last = node;
        }
        return last;
    }
}
