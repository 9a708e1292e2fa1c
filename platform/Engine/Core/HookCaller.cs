namespace PicturePuzzle.Engine;

/// <summary>
/// Calls one hook of one component and keeps its failure to itself: a hook that throws is logged once
/// (hook, kind and object) and the caller goes on with the other components. The faulty component keeps
/// its place in the lifecycle, so its later hooks still run.
/// </summary>
internal sealed class HookCaller(DebugLog log)
{
    public void Call(Component component, ComponentHook hook) => Call(component, hook, null);

    /// <summary>Reports a trigger contact with the other collider to the component.</summary>
    public void CallContact(Component component, BoxCollider3D other) => Call(component, ComponentHook.TriggerContact, other);

    private void Call(Component component, ComponentHook hook, BoxCollider3D? other)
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
                case ComponentHook.TriggerContact:
                    component.OnTriggerContact(other!);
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
        ComponentHook.TriggerContact => "trigger contact",
        _ => "destruction",
    };
}
