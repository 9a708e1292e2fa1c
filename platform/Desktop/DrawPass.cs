namespace PicturePuzzle.Desktop;

/// <summary>How a planned quad is drawn; a change of pass draws the quads batched so far.</summary>
internal enum DrawPass
{
    /// <summary>The default shader with blending.</summary>
    Plain,

    /// <summary>A quad that covers the whole view with opaque pixels: blending off, nothing to clear under it.</summary>
    Opaque,

    /// <summary>The mask shader, masked quads only.</summary>
    Masking,

    /// <summary>
    /// The mask shader that also draws plain quads, for masked quads and the plain quads between them when
    /// those cannot wait until after the masked ones (a piece's outline under the next piece).
    /// </summary>
    MaskingWithPlain,
}
