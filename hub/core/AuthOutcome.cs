using System.Globalization;
using System.Net.Mail;

namespace Wendlestrut.Hub;

/// <summary>
/// The outcome of the last account operation, and the texts and fields that go with each outcome. The accounts, the
/// backend's calls and the screens that report a failure share the one outcome.
/// </summary>
public sealed class AuthOutcome(Stage stage, HubTexts texts)
{
    /// <summary>Which input an error concerns.</summary>
    public enum ErrorType
    {
        Email = 0,
        Password = 1,
        None = 2,
    }

    /// <summary>One entry of the message table: the text's term, which may be empty, and the input it concerns.</summary>
    public sealed class AuthErrorMessageWrapper(string locString, ErrorType errorType)
    {
        public string LocString { get; set; } = locString;
        public ErrorType ErrorType { get; set; } = errorType;
    }

    static readonly Dictionary<string, AuthErrorCode> PluginErrors = new(StringComparer.Ordinal)
    {
        ["ERROR_INVALID_CUSTOM_TOKEN"] = AuthErrorCode.InvalidCustomToken,
        ["ERROR_INVALID_ACTION_CODE"] = AuthErrorCode.InvalidActionCode,
        ["ERROR_CUSTOM_TOKEN_MISMATCH"] = AuthErrorCode.CustomTokenMismatch,
        ["ERROR_INVALID_CREDENTIAL"] = AuthErrorCode.InvalidCredential,
        ["ERROR_INVALID_EMAIL"] = AuthErrorCode.InvalidEmail,
        ["ERROR_WRONG_PASSWORD"] = AuthErrorCode.WrongPassword,
        ["ERROR_USER_MISMATCH"] = AuthErrorCode.UserMismatch,
        ["ERROR_REQUIRES_RECENT_LOGIN"] = AuthErrorCode.RequiresRecentLogin,
        ["ERROR_ACCOUNT_EXISTS_WITH_DIFFERENT_CREDENTIAL"] = AuthErrorCode.AccountExistsWithDifferentCredentials,
        ["ERROR_EMAIL_ALREADY_IN_USE"] = AuthErrorCode.EmailAlreadyInUse,
        ["ERROR_CREDENTIAL_ALREADY_IN_USE"] = AuthErrorCode.CredentialAlreadyInUse,
        ["ERROR_USER_DISABLED"] = AuthErrorCode.UserDisabled,
        ["ERROR_USER_TOKEN_EXPIRED"] = AuthErrorCode.UserTokenExpired,
        ["ERROR_USER_NOT_FOUND"] = AuthErrorCode.UserNotFound,
        ["ERROR_INVALID_USER_TOKEN"] = AuthErrorCode.InvalidUserToken,
        ["ERROR_OPERATION_NOT_ALLOWED"] = AuthErrorCode.OperationNotAllowed,
        ["ERROR_WEAK_PASSWORD"] = AuthErrorCode.WeakPassword,
        ["ERROR_INVALID_VERIFICATION_CODE"] = AuthErrorCode.InvalidVerificationCode,
        ["ERROR_INVALID_VERIFICATION_ID"] = AuthErrorCode.InvalidVerificationId,
        ["ERROR_SESSION_EXPIRED"] = AuthErrorCode.SessionExpired,
        ["ERROR_QUOTA_EXCEEDED"] = AuthErrorCode.QuotaExceeded,
        ["ERROR_NETWORK_REQUEST_FAILED"] = AuthErrorCode.NetworkRequestFailed,
        ["ERROR_MISSING_EMAIL"] = AuthErrorCode.MissingEmail,
    };

    static readonly Dictionary<int, AuthErrorCode> IosErrors = new()
    {
        [17000] = AuthErrorCode.InvalidCustomToken,
        [17002] = AuthErrorCode.CustomTokenMismatch,
        [17004] = AuthErrorCode.InvalidCredential,
        [17005] = AuthErrorCode.UserDisabled,
        [17006] = AuthErrorCode.OperationNotAllowed,
        [17008] = AuthErrorCode.InvalidEmail,
        [17009] = AuthErrorCode.WrongPassword,
        [17010] = AuthErrorCode.TooManyRequests,
        [17011] = AuthErrorCode.UserNotFound,
        [17012] = AuthErrorCode.AccountExistsWithDifferentCredentials,
        [17014] = AuthErrorCode.RequiresRecentLogin,
        [17015] = AuthErrorCode.ProviderAlreadyLinked,
        [17016] = AuthErrorCode.NoSuchProvider,
        [17017] = AuthErrorCode.InvalidUserToken,
        [17020] = AuthErrorCode.NetworkRequestFailed,
        [17021] = AuthErrorCode.UserTokenExpired,
        [17023] = AuthErrorCode.InvalidApiKey,
        [17024] = AuthErrorCode.UserMismatch,
        [17025] = AuthErrorCode.CredentialAlreadyInUse,
        [17026] = AuthErrorCode.WeakPassword,
        [17028] = AuthErrorCode.AppNotAuthorized,
        [17030] = AuthErrorCode.InvalidActionCode,
        [17034] = AuthErrorCode.MissingEmail,
        [17995] = AuthErrorCode.KeychainError,
        [17999] = AuthErrorCode.WebInternalError,
    };

