/*
 * Puts a profile list in various states into a temporary folder and checks what
 * ProfileListFile.Read makes of it and what the next change through ProfileBook does to the file.
 * Reading gives a usable list starting with folder 1 and leaves the disk as it was. When the list
 * can't be read, Failure is set and the profiles come from the numbered folders instead. A change
 * then moves a damaged file aside, but is refused when a folder or pipe stands in its place.
 */
using PicturePuzzle.Engine;
using PicturePuzzle.Game.Tests.Progress;
using PicturePuzzle.Scripts.Profiles;

namespace PicturePuzzle.Game.Tests.Profiles;

/// <summary>The list of profiles as a data folder holds it, whatever is there.</summary>
public sealed class ProfileListFileTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_folder_without_a_list_has_one_profile_the_data_folder_itself_and_reading_changes_nothing()
    {
        File.WriteAllText(Path.Combine(folder.Path, "settings.cfg"), "Sound=0\n");

        var content = ProfileListFile.Read(folder.Path);

        Assert.Equal([Profile.First], content.Profiles);
        Assert.Null(content.Failure);
        // Profile 1 has no folder of its own: its number maps to the data folder, so files that
        // lie there already belong to it.
        Assert.Equal(ProfileFolders.PathOf(folder.Path, 1), folder.Path);
        Assert.Equal(["settings.cfg"], folder.Entries());
    }

    [Fact]
    public void A_list_is_read_as_the_game_can_use_it()
    {
        // Folder 4 is left out on purpose, so that its entry in the list is dropped. Folder 2
        // exists but is not listed, and a readable list does not bring it back.
        MakeFolders(2, 3, 5);
        // In a raw string the backslashes reach the JSON reader as escapes. Leo's name is tidied
        // and cut at 12 characters, "Leo the Grea". Mia, being first, keeps face 2, so Leo gets
        // face 0 and keeps colour 2. Ada's 12 and -1 are out of range: face 0 is now taken, so she
        // gets face 1, and colour 0 is free. The second entry for folder 3, the null and folder
        // 1000 are dropped.
        File.WriteAllText(ProfileListFile.PathIn(folder.Path), """
            {"format": 1, "profiles": [
              {"folder": 3, "name": "  Leo\u0000 the\t\tGreat/../../x  ", "face": 2, "colour": 2},
              {"folder": 1, "name": "Mia", "face": 2, "colour": 5},
              {"folder": 4, "name": "no folder", "face": 4, "colour": 4},
              {"folder": 3, "name": "twice", "face": 6, "colour": 6},
              {"folder": 5, "name": "Ada", "face": 12, "colour": -1},
              null,
              {"folder": 1000, "name": "too far", "face": 7, "colour": 7}
            ]}
            """);

        var profiles = ProfileListFile.Read(folder.Path).Profiles;

        // The first profile comes first whatever the order; a face or colour taken or out of range is the first free one.
        Assert.Equal(
            [new Profile(1, "Mia", 2, 5), new Profile(3, "Leo the Grea", 0, 2), new Profile(5, "Ada", 1, 0)],
            profiles);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("{\"format\": 2, \"profiles\": []}")]
    [InlineData("")]
    [InlineData("null")]
    public void A_damaged_list_never_hides_a_profile_and_is_set_aside_at_the_next_change(string damage)
    {
        MakeFolders(2, 7);
        var list = ProfileListFile.PathIn(folder.Path);
        File.WriteAllText(list, damage);

        var content = ProfileListFile.Read(folder.Path);
        Assert.NotNull(content.Failure);
        Assert.Equal([1, 2, 7], content.Profiles.Select(profile => profile.Folder));
        // Profiles rebuilt from bare folders must still look different, or the children could not
        // tell them apart.
        Assert.Equal(3, content.Profiles.Select(profile => (profile.Face, profile.Colour)).Distinct().Count());
        // Reading alone must not move or rewrite the damaged file; that waits for a change.
        Assert.Equal(damage, File.ReadAllText(list));

        var told = new List<string>();
        Assert.Null(ProfileBook.Rename(folder.Path, 7, "Zoe", told.Add));

        Assert.Contains("unreadable", Assert.Single(told), StringComparison.Ordinal);
        // The old content survives unchanged in exactly one set-aside file, while a new list takes
        // its place.
        Assert.Equal(damage, File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path, ProfileListFile.FileName + ".damaged-*"))));
        Assert.Equal([1, 2, 7], ProfileListFile.Read(folder.Path).Profiles.Select(profile => profile.Folder));
        // Index 2 is folder 7, as the profiles are ordered 1, 2, 7.
        Assert.Equal("Zoe", ProfileListFile.Read(folder.Path).Profiles[2].Name);
    }

    [Theory]
    [InlineData(UnusualFiles.Folder)]
    [InlineData(UnusualFiles.NamedPipe)]
    public void Something_that_is_not_a_file_at_the_list_is_left_alone_and_no_change_is_saved(string kind)
    {
        UnusualFiles.Place(ProfileListFile.PathIn(folder.Path), kind);
        var before = UnusualFiles.Describe(ProfileListFile.PathIn(folder.Path));

        // Opening a named pipe for reading can block until someone writes to it, so the calls run
        // under a guard that fails instead of hanging.
        var content = UnusualFiles.WithoutHanging(() => ProfileListFile.Read(folder.Path));
        var problem = UnusualFiles.WithoutHanging(() => ProfileBook.Add(folder.Path, "Mia", 1, 1, _ => { }, out _));

        Assert.Equal([Profile.First], content.Profiles);
        Assert.NotNull(problem);
        Assert.Equal(before, UnusualFiles.Describe(ProfileListFile.PathIn(folder.Path)));
        // The refused Add must not leave a profile folder behind that no list mentions.
        Assert.Empty(ProfileFolders.Found(folder.Path));
    }

    /// <summary>
    /// Creates the folders alone, without list entries, so that a test decides separately what the
    /// list says.
    /// </summary>
    private void MakeFolders(params int[] numbers)
    {
        foreach (var number in numbers)
        {
            Directory.CreateDirectory(ProfileFolders.PathOf(folder.Path, number));
        }
    }
}
