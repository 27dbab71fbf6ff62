namespace Wendlestrut.Level;

public sealed partial class LightingSettings
{
    /// <summary>One kind of weather in a world, at three times of day.</summary>
    public sealed class Weather
    {
        const float NoDirection = 1e-10f;

        /// <summary>How often it is picked, against the world's other weathers.</summary>
        public int Chance { get; set; } = 10;
        public LightingStateFile? Midday { get; set; }
        public LightingStateFile? Afternoon { get; set; }
        public LightingStateFile? Night { get; set; }

        /// <summary>
        /// The look at a place along midday (0), afternoon (1), night (2) and midday again (3), at a time of the
        /// game's clock.
        /// </summary>
        public LightingState GetState(float time, float t, Vector3 defaultDirection, float applyShadowStrength)
        {
            int index = Maths.FloorToInt(t);
            return LightingState.Lerp(
                GetStateForIndex(time, index, defaultDirection, applyShadowStrength),
                GetStateForIndex(time, index + 1, defaultDirection, applyShadowStrength),
                t - index
            );
        }

        public LightingState GetStateForIndex(
            float time,
            int index,
            Vector3 defaultDirection,
            float applyShadowStrength
        )
        {
            LightingStateFile? file = (index % 4) switch
            {
                1 => Afternoon,
                2 => Night,
                _ => Midday,
            };
            if (file is null)
                return default;

            LightingState state = file.SettingsAt(time);
            if (state.Direction.LengthSquared() < NoDirection)
            {
                state.Direction = defaultDirection;
                state.ShadowStrength *= applyShadowStrength;
            }
            return state;
        }
    }
}
