namespace PicturePuzzle.Scripts.Naming;

/// <summary>
/// Marks a name that must not change, and what holds it in place. Such types stay in the global namespace and keep
/// their spelling; a member marked so stays even when nothing in the code calls it. Every other name in the game's
/// code is ours to change, and a member of it that nothing uses is safe to delete.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Field | AttributeTargets.Method, Inherited = false)]
public sealed class PinnedNameAttribute(PinnedBy by) : Attribute
{
    public PinnedBy By { get; } = by;
}
