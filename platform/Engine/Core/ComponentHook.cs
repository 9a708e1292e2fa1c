namespace PicturePuzzle.Engine;

/// <summary>The hooks the lifecycle calls on a component; a failure's log line names the hook.</summary>
internal enum ComponentHook
{
    Creation,
    Start,
    FrameUpdate,
    TriggerContact,
    Destruction,
}
