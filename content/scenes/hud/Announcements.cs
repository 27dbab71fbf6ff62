/*
 * Builds three overlay texts at start-up and hands them to the game, which keeps them for use
 * during a run. The count-down is four labels stacked in one place, and a single clip scales them
 * up in turn and names the sound for each. The two banners share one builder: each starts switched
 * off, and its clip carries the text across the screen and ends by switching it off again.
 */
namespace Wendlestrut.Content.Staging;

/// <summary>The big words that flash up over a run: the count-down, a speed-up, and the warning of the monster.</summary>
public static class Announcements
{
    /// <summary>
    /// Three counts of 0.5 put "Go" at 1.5 seconds, the moment the walker sets off, so the two must
    /// change together.
    /// </summary>
    const float SecondsPerCount = 0.5f;
    const float Height = 0.42f;

    public static void Build(Game game)
    {
        game.CountdownAnimation = CountDown(game.Stage);
        game.SpeedUpTextAnimator = Banner(game.Stage, "SpeedUp", Strings.Faster, Palette.Lemon);
        game.HalloweenRunText = Banner(game.Stage, "RunText", new TranslationReference("HudRun"), Palette.Slime).Owner;
    }

    // The walker sets off by itself one and a half seconds in, on "Go".
    static ClipPlayer CountDown(Engine.Stage stage)
    {
        SceneObject root = CameraRig.Overlay(stage, "CountDown");
        // The extra 0.3 goes to "Go", which lasts from 1.5 to 2.3 seconds.
        var clip = new AnimationClip("CountDownTimer", 4 * SecondsPerCount + 0.3f);
        Colour[] lights = [Palette.Coral, Palette.Apricot, Palette.Lemon, Palette.Lime];
        for (int count = 0; count < lights.Length; count++)
        {
            bool isGo = count == lights.Length - 1;
            FontRenderer label = root.AddChild($"Count{count}", new Vector3(0, Height, 0))
                .Add(Lettering.Label(height: 0.3f, width: 1.6f, lights[count]));
            // The digits 3, 2 and 1 have no key and use Text; only the last label is translated.
            label.TranslationKey = isGo ? new TranslationReference("HudGo") : null;
            label.Text = $"{3 - count}";

            float start = count * SecondsPerCount;
            float end = isGo ? clip.Length : start + SecondsPerCount;
            // The count at 0.5 swells to 1.2 at 0.6, settles at 1 by 0.7 and is gone at 1.0, just
            // as the next begins. The event's argument must match a Name in Sounds below.
            clip.Scale(label.Name, (start, 0), (start + 0.1f, 1.2f), (start + 0.2f, 1), (end - 0.1f, 0.95f), (end, 0))
                .Event(start, nameof(AnimatedSoundEvents.PlaySound), isGo ? "Go" : "Beep");
        }

        // Applies the clip's first moment, where the labels have no size; otherwise all four would
        // stand on top of each other until it plays.
        clip.Sample(root, 0);
        root.Add(
            new AnimatedSoundEvents
            {
                Sounds =
                [
                    new() { Name = "Beep", SoundClip = Sfx.CountDownBeep },
                    new() { Name = "Go", SoundClip = Sfx.CountDownGo },
                ],
            }
        );
        return root.Add(new ClipPlayer { Clips = [clip] });
    }

    /// <summary>Skids in from the left whenever it is switched on, dashes off to the right, and switches itself off.</summary>
    static Animator Banner(Engine.Stage stage, string name, TranslationReference text, Colour colour)
    {
        const float Length = 1.5f;
        SceneObject root = CameraRig.Overlay(stage, name);
        root.AddChild("Text").Add(Lettering.Label(height: 0.15f, width: 1.6f, colour, text));
        root.SetActive(false);

        // The text starts and ends beyond the narrower side's -1 to 1, and drifts only from -0.05
        // to 0.08 for about a second in between, which is when it can be read.
        AnimationClip dash = new AnimationClip("Dash", Length)
            .Position(
                "Text",
                (0, new(-3.2f, Height, 0)),
                (0.22f, new(-0.05f, Height, 0)),
                (1.2f, new(0.08f, Height, 0)),
                (Length, new(3.4f, Height, 0))
            )
            .Rotation("Text", (0, new(0, 0, -4)), (0.25f, new(0, 0, 9)), (0.4f, new(0, 0, 3)), (Length, new(0, 0, 5)))
            .Active("", (0, true), (Length, false));
        return root.Add(new Animator { States = [dash], UsesUnscaledTime = true });
    }
}
