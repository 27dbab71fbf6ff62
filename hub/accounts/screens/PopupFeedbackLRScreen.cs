/*
 * Runs the like-or-dislike question from opening to answer. Each enabling starts it blank, with OK
 * off; pressing a thumb goes through Choose or Clear, which keep likeState, the visible buttons
 * and OK in step. OnSend hands the text and the choice to the hub's feedback service and shows the
 * busy wheel until that task ends, while OnCancel reports the closing and takes the popup off the
 * screen stack.
 */
using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

/// <summary>Asks whether the player likes the game, with room for a few words, and sends the answer.</summary>
public sealed class PopupFeedbackLRScreen : Component
{
    /// <summary>The hub whose screens, services and menu this works with.</summary>
    public required KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    /// <summary>
    /// The number itself is what OnSend passes on, so renumbering a member changes the answer sent:
    /// a like goes out as 0, a dislike as 1.
    /// </summary>
    public enum LikeState
    {
        None = -1,
        Like = 0,
        Dislike = 1,
    }

    public TextLabel? TitleText { get; set; }
    public TextLabel? InfoText { get; set; }
    public TextLabel? OkText { get; set; }
    public TextLabel? CancelText { get; set; }
    public Button? CloseButton { get; set; }
    public required Button LikeOff { get; set; }
    public required Button LikeOn { get; set; }
    public required Button DislikeOff { get; set; }
    public required Button DislikeOn { get; set; }
    public required InputField FeedbackText { get; set; }
    public required Button ButtonOk { get; set; }
    public Button? ButtonCancel { get; set; }

    /// <summary>
    /// OK can be pressed only while this is not None, so the button does not send -1.
    /// </summary>
    LikeState likeState = LikeState.None;

    public void ChooseLike() => Choose(LikeState.Like);

    public void ChooseDislike() => Choose(LikeState.Dislike);

    public void ClearLike() => Clear(LikeOff, LikeOn);

    public void ClearDislike() => Clear(DislikeOff, DislikeOn);

    /// <summary>Sends the answer; the hub closes the popup when it was stored, and keeps it open when not.</summary>
    public void OnSend()
    {
        KorvanePlusSystem hub = Hub;
        ScreenParts.Wheel(Hub, true);
        // Text and choice are read at the press, before the routine starts; later typing does not
        // alter this answer.
        StartRoutine(Send(hub.Feedback.SendFeedback(FeedbackText.Text, (int)likeState)));
    }

    /// <summary>Closes without sending.</summary>
    public void OnCancel()
    {
        Hub.Analytics.Emit(new PopupFeedbackLrClosed { ClosingReason = "popup_closed" });
        // Taken off the stack, not only hidden: a hidden popup would keep the game paused.
        Hub.Screens.DestroyScreen(Owner);
        Owner.SetActive(false);
    }

    protected override void OnCreate()
    {
        ButtonOk.OnClick += OnSend;
        ScreenParts.Bind(ButtonCancel, OnCancel);
        ScreenParts.Bind(CloseButton, OnCancel);
        LikeOff.OnClick += ChooseLike;
        LikeOn.OnClick += ClearLike;
        DislikeOff.OnClick += ChooseDislike;
        DislikeOn.OnClick += ClearDislike;
    }

    protected override void OnEnable()
    {
        likeState = LikeState.None;
        ShowChoice(like: false, dislike: false);
        FeedbackText.SetTextWithoutNotify("");
        Hub.Analytics.Emit(new PopupFeedbackLrShown());
        ButtonOk.Interactable = false;
    }

    protected override void OnFrame()
    {
        // Back is ignored while the player is typing, so it cannot close the popup over a
        // half-written text.
        if (ScreenParts.BackPressed(Stage) && !FeedbackText.IsFocused)
            OnCancel();
    }

    IEnumerator<Wait> Send(Task sending)
    {
        foreach (Wait frame in ScreenParts.Until(sending))
            yield return frame;
        ScreenParts.Wheel(Hub, false);
    }

    void Choose(LikeState choice)
    {
        ShowChoice(like: choice == LikeState.Like, dislike: choice == LikeState.Dislike);
        likeState = choice;
        ButtonOk.Interactable = true;
    }

    /// <summary>
    /// Touches one pair only: Choose lights at most one thumb, so the other pair already shows its
    /// off button.
    /// </summary>
    void Clear(Button off, Button on)
    {
        off.Owner.SetActive(true);
        on.Owner.SetActive(false);
        likeState = LikeState.None;
        ButtonOk.Interactable = false;
    }

    /// <summary>
    /// Exactly one button of each pair is active; with like true, LikeOn and DislikeOff show.
    /// </summary>
    void ShowChoice(bool like, bool dislike)
    {
        LikeOn.Owner.SetActive(like);
        LikeOff.Owner.SetActive(!like);
        DislikeOn.Owner.SetActive(dislike);
        DislikeOff.Owner.SetActive(!dislike);
    }
}
