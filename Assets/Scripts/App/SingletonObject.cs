/// <summary>Keeps its object alive across scene loads.</summary>
public class SingletonObject : Singleton<SingletonObject>
{
    protected override void OnStart() => KeepAcrossScenes(SceneObject);
}
