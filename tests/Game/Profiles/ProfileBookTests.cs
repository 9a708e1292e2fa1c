/*
 * Makes profile changes through ProfileBook in a temporary folder, then reads the list file and
 * the folders back to see what was really written. A call returns null when it worked and
 * otherwise a message saying why it was refused; Add also hands out the new profile, or null. The
 * first profile is there without being added and keeps its save directly in the data folder, while
 * added ones get numbered folders of their own under ProfileFolders.Root.
 */
using PicturePuzzle.Engine;
using PicturePuzzle.Game.Tests.Progress;
using PicturePuzzle.Scripts.Profiles;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Game.Tests.Profiles;

/// <summary>Profiles made, renamed, given a new picture and removed, as a parent does it.</summary>
public sealed class ProfileBookTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    /// <summary>
    /// Takes the messages ProfileBook passes on while it works. The tests check results and not
    /// these lines.
    /// </summary>
    private readonly List<string> told = [];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Profiles_are_added_in_folders_of_their_own_up_to_eight_each_with_a_face_and_colour_no_other_has()
    {
        var added = new List<Profile>();
        // Starts at 1 because the first profile already takes one of the eight places, along with
        // face 0 and colour 0. The seven rounds use 1 to 7 for both.
        for (var i = 1; i < ProfileLooks.MaxProfiles; i++)
        {
            Assert.Null(ProfileBook.Add(folder.Path, $"Child {i}", i, i, told.Add, out var profile));
            added.Add(profile!);
        }

        Assert.Equal(Enumerable.Range(2, 7), added.Select(profile => profile.Folder));
        Assert.All(added, profile => Assert.True(Directory.Exists(ProfileFolders.PathOf(folder.Path, profile.Folder))));
        Assert.Equal([Profile.First, .. added], ProfileListFile.Read(folder.Path).Profiles);

        // Colour 0 is taken as well, but the full list is the reason that must be given.
        Assert.Contains("8 profiles already", ProfileBook.Add(folder.Path, "Ninth", 9, 0, told.Add, out var ninth), StringComparison.Ordinal);
        Assert.Null(ninth);
    }

    /// <summary>
    /// Face 0 and colour 0 belong to the first profile, and face 10 and colour 8 do not exist. In
    /// each case the other value is free, so one fault is tested at a time.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "face")]
    [InlineData(4, 0, "colour")]
    [InlineData(10, 3, "no such picture")]
    [InlineData(4, 8, "no such picture")]
    public void A_face_or_colour_another_profile_has_or_none_at_all_is_refused(int face, int colour, string problem)
    {
        Assert.Contains(problem, ProfileBook.Add(folder.Path, "Leo", face, colour, told.Add, out _), StringComparison.Ordinal);

        Assert.Equal([Profile.First], ProfileListFile.Read(folder.Path).Profiles);
        // A refused profile must not leave a folder behind either.
        Assert.Empty(ProfileFolders.Found(folder.Path));
    }

    [Fact]
    public void A_rename_and_a_new_picture_change_that_profile_alone()
    {
        ProfileBook.Add(folder.Path, "Leo", 3, 3, told.Add, out var leo);
        ProfileBook.Add(folder.Path, "Ada", 4, 4, told.Add, out var ada);

        // The outer spaces go, the double space becomes one and the rest is cut short, which
        // leaves "Leonardo da" with no space at its end.
        Assert.Null(ProfileBook.Rename(folder.Path, leo!.Folder, "  Leonardo  da Vinci ", told.Add));
        Assert.Null(ProfileBook.ChangeLook(folder.Path, Profile.FirstFolder, 5, 6, told.Add));
        // Ada keeps her own face 4, which must not count as taken. The next call is refused
        // because face 5 went to the first profile two lines earlier, so the order of these calls
        // matters.
        Assert.Null(ProfileBook.ChangeLook(folder.Path, ada!.Folder, 4, 2, told.Add));
        Assert.NotNull(ProfileBook.ChangeLook(folder.Path, ada.Folder, 5, 2, told.Add));

        Assert.Equal(
            [Profile.First with { Face = 5, Colour = 6 }, leo with { Name = "Leonardo da" }, ada with { Colour = 2 }],
            ProfileListFile.Read(folder.Path).Profiles);
    }

    [Fact]
    public void Removing_a_profile_deletes_its_folder_and_nothing_else()
    {
        ProfileBook.Add(folder.Path, "Leo", 3, 3, told.Add, out var leo);
        ProfileBook.Add(folder.Path, "Ada", 4, 4, told.Add, out var ada);
        var leoFolder = ProfileFolders.PathOf(folder.Path, leo!.Folder);
        var adaSave = ProgressFile.PathIn(ProfileFolders.PathOf(folder.Path, ada!.Folder));
        File.WriteAllText(ProgressFile.PathIn(leoFolder), "marks");
        Directory.CreateDirectory(Path.Combine(leoFolder, "Images", "3"));
        File.WriteAllText(adaSave, "marks");
        File.WriteAllText(folder.SaveFile, "first");
        var outside = Path.Combine(folder.Path, "outside");
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "keep.png"), "mine");
        // A link inside the profile's folder to a folder outside it. The removal must delete the
        // link and not follow it, or keep.png would be lost.
        Directory.CreateSymbolicLink(Path.Combine(leoFolder, "Images", "linked"), outside);

        Assert.Null(ProfileBook.Remove(folder.Path, leo.Folder, told.Add));

        Assert.False(Directory.Exists(leoFolder));
        Assert.Equal([Profile.First, ada], ProfileListFile.Read(folder.Path).Profiles);
        Assert.Equal("marks", File.ReadAllText(adaSave));
        Assert.Equal("first", File.ReadAllText(folder.SaveFile));
        Assert.Equal("mine", File.ReadAllText(Path.Combine(outside, "keep.png")));
        // Ada's folder is the one entry left, so nothing of Leo's remains under another name
        // either.
        Assert.Equal([ada.Folder.ToString(System.Globalization.CultureInfo.InvariantCulture)], Directory.GetFileSystemEntries(ProfileFolders.Root(folder.Path)).Select(Path.GetFileName));
    }

    [Fact]
    public void A_profile_another_game_plays_and_the_first_profile_are_never_removed()
    {
        ProfileBook.Add(folder.Path, "Leo", 3, 3, told.Add, out var leo);
        File.WriteAllText(ProgressFile.PathIn(ProfileFolders.PathOf(folder.Path, leo!.Folder)), "marks");

        // Holds the profile's play lock as a running game would. The end of the block releases it,
        // and the same removal then succeeds at the end of the test.
        using (LockFile.TryShare(ProfileFolders.PlayLock(folder.Path, leo.Folder)))
        {
            Assert.Contains("playing this profile", ProfileBook.Remove(folder.Path, leo.Folder, told.Add), StringComparison.Ordinal);
        }

        Assert.Contains("never removed", ProfileBook.Remove(folder.Path, Profile.FirstFolder, told.Add), StringComparison.Ordinal);
        // No profile was given folder 9.
        Assert.Contains("no such profile", ProfileBook.Remove(folder.Path, 9, told.Add), StringComparison.Ordinal);
        Assert.Equal([Profile.First, leo], ProfileListFile.Read(folder.Path).Profiles);
        Assert.Equal("marks", File.ReadAllText(ProgressFile.PathIn(ProfileFolders.PathOf(folder.Path, leo.Folder))));

        Assert.Null(ProfileBook.Remove(folder.Path, leo.Folder, told.Add));
        Assert.Equal([Profile.First], ProfileListFile.Read(folder.Path).Profiles);
    }

    [Fact]
    public void A_removal_cut_short_leaves_every_other_profile_readable_and_its_remains_are_swept_at_the_next()
    {
        ProfileBook.Add(folder.Path, "Leo", 3, 3, told.Add, out var leo);
        ProfileBook.Add(folder.Path, "Ada", 4, 4, told.Add, out var ada);
        ProfileBook.Add(folder.Path, "Bo", 5, 5, told.Add, out var bo);

        // Killed after the rename, before the list was written: the list names a folder that is not there.
        Directory.Move(ProfileFolders.PathOf(folder.Path, leo!.Folder), ProfileFolders.RemovedPath(folder.Path, leo.Folder));
        // An entry in the list whose folder is missing is passed over, and the others are still
        // read.
        Assert.Equal([Profile.First, ada!, bo!], ProfileListFile.Read(folder.Path).Profiles);

        // Removing Bo also sweeps away what was left of Leo's folder, so Ada's is the one entry
        // that remains.
        Assert.Null(ProfileBook.Remove(folder.Path, bo!.Folder, told.Add));
        Assert.Equal([ada!.Folder.ToString(System.Globalization.CultureInfo.InvariantCulture)], Directory.GetFileSystemEntries(ProfileFolders.Root(folder.Path)).Select(Path.GetFileName));

        // The number is free again once its folder is gone.
        Assert.Null(ProfileBook.Add(folder.Path, "Cy", 6, 6, told.Add, out var cy));
        // The three had 2, 3 and 4. With 2 and 4 free, the new profile gets 2, the lower one,
        // which was Leo's.
        Assert.Equal(leo.Folder, cy!.Folder);
    }
}
