/*
 * Assembles the holiday world's plan: its rules, scenery, paving stages, horizon and display
 * miniature. The plan mostly holds functions, so paving and models are made when those are called
 * and not when the plan is read. Paving turns each stage's few numbers into a placer, and
 * Mountains and Miniature compose models from the shared winter shapes.
 */
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>A village in the snow. Presents and ice each lie on one side of a paver, so it matters which foot goes where.</summary>
public static class HolidayWorld
{
    /// <summary>
    /// Each read builds a new plan around the same shared prop families. From stage to stage the
    /// pavers shorten, while ice grows more likely, from 0.1 to 0.5, and the lower present count
    /// rises from 3 to 6.
    /// </summary>
    public static WorldPlan Plan =>
        new(WorldType.Holiday)
        {
            Rules = Rules,
            Props = HolidayProps.All,
            Styles = [HolidayChunks.Village, HolidayChunks.Woods, HolidayChunks.Works],

            // Pavers stay long enough for both feet, which is how a walker changes step.
            Stages =
            [
                new Stage(Chunks: 3, () => Paving(1.25f, 1.45f, chanceOfIce: 0.1f, presents: 3)),
                new Stage(Chunks: 6, () => Paving(1.15f, 1.4f, chanceOfIce: 0.18f, presents: 4)),
                new Stage(Chunks: 10, () => Paving(1.05f, 1.35f, chanceOfIce: 0.28f, presents: 4)),
                new Stage(Chunks: 20, () => Paving(1f, 1.3f, chanceOfIce: 0.38f, presents: 5)),
                new Stage(Chunks: 20, () => Paving(0.95f, 1.25f, chanceOfIce: 0.5f, presents: 6)),
            ],
            Horizon = Mountains,
            Stand = radius => Stands.Plinth(radius, Palette.Snow, Palette.PillarRed),
            Miniature = Miniature,
        };

    static void Rules(World world)
    {
        world.ScoreType = ScoreType.Collected;
        world.ComboType = ComboType.Off;
        world.AllowSpeedCheckpoints = true;
        world.IncrementalSpeeds = [1, 1.04f, 1.08f, 1.12f, 1.16f, 1.2f, 1.25f];
    }

    /// <summary>
    /// The present count is a lower bound and the upper one lies two above it, so 3 gives 3 to 5.
    /// The chance of ice travels through the placer's ChanceOfSnow.
    /// </summary>
    static PavementPlacer Paving(float shortest, float longest, float chanceOfIce, int presents)
    {
        PavementPlacer placer = Pavers.Plain(PaverLook.Frosted, shortest, longest);
        placer.ChanceOfSnow = chanceOfIce;
        (placer.MinPresents, placer.MaxPresents) = (presents, presents + 2);
        return placer;
    }

    /// <summary>
    /// Three rows recede from the path: trees at x -46 to -54, hills at -68 or -73, peaks at -105
    /// or -119. All are sunk a little, so their bases do not show.
    /// </summary>
    static Model Mountains()
    {
        const float Length = Horizon.Length;
        // The remainders vary the peaks without random numbers, so the skyline is the same every
        // time. Peak 1 gets radius 23, height 12.1 and x -119, a quarter of the way along.
        Model Peak(int i) =>
            WinterNature
                .Mountain(20 + 3 * (i % 3), 7 + 1.7f * (i * 3 % 4), seed: i)
                .At(-105 - 14 * (i % 2), -0.3f, Length * (i + 0.5f) / 6);
        Model Hill(int i) =>
            WinterNature.Drift(26, 2.2f + i % 3 * 0.7f, 42).At(-68 - 5 * (i % 2), -0.3f, Length * (i + 0.5f) / 4);
        // Multiplication and remainder bind before the subtraction, so i * 5 % 9 pushes a tree
        // back by 0 to 8.
        Model Tree(int i) =>
            WinterNature
                .FarFir(3.2f + i * 7 % 4 * 0.45f, WinterNature.FirGreens[i % 3])
                .At(-46 - i * 5 % 9, -0.2f, Length * i / 46);
        return Group(Many(6, Peak), Many(4, Hill), Many(46, Tree));
    }

    static Model Miniature() =>
        // Snow on snow would vanish: a frozen pond, a deep rock and a red ribbon set the island off from the valley.
        Miniatures.Island(
            Palette.SkyBlue,
            Palette.Navy,
            Palette.Cream,
            Palette.PillarRed,
            Chalets.Chalet(Palette.PillarRed, Palette.Oak, Palette.Fir).Scaled(0.9f).At(-0.5f, 0, -1.1f),
            Festive.DressedTree(5.6f).At(-1.5f, 0, 2.5f),
            WinterFigures.Snowman(Palette.Cobalt, topHat: true).Scaled(1.15f).At(0.5f, 0, -3.6f),
            Festive.Present(Palette.Leaf, Palette.Gold).Turned(y: 20).At(3.6f, 0, 1.4f),
            Festive.CandyCane(2, Palette.PillarRed).At(3.4f, 0, -2)
        );
}
