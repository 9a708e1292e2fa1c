namespace PicturePuzzle.Desktop;

/// <summary>A picture for the window's title bar and task switcher.</summary>
/// <param name="Size">Width and height in pixels.</param>
/// <param name="Rgba">Size × size pixels, top row first, 4 bytes each (R, G, B, A), alpha not premultiplied.</param>
public sealed record WindowIcon(int Size, byte[] Rgba);
