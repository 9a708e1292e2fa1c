using System.Numerics;
using PicturePuzzle.Art.Pictures;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Menu;
using PicturePuzzle.Scripts.Profiles;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Scenes.Menu;

/// <summary>
/// A picture file dropped onto a level card while the level page is on show becomes that level's own picture:
/// it is checked, copied into the folder of the profile in play and shown on the card at once, with the marks of
/// its own (none yet). A file that is no picture shows
/// a short hint where it was dropped and stores nothing; a drop beside the cards picks nothing.
/// </summary>
public sealed class LevelPictureDrop : Component
{
    /// <summary>How long the "not a picture" hint stays.</summary>
    public const float HintSeconds = 2.5f;

    // The bubble keeps this far inside the view's edges.
    private const float HintMargin = 0.2f;

    /// <summary>The level groups: child j belongs to character j, its child 1 holds the level cards.</summary>
    public SceneObject? Levels;

    /// <summary>The "not a picture" hint, switched off while it is not on show.</summary>
    public UiImage? Hint;

    private double hintShownAt = double.NegativeInfinity;

    protected override void OnUpdate()
    {
        if (Hint != null && Hint.SceneObject.ActiveSelf && Time.RealNow - hintShownAt >= HintSeconds)
        {
            Hint.SceneObject.SetActive(false);
        }

        var files = Engine.Input.DroppedFiles;
        if (files.Count == 0)
        {
            return;
        }

        var world = Engine.Input.WorldPosition;
        var level = LevelUnder(new Vector2(world.X, world.Y));
        if (level == null)
        {
            Log($"dropped file '{files[0]}' not used: it did not land on a level card");
            return;
        }

        // One card holds one picture: the first file is the one it takes.
        if (files.Count > 1)
        {
            Log($"{files.Count} files dropped at once; level {level.Value.Level} takes the first, '{files[0]}'");
        }

        Take(files[0], mainMenu.currentLevelIndex, level.Value.Level, level.Value.Thumbnail, world);
    }

    /// <summary>The level card under a world point on the level page on show, with the image of its picture.</summary>
    private (int Level, LevelThumbnail? Thumbnail)? LevelUnder(Vector2 point)
    {
        var character = mainMenu.currentLevelIndex;
        if (mainMenu.menuIndex != MenuStep.Level || Levels == null || character < 0 || character >= Levels.Transform.ChildCount)
        {
            return null;
        }

        var cards = Levels.Transform.GetChild(character).GetChild(1);
        for (var i = 0; i < cards.ChildCount; i++)
        {
            var card = cards.GetChild(i).SceneObject;
            if (card.ActiveInHierarchy && card.GetComponent<UiImage>() is { } image && image.Contains(point))
            {
                return (i + 1, MenuLevelGroups.ThumbnailOf(card.Transform));
            }
        }

        return null;
    }

    private void Take(string file, int character, int level, LevelThumbnail? thumbnail, Vector3 dropPoint)
    {
        if (ProfileInPlay.Of(Engine).Folder is not { } dataFolder)
        {
            Log($"dropped file '{file}' not used: the game has no data folder");
            return;
        }

        try
        {
            var stored = new OwnPictures(dataFolder).Add(character, level, file);
            Log($"own picture for character {character} level {level} copied from '{file}' to '{stored}'");
        }
        catch (InvalidDataException problem)
        {
            Log($"dropped file '{file}' is not a picture ({problem.Message}); nothing stored");
            ShowHint(dropPoint);
            return;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Log($"dropped file '{file}' could not be stored as an own picture: {problem.Message}");
            return;
        }

        // The board reads the picture through the resource folder, which must not answer with the old one.
        Engine.Resources.Forget(PuzzleTable.PicturePath(character, level));
        if (thumbnail != null)
        {
            thumbnail.Picture = GameContent.Thumbnail(Engine, character, level);
        }

        // The new picture has marks of its own, none yet.
        Levels?.Transform.GetChild(character).GetChild(1).SceneObject.GetComponent<SubLevelChecker>()?.SetPropertiesForGameVersion(mainMenu.gameVersion);
    }

    private void ShowHint(Vector3 dropPoint)
    {
        if (Hint == null)
        {
            return;
        }

        var half = (Hint.Size / 2) + new Vector2(HintMargin);
        var camera = Engine.MainCamera;
        var height = camera?.OrthographicSize ?? 5f;
        var view = new Vector2(height * Camera.Aspect, height);
        var x = Math.Clamp(dropPoint.X, -view.X + half.X, view.X - half.X);
        var y = Math.Clamp(dropPoint.Y + half.Y, -view.Y + half.Y, view.Y - half.Y);
        Hint.Transform.Position = new Vector3(x, y, 0);
        Hint.SceneObject.SetActive(true);
        hintShownAt = Time.RealNow;
    }
}
