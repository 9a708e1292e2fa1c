namespace PicturePuzzle.Game.Tests;

/// <summary>Whole-game tests share the game's static fields, so they run one at a time.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection
{
}
