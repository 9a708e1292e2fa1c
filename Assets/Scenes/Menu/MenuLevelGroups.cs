using System.Numerics;
using PicturePuzzle.Art.Pictures;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Menu;
using PicturePuzzle.Scripts.Progress;
using PicturePuzzle.Scripts.Utility;

namespace PicturePuzzle.Scenes.Menu;

/// <summary>
/// Step 3: one level group per character (child j for character j): a header (child 0) and the level
/// buttons (child 1, with the group's SubLevelChecker). Each button's child 0 holds the not-done marks
/// (child 0), the done marks (child 1) and the marks of boards left unfinished (child 2), one per piece count of
/// the save file, and the one mark of the larger sizes (child 3).
/// </summary>
internal static class MenuLevelGroups
{
    internal static readonly UiArt[] DoneMarks = [UiArt.DoneMark4, UiArt.DoneMark9, UiArt.DoneMark16, UiArt.DoneMark25];
    internal static readonly UiArt[] NotDoneMarks = [UiArt.NotDoneMark4, UiArt.NotDoneMark9, UiArt.NotDoneMark16, UiArt.NotDoneMark25];

    /// <summary>The object under a level group that holds its level cards.</summary>
    public const string CardsName = "Level Buttons";

    private const string ThumbnailName = "Thumbnail";

    public static void Build(GameEngine engine, mainMenu menu, MenuStepGate gate)
    {
        var levels = engine.CreateObject("Levels");
        menu.levels = levels;
        var checkers = new SubLevelChecker[PuzzleTable.CharacterCount];
        var inProgress = InProgressTemplate(engine);
        for (var character = 0; character < PuzzleTable.CharacterCount; character++)
        {
            var group = engine.CreateObject($"Level Group {character}", levels);
            group.SetActive(false);
            Header(engine, group, character);
            var buttons = engine.CreateObject(CardsName, group);
            buttons.Transform.LocalPosition = new Vector3(0, MenuLayout.LevelButtonsY, 0);
            var checker = buttons.AddComponent<SubLevelChecker>();
            checker.index = character;
            checker.inProgressMark = inProgress;
            checker.largerMarks = LargerMarks();
            checkers[character] = checker;
            for (var level = 1; level <= PuzzleTable.LevelCount; level++)
            {
                LevelButton(engine, menu, gate, buttons, character, level);
            }
        }

        menu.subLevelCheckers = checkers;
    }

    private static void Header(GameEngine engine, SceneObject group, int character)
    {
        var header = MenuParts.Image(engine, "Header", UiArt.CharacterPanel, MenuLayout.LevelHeaderPosition, group);
        header.RaycastTarget = false;
        HiddenByScale.Hide(header.SceneObject, MenuLayout.LevelHeaderSize);
        var window = GameArt.Size(UiArt.CharacterPanel).X * 0.84f;
        var portrait = SceneKit.CreateImage(engine, "Portrait", GameArt.Portrait(character), new Vector3(0, 0.44f, 0), new Vector2(window), header.SceneObject, MenuLayout.ContentOrder);
        portrait.RaycastTarget = false;
        CharacterName.Add(engine, header.SceneObject, character);
    }

    private static void LevelButton(GameEngine engine, mainMenu menu, MenuStepGate gate, SceneObject buttons, int character, int level)
    {
        var x = (level - 1 - ((PuzzleTable.LevelCount - 1) / 2f)) * MenuLayout.LevelSpacing;
        var button = MenuParts.Button(engine, $"Level {level}", UiArt.LevelPanel, new Vector3(x, 0, 0), gate.Guard(MenuStep.Level, () => menu.loadScene(level)), buttons);
        HiddenByScale.Hide(button.SceneObject, 1f);

        Marks(engine, button.SceneObject);
        Thumbnail(engine, button.SceneObject, GameContent.Thumbnail(engine, character, level));
    }

