using System.Runtime.InteropServices;

namespace Wendlestrut.Desktop;

/// <summary>Draws of the same state, which the device takes in one call.</summary>
record struct Batch(DrawState State, int Id, float Rank) : IComparable<Batch>
{
    public int First;
    public int Count;

    public readonly int CompareTo(Batch other) =>
        ((int)State.Stage, State.Order, Rank, Id).CompareTo(
            ((int)other.State.Stage, other.State.Order, other.Rank, other.Id)
        );
}

/// <summary>Gathers draws into batches and orders them: solid ones nearest first, see-through ones furthest first.</summary>
sealed class Batcher
{
    readonly Dictionary<DrawState, int> batchIds = [];
    readonly List<Batch> batches = [];
    readonly List<(int Batch, float Rank, int Draw)> members = [];
    readonly List<Instance> instances = [];
    int lastLayered;

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    public ReadOnlySpan<Instance> Instances => CollectionsMarshal.AsSpan(instances);

    public void Clear()
    {
        batchIds.Clear();
        batches.Clear();
        members.Clear();
        instances.Clear();
        lastLayered = -1;
    }

    public void Add(int drawIndex, in DrawState state, float distance)
    {
        float rank = state.Stage switch
        {
            DrawStage.Layered => drawIndex,
            DrawStage.Blended => -distance,
            _ => distance,
        };

        // An image may only join the one drawn just before it, or it would slip under those in between.
        bool isKnown =
            batchIds.TryGetValue(state, out int id) && (state.Stage != DrawStage.Layered || id == lastLayered);
        if (!isKnown)
        {
            batchIds[state] = id = batches.Count;
            batches.Add(new Batch(state, id, rank));
        }
        if (state.Stage == DrawStage.Layered)
            lastLayered = id;

        ref Batch batch = ref CollectionsMarshal.AsSpan(batches)[id];
        batch.Rank = Math.Min(batch.Rank, rank);
        members.Add((id, rank, drawIndex));
    }

    public void Finish(ReadOnlySpan<DrawCall> draws)
    {
        members.Sort();
        foreach ((int id, _, int draw) in members)
        {
            ref Batch batch = ref CollectionsMarshal.AsSpan(batches)[id];
            if (batch.Count++ == 0)
                batch.First = instances.Count;
            instances.Add(new Instance(draws[draw]));
        }
        batches.Sort();
    }
}
