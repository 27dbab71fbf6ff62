namespace Wendlestrut.Customisation;

/// <summary>An alternative for one part of the base model, with what hangs on it and how it behaves.</summary>
public class CharacterPiece(string name)
{
    /// <summary>A direct child of the base model that comes with a piece.</summary>
    public class Attachment(string name)
    {
        public string Name { get; } = name;
        public string ReplaceObject { get; set; } = "";
        public bool NoCollider { get; set; }
        public bool NoCollisions { get; set; }
        public bool CanFlipOnX { get; set; }
        public SceneObject? AttachmentObject { get; set; }
    }

    /// <summary>Physics settings for a named body part.</summary>
    public record PieceBodyProperties(string Name, Character.BodyProperties Properties);

    public string Name { get; } = name;
    public List<Attachment> Attachments { get; } = [];
    public PieceBodyProperties[] BodyProperties { get; set; } = [];

    public static CharacterPiece Default { get; } = new("Default");

    public Attachment GetOrCreateAttachment(string attachmentName) =>
        Attachments.FindOrAdd(attachment => attachment.Name == attachmentName, () => new Attachment(attachmentName));
}
