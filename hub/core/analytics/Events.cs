// The hub's events. Names and parameters are the analytics schema that reports are built on: keep them as written,
// misspellings and mixed case included, and keep each record's fields in their order.

namespace Wendlestrut.Hub.Analytics;

public sealed class element_interaction : analytics_event
{
    public string action_data = "";
    public string action_type = "";
    public string element_id = "";
    public string element_type = "";
    public string screen_name = "";
}

public sealed class screen_view : analytics_event
{
    // -1 tells a report that the emitter did not count the stacks.
    public int count_stack_popup = -1;
    public int count_stack_screen = -1;
    public string direction = "";
    public string? last_screen_class = "";
    public string? last_screen_name = "";
    public string? screen_class = "";
    public string? screen_name = "";
}

public sealed class force_update : analytics_event
{
    public string from_version = "";
    public string reason = "";
    public string to_version = "";
}

public sealed class loading_completed : analytics_event
{
    public string context = "";
    public bool is_signed_in;
    public string loading_output = "";
    public float loading_time;
    public bool pending_email;
}

public sealed class loading_interrupted : analytics_event
{
    public string context = "";
    public int counter;
    public bool is_signed_in;
    public string last_error = "";
    public float loading_time;
}

public sealed class landing_screen_ready : analytics_event
{
    public string error_message = "";
    public bool has_error;
    public string reason = "";
    public string variation_name = "";
}

public sealed class total_login_funnel : analytics_event
{
    public bool has_been_previously_logged;
    public bool is_automatic_login;
    public bool is_login_success;
    public int login_attempts;
    public int number_of_confirmations_attempts;
    public int number_of_privacy_clicks;
    public int number_of_signup_success;
    public int number_of_terms_clicks;
    public int signup_attempts;
}

public sealed class landing_custom : analytics_event
{
    public string custom_param = "";
}

public sealed class login_attempt : analytics_event
{
    public int auth_error_code;
    public string auth_error_message = "";
    public bool has_been_previously_logged;
    public bool is_success;
    public int number_of_login_attempts;
}

public sealed class signup_attempt : analytics_event
{
    public bool allow_spam;
    public int auth_error_code;
    public string auth_error_message = "";
    public bool has_been_previously_logged;
    public bool is_success;
    public int number_of_privacy_clicks;
    public int number_of_signup_attempts;
    public int number_of_terms_clicks;
}

public sealed class privacy_clicked : analytics_event
{
    public int number_of_privacy_clicks;
}

public sealed class terms_clicked : analytics_event
{
    public int number_of_terms_clicks;
}

public sealed class verification_screen_shown : analytics_event
{
    public bool has_been_previously_logged;
    public bool is_from_loading;
    public string verification_login_or_signup = "";
}

public sealed class verification_attempt : analytics_event
{
    public int auth_error_code;
    public string auth_error_message = "";
    public bool has_been_previously_logged;
    public bool is_from_loading;
    public string is_login_or_signup = "";
    public bool is_success;
    public string verification_mode = "";
}

public sealed class custom_token : analytics_event
{
    public bool errored;
    public bool request_auth;
    public bool request_function;
    public string subscription_id = "";
}

public sealed class user_logout : analytics_event
{
    public bool inside_game;
    public bool is_automatic;
    public string logout_cause = "";
}

public sealed class deleting_user_popup : analytics_event
{
    public bool is_canceled_by_user;
    public bool is_succesful;
}

public sealed class dynamic_link_reopen : analytics_event
{
    public string? dynamic_link_id = "";
    public string? game_id = "";
    public string? utm_campaign = "";
    public string? utm_content = "";
    public string? utm_medium = "";
    public string? utm_source = "";
    public string? utm_term = "";
}

public sealed class notification_permissions : analytics_event
{
    public int attempt;
    public int status;
}

public sealed class fcm_token_received : analytics_event
{
    public string changed = "";
    public string refresh = "";
    public bool uploaded;
    public bool valid;
}

public sealed class fcm_message_received : analytics_event
{
    public string country = "";
    public string deep_link = "";
    public string id = "";
    public bool opened;
}

public sealed class rib_popup_shown : analytics_event
{
    public string btnUrl = "";
    public string placement = "";
    public string post_id = "";
    public string title = "";
}

public sealed class popup_view : analytics_event
{
    public string context = "";
    public string last_error = "";
    public bool is_input;
    public bool is_notice;
    public bool is_error;
}

public sealed class popup_feedback_lr_shown : analytics_event;

public sealed class popup_feedback_lr_closed : analytics_event
{
    public string closing_reason = "";
    public string like_state = "";
}

public sealed class faq_popup : analytics_event
{
    public string src = "";
}

public sealed class user_quiz_ended : analytics_event
{
    public string disLikedGames = "";
    public string likedGames = "";
    public string result = "";
}

public sealed class cross_promo_present : analytics_event
{
    public string campaign_id = "";
    public string game_promoted = "";
    public bool is_auto_displayed;
    public int lifetime_counter;
    public int link_click_counter;
    public string placement = "";
    public int scope_vendor_id;
    public int session_counter;
    public string sub_placement = "";
}

public sealed class cross_promo_click : analytics_event
{
    public string campaign_id = "";
    public string game_promoted = "";
    public bool is_auto_displayed;
    public int lifetime_counter;
    public int link_click_counter;
    public string placement = "";
    public int scope_vendor_id;
    public int session_counter;
    public string sub_placement = "";
}

public sealed class cross_promo_error : analytics_event
{
    public string campaign_id = "";
    public string error_message = "";
    public string game_promoted = "";
    public bool is_auto_displayed;
    public int lifetime_counter;
    public int link_click_counter;
    public string placement = "";
    public int scope_vendor_id;
    public int session_counter;
    public string sub_placement = "";
}

public sealed class ovix_inbox_interaction : analytics_event
{
    public string button_url = "";
    public string campaign_id = "";
    public string game_promoted = "";
    public string group_id = "";
    public string interaction_type = "";
    public bool is_first_time_read;
    public string post_id = "";
    public string post_title = "";
}
