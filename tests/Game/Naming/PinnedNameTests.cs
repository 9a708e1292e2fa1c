/*
 * Finds by reflection the types and members of the scripts assembly that carry
 * PinnedNameAttribute, and compares them with two lists, one for each reason to pin a name that is
 * tested here. Two further tests tie the attribute to the global namespace and check the assembly
 * name against the one in the save file format. Pinning or unpinning a name therefore means
 * changing the list here as well.
 */
using System.Reflection;
using PicturePuzzle.Scripts.Naming;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Game.Tests.Naming;

public sealed class PinnedNameTests
{
    /// <summary>
    /// DeclaredOnly keeps an inherited member from being found again under each derived type.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    // Written out by hand: a rename in the code must fail here, not follow along through nameof.
    private static readonly string[] SaveFileNames =
    [
        "CharacterLevelsProperties", "CharacterLevelsProperties.gameLevelProperties",
        "Data", "Data.characterLevelsPropertiesGameVersion1", "Data.characterLevelsPropertiesGameVersion2",
        "GameLevelProperties", "GameLevelProperties.pieceCountGameProperties",
    ];

    /// <summary>
    /// A type is written as reflection names it, so a generic one carries its number of type
    /// parameters, as in Singleton`1. A member is written as Type.Member.
    /// </summary>
    private static readonly string[] DesignNames =
    [
        "DataManager", "FadeInOutScript", "GameController", "GameController.Test", "ID", "InputChecker", "InputController",
        "InputController.CurrentObjectMatched", "InputHandle", "LoadingController", "Managers", "PuzzlePieceProperties",
        "Singleton`1", "SingletonObject", "SoundManager", "Splash", "SubLevelChecker", "UIAnimationPositions",
        "fingerTracker", "fingerTracker2", "imageSlicer", "imageSlicer2", "imageSlicerOG", "mainMenu", "mainMenu.menuState",
        "mainMenu.scrollX", "pieceMover", "pieceMover2", "soundMusic", "starter", "starter2",
    ];

    private static Type[] ScriptTypes => typeof(DataManager).Assembly.GetTypes();

    [Theory]
    [InlineData(PinnedBy.SaveFile)]
    [InlineData(PinnedBy.Design)]
    public void The_pinned_names_are_exactly_the_ones_written_down(PinnedBy by)
    {
        var expected = by == PinnedBy.SaveFile ? SaveFileNames : DesignNames;
        var found = new List<string>();
        foreach (var type in ScriptTypes)
        {
            // Without the attribute the left side is null, which equals neither value of by.
            if (type.GetCustomAttribute<PinnedNameAttribute>()?.By == by)
            {
                found.Add(type.Name);
            }

            found.AddRange(type.GetMembers(Declared).Where(member => member.GetCustomAttribute<PinnedNameAttribute>()?.By == by).Select(member => $"{type.Name}.{member.Name}"));
        }

        // Both sides are sorted, so the order of the list does not matter, but a missing, extra or
        // doubled name fails.
        Assert.Equal(expected.Order(StringComparer.Ordinal), found.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_type_is_in_the_global_namespace_exactly_when_its_name_is_pinned()
    {
        // Nested types are left out because they report the namespace of the type around them. A
        // name starting with '<' cannot be written in C# source, so there is nothing to pin.
        var mismatched = ScriptTypes
            .Where(type => !type.IsNested && !type.Name.StartsWith('<'))
            .Where(type => (type.Namespace == null) != type.IsDefined(typeof(PinnedNameAttribute), inherit: false))
            .Select(type => type.FullName);

        Assert.Empty(mismatched);
    }

    [Fact]
    public void The_save_file_names_the_library_the_pinned_classes_live_in()
    {
        Assert.Equal("PicturePuzzle.Scripts", typeof(Data).Assembly.GetName().Name);
        // The comma ends the assembly name, so a longer name with the same beginning does not
        // pass.
        Assert.StartsWith("PicturePuzzle.Scripts,", ProgressFileFormat.ScriptsLibrary, StringComparison.Ordinal);
    }
}
