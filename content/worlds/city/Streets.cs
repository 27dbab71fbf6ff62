using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds.City;

/// <summary>The ground of the town: the main road, the cross street that the cars come down, and the land behind.</summary>
static class Streets
{
    public const float Length = WorldPlan.UsualChunkLength;
    public const float WalkWidth = 1.3f;

    // Lines along the walk, by x.
    public const float WalkEdge = -WalkWidth / 2;
    public const float Kerbside = -3.1f;
    public const float Fences = -4.6f;
    public const float Fronts = -8;
    public const float TownEdge = -31;

    const float RoadLevel = -0.0975f;
    const float SurfacingLevel = RoadLevel + 0.003f;
    const float PaintLevel = RoadLevel + 0.006f;

    // Over the arrows, under the rims of the manhole covers, so that neither flickers where they cross.
    const float MarkingLevel = PaintLevel + 0.003f;
    const float LandDepth = 1;
    const float KerbWidth = 0.25f;

    /// <summary>Ground nearer than this is modelled apart, so that it receives shadows.</summary>
    const float ShadowReach = -10;

    // Where the cars drive.
    static readonly (float From, float To) MainRoadX = (0.9f, 4.05f);
    static readonly (float From, float To) CrossStreetZ = (6, 10);
    static readonly (float From, float To) SideRoadX = (-27.5f, -23.5f);

    static readonly (float From, float To) CycleLaneX = (1.25f, 2.15f);

    static readonly Colour CycleLane = Colour.Lerp(Teal, Sage, 0.55f).Darker(0.08f);
    static readonly Colour Tarmac = Asphalt.Lighter(0.08f);
    static readonly Colour YellowLine = Colour.Lerp(Butter, Mustard, 0.5f);
    static readonly Colour RoadPaint = Colour.Lerp(Chalk, Asphalt, 0.15f);

    /// <summary>The grippy red surface laid on the approach to a crossing.</summary>
    static readonly Colour Surfacing = Colour.Lerp(Terracotta, Asphalt, 0.5f);

    /// <summary>Across the main road: from the cycle lane's dashes to the double yellow lines.</summary>
    static readonly (float From, float To) LaneX = (CycleLaneX.To + 0.2f, 3.6f);

    // Nearly the whole street, as a zebra's zigzags are, so that no stretch of the road nearest the camera is bare.
    static readonly (float From, float To) BusStopZ = (1.2f, Length - 1.2f);

    /// <summary>How far before and after the cross street its approach is marked.</summary>
    const float ApproachLength = 4.5f;

    public static Props RoadMarks { get; } = new("City/RoadMarks") { Manhole, Arrow, Grating };

    /// <summary>An unbroken stretch of land behind the walk, as far as the edge of town unless told otherwise.</summary>
    public static void Plain(Scenery chunk, Colour ground, float backEdge = TownEdge)
    {
        MainRoad(chunk);
        Kerb(chunk, 0, Length);
        Plot(chunk, (backEdge, WalkEdge), (0, Length), ground);
        chunk.Solid(x: (MathF.Max(backEdge, ShadowReach), MainRoadX.From), z: (0, Length), top: 0);
        if (HasBusStop(chunk))
            chunk.Put(BusStop((LaneX.From + 0.35f, LaneX.To), (BusStopZ.From, BusStopZ.To)));
        else
            chunk.Put(ZebraOverMainRoad(z: Length / 2));
        CityTraffic.AddMainRoadTo(chunk.Root);
    }

