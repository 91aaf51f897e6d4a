/*
 * Wires the escort into a server: both table loads must succeed before one sea is built, published
 * on the server and shared with the request handlers.
 */
namespace StandIn.Convoy;

/// <summary>The escort's requests and its shared sea; without readable sample tables none is answered, and the reason is logged.</summary>
public sealed class ConvoyFeature : StandInFeature
{
    public override void Register(StandInServer server)
    {
        if (Battles.SampleTables.Shipped(out var error) is not { } tables)
        {
            Log.Error("StandIn", "escort requests are not answered: " + error);
            return;
        }
        ConvoyTables convoy;
        try
        {
            convoy = ConvoyTables.Load(Battles.SampleTables.DefaultFolder);
        }
        catch (InvalidDataException e)
        {
            Log.Error("StandIn", "escort requests are not answered: " + e.Message);
            return;
        }
        var sea = new ConvoySea(server, convoy, ticking: true);
        // Reached only after both loads, so an early return above leaves server.Convoy as it was.
        server.Convoy = sea;
        new ConvoyRequests(server, convoy, sea, new Battles.BattleSimulator(tables)).Register();
    }

    /// <summary>
    /// Does not depend on how Register ended: the record kind is listed even when the tables cannot
    /// be read.
    /// </summary>
    public override IEnumerable<PlayerRecordKind> Records => [ConvoyRecord.Kind];
}
