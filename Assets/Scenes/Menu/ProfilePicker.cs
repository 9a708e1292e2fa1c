using PicturePuzzle.Engine;
using PicturePuzzle.Scenes.Profiles;
using PicturePuzzle.Scripts.Menu;
using PicturePuzzle.Scripts.Profiles;

namespace PicturePuzzle.Scenes.Menu;

/// <summary>
/// The profiles on the play screen, when there are two or more: a tap on a face plays that child and goes on, as
/// the play button does; the face in play has a ring round it, and stays small in a corner of the later steps.
/// </summary>
public sealed class ProfilePicker : Component
{
    public mainMenu? Menu;

    /// <summary>The faces, in the order of the list, each a button.</summary>
    public UiImage[] Faces = [];

    /// <summary>The profiles the faces show.</summary>
    public Profile[] Profiles = [];

    /// <summary>The ring round the face in play, a child of that face.</summary>
    public SceneObject? Ring;

    /// <summary>The small face in the corner, shown at every step but the play screen.</summary>
    public UiImage? Corner;

    private int step = -1;

    /// <summary>The face of the profile in play, or the first.</summary>
    public SceneObject? PlayingFace => Faces.Length == 0 ? null : Faces[Math.Max(0, Playing())].SceneObject;

    /// <summary>Plays the profile of a face and goes on to the version step; a profile that cannot be played now stays unchosen.</summary>
    public void Choose(int index)
    {
        if (ProfileInPlay.Choose(Engine, Profiles[index]) is { } problem)
        {
            Log($"profile {Profiles[index].Folder} is not played: {problem}");
            return;
        }

        ShowPlaying();
        if (Menu != null)
        {
            MenuLevelGroups.RefreshPictures(Engine, Menu);
            Menu.PlayButtonEvent();
        }
    }

    protected override void OnStart() => ShowPlaying();

    protected override void OnUpdate()
    {
        if (mainMenu.menuIndex == step || Corner == null)
        {
            return;
        }

        step = mainMenu.menuIndex;
        Corner.SceneObject.SetActive(step != MenuStep.PlayScreen);
    }

    private int Playing()
    {
        var folder = ProfileInPlay.Of(Engine).Profile.Folder;
        return Array.FindIndex(Profiles, profile => profile.Folder == folder);
    }

    private void ShowPlaying()
    {
        var playing = Playing();
        if (Ring != null && playing >= 0)
        {
            Ring.Transform.SetParent(Faces[playing].Transform, keepWorldPose: false);
            Ring.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        }

        if (Corner != null)
        {
            ProfileBadge.Show(Corner, ProfileInPlay.Of(Engine).Profile);
        }
    }
}
