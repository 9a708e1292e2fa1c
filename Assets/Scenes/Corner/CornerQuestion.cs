namespace PicturePuzzle.Scenes.Corner;

/// <summary>A question before something is removed: what it says, the word of its yes, what yes does and where no goes back to.</summary>
public sealed record CornerQuestion(string Line, string Detail, string Yes, Action OnYes, CornerPage Back);
