// The hub's events. Names and parameters are the analytics schema that reports are built on: keep them as written,
// misspellings and mixed case included, and keep each record's fields in their order.

namespace Wendlestrut.Hub.Analytics;

[AnalyticsName("element_interaction")]
public sealed class element_interaction : analytics_event
{
    [AnalyticsName("action_data")]
    public string action_data { get; init; } = "";

    [AnalyticsName("action_type")]
    public string action_type { get; init; } = "";

    [AnalyticsName("element_id")]
    public string element_id { get; init; } = "";

    [AnalyticsName("element_type")]
    public string element_type { get; init; } = "";

    [AnalyticsName("screen_name")]
    public string screen_name { get; init; } = "";
}

[AnalyticsName("screen_view")]
public sealed class screen_view : analytics_event
{
    // -1 tells a report that the emitter did not count the stacks.
    [AnalyticsName("count_stack_popup")]
    public int count_stack_popup { get; init; } = -1;

    [AnalyticsName("count_stack_screen")]
    public int count_stack_screen { get; init; } = -1;

    [AnalyticsName("direction")]
    public string direction { get; init; } = "";

    [AnalyticsName("last_screen_class")]
    public string? last_screen_class { get; init; } = "";

    [AnalyticsName("last_screen_name")]
    public string? last_screen_name { get; init; } = "";

    [AnalyticsName("screen_class")]
    public string? screen_class { get; init; } = "";

    [AnalyticsName("screen_name")]
    public string? screen_name { get; init; } = "";
}

[AnalyticsName("force_update")]
public sealed class force_update : analytics_event
{
    [AnalyticsName("from_version")]
    public string from_version { get; init; } = "";

    [AnalyticsName("reason")]
    public string reason { get; init; } = "";

    [AnalyticsName("to_version")]
    public string to_version { get; init; } = "";
}

[AnalyticsName("loading_completed")]
public sealed class loading_completed : analytics_event
{
    [AnalyticsName("context")]
    public string context { get; init; } = "";

    [AnalyticsName("is_signed_in")]
    public bool is_signed_in { get; init; }

    [AnalyticsName("loading_output")]
    public string loading_output { get; init; } = "";

    [AnalyticsName("loading_time")]
    public float loading_time { get; init; }

    [AnalyticsName("pending_email")]
    public bool pending_email { get; init; }
}

[AnalyticsName("loading_interrupted")]
public sealed class loading_interrupted : analytics_event
{
    [AnalyticsName("context")]
    public string context { get; init; } = "";

    [AnalyticsName("counter")]
    public int counter { get; init; }

    [AnalyticsName("is_signed_in")]
    public bool is_signed_in { get; init; }

    [AnalyticsName("last_error")]
    public string last_error { get; init; } = "";

    [AnalyticsName("loading_time")]
    public float loading_time { get; init; }
}

[AnalyticsName("landing_screen_ready")]
public sealed class landing_screen_ready : analytics_event
{
    [AnalyticsName("error_message")]
    public string error_message { get; init; } = "";

    [AnalyticsName("has_error")]
    public bool has_error { get; init; }

    [AnalyticsName("reason")]
    public string reason { get; init; } = "";

    [AnalyticsName("variation_name")]
    public string variation_name { get; init; } = "";
}

[AnalyticsName("total_login_funnel")]
public sealed class total_login_funnel : analytics_event
{
    [AnalyticsName("has_been_previously_logged")]
    public bool has_been_previously_logged { get; init; }

    [AnalyticsName("is_automatic_login")]
    public bool is_automatic_login { get; init; }

    [AnalyticsName("is_login_success")]
    public bool is_login_success { get; init; }

    [AnalyticsName("login_attempts")]
    public int login_attempts { get; init; }

    [AnalyticsName("number_of_confirmations_attempts")]
    public int number_of_confirmations_attempts { get; init; }

    [AnalyticsName("number_of_privacy_clicks")]
    public int number_of_privacy_clicks { get; init; }

