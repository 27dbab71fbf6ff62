namespace Wendlestrut.Hub;

/// <summary>The optional custom claims of an account.</summary>
public sealed class KorvaneCustomClaims
{
    public bool? AllowSpam { get; set; }
}
