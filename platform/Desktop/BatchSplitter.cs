using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Desktop;

/// <summary>
/// Decides, quad by quad, where the renderer has to draw what it has batched: at a change of pass, around
/// the opaque quad, and before a masked quad that needs other mask shader settings than the one before it.
/// Within a batch a change of texture costs one more draw call, no more. The renderer and the draw call
/// count both follow it, so the count is what the window does.
/// </summary>
internal struct BatchSplitter
{
    private bool started;
    private DrawPass pass;
    private Texture? texture;
    private Texture? picture;
    private Vector4 pictureRect;
    private Vector4 maskRect;

    /// <summary>What changes before the quad is added.</summary>
    public BatchStep Next(in PlannedQuad quad)
    {
        var newBatch = !started || quad.Pass != pass || quad.Pass == DrawPass.Opaque;
        var newSettings = quad.Masked && quad.Pass is DrawPass.Masking or DrawPass.MaskingWithPlain
            && (newBatch || quad.Picture != picture || quad.PictureRect != pictureRect || quad.MaskRect != maskRect);
        newBatch |= newSettings;
        var newDrawCall = newBatch || quad.Texture != texture;

        started = true;
        pass = quad.Pass;
        texture = quad.Texture;
        if (newSettings)
        {
            picture = quad.Picture;
            pictureRect = quad.PictureRect;
            maskRect = quad.MaskRect;
        }

        return new BatchStep(newBatch, newSettings, newDrawCall);
    }

    /// <summary>How many batches and draw calls the plan's quads take.</summary>
    public static (int Batches, int DrawCalls) Count(IReadOnlyList<PlannedQuad> quads)
    {
        var splitter = default(BatchSplitter);
        var batches = 0;
        var drawCalls = 0;
        for (var i = 0; i < quads.Count; i++)
        {
            var step = splitter.Next(quads[i]);
            batches += step.NewBatch ? 1 : 0;
            drawCalls += step.NewDrawCall ? 1 : 0;
        }

        return (batches, drawCalls);
    }
}
