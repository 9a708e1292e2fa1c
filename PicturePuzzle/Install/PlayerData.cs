/*
 * Handles the last step of uninstall, and its return value becomes the command's exit code. Kept
 * only reports the folder, while RemoveAfterAsking deletes it once the question is answered; a
 * refusal still counts as success.
 */
namespace PicturePuzzle.Install;

/// <summary>The player's data folder as uninstall treats it: kept and named, or removed after a yes.</summary>
internal static class PlayerData
{
    public static int Kept(string folder, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        // A player who never had data gets no message.
        if (Path.Exists(folder))
        {
            output.WriteLine($"data kept: {folder} (progress, settings and own pictures; uninstall --data removes it too)");
        }

        return 0;
    }

    public static int RemoveAfterAsking(string folder, TextReader answers, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(answers);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        // A link counts as data even if its target is missing.
        if (!Path.Exists(folder) && new FileInfo(folder).LinkTarget == null)
        {
            output.WriteLine($"no data to remove at {folder}");
            return 0;
        }

        output.Write($"Remove the player's data in {folder}, with every finished puzzle and own picture? Type yes to remove it: ");
        // The question ends without a line break, so it is flushed before waiting for the answer.
        output.Flush();
        var answer = answers.ReadLine();
        // Null means the input has ended; the question's line is closed here and the data stays.
        if (answer == null)
        {
            output.WriteLine();
        }

        // " YES " is accepted, but "y" is not.
        if (!string.Equals(answer?.Trim(), "yes", StringComparison.OrdinalIgnoreCase))
        {
            output.WriteLine($"data kept: {folder}");
            return 0;
        }

        try
        {
            FolderCopy.Remove(folder);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"cannot remove the data in {folder}: {problem.Message}");
            return CommandLine.UsageError;
        }

        output.WriteLine($"removed data: {folder}");
        return 0;
    }
}
