/*
 * Checks that PlaySettings survives being written to a KeyValueStore and read back, and that bad
 * stored numbers fall back to the defaults.
 */
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Settings;

namespace PicturePuzzle.Game.Tests.Settings;

public sealed class PlaySettingsTests
{
    [Fact]
    public void Settings_come_back_as_they_were_kept()
    {
        var store = new KeyValueStore(null, new DebugLog(null, echoToStandardError: false));
        var kept = new PlaySettings { PiecesWaitUpright = true, Calm = true, Scanning = true, ScanSeconds = 3.5f, OfferedPieceCounts = [4, 9] };

        kept.WriteTo(store);

        Assert.Equivalent(kept, PlaySettings.Read(store), strict: true);
    }

    /// <summary>
    /// The scan time is stored in tenths of a second, so 51 would be 5.1 seconds, just over the
    /// limit of 5. One bad value must leave the other settings at their defaults too.
    /// </summary>
    [Theory]
    [InlineData(PlaySettings.ScanTenthsKey, 0)]
    [InlineData(PlaySettings.ScanTenthsKey, 51)]
    [InlineData(PlaySettings.PieceCountsKey, 0)]
    public void A_value_out_of_range_reads_as_its_default(string key, int value)
    {
        var store = new KeyValueStore(null, new DebugLog(null, echoToStandardError: false));
        store.SetInt(key, value);

        Assert.Equivalent(new PlaySettings(), PlaySettings.Read(store), strict: true);
    }
}
