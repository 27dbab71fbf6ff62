namespace Wendlestrut.Content.Worlds;

// A chunk template is one plan's scenery with one stage's paving. The placer draws it by its style and its stage.
public sealed partial class WorldPlan
{
    const int LengthsBehindOpening = 2;

    TagId OpeningTag => Catalogue.Tag($"{type}/Opening");

    public static string OpeningPathFor(WorldType world) => $"Chunks/{world}/Opening";

    TagId StyleTag(Style style) => Catalogue.Tag($"{type}/{style.Name}");

    TagId StageTag(int stage) => Catalogue.Tag($"{type}/Stage {stage}");

    void RegisterChunks()
    {
        string openingPath = OpeningPathFor(type);
        ContentCatalogue.Shared.Register(openingPath, BuildOpening);
        Catalogue.Add(openingPath, 1, StyleTag(Styles[0]), OpeningTag);

        foreach (Style style in Styles)
        {
            foreach (ChunkPlan plan in style.Chunks)
                RegisterInEveryStage(style, plan);
        }
    }

    void RegisterInEveryStage(Style style, ChunkPlan plan)
    {
        // Built once, so that the templates of all stages share its meshes.
        var scenery = new Lazy<SceneObject>(() => Scenery.Template(plan.Name, plan.Lay));
        for (int index = 0; index < Stages.Length; index++)
        {
            Stage stage = Stages[index];
            string path = $"Chunks/{type}/{style.Name}/{plan.Name}/{index}";
            ContentCatalogue.Shared.Register(
                path,
                () => BuildChunk(plan.Name, scenery.Value, PlacerFor(stage, style, plan))
            );
            Catalogue.Add(path, plan.Weight, StyleTag(style), StageTag(index));
        }
    }

    PavementPlacer PlacerFor(Stage stage, Style style, ChunkPlan? plan)
    {
        PavementPlacer placer = stage.Paving();
        if (placer.TotalLength == 0)
            placer.TotalLength = ChunkLength;
        style.Paving?.Invoke(placer);
        plan?.Paving?.Invoke(placer);
        return placer;
    }

    SceneObject BuildChunk(string name, SceneObject scenery, PavementPlacer placer)
    {
        SceneObject chunk = SceneObject.Template(name);

        // A rival's lane retraces the first draws of the chunk, so a race is paved before anything else draws.
        // Elsewhere paving comes last: where presents lie depends on the save, and the scenery must not.
        bool pavesFirst = type == WorldType.RaceTrack;
        if (pavesFirst)
            chunk.AddChild("Paving").Add(placer);
        scenery.Copy(chunk.Transform);
        if (!pavesFirst)
            chunk.AddChild("Paving").Add(placer);
        return chunk;
    }

    SceneObject BuildOpening()
    {
        Action<Scenery> ordinary = Styles[0].Chunks[0].Lay;

        SceneObject chunk = BuildChunk("Opening", Scenery.Template("Opening", Opening ?? ordinary), HarmlessPlacer());

        if (IsSingleChunk)
            return chunk;

        SceneObject behind = Scenery.Template("Behind", BehindOpening ?? ordinary);
        for (int length = 1; length <= LengthsBehindOpening; length++)
        {
            var start = new Vector3(0, 0, -length * ChunkLength);
            behind.Copy(chunk.Transform).Transform.LocalPosition = start;
            chunk.AddChild("Paving", start).Add(HarmlessPlacer()).MaxPresents = 0;
        }
        return chunk;
    }

    PavementPlacer HarmlessPlacer()
    {
        PavementPlacer placer = PlacerFor(Stages[0], Styles[0], plan: null);
        placer.ChanceOfTNT = placer.ChanceOfWeb = placer.ChanceOfSnow = 0;
        if (placer is PavementPlacerExtra extra)
            extra.ChanceOfTimer = extra.ChanceOfGeyser = extra.ChanceOfPattern = 0;
        return placer;
    }
}
