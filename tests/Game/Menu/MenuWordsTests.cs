using System.Numerics;
using PicturePuzzle.Art.Pictures;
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
