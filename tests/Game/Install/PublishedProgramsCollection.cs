namespace PicturePuzzle.Game.Tests.Install;

/// <summary>The tests of published programs share one set of publishes and run one at a time, as publishes must.</summary>
[CollectionDefinition("Published programs")]
public sealed class PublishedProgramsCollection : ICollectionFixture<PublishedPrograms>
{
}
