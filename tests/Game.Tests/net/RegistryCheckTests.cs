using Orlin.SampleGame.LibClient.Protocol;
using StandIn;

namespace Game.Tests.Net;

public sealed class RegistryCheckTests
{
    [Fact]
    public void The_registry_holds_466_pairs_and_agrees_with_every_id_the_stand_in_speaks()
    {
        var registry = new LibClientProtoProvider();
        var standIn = new MessageTable();

        Assert.Equal(466, registry.IDTypeMap.Count);
        Assert.Equal(466, registry.TypeIDMap.Count);
        Assert.All(registry.IDTypeMap, pair => Assert.Equal(pair.Key, registry.TypeIDMap[pair.Value]));
        var spoken = Enumerable.Range(1, 100_000).Where(id => standIn.TypeOf(id) is not null).ToList();
        Assert.NotEmpty(spoken);
        Assert.All(spoken, id => Assert.Equal(standIn.TypeOf(id), registry.GetTypeById(id)));
        Assert.Equal(466 - 5, spoken.Count);
    }
}
