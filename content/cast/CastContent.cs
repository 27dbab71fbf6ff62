/*
 * Keeps the one list of characters, Roll, and derives the rest from it. Register enters a
 * definition and three body models for each figure under Characters/ and its name, and Named loads
 * a definition by that same path. Playable, Monsters and Bystanders load through Named at each
 * read, so Register has to come first; that holds too for Fill, which reads Playable, and for
 * Build, whose chase reads Monsters.
 */
namespace Wendlestrut.Content.Cast;

/// <summary>Who is in the game, and the walker's share of the scene and of the shared references.</summary>
public static class CastContent
{
    /// <summary>A character's place in this list is saved, so it only ever grows at its end.</summary>
    static readonly (Figure Figure, int Rarity)[] Roll =
    [
        (new Stroller(), 0),
        (new Postie(), 0),
        (new Jogger(), 0),
        (new LighthouseKeeper(), 1),
        (new Beekeeper(), 1),
        (new Chef(), 1),
        (new Gardener(), 1),
        (new Firefighter(), 1),
        (new Painter(), 1),
        (new Bandleader(), 1),
        (new Skier(), 1),
        (new Pensioner(), 1),
        (new Penguin(), 1),
        (new Frog(), 1),
        (new Sheep(), 1),
        (new Diver(), 2),
        (new Flamingo(), 2),
        (new Cactus(), 2),
        (new Knight(), 2),
        (new Pirate(), 2),
        (new Astronaut(), 2),
        (new TinRobot(), 2),
        (new Snowman(), 2),
        (new Jester(), 2),
        (new GrandfatherClock(), 3),
        (new TeaSet(), 3),
        (new Sundae(), 3),
        (new Dragon(), 3),
        (new Goldfish(), 3),
        (new Monarch(), 3),
        (new Scarecrow(), 2),
        (new Skeleton(), 2),
        (new Mummy(), 3),
        (new Werewolf(), 3),
    ];

    public static IEnumerable<Figure> Figures => Roll.Select(entry => entry.Figure);
    /// <summary>
    /// Keeps the order of Roll, so an index into this array is the character's place in that list.
    /// </summary>
    public static CharacterProperties[] Playable => Load(Figures);

    /// <summary>They give chase at Halloween, and can be won too.</summary>
    public static CharacterProperties[] Monsters => Load(Figures.OfType<Monster>());

    /// <summary>Those who would not look out of place in a street.</summary>
    public static CharacterProperties[] Bystanders =>
        Load(Roll.Where(entry => entry is { Figure.IsPerson: true, Rarity: <= 1 }).Select(entry => entry.Figure));

    /// <summary>
    /// The name has to be one from Roll; the exclamation mark quiets the compiler and checks
    /// nothing.
    /// </summary>
    public static CharacterProperties Named(string name) =>
        ContentCatalogue.Shared.Load<CharacterProperties>($"Characters/{name}")!;

    public static void Register()
    {
        foreach ((Figure figure, int rarity) in Roll)
        {
            ContentCatalogue.Shared.Register($"Characters/{figure.Name}", () => Definitions.Of(figure, rarity));
            RegisterModels(figure, suffix: "");
            // A copy of the record with IsFemale set gives a second set of models beside the
            // first, with Female added to each path. Definitions sets HasFemaleVersion by the same
            // IsPerson test, and the two have to agree.
            if (figure.IsPerson)
                RegisterModels(figure with { IsFemale = true }, suffix: "Female");
        }
    }

    public static void Fill(GlobalReferences references)
    {
        references.Characters = Playable;
        references.CharacterMaterial = Materials.Painted;
        references.DeathForce = new Vector3(0, 5, 7);
        references.PlayerFactor = 1;
        references.MonsterFactor = 0.5f;
        Footprints.Fill(references);
    }

    public static void Build(Game game)
    {
        game.MovementProperties = Walk.Movement();
        game.BackFootPickupCurve = Walk.FootPickup();
        Chase.Build(game.Transform);
    }

    static CharacterProperties[] Load(IEnumerable<Figure> figures) => [.. figures.Select(figure => Named(figure.Name))];

    static void RegisterModels(Figure figure, string suffix)
    {
        string folder = $"Characters/{figure.Name}";
        // The look is read inside the lambda, so its shapes are made when the catalogue calls for
        // them and not while registering.
        ContentCatalogue.Shared.Register($"{folder}/Pelvis{suffix}", () => Rig.Legs(figure.Legs));
        ContentCatalogue.Shared.Register($"{folder}/Belly{suffix}", () => Rig.Body(figure.Body));
        ContentCatalogue.Shared.Register($"{folder}/Head{suffix}", () => Rig.Head(figure.Head));
    }
}
