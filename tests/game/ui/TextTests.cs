/*
 * Checks how text is measured and shown, using labels put on a driver's stage. Layout happens as
 * frames run, so each test sets its texts, steps a few frames and only then reads widths, heights
 * or shown text. The last test looks for digit meshes in the overlay camera's pass to see which
 * digits a rolling counter draws.
 */
namespace Wendlestrut.Tests;

public class TextTests
{
    // Digits advance by 8 font pixels and a space by 4; lines are 10 high, or 15 with a wide glyph.
    [Fact]
    public void LinesWrapBalanceAndScale()
    {
        // "11 22" is four digits and a space, 36 wide; a limit of 30 breaks it into two lines of
        // 16. "111111" has nowhere to break and stays 48. "11 22 33 44 5" would be 88, over the
        // limit of 80, and is split as "11 22" and "33 44 5", whose 48 is the narrowest two-line
        // fit. With a line break of its own, the text keeps its 76.
        using var driver = new Driver();
        (string Text, float Limit, float Width, float Height)[] cases =
        [
            ("11 22", 0, 36, 10),
            ("11 22", 30, 16, 20),
            ("111111", 30, 48, 10),
            ("1\n\n  2", 0, 8, 30),
            ("11 22 33 44 5", 80, 48, 20),
            ("11 22 33 44\n5", 80, 76, 20),
            ("1<scale=2>1</scale>1</scale><scale=>1", 0, 40, 10),
            ("米", 0, 14.4f, 15),
            ("{0} {1}", 0, 40, 10),
        ];
        foreach ((string text, float limit, float width, float height) in cases)
        {
            FontRenderer label = Label(driver.Stage, new FontRenderer { Text = text, MaxWidth = limit });
            driver.Step(3);
            // The text stands on both sides only so that a failure names its case.
            Assert.Equal((text, width, height), (text, MathF.Round(label.PreferredWidth, 1), label.PreferredHeight));
        }
    }

    [Fact]
    public void AValueThatChangesWhileALayoutWaitsIsStillShown()
    {
        using var driver = new Driver();
        FontRenderer plain = Label(driver.Stage, new FontRenderer { Text = "Ж{0}", NumberToInsert = 1 });
        FontRendererExtended extended = Label(
            driver.Stage,
            new FontRendererExtended { Text = "Щ{0}", ObjectToInsert = 1 }
        );
        plain.UpdateText();
        extended.UpdateText();

        // No frame has run since the first update, so these values arrive while that layout is
        // still waiting.
        plain.NumberToInsert = 2;
        extended.ObjectToInsert = 2;
        plain.UpdateText();
        extended.UpdateText();
        driver.Step(3);
        Assert.Equal(("Ж2", "Щ2"), (plain.DisplayText, extended.DisplayText));
    }

    [Fact]
    public void NamesFromOutsideAreShownCharacterForCharacter()
    {
        using var driver = new Driver();
        foreach (string name in new[] { "{0:D99999999}", "<scale=999>x", "<scale=oops", "}{" })
        {
            FontRenderer literal = Label(driver.Stage, new FontRenderer());
            literal.SetLiteralText(name);
            FontRenderer inserted = Label(driver.Stage, new FontRenderer { Text = "{0}", StringToInsert = name });
            driver.Step(3);

            // Adding up every character's advance gives the width only if no brace or tag was read
            // as markup.
            float width = name.Sum(character => driver.Stage.PCFFont.GetDWidthForGlyph(character));
            Assert.Equal((width, width), (literal.PreferredWidth, inserted.PreferredWidth));
        }
    }

    [Fact]
    public void ACounterRollsOnlyTheDigitsThatCarryAndKeepsToItsTopSpeed()
    {
        using var driver = new Driver();
        driver.Host.Renderer = new ListsOnly();
        driver.WaitUntilReady();
        SceneObject owner = Content.Staging.CameraRig.Overlay(driver.Stage, "Counter");
        NumericCounter counter = owner.Add(new NumericCounter { CastShadows = false });
        Camera overlay = driver.Stage.Scenes.Find<UICamera>()!.Get<Camera>()!;

        // The digits are listed in numerical order, each once, not as they stand on the counter.
        // At 18.6 the ones roll from 8 to 9 beside a still 1; at 19.6 the ones roll from 9 to 0
        // and carry the tens from 1 to 2. Zero shows nothing.
        foreach (
            (float value, string digits) in new[] { (0, ""), (7, "7"), (18.6f, "189"), (19.6f, "0129"), (9.9f, "019") }
        )
        {
            counter.DesiredValue = value;
            counter.Reset();
            driver.Step(3);
            Assert.Equal(
                digits,
                string.Concat(
                    "0123456789".Where(digit =>
                        overlay.Pass.Shows(driver.Stage.PCFFont.ReferenceMesh(digit) ?? new Mesh())
                    )
                )
            );
        }

        // Without a Reset the counter has to roll up from 9.9. Reaching at most 41 in two seconds
        // means under 16 a second, however far away the target is.
        counter.DesiredValue = 1000;
        driver.Wait(2);
        Assert.InRange(counter.CurrentValue, 30, 41);
    }

    /// <summary>Switches a text on at one local unit to the font pixel.</summary>
    static T Label<T>(Stage stage, T label)
        where T : FontRenderer
    {
        label.FontSize = 16;
        return new SceneObject(stage, "Label").Add(label);
    }
}
