/*
 * Plays arena red packets between clients logged in to an in-process server, and checks both the
 * answers and the player records that server holds. Stored and PlaceOf read the server's state
 * directly, while Send and Shown go through requests as a player would. Expected amounts are
 * worked out from Tables, so they follow the sample tables when those change. The restart test
 * alone starts its servers on _folder, and it disposes the first before the second opens the same
 * data.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Arena;
using BuyCode = Orlin.ProjectMirel.Protocol.S2CBuyFunctionAck.ResultCode;
using Kind = Orlin.ProjectMirel.Protocol.C2SRedPackListReq.TypeEnum;
using PickCode = Orlin.ProjectMirel.Protocol.S2CRankingPickRedPackAck.ResultCode;
using SendCode = Orlin.ProjectMirel.Protocol.S2CRankingSendRedPacksAck.CodeResult;

namespace StandIn.Tests.Arena;

/// <summary>
/// The arena's red packets over the wire, by the sender's place: the first and the last place of the packet table send
/// and a grab pays that row's share into the grabber's file; one place below the table sends nothing. An extra send is
/// refused one crystal short of its price and bought at it. The day's packets, grabs, cool-downs and sends survive a
/// restart from the folder and go on from where they were.
/// </summary>
public sealed class RedPackPayoutTests : StandInTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no two tests share this folder.
    /// </summary>
    readonly string _folder = Directory.CreateTempSubdirectory("mirel-redpacks-").FullName;

    static readonly RedPackTables Tables = RedPackTables.Load(StandIn.Battles.SampleTables.DefaultFolder, out _)!;

    /// <summary>
    /// The base class cleans up first, so the folder stays in place until that has finished.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_folder, true);
    }

    /// <summary>
    /// Looks the account up anew at each call, so after a restart it reads from the new server. A
    /// value needed for a later comparison has to be copied out before the request that changes it.
    /// </summary>
    PlayerAllInfoProto Stored(string account) => Server.Players.Find(account)!.Player!;

    /// <summary>
    /// Places count from one while packet ids count from zero: the packet of place 1 is RedPackId
    /// 0.
    /// </summary>
    int PlaceOf(string account) => Server.Arena!.PlaceOf(Stored(account).PlayerId);

    SendCode Send(RawClient client) => client.Ask<S2CRankingSendRedPacksAck>(Server.Messages, new C2SRankingSendRedPacksReq { Type = Kind.Normal }).Code;

    [Fact]
    public void The_first_and_last_places_packets_pay_their_rows_share_and_a_place_below_the_table_sends_none()
    {
        var (guest, _) = InGame();
        guest.Ask<S2CRankIngListAck>(Server.Messages, new C2SRankIngListReq());
        var (top, _) = InGame(SampleLadder.Players[0].Account);
        var (below, _) = InGame("friend-1");
        var last = Tables.Arena.Keys.Max();
        // The rest of the test rests on these three places: the table's first, its last, and the
        // one just past it.
        Assert.Equal((1, last, last + 1), (PlaceOf(SampleLadder.Players[0].Account), PlaceOf("guest"), PlaceOf("friend-1")));

        // The ladder's players send theirs as the day begins; the guest sends his.
        Assert.Equal(SendCode.AlreadySendError, Send(top));
        Assert.Equal(SendCode.Success, Send(guest));
        // The two senders grab from each other, so the first and the last row are both paid out
        // and neither player takes his own packet.
        foreach (var (senderAccount, grabber, grabberAccount) in new[] { (SampleLadder.Players[0].Account, guest, "guest"), ("guest", top, SampleLadder.Players[0].Account) })
        {
            var place = PlaceOf(senderAccount);
            var row = Tables.Arena[place];
            var before = (Stored(grabberAccount).PropertyBaseInfo!.Crystal, Stored(grabberAccount).ReputationValue);

            var ack = grabber.Ask<S2CRankingPickRedPackAck>(Server.Messages, new C2SRankingPickRedPackReq { Type = Kind.Normal, RedPackId = place - 1 });

            Assert.Equal(PickCode.Success, ack.Code);
            // Integer division, so a share is rounded down: a row of 100 crystals over 3 grabs
            // would pay 33.
            var share = (row.Crystal / row.Times, row.Reputation / row.Times);
            // A share of zero would let the comparisons below hold with nothing paid.
            Assert.True(share.Item1 > 0 && share.Item2 > 0);
            Assert.Equal(share, (ack.Crystal, ack.Reputation));
            Assert.Equal((before.Crystal + share.Item1, before.ReputationValue + share.Item2), (Stored(grabberAccount).PropertyBaseInfo!.Crystal, Stored(grabberAccount).ReputationValue));
        }

        Assert.Equal(SendCode.NotSendEnable, Send(below));
    }

    [Fact]
    public void An_extra_send_is_refused_one_crystal_short_of_its_price_taking_nothing_and_bought_at_it()
    {
        var (guest, _) = InGame();
        guest.Ask<S2CRankIngListAck>(Server.Messages, new C2SRankIngListReq());
        // The day's own send has to be used up first, because a purchase is refused while a send
        // is left, as the last assertion shows.
        Assert.Equal(SendCode.Success, Send(guest));
        var price = Tables.Price(0, 1)!.Count;
        BuyCode Buy() => guest.Ask<S2CBuyFunctionAck>(Server.Messages, new C2SBuyFunctionReq { Type = C2SBuyFunctionReq.TypeEnum.PVPSendRedPackTimes }).Code;
        // Sets the crystals outright instead of adding to them, so the balance after a purchase at
        // the exact price must be zero.
        void Hold(int crystals) => Server.Players.Update(Server.Players.Find("guest")!, p => p.PropertyBaseInfo!.Crystal = crystals);

        Hold(price - 1);
        Assert.Equal(BuyCode.MoneyLess, Buy());
        Assert.Equal(price - 1, Stored("guest").PropertyBaseInfo!.Crystal);

        Hold(price);
        Assert.Equal(BuyCode.Success, Buy());
        Assert.Equal(0, Stored("guest").PropertyBaseInfo!.Crystal);
        // The send bought is there: only the packet still out stops another.
        Assert.Equal(SendCode.AlreadySendError, Send(guest));
        // The bought send is still unused, so a second purchase is turned down for that and not
        // for the empty purse.
        Assert.Equal(BuyCode.IsNotExhaustion, Buy());
    }

    /// <summary>The red-pack screen's reading of the arena tab: grabs, sends left and bought, cool-downs, and the own packet's grabs left.</summary>
    string Shown(RawClient client)
    {
        // One line of text lets a single comparison cover all the counters. Cool-downs are listed
        // by packet id, and the last number stays blank when the player has no packet out.
        var list = client.Ask<S2CRedPackListAck>(Server.Messages, new C2SRedPackListReq { Type = Kind.Normal });
        return $"{list.RedPackPickCount} grabbed, {list.RedPackRemainSendCount} sends left of {list.BuySendRedPackTimes} bought, "
            + $"cool-downs {string.Join(",", list.PickCoolDownTimes.Select(c => c.RedPackId))}, own packet {list.CurSendInfo?.SendingInfo?.CurCount}";
    }

    [Fact]
    public void The_days_packets_grabs_and_sends_survive_a_restart_and_go_on_from_there()
    {
        Start(new StandInOptions { Clock = Clock, DataFolder = _folder });
        var (guest, _) = InGame();
        guest.Ask<S2CRankIngListAck>(Server.Messages, new C2SRankIngListReq());
        var (top, _) = InGame(SampleLadder.Players[0].Account);
        Assert.Equal(SendCode.Success, Send(guest));
        // This is a packet id, one less than the place, unlike the variable of the same name in
        // the first test.
        var last = PlaceOf("guest") - 1;
        Assert.Equal(PickCode.Success, top.Ask<S2CRankingPickRedPackAck>(Server.Messages, new C2SRankingPickRedPackReq { Type = Kind.Normal, RedPackId = last }).Code);
        Assert.Equal(PickCode.Success, guest.Ask<S2CRankingPickRedPackAck>(Server.Messages, new C2SRankingPickRedPackReq { Type = Kind.Normal, RedPackId = 0 }).Code);
        Server.Players.Update(Server.Players.Find("guest")!, p => p.PropertyBaseInfo!.Crystal = 10_000);
        Assert.Equal(S2CBuyFunctionAck.ResultCode.Success,
            guest.Ask<S2CBuyFunctionAck>(Server.Messages, new C2SBuyFunctionReq { Type = C2SBuyFunctionReq.TypeEnum.PVPSendRedPackTimes }).Code);
        var shown = Shown(guest);
        // The guest grabbed packet 0, which is the id shown under cool-downs, not a count. His own
        // send is used and the bought one is left, and the top player's grab leaves two in his
        // packet.
        Assert.Equal("1 grabbed, 1 sends left of 1 bought, cool-downs 0, own packet 2", shown);

        Server.Dispose();
        // The same clock goes to the new server, so the cool-downs are judged by the same time as
        // before.
        Start(new StandInOptions { Clock = Clock, DataFolder = _folder });
        (guest, _) = InGame();
        (top, _) = InGame(SampleLadder.Players[0].Account);
        var (third, _) = InGame("friend-1");

        Assert.Equal(shown, Shown(guest));
        // The top player's cool-down on this packet must outlive the restart, while friend-1, who
        // has not grabbed from it, still can.
        Assert.Equal(PickCode.InCDError, top.Ask<S2CRankingPickRedPackAck>(Server.Messages, new C2SRankingPickRedPackReq { Type = Kind.Normal, RedPackId = last }).Code);
        Assert.Equal(PickCode.Success, third.Ask<S2CRankingPickRedPackAck>(Server.Messages, new C2SRankingPickRedPackReq { Type = Kind.Normal, RedPackId = last }).Code);
        Assert.Equal(SendCode.AlreadySendError, Send(guest));
        // Against the earlier text just the last number moves, from 2 to 1, by friend-1's grab.
        Assert.Equal("1 grabbed, 1 sends left of 1 bought, cool-downs 0, own packet 1", Shown(guest));
    }
}
