namespace Wendlestrut.Customisation;

/// <summary>Sits on a separately loaded model that a slice hangs on one of its parts.</summary>
public class CharacterAttachement : Component
{
    public virtual void SetParentSlice(CharacterSlice slice) { }
}
