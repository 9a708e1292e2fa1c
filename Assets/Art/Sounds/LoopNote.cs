namespace PicturePuzzle.Art.Sounds;

/// <summary>One note of the loop: who plays it, when, how, where it sits and how much reverb it gets.</summary>
/// <param name="Voice">The instrument.</param>
/// <param name="StartFrame">First frame, counted from the loop's start.</param>
/// <param name="Strike">How the note is played.</param>
/// <param name="Pan">-1 left to 1 right, at equal power.</param>
/// <param name="Send">How much of the note goes to the reverb.</param>
internal readonly record struct LoopNote(Voice Voice, int StartFrame, Strike Strike, float Pan, float Send);
