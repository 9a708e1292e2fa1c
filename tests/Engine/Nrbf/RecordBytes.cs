using System.Text;

namespace PicturePuzzle.Engine.Tests.Nrbf;

/// <summary>
/// Spells out an MS-NRBF stream value by value: record type bytes, little-endian 32-bit integers and
/// length-prefixed UTF-8 strings, so that a test states a record layout field for field.
/// </summary>
internal sealed class RecordBytes
{
    private readonly MemoryStream buffer = new();
    private readonly BinaryWriter output;

    public RecordBytes() => output = new BinaryWriter(buffer, new UTF8Encoding(false));

    public RecordBytes Byte(params byte[] values)
    {
        output.Write(values);
        return this;
    }

    public RecordBytes Int(int value)
    {
        output.Write(value);
        return this;
    }

    /// <summary>A string with its length as a 7-bit encoded prefix.</summary>
    public RecordBytes Text(string value)
    {
        output.Write(value);
        return this;
    }

    public byte[] ToArray()
    {
        output.Flush();
        return buffer.ToArray();
    }
}
