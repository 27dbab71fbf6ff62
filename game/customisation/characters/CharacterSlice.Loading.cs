namespace Wendlestrut.Customisation;

public abstract partial class CharacterSlice
{
    const string AttachmentPrefix = "Attachment_";

    AssetRequest<SceneObject>? objectLoadOp;

    /// <summary>What the model asks for; none until the model itself has loaded.</summary>
    List<AttatchementToLoad>? attachmentsToLoad;

    public bool CheckModelAndAttachmentsAreLoaded()
    {
        if (attachmentsToLoad == null)
        {
            if (objectLoadOp is not { IsDone: true, Result: { } model })
                return false;

            attachmentsToLoad = [];
            ListAttachments(model.Transform, attachmentsToLoad);
        }

        // Every one is asked, so that they all load at once.
        bool areAllLoaded = true;
        foreach (AttatchementToLoad attachment in attachmentsToLoad)
            areAllLoaded &= attachment.Poll(Stage, Properties.CharacterProperties.Name);
        return areAllLoaded;
    }

    static void ListAttachments(Transform node, List<AttatchementToLoad> attachments)
    {
        foreach (Transform child in node.Children)
            ListAttachments(child, attachments);

        if (NameAfter(AttachmentPrefix, node.Name) is { } name && !attachments.Exists(listed => listed.Name == name))
            attachments.Add(new AttatchementToLoad(name));
    }

    static string? NameAfter(string prefix, string name) =>
        name.StartsWith(prefix, StringComparison.Ordinal) ? name[prefix.Length..] : null;

    /// <summary>An attachment, looked for among the character's own models and then among the shared ones.</summary>
    sealed class AttatchementToLoad(string name)
    {
        public string Name { get; } = name;
        bool hasCheckedSharedFolder;
        AssetRequest<SceneObject>? resourceRequest;

        public SceneObject? Template => resourceRequest?.Result;

        /// <summary>True once the search is over, whatever it found.</summary>
        public bool Poll(Stage stage, string characterName)
        {
            resourceRequest ??= stage.Assets.LoadInBackground<SceneObject>($"Characters/{characterName}/{Name}");
            if (resourceRequest is { IsDone: true, Result: null } && !hasCheckedSharedFolder)
            {
                hasCheckedSharedFolder = true;
                resourceRequest = stage.Assets.LoadInBackground<SceneObject>($"SharedCharacterAttachments/{Name}");
            }
            return resourceRequest.IsDone;
        }
    }
}
