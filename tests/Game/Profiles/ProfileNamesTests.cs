/*
 * Checks the two ways a name is handled: Clean repairs what was typed, while Problem refuses
 * whatever is not already tidy and within 12 characters.
 */
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Scripts.Profiles;

namespace PicturePuzzle.Game.Tests.Profiles;

public sealed class ProfileNamesTests
{
    /// <summary>
    /// "  Jean-Luc  O'Neil " is trimmed, its double space becomes one, and the cut at 12 leaves
    /// "Jean-Luc O'N". A character that can't be drawn is dropped, not replaced, so "Zoë" becomes
    /// "Zo".
    /// </summary>
    [Theory]
    [InlineData("Mia", "Mia")]
    [InlineData("  Jean-Luc  O'Neil ", "Jean-Luc O'N")]
    [InlineData("Zoë", "Zo")]
    [InlineData("../../etc/passwd", "....etcpassw")]
    [InlineData("Ann\u0000\n\tBo", "Ann Bo")]
    [InlineData("\u202Egnp.exe", "gnp.exe")]
    [InlineData("ಠ_ಠ", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void A_typed_name_keeps_only_what_the_letters_draw_tidied_and_cut(string? typed, string kept) =>
        Assert.Equal(kept, ProfileNames.Clean(typed));

    [Theory]
    [InlineData("Maximilianus", true)]
    [InlineData("Maximilianuss", false)]
    [InlineData("Ann Bo", true)]
    [InlineData("Ann  Bo", false)]
    [InlineData(" Ann", false)]
    [InlineData("", false)]
    public void A_name_from_the_command_line_is_taken_only_as_it_stands(string typed, bool taken) =>
        Assert.Equal(taken, ProfileNames.Problem(typed) == null);

    [Fact]
    public void Every_character_a_name_may_hold_is_one_the_game_paints() =>
        Assert.True(WordArtLibrary.CanWrite(ProfileNames.Allowed));
}
