/*
 * Turns a loaded model into loose physics parts held together by joints. TryBuild is tried again
 * until the model and its attachments have loaded, then copies the model and walks the copy's tree
 * once. The walk fills Bodies, Renderers and FrameAnimatedMeshes, which the later steps read:
 * extra joints, rest pose, materials and ignored collisions, in that order.
 */
namespace Wendlestrut.Customisation;

public abstract partial class CharacterSlice
{
    const string ExtraJointPrefix = "Joint_";
    const float MaleArmSplay = 5;
    const float FemaleArmSplay = 7;

    int Layer =>
        OverrideLayer >= 0
            ? OverrideLayer
            : CharacterType switch
            {
                CharacterType.ChallengeOpponent => Layers.PlayerOpponent.Index,
                CharacterType.Chaser => Layers.PlayerChaser.Index,
                CharacterType.Bystander => Layers.PlayerBystander.Index,
                _ => Layers.Player.Index,
            };

    bool TryBuild(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        // The request is made once and kept, so calling again while it loads only polls it.
        objectLoadOp ??= Stage.Assets.LoadInBackground<SceneObject>(Properties.GetPathToModelFile(BeFemale));
        if (!CheckModelAndAttachmentsAreLoaded())
            return false;

        GameObject = new SceneObject(Stage, $"{Properties.CharacterProperties.Name}_{Properties.TypeName}")
        {
            Layer = Layer,
        };
        GameObject.Transform.SetParent(Stage.Game.RootTransform);

        FlattenObjectHierarchy(CopyModel(scale), parentPart: null);
        // An extra joint names its other part, which the walk may reach later, so joining waits
        // until Bodies is complete.
        foreach (CharacterRigidbody part in Bodies)
            part.ConnectExtraJoints();

        Rebase(position, rotation);
        UpdateMaterial();
        // The slice's own type is in this range too, and GetMatchingSlice then returns this slice,
        // so its parts are also checked against each other.
        for (SliceType other = SliceType.Legs; other <= SliceType.Head; other++)
            IgnoreCollisionsWith(GetMatchingSlice(other));

        SliceCreated();
        return true;
    }

    Transform CopyModel(Vector3 scale)
    {
        SceneObject copy = objectLoadOp!.Result!.Copy(GameObject!.Transform);
        copy.Name = Properties.BaseBodyName;

        Transform model = copy.Transform;
        // Dropping X centres the model sideways; its height and depth stay, scaled.
        model.LocalPosition = model.LocalPosition.WithX(0) * scale;
        // A model's own z points up.
        model.LocalScale = new Vector3(scale.X, scale.Z, scale.Y);
        return model;
    }

    /// <summary>Lifts every body part out of the model's tree: from here on joints hold them together.</summary>
    void FlattenObjectHierarchy(Transform node, CharacterRigidbody? parentPart)
    {
        node.Owner.Layer = GameObject!.Layer;
        if (node.Owner.Get<MeshRenderer>() is { } renderer)
            Renderers.Add(new CharacterMeshRenderer(Stage, renderer, DefaultMaterials));
        if (node.Owner.Get<FrameAnimatedMesh>() is { } flipBook)
            FrameAnimatedMeshes.Add(flipBook);

        // A node without properties passes on the part above it, so deeper parts still get the
        // nearest part as parent. Markers above the first part are ignored.
        if (Properties.GetPropertiesForBody(node.Name, BeFemale) is { } bodyProperties)
            parentPart = MakePart(node, bodyProperties, parentPart);
        else if (parentPart != null && NameAfter(ExtraJointPrefix, node.Name) is { } partName)
            parentPart.AddExtraJoint(partName, node);
        else if (parentPart != null && NameAfter(AttachmentPrefix, node.Name) is { } attachmentName)
            HangAttachment(attachmentName, node);

        // Backwards, because parts leave the list as they are made.
        for (int i = node.Children.Count - 1; i >= 0; i--)
            FlattenObjectHierarchy(node.Children[i], parentPart);
    }

    CharacterRigidbody MakePart(Transform node, Character.BodyProperties bodyProperties, CharacterRigidbody? parentPart)
    {
        // The splay test reads the rotation relative to the model's own parent, so it must come
        // before the move to the root.
        SplayHangingArm(node);
        node.SetParent(GameObject!.Transform);

        // Rounding noise is snapped to an even scale: (1, 1.0004, 0.9998) becomes (1, 1, 1). A
        // scale that is really uneven is kept.
        Vector3 scale = node.LocalScale;
        if (Utils.IsAbout(scale, new Vector3(scale.X), Negligible))
            node.LocalScale = new Vector3(scale.X);

        CharacterRigidbody part = node.Owner.Get<CharacterRigidbody>() ?? node.Owner.Add<CharacterRigidbody>();
        part.Assemble(this, bodyProperties, parentPart);
        // Parents are added before their children, and the first part made becomes BaseBody.
        Bodies.Add(part);
        NewBodyAdded(part);
        return part;
    }

    /// <summary>Arms modelled straight down would rub against the hips.</summary>
    void SplayHangingArm(Transform node)
    {
        if (node.Name is not ("ArmL" or "ArmR") || Quaternion.Angle(node.LocalRotation, Quaternion.Identity) >= 1)
            return;

        float splay = BeFemale ? FemaleArmSplay : MaleArmSplay;
        // Multiplying from the left turns the arm about the world's forward axis: a female ArmL
        // gets -7 degrees and ArmR 7.
        node.Rotation = Quaternion.AngleAxis(node.Name == "ArmL" ? -splay : splay, Vector3.Forward) * node.Rotation;
    }

    void HangAttachment(string name, Transform hook)
    {
        // A finished search may have found nothing; the hook then stays empty.
        if (attachmentsToLoad!.Find(attachment => attachment.Name == name)?.Template is not { } template)
            return;

        SceneObject copy = template.Copy(hook);
        copy.Name = template.Name;
        copy.SetActive(true);
        copy.Get<CharacterAttachement>()?.SetParentSlice(this);
    }

    /// <summary>Lets the parts that meet, and those that ask to, pass through each other.</summary>
    internal void IgnoreCollisionsWith(CharacterSlice? other)
    {
        if (other == null)
            return;

        if (GetConnectionToOtherSlice(other) is { IsValid: true } pair)
            CharacterRigidbody.IgnoreCollision(pair.ParentToConnectTo!, pair.BodyToAddJointTo!);

        foreach (CharacterRigidbody theirs in other.Bodies)
        {
            foreach (CharacterRigidbody mine in Bodies)
            {
                if (mine != theirs && CharacterRigidbody.ShouldIgnoreCollision(mine, theirs))
                    CharacterRigidbody.IgnoreCollision(mine, theirs);
            }
        }
    }
}
