using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Profiles;

namespace PicturePuzzle.Scenes.Corner;

/// <summary>
/// The name being typed. Letters typed on the keyboard go in as typed; a space typed is a space, never a press
/// of the letter the focus rests on, and Return then keeps the name. Backspace, or the gamepad's X, takes the last
/// character away. Only what a name may hold goes in, up to its length.
/// </summary>
public sealed class NameTyping : Component, IFocusProvider
{
    public ParentsCorner? Corner;

    /// <summary>The field the name is shown in.</summary>
    public SceneObject? Field;

    private SceneObject? shown;

    /// <summary>Whether the keyboard was typed on last, rather than the letters on the screen stepped through.</summary>
    private bool typed;

    /// <summary>A letter pressed on the screen: a capital at a word's start, else a small one.</summary>
    public void Press(char key)
    {
        var name = Name;
        var startsWord = name.Length == 0 || name[^1] is ' ' or '-';
        Put(char.IsAsciiLetter(key) && !startsWord ? char.ToLowerInvariant(key) : key);
    }

    public void Delete()
    {
        if (Name.Length > 0)
        {
            SetName(Name[..^1]);
        }
    }

    public void Done()
    {
        if (Corner?.Draft is { } draft)
        {
            NamePage.Keep(Corner, draft with { Name = ProfileNames.Clean(draft.Name) });
        }
    }

    /// <summary>Shows the name as it is now.</summary>
    public void Show()
    {
        if (shown != null)
        {
            shown.SetActive(false);
            Destroy(shown);
        }

        // A letter at a time: typing paints no new picture for every name it passes through.
        shown = Field == null ? null : PaintedText.Letters(Engine, "Name", Name, System.Numerics.Vector3.Zero, 0.7f, 8.6f, Field, CornerLayout.ContentOrder + 2);
    }

    public void AddTargets(List<SceneObject> targets)
    {
    }

    public bool TryHandle(NavigationCommand command, SceneObject? focused)
    {
        switch (command)
        {
            case NavigationCommand.TurnBack:
                Delete();
                return true;
            case NavigationCommand.Submit when Input.TypedText.Length > 0:
                // The space bar typed a space: it presses nothing.
                return true;
            case NavigationCommand.Submit when typed && (Input.KeysPressed & Key.Enter) != 0:
                Done();
                return true;
            case NavigationCommand.Up or NavigationCommand.Down or NavigationCommand.Left or NavigationCommand.Right or NavigationCommand.Next or NavigationCommand.Previous:
                typed = false;
                return false;
            default:
                return false;
        }
    }

    public void Press(SceneObject target, NavigationCommand command)
    {
    }

    protected override void OnStart() => Engine.Focus.Register(this);

    protected override void OnUpdate()
    {
        foreach (var c in Input.TypedText)
        {
            typed = true;
            Put(c);
        }
    }

    protected override void OnDestroyed() => Engine.Focus.Unregister(this);

    private string Name => Corner?.Draft?.Name ?? string.Empty;

    private void Put(char c)
    {
        if (ProfileNames.CanHold(c) && Name.Length < ProfileNames.MaxLength && !(c == ' ' && (Name.Length == 0 || Name[^1] == ' ')))
        {
            SetName(Name + c);
        }
    }

    private void SetName(string name)
    {
        if (Corner?.Draft is { } draft)
        {
            Corner.Draft = draft with { Name = name };
            Show();
        }
    }
}
