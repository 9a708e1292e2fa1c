/*
 * Compares the packaging files with the program's own constants and with the repository, so that a
 * changed id, version or screenshot cannot leave them behind unnoticed. The app info comes from
 * the text built into the program, while the README and the Flatpak manifest are read from disk.
 */
using System.Xml.Linq;
using PicturePuzzle.Install;

namespace PicturePuzzle.Game.Tests.Install;

/// <summary>The Flatpak files name the program as it is built: its id, its version, its screenshots, its sandbox.</summary>
public class PackagingFilesTests
{
    private static readonly XElement AppInfo = XDocument.Parse(AppIdentity.AppInfo).Root!;

    [Fact]
    public void The_app_info_names_the_programs_id_launcher_and_version_as_its_newest_release()
    {
        Assert.Equal(AppIdentity.Id, AppInfo.Element("id")!.Value);
        Assert.Equal(DesktopEntry.InstalledFileName, AppInfo.Element("launchable")!.Value);
        // Takes the first release in document order, so a new release has to be added at the top
        // of the list.
        var newest = AppInfo.Element("releases")!.Elements("release").First();
        Assert.Equal(VersionAction.Version, newest.Attribute("version")!.Value);
        Assert.Matches(@"^\d{4}-\d{2}-\d{2}$", newest.Attribute("date")!.Value);
    }

    [Fact]
    public void Every_content_rating_is_none_and_every_screenshot_is_one_the_readme_shows()
    {
        var ratings = AppInfo.Element("content_rating")!.Elements("content_attribute").ToList();
        // The exact count catches a rating that was dropped, which the check on the values alone
        // would pass.
        Assert.Equal(27, ratings.Count);
        Assert.All(ratings, rating => Assert.Equal("none", rating.Value));

        var readme = File.ReadAllText(Repository.PathOf("README.md"));
        var shots = AppInfo.Element("screenshots")!.Elements("screenshot").Select(shot => shot.Element("image")!.Value).ToList();
        // Assert.All passes on an empty list, so this keeps the next check from succeeding without
        // a screenshot.
        Assert.NotEmpty(shots);
        Assert.All(shots, url =>
        {
            // Cuts the address down to its path within the repository; an address without that
            // folder makes the range throw.
            var file = url[url.IndexOf("docs/screenshots/", StringComparison.Ordinal)..];
            Assert.True(File.Exists(Repository.PathOf(file)), file);
            Assert.Contains($"({file})", readme, StringComparison.Ordinal);
        });
    }

    [Fact]
    public void The_flatpak_sandbox_has_the_window_sound_and_pictures_and_no_network()
    {
        var manifest = File.ReadAllLines(Repository.PathOf($"packaging/flatpak/{AppIdentity.Id}.yml")).Select(line => line.Trim()).ToList();

        Assert.Contains($"id: {AppIdentity.Id}", manifest);
        Assert.Contains("- nuget-sources.json", manifest);
        // These lines must be present, but others may be too; only network sharing is ruled out,
        // by the next check.
        Assert.Superset(new HashSet<string> { "- --socket=x11", "- --socket=pulseaudio", "- --device=dri", "- --filesystem=xdg-pictures:ro" }, manifest.ToHashSet());
        Assert.DoesNotContain(manifest, line => line.Contains("--share=network", StringComparison.Ordinal));
    }
}
