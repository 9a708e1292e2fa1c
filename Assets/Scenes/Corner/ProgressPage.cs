/*
 * Draws a grid of characters by levels for one profile, with a mark for each difficulty, and
 * totals what it draws. Build reads the progress table and the unfinished boards from the
 * profile's folder, then goes through every puzzle once, passing each to Mark and adding to the
 * totals in the same pass, so the line at the foot agrees with the marks. The version kept on the
 * corner picks both the progress entries and the boards, and the version button flips it and
 * rebuilds. The page only reads progress.
 */
using System.Globalization;
using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes.Menu;
using PicturePuzzle.Scripts.Profiles;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Scenes.Corner;

/// <summary>
/// A profile's progress at a glance, for one game version at a time: every character's five pictures, a column
/// each, with a mark per piece count (done or not, as the level cards show them) and the small mark of a board
/// left unfinished; a line under them counts both.
/// </summary>
internal static class ProgressPage
{
    private const float ColumnSpacing = 1.62f;
    private const float TopRowY = 0.6f;
    private const float RowSpacing = 1.1f;
    private const float ThumbnailSide = 0.78f;
    private const float MarkSide = 0.34f;
    private const float MarkSpacing = 0.35f;

    public static void Build(ParentsCorner corner, SceneObject page)
    {
        var engine = corner.Engine;
        var profile = corner.SelectedProfile;
        CornerParts.Profiles(corner, page);
        var art = corner.Version == 0 ? UiArt.VersionJigsawButton : UiArt.VersionTurningButton;
        CornerParts.Round(engine, page, "Game Version", art, new Vector3(7.6f, CornerLayout.ProfilesY, 0), () =>
        {
            // The version is 0 for the jigsaw or 1 for the turning tiles, so subtracting from 1
            // swaps them.
            corner.Version = 1 - corner.Version;
            corner.Rebuild();
        }, 1.2f);

        var folder = ProfileInPlay.FolderOf(engine, profile);
        // A profile without a folder has nothing saved: it gets the default table here and no
        // boards below.
        var data = folder == null ? DefaultProgressTable.Build() : ProgressFile.Read(ProgressFile.PathIn(folder)).Data;
        var boards = folder == null ? [] : SavedBoardsFile.Read(SavedBoardsFile.PathIn(folder)).Boards;
        var done = 0;
        var unfinished = 0;
        for (var character = 0; character < PuzzleTable.CharacterCount; character++)
        {
            // Levels count from 1 in thumbnails and board keys, but from 0 in the progress table
            // and the row positions, hence the level - 1 in those two.
            for (var level = 1; level <= PuzzleTable.LevelCount; level++)
            {
                // Columns are centred on 0 and rows go down from the top: level 1 is at 0.6 and
                // level 3 at 0.6 - 2.2 = -1.6.
                var at = new Vector3((character - ((PuzzleTable.CharacterCount - 1) / 2f)) * ColumnSpacing, TopRowY - ((level - 1) * RowSpacing), 0);
                CornerParts.Picture(engine, page, $"Level {character} {level}", corner.Thumbnail(profile, character, level), at + new Vector3(0, 0.17f, 0), ThumbnailSide);
                for (var k = 0; k < DefaultProgressTable.DifficultyCount; k++)
                {
                    var isDone = ProgressRecord.GetData(data, character, level - 1, k, corner.Version);
                    // Boards are keyed by the piece count itself, while progress uses the
                    // difficulty's index, so PieceCounts must have an entry for each difficulty.
                    var inProgress = boards.ContainsKey(new BoardKey(corner.Version, character, level, PuzzleTable.PieceCounts[k]));
                    // The two totals are independent: a puzzle done before and now begun again
                    // counts in both.
                    done += isDone ? 1 : 0;
                    unfinished += inProgress ? 1 : 0;
                    Mark(engine, page, isDone, inProgress, k, at + new Vector3((k - ((DefaultProgressTable.DifficultyCount - 1) / 2f)) * MarkSpacing, -0.42f, 0));
                }
            }
        }

        var puzzles = PuzzleTable.CharacterCount * PuzzleTable.LevelCount * DefaultProgressTable.DifficultyCount;
        var game = corner.Version == 0 ? "jigsaw" : "turning tiles";
        CornerParts.Label(engine, page, string.Create(CultureInfo.InvariantCulture, $"{done} of {puzzles} {game} puzzles done, {unfinished} left unfinished."), new Vector3(0, -4.62f, 0), 0.4f);
    }

    private static void Mark(GameEngine engine, SceneObject page, bool done, bool inProgress, int k, Vector3 at)
    {
        var art = done ? MenuLevelGroups.DoneMarks[k] : MenuLevelGroups.NotDoneMarks[k];
        var mark = SceneKit.CreateImage(engine, $"Mark {k}", GameArt.Ui(art), at, new Vector2(MarkSide), page, CornerLayout.ContentOrder + 1);
        // Lets presses pass through the mark, which is only for show.
        mark.RaycastTarget = false;
        if (inProgress)
        {
            // The small mark sits about 0.12 up and right of the centre, at 0.6 of the size, one
            // sorting step higher so that it is drawn over the larger one.
            var small = SceneKit.CreateImage(engine, "In Progress", GameArt.Ui(UiArt.InProgressMark), at + new Vector3(MarkSide * 0.35f, MarkSide * 0.35f, 0), new Vector2(MarkSide * 0.6f), page, CornerLayout.ContentOrder + 2);
            small.RaycastTarget = false;
        }
    }
}
