namespace Wendlestrut.Progression;

/// <summary>Somebody from the leaderboards, dancing on a stand beside the path under their name.</summary>
public class OtherPlayer
{
    public Vector3 pos;
    public Quaternion rotation;
    public int bestScore;
    public int spawnedAtDistance;
    public int worldSpawnedIn;
    public required FontRenderer nameTag;
    public required WholeCharacter character;
    public SceneObject? stand;

    public HeadSlice head => character.head;
    public BodySlice body => character.body;
    public BiPed legs => character.legs;

    public void Move(Vector3 offset)
    {
        pos += offset;
        legs.MoveWholeBody(offset);
        nameTag.Transform.Position += offset;
        stand?.Transform.Position += offset;
    }

    public void Destroy()
    {
        character.Destroy();
        stand?.Destroy();
        nameTag.Owner.Destroy();
    }
}
