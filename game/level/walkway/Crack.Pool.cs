/*
 * Recycles crack records through doubly linked rings. GetNewCrack takes a spare or makes a record,
 * and InsertAfterCrack links it into a ring; Destroy unhooks it, clears it and puts it on the
 * stage's free list. A sentinel closes each ring, and one that is linked to itself marks the ring
 * as empty.
 */
namespace Wendlestrut.Level;

// Records live in rings around a sentinel: a ground's list, or the free list that spares streaming its garbage.
public sealed partial class Crack
{
    static Crack FreeList(Stage stage) => stage.Services.GetOrAdd(static stage => new Spares(stage)).Ring;

    public static Crack NewSentinel(Stage stage)
    {
        var sentinel = new Crack(stage);
        sentinel.Prev = sentinel.Next = sentinel;
        return sentinel;
    }

    public static Crack GetNewCrack(Stage stage)
    {
        Crack free = FreeList(stage);
        Crack crack = free.Next == free ? new Crack(stage) : free.Next!;
        // A spare is still linked into the free list at this point; on a new record this does
        // nothing.
        crack.RemoveFromList();
        // Records are reused, so a field added for each paver needs a reset here or in
        // ForgetPaver.
        crack.Ground = null;
        crack.CrackType = CrackType.Normal;
        crack.HasCoin = false;
        crack.IsCoinBag = false;
        crack.AllowMidgroundCharacters = true;
        crack.MissionTag = "";
        crack.XPos = 0;
        crack.Scale = Vector3.One;
        return crack;
    }

    /// <summary>Returns a record to the free list.</summary>
    public static void Destroy(Crack? crack)
    {
        if (crack is null)
            return;

        // Has to come first: InsertAfterCrack overwrites the links, and the old neighbours would
        // go on pointing here.
        crack.RemoveFromList();
        crack.ForgetPaver();
        crack.InsertAfterCrack(FreeList(crack.stage));
    }

    public void InsertAfterCrack(Crack? afterCrack)
    {
        if (afterCrack is null)
            return;

        Prev = afterCrack;
        // Read before afterCrack.Next is overwritten, or the rest of the ring would be lost.
        Next = afterCrack.Next;
        Next?.Prev = this;
        afterCrack.Next = this;
    }

    public void RemoveFromList()
    {
        Prev?.Next = Next;
        Next?.Prev = Prev;
        Prev = null;
        Next = null;
    }

    void ForgetPaver()
    {
        Ground = null;
        ChunkTransform = null;
        CrackIndex = -1;

        CrackType = CrackType.Normal;
        // -1 means unlit; 0 would read as a fuse lit at time 0.
        ExplosionStartedAtTime = -1;
        HasSpawnedExplosionParticle = false;
        // Released while the reference is still held, and only then dropped.
        ObstacleObject.ReleaseObstacle(Obstacle);
        Obstacle = null;
        ObstacleTimeOffset = 0;
        ObstacleIndexOverride = -1;

        Collision = null;
        CustomObject = null;
        SfxTag = null;
        CustomPaverColorIndex = -1;
        SnowType = HalfPaverType.None;
        SnowMeshIndex = -1;
        IsSafePaver = false;
        TimedPaverIndex = -1;
        CustomSound = null;
        // 0 and not -1, because Collapse starts only from exactly 0.
        CollapsePaverAtTime = 0;

        HasCoin = false;
        IsCoinBag = false;
        IsSpeedupCrack = false;
        CollectedSpeedupAtTime = -1;
        PresentType = HalfPaverType.None;
    }

    // One game's spare records, in a ring of their own.
    sealed class Spares(Stage stage)
    {
        public Crack Ring { get; } = NewSentinel(stage);
    }
}
