namespace PicturePuzzle.Art.Sounds;

/// <summary>How one note is played.</summary>
/// <param name="Frequency">Pitch in Hz; drums have one pitch of their own and ignore it.</param>
/// <param name="HoldSamples">Samples until the note is let go.</param>
/// <param name="Velocity">Loudness of the strike, about 0 to 1.</param>
/// <param name="Seed">Seed of the noise of noisy voices, so each hit differs a little but every render is the same.</param>
internal readonly record struct Strike(double Frequency, int HoldSamples, float Velocity, uint Seed = 1);
