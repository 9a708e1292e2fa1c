using PicturePuzzle.Scripts.Naming;

/// <summary>Keeps its object alive across scene loads.</summary>
[PinnedName(PinnedBy.Design)]
public class SingletonObject : Singleton<SingletonObject>
{
    protected override void OnStart() => KeepAcrossScenes(SceneObject);
}
