// The hub's events. Names and parameters are the analytics schema that reports are built on: keep them as written,
// misspellings and mixed case included, and keep each record's fields in their order.

namespace Wendlestrut.Hub.Analytics;

/// <summary>
/// FirebaseAnalyticsManager.EmitEvent reads these properties by reflection when it sends the
/// record. SchemaOf takes only properties that carry a wire name, so one added without the
/// attribute is left out with no error.
/// </summary>
[AnalyticsName("element_interaction")]
public sealed class ElementInteraction : AnalyticsEvent
{
    /// <summary>
    /// AddBaseTypeParam cuts a text over 100 characters and logs a warning with the whole of it: of
    /// 130 characters the report gets the first 100.
    /// </summary>
    [AnalyticsName("action_data")]
    public string ActionData { get; init; } = "";

    [AnalyticsName("action_type")]
    public string ActionType { get; init; } = "";

    [AnalyticsName("element_id")]
    public string ElementId { get; init; } = "";

    [AnalyticsName("element_type")]
    public string ElementType { get; init; } = "";

    [AnalyticsName("screen_name")]
    public string ScreenName { get; init; } = "";
}

[AnalyticsName("screen_view")]
public sealed class ScreenView : AnalyticsEvent
{
    // -1 tells a report that the emitter did not count the stacks.
    [AnalyticsName("count_stack_popup")]
    public int CountStackPopup { get; init; } = -1;

    /// <summary>
    /// 0 is a real count, of an empty stack, so the default has to stay below it. It goes out as it
    /// stands, as the whole number -1.
    /// </summary>
    [AnalyticsName("count_stack_screen")]
    public int CountStackScreen { get; init; } = -1;

    [AnalyticsName("direction")]
    public string Direction { get; init; } = "";

    /// <summary>
    /// Null is allowed and goes out as an empty text, so a report cannot tell it from the default.
    /// At run time the property's type is plain string, which AddBaseTypeParam accepts.
    /// </summary>
    [AnalyticsName("last_screen_class")]
    public string? LastScreenClass { get; init; } = "";

    [AnalyticsName("last_screen_name")]
    public string? LastScreenName { get; init; } = "";

    [AnalyticsName("screen_class")]
    public string? ScreenClass { get; init; } = "";

    [AnalyticsName("screen_name")]
    public string? ScreenName { get; init; } = "";
}

[AnalyticsName("force_update")]
public sealed class ForceUpdate : AnalyticsEvent
{
    /// <summary>
    /// Versions travel as text, which keeps 1.10 and 1.1 apart; as floating-point numbers they
    /// would be equal.
    /// </summary>
    [AnalyticsName("from_version")]
    public string FromVersion { get; init; } = "";

    [AnalyticsName("reason")]
    public string Reason { get; init; } = "";

    [AnalyticsName("to_version")]
    public string ToVersion { get; init; } = "";
}

[AnalyticsName("loading_completed")]
public sealed class LoadingCompleted : AnalyticsEvent
{
    [AnalyticsName("context")]
    public string Context { get; init; } = "";

    /// <summary>
    /// AddBaseTypeParam turns a flag into the whole number 1 or 0, so reports compare with numbers,
    /// not with true and false. A flag left unset is sent as 0. The type has to be bool and not
    /// bool?, which that method refuses.
    /// </summary>
    [AnalyticsName("is_signed_in")]
    public bool IsSignedIn { get; init; }

    [AnalyticsName("loading_output")]
    public string LoadingOutput { get; init; } = "";

    /// <summary>
    /// Widened from float to double before it is sent, so 0.1 arrives as about 0.100000001.
    /// </summary>
    [AnalyticsName("loading_time")]
    public float LoadingTime { get; init; }

    [AnalyticsName("pending_email")]
    public bool PendingEmail { get; init; }
}

/// <summary>
/// Shares context, is_signed_in and loading_time with LoadingCompleted, in the same types. Changing
/// a type in one class alone would give the two events different kinds of value under one name.
/// </summary>
[AnalyticsName("loading_interrupted")]
public sealed class LoadingInterrupted : AnalyticsEvent
{
    [AnalyticsName("context")]
    public string Context { get; init; } = "";

