using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Corner;

/// <summary>The question before a removal: what goes, a yes in red and a no in green, the no taking the focus first.</summary>
internal static class QuestionPage
{
    public static void Build(ParentsCorner corner, SceneObject page)
    {
        var engine = corner.Engine;
        var question = corner.Question!;
        CornerParts.Label(engine, page, question.Line, new Vector3(0, 1.3f, 0), 0.8f);
        CornerParts.Label(engine, page, question.Detail, new Vector3(0, 0.1f, 0), 0.45f);
        CornerParts.Words(engine, page, question.Yes, new Vector3(-2f, -2f, 0), question.OnYes, CornerPalette.Stop);
        var no = CornerParts.Words(engine, page, "Keep", new Vector3(2f, -2f, 0), () => corner.Show(question.Back), CornerPalette.Go);
        engine.Focus.Focus(no.SceneObject);
    }
}
