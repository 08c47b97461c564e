using System.Text.Json.Serialization;

namespace HexBurst.Engine;

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(SortedDictionary<string, int>))]
internal sealed partial class StoreJson : JsonSerializerContext;
