namespace Wendlestrut.Progression;

/// <summary>Settings for packaging the game. The signing fields are filled in on the build machine, never here.</summary>
public class BuildConfig : Asset
{
    public string m_projectName = "BlankProject";
    public string m_buildTargetDirectory = "Builds";
    public string m_pipelineProjectDirectory = "BlankProject";
    public string m_pipelineLatestDirectory = "BlankProject/_Latest";
    public string m_keystorePass = "";
    public string m_keyAliasName = "";
    public string m_keyAliasPass = "";
}
