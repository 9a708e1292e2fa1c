using System.Globalization;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Naming;
using PicturePuzzle.Scripts.Progress;

/// <summary>
/// Shows the done and not-done marks of one character's level buttons for a game version, and the marks of
/// the boards left unfinished where the buttons have a place for those (child 2 of their marks).
/// </summary>
[PinnedName(PinnedBy.Design)]
public class SubLevelChecker : Component
{
    public int index;

    /// <summary>The small mark of a board left unfinished; its local position is its offset from the done mark it goes beside.</summary>
    public SceneObject? inProgressMark;

    public void SetPropertiesForGameVersion(int gameVersion)
    {
        var buttons = Transform.ChildCount;
        for (var i = 0; i < buttons; i++)
        {
            var button = Transform.GetChild(i);
            if (button.ChildCount == 0 || button.GetChild(0).ChildCount < 2)
            {
                continue;
            }

            var marks = button.GetChild(0);
            for (var k = 0; k < DefaultProgressTable.DifficultyCount; k++)
            {
                var done = DataManager.instance?.GetData(index, i, k, gameVersion) ?? false;
                SetMark(marks.GetChild(1), k, done);
                SetMark(marks.GetChild(0), k, !done);
                var pieces = PuzzleTable.PieceCounts[k];
                ShowInProgress(marks, k, SavedBoards.instance?.Has(new BoardKey(gameVersion, index, i + 1, pieces)) ?? false, inProgressMark);
            }
        }
    }

    /// <summary>
    /// Shows or hides the in-progress mark of piece-count index k in a level card's marks. A mark is made from
    /// the template the first time it is shown, so that cards without a board left unfinished hold none.
    /// </summary>
    public static void ShowInProgress(Transform marks, int k, bool shown, SceneObject? template)
    {
        ArgumentNullException.ThrowIfNull(marks);
        if (marks.ChildCount < 3 || k >= marks.GetChild(1).ChildCount)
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
            mark.Transform.LocalPosition = marks.GetChild(1).GetChild(k).LocalPosition + template.Transform.LocalPosition;
        }

        mark.SetActive(shown);
    }

    /// <summary>Whether a level card's marks show piece-count index k in progress.</summary>
    public static bool ShowsInProgress(Transform marks, int k)
    {
        ArgumentNullException.ThrowIfNull(marks);
        return marks.ChildCount > 2 && marks.GetChild(2).Find(InProgressName(k)) is { SceneObject.ActiveSelf: true };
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
