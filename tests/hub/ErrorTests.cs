/*
 * Follows a sign-in failure through AuthOutcome: texts and numbers from the platform become an
 * AuthErrorCode, and the code becomes a message and the form field it belongs to. The mappings
 * from text and number are static and need no hub. The other tests start one, because messages are
 * looked up in the hub's terms and each check leaves its code and text on the hub's Outcome, where
 * the next check may overwrite them.
 */
using Wendlestrut.Hub;

namespace Wendlestrut.Tests.Hub;

public class ErrorTests
{
    /// <summary>
    /// Matching respects case: the lower-case spelling of a known text ends as Failure, just as
    /// empty and null do, and none of them throws.
    /// </summary>
    [Theory]
    [InlineData("ERROR_INVALID_ACTION_CODE", AuthErrorCode.InvalidActionCode)]
    [InlineData("ERROR_MISSING_EMAIL", AuthErrorCode.MissingEmail)]
    [InlineData("error_invalid_action_code", AuthErrorCode.Failure)]
    [InlineData("", AuthErrorCode.Failure)]
    [InlineData(null, AuthErrorCode.Failure)]
    public void PluginErrorsMapExactly(string? text, AuthErrorCode code) =>
        Assert.Equal(code, AuthOutcome.IntenalFirebaseStringToAuthError(text));

    /// <summary>
    /// A number without a mapping, such as 17001, becomes Failure instead of being cast to an
    /// undefined code.
    /// </summary>
    [Theory]
    [InlineData(17030, AuthErrorCode.InvalidActionCode)]
    [InlineData(17999, AuthErrorCode.WebInternalError)]
    [InlineData(17001, AuthErrorCode.Failure)]
    public void NativeErrorNumbersMap(int number, AuthErrorCode code) =>
        Assert.Equal(code, AuthOutcome.ConvertIosError(number));

    /// <summary>A code without a text still has words and a field; a code in the table has its term's text.</summary>
    [Fact]
    public void EveryCodeHasAMessageAndAField()
    {
        using var host = new HeadlessHost();
        KorvanePlusSystem hub = HubStart.Start(host.Stage);
        hub.Outcome.InitErrorCodes();
        // With a single term in the table, UserNotFound finds its text while Cancelled finds none
        // and falls back to its number, 58.
        hub.Terms = new OneTerm(ErrorTerms.UserNotFound, "No such account");

        Assert.Equal("Error code: 58", hub.Outcome.GetHumanErrorMessage(AuthErrorCode.Cancelled));
        Assert.Equal("No such account", hub.Outcome.GetHumanErrorMessage(AuthErrorCode.UserNotFound));
        Assert.Equal("", hub.Outcome.GetHumanErrorMessage(AuthErrorCode.None));
        Assert.Equal(AuthOutcome.ErrorType.Password, hub.Outcome.GetErrorType(AuthErrorCode.Cancelled));
        Assert.Equal(AuthOutcome.ErrorType.None, hub.Outcome.GetErrorType(AuthErrorCode.None));
        Assert.Equal(AuthOutcome.ErrorType.Email, hub.Outcome.GetErrorType(AuthErrorCode.UserDisabled));
        // 999 is no member of the enum, so its name is the number itself.
        Assert.Equal("999", AuthOutcome.NameOf((AuthErrorCode)999));
    }

    [Fact]
    public void AnAddressIsCheckedBeforeAnyRequest()
    {
        using var host = new HeadlessHost();
        KorvanePlusSystem hub = HubStart.Start(host.Stage);
        // True means that the address was refused and no request should follow.
        Assert.True(hub.Outcome.PrecheckLogin(""));
        Assert.Equal((AuthErrorCode.MissingEmail, "MissingEmail"), (hub.Outcome.LastErrorCode, hub.Outcome.LastError));
        Assert.True(hub.Outcome.PrecheckLogin("walker.at.example"));
        Assert.Equal(AuthErrorCode.InvalidEmail, hub.Outcome.LastErrorCode);
        // An address with a display name passes. Passing does not clear the code of the refusal
        // before it, so LastErrorCode says something about this check only when the result is
        // true.
        Assert.False(hub.Outcome.PrecheckLogin("Wendle Walker <walker@town.example>"));
        Assert.Equal(AuthErrorCode.InvalidEmail, hub.Outcome.LastErrorCode);
    }

    /// <summary>Of several backend failures in one task, the last one's code is kept, and every one is described.</summary>
    [Fact]
    public void AFailedTaskKeepsItsLastBackendCodeAndDescribesEachFailure()
    {
        using var host = new HeadlessHost();
        KorvanePlusSystem hub = HubStart.Start(host.Stage);
        // WhenAll keeps both exceptions in the order of its tasks, whereas awaiting it would
        // rethrow just the first. The wait goes through the handle because Wait would throw here.
        Task failed = Task.WhenAll(
            Task.FromException(new BackendAuthException(AuthErrorCode.WrongPassword, "first")),
            Task.FromException(new BackendAuthException(AuthErrorCode.TooManyRequests, "second"))
        );
        ((IAsyncResult)failed).AsyncWaitHandle.WaitOne();

        Assert.False(hub.Outcome.LogTaskCompletion(failed, "Sign-in"));
        Assert.Equal(AuthErrorCode.TooManyRequests, hub.Outcome.LastErrorCode);
        Assert.StartsWith("Sign-in encounted an error.AuthError.WrongPassword: ", hub.Outcome.LastError);
        Assert.Contains("AuthError.TooManyRequests: ", hub.Outcome.LastError);

        // Unlike a passed address check, a completed task resets the code to None.
        Assert.True(hub.Outcome.LogTaskCompletion(Task.CompletedTask, "Sign-in"));
        Assert.Equal(AuthErrorCode.None, hub.Outcome.LastErrorCode);
    }

    sealed class OneTerm(string term, string text) : ITermTable
    {
        public string? Find(string asked) => asked == term ? text : null;
    }
}
