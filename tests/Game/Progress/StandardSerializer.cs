using System.Runtime.Serialization.Formatters.Binary;

namespace PicturePuzzle.Game.Tests.Progress;

/// <summary>The runtime's own serializer: what the save file must look like, byte for byte.</summary>
internal static class StandardSerializer
{
#pragma warning disable SYSLIB0011 // Obsolete, and unsafe for untrusted input; here it only reads what the tests wrote.
    public static byte[] Serialize(object graph)
    {
        using var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, graph);
        return stream.ToArray();
    }

    public static object Deserialize(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        return new BinaryFormatter().Deserialize(stream);
    }
#pragma warning restore SYSLIB0011
}
