namespace Wendlestrut.Core;

/// <summary>
/// Counts the reloads of a game's save: a value cached in an earlier generation is read again. Kept apart from the
/// inventory itself, which need not have been made for saved values to be read.
/// </summary>
public sealed class SaveGeneration
{
    public int Id { get; set; } = 1;
}