    [AnalyticsName("number_of_signup_success")]
    public int number_of_signup_success { get; init; }

    [AnalyticsName("number_of_terms_clicks")]
    public int number_of_terms_clicks { get; init; }

    [AnalyticsName("signup_attempts")]
    public int signup_attempts { get; init; }
}

[AnalyticsName("landing_custom")]
public sealed class landing_custom : analytics_event
{
    [AnalyticsName("custom_param")]
    public string custom_param { get; init; } = "";
}

[AnalyticsName("login_attempt")]
public sealed class login_attempt : analytics_event
{
    [AnalyticsName("auth_error_code")]
    public int auth_error_code { get; init; }

    [AnalyticsName("auth_error_message")]
    public string auth_error_message { get; init; } = "";

    [AnalyticsName("has_been_previously_logged")]
    public bool has_been_previously_logged { get; init; }

    [AnalyticsName("is_success")]
    public bool is_success { get; init; }

    [AnalyticsName("number_of_login_attempts")]
    public int number_of_login_attempts { get; init; }
}

[AnalyticsName("signup_attempt")]
public sealed class signup_attempt : analytics_event
{
    [AnalyticsName("allow_spam")]
    public bool allow_spam { get; init; }

    [AnalyticsName("auth_error_code")]
    public int auth_error_code { get; init; }

    [AnalyticsName("auth_error_message")]
    public string auth_error_message { get; init; } = "";

    [AnalyticsName("has_been_previously_logged")]
    public bool has_been_previously_logged { get; init; }

    [AnalyticsName("is_success")]
    public bool is_success { get; init; }

    [AnalyticsName("number_of_privacy_clicks")]
    public int number_of_privacy_clicks { get; init; }

    [AnalyticsName("number_of_signup_attempts")]
    public int number_of_signup_attempts { get; init; }

    [AnalyticsName("number_of_terms_clicks")]
    public int number_of_terms_clicks { get; init; }
}

[AnalyticsName("privacy_clicked")]
public sealed class privacy_clicked : analytics_event
{
    [AnalyticsName("number_of_privacy_clicks")]
    public int number_of_privacy_clicks { get; init; }
}

[AnalyticsName("terms_clicked")]
public sealed class terms_clicked : analytics_event
{
    [AnalyticsName("number_of_terms_clicks")]
    public int number_of_terms_clicks { get; init; }
}

[AnalyticsName("verification_screen_shown")]
public sealed class verification_screen_shown : analytics_event
{
    [AnalyticsName("has_been_previously_logged")]
    public bool has_been_previously_logged { get; init; }

    [AnalyticsName("is_from_loading")]
    public bool is_from_loading { get; init; }

    [AnalyticsName("verification_login_or_signup")]
    public string verification_login_or_signup { get; init; } = "";
}

[AnalyticsName("verification_attempt")]
public sealed class verification_attempt : analytics_event
{
    [AnalyticsName("auth_error_code")]
    public int auth_error_code { get; init; }

    [AnalyticsName("auth_error_message")]
    public string auth_error_message { get; init; } = "";

    [AnalyticsName("has_been_previously_logged")]
    public bool has_been_previously_logged { get; init; }

    [AnalyticsName("is_from_loading")]
    public bool is_from_loading { get; init; }

    [AnalyticsName("is_login_or_signup")]
    public string is_login_or_signup { get; init; } = "";

    [AnalyticsName("is_success")]
    public bool is_success { get; init; }

    [AnalyticsName("verification_mode")]
    public string verification_mode { get; init; } = "";
}

[AnalyticsName("custom_token")]
public sealed class custom_token : analytics_event
{
    [AnalyticsName("errored")]
    public bool errored { get; init; }

    [AnalyticsName("request_auth")]
    public bool request_auth { get; init; }

    [AnalyticsName("request_function")]
    public bool request_function { get; init; }

    [AnalyticsName("subscription_id")]
    public string subscription_id { get; init; } = "";
}

