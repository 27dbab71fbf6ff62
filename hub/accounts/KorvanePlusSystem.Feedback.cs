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

// Whether the player likes the game: the popup's answer is stored by the backend, and the device remembers it was given.
public partial class KorvanePlusSystem
{
    const string FeedbackSentKey = "feedbackSent";

    public void ShowFeedbackLR()
    {
        if (Menu?.ScreenFeedback is { } popup)
            Screens.PushScreen(popup, isPopup: true, direction: "push");
    }

    public void ShowFeedbackLRIfNotSent()
    {
        if (!IsFeedbackSent())
            ShowFeedbackLR();
    }

    public bool IsFeedbackSent() => Preferences.GetInt(FeedbackSentKey) == 1;

    public void SetFeedbackSent() => Preferences.SetInt(FeedbackSentKey, 1);

    /// <summary>Stores the answer; on success the popup closes, on failure it stays for another try under the banner.</summary>
    public Task SendFeedback(string feedback, int sentiment)
    {
        Outcome.LastErrorCode = AuthErrorCode.None;
        Outcome.LastError = "";
        Log.Info("Send Feedback");
        return AfterAsync(
            Calls.SaveFeedback(feedback, sentiment),
            sent =>
            {
                string report;
                if (sent.IsCanceled)
                {
                    Outcome.LastErrorCode = AuthErrorCode.Cancelled;
                    Outcome.LastError = "SendFeedback was canceled";
                    report = "SendFeedback was canceled.";
                }
                else if (sent.IsFaulted)
                {
                    Outcome.LastError = "encountered an error: " + sent.Exception;
                    Outcome.LastErrorCode = AuthErrorCode.Failure;
                    report = "SendFeedback encountered an error: " + sent.Exception!.InnerException?.Message;
                }
                else if (sent.Result == "ok")
                {
                    Log.Info("feedback sent successfully.");
                    Analytics.Emit(
                        new PopupFeedbackLrClosed
                        {
                            ClosingReason = "feedback_sent",
                            LikeState = sentiment.ToString(CultureInfo.InvariantCulture),
                        }
                    );
                    SetFeedbackSent();
                    Screens.PopScreen();
                    return;
                }
                else
                {
                    Outcome.LastError = "encountered an error: " + sent.Result;
                    Outcome.LastErrorCode = AuthErrorCode.Failure;
                    report = "feedback sent failed. " + sent.Result;
                }
                Log.Warning(report);
                Menu?.ErrorPopup.Play();
                _ = Backend.SecondaryApp?.Crashes.ReportAsync(new FeedbackLRSentFailure(report), fatal: false);
            }
        );
    }
}
