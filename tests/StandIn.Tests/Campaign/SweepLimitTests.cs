using Orlin.ProjectMirel.Protocol;
using StandIn.Tests.Battles;
using Code = Orlin.ProjectMirel.Protocol.S2CDuplicateBattleAck.ResultCode;

namespace StandIn.Tests.Campaign;

/// <summary>Sweeps over the wire, read back from the store: the day's free runs are used up, then each run costs crystals.</summary>
public sealed class SweepLimitTests : StandInTest
{
    static readonly StandIn.Battles.SampleTables Tables = BattleSimulatorTests.Tables;

    /// <summary>A VIP level with free sweeps, and a stage whose daily limit leaves room for them and two more runs.</summary>
    static readonly int Vip = Tables.VipLevels.Values.First(v => v.FreeSweepCount > 1).Level;
    static readonly int Free = Tables.VipLevels[Vip].FreeSweepCount;
    static readonly StandIn.Battles.StageRow Stage = Tables.Stages.Values.First(s => (s.LimitTimes == 0 || s.LimitTimes > Free + 1) && s.Energy > 0);

    RawClient _client = null!;

    Account Guest => Server.Players.Find("guest")!;

    PlayerPropertyInfoProto Property => Guest.Player!.PropertyBaseInfo!;

    void Cleared(int crystals)
    {
        _client = InGame().Client;
        Server.Players.Update(Guest, p =>
        {
            RequiredRecords.Fill(p);
            p.QuestInfo!.Normal!.Duplicates.Add(new DuplicateProto { DuplicateId = Stage.Id, Star = 3 });
            (p.PropertyBaseInfo!.VipLevel, p.PropertyBaseInfo.Crystal, p.PropertyBaseInfo.Energy) = (Vip, crystals, Stage.Energy * (Free + 5));
        });
    }

    Code Sweep(int count) => _client.Ask<S2CDuplicateBattleAck>(Server.Messages, new C2SDuplicateBattleReq { DuplicateId = Stage.Id, Count = count }).Code;

    int UsedFree => Guest.Player!.QuestInfo!.Normal!.FreeSweepUsedCount;

    [Fact]
    public void Sweeping_exactly_the_free_runs_left_costs_nothing_and_uses_them_up_so_the_next_run_is_paid()
    {
        var price = Tables.Global.SweepPrice;
        Cleared(crystals: price);
        var (energy, level) = (Property.Energy, Property.Level);

        Assert.Equal(Code.Success, Sweep(Free - 1));
        Assert.Equal((Free - 1, price), (UsedFree, Property.Crystal));
        Assert.Equal(Code.Success, Sweep(1));
        Assert.Equal((Free, price), (UsedFree, Property.Crystal));

        Assert.Equal(Code.Success, Sweep(1));
        Assert.Equal(0, Property.Crystal);
        // The runs' experience may raise the level, and each new level brings its energy.
        var left = energy - (Free + 1) * Stage.Energy + Tables.PlayerLevels.Where(l => l.Level > level && l.Level <= Property.Level).Sum(l => l.EnergyBonus);
        Assert.Equal(left, Property.Energy);

        Assert.Equal(Code.SweepMoneyLess, Sweep(1));
        Assert.Equal((0, left), (Property.Crystal, Property.Energy));
    }

    [Fact]
    public void A_sweep_of_more_runs_than_are_free_pays_for_every_run()
    {
        var price = Tables.Global.SweepPrice;
        Cleared(crystals: (Free + 1) * price);
        Assert.Equal(Code.Success, Sweep(Free + 1));
        Assert.Equal(0, Property.Crystal);
    }
}
