using System.Numerics;
using PicturePuzzle.Art.Pictures;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Game.Tests.Menu;

/// <summary>What the menu writes and shows in turn: the characters' names on their cards, and one logo at a time.</summary>
[Collection("Game")]
public class MenuWordsTests
{
    /// <summary>The ribbon of a character card, in the card's own units: below its picture window, inside its edges.</summary>
    private const float RibbonTop = -1.25f;
    private const float RibbonBottom = -1.85f;
    private const float RibbonHalfWidth = 1.35f;

    [Fact]
    public void Every_character_card_and_level_header_carries_the_characters_name_on_its_ribbon()
    {
        using var game = HeadlessGame.Start(GameScene.Menu);
        var menu = game.Host.Get("Menu Controller").GetComponent<mainMenu>()!;

        for (var character = 0; character < PuzzleTable.CharacterCount; character++)
        {
            var header = menu.levels!.Transform.GetChild(character).GetChild(0);
            foreach (var card in new[] { menu.chars[character].Transform, header })
            {
                var name = card.Find("Name")!.SceneObject.GetComponent<UiImage>()!;
                Assert.Equal("word/Name/" + PictureLibrary.GetCharacterName(character), name.Sprite!.Texture.Name);
                var place = name.Transform.LocalPosition;
                Assert.InRange(place.Y + (name.Size.Y / 2), RibbonBottom, RibbonTop + 0.1f);
                Assert.InRange(place.Y - (name.Size.Y / 2), RibbonBottom - 0.1f, RibbonTop);
                Assert.InRange(Math.Abs(place.X) + (name.Size.X / 2), 0.5f, RibbonHalfWidth);
            }
        }
    }

    /// <summary>
    /// "Elephant" filled its ribbon to the round ends and the descenders of "Penguin" and "Dragon" touched its rim:
    /// every name's word lies inside its ribbon with room above, below and at both round ends.
    /// </summary>
    [Fact]
    public void Every_name_has_room_on_every_side_of_its_ribbon()
    {
        using var game = HeadlessGame.Start(GameScene.Menu);
        var menu = game.Host.Get("Menu Controller").GetComponent<mainMenu>()!;
        var (centre, ribbon) = UiArtLibrary.CharacterRibbon();
        var radius = ribbon.Y / 2;
        var room = ribbon.Y * 0.05f;

        for (var character = 0; character < PuzzleTable.CharacterCount; character++)
        {
            var name = menu.chars[character].Transform.Find("Name")!.SceneObject.GetComponent<UiImage>()!;
            var (low, high) = Ink(name.Sprite!.Texture);
            var place = new Vector2(name.Transform.LocalPosition.X, name.Transform.LocalPosition.Y) - (name.Size / 2);
            var corners = new[] { place + (low * name.Size), place + (high * name.Size) }.Select(corner => corner - centre).ToList();
            Assert.All(corners, corner => Assert.InRange(Math.Abs(corner.Y), 0, radius - room));

            // The ink's far corners, measured from the middle of the ribbon's round end on their side.
            foreach (var corner in corners.SelectMany(x => corners.Select(y => new Vector2(MathF.Abs(x.X) - ((ribbon.X / 2) - radius), y.Y))))
            {
                Assert.True(corner.X <= 0 || corner.Length() <= radius - room, $"{PictureLibrary.GetCharacterName(character)} reaches into the ribbon's round end");
            }
        }
    }

    /// <summary>The painted word's opaque ink as shares of its texture, from its bottom-left corner.</summary>
    private static (Vector2 Low, Vector2 High) Ink(Texture word)
    {
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        for (var y = 0; y < word.Height; y++)
        {
            for (var x = 0; x < word.Width; x++)
            {
                if (word.GetPixel(x, y).A > 128)
                {
                    low = Vector2.Min(low, new Vector2(x, y));
                    high = Vector2.Max(high, new Vector2(x + 1, y + 1));
                }
            }
        }

        return (low / new Vector2(word.Width, word.Height), high / new Vector2(word.Width, word.Height));
    }

    /// <summary>Two logos at once read as "PiPicturee": the version step's title waits for the play screen's logo to go.</summary>
    [Fact]
    public void The_play_screen_logo_and_the_version_title_never_show_together()
    {
        using var game = HeadlessGame.Start(GameScene.Menu);
        var menu = game.Host.Get("Menu Controller").GetComponent<mainMenu>()!;
        var logo = menu.mainPanelGameLogo!;
        var title = game.Host.Get("Version Title");
        game.Host.StepSeconds(1.2f);
        var frames = new List<(bool Logo, bool Title)>();

        menu.PlayButtonEvent();
        Watch(120);
        Assert.True(frames[^1] is (false, true), "the version step shows its title in the end");
        menu.BackButtonEvent();
        Watch(90);
        Assert.True(frames[^1] is (true, false), "the play screen shows its logo again");

        Assert.DoesNotContain((true, true), frames);

        void Watch(int count)
        {
            for (var i = 0; i < count; i++)
            {
                game.Host.Step();
                frames.Add((Shown(logo), Shown(title)));
            }
        }
    }

    private static bool Shown(SceneObject target) =>
        target.ActiveInHierarchy && Vector3.Transform(Vector3.UnitX, target.Transform.LocalToWorld).X - target.Transform.Position.X > 0.01f;
}
