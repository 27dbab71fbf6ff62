namespace Wendlestrut.Engine;

/// <summary>The outline of an image.</summary>
public enum ImageShape
{
    /// <summary>Square corners.</summary>
    Rectangle,

    /// <summary>Corners rounded by the image's corner radius.</summary>
    Rounded,
}

/// <summary>How an image shows only part of itself.</summary>
public enum FillMethod
{
    /// <summary>A sweep clockwise from the top.</summary>
    Radial360,

    /// <summary>From the left edge rightwards.</summary>
    Horizontal,

    /// <summary>From the bottom edge upwards.</summary>
    Vertical,
}

/// <summary>A soft shadow drawn under an image: how far it falls, how far its edge fades out, and its colour.</summary>
public readonly record struct ImageShadow(Vector2 Offset, float Blur, Colour Colour)
{
    /// <summary>Whether there is a shadow to draw.</summary>
    public bool IsOn => Colour.A > 0;
}

/// <summary>A line drawn just inside an image's edge: its width in canvas units and its colour.</summary>
public readonly record struct ImageOutline(float Width, Colour Colour)
{
    /// <summary>Whether there is a line to draw.</summary>
    public bool IsOn => Width > 0 && Colour.A > 0;
}
