namespace Wendlestrut.Hub;

/// <summary>
/// How an account operation ended. The member names reach logs and analytics, so they are fixed, misspellings
/// included.
/// </summary>
public enum AuthErrorCode
{
    Unimplemented = -1,
    None = 0,
    Failure = 1,
    InvalidCustomToken = 2,
    CustomTokenMismatch = 3,
    InvalidCredential = 4,
    UserDisabled = 5,
    AccountExistsWithDifferentCredentials = 6,
    OperationNotAllowed = 7,
    EmailAlreadyInUse = 8,
    RequiresRecentLogin = 9,
    CredentialAlreadyInUse = 10,
    InvalidEmail = 11,
    WrongPassword = 12,
    TooManyRequests = 13,
    UserNotFound = 14,
    ProviderAlreadyLinked = 15,
    NoSuchProvider = 16,
    InvalidUserToken = 17,
    UserTokenExpired = 18,
    NetworkRequestFailed = 19,
    InvalidApiKey = 20,
    AppNotAuthorized = 21,
    UserMismatch = 22,
    WeakPassword = 23,
    NoSignedInUser = 24,
    ApiNotAvailable = 25,
    ExpiredActionCode = 26,
    InvalidActionCode = 27,
    InvalidMessagePayload = 28,
    InvalidPhoneNumber = 29,
    MissingPhoneNumber = 30,
    InvalidRecipientEmail = 31,
    InvalidSender = 32,
    InvalidVerificationCode = 33,
    InvalidVerificationId = 34,
    MissingVerificationCode = 35,
    MissingVerificationId = 36,
    MissingEmail = 37,
    MissingPassword = 38,
    QuotaExceeded = 39,
    RetryPhoneAuth = 40,
    SessionExpired = 41,
    AppNotVerified = 42,
    AppVerificationFailed = 43,
    CaptchaCheckFailed = 44,
    InvalidAppCredential = 45,
    MissingAppCredential = 46,
    InvalidClientId = 47,
    InvalidContinueUri = 48,
    MissingContinueUri = 49,
    KeychainError = 50,
    MissingAppToken = 51,
    MissingIosBundleId = 52,
    NotificationNotForwarded = 53,
    UnauthorizedDomain = 54,
    WebContextAlreadyPresented = 55,
    WebContextCancelled = 56,
    DynamicLinkNotActivated = 57,
    Cancelled = 58,
    InvalidProviderId = 59,
    WebInternalError = 60,
    WebStorateUnsupported = 61,
    TenantIdMismatch = 62,
    UnsupportedTenantOperation = 63,
    InvalidLinkDomain = 64,
    RejectedCredential = 65,
    PhoneNumberNotFound = 66,
    InvalidTenantId = 67,
    MissingClientIdentifier = 68,
    MissingMultiFactorSession = 69,
    MissingMultiFactorInfo = 70,
    InvalidMultiFactorSession = 71,
    MultiFactorInfoNotFound = 72,
    AdminRestrictedOperation = 73,
    UnverifiedEmail = 74,
    SecondFactorAlreadyEnrolled = 75,
    MaximumSecondFactorCountExceeded = 76,
    UnsupportedFirstFactor = 77,
    EmailChangeNeedsVerification = 78,
}

/// <summary>A failure of the backend's accounts, with its code.</summary>
public sealed class BackendAuthException(AuthErrorCode code, string message) : Exception(message)
{
    public AuthErrorCode ErrorCode { get; } = code;
}

/// <summary>The translation terms of the hub's error texts.</summary>
public static class ErrorTerms
{
    public const string EmailAlreadyInUse = "SDKLocalization/Error_EmailAlreadyInUse";
    public const string WrongPassword = "SDKLocalization/Error_WrongPassword";
    public const string InvalidEmail = "SDKLocalization/Error_InvalidEmail";
    public const string UserNotFound = "SDKLocalization/Error_UserNotFound";
    public const string MissingPassword = "SDKLocalization/Error_MissingPassword";
    public const string MissingEmail = "SDKLocalization/Error_MissingEmail";
    public const string NetworkRequestFailed = "SDKLocalization/Error_NetworkRequestFailed";
    public const string TooManyRequests = "SDKLocalization/Error_TooManyRequests";
    public const string UserDisabled = "SDKLocalization/Error_UserDisabled";

    /// <summary>The banner's text for a failure that has no words of its own.</summary>
    public const string Failure = "SDKLocalization/Error_Failure";

    /// <summary>The banner's text when the game plays without its services.</summary>
    public const string ServicesUnavailable = "SDKLocalization/Error_ServicesUnavailable";
}
