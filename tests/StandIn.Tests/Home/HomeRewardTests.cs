using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;
using Online = Orlin.ProjectMirel.Protocol.S2COnlineRewardAck.ResultCode;
using Sign = Orlin.ProjectMirel.Protocol.S2CAccumulationSignAck.ResultCode;

namespace StandIn.Tests.Home;

/// <summary>The home screen's time rewards over the wire, read back from the store: the online chain and the daily sign-in.</summary>
public sealed class HomeRewardTests : StandInTest
{
    sealed record OnlineRow(int ID, int Time, SignThing[]? RewardItems);

    sealed record SignThing(int Type, int Id, int Num);

    static readonly OnlineRow[] Steps = SampleTables.Rows<OnlineRow>(SampleTables.DefaultFolder, "OnlineRewardsConfig");

    Account Guest => Server.Players.Find("guest")!;

    byte[] Stored => ProtoCodec.Encode(Guest.Player!);

    int Gold => Guest.Player!.PropertyBaseInfo!.Gold;

    [Fact]
    public void Each_online_reward_is_paid_from_exactly_its_time_one_after_another_and_none_past_the_last()
    {
        var client = InGame().Client;
        Online Claim() => client.Ask<S2COnlineRewardAck>(Server.Messages, new C2SOnlineRewardReq()).Code;
        // Energy over any level's maximum: the hours the chain moves through give none back, so a refused claim must
        // leave the record exactly as it was.
        Server.Players.Update(Guest, p => (p.PropertyBaseInfo!.Energy, p.PropertyBaseInfo.LastRefreshEnergyTime) = (1_000_000, 0));

        foreach (var step in Steps)
        {
            var due = Guest.Player!.OnlineRewardInfo!.ReceivedTime;
            Clock.Now = DateTimeOffset.FromUnixTimeMilliseconds(due - 1);
            var before = Stored;
            Assert.Equal(Online.CountdownError, Claim());
            Assert.Equal(before, Stored);

            Clock.Now = DateTimeOffset.FromUnixTimeMilliseconds(due);
            var gold = Gold;
            Assert.Equal(Online.Success, Claim());
            Assert.Equal(step.ID, Guest.Player.OnlineRewardInfo.Id);
            Assert.Equal(gold + step.RewardItems!.Where(r => r is { Type: 6, Id: 4 }).Sum(r => r.Num), Gold);
        }

        var after = Stored;
        Assert.Equal(Online.HasReceived, Claim());
        Assert.Equal(after, Stored);
    }

    [Fact]
    public void A_sign_in_counts_a_day_once_and_the_next_day_counts_the_next()
    {
        var client = InGame().Client;
        S2CAccumulationSignAck SignIn() => client.Ask<S2CAccumulationSignAck>(Server.Messages, new C2SAccumulationSignReq());

        var first = SignIn();
        Assert.Equal((Sign.Success, 1), (first.Code, Guest.Player!.AccumulationSignInfo!.SignDay));
        Assert.NotEmpty(first.Changes);
        var signed = Stored;
        Assert.Equal(Sign.HasReceived, SignIn().Code);
        Assert.Equal(signed, Stored);

        Clock.Now = Clock.Now.AddDays(1);
        Assert.Equal((Sign.Success, 2), (SignIn().Code, Guest.Player.AccumulationSignInfo.SignDay));
    }

    /// <summary>
    /// The sign-in ladder of March (the test clock's month) at its fifth day, which VIP 1 doubles, one VIP level below
    /// and at it; at its last day; and past it, which pays nothing.
    /// </summary>
    [Theory]
    [InlineData(4, 0, "6:4x5000")]
    [InlineData(4, 1, "6:4x10000")]
    [InlineData(30, 0, "4:40000002x2")]
    [InlineData(31, 12, "")]
    public void A_sign_in_pays_its_days_row_doubled_from_the_rows_vip_level_and_nothing_past_the_last_day(int signed, int vip, string paid)
    {
        var client = InGame().Client;
        Server.Players.Update(Guest, p =>
        {
            p.PropertyBaseInfo!.VipLevel = vip;
            p.AccumulationSignInfo = new AccumulationSignProto { SignDay = signed, LastReceivedTime = Clock.GetUtcNow().AddDays(-1).ToUnixTimeMilliseconds() };
        });
        var before = Stored;

        var ack = client.Ask<S2CAccumulationSignAck>(Server.Messages, new C2SAccumulationSignReq());

        Assert.Equal(paid, string.Join(" ", ack.Changes.Select(c => $"{(int)c.Type}:{c.Id}x{c.Count}")));
        if (paid.Length == 0) Assert.Equal(before, Stored);
        else Assert.Equal((Sign.Success, signed + 1), (ack.Code, Guest.Player!.AccumulationSignInfo!.SignDay));
    }
}
