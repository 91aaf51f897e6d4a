using Orlin.SampleGame.LibClient.Protocol;
using StandIn;

namespace Game.Tests.Net;

public sealed class RegistryCheckTests
{
    /// <summary>The messages every schema of the game gives an id, read by the generator itself.</summary>
    internal static IReadOnlyList<ProtoGen.SchemaMessage> SchemaMessages() =>
        [.. ProtoGen.Generator.Read(Path.Combine(GameFolders.RepositoryRoot(), ProtoGen.Generator.GameFolder)).Messages.Where(m => m.Id != null)];

    [Fact]
    public void The_registry_holds_every_schema_id_and_the_five_local_ones_and_agrees_with_every_id_the_stand_in_speaks()
    {
        var registry = new LibClientProtoProvider();
        var standIn = new MessageTable();
        int schema = SchemaMessages().Count;

        // The ids the protocol had when the schema was split by feature; a feature adds to them, none goes.
        Assert.True(schema >= 461, $"the schema gives {schema} ids, fewer than it ever had");
        Assert.Equal(schema + 5, registry.IDTypeMap.Count);
        Assert.Equal(schema + 5, registry.TypeIDMap.Count);
        Assert.All(registry.IDTypeMap, pair => Assert.Equal(pair.Key, registry.TypeIDMap[pair.Value]));
        var spoken = Enumerable.Range(1, 100_000).Where(id => standIn.TypeOf(id) is not null).ToList();
        Assert.NotEmpty(spoken);
        Assert.All(spoken, id => Assert.Equal(standIn.TypeOf(id), registry.GetTypeById(id)));
        Assert.Equal(schema, spoken.Count);
    }
}
