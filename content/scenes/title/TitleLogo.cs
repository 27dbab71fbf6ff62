using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Staging;

/// <summary>The game's name, marching along a strip of pavement behind a W in shoes.</summary>
public static class TitleLogo
{
    const string Word = "Wendlestrut";
    const float LetterGap = 0.47f;
    const float PortraitScale = 0.7f;
    const float LandscapeScale = 0.98f;
    const float MarchSeconds = 2.4f;
    const float HopSeconds = 0.45f;
    const float HopHeight = 0.22f;
    const float SecondsBetweenHops = 0.09f;

    static readonly Colour[] Paints =
    [
        Palette.Gold,
        Palette.Coral,
        Palette.Apricot,
        Palette.Lime,
        Palette.Mint,
        Palette.SkyBlue,
        Palette.Lavender,
        Palette.Pink,
    ];

    // Drawn with the display, so that no lamp post cuts through it, but leaving with the level.
    static Material Paint => Materials.Scenery;

    public static void Build(Game game)
    {
        var logo = new SceneObject("Logo") { Layer = Layers.UI };
        game.logoMover = logo.Add<LagToTransform>();

        SceneObject pivot = logo.AddChild("Pivot");
        pivot.Add<FaceCamera>();
        pivot.Add(
            new MakesWay
            {
                whenever = static game => game.IsPaused || (game.ShouldShowCountDownTimerThisGame && game.IsInGameplay),
            }
        );

        SceneObject sign = pivot.AddChild("Sign");

        float width = Word.Sum(LogoLetters.WidthOf) + LetterGap * (Word.Length - 1);
        AnimationClip march = new AnimationClip("March", MarchSeconds, loops: true).Track("", FitToWindow);
        float x = -width / 2;
        for (int i = 0; i < Word.Length; i++)
        {
            AddLetter(sign, march, i, new Vector3(x, -0.45f, 0));
            x += LogoLetters.WidthOf(Word[i]) + LetterGap - (i == 0 ? 0.2f : 0);
        }

        sign.AddModel("Pavement", Pavement(width + 0.5f), new Vector3(-0.05f, -1.22f, 0.2f), Paint);
        sign.Add(
            new ClipPlayer
            {
                Clips = [march],
                PlayOnEnable = true,
                UsesUnscaledTime = true,
            }
        );
        foreach (MeshRenderer part in sign.GetAllInChildren<MeshRenderer>())
            (part.CastShadows, part.ReceiveShadows) = (ShadowMode.Off, false);
    }

    static void FitToWindow(Transform sign, float time) =>
        sign.LocalScale = new Vector3(
            Maths.Lerp(PortraitScale, LandscapeScale, Maths.InverseLerp(1, 1.5f, Game.aspectRatio))
        );

    static void AddLetter(SceneObject sign, AnimationClip march, int index, Vector3 place)
    {
        Model letter = LogoLetters.Of(Word[index], Paints[index == 0 ? 0 : 1 + (index - 1) % (Paints.Length - 1)]);
        if (index == 0)
            letter = Group(letter, Shod(x: 0.5f), Shod(x: 1.5f));

        string name = $"Letter{index}";
        sign.AddModel(name, letter, place, Paint);
        march.Track(
            name,
            (target, time) =>
            {
                float hop = MathF.Sin(MathF.PI * Maths.Clamp01((time - index * SecondsBetweenHops) / HopSeconds));
                target.LocalPosition = place + Vector3.Up * (HopHeight * hop);
                target.LocalRotation = Quaternion.Euler(0, 0, (index % 2 == 0 ? 2.5f : -2.5f) + 5 * hop);
            }
        );
    }

    static Model Shod(float x) =>
        Group(Shoe.Model().Glowing(0.35f).At(z: -0.1f), Shoe.Backing().At(z: 0.16f)).Scaled(0.88f).At(x: x, y: -0.2f);

    static Model Pavement(float length)
    {
        const int Pavers = 8;
        float pitch = length / Pavers;
        return Group(
            Box(length + 0.32f, 0.72f, 0.02f, Palette.Chalk).At(y: -0.23f, z: 0.3f).Glowing(),
            Box(length + 0.12f, 0.52f, 0.1f, Palette.Ink).At(y: -0.13f, z: 0.2f),
            Box(pitch - 0.12f, 0.3f, 0.3f, Palette.Paver, bevel: 0.07f).Glowing(0.5f).Row(Pavers, x: pitch)
        );
    }
}
