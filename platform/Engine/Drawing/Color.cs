namespace PicturePuzzle.Engine;

/// <summary>A colour of four float channels in [0, 1], as renderers and images carry it.</summary>
public readonly record struct Color(float R, float G, float B, float A)
{
    /// <summary>Opaque white: the tint that leaves a sprite as it is.</summary>
    public static readonly Color White = new(1, 1, 1, 1);
    /// <summary>Opaque black.</summary>
    public static readonly Color Black = new(0, 0, 0, 1);
    /// <summary>Fully transparent.</summary>
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>The same colour with another alpha.</summary>
    public Color WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>Channel-wise product, used to tint one colour by another.</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
