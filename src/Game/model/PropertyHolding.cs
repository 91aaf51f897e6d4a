namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>An amount of a currency; always local id -1.</summary>
public sealed class PropertyHolding(PropertyThing? thing, int count) : ThingHolding(thing, count, -1)
{
    static Me Me => Me.Ins;

    public PropertyThing? PropertyItem
    {
        get => ThingItem as PropertyThing;
        set => ThingItem = value;
    }

    /// <summary>
    /// Credits one local total through its setter, so its change event fires. Vip experience, guild
    /// contribution, league coins and revive stones arrive only with the server's property notice.
    /// </summary>
    public override void AddToMe()
    {
        var info = Me.PlayerInfo;
        switch (ThingItem)
        {
            case CoinProperty: info.Gold += Count; break;
            case EnergyProperty: info.Energy += Count; break;
            case FriendShipProperty: Me.FriendThings.FriendShipTotal += Count; break;
            case CrystalProperty: info.Crystal += Count; break;
            case ExpProperty: info.TotalExp += Count; break;
            case ReputationProperty: info.Reputation += Count; break;
            case SoulProperty: info.TransformSoul += Count; break;
            case TrailCoinProperty: info.TrialCoin += Count; break;
        }
    }
}
