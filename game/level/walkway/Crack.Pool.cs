namespace Wendlestrut.Level;

// Records live in rings around a sentinel: a ground's list, or the free list that spares streaming its garbage.
public sealed partial class Crack
{
    static readonly Crack freeList = NewSentinel;

    public static Crack NewSentinel
    {
        get
        {
            var sentinel = new Crack();
            sentinel.prev = sentinel.next = sentinel;
            return sentinel;
        }
    }

    public static Crack GetNewCrack()
    {
        Crack crack = freeList.next == freeList ? new Crack() : freeList.next!;
        crack.RemoveFromList();
        crack.ground = null;
        crack.crackType = CrackType.NORMAL;
        crack.hasCoin = false;
        crack.isCoinBag = false;
        crack.allowMidgroundCharacters = true;
        crack.missionTag = "";
        crack.xPos = 0;
        crack.scale = Vector3.One;
        return crack;
    }

    /// <summary>Returns a record to the free list.</summary>
    public static void Destroy(Crack? crack)
    {
        if (crack is null)
            return;

        crack.RemoveFromList();
        crack.ForgetPaver();
        crack.InsertAfterCrack(freeList);
    }

    public void InsertAfterCrack(Crack? afterCrack)
    {
        if (afterCrack is null)
            return;

        prev = afterCrack;
        next = afterCrack.next;
        next?.prev = this;
        afterCrack.next = this;
    }

    public void RemoveFromList()
    {
        prev?.next = next;
        next?.prev = prev;
        prev = null;
        next = null;
    }

    void ForgetPaver()
    {
        ground = null;
        chunkTransform = null;
        crackIndex = -1;

        crackType = CrackType.NORMAL;
        explosionStartedAtTime = -1;
        hasSpawnedExplosionParticle = false;
        ObstacleObject.ReleaseObstacle(obstacle);
        obstacle = null;
        obstacleTimeOffset = 0;
        obstacleIndexOverride = -1;

        collision = null;
        customObject = null;
        sfxTag = null;
        customPaverColorIndex = -1;
        snowType = HalfPaverType.NONE;
        snowMeshIndex = -1;
        isSafePaver = false;
        timedPaverIndex = -1;
        customSound = null;
        collapsePaverAtTime = 0;

        hasCoin = false;
        isCoinBag = false;
        isSpeedupCrack = false;
        collectedSpeedupAtTime = -1;
        presentType = HalfPaverType.NONE;
    }
}
