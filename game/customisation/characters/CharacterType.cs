namespace Wendlestrut.Customisation;

/// <summary>Whose character a slice belongs to.</summary>
public enum CharacterType
{
    MainPlayer,
    Bystander,
    Chaser,
    ChallengeOpponent,
}
