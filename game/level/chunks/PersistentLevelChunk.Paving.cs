/*
 * Builds the walkway when the walk meets a PavementPlacer. On a race track Pave lays the
 * opponents' lanes first, then the player's, and PlacePavers has the placer create a chain of
 * cracks for each lane. For each crack it adds the paver's mesh to the groups to bake, boxes to
 * land on, and whatever fills the gap before it. The cracks are remembered as one range per
 * ground, which the checkpoint step reads and FreeCracks destroys with the chunk.
 */
namespace Wendlestrut.Level;

// Turning the cracks that a placer lays into baked pavers and boxes to land on.
public sealed partial class PersistentLevelChunk
{
    /// <summary>The cracks that this chunk laid on one ground.</summary>
    public sealed class CrackList(Ground ground)
    {
        public Ground Ground { get; } = ground;
        public Crack? FirstCrack { get; set; }
        public Crack? LastCrack { get; set; }

        /// <summary>The next crack of the range; null after the last.</summary>
        public Crack? After(Crack crack) => crack == LastCrack ? null : crack.NextCrack;

        /// <summary>
        /// Widens the range by index, so a second placer on the same ground extends it: after 12
        /// and 13, adding 10 makes it 10 to 13. Walking it relies on NextCrack linking the cracks
        /// between.
        /// </summary>
        public void Include(Crack crack)
        {
            if (FirstCrack is null || crack.CrackIndex < FirstCrack.CrackIndex)
                FirstCrack = crack;
            if (LastCrack is null || crack.CrackIndex > LastCrack.CrackIndex)
                LastCrack = crack;
        }
    }

    public List<CrackList> CrackLists { get; } = [];

    public CrackList GetCrackListForGround(Ground ground)
    {
        foreach (CrackList range in CrackLists)
        {
            if (range.Ground == ground)
                return range;
        }
        CrackLists.Add(new CrackList(ground));
        return CrackLists[^1];
    }

    void Pave(PavementPlacer placer, float startZ)
    {
        SeededRandom randForPavers = rand;
        if (stage.World.WorldType == WorldType.RaceTrack)
        {
            // A single draw seeds the pavers, so a lane can be rebuilt later from a chunk index
            // alone. A further draw from rand between the template's choice and this one would
            // make PaveOpponentLane retrace the wrong seed.
            randForPavers = new SeededRandom(rand.Next());
            for (int opponent = 0; opponent < stage.WendleChallenges.DesiredOpponentCount; opponent++)
                PaveOpponentLane(placer, startZ, opponent);
        }
        PlacePavers(randForPavers, placer, 0, stage.Game.MainPlayerGround, startZ);
    }

    /// <summary>An opponent gets the track on which its run was recorded; the computer gets the player's own.</summary>
    void PaveOpponentLane(PavementPlacer placer, float startZ, int opponent)
    {
        // With recorded opponents this is the chunk where the run began, whatever this chunk's own
        // index: a start at 300 with chunks 100 long gives 3.
        int track = stage.WendleChallenges.CurrentChallengeInfo.Opponents is { } opponents
            ? Utils.GetElementOrDefault(opponents, opponent).StartingDistance / stage.World.ChunkLength
            : ChunkIndex;
        if (track <= 0 || Utils.GetElementOrDefault(stage.Game.OpponentPlayerGrounds, opponent) is not { } ground)
            return;

        // Retraces that chunk's draws: first its template was picked, then its pavers were seeded.
        SeededRandom retraced = PersistentLevelChunkPlacer.GetFreshRandForChunkIndex(track);
        Utils.NextUnilateral(retraced);
        // Lanes go out towards negative x: with an offset of 4, opponent 0 runs at -4 and opponent
        // 1 at -8.
        float lane = -(opponent + 1) * stage.World.OpponentPlayerOffset;
        PlacePavers(new SeededRandom(retraced.Next()), placer, lane, ground, startZ);
    }

