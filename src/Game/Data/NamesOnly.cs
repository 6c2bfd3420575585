using System.Text.Json.Serialization;

namespace MoonlightLodge.Game.Data;

/// <summary>An enumeration read and written by its names only: a number in the tuning is a mistake.</summary>
internal sealed class NamesOnly<T>() : JsonStringEnumConverter<T>(allowIntegerValues: false) where T : struct, Enum;
