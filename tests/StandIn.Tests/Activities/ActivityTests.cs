using Orlin.ProjectMirel.Protocol;
using StandIn.Activities;

namespace StandIn.Tests.Activities;

/// <summary>The operational activities the stand-in opens at login, and the wheel's win news.</summary>
public sealed class ActivityTests : StandInTest
{
    static readonly int RollAck = RawClient.IdOf<S2CBigWheelPickAck>(), RecordNtf = RawClient.IdOf<S2CBigWheelRecordNtf>(), PropertyNtf = RawClient.IdOf<S2CPlayerPropertyInfoChangeNtf>();

    [Fact]
    public void The_enter_game_record_lists_the_open_activities_until_their_end()
    {
        var (_, entry) = InGame();
        var open = entry.PlayerAllInfo!.OperateInfo!.OpenInfos;
        // Compared in order, so the list must be complete and also sorted by type.
        Assert.Equal([4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15], open.Select(o => o.Type));
        Assert.All(open, o => Assert.True(o.OverTime > Clock.Now.ToUnixTimeMilliseconds()));
    }

    [Fact]
    public void A_roll_is_news_to_every_open_wheel_until_its_player_closes_it()
    {
        // The second player must exist before InGame is called with the same name.
        Server.Players.Seed("rival", DefaultPlayer.Create(20001, "Rival", DefaultPlayer.TutorialFinished));
        var guest = InGame().Client;
        var rival = InGame("rival").Client;
        // The test sends nothing else for the guest before the roll, so the news awaited below
        // rests on this request.
        guest.Send(new C2SBigWheelInfoReq());
        Assert.Equal(S2CBigWheelInfoAck.ResultCode.Success, guest.Read<S2CBigWheelInfoAck>().Code);

        rival.Send(new C2SBigWheelPickReq());
        Assert.Equal(S2CBigWheelPickAck.ResultCode.Success, rival.Read<S2CBigWheelPickAck>(RollAck).Code);
        // The balance after the free roll, kept as the base for the paid one.
        var crystals = rival.Read<S2CPlayerPropertyInfoChangeNtf>(PropertyNtf).Property!.Crystal;
        Assert.NotNull(guest.Read<S2CBigWheelRecordNtf>(RecordNtf).RecordInfo);

        guest.Send(new C2SBigWheelCloseNtf());
        Assert.True(guest.Silent(Short));
        // The free roll is used: this one costs, and still nobody is told.
        rival.Send(new C2SBigWheelPickReq());
        var paid = rival.Read<S2CBigWheelPickAck>(RollAck);
        Assert.Equal(S2CBigWheelPickAck.ResultCode.Success, paid.Code);
        // The reward comes from the answer itself, so the sum holds whatever the wheel gives: 1000
        // crystals, a cost of 100 and a reward of 30 would leave 930.
        Assert.Equal(crystals - LuckyWheel.RollCost + paid.BigWheelBigReward, rival.Read<S2CPlayerPropertyInfoChangeNtf>(PropertyNtf).Property!.Crystal);
        Assert.True(guest.Silent(Short));
    }
}
