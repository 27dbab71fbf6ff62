using Wendlestrut.Content.Worlds.City;

namespace Wendlestrut.Content.Worlds;

/// <summary>A painted toy town in five districts, with traffic, coffee and the odd stick of TNT.</summary>
public static class CityWorld
{
    // Aimed as high as the hints and toasts along the bottom allow, for roofs and sky in place of more tarmac.
    static readonly CameraPoses.Pose[] Views =
    [
        new(Position: new(6.5f, 3.15f, 1.1f), Aim: new(0, 0.54f, 1.4f)),
        new(Position: new(6.3f, 3.15f, 2.4f), Aim: new(0, 0.6f, 1.75f)),
        new(Position: new(6.3f, 3.1f, -0.9f), Aim: new(0, 0.56f, 1.1f)),
    ];

    public static WorldPlan Plan =>
        new(WorldType.City)
        {
            Rules = world =>
            {
                world.WithCameras(Views);
                world.AllowCars = true;
                world.AllowCoffee = true;
                world.ChunksPerSpeedupTile = 2;

                // A run that sets off within the first three stages ambles until its first coffee, which brings the
                // usual pace: a newcomer learns the swing with more time to let go. Through those stages the pavers
                // shrink, and a restart there ambles slower to match, so that a foot let go a little early or late
                // still lands about as often on the paver as in the tutorial. From the fourth stage on runs set off
                // nearer the usual pace, and from 1300 m on at it. Longer pavers would not help as much, and would
                // cost a tall window the third crack ahead.
                world.Amble = Curve.Linear((0, 0.65f), (620, 0.58f), (1300, 1));
                world.ForceTutorialAtStart = true;

                // The first few steps are for practice.
                world.ScoreStartDistance = 3;
            },

            // Each district's order and weights are such that its first ten chunks show every one of its sights.
            Styles = [Terraces.Style, HighStreet.Style, Park.Style, Harbour.Style, BuildingWorks.Style],
            Props =
            [
                .. Town.All,
                .. Terraces.Props,
                .. HighStreet.Props,
                .. Park.Props,
                .. Harbour.Props,
                .. BuildingWorks.Props,
            ],
            Opening = Terraces.Opening,
            BehindOpening = Terraces.BehindOpening,
            Horizon = Skyline.Build,

            // Pavers shrink from a lazy stride to little more than two shoes, and TNT grows commoner, in steps
            // small enough that an unsteady walker who got through one stage gets some way into the next. At first
            // TNT keeps off the paver after a flag, where a walker who strolled over the filled-in line lands short
            // and would need nearly the longest stride to clear it.
            Stages =
            [
                Paved(chunks: 5, shortest: 1.25f, longest: 1.4f, tnt: 0),
                Paved(chunks: 10, shortest: 1.15f, longest: 1.38f, tnt: 0.02f, besideFlags: false),
                Paved(chunks: 16, shortest: 1.05f, longest: 1.3f, tnt: 0.03f, besideFlags: false),
                Paved(chunks: 22, shortest: 0.9f, longest: 1.2f, tnt: 0.05f),
                Paved(chunks: 20, shortest: 0.8f, longest: 1.2f, tnt: 0.06f),
                Paved(chunks: 1, shortest: 0.75f, longest: 1.15f, tnt: 0.08f),
            ],
            Stand = radius => Stands.Plinth(radius, Palette.Pebble, Palette.Teal),
            Miniature = Miniature,
        };

    static Stage Paved(int chunks, float shortest, float longest, float tnt, bool besideFlags = true) =>
        new(
            chunks,
            () =>
            {
                PavementPlacer paving = Pavers.Plain(PaverLook.Town, shortest, longest, Streets.WalkWidth);
                paving.ChanceOfTNT = tnt;
                paving.FirstCrackWithTNT = besideFlags ? 1 : 2;
                return paving;
            }
        );

    static Model Miniature() =>
        Miniatures.Island(
            Greenery.Lawn,
            Palette.Oak,
            Palette.Paver,
            Houses.Gabled(Houses.Liveries[0]).Scaled(0.85f).At(x: -0.2f, z: -1.5f),
            Houses.Villa(Houses.Liveries[1]).Scaled(0.75f).At(x: -0.4f, z: 1.75f),
            Greenery.Lollipop(Greenery.Leaves[0]).At(x: 0.3f, z: -4),
            StreetFurniture.Lamp().At(x: 0.7f, z: 3.9f),
            StreetFurniture.PostBox().At(x: 3.5f, z: -2),
            Greenery.FloweringBush(Palette.Pink).At(x: 3.7f, z: 1.4f)
        );
}
