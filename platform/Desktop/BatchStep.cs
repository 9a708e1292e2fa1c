namespace PicturePuzzle.Desktop;

/// <summary>What the renderer does before adding a quad.</summary>
/// <param name="NewBatch">Draw what is batched and begin the quad's pass.</param>
/// <param name="NewSettings">Give the mask shader the quad's sprite and texture rectangles.</param>
/// <param name="NewDrawCall">The quad begins a draw call: a new batch or another texture.</param>
internal readonly record struct BatchStep(bool NewBatch, bool NewSettings, bool NewDrawCall);