    public AuthErrorCode LastErrorCode { get; set; }
    public string LastError { get; set; } = "";
    public Dictionary<AuthErrorCode, AuthErrorMessageWrapper> ErrorCodesDict { get; set; } = [];

    public void InitErrorCodes() =>
        ErrorCodesDict = new Dictionary<AuthErrorCode, AuthErrorMessageWrapper>
        {
            [AuthErrorCode.None] = new("", ErrorType.None),
            [AuthErrorCode.EmailAlreadyInUse] = new(ErrorTerms.EmailAlreadyInUse, ErrorType.Email),
            [AuthErrorCode.WrongPassword] = new(ErrorTerms.WrongPassword, ErrorType.Password),
            [AuthErrorCode.InvalidEmail] = new(ErrorTerms.InvalidEmail, ErrorType.Email),
            [AuthErrorCode.UserNotFound] = new(ErrorTerms.UserNotFound, ErrorType.Email),
            [AuthErrorCode.MissingPassword] = new(ErrorTerms.MissingPassword, ErrorType.Password),
            [AuthErrorCode.MissingEmail] = new(ErrorTerms.MissingEmail, ErrorType.Email),
            [AuthErrorCode.NetworkRequestFailed] = new(ErrorTerms.NetworkRequestFailed, ErrorType.Password),
            [AuthErrorCode.TooManyRequests] = new(ErrorTerms.TooManyRequests, ErrorType.Password),
            [AuthErrorCode.UserDisabled] = new(ErrorTerms.UserDisabled, ErrorType.Email),
        };

    /// <summary>The player's words for an outcome; a code without a text still gets one, with its number.</summary>
    public string GetHumanErrorMessage(AuthErrorCode code) =>
        ErrorCodesDict.TryGetValue(code, out AuthErrorMessageWrapper? entry)
            ? texts.GetTranslationIfAvailable(entry.LocString)
            : "Error code: " + ((int)code).ToString(CultureInfo.InvariantCulture);

    public ErrorType GetErrorType(AuthErrorCode code) =>
        ErrorCodesDict.TryGetValue(code, out AuthErrorMessageWrapper? entry) ? entry.ErrorType : ErrorType.Password;

    public AuthErrorCode GetLastErrorCode() => LastErrorCode;

    public void DebugSetLastErrorCode(AuthErrorCode code) => LastErrorCode = code;

    public void ForceLastError(AuthErrorCode code)
    {
        LastErrorCode = code;
        LastError = NameOf(code);
    }

    /// <summary>The name of a code as logs and analytics know it; a value outside the list is its number.</summary>
    public static string NameOf(AuthErrorCode code) =>
        Enum.IsDefined(code) ? code.ToString() : ((int)code).ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether a text is a mail address, with or without a display name in front of it.</summary>
    public static bool IsValidEmail(string? text) => MailAddress.TryCreate(text, out _);

    /// <summary>
    /// Checks a typed address before any request; true when it is rejected, and the caller stops there. The
    /// caller then shows the last error as it does after a request.
    /// </summary>
    public bool PrecheckLogin(string? text)
    {
        if (string.IsNullOrEmpty(text))
            ForceLastError(AuthErrorCode.MissingEmail);
        else if (!IsValidEmail(text))
            ForceLastError(AuthErrorCode.InvalidEmail);
        else
            return false;
        return true;
    }

    /// <summary>Notes how a backend task ended; true only when it completed without fault or cancellation.</summary>
    public bool LogTaskCompletion(Task task, string operation)
    {
        if (task.IsCanceled)
        {
            LastErrorCode = AuthErrorCode.Cancelled;
            LastError = operation + " canceled.";
            stage.Log.Warning(LastError);
            return false;
        }
        if (task.IsFaulted)
        {
            LastError = operation + " encounted an error.";
            LastErrorCode = AuthErrorCode.Failure;
            stage.Log.Warning(LastError);
            foreach (Exception exception in task.Exception!.Flatten().InnerExceptions)
            {
                string prefix = "";
                if (exception is BackendAuthException backend)
                {
                    prefix = $"AuthError.{NameOf(backend.ErrorCode)}: ";
                    LastErrorCode = backend.ErrorCode;
                }
                string line = prefix + exception;
                stage.Log.Warning(line);
                LastError += line;
            }
            return false;
        }
        if (task.IsCompletedSuccessfully)
        {
            LastErrorCode = AuthErrorCode.None;
            stage.Log.Info(operation + " completed");
            return true;
        }
        return false;
    }

    public static AuthErrorCode IntenalFirebaseStringToAuthError(string? text) =>
        text is not null && PluginErrors.TryGetValue(text, out AuthErrorCode code) ? code : AuthErrorCode.Failure;

    public static AuthErrorCode ConvertIosError(int number) =>
        IosErrors.TryGetValue(number, out AuthErrorCode code) ? code : AuthErrorCode.Failure;
}
