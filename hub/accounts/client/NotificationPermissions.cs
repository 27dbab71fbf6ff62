namespace Wendlestrut.Hub;

/// <summary>
/// The platform's permission to post notifications. Status: 0 not asked yet, 1 allowed, 2 denied, 3 denied with
/// "don't ask again", 4 a request is waiting for the player, 5 blocked for the application.
/// </summary>
public interface INotificationPermissions
{
    int Status { get; }

    /// <summary>Whether the platform wants the player told why before it asks.</summary>
    bool ShouldShowRationale { get; }

    /// <summary>Asks the player; the request's status is 4 until the player has answered.</summary>
    INotificationPermissionRequest Request();
}

public interface INotificationPermissionRequest
{
    int Status { get; }
}

/// <summary>A desktop needs no permission to show notifications: it is granted, and nobody is ever asked.</summary>
public sealed class DesktopNotificationPermissions : INotificationPermissions
{
    public const int Allowed = 1;

    public int Status => Allowed;

    public bool ShouldShowRationale => false;

    public INotificationPermissionRequest Request() => new Answered(Allowed);

    sealed record Answered(int Status) : INotificationPermissionRequest;
}
