namespace Wendlestrut.Progression;

/// <summary>Settings for packaging the game. The signing fields are filled in on the build machine, never here.</summary>
public class BuildConfig : Asset
{
    public string ProjectName { get; set; } = "BlankProject";
    public string BuildTargetDirectory { get; set; } = "Builds";
    public string PipelineProjectDirectory { get; set; } = "BlankProject";
    public string PipelineLatestDirectory { get; set; } = "BlankProject/_Latest";
    public string KeystorePass { get; set; } = "";
    public string KeyAliasName { get; set; } = "";
    public string KeyAliasPass { get; set; } = "";
}
