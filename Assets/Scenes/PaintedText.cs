using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>
/// Lines of words in the game's painted letters, which have no space: each word is its own picture, laid out
/// with a gap. A line typed as it goes (a name being typed) is laid out a letter at a time, so that typing
/// paints no new picture for every new string. Characters the letters cannot draw are left out.
/// </summary>
public static class PaintedText
{
    /// <summary>How the line stands on the point it is placed at.</summary>
    public enum Anchor
    {
        Centre,
        Left,
    }

    /// <summary>The height of a word picture at scale 1, from its painted size.</summary>
    private static float WordHeight => WordArtLibrary.WorldSize(WordStyle.Name, "a").Y;

    private static float Gap => WordArtLibrary.WorldSize(WordStyle.Name, "o").X * 0.3f;

    /// <summary>A line of words, <paramref name="height"/> high and no wider than <paramref name="mostWidth"/>.</summary>
    public static SceneObject Line(GameEngine engine, string name, string text, Vector3 position, float height, float mostWidth, SceneObject? parent, int order, Anchor anchor = Anchor.Centre) =>
        Lay(engine, name, text, false, position, height, mostWidth, parent, order, anchor);

    /// <summary>A line laid out a letter at a time, for text that changes as it is typed.</summary>
    public static SceneObject Letters(GameEngine engine, string name, string text, Vector3 position, float height, float mostWidth, SceneObject? parent, int order) =>
        Lay(engine, name, text, true, position, height, mostWidth, parent, order, Anchor.Centre);

    private static SceneObject Lay(GameEngine engine, string name, string text, bool letterByLetter, Vector3 position, float height, float mostWidth, SceneObject? parent, int order, Anchor anchor)
    {
        var line = engine.CreateObject(name, parent);
        line.Transform.LocalPosition = position;
        var pieces = Pieces(text, letterByLetter);
        if (pieces.Count == 0)
        {
            return line;
        }

        // A picture holds room round its letters at both ends; a letter's step to the next is what a doubled
        // letter adds to a single one, and a word's is its whole width.
        var widths = new float[pieces.Count];
        var steps = new float[pieces.Count];
        for (var i = 0; i < pieces.Count; i++)
        {
            if (pieces[i] is { } piece)
            {
                widths[i] = WordArtLibrary.WorldSize(WordStyle.Name, piece).X;
                steps[i] = letterByLetter ? WordArtLibrary.WorldSize(WordStyle.Name, piece + piece).X - widths[i] : widths[i];
            }
            else
            {
                steps[i] = Gap;
            }
        }

        var total = steps.Take(pieces.Count - 1).Sum() + widths[^1];
        var scale = Math.Min(height / WordHeight, mostWidth / total);
        var x = anchor == Anchor.Centre ? -total / 2 : 0f;
        for (var i = 0; i < pieces.Count; i++)
        {
            if (pieces[i] is { } piece)
            {
                var size = WordArtLibrary.WorldSize(WordStyle.Name, piece);
                var word = SceneKit.CreateImage(engine, piece, GameArt.Word(WordStyle.Name, piece), new Vector3((x + (widths[i] / 2)) * scale, 0, 0), size * scale, line, order);
                word.RaycastTarget = false;
                WindowArt.Sharp(word.SceneObject, WordStyle.Name, piece);
            }

            x += steps[i];
        }

        return line;
    }

    /// <summary>The words (or letters) of a text, with null where a gap goes between words.</summary>
    private static List<string?> Pieces(string text, bool letterByLetter)
    {
        var pieces = new List<string?>();
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var drawn = new string([.. word.Where(c => WordArtLibrary.CanWrite(c.ToString()))]);
            if (drawn.Length == 0)
            {
                continue;
            }

            if (pieces.Count > 0)
            {
                pieces.Add(null);
            }

            if (letterByLetter)
            {
                pieces.AddRange(drawn.Select(c => (string?)c.ToString()));
            }
            else
            {
                pieces.Add(drawn);
            }
        }

        return pieces;
    }
}
