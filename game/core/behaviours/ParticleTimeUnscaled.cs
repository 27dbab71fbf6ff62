namespace Wendlestrut.Core;

/// <summary>Runs a particle effect at full speed through pauses and slow motion, and clears it away afterwards.</summary>
public sealed class ParticleTimeUnscaled : Component
{
    public bool KillWhenDone { get; set; } = true;

    /// <summary>How many parents up the object to destroy is.</summary>
    public int KillAncestor { get; set; }

    public bool KillWhenParticlesAreDead { get; set; }

    public ParticleSystem ParticleSystem => field ??= Get<ParticleSystem>()!;

    public void StopEmmitingAndDie() => KillWhenDone = KillWhenParticlesAreDead = true;

    protected override void OnFrame()
    {
        ParticleSystem.Advance(Stage.GameState.UnscaledDeltaTime);

        bool isOver = KillWhenParticlesAreDead || (KillWhenDone && ParticleSystem.Time >= ParticleSystem.Duration);
        if (!isOver || ParticleSystem.Count > 0)
            return;

        Transform effect = Transform;
        for (int i = 0; i < KillAncestor; i++)
            effect = effect.Parent ?? effect;
        effect.Owner.Destroy();
    }
}
