namespace Wendlestrut.Customisation;

public partial class CharacterLauncherMachine
{
    /// <summary>One wedge of the wheel: a rarity, and the stretch of tiles that holds its characters.</summary>
    public sealed class LaunchType
    {
        public Mesh WedgeMesh = null!;

        /// <summary>The wedge lit up, for while it is at the pointer.</summary>
        public Mesh WedgeMeshInverted = null!;

        /// <summary>Paid for a slice that the player already has.</summary>
        public int CoinsToAward = 20;

        /// <summary>Seconds in the air.</summary>
        public float AirFlyLength = 3;
        public int ChanceOfLandingOnTile = 100;
        public Colour Color;
        public TranslationReference RarityTranslation = TranslationReference.Empty;

        public int Rarity { get; set; }
        public int FirstTile { get; set; }
        public int OnePastLastTile { get; set; }

        public List<CharacterProperties> Characters =>
            GlobalReferences.Instance.GetCharacterRarityCollection(Rarity).List;
        public int NumCharacters => Characters.Count;
    }
}
