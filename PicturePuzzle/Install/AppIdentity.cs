using System.Reflection;

namespace PicturePuzzle.Install;

/// <summary>
/// The application's id on Linux desktops, Flathub and macOS, and the packaging files built into the program:
/// the project file names them once, so the launcher entry and app info that `install` writes are the ones
/// the Flatpak takes.
/// </summary>
internal static class AppIdentity
{
    public static string Id { get; } = typeof(AppIdentity).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == "AppId").Value!;

    /// <summary>The launcher entry as the repository holds it: it starts `picture-puzzle` from the PATH.</summary>
    public static string LauncherEntry { get; } = Embedded("launcher.desktop");

    /// <summary>The AppStream app info: summary, description, screenshots, releases, content rating.</summary>
    public static string AppInfo { get; } = Embedded("app.metainfo.xml");

    private static string Embedded(string name)
    {
        using var stream = typeof(AppIdentity).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"the program was built without {name}");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
