namespace Wendlestrut.Progression;

/// <summary>Somebody from the leaderboards, dancing on a stand beside the path under their name.</summary>
public class OtherPlayer
{
    public Vector3 Pos;
    public Quaternion Rotation;
    public int BestScore;
    public int SpawnedAtDistance;
    public int WorldSpawnedIn;
    public required FontRenderer NameTag;
    public required WholeCharacter Character;
    public SceneObject? Stand;

    public HeadSlice Head => Character.Head;
    public BodySlice Body => Character.Body;
    public BiPed Legs => Character.Legs;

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
        NameTag.Owner.Destroy();
    }
}
