/*
 * Checks the pictures, thumbnails and portraits that PictureLibrary paints from a seed: that they
 * repeat, differ from one another, have sky above ground, and are cached as promised. Most tests
 * share one static library, so painted work can be reused between them; those about seeds, threads
 * or eviction build their own, because earlier requests would spoil the result. Colours are
 * compared through TextureProbe averages rather than single pixels. Textures count rows from the
 * bottom, so y = 0 is the ground and the highest rows are the sky.
 */
using PicturePuzzle.Art.Pictures;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Art.Tests.Pictures;

public sealed class PictureLibraryTests
{
    private static readonly PictureLibrary Library = new();

    /// <summary>
    /// Turns the pairs from Levels into theory cases, so a failing picture is reported by its own
    /// character and level.
    /// </summary>
    public static TheoryData<int, int> AllLevels()
    {
        var data = new TheoryData<int, int>();
        foreach (var (character, level) in Levels())
        {
            data.Add(character, level);
        }

        return data;
    }

    [Fact]
    public void Same_seed_paints_the_same_pixels_and_another_seed_does_not()
    {
        // Separate libraries, so equal pixels cannot come from a shared cache.
        var first = new PictureLibrary(11).GetPicture(4, 3);
        var again = new PictureLibrary(11).GetPicture(4, 3);
        var other = new PictureLibrary(12).GetPicture(4, 3);

        Assert.Equal((PictureLibrary.PictureSize, PictureLibrary.PictureSize), (first.Width, first.Height));
        Assert.True(first.Pixels.SequenceEqual(again.Pixels));
        Assert.False(first.Pixels.SequenceEqual(other.Pixels));
    }