[AnalyticsName("user_logout")]
public sealed class user_logout : analytics_event
{
    [AnalyticsName("inside_game")]
    public bool inside_game { get; init; }

    [AnalyticsName("is_automatic")]
    public bool is_automatic { get; init; }

    [AnalyticsName("logout_cause")]
    public string logout_cause { get; init; } = "";
}

[AnalyticsName("deleting_user_popup")]
public sealed class deleting_user_popup : analytics_event
{
    [AnalyticsName("is_canceled_by_user")]
    public bool is_canceled_by_user { get; init; }

    [AnalyticsName("is_succesful")]
    public bool is_succesful { get; init; }
}

[AnalyticsName("dynamic_link_reopen")]
public sealed class dynamic_link_reopen : analytics_event
{
    [AnalyticsName("dynamic_link_id")]
    public string? dynamic_link_id { get; init; } = "";

    [AnalyticsName("game_id")]
    public string? game_id { get; init; } = "";

    [AnalyticsName("utm_campaign")]
    public string? utm_campaign { get; init; } = "";

    [AnalyticsName("utm_content")]
    public string? utm_content { get; init; } = "";

    [AnalyticsName("utm_medium")]
    public string? utm_medium { get; init; } = "";

    [AnalyticsName("utm_source")]
    public string? utm_source { get; init; } = "";

    [AnalyticsName("utm_term")]
    public string? utm_term { get; init; } = "";
}

[AnalyticsName("notification_permissions")]
public sealed class notification_permissions : analytics_event
{
    [AnalyticsName("attempt")]
    public int attempt { get; init; }

    [AnalyticsName("status")]
    public int status { get; init; }
}

[AnalyticsName("fcm_token_received")]
public sealed class fcm_token_received : analytics_event
{
    [AnalyticsName("changed")]
    public string changed { get; init; } = "";

    [AnalyticsName("refresh")]
    public string refresh { get; init; } = "";

    [AnalyticsName("uploaded")]
    public bool uploaded { get; init; }

    [AnalyticsName("valid")]
    public bool valid { get; init; }
}

[AnalyticsName("fcm_message_received")]
public sealed class fcm_message_received : analytics_event
{
    [AnalyticsName("country")]
    public string country { get; init; } = "";

    [AnalyticsName("deep_link")]
    public string deep_link { get; init; } = "";

    [AnalyticsName("id")]
    public string id { get; init; } = "";

    [AnalyticsName("opened")]
    public bool opened { get; init; }
}

[AnalyticsName("rib_popup_shown")]
public sealed class rib_popup_shown : analytics_event
{
    [AnalyticsName("btnUrl")]
    public string btnUrl { get; init; } = "";

    [AnalyticsName("placement")]
    public string placement { get; init; } = "";

    [AnalyticsName("post_id")]
    public string post_id { get; init; } = "";

    [AnalyticsName("title")]
    public string title { get; init; } = "";
}

[AnalyticsName("popup_view")]
public sealed class popup_view : analytics_event
{
    [AnalyticsName("context")]
    public string context { get; init; } = "";

    [AnalyticsName("last_error")]
    public string last_error { get; init; } = "";

    [AnalyticsName("is_input")]
    public bool is_input { get; init; }

    [AnalyticsName("is_notice")]
    public bool is_notice { get; init; }

    [AnalyticsName("is_error")]
    public bool is_error { get; init; }
}

[AnalyticsName("popup_feedback_lr_shown")]
public sealed class popup_feedback_lr_shown : analytics_event;

[AnalyticsName("popup_feedback_lr_closed")]
public sealed class popup_feedback_lr_closed : analytics_event
{
    [AnalyticsName("closing_reason")]
    public string closing_reason { get; init; } = "";

    [AnalyticsName("like_state")]
    public string like_state { get; init; } = "";
}

[AnalyticsName("faq_popup")]
public sealed class faq_popup : analytics_event
{
    [AnalyticsName("src")]
    public string src { get; init; } = "";
}