    /// <summary>Land cut by the cross street, with its zebra crossing and its traffic.</summary>
    public static void Crossing(Scenery chunk, Colour ground)
    {
        MainRoad(chunk);
        Kerb(chunk, 0, CrossStreetZ.From);
        Kerb(chunk, CrossStreetZ.To, Length);
        Plot(chunk, (TownEdge, WalkEdge), (0, CrossStreetZ.From), ground);
        Plot(chunk, (SideRoadX.To, WalkEdge), (CrossStreetZ.To, Length), ground);
        chunk.Put(Land((TownEdge, SideRoadX.From), (CrossStreetZ.From, Length), ground));
        chunk.Solid(x: (ShadowReach, MainRoadX.From), z: (0, CrossStreetZ.From - 0.5f), top: 0);
        chunk.Solid(x: (ShadowReach, MainRoadX.From), z: (CrossStreetZ.To + 0.5f, Length), top: 0);

        CrossStreet(chunk);
        CrossingApproaches(chunk);
        chunk.Put(Town.CrossingBeacons, x: -1.5f, z: CrossStreetZ.From - 0.5f);
        chunk.Put(Town.CrossingBeacons, x: -1.5f, z: CrossStreetZ.To + 0.5f);
        chunk.Landmark("Crossing", z: CrossStreetZ.To);
        CityTraffic.AddTo(chunk.Root);
    }

    /// <summary>A block of ground whose top is at y 0. Its stone sides show where it meets a road or water.</summary>
    public static Model Land((float From, float To) x, (float From, float To) z, Colour ground) =>
        Block(x.To - x.From, LandDepth, z.To - z.From, Stone)
            .WithoutSide(Vector3.Down)
            .Patterned((at, side) => at.Y > LandDepth - 0.01f ? ground : side)
            .At((x.From + x.To) / 2, -LandDepth, (z.From + z.To) / 2);

    /// <summary>A level rectangle of paint or paving.</summary>
    public static Model Sheet((float From, float To) x, (float From, float To) z, float y, Colour colour) =>
        Floor(x.To - x.From, z.To - z.From, colour).At((x.From + x.To) / 2, y, (z.From + z.To) / 2);

    /// <summary>Ground laid in squares of slightly different shades. They have no joints: only cracks may look like cracks.</summary>
    public static Model Tiles((float From, float To) x, (float From, float To) z, Colour colour, float size = 1)
    {
        int across = Math.Max(1, Maths.RoundToInt((x.To - x.From) / size));
        int along = Math.Max(1, Maths.RoundToInt((z.To - z.From) / size));
        (float width, float length) = ((x.To - x.From) / across, (z.To - z.From) / along);
        return Many(
            across * along,
            i =>
                Floor(width, length, colour.Darker((i % across + i / across) % 2 * 0.045f))
                    .At(x.From + (i % across + 0.5f) * width, 0.008f, z.From + (i / across + 0.5f) * length)
        );
    }

    static void Plot(Scenery chunk, (float From, float To) x, (float From, float To) z, Colour ground)
    {
        chunk.Put(Land((MathF.Max(x.From, ShadowReach), x.To), z, ground));
        if (x.From < ShadowReach)
            chunk.Put(Land((x.From, ShadowReach), z, ground));
    }

    static void MainRoad(Scenery chunk)
    {
        (float, float) whole = (0, Length);
        const float FarKerb = 4.3f;
        chunk.Put(
            Pavers.Bed(WalkWidth),
            Group(
                Sheet((-WalkEdge, MainRoadX.To), whole, RoadLevel, Tarmac),
                Sheet((3.68f, 3.75f), whole, PaintLevel, YellowLine),
                Sheet((3.82f, 3.89f), whole, PaintLevel, YellowLine),
                KerbStones(0, Length).At(x: FarKerb - KerbWidth),
                Sheet((FarKerb, 40), whole, 0, Greenery.Lawn)
            )
        );
        chunk.Row(
            RoadMarks,
            x: 3,
            from: 0,
            to: Length,
            count: 4,
            new Variety { Empty = 0.25f, Stray = new(0, 0, 1.5f) },
            y: PaintLevel
        );
        chunk.Scatter(Town.Wildflowers, x: (4.4f, 5.4f), z: whole, count: 14);
    }

