using System.Diagnostics.CodeAnalysis;
using PicturePuzzle.Engine.Nrbf;

namespace PicturePuzzle.Scripts.Progress;

/// <summary>
/// The save file's content: one MS-NRBF stream whose root is a boxed <see cref="Data"/>, with the
/// records the runtime's standard serializer writes for it.
/// </summary>
public static class ProgressFileFormat
{
    /// <summary>The library the save file names for the game's classes: this assembly's full name.</summary>
    public const string ScriptsLibrary = "PicturePuzzle.Scripts, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    internal const string DataClass = nameof(Data);
    internal const string CharacterClass = nameof(CharacterLevelsProperties);
    internal const string LevelClass = nameof(GameLevelProperties);
    internal const string Version1Field = nameof(Data.characterLevelsPropertiesGameVersion1);
    internal const string Version2Field = nameof(Data.characterLevelsPropertiesGameVersion2);
    internal const string LevelsField = nameof(CharacterLevelsProperties.gameLevelProperties);
    internal const string FlagsField = nameof(GameLevelProperties.pieceCountGameProperties);

    public static byte[] Write(in Data data) => NrbfWriter.Write(new ProgressGraphWriter().RootFor(data));

    /// <summary>Reads a save file's bytes; any damage is a failure with its reason, never an exception.</summary>
    public static bool TryRead(byte[] bytes, out Data data, [NotNullWhen(false)] out string? failure)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        data = default;
        if (!NrbfReader.TryRead(bytes, DataClass, out var root, out failure))
        {
            return false;
        }

        try
        {
            data = new ProgressGraphReader().DataFrom(root);
            return true;
        }
        catch (InvalidDataException exception)
        {
            failure = exception.Message;
            return false;
        }
    }
}
