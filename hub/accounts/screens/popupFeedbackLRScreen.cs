/*
 * Runs the like-or-dislike popup: a choice turns OK on, and OK hands the choice and the typed
 * words to the hub as one task. Each answer is a pair of buttons, of which one shows at a time:
 * the off button chooses the answer, the on button takes it back. The choice in likeState, the
 * visible buttons and the state of OK change together, and enabling the popup resets them all.
 */
using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

/// <summary>Asks whether the player likes the game, with room for a few words, and sends the answer.</summary>
public sealed class popupFeedbackLRScreen : Component
{
    /// <summary>
    /// The number itself goes to the hub as the answer, so renumbering changes what is sent: Like
    /// goes out as 0, Dislike as 1.
    /// </summary>
    public enum LikeState
    {
        None = -1,
        Like = 0,
        Dislike = 1,
    }

    public TextLabel? titleText;
    public TextLabel? infoText;
    public TextLabel? okText;
    public TextLabel? cancelText;
    public Button? closeButton;
    public required Button likeOff;
    public required Button likeOn;
    public required Button dislikeOff;
    public required Button dislikeOn;
    public required InputField feedbackText;
    public required Button m_buttonOk;
    public Button? m_buttonCancel;

    public LikeState likeState = LikeState.None;

    public void ChooseLike() => Choose(LikeState.Like);

    public void ChooseDislike() => Choose(LikeState.Dislike);

    public void ClearLike() => Clear(likeOff, likeOn);

    public void ClearDislike() => Clear(dislikeOff, dislikeOn);

    /// <summary>Sends the answer; the hub closes the popup when it was stored, and keeps it open when not.</summary>
    public void OnSend()
    {
        if (KorvanePlusSystem.Instance is not { } hub)
            return;
        ScreenParts.Wheel(true);
        // SendFeedback is called before the routine starts, so the words and the choice are those
        // at the click.
        StartRoutine(Send(hub.SendFeedback(feedbackText.Text, (int)likeState)));
    }

    /// <summary>Closes without sending.</summary>
    public void OnCancel()
    {
        Analytics.Utils.EmitEvent(new popup_feedback_lr_closed { closing_reason = "popup_closed" });
        // Taken off the stack, not only hidden: a hidden popup would keep the game paused.
        if (KorvanePlusSystem.Instance is { } hub)
            hub.DestroyScreen(Owner);
        // Hides the popup even when there is no hub to take it off a stack.
        Owner.SetActive(false);
    }

    protected override void OnCreate()
    {
        m_buttonOk.OnClick += OnSend;
        ScreenParts.Bind(m_buttonCancel, OnCancel);
        ScreenParts.Bind(closeButton, OnCancel);
        likeOff.OnClick += ChooseLike;
        likeOn.OnClick += ClearLike;
        dislikeOff.OnClick += ChooseDislike;
        dislikeOn.OnClick += ClearDislike;
    }

    protected override void OnEnable()
    {
        likeState = LikeState.None;
        ShowChoice(like: false, dislike: false);
        feedbackText.SetTextWithoutNotify("");
        Analytics.Utils.EmitEvent(new popup_feedback_lr_shown());
        m_buttonOk.Interactable = false;
    }

    protected override void OnFrame()
    {
        // While the words are being typed, the back key does not close the popup.
        if (ScreenParts.BackPressed && !feedbackText.IsFocused)
            OnCancel();
    }

    IEnumerator<Wait> Send(Task sending)
    {
        foreach (Wait frame in ScreenParts.Until(sending))
            yield return frame;
        ScreenParts.Wheel(false);
    }

    void Choose(LikeState choice)
    {
        ShowChoice(like: choice == LikeState.Like, dislike: choice == LikeState.Dislike);
        likeState = choice;
        m_buttonOk.Interactable = true;
    }

    /// <summary>
    /// Only one pair is touched, since Choose leaves at most one on button showing. After Like is
    /// taken back, both off buttons show and OK is off.
    /// </summary>
    void Clear(Button off, Button on)
    {
        off.Owner.SetActive(true);
        on.Owner.SetActive(false);
        likeState = LikeState.None;
        m_buttonOk.Interactable = false;
    }

    void ShowChoice(bool like, bool dislike)
    {
        likeOn.Owner.SetActive(like);
        likeOff.Owner.SetActive(!like);
        dislikeOn.Owner.SetActive(dislike);
        dislikeOff.Owner.SetActive(!dislike);
    }
}
