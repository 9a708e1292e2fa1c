using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Naming;

/// <summary>
/// A component of which one instance counts. In persistent mode the first one wins and outlives scene
/// loads, and later ones remove their objects; otherwise each new one replaces the one before.
/// </summary>
/// <typeparam name="Instance">The concrete component kind itself.</typeparam>
[PinnedName(PinnedBy.Design)]
public class Singleton<Instance> : Component
    where Instance : Singleton<Instance>
{
    public static Instance? instance;

    public bool isPersistant;

    protected override void OnCreate()
    {
        if (isPersistant)
        {
            if (instance != null && !instance.SceneObject.IsDestroyed)
            {
                Destroy(SceneObject);
            }
            else
            {
                instance = (Instance)this;
            }

            KeepAcrossScenes(SceneObject);
        }
        else
        {
            instance = (Instance)this;
        }
    }
}
