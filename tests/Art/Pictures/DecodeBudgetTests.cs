/*
 * Feeds `PictureFile.Load` a JPEG and a PNG encoded once in memory and checks which exception and
 * message come out when the time is spent, the stop is cancelled or the stream throws. The time
 * limit is passed in as a budget with a made-up clock, whereas the stop is set through the static
 * `DecodeBudget.StopAllWhen` and so reaches loads given no budget. Because of that shared state
 * the collection runs without parallel tests, and the test that sets the stop has to take it back.
 */
using PicturePuzzle.Art.Pictures;
using SkiaSharp;

namespace PicturePuzzle.Art.Tests.Pictures;

/// <summary>A decode that runs out of time, meets the stop, or loses its file half way ends with the reason, never with a crash.</summary>
[Collection(nameof(DecodeBudgetTests))]
[CollectionDefinition(nameof(DecodeBudgetTests), DisableParallelization = true)]
public class DecodeBudgetTests
{
    private static readonly byte[] Jpeg = OwnPictureFolder.Encode(2400, 1600, SKEncodedImageFormat.Jpeg, LargePictures.Bands);
    private static readonly byte[] Png = OwnPictureFolder.Encode(600, 400, SKEncodedImageFormat.Png, LargePictures.Bands);

    /// <summary>The time runs out before the header is read, while it is read, among the rows, or never.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(100)]
    [InlineData(int.MaxValue)]
    public void A_jpeg_whose_time_runs_out_while_the_codec_reads_it_is_refused_for_its_time(int looksBeforeTimeIsUp)
    {
        var looks = 0;
        // The clock counts its own calls: with 3, the first three looks see no time gone and the
        // fourth sees one second over the limit, so no test really waits.
        var budget = new DecodeBudget(() => looks++ < looksBeforeTimeIsUp ? TimeSpan.Zero : DecodeBudget.Limit + TimeSpan.FromSeconds(1));

        if (looksBeforeTimeIsUp == int.MaxValue)
        {
            using var picture = PictureFile.Load(() => new MemoryStream(Jpeg), 192, budget);
            Assert.Equal(192, picture.Width);
            return;
        }

        var problem = Assert.Throws<InvalidDataException>(() => PictureFile.Load(() => new MemoryStream(Jpeg), 192, budget));

        Assert.StartsWith("decoding it takes longer than the 2 seconds a picture may take", problem.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("jpg")]
    [InlineData("png")]
    public void The_stop_ends_a_decode_with_its_reason(string type)
    {
        using var stop = new CancellationTokenSource();
        // Cancelled before it is registered, so the outcome does not hang on how fast the decode
        // runs.
        stop.Cancel();
        DecodeBudget.StopAllWhen(stop.Token);
        try
        {
            var file = type == "jpg" ? Jpeg : Png;
            var problem = Assert.Throws<InvalidDataException>(() => PictureFile.Load(() => new MemoryStream(file), 192));

            Assert.Equal("the game is stopping", problem.Message);
        }
        finally
        {
            // Put back even when an assertion fails; otherwise the cancelled token would end later
            // decodes in this process too.
            DecodeBudget.StopAllWhen(CancellationToken.None);
        }
    }

    [Theory]
    [InlineData("jpg", 1)]
    [InlineData("jpg", 60)]
    [InlineData("png", 1)]
    [InlineData("png", 60)]
    public void A_file_that_fails_to_read_part_way_is_a_read_failure(string type, int percentReadable)
    {
        var file = type == "jpg" ? Jpeg : Png;
        var readable = file.Length * percentReadable / 100;

        var problem = Assert.Throws<IOException>(() => PictureFile.Load(() => new FailingStream(file, readable), 192));

        Assert.Equal("the disk gave up", problem.Message);
    }

    /// <summary>A file whose reads fail after the first bytes, as a disk that gives up does.</summary>
    private sealed class FailingStream(byte[] content, int readable) : MemoryStream(content, writable: false)
    {
        /// <summary>
        /// A request that would cross the limit throws at once instead of returning the bytes left:
        /// with 100 readable, 16 bytes asked for at position 90 fail.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count) =>
            Position + count > readable ? throw new IOException("the disk gave up") : base.Read(buffer, offset, count);

        public override int Read(Span<byte> buffer)
        {
            // Goes through the array overload above, so the same limit holds whichever way the
            // stream is read.
            var bytes = new byte[buffer.Length];
            var read = Read(bytes, 0, bytes.Length);
            bytes.AsSpan(0, read).CopyTo(buffer);
            return read;
        }
    }
}
