namespace Wendlestrut.Hub;

/// <summary>
/// When the game asks whether the player likes it: once, at the end of a run, after the player has seen a few runs
/// end, and only when nothing else of the hub's is up or waiting to pop up. The device keeps that it asked, so a player
/// who closed the question is not asked again, and one who answered never is.
/// </summary>
public static class FeedbackAsk
{
    /// <summary>How many ends of runs the player sees before being asked: enough to have a view of the game.</summary>
    public const int RunEndsBeforeAsking = 5;

    /// <summary>Where the ends of runs seen so far are counted.</summary>
    public const string RunEndsKey = "feedbackRunEnds";

    /// <summary>Where the device keeps that the question was asked.</summary>
    public const string AskedKey = "feedbackAsked";

    /// <summary>Counts an end of a run and asks when it is time; true when the question has just come up.</summary>
    public static bool OnRunEnded(KorvanePlusSystem hub)
    {
        if (hub.IsFeedbackSent() || Preferences.GetInt(AskedKey) == 1)
            return false;
        int ends = Preferences.GetInt(RunEndsKey) + 1;
        Preferences.SetInt(RunEndsKey, ends);
        // Anything of the hub's goes first, an inbox post waiting to pop up too; the question waits for a later run.
        if (
            ends < RunEndsBeforeAsking
            || hub.Screens.IsAnyScreenActive()
            || hub.RichInbox.Popups.Count > 0
            || hub.Menu?.ScreenFeedback is null
        )
            return false;
        Preferences.SetInt(AskedKey, 1);
        Preferences.Save();
        hub.ShowFeedbackLR();
        return true;
    }
}
