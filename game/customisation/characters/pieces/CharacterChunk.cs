namespace Wendlestrut.Customisation;

/// <summary>An asset kind from before slices. It holds nothing.</summary>
public class CharacterChunk : Asset;
