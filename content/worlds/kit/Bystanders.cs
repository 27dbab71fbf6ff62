namespace Wendlestrut.Content.Worlds;

/// <summary>People who stand about, watch the walker and jig to the music.</summary>
public static class Bystanders
{
    const int Faces = 8;

    public static Props Townsfolk { get; } =
        new("Townsfolk") { { Enumerable.Range(0, Faces), (place, who) => Stand(place, CastContent.Bystanders, who) } };

    /// <summary>Stands one of some characters at the origin, facing the walkway and whoever is coming along it.</summary>
    public static void Stand(Scenery place, CharacterProperties[] characters, int who)
    {
        SceneObject spot = place.Root.AddChild("Bystander");
        SceneObject figure = spot.AddChild("Figure");
        figure.Transform.LocalRotation = Quaternion.Euler(0, 110, 0);
        figure.Add(
            new SpawnBystanderBiPed
            {
                // The first of the cast is the one that a new player walks as.
                CharacterToCreate = characters[1 + who % (characters.Length - 1)],
                BeFemale = who % 2 == 1,
                DancingTimerOffset = who % 4,
                DanceScale = 0.7f,
            }
        );
        figure.SetActive(false);
        spot.Add(new OnlyNearCamera { Target = figure });
    }
}
