using System.Globalization;
using Wendlestrut.Hub.Analytics;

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
        if (mainMenu.Instance?.ScreenFeedback is { } popup)
            PushScreen(popup, isPopup: true, direction: "push");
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
        ClearLastError();
        Log.Info("Send Feedback");
        return AfterAsync(
            saveFeedback(feedback, sentiment),
            sent =>
            {
                string report;
                if (sent.IsCanceled)
                {
                    m_lastErrorCode = AuthErrorCode.Cancelled;
                    m_lastError = "SendFeedback was canceled";
                    report = "SendFeedback was canceled.";
                }
                else if (sent.IsFaulted)
                {
                    m_lastError = "encountered an error: " + sent.Exception;
                    m_lastErrorCode = AuthErrorCode.Failure;
                    report = "SendFeedback encountered an error: " + sent.Exception!.InnerException?.Message;
                }
                else if (sent.Result == "ok")
                {
                    Log.Info("feedback sent successfully.");
                    Analytics.Utils.EmitEvent(
                        new popup_feedback_lr_closed
                        {
                            closing_reason = "feedback_sent",
                            like_state = sentiment.ToString(CultureInfo.InvariantCulture),
                        }
                    );
                    SetFeedbackSent();
                    PopScreen();
                    return;
                }
                else
                {
                    m_lastError = "encountered an error: " + sent.Result;
                    m_lastErrorCode = AuthErrorCode.Failure;
                    report = "feedback sent failed. " + sent.Result;
                }
                Log.Warning(report);
                mainMenu.Instance?.ErrorPopup.Play();
                _ = m_secondaryApp?.Crashes.ReportAsync(new FeedbackLRSentFailure(report), fatal: false);
            }
        );
    }
}
