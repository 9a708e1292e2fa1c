using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Menu;

namespace PicturePuzzle.Scenes.Menu;

/// <summary>
/// The way into the parents' corner: a small lock in the play screen's corner that opens it only when held for
/// three seconds (a tap just wiggles it), and Ctrl+Shift+P at any step of the menu.
/// </summary>
public sealed class ParentsCornerDoor : Component
{
    private const float LockSide = 1.15f;
    private static readonly Vector3 LockPosition = new(-7.8f, -3.95f, 0);

    /// <summary>The lock, shown on the play screen alone.</summary>
    public SceneObject? Lock;

    private int step = -1;
    private bool opening;

    public static ParentsCornerDoor Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var door = engine.CreateObject("Parents Corner Door").AddComponent<ParentsCornerDoor>();
        var button = SceneKit.CreateButton(engine, "Parents Corner Lock", GameArt.Ui(UiArt.LockButton), LockPosition, new Vector2(LockSide), () => { }, door.SceneObject, MenuLayout.TopBarOrder);
        WindowArt.Sharp(button.SceneObject, UiArt.LockButton);
        // Wide enough that the focus ring round the lock leaves the dots in sight.
        HoldToOpen.Add(engine, button.SceneObject.GetComponent<UiImage>()!, LockSide * 0.82f, 0.17f, door.Open);
        door.Lock = button.SceneObject;
        button.SceneObject.SetActive(false);
        return door;
    }

    /// <summary>Goes to the parents' corner, once.</summary>
    public void Open()
    {
        if (opening)
        {
            return;
        }

        opening = true;
        soundMusic.Find(Engine)?.clickSound();
        SceneLoads.Load(Engine, GameScene.ParentsCorner);
    }

    protected override void OnUpdate()
    {
        var keys = Input.KeysPressed | Input.KeysHeld;
        if ((Input.KeysPressed & Key.P) != 0 && (keys & (Key.Control | Key.Shift)) == (Key.Control | Key.Shift))
        {
            Open();
        }

        if (mainMenu.menuIndex != step && Lock != null)
        {
            step = mainMenu.menuIndex;
            Lock.SetActive(step == MenuStep.PlayScreen && !opening);
        }
    }
}
