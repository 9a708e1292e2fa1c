using System.Numerics;

namespace PicturePuzzle.Scripts.Jigsaw;

/// <summary>
/// One way of laying out a page of the waiting tray, for windows that show at least a given height of the world:
/// the places in dealing order and the size of a waiting piece against its size on its place.
/// </summary>
public sealed record TrayPage(Vector3[] Places, float PieceScale, float FromVisibleHeight);
