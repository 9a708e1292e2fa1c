/*
 * Shows a profile's play settings and stores each change at once. Build reads the settings afresh
 * and gives each control a callback that holds the whole record with one value changed; Keep
 * writes that record to the profile's settings and rebuilds the corner. The rebuild is needed for
 * more than the looks: the callbacks hold the record as it was when drawn, so without it a second
 * press would write the old values back over the first change.
 */
using System.Globalization;
using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Profiles;
using PicturePuzzle.Scripts.Progress;
using PicturePuzzle.Scripts.Settings;

namespace PicturePuzzle.Scenes.Corner;

/// <summary>
/// A profile's play: which piece counts the difficulty step offers (one at least), and the gentle settings, each
/// a switch with a tick or a cross; the scanning speed steps by half a second.
/// </summary>
internal static class PlayPage
{
    private const float ScanStep = 0.5f;
    private const float LeftX = -7.6f;

    public static void Build(ParentsCorner corner, SceneObject page)
    {
        var engine = corner.Engine;
        var profile = corner.SelectedProfile;
        var settings = PlaySettings.Read(ProfileInPlay.SettingsOf(engine, profile));
        CornerParts.Profiles(corner, page);

        CornerParts.Label(engine, page, "Pieces", new Vector3(LeftX, 0.35f, 0), anchor: PaintedText.Anchor.Left);
        var counts = PuzzleTable.PieceCounts;
        for (var i = 0; i < counts.Count; i++)
        {
            var count = counts[i];
            var offered = settings.OfferedPieceCounts.Contains(count);
            // Up to four counts stand 2.6 apart; more close up to stay within 11 units, so five
            // would stand 11 / 5 = 2.2 apart.
            var at = new Vector3(-3.9f + (i * Math.Min(2.6f, 11f / counts.Count)), 0.35f, 0);
            CornerParts.Switch(engine, page, count.ToString(CultureInfo.InvariantCulture), offered, at, () => OfferCount(corner, settings, count, !offered), 1.2f);
        }

        // A switch is placed by the centre of its button, so half a side is added to line its left
        // edge up with the label above.
        var x = LeftX + (CornerLayout.ButtonSide / 2);
        CornerParts.Switch(engine, page, "Pieces wait upright", settings.PiecesWaitUpright, new Vector3(x, -0.95f, 0), () => Keep(corner, settings with { PiecesWaitUpright = !settings.PiecesWaitUpright }), 13f);
        CornerParts.Switch(engine, page, "Calm, with no wiggles, bursts or flashes", settings.Calm, new Vector3(x, -2.25f, 0), () => Keep(corner, settings with { Calm = !settings.Calm }), 13f);
        CornerParts.Switch(engine, page, "Scanning, one switch", settings.Scanning, new Vector3(x, -3.55f, 0), () => Keep(corner, settings with { Scanning = !settings.Scanning }), 5.2f);

        var seconds = settings.ScanSeconds.ToString("0.0", CultureInfo.InvariantCulture) + " s";
        // The step stops at the limit: a value less than half a second above the minimum lands on
        // the minimum, and Longer does the same at the maximum.
        CornerParts.Round(engine, page, "Shorter", UiArt.PreviousPageButton, new Vector3(2.7f, -3.55f, 0), () => Keep(corner, settings with { ScanSeconds = Math.Max(PlaySettings.MinScanSeconds, settings.ScanSeconds - ScanStep) }));
        CornerParts.Label(engine, page, $"each {seconds}", new Vector3(4.75f, -3.55f, 0), mostWidth: 2.6f);
        CornerParts.Round(engine, page, "Longer", UiArt.NextPageButton, new Vector3(6.8f, -3.55f, 0), () => Keep(corner, settings with { ScanSeconds = Math.Min(PlaySettings.MaxScanSeconds, settings.ScanSeconds + ScanStep) }));
    }

    private static void OfferCount(ParentsCorner corner, PlaySettings settings, int count, bool offer)
    {
        // Filters the table instead of editing the saved list, so the counts keep the table's
        // order whatever order they were switched on in, and a saved count the table lacks is
        // dropped.
        var offered = PuzzleTable.PieceCounts.Where(c => c == count ? offer : settings.OfferedPieceCounts.Contains(c)).ToList();
        // Reached by switching off the last count offered. Returning before Keep leaves the stored
        // settings as they were.
        if (offered.Count == 0)
        {
            corner.Say("One piece count at least stays offered.");
            return;
        }

        Keep(corner, settings with { OfferedPieceCounts = offered });
    }

    private static void Keep(ParentsCorner corner, PlaySettings settings)
    {
        settings.WriteTo(ProfileInPlay.SettingsOf(corner.Engine, corner.SelectedProfile));
        corner.Rebuild();
    }
}