[AnalyticsName("user_quiz_ended")]
public sealed class user_quiz_ended : analytics_event
{
    [AnalyticsName("disLikedGames")]
    public string disLikedGames { get; init; } = "";

    [AnalyticsName("likedGames")]
    public string likedGames { get; init; } = "";

    [AnalyticsName("result")]
    public string result { get; init; } = "";
}

[AnalyticsName("cross_promo_present")]
public sealed class cross_promo_present : analytics_event
{
    [AnalyticsName("campaign_id")]
    public string campaign_id { get; init; } = "";

    [AnalyticsName("game_promoted")]
    public string game_promoted { get; init; } = "";

    [AnalyticsName("is_auto_displayed")]
    public bool is_auto_displayed { get; init; }

    [AnalyticsName("lifetime_counter")]
    public int lifetime_counter { get; init; }

    [AnalyticsName("link_click_counter")]
    public int link_click_counter { get; init; }

    [AnalyticsName("placement")]
    public string placement { get; init; } = "";

    [AnalyticsName("scope_vendor_id")]
    public int scope_vendor_id { get; init; }

    [AnalyticsName("session_counter")]
    public int session_counter { get; init; }

    [AnalyticsName("sub_placement")]
    public string sub_placement { get; init; } = "";
}

[AnalyticsName("cross_promo_click")]
public sealed class cross_promo_click : analytics_event
{
    [AnalyticsName("campaign_id")]
    public string campaign_id { get; init; } = "";

    [AnalyticsName("game_promoted")]
    public string game_promoted { get; init; } = "";

    [AnalyticsName("is_auto_displayed")]
    public bool is_auto_displayed { get; init; }

    [AnalyticsName("lifetime_counter")]
    public int lifetime_counter { get; init; }

    [AnalyticsName("link_click_counter")]
    public int link_click_counter { get; init; }

    [AnalyticsName("placement")]
    public string placement { get; init; } = "";

    [AnalyticsName("scope_vendor_id")]
    public int scope_vendor_id { get; init; }

    [AnalyticsName("session_counter")]
    public int session_counter { get; init; }

    [AnalyticsName("sub_placement")]
    public string sub_placement { get; init; } = "";
}

[AnalyticsName("cross_promo_error")]
public sealed class cross_promo_error : analytics_event
{
    [AnalyticsName("campaign_id")]
    public string campaign_id { get; init; } = "";

    [AnalyticsName("error_message")]
    public string error_message { get; init; } = "";

    [AnalyticsName("game_promoted")]
    public string game_promoted { get; init; } = "";

    [AnalyticsName("is_auto_displayed")]
    public bool is_auto_displayed { get; init; }

    [AnalyticsName("lifetime_counter")]
    public int lifetime_counter { get; init; }

    [AnalyticsName("link_click_counter")]
    public int link_click_counter { get; init; }

    [AnalyticsName("placement")]
    public string placement { get; init; } = "";

    [AnalyticsName("scope_vendor_id")]
    public int scope_vendor_id { get; init; }

    [AnalyticsName("session_counter")]
    public int session_counter { get; init; }

    [AnalyticsName("sub_placement")]
    public string sub_placement { get; init; } = "";
}

[AnalyticsName("ovix_inbox_interaction")]
public sealed class ovix_inbox_interaction : analytics_event
{
    [AnalyticsName("button_url")]
    public string button_url { get; init; } = "";

    [AnalyticsName("campaign_id")]
    public string campaign_id { get; init; } = "";

    [AnalyticsName("game_promoted")]
    public string game_promoted { get; init; } = "";

    [AnalyticsName("group_id")]
    public string group_id { get; init; } = "";

    [AnalyticsName("interaction_type")]
    public string interaction_type { get; init; } = "";

    [AnalyticsName("is_first_time_read")]
    public bool is_first_time_read { get; init; }

    [AnalyticsName("post_id")]
    public string post_id { get; init; } = "";

    [AnalyticsName("post_title")]
    public string post_title { get; init; } = "";
}
