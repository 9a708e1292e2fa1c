using System.Globalization;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Naming;
using PicturePuzzle.Scripts.Progress;
using PicturePuzzle.Scripts.Settings;

/// <summary>
/// Shows the done and not-done marks of one character's level buttons for a game version, each for the picture the
/// level shows now (a player's own picture has marks of its own), the one mark of the larger sizes that fills as
/// they are done (child 3 of the marks, while any larger size is offered), and the marks of the boards left
/// unfinished where the buttons have a place for those (child 2 of their marks).
/// </summary>
[PinnedName(PinnedBy.Design)]
public class SubLevelChecker : Component
{
    public int index;

    /// <summary>The small mark of a board left unfinished; its local position is its offset from the done mark it goes beside.</summary>
    public SceneObject? inProgressMark;

    /// <summary>The larger sizes' mark with none, one, two, three and all four of them done.</summary>
    public Sprite?[] largerMarks = [];

    /// <summary>The piece counts of the one larger mark: those the save file has no flag for.</summary>
    public static IEnumerable<int> LargerCounts => PuzzleTable.PieceCounts.Skip(DefaultProgressTable.DifficultyCount);

    public void SetPropertiesForGameVersion(int gameVersion)
    {
        var offered = PlaySettings.Of(Engine).OfferedPieceCounts;
        var buttons = Transform.ChildCount;
        for (var i = 0; i < buttons; i++)
        {
            var button = Transform.GetChild(i);
            if (button.ChildCount == 0 || button.GetChild(0).ChildCount < 2)
            {
                continue;
            }

            var marks = button.GetChild(0);
            var picture = Engine.Resources.Fingerprint(PuzzleTable.PicturePath(index, i + 1));
            for (var k = 0; k < DefaultProgressTable.DifficultyCount; k++)
            {
                var key = new BoardKey(gameVersion, index, i + 1, PuzzleTable.PieceCounts[k]);
                var done = DataManager.instance?.IsDone(key, picture) ?? false;
                SetMark(marks.GetChild(1), k, done);
                SetMark(marks.GetChild(0), k, !done);
                ShowInProgress(marks, k, SavedBoards.instance?.Has(key) ?? false, inProgressMark);
            }

            var larger = LargerCounts.Select(pieces => new BoardKey(gameVersion, index, i + 1, pieces)).ToArray();
            var shown = larger.Any(key => offered.Contains(key.Pieces));
            ShowLarger(marks, shown ? larger.Count(key => DataManager.instance?.IsDone(key, picture) ?? false) : null, largerMarks);
            ShowInProgress(marks, DefaultProgressTable.DifficultyCount, shown && larger.Any(key => SavedBoards.instance?.Has(key) ?? false), inProgressMark);
        }
    }

    /// <summary>
    /// Shows the larger sizes' mark of a level card filled for <paramref name="done"/> of them, or hides it (null).
    /// The mark is child 3 of the marks; cards without one are left alone.
    /// </summary>
    public static void ShowLarger(Transform marks, int? done, Sprite?[] sprites)
    {
        ArgumentNullException.ThrowIfNull(marks);
        ArgumentNullException.ThrowIfNull(sprites);
        if (marks.ChildCount < 4)
        {
            return;
        }

        var mark = marks.GetChild(3).SceneObject;
        mark.SetActive(done != null);
        if (done is { } count && sprites.Length > 0 && mark.GetComponent<UiImage>() is { } image)
        {
            image.Sprite = sprites[Math.Clamp(count, 0, sprites.Length - 1)];
        }
    }

    /// <summary>
    /// Shows or hides the in-progress mark of piece-count index k in a level card's marks (the index after the
    /// last of the four marks stands for the larger sizes' mark). A mark is made from the template the first time
    /// it is shown, so that cards without a board left unfinished hold none.
    /// </summary>
    public static void ShowInProgress(Transform marks, int k, bool shown, SceneObject? template)
    {
        ArgumentNullException.ThrowIfNull(marks);
        if (marks.ChildCount < 3 || Anchor(marks, k) is not { } anchor)
        {
            return;
        }

        var holder = marks.GetChild(2);
        var name = InProgressName(k);
        var mark = holder.Find(name)?.SceneObject;
        if (mark == null)
        {
            if (!shown || template == null)
            {
                return;
            }

            mark = marks.SceneObject.Engine.Instantiate(template);
            mark.Name = name;
            mark.Transform.SetParent(holder, keepWorldPose: false);
            mark.Transform.LocalPosition = anchor.LocalPosition + template.Transform.LocalPosition;
        }

        mark.SetActive(shown);
    }

    /// <summary>Whether a level card's marks show piece-count index k in progress.</summary>
    public static bool ShowsInProgress(Transform marks, int k)
    {
        ArgumentNullException.ThrowIfNull(marks);
        return marks.ChildCount > 2 && marks.GetChild(2).Find(InProgressName(k)) is { SceneObject.ActiveSelf: true };
    }

    // The mark an in-progress mark goes beside: done mark k, or for the index after them the larger sizes' mark.
    private static Transform? Anchor(Transform marks, int k)
    {
        var done = marks.GetChild(1);
        if (k < done.ChildCount)
        {
            return done.GetChild(k);
        }

        return k == done.ChildCount && marks.ChildCount > 3 ? marks.GetChild(3) : null;
    }

    private static string InProgressName(int k) => string.Create(CultureInfo.InvariantCulture, $"Mark {k}");

    private static void SetMark(Transform set, int k, bool active)
    {
        if (k < set.ChildCount)
        {
            set.GetChild(k).SceneObject.SetActive(active);
        }
    }
}
