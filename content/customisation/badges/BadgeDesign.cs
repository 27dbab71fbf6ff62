namespace Wendlestrut.Content.Customisation;

/// <summary>
/// A badge as it is drawn: within a circle of radius 1, x to the right as one looks at it, z towards the viewer.
/// </summary>
/// <param name="Face">What stays still.</param>
/// <param name="Spinner">What turns about the badge's middle, if anything.</param>
/// <param name="Spin">Degrees a second.</param>
/// <param name="SpinsWithCollection">Whether it turns faster as the player's collection grows.</param>
record BadgeDesign(Model Face, Model? Spinner = null, Vector3 Spin = default, bool SpinsWithCollection = false)
{
    /// <summary>The radius of a badge on the chest.</summary>
    public const float Radius = 0.11f;

    /// <summary>Keeps the back of a rounded badge out of the shirt.</summary>
    const float StandOff = 0.15f;

    public static implicit operator BadgeDesign(Model face) => new(face);

    public SceneObject ToTemplate(string name)
    {
        var badge = SceneObject.Template(name);
        Vector3 middle = Vector3.Forward * (StandOff * Radius);
        badge.AddModel("Face", Pinned(Face), middle);
        if (Spinner is null)
            return badge;

        var control = badge.AddModel("Spinner", Pinned(Spinner), middle).Add<CharacterBadgeControl>();
        control.Speed = Spin;
        control.ControlType = SpinsWithCollection ? BadgeControlType.RotateWithCollection : BadgeControlType.Rotate;
        return badge;
    }

    // A chest faces +z, so whoever looks at it has +x on their left.
    static Model Pinned(Model drawing) => drawing.Stretched(-Radius, Radius, Radius);
}
