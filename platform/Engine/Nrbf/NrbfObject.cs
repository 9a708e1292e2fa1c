namespace PicturePuzzle.Engine.Nrbf;

/// <summary>
/// One object of a graph that is written to or read from an MS-NRBF stream. Identity matters:
/// an object reached twice is one record in the stream, and a read graph keeps the sharing.
/// </summary>
public abstract class NrbfObject
{
    private protected NrbfObject()
    {
    }
}