    /// <summary>
    /// Widened to a long on the way out, but it cannot be declared long: AddBaseTypeParam has no
    /// case for that type, and one refused parameter makes EmitEvent log an error and drop the
    /// whole event.
    /// </summary>
    [AnalyticsName("counter")]
    public int Counter { get; init; }

    [AnalyticsName("is_signed_in")]
    public bool IsSignedIn { get; init; }

    [AnalyticsName("last_error")]
    public string LastError { get; init; } = "";

    [AnalyticsName("loading_time")]
    public float LoadingTime { get; init; }
}

[AnalyticsName("landing_screen_ready")]
public sealed class LandingScreenReady : AnalyticsEvent
{
    [AnalyticsName("error_message")]
    public string ErrorMessage { get; init; } = "";

    /// <summary>
    /// Nothing ties this flag to error_message: whoever fills the record has to set both, or a
    /// report gets a message beside a 0.
    /// </summary>
    [AnalyticsName("has_error")]
    public bool HasError { get; init; }

    [AnalyticsName("reason")]
    public string Reason { get; init; } = "";

    [AnalyticsName("variation_name")]
    public string VariationName { get; init; } = "";
}

/// <summary>
/// Holds flags and counts but no text, so the length limit touches none of its values. The counts
/// start at 0 and, unlike those of ScreenView, have no value that means not counted.
/// </summary>
[AnalyticsName("total_login_funnel")]
public sealed class TotalLoginFunnel : AnalyticsEvent
{
    [AnalyticsName("has_been_previously_logged")]
    public bool HasBeenPreviouslyLogged { get; init; }

    [AnalyticsName("is_automatic_login")]
    public bool IsAutomaticLogin { get; init; }

    [AnalyticsName("is_login_success")]
    public bool IsLoginSuccess { get; init; }

    [AnalyticsName("login_attempts")]
    public int LoginAttempts { get; init; }

    [AnalyticsName("number_of_confirmations_attempts")]
    public int NumberOfConfirmationsAttempts { get; init; }

    [AnalyticsName("number_of_privacy_clicks")]
    public int NumberOfPrivacyClicks { get; init; }

    [AnalyticsName("number_of_signup_success")]
    public int NumberOfSignupSuccess { get; init; }

    [AnalyticsName("number_of_terms_clicks")]
    public int NumberOfTermsClicks { get; init; }

    /// <summary>
    /// SignupAttempt reports its count as number_of_signup_attempts. On the wire these are two
    /// separate names, and a report has to ask for each by its own.
    /// </summary>
    [AnalyticsName("signup_attempts")]
    public int SignupAttempts { get; init; }
}

[AnalyticsName("landing_custom")]
public sealed class LandingCustom : AnalyticsEvent
{
    [AnalyticsName("custom_param")]
    public string CustomParam { get; init; } = "";
}

[AnalyticsName("login_attempt")]
public sealed class LoginAttempt : AnalyticsEvent
{
    /// <summary>
    /// An unset code is sent as 0 too, so this number alone does not show how the attempt ended;
    /// is_success is sent beside it.
    /// </summary>
    [AnalyticsName("auth_error_code")]
    public int AuthErrorCode { get; init; }

    [AnalyticsName("auth_error_message")]
    public string AuthErrorMessage { get; init; } = "";

    [AnalyticsName("has_been_previously_logged")]
    public bool HasBeenPreviouslyLogged { get; init; }

    [AnalyticsName("is_success")]
    public bool IsSuccess { get; init; }

    [AnalyticsName("number_of_login_attempts")]
    public int NumberOfLoginAttempts { get; init; }
}

[AnalyticsName("signup_attempt")]
public sealed class SignupAttempt : AnalyticsEvent
{
    [AnalyticsName("allow_spam")]
    public bool AllowSpam { get; init; }

    [AnalyticsName("auth_error_code")]
    public int AuthErrorCode { get; init; }

    [AnalyticsName("auth_error_message")]
    public string AuthErrorMessage { get; init; } = "";

    [AnalyticsName("has_been_previously_logged")]
    public bool HasBeenPreviouslyLogged { get; init; }

    [AnalyticsName("is_success")]
    public bool IsSuccess { get; init; }

    [AnalyticsName("number_of_privacy_clicks")]
    public int NumberOfPrivacyClicks { get; init; }

    [AnalyticsName("number_of_signup_attempts")]
    public int NumberOfSignupAttempts { get; init; }

