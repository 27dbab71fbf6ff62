namespace Wendlestrut.Hub;

/// <summary>A game-server user.</summary>
public class DataUserProfile
{
    public string userId = "";
    public string username = "";
}
