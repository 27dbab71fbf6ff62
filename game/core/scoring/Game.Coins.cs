/*
 * Credits coins to the inventory the moment they are won, then flies them to a counter icon purely
 * as a display of that payment. AddCollectedCoins files new coins in CoinCollections, which holds
 * a separate list for each worth. UpdateCoins then has to run each frame: it passes every list to
 * FlyCoins, which moves and draws the coins through FlyCoin and drops those that have arrived. The
 * two totals are counted afresh from the same lists, so a counter that subtracts them from the
 * inventory appears to fill up as coins land.
 */
using System.Runtime.InteropServices;

namespace Wendlestrut.Core;

public sealed partial class Game
{
    const float CoinBurstSpeed = 0.25f;
    const float CoinBurstVariance = 0.8f;
    const float LeastForcedDirection = 0.3f;
    const float SparklesPerSecond = 15;
    const float SparkleScatter = 0.2f;
    const float SparkleSizeVariance = 0.75f;

    public List<CoinCollection> CoinCollections { get; } = [];

    /// <summary>The icons of the two coin counters, which flying coins head for.</summary>
    public Transform? CoinMeshPostLaunch { get; set; }
    public Transform? CoinMeshMainMenu { get; set; }

    public RandomSoundCollection CoinsGetSound { get; set; } = null!;
    public RandomSoundCollection CoinsReachedDestinationSound { get; set; } = null!;
    public PoolableAsset SparklePoolable { get; set; } = null!;
    public AssetPool SparklePool { get; set; } = null!;
    public bool AreCoinsFinished { get; set; } = true;

    /// <summary>The worth of the coins still in the air, which the counters do not show yet.</summary>
    public int TransientCollectedCoinValue
    {
        // Coins still waiting for their staggered start count as well, since they are in the lists
        // from the moment of the award. Three coins worth 5 and two worth 1 give 17, and each
        // arrival lowers the total by that coin's worth.
        get
        {
            int total = 0;
            foreach (CoinCollection collection in CoinCollections)
                total += collection.ValuePerCoin * collection.Coins.Count;
            return total;
        }
    }

    public int TotalNumberOfTransientCollectedCoinEntities
    {
        get
        {
            int total = 0;
            foreach (CoinCollection collection in CoinCollections)
                total += collection.Coins.Count;
            return total;
        }
    }

    /// <summary>Credits the coins at once and sends them flying to a counter, one after another.</summary>
    public void AddCollectedCoins(
        int valuePerCoin,
        Vector3 position,
        Quaternion rotation,
        CoinDestination destination,
        int count = 1,
        float timeDelayBetweenEachCoin = 0,
        bool upOnly = false,
        bool forwardsOnly = false
    )
    {
        // Paid in full before anything flies: three coins worth 5 add 15 here, and nothing is
        // added on landing. Paying on arrival as well would count the award twice.
        Stage.Inventory.Coins.Value += valuePerCoin * count;
        ThisGame.CoinsCollected += valuePerCoin * count;

        List<Coin> coins = CollectionWorth(valuePerCoin).Coins;
        for (int i = 0; i < count; i++)
        {
            // A later CollectedAtTime staggers the coins. With a delay of 0.1, three coins are
            // stamped 0, 0.1 and 0.2 seconds from now, and FlyCoin leaves each one alone until its
            // age is above zero.
            coins.Add(
                new Coin
                {
                    Clock = Clock,
                    Destination = destination,
                    Position = position,
                    Rotation = rotation,
                    Velocity = CoinBurst(upOnly, forwardsOnly),
                    CollectedAtTime = Clock.Time + i * timeDelayBetweenEachCoin,
                }
            );
        }
    }

    /// <inheritdoc cref="AddCollectedCoins"/>
    public void AddCollectedCoin(
        Vector3 position,
        Quaternion rotation,
        CoinDestination destination,
        int count = 1,
        float timeDelayBetweenEachCoin = 0,
        bool upOnly = false,
        bool forwardsOnly = false,
        int coinValue = 1
    ) =>
        AddCollectedCoins(
            coinValue,
            position,
            rotation,
            destination,
            count,
            timeDelayBetweenEachCoin,
            upOnly,
            forwardsOnly
        );

    /// <summary>Shares a large award out over a limited number of coins, with one more for the remainder.</summary>
    public void AddCollectedCoinsMixed(
        int totalValue,
        Vector3 position,
        Quaternion rotation,
        CoinDestination destination,
        int count,
        float timeDelayBetweenEachCoin = 0,
        bool upOnly = false,
        bool forwardsOnly = false
    )
    {
        // Capping the count at the value keeps every coin worth at least 1. An award of 23 over 5
        // coins makes five worth 4 and one worth 3; an award of 3 over 5 coins makes three worth
        // 1. A count of zero with a positive total leaves it all to the single remainder coin.
        count = Math.Min(count, totalValue);
        int worth = Utils.SafeDivide(totalValue, count);
        int remainder = totalValue - worth * count;
        Award(count, worth);
        // A separate call starts its delays from zero again, so the remainder coin sets off
        // together with the first of the others.
        if (remainder > 0)
            Award(1, remainder);

        void Award(int coins, int each) =>
            AddCollectedCoins(
                each,
                position,
                rotation,
                destination,
                coins,
                timeDelayBetweenEachCoin,
                upOnly,
                forwardsOnly
            );
    }

