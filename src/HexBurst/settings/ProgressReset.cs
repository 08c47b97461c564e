using HexBurst.Engine;
using HexBurst.Screens.Common;

namespace HexBurst.Settings;

/// <summary>"Reset progress": the player's scores, stage progress and best results go; the settings stay.</summary>
public static class ProgressReset
{
    /// <summary>Deletes every progress key (<see cref="StoreKeys.IsProgress"/>) in one save; returns how many there were.</summary>
    public static int Clear(KeyValueStore store) => store.DeleteKeys(StoreKeys.IsProgress);
}
