/*
 * Polls for a waiting link for a short while after each pause or resume and acts on what it finds.
 * OnFrame takes the link through GetPassedData, then either opens the sticker editor or passes the
 * text to HandleData, which decrypts it, records its markers and adds its amounts to the
 * inventory. Preferences hold both the waiting link and the markers of gifts already seen.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Wendlestrut.Progression;

/// <summary>Acts on the link that opened or resumed the game, and shows the player's id so that gifts can be made for it.</summary>
public class DevGiftManager : Component
{
    const string LinkPreference = "url";
    const string Scheme = "wendlestrut://";
    const string StickerLink = "makesticker";
    const int ChecksPerResume = 3;
    const int EagerFrames = 9;
    const int FramesBetweenChecks = 60;

    public int TimesCheckedSinceAppWasOpened { get; set; }
    public FontRenderer? UserIDText { get; set; }

    public string ID => Stage.Inventory.UserID;

    /// <summary>
    /// Resets on both pausing and resuming, as the argument is not looked at.
    /// </summary>
    protected override void OnPause(bool paused) => TimesCheckedSinceAppWasOpened = 0;

    protected override void OnFrame()
    {
        int framesSinceResume = Clock.Frame - Stage.Game.LastPausedApplicationOnFrame;
        // Lets frames 0 to 9 after the last pause through, then only multiples of 60. The three
        // link checks are thus normally spent in the first frames, and later passes just refresh
        // the id text.
        if (framesSinceResume > EagerFrames && framesSinceResume % FramesBetweenChecks != 0)
            return;

        if (UserIDText.Exists() && UserIDText.Owner.IsActive)
            UserIDText.SetActualText(ID);

        if (TimesCheckedSinceAppWasOpened >= ChecksPerResume)
            return;
        TimesCheckedSinceAppWasOpened++;

        string link = GetPassedData();
        if (link == StickerLink)
            OpenStickerEditor();
        else if (link.Length > 0)
            HandleData(link);
    }

    void OpenStickerEditor()
    {
        var game = Stage.Game;
        if (game.IsInLauncherSelect || !game.CanDeepLink)
            return;

        game.IsInStartupCamera = false;
        game.MenuState = MenuState.StickerEditor;
    }

    /// <summary>Takes the waiting link and returns what follows our scheme; empty for no link or a foreign one.</summary>
    public string GetPassedData()
    {
        using var profile = ProfilerBlock.Start("DevGiftManager.GetPassedData");
        if (!Preferences.Has(LinkPreference))
            return "";

        string link = Preferences.GetString(LinkPreference, "");
        // Deleted before anything is done with it, so one link is acted on at most once, whatever
        // comes of it.
        Preferences.Delete(LinkPreference);
        return link.StartsWith(Scheme, StringComparison.Ordinal) ? link[Scheme.Length..] : "";
    }

    /// <summary>
    /// Drops an odd last digit, so "abc" gives the single byte AB. Text that is not hexadecimal
    /// throws FormatException, which TryRead catches.
    /// </summary>
    public static byte[] StringToByteArray(string hex) => Convert.FromHexString(hex.AsSpan(0, hex.Length / 2 * 2));

    public void HandleData(string passedData)
    {
        using var profile = ProfilerBlock.Start("DevGiftManager.HandleData");

        // Read all of it before touching the save, so that a damaged link does not use up its gift.
        if (TryRead(passedData) is not { } gift)
            return;

        bool isNew = false;
        // The filter runs lazily, so a marker listed twice is stored once. Markers are stored even
        // if this player is not a recipient, and a gift with no new marker pays nothing.
        foreach (string marker in gift.Markers.Where(marker => !Preferences.Has(marker)))
        {
            Preferences.SetInt(marker, 1);
            isNew = true;
        }
        if (!isNew || !gift.Recipients.Contains(ID))
            return;

        foreach (var (name, amount) in gift.Amounts)
        {
            // Adds in long and saturates, so a total beyond int.MaxValue stops there instead of
            // wrapping to a negative number. Names the inventory does not know are skipped.
            if (Stage.Inventory.GetItem(name, 0) is { } item)
                item.Value = int.CreateSaturating((long)item.Value + amount);
        }
    }

    /// <summary>
    /// Turns the errors expected from a damaged link or unusable settings into a warning and null;
    /// other exceptions still pass through.
    /// </summary>
    Gift? TryRead(string passedData)
    {
        try
        {
            byte[] key = StringToByteArray(Settings.Get("giftKey"));
            byte[] vector = StringToByteArray(Settings.Get("giftVector"));
            return Gift.Read(passedData, key, vector);
        }
        catch (Exception error)
            when (error
                    is FormatException
                        or CryptographicException
                        or JsonException
                        or ArgumentException
                        or InvalidOperationException
            )
        {
            Log.Warning("Gift link ignored: " + Explain(error));
            return null;
        }
    }

    static string Explain(Exception error) =>
        error switch
        {
            CryptographicException or ArgumentException => "it cannot be decrypted with this game's key.",
            JsonException or InvalidOperationException => "its contents are not valid JSON.",
            _ => error.Message,
        };
}
