using PicturePuzzle.Art.Pictures;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Menu;
using PicturePuzzle.Scripts.Profiles;

namespace PicturePuzzle.Scenes.Corner;

/// <summary>
/// The parents' corner: its tabs and the page on show, which is built anew whenever what it shows changes. It
/// knows which profile the pages about one profile show, and what is being made or asked; Esc or the back
/// button steps back, out of a change first and then out of the corner, to the play screen.
/// </summary>
public sealed class ParentsCorner : Component
{
    private readonly Dictionary<int, PictureResourceProvider> pictures = [];
    private SceneObject? content;
    private SceneObject? status;
    private bool leaving;

    /// <summary>The tab buttons in the order of <see cref="CornerPage"/>, and the bar marking the tab on show.</summary>
    public Button[] Tabs = [];

    public SceneObject? TabBar;
    public SceneObject? TabMark;

    /// <summary>What is on show.</summary>
    public CornerPage Page { get; private set; } = CornerPage.Children;

    /// <summary>The tab a change started from, which it goes back to.</summary>
    public CornerPage Tab { get; private set; } = CornerPage.Children;

    /// <summary>The folder of the profile the pages about one profile show.</summary>
    public int Selected { get; set; } = Profile.FirstFolder;

    /// <summary>The game version the progress page shows, 0 the jigsaw.</summary>
    public int Version { get; set; }

    /// <summary>The page of own pictures on show, from 0.</summary>
    public int PicturesPage { get; set; }

    public ProfileDraft? Draft { get; set; }

    public CornerQuestion? Question { get; private set; }

    /// <summary>The profiles as the list has them now.</summary>
    public IReadOnlyList<Profile> Profiles { get; private set; } = [Profile.First];

    /// <summary>The profile the pages about one profile show: the one selected, or the first when it has gone.</summary>
    public Profile SelectedProfile => Profiles.FirstOrDefault(profile => profile.Folder == Selected) ?? Profiles[0];

    /// <summary>Shows a page; a tab forgets a change under way.</summary>
    public void Show(CornerPage page)
    {
        if (page <= CornerPage.Lock)
        {
            Tab = page;
            Draft = null;
            Question = null;
        }

        Page = page;
        Rebuild();
    }

    /// <summary>Asks before something is removed.</summary>
    public void Ask(CornerQuestion question)
    {
        Question = question;
        Show(CornerPage.Question);
    }

    /// <summary>Builds the page on show again, with the profiles read anew.</summary>
    public void Rebuild()
    {
        Profiles = ProfileInPlay.Listed(Engine);
        if (content != null)
        {
            content.SetActive(false);
            Destroy(content);
        }

        Say(null);
        content = Engine.CreateObject("Page");
        CornerPages.Build(this, content);
        TabBar?.SetActive(Page <= CornerPage.Lock);
        for (var i = 0; i < Tabs.Length; i++)
        {
            Tabs[i].SceneObject.GetComponent<UiImage>()!.Color = i == (int)Tab ? CornerPalette.TabOn : CornerPalette.TabOff;
        }

        if (TabMark != null && (int)Tab < Tabs.Length)
        {
            var at = Tabs[(int)Tab].Transform.Position;
            TabMark.Transform.Position = new System.Numerics.Vector3(at.X, at.Y - 0.62f, 0);
        }
    }

    /// <summary>Tells the parent something in one line at the bottom, or clears it.</summary>
    public void Say(string? line)
    {
        if (status != null)
        {
            status.SetActive(false);
            Destroy(status);
            status = null;
        }

        if (line != null)
        {
            status = PaintedText.Line(Engine, "Status", line, CornerLayout.StatusPosition, CornerLayout.StatusHeight, 16.5f, null, CornerLayout.ContentOrder + 5);
        }
    }

    /// <summary>Steps back: out of a change to its tab, or out of the corner.</summary>
    public void Back()
    {
        if (Page > CornerPage.Lock)
        {
            Show(Tab);
        }
        else
        {
            Leave();
        }
    }

    /// <summary>Back to the play screen, where a child picks who plays.</summary>
    public void Leave()
    {
        if (leaving)
        {
            return;
        }

        leaving = true;
        soundMusic.Find(Engine)?.clickSound();
        mainMenu.menuIndex = MenuStep.PlayScreen;
        mainMenu.backFromGame = false;
        SceneLoads.Load(Engine, GameScene.Menu);
    }

    /// <summary>The thumbnail of a level as a profile has it, from their own picture when they put one there.</summary>
    public Sprite Thumbnail(Profile profile, int character, int level)
    {
        ArgumentNullException.ThrowIfNull(profile);
        if (profile.Folder == ProfileInPlay.Of(Engine).Profile.Folder || ProfileInPlay.FolderOf(Engine, profile) is not { } folder)
        {
            return GameContent.Thumbnail(Engine, character, level);
        }

        if (!pictures.TryGetValue(profile.Folder, out var provider))
        {
            provider = new PictureResourceProvider(folder, GameContent.Pictures, Engine.Log.Warn);
            pictures.Add(profile.Folder, provider);
        }

        return Sprite.FromTexture(provider.GetThumbnail(character, level));
    }

    protected override void OnStart()
    {
        Managers.LoadingController?.PostLoad();
        Selected = ProfileInPlay.Of(Engine).Profile.Folder;
        Show(CornerPage.Children);
    }

    protected override void OnUpdate()
    {
        if (Input.BackPressed)
        {
            Input.Use(NavigationCommand.Back);
            Back();
        }
    }
}
