namespace Wendlestrut.Content.Customisation;

/// <summary>Character select, badges and the prize machine.</summary>
public static class CustomisationContent
{
    public static void Register()
    {
        ContentCatalogue.Shared.Register(CharacterBadgeProperty.ResourcePath, BadgeTable.Build);
        ContentCatalogue.Shared.Register("SharedCharacterAttachments/BadgeHolder", BadgeTable.Holder);

        // The cast is made of whole slices, so there are no pieces to swap and no swatches to paint.
        ContentCatalogue.Shared.Register("Characters/MalePieces", () => new CharacterPieces());
        ContentCatalogue.Shared.Register("Characters/FemalePieces", () => new CharacterPieces());
        ContentCatalogue.Shared.Register("Characters/Colours/CharacterColouring", () => new CharacterColouring());
    }

    public static void Build(Game game)
    {
        game.CharacterTurnTable = TurntableScene.Build(game.Stage);
        game.BadgeSelectMenu = BadgeScreen.Build(game.CharacterTurnTable);
        game.MainButtons?.BadgeSelectMenu = game.BadgeSelectMenu;
        game.LauncherMachine = PrizeMachineScene.Build(game);
        ModelledAhead.AddTo(game);
    }
}
