namespace StandIn.Charge;

/// <summary>Recharge products, the grant of a payment and the crystal shop of fixed goods.</summary>
public sealed class ChargeFeature : StandInFeature
{
    public override void Register(StandInServer server)
    {
        server.Charges = ChargeLedger.Register(server);
        DiamondShop.Register(server, server.Charges);
    }

    public override IEnumerable<PlayerRecordKind> Records => [ChargeRecord.Kind];
}
