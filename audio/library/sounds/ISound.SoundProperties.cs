namespace Korvane.Audio;

public abstract partial class ISound
{
    /// <summary>How a sound is played. Times are seconds.</summary>
    public sealed class SoundProperties
    {
        public enum ThrottleType
        {
            KillOldest = 0,
            DoNotPlay = 1,
        }

        [RangedNumberRange(0f, 1f)]
        public RangedFloat m_volume = new(1f, 1f);

        [RangedNumberRange(0f, 3f)]
        public RangedFloat m_pitch = new(1f, 1f);
        public int m_priority = 128;
        public float m_spatialBlend;
        public float m_stereoPan;
        public MixerGroup? m_audioMixerGroup;
        public float m_minRepeatTime = 0.1f;
        public float m_fadeInTime;
        public float m_fadeOutTime;

        /// <summary>The most plays that may sound at once; 0 for no limit.</summary>
        public int m_throttle;
        public ThrottleType m_throttleType = ThrottleType.DoNotPlay;
        public float m_dopplerLevel = 1f;
        public float m_spread;
        public Rolloff m_volumeRolloff = Rolloff.Logarithmic;
        public float m_minDistance = 1f;
        public float m_maxDistance = 500f;

        public SoundProperties() { }

        /// <summary>A copy without the limits and fades, which govern only the cue that owns them.</summary>
        public SoundProperties(SoundProperties? source)
        {
            if (source is null)
                return;

            m_volume = new RangedFloat(source.m_volume.m_min, source.m_volume.m_max);
            m_pitch = new RangedFloat(source.m_pitch.m_min, source.m_pitch.m_max);
            m_priority = source.m_priority;
            m_spatialBlend = source.m_spatialBlend;
            m_stereoPan = source.m_stereoPan;
            m_audioMixerGroup = source.m_audioMixerGroup;
            m_dopplerLevel = source.m_dopplerLevel;
            m_spread = source.m_spread;
            m_volumeRolloff = source.m_volumeRolloff;
            m_minDistance = source.m_minDistance;
            m_maxDistance = source.m_maxDistance;
        }

        /// <summary>Scales volume and pitch by an enclosing cue's, and takes its group.</summary>
        public void InheritProperties(SoundProperties parent)
        {
            m_volume.m_min *= parent.m_volume.m_min;
            m_volume.m_max *= parent.m_volume.m_max;
            m_pitch.m_min *= parent.m_pitch.m_min;
            m_pitch.m_max *= parent.m_pitch.m_max;
            m_audioMixerGroup = parent.m_audioMixerGroup;
        }
    }
}
