namespace Wendlestrut.Customisation;

public partial class CharacterLauncherMachine
{
    /// <summary>One wedge of the wheel: a rarity, and the stretch of tiles that holds its characters.</summary>
    public sealed class LaunchType
    {
        public Mesh wedgeMesh = null!;

        /// <summary>The wedge lit up, for while it is at the pointer.</summary>
        public Mesh wedgeMeshInverted = null!;

        /// <summary>Paid for a slice that the player already has.</summary>
        public int coinsToAward = 20;

        /// <summary>Seconds in the air.</summary>
        public float airFlyLength = 3;
        public int chanceOfLandingOnTile = 100;
        public Colour color;
        public TranslationReference rarityTranslation = TranslationReference.Empty;

        public int rarity { get; set; }
        public int firstTile { get; set; }
        public int onePastLastTile { get; set; }

        public List<CharacterProperties> characters =>
            GlobalReferences.Instance.GetCharacterRarityCollection(rarity).list;
        public int numCharacters => characters.Count;
    }
}