    [AnalyticsName("number_of_terms_clicks")]
    public int NumberOfTermsClicks { get; init; }
}

[AnalyticsName("privacy_clicked")]
public sealed class PrivacyClicked : AnalyticsEvent
{
    [AnalyticsName("number_of_privacy_clicks")]
    public int NumberOfPrivacyClicks { get; init; }
}

[AnalyticsName("terms_clicked")]
public sealed class TermsClicked : AnalyticsEvent
{
    [AnalyticsName("number_of_terms_clicks")]
    public int NumberOfTermsClicks { get; init; }
}

[AnalyticsName("verification_screen_shown")]
public sealed class VerificationScreenShown : AnalyticsEvent
{
    [AnalyticsName("has_been_previously_logged")]
    public bool HasBeenPreviouslyLogged { get; init; }

    [AnalyticsName("is_from_loading")]
    public bool IsFromLoading { get; init; }

    [AnalyticsName("verification_login_or_signup")]
    public string VerificationLoginOrSignup { get; init; } = "";
}

[AnalyticsName("verification_attempt")]
public sealed class VerificationAttempt : AnalyticsEvent
{
    [AnalyticsName("auth_error_code")]
    public int AuthErrorCode { get; init; }

    [AnalyticsName("auth_error_message")]
    public string AuthErrorMessage { get; init; } = "";

    [AnalyticsName("has_been_previously_logged")]
    public bool HasBeenPreviouslyLogged { get; init; }

    [AnalyticsName("is_from_loading")]
    public bool IsFromLoading { get; init; }

    /// <summary>
    /// Reads like a flag but is a text. Made a bool, it would go out as 1 or 0 where reports expect
    /// words.
    /// </summary>
    [AnalyticsName("is_login_or_signup")]
    public string IsLoginOrSignup { get; init; } = "";

    [AnalyticsName("is_success")]
    public bool IsSuccess { get; init; }

    [AnalyticsName("verification_mode")]
    public string VerificationMode { get; init; } = "";
}

/// <summary>
/// The three flags are independent, so any combination can be sent. A record left at its defaults
/// goes out as 0, 0, 0 and an empty subscription_id.
/// </summary>
[AnalyticsName("custom_token")]
public sealed class CustomToken : AnalyticsEvent
{
    [AnalyticsName("errored")]
    public bool Errored { get; init; }

    [AnalyticsName("request_auth")]
    public bool RequestAuth { get; init; }

    [AnalyticsName("request_function")]
    public bool RequestFunction { get; init; }

    [AnalyticsName("subscription_id")]
    public string SubscriptionId { get; init; } = "";
}

[AnalyticsName("user_logout")]
public sealed class UserLogout : AnalyticsEvent
{
    [AnalyticsName("inside_game")]
    public bool InsideGame { get; init; }

    [AnalyticsName("is_automatic")]
    public bool IsAutomatic { get; init; }

    [AnalyticsName("logout_cause")]
    public string LogoutCause { get; init; } = "";
}

[AnalyticsName("deleting_user_popup")]
public sealed class DeletingUserPopup : AnalyticsEvent
{
    /// <summary>
    /// Neither flag is derived from the other and both can be 0 at once, so a report must not read
    /// "not canceled" as success.
    /// </summary>
    [AnalyticsName("is_canceled_by_user")]
    public bool IsCanceledByUser { get; init; }

    [AnalyticsName("is_succesful")]
    public bool IsSuccesful { get; init; }
}

/// <summary>
/// Any of these texts may be null, and none is skipped for that: the event goes out with all seven
/// parameters each time.
/// </summary>
[AnalyticsName("dynamic_link_reopen")]
public sealed class DynamicLinkReopen : AnalyticsEvent
{
    [AnalyticsName("dynamic_link_id")]
    public string? DynamicLinkId { get; init; } = "";

    [AnalyticsName("game_id")]
    public string? GameId { get; init; } = "";

    [AnalyticsName("utm_campaign")]
    public string? UtmCampaign { get; init; } = "";

    [AnalyticsName("utm_content")]
    public string? UtmContent { get; init; } = "";

    [AnalyticsName("utm_medium")]
    public string? UtmMedium { get; init; } = "";

    [AnalyticsName("utm_source")]
    public string? UtmSource { get; init; } = "";

    [AnalyticsName("utm_term")]
    public string? UtmTerm { get; init; } = "";
}

