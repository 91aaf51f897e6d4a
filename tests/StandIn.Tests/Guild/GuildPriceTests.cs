using Orlin.ProjectMirel.Protocol;
using StandIn.Guild;
using ChangeCode = Orlin.ProjectMirel.Protocol.S2CGuidlInfoChangeAck.ResultCode;
using ChangeType = Orlin.ProjectMirel.Protocol.C2SGuidlInfoChangeReq.TypeEnum;
using CreateCode = Orlin.ProjectMirel.Protocol.S2CGuildCreateAck.ResultCode;

namespace StandIn.Tests.Guild;

/// <summary>
/// What a guild costs its president in crystals, over the wire: founding it, renaming it and changing its icon are
/// refused one crystal short, leaving the crystals and the guild as they were, and done for exactly the price.
/// </summary>
public sealed class GuildPriceTests : StandInTest
{
    Account Guest => Server.Players.Find("guest")!;

    int Crystals(int? set = null)
    {
        if (set is { } value) Server.Players.Update(Guest, p => p.PropertyBaseInfo!.Crystal = value);
        return Guest.Player!.PropertyBaseInfo!.Crystal;
    }

    /// <summary>The guild as its members' page shows it: name and icon, or none.</summary>
    string Shown(RawClient client) =>
        client.Ask<S2CGuildInfoAck>(Server.Messages, new C2SGuildInfoReq()) is { Code: S2CGuildInfoAck.ResultCode.Success } info
            ? $"{info.GuildInfo!.BaseInfo!.Name} {info.GuildInfo.BaseInfo.Icon}" : "no guild";

    /// <summary>One paid change: its price, the request that makes it and whether it was done.</summary>
    public sealed record Change(string Name, int Price, Func<RawClient, MessageTable, bool> Make, string Done)
    {
        public override string ToString() => Name;
    }

    public static readonly TheoryData<Change> Changes =
    [
        new("founding", GuildRules.CreateCost, (c, m) => c.Ask<S2CGuildCreateAck>(m, new C2SGuildCreateReq { Name = "晨星", Icon = 3 }).Code == CreateCode.Success, "晨星 3"),
        new("renaming", GuildRules.ChangeNameCost, (c, m) => c.Ask<S2CGuidlInfoChangeAck>(m, new C2SGuidlInfoChangeReq { Type = ChangeType.Name, Content = "暮光" }).Code == ChangeCode.Success, "暮光 1"),
        new("a new icon", GuildRules.ChangeIconCost, (c, m) => c.Ask<S2CGuidlInfoChangeAck>(m, new C2SGuidlInfoChangeReq { Type = ChangeType.Icon, IconId = 2 }).Code == ChangeCode.Success, "晨星 2"),
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_paid_change_is_refused_one_crystal_short_and_made_for_exactly_its_price(Change change)
    {
        var client = InGame().Client;
        if (change.Name != "founding")
        {
            Crystals(GuildRules.CreateCost);
            Assert.Equal(CreateCode.Success, client.Ask<S2CGuildCreateAck>(Server.Messages, new C2SGuildCreateReq { Name = "晨星", Icon = 1 }).Code);
        }
        var before = Shown(client);

        Crystals(change.Price - 1);
        Assert.False(change.Make(client, Server.Messages), $"{change.Name} was made one crystal short");
        Assert.Equal((change.Price - 1, before), (Crystals(), Shown(client)));

        Crystals(change.Price);
        Assert.True(change.Make(client, Server.Messages), $"{change.Name} was refused at its price");
        Assert.Equal((0, change.Done), (Crystals(), Shown(client)));
    }
}
