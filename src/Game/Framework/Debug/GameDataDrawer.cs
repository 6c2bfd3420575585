/*
 * Closes the generic drawer over GameData, so DatasDrawer can attach it as a component.
 */
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Framework.Debug;

public sealed class GameDataDrawer : DataDrawer<GameData>;
