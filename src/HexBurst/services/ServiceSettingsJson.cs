using System.Text.Json;
using System.Text.Json.Serialization;

namespace HexBurst.Services;

[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(ServiceSettingsFile))]
internal sealed partial class ServiceSettingsJson : JsonSerializerContext;
