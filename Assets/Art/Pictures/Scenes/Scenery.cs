using PicturePuzzle.Art.Pictures.Drawing;

namespace PicturePuzzle.Art.Pictures.Scenes;

/// <summary>One kind of place. It paints what lies behind the character and what stands in front of it.</summary>
internal abstract class Scenery
{
    public abstract Stage StageFor(LevelPlan plan);

    public abstract void PaintBehind(SceneContext scene);

    public virtual void PaintInFront(SceneContext scene)
    {
    }
}
