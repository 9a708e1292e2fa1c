using PicturePuzzle.Art.Pictures.Drawing;

namespace PicturePuzzle.Art.Pictures.Scenes;

/// <summary>
/// What one level's picture shows: a place, its light and how the character stands in it.
/// <see cref="Variant"/> counts the earlier pictures of the same place, so that a place can dress itself differently each time.
/// </summary>
internal sealed record LevelPlan(Scenery Scenery, TimeOfDay Time, Season Season, int Variant, float CharacterX, bool Mirrored, bool Waving)
{
    /// <summary>Where the big props go: the half of the picture the character leaves free.</summary>
    public float FreeX => CharacterX < PicturePainter.Canvas / 2f ? PicturePainter.Canvas * 0.8f : PicturePainter.Canvas * 0.2f;
}
