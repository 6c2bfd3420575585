using System.Text.Json.Serialization;

namespace MoonlightLodge.Game.Data;

/// <summary>
/// The tuning's shape, worked out at build time: reading it by reflection cost a good part of
/// every start. The reading rules stay on the loader's options.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(GameConfig))]
internal sealed partial class GameConfigJson : JsonSerializerContext;
