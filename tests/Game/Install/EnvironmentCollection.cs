namespace PicturePuzzle.Game.Tests.Install;

/// <summary>Tests that set HOME, XDG_DATA_HOME or PATH for the whole process, so they run alone.</summary>
[CollectionDefinition("Environment", DisableParallelization = true)]
public sealed class EnvironmentCollection
{
}
