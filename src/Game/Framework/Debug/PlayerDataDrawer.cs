/*
 * Closes the generic drawer over PlayerData, so DatasDrawer can attach it as a component.
 */
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Framework.Debug;

public sealed class PlayerDataDrawer : DataDrawer<PlayerData>;
