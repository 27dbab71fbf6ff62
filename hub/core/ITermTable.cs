namespace Wendlestrut.Hub;

/// <summary>The tables that hold the hub's texts, read in the language that the player chose.</summary>
public interface ITermTable
{
    /// <summary>The term's text in the current language, or null when the tables lack the term.</summary>
    string? Find(string term);
}
