using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Sounds;

/// <summary>
/// Renders the background tune as a stereo loop of whole bars: a mallet melody, electric piano
/// chords, a plucked bass and soft drums, in a small room. Every tail wraps around the seam, so
/// the loop repeats without a click.
/// </summary>
public static class MusicLoop
{
    /// <summary>Frames in one eighth note; 100 beats a minute makes it a whole number at 44.1 kHz.</summary>
    public const int FramesPerEighth = Synth.SampleRate * 60 / MusicScore.BeatsPerMinute / 2;

    public const int FramesPerBar = FramesPerEighth * MusicScore.EighthsPerBar;

    private const int ChordLow = 55;
    private const int BassLow = 40;
    private const int SecondPart = MusicScore.SecondPartBar * MusicScore.EighthsPerBar;

    public static AudioClip Create() => ClipMastering.Loop("music", MusicScore.Chords.Length * FramesPerBar, Mix);

    private static LoopMix Mix()
    {
        var bars = MusicScore.Chords.Length;
        var notes = new List<LoopNote>();
        var humanise = new NoiseSource(0x3E1D);
        AddMelody(notes, ref humanise);
        AddHarmony(notes, ref humanise);
        AddDrums(notes, bars, ref humanise);
        var mix = new LoopMix(bars * FramesPerBar);
        mix.AddAll(notes);
        LoopReverb.AddTo(mix, 0.8f);
        return mix;
    }

    private static void AddMelody(List<LoopNote> notes, ref NoiseSource humanise)
    {
        foreach (var note in ScoreLine.Parse(MusicScore.Melody, MusicScore.EighthsPerBar))
        {
            var start = note.Start * FramesPerEighth;
            var hold = (note.Length * FramesPerEighth) - (FramesPerEighth / 8);
            var velocity = Accent(note.Start) * Vary(ref humanise);
            notes.Add(new(FmVoice.Mallet, start, new(Pitch.Frequency(note.Note), hold, 0.7f * velocity), -0.1f, 0.22f));
            var bellLevel = note.Start >= SecondPart ? 0.26f : 0.1f;
            var bell = new Strike(Pitch.Frequency(note.Note + 12), hold, bellLevel * velocity);
            notes.Add(new(AdditiveVoice.Glockenspiel, start, bell, 0.35f, 0.35f));
        }
    }

    private static void AddHarmony(List<LoopNote> notes, ref NoiseSource humanise)
    {
        for (var bar = 0; bar < MusicScore.Chords.Length; bar++)
        {
            var symbols = MusicScore.Chords[bar].Split(' ');
            var eighths = MusicScore.EighthsPerBar / symbols.Length;
            for (var part = 0; part < symbols.Length; part++)
            {
                var chord = Chord.Parse(symbols[part]);
                var start = (bar * MusicScore.EighthsPerBar) + (part * eighths);
                AddChordHits(notes, chord, start, eighths, ref humanise);
                AddBassLine(notes, chord, start, eighths, ref humanise);
            }
        }
    }

    // A 3 + 3 + 2 rhythm over a whole bar, 3 + 1 over half a bar: it bounces without rushing.
    private static void AddChordHits(List<LoopNote> notes, Chord chord, int start, int eighths, ref NoiseSource humanise)
    {
        int[] hits = eighths == MusicScore.EighthsPerBar ? [0, 3, 6, 8] : [0, 3, 4];
        var voicing = chord.Voicing(ChordLow);
        for (var h = 0; h + 1 < hits.Length; h++)
        {
            var hold = ((hits[h + 1] - hits[h]) * FramesPerEighth) - (FramesPerEighth / 4);
            for (var n = 0; n < voicing.Length; n++)
            {
                var pan = -0.45f + (0.9f * n / (voicing.Length - 1));
                var velocity = 0.2f * Accent(start + hits[h]) * Vary(ref humanise);
                var strike = new Strike(Pitch.Frequency(voicing[n]), hold, velocity);
                notes.Add(new(FmVoice.Keys, (start + hits[h]) * FramesPerEighth, strike, pan, 0.3f));
            }
        }
    }

    // Root, root again, then the fifth and a hop up the octave: the bass leads each chord in.
    private static void AddBassLine(List<LoopNote> notes, Chord chord, int start, int eighths, ref NoiseSource humanise)
    {
        var root = chord.RootFrom(BassLow);
        (int At, int Length, int Note)[] line = eighths == MusicScore.EighthsPerBar
            ? [(0, 3, root), (3, 1, root), (4, 2, root + 7), (6, 1, root + 12), (7, 1, root + 7)]
            : [(0, 3, root), (3, 1, root + 7)];
        foreach (var (at, length, note) in line)
        {
            var hold = (length * FramesPerEighth) - (FramesPerEighth / 6);
            var velocity = 0.38f * Accent(start + at) * Vary(ref humanise);
            notes.Add(new(AdditiveVoice.Bass, (start + at) * FramesPerEighth, new(Pitch.Frequency(note), hold, velocity), 0, 0.04f));
        }
    }

    // Kick on one and three and a shaker on every eighth; the clap joins on two and four in the B part.
    private static void AddDrums(List<LoopNote> notes, int bars, ref NoiseSource humanise)
    {
        var kick = new KickDrum();
        var shaker = new Shaker();
        var clap = new SoftClap();
        for (var eighth = 0; eighth < bars * MusicScore.EighthsPerBar; eighth++)
        {
            var inBar = eighth % MusicScore.EighthsPerBar;
            var frame = eighth * FramesPerEighth;
            var seed = (uint)eighth + 1;
            if (inBar % 4 == 0)
            {
                notes.Add(new(kick, frame, new(0, 0, 0.55f * Vary(ref humanise)), 0, 0.02f));
            }

            if (inBar % 4 == 2 && eighth >= SecondPart)
            {
                notes.Add(new(clap, frame, new(0, 0, 0.35f * Vary(ref humanise), seed), 0.15f, 0.25f));
            }

            var shake = inBar % 2 == 0 ? 0.16f : 0.24f;
            notes.Add(new(shaker, frame, new(0, 0, shake * Vary(ref humanise), seed), 0.4f, 0.1f));
        }
    }

    // The downbeat leans in most, the third beat a little, the off-beats least.
    private static float Accent(int eighth) => (eighth % MusicScore.EighthsPerBar) switch
    {
        0 => 1f,
        4 => 0.92f,
        _ when eighth % 2 == 0 => 0.85f,
        _ => 0.78f,
    };

    private static float Vary(ref NoiseSource humanise) => 1 + (0.06f * humanise.Next());
}