[AnalyticsName("notification_permissions")]
public sealed class NotificationPermissions : AnalyticsEvent
{
    [AnalyticsName("attempt")]
    public int Attempt { get; init; }

    /// <summary>
    /// An int and not an enum, which matters on the wire: AddBaseTypeParam sends an enum as its
    /// member's name, so reports would get a text in place of this number.
    /// </summary>
    [AnalyticsName("status")]
    public int Status { get; init; }
}

[AnalyticsName("fcm_token_received")]
public sealed class FcmTokenReceived : AnalyticsEvent
{
    [AnalyticsName("changed")]
    public string Changed { get; init; } = "";

    [AnalyticsName("refresh")]
    public string Refresh { get; init; } = "";

    [AnalyticsName("uploaded")]
    public bool Uploaded { get; init; }

    [AnalyticsName("valid")]
    public bool Valid { get; init; }
}

[AnalyticsName("fcm_message_received")]
public sealed class FcmMessageReceived : AnalyticsEvent
{
    [AnalyticsName("country")]
    public string Country { get; init; } = "";

    [AnalyticsName("deep_link")]
    public string DeepLink { get; init; } = "";

    [AnalyticsName("id")]
    public string Id { get; init; } = "";

    [AnalyticsName("opened")]
    public bool Opened { get; init; }
}

[AnalyticsName("rib_popup_shown")]
public sealed class RibPopupShown : AnalyticsEvent
{
    [AnalyticsName("btnUrl")]
    public string BtnUrl { get; init; } = "";

    [AnalyticsName("placement")]
    public string Placement { get; init; } = "";

    [AnalyticsName("post_id")]
    public string PostId { get; init; } = "";

    [AnalyticsName("title")]
    public string Title { get; init; } = "";
}

/// <summary>
/// The three flags do not exclude one another: a record can carry 1 in two of them, or in none.
/// </summary>
[AnalyticsName("popup_view")]
public sealed class PopupView : AnalyticsEvent
{
    [AnalyticsName("context")]
    public string Context { get; init; } = "";

    [AnalyticsName("last_error")]
    public string LastError { get; init; } = "";

    /// <summary>
    /// The flags stand after last_error, out of alphabetical order. Parameters are sent in the
    /// order they are declared, so sorting these properties would change the order on the wire.
    /// </summary>
    [AnalyticsName("is_input")]
    public bool IsInput { get; init; }

    [AnalyticsName("is_notice")]
    public bool IsNotice { get; init; }

    [AnalyticsName("is_error")]
    public bool IsError { get; init; }
}

/// <summary>
/// Carries no parameters, so the name is the whole message. SchemaOf caches an empty schema for it,
/// and the event still goes to the backend, with an empty params object.
/// </summary>
[AnalyticsName("popup_feedback_lr_shown")]
public sealed class PopupFeedbackLrShown : AnalyticsEvent;

[AnalyticsName("popup_feedback_lr_closed")]
public sealed class PopupFeedbackLrClosed : AnalyticsEvent
{
    [AnalyticsName("closing_reason")]
    public string ClosingReason { get; init; } = "";

    [AnalyticsName("like_state")]
    public string LikeState { get; init; } = "";
}

[AnalyticsName("faq_popup")]
public sealed class FaqPopup : AnalyticsEvent
{
    [AnalyticsName("src")]
    public string Src { get; init; } = "";
}

[AnalyticsName("user_quiz_ended")]
public sealed class UserQuizEnded : AnalyticsEvent
{
    /// <summary>
    /// A single text, so the 100-character limit applies to all the games in it together. A string
    /// array would go out differently: AddElements writes one parameter per element,
    /// disLikedGames_0, disLikedGames_1 and so on, and none for a null array.
    /// </summary>
    [AnalyticsName("disLikedGames")]
    public string DisLikedGames { get; init; } = "";

    [AnalyticsName("likedGames")]
    public string LikedGames { get; init; } = "";

    [AnalyticsName("result")]
    public string Result { get; init; } = "";
}

/// <summary>
/// CrossPromoClick has the same nine parameters in the same order, and CrossPromoError has them
/// with error_message added. The classes share no base but AnalyticsEvent, so a parameter added
/// here has to be added to the others by hand.
/// </summary>
[AnalyticsName("cross_promo_present")]
public sealed class CrossPromoPresent : AnalyticsEvent
{
    [AnalyticsName("campaign_id")]
    public string CampaignId { get; init; } = "";

