/*
 * Finds the source tree's root by climbing from the folder of the running tests until one holds
 * PicturePuzzle.slnx, and joins relative paths to it.
 */
namespace PicturePuzzle.Game.Tests.Install;

/// <summary>The source tree the tests were built from.</summary>
internal static class Repository
{
    /// <summary>
    /// Set once by the static initialiser, so a failed search reaches callers as a
    /// TypeInitializationException.
    /// </summary>
    public static string Root { get; } = Find();

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "PicturePuzzle.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("the tests run outside the source tree");
    }
}
