namespace Wendlestrut.Level;

public sealed partial class LightingSettings
{
    /// <summary>One weather effect: particles, a sound or both, alive only while a look asks for them.</summary>
    public sealed class ParticleEffect(SceneObject? template)
    {
        const float PreviewAmountThatClears = 0.9f;

        /// <summary>A loop that stops dead sounds cut off, so its volume never moves faster than this.</summary>
        const float SoundFadeSeconds = 0.3f;

        public SceneObject? ActiveEffect { get; set; }

        float[]? originalEmissionRates;
        ParticleSystem[] activeParticleSystems = [];
        AudioSource? activeAudioSource;
        float soundVolume;

        public void Update(Stage stage, float emmisionRate)
        {
            if (emmisionRate > 0 && !ActiveEffect.Exists() && template is not null)
                Create(stage, template);
            if (!ActiveEffect.Exists())
                return;

            ActiveEffect.Transform.LocalPosition = ActiveEffect.Transform.LocalPosition.WithZ(
                stage.MainCameraState.InstancePos.Z
            );
            soundVolume = Maths.MoveTowards(soundVolume, emmisionRate, stage.Clock.UnscaledDelta / SoundFadeSeconds);
            activeAudioSource?.Volume = soundVolume;

            bool hasParticles = false;
            for (int i = 0; i < activeParticleSystems.Length; i++)
            {
                ParticleSystem system = activeParticleSystems[i];
                if (emmisionRate > 0)
                    system.Owner.SetActive(true);
                system.EmissionRate = originalEmissionRates![i] * emmisionRate;
                system.EmissionEnabled = emmisionRate > 0;
                hasParticles |= system.Count > 0;
            }

            if (emmisionRate <= 0 && (!hasParticles || IsWorldGone(stage.Game)))
                Clear();
        }

        // The drops leave with the world at once; only the sound is let die away first.
        void Clear()
        {
            for (int i = 0; i < activeParticleSystems.Length; i++)
                activeParticleSystems[i].Owner.SetActive(false);
            if (activeAudioSource is not null && soundVolume > 0)
                return;
            ActiveEffect!.Destroy();
            ActiveEffect = null;
        }

        // A world's weather goes with it when a menu has sent it away, so that no rain falls over the menu's own place.
        static bool IsWorldGone(Game game) =>
            game.WorldPreviewAmonut > PreviewAmountThatClears || game.LevelBackAmount >= 1;

        public void Offset(Vector3 offset)
        {
            if (!ActiveEffect.Exists())
                return;

            foreach (ParticleSystem system in activeParticleSystems)
            {
                if (!system.IsWorldSpace)
                    continue;
                foreach (ref Particle particle in system.Particles)
                    particle.Position += offset;
            }
            ActiveEffect.Transform.Position += offset;
        }

        void Create(Stage stage, SceneObject original)
        {
            ActiveEffect = original.CopyInto(stage);
            ActiveEffect.Transform.SetParent(stage.Game.RootTransform);
            activeParticleSystems = [.. ActiveEffect.GetAllInChildren<ParticleSystem>(includeInactive: true)];
            activeAudioSource = ActiveEffect.GetInChildren<AudioSource>(includeInactive: true);
            soundVolume = 0;
            originalEmissionRates ??= Array.ConvertAll(activeParticleSystems, system => system.EmissionRate);
        }
    }
}