    [AnalyticsName("game_promoted")]
    public string GamePromoted { get; init; } = "";

    [AnalyticsName("is_auto_displayed")]
    public bool IsAutoDisplayed { get; init; }

    [AnalyticsName("lifetime_counter")]
    public int LifetimeCounter { get; init; }

    [AnalyticsName("link_click_counter")]
    public int LinkClickCounter { get; init; }

    [AnalyticsName("placement")]
    public string Placement { get; init; } = "";

    [AnalyticsName("scope_vendor_id")]
    public int ScopeVendorId { get; init; }

    [AnalyticsName("session_counter")]
    public int SessionCounter { get; init; }

    [AnalyticsName("sub_placement")]
    public string SubPlacement { get; init; } = "";
}

/// <summary>
/// A class of its own although its shape equals that of CrossPromoPresent: SchemaOf takes the
/// event's name from the class, so one class cannot send under two names.
/// </summary>
[AnalyticsName("cross_promo_click")]
public sealed class CrossPromoClick : AnalyticsEvent
{
    [AnalyticsName("campaign_id")]
    public string CampaignId { get; init; } = "";

    [AnalyticsName("game_promoted")]
    public string GamePromoted { get; init; } = "";

    [AnalyticsName("is_auto_displayed")]
    public bool IsAutoDisplayed { get; init; }

    [AnalyticsName("lifetime_counter")]
    public int LifetimeCounter { get; init; }

    [AnalyticsName("link_click_counter")]
    public int LinkClickCounter { get; init; }

    [AnalyticsName("placement")]
    public string Placement { get; init; } = "";

    [AnalyticsName("scope_vendor_id")]
    public int ScopeVendorId { get; init; }

    [AnalyticsName("session_counter")]
    public int SessionCounter { get; init; }

    [AnalyticsName("sub_placement")]
    public string SubPlacement { get; init; } = "";
}

[AnalyticsName("cross_promo_error")]
public sealed class CrossPromoError : AnalyticsEvent
{
    [AnalyticsName("campaign_id")]
    public string CampaignId { get; init; } = "";

    /// <summary>
    /// Stands between parameters that the other cross_promo events share, so match them by name and
    /// not by position: game_promoted is second there and third here.
    /// </summary>
    [AnalyticsName("error_message")]
    public string ErrorMessage { get; init; } = "";

    [AnalyticsName("game_promoted")]
    public string GamePromoted { get; init; } = "";

    [AnalyticsName("is_auto_displayed")]
    public bool IsAutoDisplayed { get; init; }

    [AnalyticsName("lifetime_counter")]
    public int LifetimeCounter { get; init; }

    [AnalyticsName("link_click_counter")]
    public int LinkClickCounter { get; init; }

    [AnalyticsName("placement")]
    public string Placement { get; init; } = "";

    [AnalyticsName("scope_vendor_id")]
    public int ScopeVendorId { get; init; }

    [AnalyticsName("session_counter")]
    public int SessionCounter { get; init; }

    [AnalyticsName("sub_placement")]
    public string SubPlacement { get; init; } = "";
}

[AnalyticsName("ovix_inbox_interaction")]
public sealed class OvixInboxInteraction : AnalyticsEvent
{
    [AnalyticsName("button_url")]
    public string ButtonUrl { get; init; } = "";

    [AnalyticsName("campaign_id")]
    public string CampaignId { get; init; } = "";

    [AnalyticsName("game_promoted")]
    public string GamePromoted { get; init; } = "";

    [AnalyticsName("group_id")]
    public string GroupId { get; init; } = "";

    [AnalyticsName("interaction_type")]
    public string InteractionType { get; init; } = "";

    /// <summary>
    /// An interaction that leaves this unset also sends 0, so a 0 does not prove that the post was
    /// read before.
    /// </summary>
    [AnalyticsName("is_first_time_read")]
    public bool IsFirstTimeRead { get; init; }

    [AnalyticsName("post_id")]
    public string PostId { get; init; } = "";

    /// <summary>
    /// Titles that share their first 100 characters look the same in a report, so post_id is the
    /// surer key.
    /// </summary>
    [AnalyticsName("post_title")]
    public string PostTitle { get; init; } = "";
}
