using PicturePuzzle.Engine;

/// <summary>
/// Shows the done and not-done marks of one character's level buttons for a game version, and the marks of
/// the boards left unfinished where the buttons have a set of those (child 2 of their marks).
/// </summary>
public class SubLevelChecker : Component
{
    public int index;
    private bool cachedBool;

    public bool CachedBool => cachedBool;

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
            for (var k = 0; k < 4; k++)
            {
                var done = DataManager.instance?.GetData(index, i, k, gameVersion) ?? false;
                cachedBool = done;
                SetMark(marks.GetChild(1), k, done);
                SetMark(marks.GetChild(0), k, !done);
                if (marks.ChildCount > 2)
                {
                    var pieces = (k + 2) * (k + 2);
                    SetMark(marks.GetChild(2), k, SavedBoards.instance?.Has(new BoardKey(gameVersion, index, i + 1, pieces)) ?? false);
                }
            }
        }
    }

    private static void SetMark(Transform set, int k, bool active)
    {
        if (k < set.ChildCount)
        {
            set.GetChild(k).SceneObject.SetActive(active);
        }
    }
}
