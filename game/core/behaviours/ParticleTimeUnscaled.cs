namespace Wendlestrut.Core;

/// <summary>Runs a particle effect at full speed through pauses and slow motion, and clears it away afterwards.</summary>
public sealed class ParticleTimeUnscaled : Component
{
    public bool killWhenDone = true;

    /// <summary>How many parents up the object to destroy is.</summary>
    public int killAncestor;

    public bool killWhenParticlesAreDead;

    public ParticleSystem particleSystem => field ??= Get<ParticleSystem>()!;

    public void StopEmmitingAndDie() => killWhenDone = killWhenParticlesAreDead = true;

    protected override void OnFrame()
    {
        particleSystem.Advance(Game.unscaledDeltaTime);

        bool isOver = killWhenParticlesAreDead || (killWhenDone && particleSystem.Time >= particleSystem.Duration);
        if (!isOver || particleSystem.Count > 0)
            return;

        Transform effect = Transform;
        for (int i = 0; i < killAncestor; i++)
            effect = effect.Parent ?? effect;
        effect.Owner.Destroy();
    }
}