    void PlacePavers(SeededRandom randForPavers, PavementPlacer placer, float xOffset, Ground ground, float startZ)
    {
        CrackList range = GetCrackListForGround(ground);
        placer.CreateCracks(randForPavers, ground, BaseTransform, startZ, xOffset, out Crack? first, out Crack? last);

        // Stops at last instead of following the chain to its end, since NextCrack may lead on
        // beyond what this call laid.
        for (Crack? crack = first; crack is not null; crack = crack == last ? null : crack.NextCrack)
        {
            range.Include(crack);
            if (!ground.AllowCoins)
                crack.HasCoin = crack.IsCoinBag = false;

            // An authored paver is built even in a world with NoPaverDrawing; a plain one there
            // gets neither mesh nor box.
            if (crack.CustomObject is { } authored)
                BuildAuthoredPaver(crack, authored);
            else if (!stage.World.NoPaverDrawing)
                BuildPlainPaver(crack, placer.PavementMeshIndex);

            if (crack.CustomSound is { } speaker)
            {
                speaker.Transform.SetParent(DynamicObjects);
                didCostlyWork = true;
            }
            BuildGap(crack);
        }
    }

    void BuildAuthoredPaver(Crack crack, SceneObject authored)
    {
        Matrix4x4 placement = crack.LocalChunkTransformMatrix;
        MeshRenderer look = authored.Get<MeshRenderer>()!;
        AddMesh(look.Mesh, placement, 0, look.Material, noShadowsCast: false, noShadowsRecieved: false);

        BoxCollider surface = authored.Get<BoxCollider>()!;
        crack.Collision = AddPathBox(Layers.Ground, placement, surface.Centre, surface.Size);
        foreach (BoxCollider box in authored.GetAllInChildren<BoxCollider>(includeInactive: true))
        {
            // Taken relative to the authored object first, so that where that object stands in the
            // world drops out.
            Matrix4x4 inPaver = box.Transform.LocalToWorld.Then(authored.Transform.WorldToLocal);
            AddPathBox(box.Owner.Layer, inPaver.Then(placement), box.Centre, box.Size);
        }
    }

    void BuildPlainPaver(Crack crack, int meshIndex)
    {
        // Comes before the check below, so a crack that draws itself still has a box to stand on.
        crack.Collision = AddSlab(crack, crack.LocalStartPoint, crack.Length);
        if (crack.IsSelfDrawn)
            return;

        crack.CustomPaverColorIndex = meshIndex;
        Mesh paver = stage.References.PavementMesh[meshIndex];
        AddMesh(paver, crack.LocalChunkTransformMatrix, 0, null, noShadowsCast: false, noShadowsRecieved: false);
    }

    void BuildGap(Crack crack)
    {
        // Measured back from the crack line, because minPos and maxPos are in the world and these go in the chunk.
        float gap = crack.MaxPos - crack.MinPos;
        // The gap ends where the paver starts: with a start of 10 and a gap of 0.5 it runs from
        // 9.5 to 10, and an obstacle stands at 9.75.
        float gapStart = crack.LocalStartPoint - gap;

        if (crack.CrackType == CrackType.Explosive)
            AddSlab(crack, gapStart, gap);

        if (crack.Obstacle is { Info.Visual: { } template } obstacle)
        {
            obstacle.Visual = template.CopyInto(stage, active: false);
            Place(obstacle.Visual, Matrix4x4.CreateTranslation(0, Crack.Height, gapStart + gap / 2));
        }
    }

    /// <summary>A box as wide and thick as the crack's paver, its top level with the walkway.</summary>
    Transform? AddSlab(Crack crack, float start, float length)
    {
        float thickness = crack.Scale.Y;
        var centre = new Vector3(0, Crack.Height - thickness / 2, start + length / 2);
        return AddPathBox(Layers.Ground, Matrix4x4.Identity, centre, new Vector3(crack.Width, thickness, length));
    }

    Transform? AddPathBox(int layer, Matrix4x4 placement, Vector3 centre, Vector3 size) =>
        stage.BoxManager.AddBox(Boxes, layer, PathCollisionTag, placement, centre, size, maxXPos: 0);

    void FreeCracks()
    {
        foreach (CrackList range in CrackLists)
        {
            for (Crack? crack = range.FirstCrack, following; crack is not null; crack = following)
            {
                // Read before the crack is destroyed, because its link cannot be relied on
                // afterwards.
                following = range.After(crack);
                Crack.Destroy(crack);
            }
        }
        CrackLists.Clear();
    }
}
