using Orlin.ProjectMirel.Protocol;
using StandIn.Formations;
using OpenCode = Orlin.ProjectMirel.Protocol.S2CBondPositionOpenAck.ResultCode;
using SetCode = Orlin.ProjectMirel.Protocol.S2CBondPositionSetAck.ResultCode;

namespace StandIn.Tests.Formations;

/// <summary>
/// The bond positions over the wire: the first opens from its VIP level for exactly its crystals, one VIP level or one
/// crystal below changes nothing; what was opened and who stands there is kept in the player's file, read again after
/// a restart from the folder, and raised further from there.
/// </summary>
public sealed class BondPositionTests : StandInTest
{
    const int OwnType = FormationRequests.OwnFormationType;
    readonly string _folder = Directory.CreateTempSubdirectory("mirel-bonds-").FullName;

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_folder, true);
    }

    Account Guest => Server.Players.Find("guest")!;

    void Hold(int vip, int crystals) => Server.Players.Update(Guest, p => (p.PropertyBaseInfo!.VipLevel, p.PropertyBaseInfo.Crystal) = (vip, crystals));

    OpenCode Open(RawClient client) => client.Ask<S2CBondPositionOpenAck>(Server.Messages, new C2SBondPositionOpenReq { PosionIndex = 1, CrossType = OwnType }).Code;

    /// <summary>The bond strip as the formation editor reads it: each position's level and hero.</summary>
    string Shown(RawClient client) => string.Join(", ",
        client.Ask<S2CGetBondPositionInfoAck>(Server.Messages, new C2SGetBondPositionInfoReq { PlayerId = Guest.Player!.PlayerId, CrossType = OwnType })
            .BondPosition!.Positions.Select(p => $"{p.Index}: level {p.Level} hero {p.BondID}"));

    [Fact]
    public void The_first_position_opens_at_its_vip_level_for_its_price_and_is_kept_across_a_restart()
    {
        Start(new StandInOptions { Clock = Clock, DataFolder = _folder });
        var client = InGame().Client;
        var (vip, price) = (FormationRequests.BondVipGates[0], FormationRequests.BondPrice);
        var closed = Shown(client);

        Hold(vip - 1, price);
        Assert.Equal((OpenCode.Error, price, closed), (Open(client), Guest.Player!.PropertyBaseInfo!.Crystal, Shown(client)));
        Hold(vip, price - 1);
        Assert.Equal((OpenCode.Error, price - 1, closed), (Open(client), Guest.Player!.PropertyBaseInfo!.Crystal, Shown(client)));
        Hold(vip, price);
        Assert.Equal((OpenCode.Success, 0), (Open(client), Guest.Player!.PropertyBaseInfo!.Crystal));
        var hero = Guest.Player!.HerosBagInfo!.HerosInfo[0].PropertyBaseInfo!.Index;
        Assert.Equal(SetCode.Success, client.Ask<S2CBondPositionSetAck>(Server.Messages, new C2SBondPositionSetReq { HeroIndex = [hero, 0, 0], CrossType = OwnType }).Code);
        var opened = Shown(client);
        Assert.StartsWith($"1: level 1 hero {hero}, 2: level 0", opened);

        Server.Dispose();
        Start(new StandInOptions { Clock = Clock, DataFolder = _folder });
        client = InGame().Client;

        Assert.Equal(opened, Shown(client));
        Hold(vip, price);
        Assert.Equal(OpenCode.Success, Open(client));
        Assert.StartsWith($"1: level 2 hero {hero}", Shown(client));
    }
}
