using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes.Corner;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Game.Tests.Corner;

/// <summary>The parents' corner opened on a data folder, with its buttons found by name and pressed as a finger would.</summary>
internal sealed class CornerVisit : IDisposable
{
    public CornerVisit(string dataFolder)
    {
        Game = HeadlessGame.Start(GameScene.ParentsCorner, dataFolder: dataFolder);
        Game.Host.StepSeconds(0.5f);
    }

    public HeadlessGame Game { get; }

    public HeadlessHost Host => Game.Host;

    public ParentsCorner Corner => Host.Get("Parents Corner").GetComponent<ParentsCorner>()!;

    /// <summary>The buttons that can be pressed now.</summary>
    public List<Button> Buttons()
    {
        var buttons = new List<Button>();
        Game.Engine.FindAll(buttons);
        return [.. buttons.Where(button => button.IsActiveAndEnabled && button.SceneObject.ActiveInHierarchy)];
    }

    public Button Button(string name) =>
        Buttons().SingleOrDefault(button => button.SceneObject.Name == name)
        ?? throw new InvalidOperationException($"no button '{name}' on show; there are {string.Join(", ", Buttons().Select(button => button.SceneObject.Name))}");

    /// <summary>Presses and lets go over a button, and lets the page settle.</summary>
    public void Click(string name)
    {
        Host.ClickWorld(Button(name).Transform.Position);
        Host.Step(2);
    }

    /// <summary>Presses a bar at a share of its width from its left end.</summary>
    public void ClickAlong(string name, float share)
    {
        var bar = Button(name);
        var width = bar.GetComponent<UiImage>()!.Size.X;
        Host.ClickWorld(bar.Transform.Position + new Vector3((share - 0.5f) * width, 0, 0));
        Host.Step(2);
    }

    public void Dispose() => Game.Dispose();
}
