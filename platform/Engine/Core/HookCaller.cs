namespace PicturePuzzle.Engine;

/// <summary>
/// Calls one hook of one component and keeps its failure to itself: a hook that throws is logged once
/// (hook, kind and object) and the caller goes on with the other components. The faulty component keeps
/// its place in the lifecycle, so its later hooks still run.
/// </summary>
internal sealed class HookCaller(DebugLog log)
{
    public void Call(Component component, ComponentHook hook)
    {
        try
        {
            switch (hook)
            {
                case ComponentHook.Creation:
                    component.OnCreate();
                    break;
                case ComponentHook.Start:
                    component.OnStart();
                    break;
                case ComponentHook.FrameUpdate:
                    component.OnUpdate();
                    break;
                case ComponentHook.Destruction:
                    component.OnDestroyed();
                    break;
            }
        }
        catch (Exception error)
        {
            log.Warn($"{Describe(hook)} of {component.GetType().Name} on '{component.SceneObject.Name}' failed: {error}");
        }
    }

    private static string Describe(ComponentHook hook) => hook switch
    {
        ComponentHook.Creation => "creation",
        ComponentHook.Start => "start",
        ComponentHook.FrameUpdate => "frame update",
        _ => "destruction",
    };
}
