/*
 * Checks that LoopMix treats its buffer as a ring, so a note running past the last frame goes on
 * at frame 0. The first test places one note near the end and compares the mix with the note
 * rendered alone. The second sends two note lists, one a shifted copy of the other, through
 * mixing, reverb and mastering in Finish, and expects results that differ by that shift alone.
 */
using PicturePuzzle.Art.Sounds;

namespace PicturePuzzle.Art.Tests.Sounds;

public class LoopMixTests
{
    private const int Frames = 120000;

    [Fact]
    public void A_tail_that_runs_past_the_end_comes_back_in_at_the_start()
    {
        var strike = new Strike(440, 8000, 0.8f);
        var length = FmVoice.Keys.Length(strike.HoldSamples);
        var note = new float[length];
        FmVoice.Keys.Render(note, strike);
        // 3000 frames of the note fit before the seam; the remaining length - 3000 wrap round to
        // the start.
        var start = Frames - 3000;
        var mix = new LoopMix(Frames);

        // Pan -1 leaves the right channel silent and the left at full level, so mix.Left can be
        // compared with the note directly.
        mix.AddAll([new LoopNote(FmVoice.Keys, start, strike, Pan: -1, Send: 0.5f)]);

        for (var i = 0; i < length; i++)
        {
            Assert.Equal(note[i], mix.Left[(start + i) % Frames], 1e-6f);
            Assert.Equal(0.5f * note[i], mix.Send[(start + i) % Frames], 1e-6f);
        }

        Assert.All(mix.Right, sample => Assert.Equal(0f, sample, 1e-6f));
        Assert.All(mix.Left[(length - 3000)..start], sample => Assert.Equal(0f, sample));
    }

    // Notes that straddle the stretches the threads work on, and the seam, must land exactly where
    // they would in one continuous loop: moving every note by a few frames moves the whole result.
    [Theory]
    [InlineData(1)]
    [InlineData(2503)]
    [InlineData(61000)]
    public void Moving_every_note_moves_the_finished_loop_and_nothing_else(int shift)
    {
        var original = Finish(Notes(0));
        var moved = Finish(Notes(shift));

        for (var frame = 0; frame < Frames; frame++)
        {
            for (var channel = 0; channel < 2; channel++)
            {
                var expected = original[(frame * 2) + channel];
                // Samples are interleaved by channel. With a shift of 1, frame 119999 is looked up
                // at frame 0.
                var actual = moved[((((frame + shift) % Frames) * 2) + channel)];
                Assert.True(Math.Abs(expected - actual) <= 1, $"frame {frame}, channel {channel}: {expected} moved became {actual}");
            }
        }
    }

    private static short[] Finish(IReadOnlyList<LoopNote> notes)
    {
        var mix = new LoopMix(Frames);
        mix.AddAll(notes);
        LoopReverb.AddTo(mix, 0.8f);
        return ClipMastering.MasterLoop(mix);
    }

    private static List<LoopNote> Notes(int shift)
    {
        var notes = new List<LoopNote>();
        for (var i = 0; i < 40; i++)
        {
            var strike = new Strike(220 + (37 * i), 1500 + (173 * i), 0.3f + (0.01f * i), (uint)i + 1);
            Voice voice = (i % 3) switch
            {
                0 => FmVoice.Mallet,
                1 => AdditiveVoice.Bell,
                _ => new Shaker(),
            };
            // Starts are 2999 frames apart, so the last lies at 116961 before the shift. Pan
            // cycles through -1, -0.5, 0, 0.5 and 1.
            notes.Add(new LoopNote(voice, ((i * 2999) + shift) % Frames, strike, (i % 5 / 2f) - 1, 0.3f));
        }

        return notes;
    }
}
