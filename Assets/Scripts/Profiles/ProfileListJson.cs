using System.Text.Json.Serialization;

namespace PicturePuzzle.Scripts.Profiles;

/// <summary>The JSON of "profiles.json", generated at build time so that a trimmed, ahead-of-time compiled program reads it too.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull, WriteIndented = true)]
[JsonSerializable(typeof(ProfileListDocument))]
internal sealed partial class ProfileListJson : JsonSerializerContext
{
}
