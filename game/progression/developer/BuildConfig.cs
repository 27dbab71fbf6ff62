namespace Wendlestrut.Progression;

/// <summary>Settings for packaging the game. The signing fields are filled in on the build machine, never here.</summary>
public class BuildConfig : Asset
{
    public string ProjectName = "BlankProject";
    public string BuildTargetDirectory = "Builds";
    public string PipelineProjectDirectory = "BlankProject";
    public string PipelineLatestDirectory = "BlankProject/_Latest";
    public string KeystorePass = "";
    public string KeyAliasName = "";
    public string KeyAliasPass = "";
}
