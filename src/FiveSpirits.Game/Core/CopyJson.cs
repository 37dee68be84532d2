using System.Text.Json.Serialization;

namespace FiveSpirits.Game;

/// <summary>
/// Source-generated JSON for the records that are deep-copied, so a copy never builds its
/// serialiser by reflection (that cost tens of milliseconds at start-up). A record missing here
/// still copies, through the reflection fallback of <see cref="CopyClass"/>.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SkillEffectAttr))]
[JsonSerializable(typeof(UnitInfo))]
internal sealed partial class CopyJson : JsonSerializerContext;
