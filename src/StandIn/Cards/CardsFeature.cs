namespace StandIn.Cards;

/// <summary>The hero cards' requests: selling, locking and combining, equipping, and growth.</summary>
public sealed class CardsFeature : StandInFeature
{
    public override IEnumerable<PlayerRecordKind> Records => [WornGearRecord.Kind, NurtureRecord.Kind];

    public override void Register(StandInServer server)
    {
        server.Players.Changed += WornGear.ForgetGone;
        HeroCards.Register(server);
        EquipmentRequests.Register(server);
        CardGrowth.Register(server);
    }
}
