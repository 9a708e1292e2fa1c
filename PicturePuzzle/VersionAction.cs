/*
 * Answers the version option by writing one line to the output configured for the parse and
 * returning exit code 0.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.Reflection;

namespace PicturePuzzle;

/// <summary>--version prints the game's own version, whichever program hosts the command line.</summary>
internal sealed class VersionAction : SynchronousCommandLineAction
{
    /// <summary>
    /// Read from the assembly that holds this type, not from the entry assembly; "unknown" when the
    /// attribute is missing.
    /// </summary>
    public static string Version { get; } =
        typeof(VersionAction).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    public override int Invoke(ParseResult parseResult)
    {
        ArgumentNullException.ThrowIfNull(parseResult);
        parseResult.InvocationConfiguration.Output.WriteLine(Version);
        return 0;
    }
}