    public void UpdateCoins()
    {
        // Measured before the coins move, so the flag is still false in the call that lands the
        // last coin and turns true in the next one.
        AreCoinsFinished = TotalNumberOfTransientCollectedCoinEntities == 0;
        if (AreCoinsFinished)
            return;

        foreach (CoinCollection collection in CoinCollections)
            FlyCoins(collection.Coins, collection.CoinMesh ?? Stage.References.CoinMesh);
    }

    /// <summary>
    /// Runs from the back because an arrived coin is overwritten by the last one and the list then
    /// shortened, which avoids shifting the rest. If B lands in A B C D, the list becomes A D C; D
    /// and C have already had their turn, so no coin is skipped or flown twice. The order of the
    /// coins is not kept.
    /// </summary>
    void FlyCoins(List<Coin> coins, Mesh mesh)
    {
        for (int i = coins.Count - 1; i >= 0; i--)
        {
            // The reference points into the list's own storage, so FlyCoin's changes stay without
            // being written back. Nothing called from FlyCoin may add to this list, as growing it
            // would leave the reference on the old storage.
            if (FlyCoin(ref CollectionsMarshal.AsSpan(coins)[i], mesh))
                continue;

            coins[i] = coins[^1];
            coins.RemoveAt(coins.Count - 1);
        }
    }

    /// <summary>Returns false once the coin has arrived.</summary>
    bool FlyCoin(ref Coin coin, Mesh mesh)
    {
        float now = Clock.Time;
        if (coin.AgeAt(now) <= 0)
            return true;

        // The sound belongs to the first frame of flight rather than to the award, so staggered
        // coins are heard one by one.
        if (!coin.HasBeenCollected)
            CoinsGetSound.PlayNextSound(Stage, AudioMixerType.UI, 1);
        coin.HasBeenCollected = true;

        // Tested before moving, so a coin is not drawn in the frame it arrives. Returning false
        // makes FlyCoins remove it, which is what lowers the transient totals.
        if (coin.HasArrivedAt(now))
        {
            CoinsReachedDestinationSound.PlayNextSound(Stage, AudioMixerType.UI, 1);
            return false;
        }

        coin.FlyTowards(CoinTarget(coin.Destination), now, Clock.Delta);
        // The number due follows from the coin's age, not from the frame rate. At 0.5 seconds 7
        // are due, so a coin that has spawned 4 catches up with 3 more in this frame.
        for (; coin.SparklesSpawned < (int)(SparklesPerSecond * coin.AgeAt(now)); coin.SparklesSpawned++)
            SpawnSparkle(coin.Position);

        int layer = coin.Destination == CoinDestination.CoinCounterMainMenu ? Layers.UIWorld3D : Layers.Default;
        Material gold = Stage.References.CoinMaterial;
        Stage.SceneRender.DrawMesh(mesh, coin.PlacementAt(now), gold, layer, castShadows: false, receiveShadows: false);
        return true;
    }

    // Twice as far away as the icon: the same spot on the screen, without the coin looming over it.
    Vector3 CoinTarget(CoinDestination destination)
    {
        Transform? icon =
            destination == CoinDestination.CoinCounterPostLaunch
                ? CoinMeshPostLaunch ?? CoinMeshMainMenu
                : CoinMeshMainMenu;
        // This is the icon's position plus the step from camera to icon once more. With the camera
        // at 10 and the icon at 13 along one axis, the target is 16.
        return icon is null ? Vector3.Zero : 2 * icon.Position - Stage.MainCameraState.InstancePos;
    }

    /// <summary>
    /// The parent is set before the world position, because attaching without keeping the pose
    /// would otherwise move the sparkle away from the coin. It is switched on last, once place and
    /// size are set.
    /// </summary>
    void SpawnSparkle(Vector3 near)
    {
        PoolableAsset sparkle = SparklePool.InstantiateNewPoolableAsset();
        sparkle.Transform.SetParent(RootTransform, keepWorldPose: false);
        sparkle.Transform.Position = near + Dice.InBall * SparkleScatter;
        sparkle.Transform.LocalScale = new Vector3(Utils.RandomScalar(Stage, SparkleSizeVariance));
        sparkle.Owner.SetActive(true);
    }

    /// <summary>
    /// Creates the collection when a worth is first asked for. It stays listed after its coins have
    /// landed, so a later award of the same worth finds it again.
    /// </summary>
    CoinCollection CollectionWorth(int valuePerCoin)
    {
        foreach (CoinCollection collection in CoinCollections)
            if (collection.ValuePerCoin == valuePerCoin)
                return collection;

        CoinCollections.Add(new CoinCollection { ValuePerCoin = valuePerCoin });
        return CoinCollections[^1];
    }

    /// <summary>
    /// Forcing a direction takes the size of the component and lifts it to at least 0.3 before
    /// normalising: a Y of -0.8 becomes 0.8, and -0.1 becomes 0.3. Normalising afterwards keeps the
    /// forced axis from adding speed.
    /// </summary>
    Vector3 CoinBurst(bool upOnly, bool forwardsOnly)
    {
        Vector3 direction = Dice.OnSphere;
        if (upOnly)
            direction.Y = MathF.Max(MathF.Abs(direction.Y), LeastForcedDirection);
        if (forwardsOnly)
            direction.Z = MathF.Max(MathF.Abs(direction.Z), LeastForcedDirection);
        return direction.Normalized * (CoinBurstSpeed * Utils.RandomScalar(Stage, CoinBurstVariance));
    }

    /// <summary>The flying coins of one worth.</summary>
    public sealed class CoinCollection
    {
        public int ValuePerCoin { get; set; } = 1;

        /// <summary>None means the ordinary coin.</summary>
        public Mesh? CoinMesh { get; set; }

        public List<Coin> Coins { get; } = [];
    }
}
