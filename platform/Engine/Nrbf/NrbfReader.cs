using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;

namespace PicturePuzzle.Engine.Nrbf;

/// <summary>
/// Reads one MS-NRBF stream of untrusted bytes into an object graph of class objects, lists and
/// arrays. No type is ever loaded by name; lengths are bounded by the size of the stream; the
/// graph is built without recursion. Every kind of bad input comes back as a failure reason.
/// </summary>
public static class NrbfReader
{
    /// <summary>Reads the graph whose root must be an object of class <paramref name="rootClassName"/>.</summary>
    /// <param name="payload">The whole stream.</param>
    /// <param name="rootClassName">Full name of the root's class; its library may be any.</param>
    /// <param name="root">The root object on success.</param>
    /// <param name="failure">What is wrong with the stream, on failure.</param>
    public static bool TryRead(
        byte[] payload,
        string rootClassName,
        [NotNullWhen(true)] out NrbfClassObject? root,
        [NotNullWhen(false)] out string? failure)
    {
        ArgumentNullException.ThrowIfNull(payload);
        ArgumentNullException.ThrowIfNull(rootClassName);
        root = null;
        if (payload.Length == 0)
        {
            failure = "it is empty";
            return false;
        }

        if (!NrbfDecoder.StartsWithPayloadHeader(payload))
        {
            failure = "it is not a serialized object graph (no stream header)";
            return false;
        }

        try
        {
            using var stream = new MemoryStream(payload, writable: false);
            var rootRecord = NrbfDecoder.Decode(stream);
            if (rootRecord is not ClassRecord rootClass || rootClass.TypeName.FullName != rootClassName)
            {
                failure = $"its root object is {NrbfGraphBuilder.Describe(rootRecord)}, not a {rootClassName}";
                return false;
            }

            root = new NrbfGraphBuilder(payload.Length).Build(rootClass);
            failure = null;
            return true;
        }
        catch (InvalidDataException exception)
        {
            failure = exception.Message;
            return false;
        }
        catch (Exception exception)
        {
            // The decoder reports damage through several exception types, also later when a
            // reference is followed; all of them mean the same here.
            failure = $"the stream is damaged or truncated ({exception.Message})";
            return false;
        }
    }
}
