namespace Wendlestrut.Customisation;

public partial class CharacterLauncherMachine
{
    /// <summary>One wedge of the wheel: a rarity, and the stretch of tiles that holds its characters.</summary>
    public sealed class LaunchType
    {
        public Mesh WedgeMesh { get; set; } = null!;

        /// <summary>The wedge lit up, for while it is at the pointer.</summary>
        public Mesh WedgeMeshInverted { get; set; } = null!;

        /// <summary>Paid for a slice that the player already has.</summary>
        public int CoinsToAward { get; set; } = 20;

        /// <summary>Seconds in the air.</summary>
        public float AirFlyLength { get; set; } = 3;
        public int ChanceOfLandingOnTile { get; set; } = 100;
        public Colour Color { get; set; }
        public TranslationReference RarityTranslation { get; set; } = TranslationReference.Empty;

        public int Rarity { get; set; }
        public int FirstTile { get; set; }
        public int OnePastLastTile { get; set; }

        public IReadOnlyList<CharacterProperties> Characters(Stage stage) =>
            stage.References.GetCharacterRarityCollection(Rarity).List;

        public int NumCharacters(Stage stage) => Characters(stage).Count;
    }
}
