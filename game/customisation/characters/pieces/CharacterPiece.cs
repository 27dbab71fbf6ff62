namespace Wendlestrut.Customisation;

/// <summary>An alternative for one part of the base model, with what hangs on it and how it behaves.</summary>
public class CharacterPiece(string name)
{
    /// <summary>A direct child of the base model that comes with a piece.</summary>
    public class Attachment(string name)
    {
        public readonly string name = name;
        public string replaceObject = "";
        public bool noCollider;
        public bool noCollisions;
        public bool canFlipOnX;
        public SceneObject? attachmentObject;
    }

    /// <summary>Physics settings for a named body part.</summary>
    public record BodyProperties(string name, Character.BodyProperties properties);

    public readonly string name = name;
    public readonly List<Attachment> attachments = [];
    public BodyProperties[] bodyProperties = [];

    public static CharacterPiece Default { get; } = new("Default");

    public Attachment GetOrCreateAttachment(string attachmentName) =>
        attachments.FindOrAdd(attachment => attachment.name == attachmentName, () => new Attachment(attachmentName));
}
