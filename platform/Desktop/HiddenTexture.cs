using PicturePuzzle.Engine;

namespace PicturePuzzle.Desktop;

/// <summary>A texture a frame draws behind its cover, and the screen pixels per texture pixel it is drawn at there.</summary>
internal readonly record struct HiddenTexture(Texture Texture, float ShownScale);
