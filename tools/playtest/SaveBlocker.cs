namespace Wendlestrut.Playtest;

/// <summary>
/// Stands a folder where the saved values are drafted, which stops every write as a full or read-only data folder
/// would, even for a user whom permissions don't stop.
/// </summary>
public sealed class SaveBlocker : IDisposable
{
    readonly DirectoryInfo obstacle;

    SaveBlocker(DirectoryInfo obstacle) => this.obstacle = obstacle;

    public static SaveBlocker Block(string dataFolder)
    {
        string draft = Path.Combine(dataFolder, "preferences.draft.json");
        // A write in progress holds the draft for a moment.
        while (true)
        {
            try
            {
                File.Delete(draft);
                return new SaveBlocker(Directory.CreateDirectory(draft));
            }
            catch (IOException)
            {
                Thread.Sleep(10);
            }
        }
    }

    public void Dispose() => obstacle.Delete();
}
