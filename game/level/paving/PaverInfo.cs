namespace Wendlestrut.Level;

/// <summary>Marks an authored paver: a template with a mesh, a box collider and perhaps a sound tag.</summary>
public sealed class PaverInfo : Component
{
    public bool AllowMidgroundCharacters { get; set; } = true;
    public string MissionTag { get; set; } = "";
}
