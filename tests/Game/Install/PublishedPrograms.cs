using System.Collections.Concurrent;
using System.Diagnostics;

namespace PicturePuzzle.Game.Tests.Install;

/// <summary>
/// The program published for another system, once per test run and runtime, into a scratch folder: what a
/// family downloads is what these tests read. One publish at a time, since they share the project's restore
/// (the collection's tests run one after another, and the lock keeps a theory's cases apart too).
/// </summary>
public sealed class PublishedPrograms : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);
    private readonly string root = Path.Combine(Path.GetTempPath(), "picture-puzzle-publish-" + Guid.NewGuid().ToString("N"));
    private readonly ConcurrentDictionary<string, Lazy<string>> folders = new();
    private readonly Lock publishing = new();

    /// <summary>The folder of a publish for the runtime; publishes it on first use.</summary>
    public string For(string runtime) => folders.GetOrAdd(runtime, key => new Lazy<string>(() => Publish(key))).Value;

    public void Dispose()
    {
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private string Publish(string runtime)
    {
        var folder = Path.Combine(root, runtime);
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        lock (publishing)
        {
            using var process = Process.Start(new ProcessStartInfo(dotnet)
            {
                ArgumentList = { "publish", Repository.PathOf("PicturePuzzle"), "-c", "Release", "-r", runtime, "-o", folder, "-nodeReuse:false" },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            })!;
            var said = process.StandardOutput.ReadToEndAsync();
            var complained = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Patience))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"dotnet publish -r {runtime} took longer than {Patience}");
            }

            if (process.ExitCode != 0)
            {
                throw new InvalidOperationException($"dotnet publish -r {runtime} failed:\n{said.Result}\n{complained.Result}");
            }
        }

        return folder;
    }
}
