namespace Wendlestrut.Engine;

/// <summary>
/// Marks what belongs to a whole running game or to the program, not to one object tree: copying a template points the
/// copy at the same one, as it does for assets, rather than cloning the game, or a font every label shares, with it.
/// </summary>
public interface IShared;
