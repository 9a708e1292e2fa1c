using System.Text.Json.Serialization;

namespace PicturePuzzle.Scripts.Progress;

/// <summary>The JSON of "boards.json", generated at build time so that a trimmed, ahead-of-time compiled program reads it too.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(SavedBoardsDocument))]
internal sealed partial class SavedBoardsJson : JsonSerializerContext
{
}
