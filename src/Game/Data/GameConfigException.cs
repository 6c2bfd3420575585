namespace MoonlightLodge.Game.Data;

/// <summary>The tuning file is missing, malformed or breaks a rule; the message names the file, the field and the rule.</summary>
public sealed class GameConfigException(string message) : Exception(message);
