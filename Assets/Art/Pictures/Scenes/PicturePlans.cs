/*
 * Turns a character and a level into the plan of one picture: place, light and season come from a
 * fixed table, while the variant, the position and two flags are computed from the two numbers.
 * Nothing here is random, so the same pair gives the same values each time. The table shares one
 * instance per scenery, and For relies on that when it compares places to number repeat visits.
 */
using PicturePuzzle.Art.Pictures.Drawing;

namespace PicturePuzzle.Art.Pictures.Scenes;

/// <summary>
/// The five levels of every character. No two pictures share a place in the same light, and every
/// character visits five different places.
/// </summary>
internal static class PicturePlans
{
    /// <summary>
    /// The sceneries must stay above Levels: static initialisers run in textual order, so one
    /// declared below the table would still be null when the table is built.
    /// </summary>
    private static readonly Scenery Meadow = new MeadowScenery();
    private static readonly Scenery Beach = new BeachScenery();
    private static readonly Scenery Snow = new SnowScenery();
    private static readonly Scenery Village = new VillageScenery();
    private static readonly Scenery Forest = new ForestScenery();
    private static readonly Scenery City = new CityScenery();
    private static readonly Scenery Desert = new DesertScenery();
    private static readonly Scenery Underwater = new UnderwaterScenery();
    private static readonly Scenery Pond = new PondScenery();
    private static readonly Scenery Mountain = new MountainScenery();
    private static readonly Scenery Space = new SpaceScenery();
    private static readonly Scenery Farm = new FarmScenery();

    private const TimeOfDay D = TimeOfDay.Day;
    private const TimeOfDay M = TimeOfDay.Morning;
    private const TimeOfDay S = TimeOfDay.Sunset;
    private const TimeOfDay N = TimeOfDay.Night;

    private static readonly (Scenery Place, TimeOfDay Time, Season Season)[][] Levels =
    [
        [(Meadow, D, Season.Summer), (Forest, D, Season.Autumn), (Snow, M, Season.Summer), (Desert, S, Season.Summer), (Village, N, Season.Summer)],
        [(Mountain, D, Season.Summer), (Forest, M, Season.Summer), (Farm, M, Season.Summer), (Pond, S, Season.Summer), (Snow, N, Season.Summer)],
        [(Village, D, Season.Summer), (Beach, D, Season.Summer), (Meadow, M, Season.Spring), (City, S, Season.Summer), (Space, N, Season.Summer)],
        [(Snow, D, Season.Summer), (Mountain, S, Season.Summer), (Farm, S, Season.Summer), (Forest, N, Season.Summer), (City, N, Season.Summer)],
        [(Pond, D, Season.Summer), (Meadow, D, Season.Spring), (Underwater, M, Season.Summer), (Village, M, Season.Summer), (Forest, S, Season.Autumn)],
        [(Farm, D, Season.Summer), (Space, D, Season.Summer), (Desert, M, Season.Summer), (Meadow, S, Season.Autumn), (Snow, S, Season.Summer)],
        [(City, M, Season.Summer), (Mountain, M, Season.Summer), (Beach, S, Season.Summer), (Underwater, N, Season.Summer), (Pond, N, Season.Summer)],
        [(Desert, D, Season.Summer), (Village, S, Season.Summer), (Space, S, Season.Summer), (Mountain, N, Season.Summer), (Beach, N, Season.Summer)],
        [(Underwater, D, Season.Summer), (Beach, M, Season.Summer), (Pond, M, Season.Summer), (Meadow, N, Season.Summer), (Farm, N, Season.Summer)],
        [(City, D, Season.Summer), (Forest, D, Season.Summer), (Space, M, Season.Summer), (Underwater, S, Season.Summer), (Desert, N, Season.Summer)],
    ];

    /// <summary>The plan of a level; <paramref name="level"/> counts from 1.</summary>
    public static LevelPlan For(int character, int level)
    {
        // Unlike level, character counts from 0. Level 0 or character 10 falls outside the table
        // and throws.
        var (place, time, season) = Levels[character][level - 1];
        // Sides alternate from level to level: character 0 gets 664 on level 1 and 360 on level 2,
        // mirror positions about 512.
        var onLeft = (character + level) % 2 == 0;
        var mirrored = (character + (level * 2)) % 3 == 0;
        var waving = (character + (level * 3)) % 4 == 1;
        // Counts the place's earlier entries, reading row by row. For character 1, level 5, the
        // first 1 * 5 + 4 = 9 entries hold one Snow, so the variant is 1. The product needs rows
        // of equal length, and inserting an entry can renumber later visits to its place.
        var variant = Levels.SelectMany(row => row).Take((character * Levels[0].Length) + level - 1).Count(earlier => earlier.Place == place);
        return new LevelPlan(place, time, season, variant, onLeft ? 360 : 664, mirrored, waving);
    }
}