    static void Kerb(Scenery chunk, float from, float to) =>
        chunk.Put(
            Group(
                KerbStones(from, to).At(x: MainRoadX.From - KerbWidth),
                Sheet((MainRoadX.From, CycleLaneX.From), (from, to), PaintLevel, Tarmac.Darker(0.1f)),
                Sheet(CycleLaneX, (from, to), PaintLevel, CycleLane),
                Floor(0.08f, 1, RoadPaint).Row((int)((to - from) / 2), z: 2).At(2.25f, PaintLevel, (from + to) / 2),
                PaintedBicycle().Row((int)((to - from) / 5), z: 5).At(1.7f, PaintLevel + 0.004f, (from + to) / 2),
                Drain().At(1.08f, PaintLevel + 0.004f, from + 3)
            )
        );

    static Model KerbStones(float from, float to)
    {
        const float Stone = 2;
        return Box(KerbWidth, 0.2f, Stone, Palette.Stone.Darker(0.08f), bevel: 0.03f)
            .WithoutSide(Vector3.Down)
            .Row((int)((to - from) / Stone), z: Stone)
            .At(KerbWidth / 2, -0.2f, (from + to) / 2);
    }

    static void CrossStreet(Scenery chunk)
    {
        float middle = (CrossStreetZ.From + CrossStreetZ.To) / 2;
        chunk.Put(
            Group(
                Sheet((ShadowReach, -WalkEdge), CrossStreetZ, RoadLevel, Tarmac),
                Floor(0.75f, 0.36f, RoadPaint).Row(5, z: 0.76f).At(x: 1.2f).PairedX().At(0, PaintLevel, middle),
                Floor(0.16f, 3.6f, RoadPaint).At(-2.4f, PaintLevel, middle),
                Floor(1.1f, 0.11f, RoadPaint).Row(3, x: 2.2f).At(-6.2f, PaintLevel, middle),
                Box(22.8f, 0.14f, 0.22f, Pebble).Row(2, z: 4.2f).At(-12.05f, -0.11f, middle)
            ),
            Group(
                Sheet((SideRoadX.From, ShadowReach), CrossStreetZ, RoadLevel, Tarmac),
                Sheet(SideRoadX, (CrossStreetZ.To, Length), RoadLevel, Tarmac)
            )
        );
    }

    static Model Drain() => Group(Floor(0.28f, 0.55f, Slate), Floor(0.2f, 0.05f, Ink).Row(4, z: 0.12f).At(y: 0.004f));

    /// <summary>Upright as the camera sees it.</summary>
    static Model PaintedBicycle()
    {
        Vector3 back = new(0.1f, 0, -0.3f);
        Vector3 front = new(0.1f, 0, 0.3f);
        Vector3 pedals = new(0.1f, 0, -0.02f);
        Vector3 saddle = new(-0.2f, 0, -0.13f);
        Vector3 handlebar = new(-0.27f, 0, 0.17f);
        Model Line(Vector3 from, Vector3 to) =>
            Floor(0.045f, Vector3.Distance(from, to), RoadPaint)
                .Turned(Quaternion.LookRotation(to - from))
                .At((from + to) / 2);
        Model wheel = Floor(0.045f, 0.125f, RoadPaint).At(x: 0.17f).Ring(10);
        return Group(
            wheel.At(back),
            wheel.At(front),
            Line(back, pedals),
            Line(back, saddle),
            Line(pedals, saddle),
            Line(pedals, handlebar),
            Line(handlebar, front),
            Floor(0.05f, 0.18f, RoadPaint).At(saddle),
            Floor(0.05f, 0.16f, RoadPaint).At(handlebar)
        );
    }

    static Model Manhole() =>
        Group(
            Cone(0.42f, 0.004f, Slate, topRadius: 0.42f),
            Cone(0.34f, 0.008f, Steel.Darker(0.1f), topRadius: 0.34f),
            Floor(0.4f, 0.05f, Slate).Row(3, z: 0.15f).At(y: 0.012f)
        );

