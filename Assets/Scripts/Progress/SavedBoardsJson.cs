using System.Text.Json;
using System.Text.Json.Serialization;

namespace PicturePuzzle.Scripts.Progress;

/// <summary>
/// The JSON of "boards.json", generated at build time so that a trimmed, ahead-of-time compiled program reads it too.
/// It reads what a person editing the file may leave: comments, trailing commas, keys in other capitals.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    PropertyNameCaseInsensitive = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(SavedBoardsDocument))]
[JsonSerializable(typeof(SavedBoard))]
internal sealed partial class SavedBoardsJson : JsonSerializerContext
{
}
