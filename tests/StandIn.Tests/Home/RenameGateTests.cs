using Orlin.ProjectMirel.Protocol;
using Code = Orlin.ProjectMirel.Protocol.S2CRoleNameSetAck.ResultCode;

namespace StandIn.Tests.Home;

/// <summary>
/// A rename over the wire at the gates its rules set (the sample rules: from level 10, for 100 crystals): at the level
/// and the price it is made and the price taken; one level or one crystal below, nothing changes. The new name is the
/// one the next login shows.
/// </summary>
public sealed class RenameGateTests : StandInTest
{
    const int Level = 10, Price = 100;

    Account Guest => Server.Players.Find("guest")!;

    [Theory]
    [InlineData(Level, Price, Code.Success)]
    [InlineData(Level - 1, Price, Code.LevelLess)]
    [InlineData(Level, Price - 1, Code.MoneyLess)]
    public void A_rename_is_made_at_its_level_and_price_and_one_below_either_changes_nothing(int level, int crystals, Code expected)
    {
        var client = InGame().Client;
        Server.Players.Update(Guest, p => (p.PropertyBaseInfo!.Level, p.PropertyBaseInfo.Crystal) = (level, crystals));
        var name = Guest.Player!.Name;

        Assert.Equal(expected, client.Ask<S2CRoleNameSetAck>(Server.Messages, new C2SRoleNameSetReq { Name = "晨光" }).Code);

        var done = expected == Code.Success;
        Assert.Equal((done ? "晨光" : name, done ? crystals - Price : crystals), (Guest.Player!.Name, Guest.Player.PropertyBaseInfo!.Crystal));
        Assert.Equal(done ? "晨光" : name, InGame().Entry.PlayerAllInfo!.Name);
    }
}