    [Fact]
    public void Every_picture_differs_clearly_from_every_other()
    {
        var thumbnails = Levels().Select(at => (Name: $"{at.Character}/{at.Level}", Texture: Library.GetThumbnail(at.Character, at.Level))).ToList();

        // Starting j after i compares each pair once and never a picture with itself. With 10
        // characters and 5 levels that is 50 thumbnails and 50 x 49 / 2 = 1225 pairs, which is why
        // the small versions are used.
        for (var i = 0; i < thumbnails.Count; i++)
        {
            for (var j = i + 1; j < thumbnails.Count; j++)
            {
                var difference = TextureProbe.MeanDifference(thumbnails[i].Texture, thumbnails[j].Texture);
                Assert.True(difference > 12, $"pictures {thumbnails[i].Name} and {thumbnails[j].Name} differ by only {difference:F1}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Sky_at_the_top_is_bluer_or_brighter_than_the_ground_below(int character, int level)
    {
        var picture = Library.GetThumbnail(character, level);
        // A sixth of the height, taken from both ends. The top band starts at Height - band
        // because rows count upwards.
        var band = picture.Height / 6;
        var top = TextureProbe.Average(picture, 0, picture.Height - band, picture.Width, band);
        var bottom = TextureProbe.Average(picture, 0, 0, picture.Width, band);

        // Compares the surplus of blue over red, not blue alone, so a pale ground does not pass as
        // sky. A top of (120, 170, 230) has a surplus of 110 and a ground of (90, 120, 60) one of
        // -30, which clears the margin of 20 easily. Either this or the brightness test is enough.
        var bluer = top.B - top.R > bottom.B - bottom.R + 20;
        var brighter = top.R + top.G + top.B > bottom.R + bottom.G + bottom.B + 60;
        Assert.True(bluer || brighter, $"top {top} against bottom {bottom}");
    }

    [Fact]
    public void A_full_picture_keeps_its_sky_in_the_top_rows()
    {
        var picture = Library.GetPicture(2, 2);
        var top = TextureProbe.Average(picture, 0, picture.Height - 100, picture.Width, 100);
        var bottom = TextureProbe.Average(picture, 0, 0, picture.Width, 100);

        Assert.True(top.B - top.R > bottom.B - bottom.R + 20, $"top {top} against bottom {bottom}");
    }

    /// <summary>
    /// Shrinks the full picture by averaging blocks and compares that with the thumbnail. The
    /// distance must stay within 8, while the next level's thumbnail must be more than 12 away, so
    /// a thumbnail of the wrong level cannot pass.
    /// </summary>
    [Fact]
    public void A_thumbnail_is_its_picture_made_small()
    {
        var picture = Library.GetPicture(7, 4);
        var thumbnail = Library.GetThumbnail(7, 4);
        var other = Library.GetThumbnail(7, 5);
        var scale = picture.Width / thumbnail.Width;
        var shrunk = new Texture(thumbnail.Width, thumbnail.Height);
        for (var y = 0; y < shrunk.Height; y++)
        {
            for (var x = 0; x < shrunk.Width; x++)
            {
                // Maps a thumbnail pixel to the corner of its block in the full picture. With a
                // thumbnail 128 wide, x = 5 gives 5 x 1024 / 128 = 40 and a block 8 wide. The 1024
                // stands for the picture's side, so it must change together with PictureSize.
                var (r, g, b, a) = TextureProbe.Average(picture, (int)(x * 1024L / thumbnail.Width), (int)(y * 1024L / thumbnail.Height), scale, scale);
                shrunk.SetPixel(x, y, new Color32((byte)r, (byte)g, (byte)b, (byte)a));
            }
        }

        Assert.Equal((PictureLibrary.ThumbnailSize, PictureLibrary.ThumbnailSize), (thumbnail.Width, thumbnail.Height));
        Assert.InRange(TextureProbe.MeanDifference(thumbnail, shrunk), 0, 8);
        Assert.True(TextureProbe.MeanDifference(other, shrunk) > 12);
    }

    [Fact]
    public void A_portrait_is_a_round_badge_with_transparent_corners()
    {
        var portrait = Library.GetPortrait(5);

        Assert.Equal((PictureLibrary.PortraitSize, PictureLibrary.PortraitSize), (portrait.Width, portrait.Height));
        // Two opposite corners must be fully clear and the centre fully opaque. The points lie a
        // little inside the edge, so a badge that merely has a thin clear border fails.
        Assert.Equal(0, portrait.GetPixel(2, 2).A);
        Assert.Equal(0, portrait.GetPixel(portrait.Width - 3, portrait.Height - 3).A);
        Assert.Equal(255, portrait.GetPixel(portrait.Width / 2, portrait.Height / 2).A);
    }

    [Fact]
    public void Portraits_of_different_characters_differ()
    {
        var portraits = Enumerable.Range(0, PuzzleTable.CharacterCount).Select(Library.GetPortrait).ToList();

        for (var i = 0; i < portraits.Count; i++)
        {
            for (var j = i + 1; j < portraits.Count; j++)
            {
                Assert.True(TextureProbe.MeanDifference(portraits[i], portraits[j]) > 10, $"portraits {i} and {j} look alike");
            }
        }
    }

    [Fact]
    public void A_picture_is_painted_once_and_shared_by_all_threads()
    {
        // A fresh library, so no thumbnail exists yet and the 16 requests can race to paint the
        // first. Each iteration writes only its own slot, so the array needs no lock.
        var library = new PictureLibrary();
        var seen = new Texture[16];

        Parallel.For(0, seen.Length, i => seen[i] = library.GetThumbnail(9, 2));

        Assert.All(seen, texture => Assert.Same(seen[0], texture));
        Assert.Same(seen[0], library.GetThumbnail(9, 2));
    }

    /// <summary>
    /// Follows the cache through a full turn. Asking twice gives the same instance and still paints
    /// nothing, as IsReady shows.
    /// </summary>
    [Fact]
    public void Only_the_pictures_asked_for_last_are_kept_and_none_is_painted_before_it_is_needed()
    {
        var library = new PictureLibrary();
        var first = library.GetPicture(1, 1);
        Assert.Same(first, library.GetPicture(1, 1));
        Assert.False(first.IsReady);

        // Asks for KeptPictures further levels, just enough to push out level 1. Levels end at 5,
        // so the test only works while KeptPictures is at most 4.
        for (var level = 2; level <= 1 + PictureLibrary.KeptPictures; level++)
        {
            library.GetPicture(1, level);
        }

        Assert.False(library.KeepsPicture(1, 1));
        Assert.All(Enumerable.Range(2, PictureLibrary.KeptPictures), level => Assert.True(library.KeepsPicture(1, level)));
        // Asking for level 1 again makes a new texture, and that request in turn pushes out level
        // 2, the oldest one left.
        Assert.NotSame(first, library.GetPicture(1, 1));
        Assert.False(library.KeepsPicture(1, 2));
    }

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(10, 1)]
    [InlineData(0, 0)]
    [InlineData(0, 6)]
    public void Out_of_range_levels_are_refused(int character, int level)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Library.GetPicture(character, level));
        Assert.Throws<ArgumentOutOfRangeException>(() => Library.GetThumbnail(character, level));
    }

    [Fact]
    public void Every_character_has_its_own_name()
    {
        Assert.Equal(PuzzleTable.CharacterCount, PictureLibrary.CharacterNames.Distinct().Count());
        Assert.All(PictureLibrary.CharacterNames, name => Assert.False(string.IsNullOrWhiteSpace(name)));
        // The count itself is the first index past the end, as characters start at 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => PictureLibrary.GetCharacterName(PuzzleTable.CharacterCount));
    }

    /// <summary>
    /// Characters count from 0 but levels from 1, matching the numbers used in picture paths. The
    /// query runs anew on each enumeration.
    /// </summary>
    private static IEnumerable<(int Character, int Level)> Levels() =>
        from character in Enumerable.Range(0, PuzzleTable.CharacterCount)
        from level in Enumerable.Range(1, PuzzleTable.LevelCount)
        select (character, level);
}
