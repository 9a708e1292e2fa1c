namespace PicturePuzzle.Engine.Tests.Storage;

public sealed class FileProbeTests : IDisposable
{
    private readonly StorageFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>The way of systems without statx: a first run's files are all missing, and must be told as such.</summary>
    [Fact]
    public void Without_statx_nothing_a_file_a_folder_and_a_dangling_link_are_told_apart()
    {
        File.WriteAllText(folder["file"], "12345");
        Directory.CreateDirectory(folder["folder"]);
        File.CreateSymbolicLink(folder["dangling"], folder["gone"]);

        Assert.Equal(new FileFacts(FileKind.Missing, 0), FileProbe.ExamineByFileInfo(folder["nothing"]));
        Assert.Equal(new FileFacts(FileKind.Regular, 5), FileProbe.ExamineByFileInfo(folder["file"]));
        Assert.Equal(FileKind.Directory, FileProbe.ExamineByFileInfo(folder["folder"]).Kind);
        Assert.Equal(FileKind.Missing, FileProbe.ExamineByFileInfo(folder["dangling"]).Kind);
    }
}
