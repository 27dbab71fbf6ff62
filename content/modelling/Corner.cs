namespace Wendlestrut.Content.Modelling;

/// <summary>One corner of a model's triangle. The finish is how much it glows, and how much it is a window.</summary>
public readonly record struct Corner(Vector3 Position, Vector3 Normal, Colour Colour, Vector2 Finish = default);
