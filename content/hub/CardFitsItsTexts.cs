namespace Wendlestrut.Content.Hub;

/// <summary>
/// Makes a popup's card only as tall as its texts need, between a least and a most height: the hub's popup says
/// anything from "Update" to a paragraph, and a card made for the paragraph leaves a short notice floating in a
/// field of paper. The card stays centred, so its texts and its buttons keep their places on it.
/// </summary>
sealed class CardFitsItsTexts : Component
{
    /// <summary>The card.</summary>
    public required UIRect Card { get; set; }

    /// <summary>The column of texts on it.</summary>
    public required LayoutGroup Texts { get; set; }

    /// <summary>The labels whose texts change with each showing.</summary>
    public required TextLabel[] Labels { get; set; }

    /// <summary>The card's height besides its texts: the margins and the row of buttons.</summary>
    public required float Around { get; set; }

    public required float LeastHeight { get; set; }

    public required float MostHeight { get; set; }

    readonly List<string> measured = [];

    // Before the card and its column settle for the frame.
    public override int Order => -2000;

    protected override void OnLateFrame()
    {
        if (!HaveChanged())
            return;
        float height = Math.Clamp(Texts.PreferredSize.Y + Around, LeastHeight, MostHeight);
        Card.SizeDelta = Card.SizeDelta with { Y = height };
    }

    bool HaveChanged()
    {
        bool changed = measured.Count != Labels.Length;
        if (changed)
        {
            measured.Clear();
            for (int i = 0; i < Labels.Length; i++)
                measured.Add("");
        }
        for (int i = 0; i < Labels.Length; i++)
        {
            if (Labels[i].Text == measured[i])
                continue;
            measured[i] = Labels[i].Text;
            changed = true;
        }
        return changed;
    }
}