    /// <summary>Shows every level card's picture as the profile in play has it, after another profile was chosen.</summary>
    public static void RefreshPictures(GameEngine engine, mainMenu menu)
    {
        if (menu.levels == null)
        {
            return;
        }

        for (var character = 0; character < menu.levels.Transform.ChildCount; character++)
        {
            var cards = menu.levels.Transform.GetChild(character).Find(CardsName);
            for (var i = 0; cards != null && i < cards.ChildCount; i++)
            {
                if (ThumbnailOf(cards.GetChild(i)) is { } thumbnail)
                {
                    thumbnail.Picture = GameContent.Thumbnail(engine, character, i + 1);
                }
            }
        }
    }

    /// <summary>
    /// A level card's marks: child 0 the not-done set, child 1 the done set, one mark per piece count of the save
    /// file, child 2 the place of the small in-progress marks, made on the shoulder of a mark when needed, and
    /// child 3 the larger sizes' mark, a sticker on the card's top right corner, out of the way of the four.
    /// </summary>
    public static SceneObject Marks(GameEngine engine, SceneObject card)
    {
        var marks = engine.CreateObject("Marks", card);
        MarkSet(engine, marks, "Not Done", NotDoneMarks, active: true);
        MarkSet(engine, marks, "Done", DoneMarks, active: false);
        engine.CreateObject("In Progress", marks);
        var larger = MenuParts.Image(engine, "Larger", UiArt.LargerMark0, MenuLayout.LargerMarkPosition, marks, MenuLayout.ContentOrder + 1, MenuLayout.LargerMarkScale);
        larger.RaycastTarget = false;
        larger.SceneObject.SetActive(false);
        return marks;
    }

    /// <summary>The larger sizes' mark with none to all four of them done.</summary>
    public static Sprite?[] LargerMarks() => [.. Enumerable.Range(0, 5).Select(done => (Sprite?)GameArt.Ui(PieceCountArt.LargerMark(done)))];

    /// <summary>The picture in a level card's window, or null for a card without one.</summary>
    public static LevelThumbnail? ThumbnailOf(Transform card) => card.Find(ThumbnailName)?.SceneObject.GetComponent<LevelThumbnail>();

    /// <summary>The picture in a level card's window, shown once it is painted; none yet for a card that waits for its level.</summary>
    public static LevelThumbnail Thumbnail(GameEngine engine, SceneObject card, Sprite? picture)
    {
        var image = SceneKit.CreateImage(engine, ThumbnailName, null, MenuLayout.LevelWindowOffset, new Vector2(MenuLayout.LevelWindowSize), card, MenuLayout.ContentOrder);
        image.RaycastTarget = false;
        image.Enabled = false;
        var thumbnail = image.SceneObject.AddComponent<LevelThumbnail>();
        thumbnail.Picture = picture;
        return thumbnail;
    }

    /// <summary>The small in-progress mark, made on a card only where a board is left unfinished: at its place beside a done mark.</summary>
    public static SceneObject InProgressTemplate(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var template = engine.CreateTemplate("In Progress Mark");
        template.Transform.LocalPosition = new Vector3(MenuLayout.InProgressOffset, MenuLayout.InProgressOffset, 0);
        var image = template.AddComponent<UiImage>();
        image.Sprite = GameArt.Ui(UiArt.InProgressMark);
        image.Size = GameArt.Size(UiArt.InProgressMark) * MenuLayout.InProgressScale;
        image.SortingOrder = MenuLayout.ContentOrder + 1;
        image.RaycastTarget = false;
        return template;
    }

    private static void MarkSet(GameEngine engine, SceneObject marks, string name, UiArt[] art, bool active)
    {
        var set = engine.CreateObject(name, marks);
        for (var k = 0; k < art.Length; k++)
        {
            var x = (k - 1.5f) * MenuLayout.MarkSpacing;
            var mark = MenuParts.Image(engine, $"Mark {k}", art[k], new Vector3(x, MenuLayout.MarksY, 0), set, sizeFactor: MenuLayout.MarkScale);
            mark.RaycastTarget = false;
            mark.SceneObject.SetActive(active);
        }
    }
}
