namespace Wendlestrut.UI;

/// <summary>Hands its object to <see cref="MainButtons"/>, which shows and hides it by the rules of its name.</summary>
/// <remarks>It must be active when the scene loads: names are bound once, at the start.</remarks>
public sealed class NamedUIElement : Component
{
    public string AlternateName { get; set; } = "";
    public string UiName { get; set; } = "";

    /// <summary>How far the element slides away as it disappears.</summary>
    public Vector3 PositionalOffsetWhenDissaperaing { get; set; }

    protected override void OnCreate()
    {
        Utils.AddUnique(Stage.Game.MainButtons.NamedUIElements, this);
        UiName = AlternateName.Length > 0 ? AlternateName : Name;
    }
}
