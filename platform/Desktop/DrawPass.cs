namespace PicturePuzzle.Desktop;

/// <summary>How a planned quad is drawn; a change of pass draws the quads batched so far.</summary>
internal enum DrawPass
{
    /// <summary>The default shader with blending.</summary>
    Plain,

    /// <summary>A quad that covers the whole view with opaque pixels: blending off, nothing to clear under it.</summary>
    Opaque,

    /// <summary>
    /// The mask shader, from the first masked quad to the last one, so that the plain quads between them
    /// (a piece's outline) join the same batch instead of switching shaders twice a piece.
    /// </summary>
    Masking,
}
