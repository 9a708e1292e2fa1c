/*
 * Opens the parents' corner in a headless game and checks what a parent's clicks and keys leave in
 * the profile list, the children's folders, the settings or on screen. Children, progress and
 * pictures that a test needs are written to its temporary folder first; CornerVisit then opens the
 * corner on that folder and presses buttons by the names of their scene objects. Results are read
 * back from disk, the engine or the page. The Game collection keeps xUnit from running these tests
 * side by side, which matters because the menu is reached through static members such as
 * mainMenu.menuIndex.
 */
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Game.Tests.Progress;
using PicturePuzzle.Scenes.Corner;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Menu;
using PicturePuzzle.Scripts.Profiles;
using PicturePuzzle.Scripts.Progress;
using PicturePuzzle.Scripts.Settings;
using PicturePuzzle.Scripts.Sound;
using SkiaSharp;

namespace PicturePuzzle.Game.Tests.Corner;

/// <summary>What a parent does in the corner, and what it leaves behind.</summary>
[Collection("Game")]
public sealed class CornerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share a folder,
    /// and Dispose runs when the case ends.
    /// </summary>
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_child_is_added_with_a_face_a_colour_and_a_name_typed_and_pressed()
    {
        using var visit = new CornerVisit(folder.Path);
        visit.Click("Add a child");
        Assert.Equal(CornerPage.Look, visit.Corner.Page);
        Assert.False(visit.Button("Face 0").Interactable);
        Assert.False(visit.Button("Colour 0").Interactable);
        visit.Click("Face 6");
        visit.Click("Colour 5");
        visit.Click("Next");

        visit.Click("Key Z");
        visit.Click("Key O");
        // Only one of these three characters may get into the name: the single Backspace below has
        // to bring it back to "Zo", or the saved name could not be "Zo jr".
        visit.Host.Type("e/\u00eb");
        visit.Host.Step();
        visit.Host.PressKey(Key.Backspace);
        visit.Host.Step();
        visit.Host.Type(" j");
        visit.Host.Step();
        visit.Click("Key R");
        // Enter on the keyboard must finish the page as its button would, so the new child is on
        // disk without a further click.
        visit.Host.PressKey(Key.Enter);
        visit.Host.Step(2);

        // Index 0 holds Profile.First, so the first child added stands at index 1 and gets folder
        // 2.
        var added = ProfileListFile.Read(folder.Path).Profiles[1];
        Assert.Equal(new Profile(2, "Zo jr", 6, 5), added);
        Assert.True(Directory.Exists(ProfileFolders.PathOf(folder.Path, 2)));
        Assert.Equal(CornerPage.Children, visit.Corner.Page);
        Assert.Equal(2, visit.Corner.Selected);
    }

    [Fact]
    public void A_rename_and_a_new_picture_change_the_chosen_child_and_cancel_changes_nothing()
    {
        ProfileBook.Add(folder.Path, "Leo", 3, 3, _ => { }, out var leo);
        using var visit = new CornerVisit(folder.Path);
        visit.Click("Leo");

        // Rename starts from the present name: Delete turns "Leo" into "Le", and the N key makes
        // it "Len".
        visit.Click("Rename");
        visit.Click("Delete");
        visit.Click("Key N");
        visit.Click("Done");
        // Face 8 is chosen and then cancelled, so the second visit to the page must start from the
        // stored face 3 again; only colour 7 is confirmed.
        visit.Click("New picture");
        visit.Click("Face 8");
        visit.Click("Cancel");
        visit.Click("New picture");
        visit.Click("Colour 7");
        visit.Click("Done");

        // Comparing with a copy of the whole profile also proves that the folder and the face have
        // not changed.
        Assert.Equal(leo! with { Name = "Len", Colour = 7 }, ProfileListFile.Read(folder.Path).Profiles[1]);
    }

    [Fact]
    public void Removing_a_child_asks_first_and_then_deletes_their_files_only()
    {
        ProfileBook.Add(folder.Path, "Leo", 3, 3, _ => { }, out var leo);
        var leoFolder = ProfileFolders.PathOf(folder.Path, leo!.Folder);
        // Leo's folder gets a file of its own, so the removal has to delete a folder that is not
        // empty.
        File.WriteAllText(ProgressFile.PathIn(leoFolder), "marks");
        // The first child's save is kept as bytes, so that the last comparison notices even a
        // rewrite that changes its content slightly.
        var first = ProgressFileFormat.Write(DefaultProgressTable.Build());
        File.WriteAllBytes(folder.SaveFile, first);
        using var visit = new CornerVisit(folder.Path);
        visit.Click("Leo");

        visit.Click("Remove");
        Assert.Equal(CornerPage.Question, visit.Corner.Page);
        // The harmless answer holds the focus when the question opens, so a hasty Enter does not
        // delete anything.
        Assert.Equal("Keep", visit.Game.Engine.Focus.Focused?.Name);
        visit.Click("Keep");
        Assert.True(Directory.Exists(leoFolder));

        visit.Click("Remove");
        // The second click presses the question's own Remove. CornerVisit.Button throws when two
        // active buttons share a name, so the button that opened the question must be out of the
        // way by now.
        visit.Click("Remove");
        Assert.False(Directory.Exists(leoFolder));
        Assert.Equal([Profile.First], ProfileListFile.Read(folder.Path).Profiles);
        Assert.Equal(first, File.ReadAllBytes(folder.SaveFile));
        // With Leo gone the page must offer no removal at all, since only Profile.First is left.
        Assert.DoesNotContain(visit.Buttons(), button => button.SceneObject.Name == "Remove");
    }

    [Fact]
    public void The_child_in_play_is_let_go_and_removed_but_one_another_game_plays_stays()
    {
        ProfileBook.Add(folder.Path, "Leo", 3, 3, _ => { }, out var leo);
        ProfileBook.Add(folder.Path, "Ada", 4, 4, _ => { }, out var ada);
        using var visit = new CornerVisit(folder.Path);
        // Choose returns null when the profile could be taken, so from here on Leo is the child in
        // play.
        Assert.Null(ProfileInPlay.Choose(visit.Game.Engine, leo!));

        visit.Click("Leo");
        visit.Click("Remove");
        visit.Click("Remove");
        // Removing the child in play first puts Profile.First in play, and only then can Leo's
        // folder go.
        Assert.Equal(Profile.First, ProfileInPlay.Of(visit.Game.Engine).Profile);
        Assert.False(Directory.Exists(ProfileFolders.PathOf(folder.Path, leo!.Folder)));

        // Holding Ada's play lock does what another running game would do. It has to stay held
        // through both clicks on Remove, because the removal is refused only while someone shares
        // the lock.
        using (LockFile.TryShare(ProfileFolders.PlayLock(folder.Path, ada!.Folder)))
        {
            visit.Click("Ada");
            visit.Click("Remove");
            visit.Click("Remove");
        }

        Assert.Equal([Profile.First, ada], ProfileListFile.Read(folder.Path).Profiles);
        // The refusal is not silent: a Status object has to be on the page to tell the parent
        // about it.
        Assert.NotNull(visit.Game.Engine.Find("Status"));
    }

    [Fact]
    public void The_play_tab_keeps_a_childs_piece_counts_and_gentle_settings_in_their_own_settings()
    {
        ProfileBook.Add(folder.Path, "Mia", 2, 2, _ => { }, out var mia);
        using var visit = new CornerVisit(folder.Path);
        visit.Click("Play");
        visit.Click("Mia");

        // Each click on a count takes it out of the offer or puts it back. These four are offered
        // at the start, so one click each removes them and leaves 4, 9, 16 and 25.
        foreach (var larger in new[] { "36", "49", "64", "100" })
        {
            visit.Click(larger);
        }

        // Clicking 16, 25 and 4 leaves only 9. The click on 9 is then refused with a Status,
        // because at least one count has to stay offered, and the next click on 4 brings the offer
        // to 4 and 9.
        visit.Click("16");
        visit.Click("25");
        visit.Click("4");
        visit.Click("9");
        Assert.NotNull(visit.Game.Engine.Find("Status"));
        visit.Click("4");
        visit.Click("Calm, with no wiggles, bursts or flashes");
        visit.Click("Scanning, one switch");
        // Two steps longer and one shorter come to one step above the starting time, which is the
        // 2.5 seconds expected below.
        visit.Click("Longer");
        visit.Click("Longer");
        visit.Click("Shorter");

        var kept = PlaySettings.Read(ProfileInPlay.SettingsOf(visit.Game.Engine, mia!));
        Assert.Equivalent(new PlaySettings { OfferedPieceCounts = [4, 9], Calm = true, Scanning = true, ScanSeconds = 2.5f }, kept, strict: true);
        // Mia is not the child in play, so the settings the running game uses must still be the
        // defaults.
        Assert.Equivalent(new PlaySettings(), PlaySettings.Of(visit.Game.Engine), strict: true);
    }

    [Fact]
    public void The_sound_tab_sets_the_levels_everyone_shares()
    {
        using var visit = new CornerVisit(folder.Path);
        visit.Click("Sound");

        // Each press lowers the level by one, so two presses from the full 10 leave 8.
        visit.Click("Sounds Down");
        visit.Click("Sounds Down");
        // The click lands 0.2 of the bar's width left of its centre, since 0.3 - 0.5 is -0.2. That
        // is stored as level 3 and reaches the mixer as 0.3.
        visit.ClickAlong("Music Bar", 0.3f);

        Assert.Equal(8, SoundLevels.Of(visit.Game.Engine.Store, AudioChannel.Effects));
        Assert.Equal(3, SoundLevels.Of(visit.Game.Engine.Store, AudioChannel.Music));
        Assert.Equal(0.3f, visit.Game.Engine.Mix.Level(AudioChannel.Music), 3);
    }

    [Fact]
    public void The_lock_tab_turns_the_child_lock_on_and_off()
    {
        using var visit = new CornerVisit(folder.Path);
        visit.Click("Lock");

        // The lock has to show in two places: in the store, where it is kept, and on the window,
        // which then refuses to close.
        visit.Click("Child lock");
        visit.Host.Step();
        Assert.True(ChildLock.IsOn(visit.Game.Engine.Store));
        Assert.True(visit.Game.Engine.Window.KeepsOpen);

        visit.Click("Child lock");
        visit.Host.Step();
        Assert.False(visit.Game.Engine.Window.KeepsOpen);
    }

    [Fact]
    public void The_pictures_tab_shows_a_childs_own_pictures_and_takes_one_away_after_asking()
    {
        ProfileBook.Add(folder.Path, "Mia", 2, 2, _ => { }, out var mia);
        var stored = Photo(ProfileFolders.PathOf(folder.Path, mia!.Folder), 4, 2);
        using var visit = new CornerVisit(folder.Path);
        visit.Click("Pictures");
        // The corner opens on the first child, who has no pictures, so Mia's must not show before
        // she is chosen.
        Assert.DoesNotContain(visit.Buttons(), button => button.SceneObject.Name.StartsWith("Remove ", StringComparison.Ordinal));

        visit.Click("Mia");
        // The button is named after the picture's character and level: character 4 is the Frog,
        // and the level is 2.
        visit.Click("Remove Frog 2");
        visit.Click("Take away");

        Assert.False(File.Exists(stored));
        Assert.Equal(CornerPage.Pictures, visit.Corner.Page);
    }

    [Fact]
    public void Progress_shows_each_childs_marks_and_boards_at_a_glance()
    {
        ProfileBook.Add(folder.Path, "Mia", 2, 2, _ => { }, out var mia);
        var data = DefaultProgressTable.Build();
        // One mark is set, in game version 0. Mia's page therefore shows one done mark, and none
        // after Game Version switches to the other version.
        ProgressRecord.SetData(ref data, 0, 0, 1, 0);
        AtomicFile.WriteAllBytes(ProgressFile.PathIn(ProfileFolders.PathOf(folder.Path, mia!.Folder)), ProgressFileFormat.Write(data));
        using var visit = new CornerVisit(folder.Path);
        visit.Click("Progress");

        Assert.Equal(0, DoneMarks(visit));
        visit.Click("Mia");
        Assert.Equal(1, DoneMarks(visit));
        visit.Click("Game Version");
        Assert.Equal(0, DoneMarks(visit));
    }

    [Fact]
    public void Leaving_returns_to_the_play_screen_with_the_curtain_open_and_esc_steps_out_of_a_change_first()
    {
        using var visit = new CornerVisit(folder.Path);
        visit.Click("Add a child");
        // Escape goes back one stage at a time: here it only drops the unfinished child, and the
        // next press leaves the corner.
        visit.Host.PressKey(Key.Escape);
        visit.Host.Step(2);
        Assert.Equal(CornerPage.Children, visit.Corner.Page);

        visit.Host.PressKey(Key.Escape);
        Assert.True(visit.Host.StepUntil(() => visit.Game.Engine.Scenes.Current!.Name == GameScene.Menu.Name, 300));
        // The scene changes while the curtain is still shut, so time has to pass before it can be
        // found open.
        visit.Host.StepSeconds(1.5f);
        Assert.Equal(MenuStep.PlayScreen, mainMenu.menuIndex);
        Assert.False(Managers.LoadingController!.IsClosed);
        Assert.True(visit.Host.Get("Menu Controller").GetComponent<mainMenu>()!.mainPanelPlayButton!.ActiveSelf);
    }

    /// <summary>
    /// Each entry lists the buttons to click, in order, to reach a page; the empty one is the page
    /// the corner opens on. "Leo" works only because the test adds him first.
    /// </summary>
    public static TheoryData<string[]> Pages() => new()
    {
        new string[] { },
        new[] { "Add a child" },
        new[] { "Add a child", "Next" },
        new[] { "Leo", "Remove" },
        new[] { "Play" },
        new[] { "Sound" },
        new[] { "Progress" },
        new[] { "Pictures" },
        new[] { "Lock" },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void Every_button_of_every_page_is_large_enough_at_800_by_600_and_the_keys_reach_it(string[] way)
    {
        ProfileBook.Add(folder.Path, "Leo", 3, 3, _ => { }, out var leo);
        // A stored picture gives the Pictures page a removal button to measure and reach.
        Photo(folder.Path, 1, 1);
        using var visit = new CornerVisit(folder.Path);
        visit.Host.WindowSize = new Vector2(800, 600);
        foreach (var name in way)
        {
            visit.Click(name);
        }

        var camera = visit.Game.Engine.MainCamera!;
        var pixels = camera.PixelsPerUnit(visit.Host.WindowSize);
        // Buttons that cannot be pressed are left out, such as the face and colour already marked
        // on the page for a new child.
        var buttons = visit.Buttons().Where(button => button.Interactable).ToList();
        Assert.NotEmpty(buttons);
        Assert.All(buttons, button =>
        {
            Assert.True(UiFocus.TryGetBounds(button.SceneObject, out _, out var size));
            // Sizes are in world units, so they are turned into pixels first, and the shorter side
            // decides: 0.5 by 2 units at 100 pixels a unit counts as 50.
            Assert.True(Math.Min(size.X, size.Y) * pixels >= 44, $"{button.SceneObject.Name} is {size * pixels} pixels");
        });

        var reached = new HashSet<SceneObject>();
        // Two presses more than there are buttons leave room for other stops along the way. Coming
        // round to a button again does no harm, because the set keeps it once.
        for (var i = 0; i < buttons.Count + 2; i++)
        {
            visit.Host.PressKey(Key.Tab);
            visit.Host.Step();
            if (visit.Game.Engine.Focus.Focused is { } focused)
            {
                reached.Add(focused);
            }
        }

        Assert.All(buttons, button => Assert.Contains(button.SceneObject, reached));
    }

    /// <summary>
    /// Counts the marks on show that carry the done picture. Images in hidden groups are skipped,
    /// since FindAll alone does not tell whether their parents are active.
    /// </summary>
    private static int DoneMarks(CornerVisit visit)
    {
        var images = new List<UiImage>();
        visit.Game.Engine.FindAll(images);
        return images.Count(image => image.SceneObject.ActiveInHierarchy && image.SceneObject.Name.StartsWith("Mark ", StringComparison.Ordinal)
            && image.Sprite == PicturePuzzle.Scenes.GameArt.Ui(PicturePuzzle.Art.Ui.UiArt.DoneMark9));
    }

    /// <summary>
    /// Stores a small plain picture as a child's own and returns the path it was stored under. The
    /// profile folder must exist already, because the source image is first written there; it is
    /// deleted afterwards so that only the stored copy remains.
    /// </summary>
    private static string Photo(string profileFolder, int character, int level)
    {
        var file = Path.Combine(profileFolder, "photo.png");
        using (var bitmap = new SKBitmap(64, 48))
        {
            bitmap.Erase(SKColors.Teal);
            using var image = SKImage.FromBitmap(bitmap);
            using var encoded = image.Encode(SKEncodedImageFormat.Png, 90);
            File.WriteAllBytes(file, encoded.ToArray());
        }

        var stored = new PicturePuzzle.Art.Pictures.OwnPictures(profileFolder).Add(character, level, file);
        File.Delete(file);
        return stored;
    }
}