    static Model Arrow() =>
        Extrude(
                0.004f,
                RoadPaint,
                (-0.09f, -0.8f),
                (0.09f, -0.8f),
                (0.09f, 0.15f),
                (0.32f, 0.15f),
                (0, 0.85f),
                (-0.32f, 0.15f),
                (-0.09f, 0.15f)
            )
            .Turned(x: 90);

    /// <summary>A square gully cover, its bars across the way the water runs.</summary>
    static Model Grating() =>
        Group(Box(0.5f, 0.012f, 0.5f, Slate, bevel: 0.004f), Floor(0.36f, 0.045f, Ink).Row(4, z: 0.09f).At(y: 0.013f));

    /// <summary>
    /// Red surfacing with white zigzags either side of the cross street, and a yellow box where the cars come out,
    /// so that the road nearest the camera reads as a road and not as a grey field.
    /// </summary>
    static void CrossingApproaches(Scenery chunk)
    {
        (float, float) before = (CrossStreetZ.From - ApproachLength, CrossStreetZ.From - 0.4f);
        (float, float) after = (CrossStreetZ.To + 0.4f, CrossStreetZ.To + ApproachLength);
        chunk.Put(
            Group(
                Sheet(LaneX, before, SurfacingLevel, Surfacing),
                Sheet(LaneX, after, SurfacingLevel, Surfacing),
                Zigzags(before).At(x: LaneX.From + 0.12f),
                Zigzags(after).At(x: LaneX.From + 0.12f),
                Zigzags(before).At(x: LaneX.To - 0.12f),
                Zigzags(after).At(x: LaneX.To - 0.12f),
                BoxJunction((LaneX.From, LaneX.To), (CrossStreetZ.From - 0.2f, CrossStreetZ.To + 0.2f))
            )
        );
    }

    /// <summary>Two kinds of plain street in three have a stop, the rest a zebra; chosen by name, so that nothing is drawn.</summary>
    static bool HasBusStop(Scenery chunk)
    {
        int sum = 0;
        foreach (char letter in chunk.Root.Name)
            sum += letter;
        return sum % 3 != 1;
    }

    /// <summary>A box of yellow dashes with a bus painted in it, upright as the camera sees it.</summary>
    static Model BusStop((float From, float To) x, (float From, float To) z)
    {
        const float Line = 0.08f;
        const float Dash = 0.45f;
        const float Pitch = 0.75f;
        int dashes = (int)((z.To - z.From) / Pitch);
        Model side = Floor(Line, Dash, YellowLine).Row(dashes, z: Pitch);
        float middle = (z.From + z.To) / 2;
        float across = (x.From + x.To) / 2;
        return Group(
                side.At(x: x.From, z: middle),
                side.At(x: x.To, z: middle),
                Floor(x.To - x.From + Line, Line, YellowLine).At(across, 0, z.From),
                Floor(x.To - x.From + Line, Line, YellowLine).At(across, 0, z.To),
                PaintedBus().At(across, 0, middle)
            )
            .At(y: MarkingLevel);
    }

    static Model PaintedBus()
    {
        const float Length = 1.7f;
        const float Height = 0.62f;
        Model window = Floor(0.2f, 0.26f, Tarmac).At(y: 0.003f);
        Model wheel = Group(Disc(0.13f, 0.002f, RoadPaint), Disc(0.055f, 0.004f, Tarmac)).Turned(x: 90);
        return Group(
            Floor(Height, Length, RoadPaint),
            window.Row(4, z: 0.36f).At(x: -Height / 2 + 0.16f, z: 0.12f),
            Floor(0.3f, 0.2f, Tarmac).At(x: -0.02f, y: 0.003f, z: -Length / 2 + 0.2f),
            wheel.At(x: Height / 2 + 0.02f, z: Length / 2 - 0.35f),
            wheel.At(x: Height / 2 + 0.02f, z: -Length / 2 + 0.35f)
        );
    }

