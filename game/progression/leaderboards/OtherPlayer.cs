/*
 * Ties together the separate scene objects that make up one dancer, so that they are moved and
 * removed as one. The character and name tag are required, while the stand may be missing.
 */
namespace Wendlestrut.Progression;

/// <summary>Somebody from the leaderboards, dancing on a stand beside the path under their name.</summary>
public class OtherPlayer
{
    public Vector3 Pos { get; set; }
    public Quaternion Rotation { get; set; }
    public int BestScore { get; set; }
    public int SpawnedAtDistance { get; set; }
    public int WorldSpawnedIn { get; set; }
    public required FontRenderer NameTag { get; set; }
    public required WholeCharacter Character { get; set; }
    public SceneObject? Stand { get; set; }

    public HeadSlice Head => Character.Head;
    public BodySlice Body => Character.Body;
    public BiPed Legs => Character.Legs;

    /// <summary>
    /// Pos is a separate copy of the place, so it has to shift by the same offset as the objects or
    /// it would no longer match them.
    /// </summary>
    public void Move(Vector3 offset)
    {
        Pos += offset;
        Legs.MoveWholeBody(offset);
        NameTag.Transform.Position += offset;
        Stand?.Transform.Position += offset;
    }

    public void Destroy()
    {
        Character.Destroy();
        Stand?.Destroy();
        // The tag's whole scene object goes, not just its text.
        NameTag.Owner.Destroy();
    }
}
