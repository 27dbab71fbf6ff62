using System.Globalization;

namespace Wendlestrut.Hub;

/// <summary>The game's questions to the hub.</summary>
public class WendleKorvanePlus : Component
{
    public static bool IsScreenUp => korvanePlusSystem.Instance is { } hub && hub.IsAnyScreenActive();

    public static bool CanPlayGame => korvanePlusSystem.Instance is { IsInit: true } && !IsScreenUp && Clock.Scale > 0;

    public static void ShowSignup()
    {
        if (korvanePlusSystem.Instance != null)
            Log.Info("Signing in is not available: the hub has no account service.");
    }

    public static void SetCustomValue(string key, int value) =>
        korvanePlusSystem.Instance?.SetCustomValue(key, value.ToString(CultureInfo.InvariantCulture));
}
