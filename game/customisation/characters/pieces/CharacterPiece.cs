namespace Wendlestrut.Customisation;

/// <summary>An alternative for one part of the base model, with what hangs on it and how it behaves.</summary>
public class CharacterPiece(string name)
{
    /// <summary>A direct child of the base model that comes with a piece.</summary>
    public class Attachment(string name)
    {
        public readonly string Name = name;
        public string ReplaceObject = "";
        public bool NoCollider;
        public bool NoCollisions;
        public bool CanFlipOnX;
        public SceneObject? AttachmentObject;
    }

    /// <summary>Physics settings for a named body part.</summary>
    public record BodyProperties(string name, Character.BodyProperties properties);

    public readonly string Name = name;
    public readonly List<Attachment> Attachments = [];
    public BodyProperties[] bodyProperties = [];

    public static CharacterPiece Default { get; } = new("Default");

    public Attachment GetOrCreateAttachment(string attachmentName) =>
        Attachments.FindOrAdd(attachment => attachment.Name == attachmentName, () => new Attachment(attachmentName));
}
