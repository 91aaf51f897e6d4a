namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>
/// What a feature's screens hear of the player's data as the server's messages change it: a feature's module lists
/// its listener (its PlayerListener), and the player tells every listener, never naming the feature.
/// </summary>
public interface IPlayerListener
{
    /// <summary>The enter-game snapshot's card-draw state.</summary>
    void DrawStateLoaded(PlayerLotteryInfoProto draws) { }

    /// <summary>The VIP level rose (the level is already the new one) while the screens are up.</summary>
    void VipRisen() { }

    /// <summary>Whether any red pack is waiting changed.</summary>
    void RedpackChanged(bool available) { }

    /// <summary>Tells every feature's listener; one that throws is logged and the next one runs.</summary>
    static void Tell(Action<IPlayerListener> tell)
    {
        foreach (var listener in FeatureModules.Doors<IPlayerListener>())
        {
            try
            {
                tell(listener);
            }
            catch (Exception e)
            {
                DebugLog.LogError($"{listener.GetType().Name} failed on a player change: {e}", "UI");
            }
        }
    }
}