    /// <summary>A zebra from the walk's kerb to the far one, with its zigzags either side.</summary>
    static Model ZebraOverMainRoad(float z)
    {
        const float StripeWidth = 0.34f;
        const float StripePitch = 0.6f;
        const float CrossingWidth = 2.2f;
        const float ZigzagGap = 0.4f;

        // The zigzags run on to within a metre of the street's ends, so that the road nearest the camera is never bare.
        const float EndClearance = 1.1f;
        float from = MainRoadX.From + 0.3f;
        int stripes = (int)((MainRoadX.To - from) / StripePitch) + 1;
        (float, float) before = (EndClearance, z - CrossingWidth / 2 - ZigzagGap);
        (float, float) after = (z + CrossingWidth / 2 + ZigzagGap, Length - EndClearance);
        return Group(
            Many(stripes, i => Floor(StripeWidth, CrossingWidth, RoadPaint).At(from + i * StripePitch, 0, z))
                .At(y: MarkingLevel),
            Zigzags(before).At(x: LaneX.From + 0.12f),
            Zigzags(after).At(x: LaneX.From + 0.12f),
            Zigzags(before).At(x: LaneX.To - 0.12f),
            Zigzags(after).At(x: LaneX.To - 0.12f)
        );
    }

    /// <summary>A zigzag line along z, about x = 0.</summary>
    static Model Zigzags((float From, float To) z)
    {
        const float Pitch = 0.9f;
        const float Swing = 0.1f;
        int legs = Math.Max(2, Maths.RoundToInt((z.To - z.From) / Pitch * 2));
        float step = (z.To - z.From) / legs;
        return Many(
            legs,
            i =>
            {
                Vector3 from = new(i % 2 == 0 ? -Swing : Swing, 0, z.From + i * step);
                Vector3 to = new(i % 2 == 0 ? Swing : -Swing, 0, z.From + (i + 1) * step);
                return PaintStroke(from, to, 0.06f, RoadPaint).At(y: MarkingLevel);
            }
        );
    }

    /// <summary>A yellow box criss-crossed corner to corner, kept clear for the cars that turn out.</summary>
    static Model BoxJunction((float From, float To) x, (float From, float To) z)
    {
        const float Line = 0.07f;
        const float Hatch = 0.7f;
        float width = x.To - x.From;
        var strokes = new List<Model>
        {
            PaintStroke(new(x.From, 0, z.From), new(x.From, 0, z.To), Line, YellowLine),
            PaintStroke(new(x.To, 0, z.From), new(x.To, 0, z.To), Line, YellowLine),
            PaintStroke(new(x.From, 0, z.From), new(x.To, 0, z.From), Line, YellowLine),
            PaintStroke(new(x.From, 0, z.To), new(x.To, 0, z.To), Line, YellowLine),
        };
        // Diagonals both ways, each cut off where it leaves the box.
        for (float start = z.From - width; start < z.To; start += Hatch)
        {
            strokes.Add(Clipped(new(x.From, 0, start), new(x.To, 0, start + width)));
            strokes.Add(Clipped(new(x.To, 0, start), new(x.From, 0, start + width)));
        }
        return Group(strokes).At(y: MarkingLevel);

        Model Clipped(Vector3 from, Vector3 to)
        {
            float lower = MathF.Max(0, (z.From - from.Z) / (to.Z - from.Z));
            float upper = MathF.Min(1, (z.To - from.Z) / (to.Z - from.Z));
            return upper - lower < 0.02f
                ? Nothing
                : PaintStroke(Vector3.Lerp(from, to, lower), Vector3.Lerp(from, to, upper), Line * 0.8f, YellowLine);
        }
    }

    static Model PaintStroke(Vector3 from, Vector3 to, float width, Colour colour) =>
        Floor(width, Vector3.Distance(from, to), colour).Turned(Quaternion.LookRotation(to - from)).At((from + to) / 2);
}
