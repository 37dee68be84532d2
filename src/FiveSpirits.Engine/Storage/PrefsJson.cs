using System.Text.Json.Serialization;

namespace FiveSpirits.Engine;

/// <summary>Source-generated JSON for the prefs file, so it works trimmed and without reflection.</summary>
[JsonSerializable(typeof(Dictionary<string, int>))]
[JsonSourceGenerationOptions(WriteIndented = true)]
internal sealed partial class PrefsJson : JsonSerializerContext;
