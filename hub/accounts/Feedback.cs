using System.Globalization;
using Wendlestrut.Hub.Analytics;
using static Wendlestrut.Hub.MainThreadTasks;

namespace Wendlestrut.Hub;

/// <summary>Carries the text of a failed feedback request to the crash reports.</summary>
public sealed class FeedbackLRSentFailure : Exception
{
    public FeedbackLRSentFailure() { }

    public FeedbackLRSentFailure(string message)
        : base(message) { }

    public FeedbackLRSentFailure(string message, Exception inner)
        : base(message, inner) { }
}

/// <summary>
/// Whether the player likes the game: the popup's answer is stored by the backend, and the device remembers it was
/// given. The game asks once, at the end of a run, after the player has seen a few runs end, and only when nothing
/// else of the hub's is up or waiting to pop up. The device keeps that it asked, so a player who closed the question
/// is not asked again, and one who answered never is.
/// </summary>
public sealed class Feedback(
    Stage stage,
    BackendCalls calls,
    AuthOutcome outcome,
    HubAnalytics analytics,
    HubScreens screens,
    HubBackend backend,
    Func<MainMenu?> menuLink
)
{
    const string FeedbackSentKey = "feedbackSent";

    /// <summary>How many ends of runs the player sees before being asked: enough to have a view of the game.</summary>
    public const int RunEndsBeforeAsking = 5;

    /// <summary>Where the ends of runs seen so far are counted.</summary>
    public const string RunEndsKey = "feedbackRunEnds";

    /// <summary>Where the device keeps that the question was asked.</summary>
    public const string AskedKey = "feedbackAsked";

    public void ShowFeedbackLR()
    {
        if (menuLink()?.ScreenFeedback is { } popup)
            screens.PushScreen(popup, isPopup: true, direction: "push");
    }

    public void ShowFeedbackLRIfNotSent()
    {
        if (!IsFeedbackSent())
            ShowFeedbackLR();
    }

    public bool IsFeedbackSent() => stage.Preferences.GetInt(FeedbackSentKey) == 1;

    public void SetFeedbackSent() => stage.Preferences.SetInt(FeedbackSentKey, 1);

    /// <summary>
    /// Counts an end of a run and asks when it is time; true when the question has just come up. An inbox post waiting
    /// to pop up goes first, and the question waits for a later run.
    /// </summary>
    public bool OnRunEnded(bool postWaiting)
    {
        if (IsFeedbackSent() || stage.Preferences.GetInt(AskedKey) == 1)
            return false;
        int ends = stage.Preferences.GetInt(RunEndsKey) + 1;
        stage.Preferences.SetInt(RunEndsKey, ends);
        if (
            ends < RunEndsBeforeAsking
            || screens.IsAnyScreenActive()
            || postWaiting
            || menuLink()?.ScreenFeedback is null
        )
            return false;
        stage.Preferences.SetInt(AskedKey, 1);
        stage.Preferences.Save();
        ShowFeedbackLR();
        return true;
    }

    /// <summary>Stores the answer; on success the popup closes, on failure it stays for another try under the banner.</summary>
    public Task SendFeedback(string feedback, int sentiment)
    {
        outcome.LastErrorCode = AuthErrorCode.None;
        outcome.LastError = "";
        stage.Log.Info("Send Feedback");
        return AfterAsync(
            stage,
            calls.SaveFeedback(feedback, sentiment),
            sent =>
            {
                string report;
                if (sent.IsCanceled)
                {
                    outcome.LastErrorCode = AuthErrorCode.Cancelled;
                    outcome.LastError = "SendFeedback was canceled";
                    report = "SendFeedback was canceled.";
                }
                else if (sent.IsFaulted)
                {
                    outcome.LastError = "encountered an error: " + sent.Exception;
                    outcome.LastErrorCode = AuthErrorCode.Failure;
                    report = "SendFeedback encountered an error: " + sent.Exception!.InnerException?.Message;
                }
                else if (sent.Result == "ok")
                {
                    stage.Log.Info("feedback sent successfully.");
                    analytics.Emit(
                        new PopupFeedbackLrClosed
                        {
                            ClosingReason = "feedback_sent",
                            LikeState = sentiment.ToString(CultureInfo.InvariantCulture),
                        }
                    );
                    SetFeedbackSent();
                    screens.PopScreen();
                    return;
                }
                else
                {
                    outcome.LastError = "encountered an error: " + sent.Result;
                    outcome.LastErrorCode = AuthErrorCode.Failure;
                    report = "feedback sent failed. " + sent.Result;
                }
                stage.Log.Warning(report);
                menuLink()?.ErrorPopup.Play();
                _ = backend.SecondaryApp?.Crashes.ReportAsync(new FeedbackLRSentFailure(report), fatal: false);
            }
        );
    }
}
