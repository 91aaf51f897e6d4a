using Game.Tests.Net;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using StandIn;
using StandIn.Battles;
using Assert = Xunit.Assert;

namespace Game.Tests.Features.HeroCards;

/// <summary>Level-up, wake-up, nurture and qi requests against the stand-in, checked on the client's model after the replies and notices.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class CardGrowthTests : IDisposable
{
    const int Main = GrowthPlayer.Main, Pill = GrowthPlayer.Pill;
    readonly IDisposable _levels = GrowthPlayer.KeepLevels();
    readonly GameSession _session = new();

    public CardGrowthTests()
    {
        // The hero starts at level 1 with no experience and the player holds 60 pills; the pill
        // counts in the tests below are worked from that number.
        var player = GrowthPlayer.Create(1, 0, 60);
        _session.Server.Players.Seed("guest", player);
        _session.EnterGame();
    }

    public void Dispose()
    {
        _session.Dispose();
        _levels.Dispose();
    }

    static int Held(int itemId) => Me.Ins.Luggage.GetHoldingCount(MiscItem.Get(itemId)!);

    static Hero? Find(int localId) => Me.Ins.mHeroList.FindByLocalID(localId, false);

    /// <summary>
    /// A reply of another type turns into null through the cast, so the wait runs out and fails
    /// with the recent traffic instead of returning a wrong object.
    /// </summary>
    T Send<T>(Operation op) where T : class
    {
        T? reply = null;
        op.Do(r => reply = r as T, null);
        Assert.True(_session.Until(() => reply is not null), _session.RecentTraffic);
        return reply!;
    }

    /// <summary>
    /// Finds the hero by Index, the same number the client uses as local id. First throws if the
    /// hero is gone, for example after being fed.
    /// </summary>
    void SetServerHero(int index, Action<PlayerHeroPropertyInfoProto> change) =>
        _session.Server.Players.Update(_session.Server.Players.Find("guest")!, p => change(p.HerosBagInfo!.HerosInfo.First(h => h.PropertyBaseInfo!.Index == index).PropertyBaseInfo!));

    [Fact]
    public void Feeding_two_heroes_removes_them_and_the_notices_bring_the_grown_hero_and_the_gold_left()
    {
        var powerBefore = Find(Main)!.Power;
        Assert.True(powerBefore > 0, "a starter hero has no combat value");
        var ack = Send<S2CHeroEatAck>(new LevelupOp(Main, [2, 3]));
        Assert.Equal(S2CHeroEatAck.ResultCode.NormalSucess, ack.Code);
        Me.Ins.ApplyChange(ack.Changes, false, null);
        // 2 × (base 100 + 0.8 × 0 exp) = 200 absorbed at the blue rate of 1.5.
        Assert.True(_session.Until(() => Find(Main)?.ExpTotal == 200 && Me.Ins.PlayerInfo.Gold == 100_000 - 300), _session.RecentTraffic);
        // The fed heroes vanish through the applied reply changes. The 300 gold taken is the 200
        // experience times 1.5.
        Assert.Null(Find(2));
        Assert.Null(Find(3));
        Assert.True(Find(Main)!.Level > 1);
        Assert.True(Find(Main)!.Power > powerBefore, "the grown hero's combat value did not rise");

        // Hero 2 has already been eaten, and a hero cannot be its own food; both requests are
        // refused.
        Assert.Equal(S2CHeroEatAck.ResultCode.Error, Send<S2CHeroEatAck>(new LevelupOp(Main, [2])).Code);
        Assert.Equal(S2CHeroEatAck.ResultCode.Error, Send<S2CHeroEatAck>(new LevelupOp(Main, [Main])).Code);
    }

    [Fact]
    public void Wake_up_takes_spare_copies_only_and_turns_the_hero_into_its_next_grade()
    {
        // Copies 5 and 6 are free at this point, so the level is what is missing: the same request
        // succeeds later with the hero at 40.
        Assert.Equal(S2CHeroBreakthroughAck.ResultCode.Error, Send<S2CHeroBreakthroughAck>(new WakeupOp(Main)).Code);
        SetServerHero(Main, h => h.Level = 40);
        SetServerHero(6, h => h.IsLocked = true);
        // One spare copy of the two needed (the other two are locked).
        Assert.Equal(S2CHeroBreakthroughAck.ResultCode.Error, Send<S2CHeroBreakthroughAck>(new WakeupOp(Main)).Code);
        SetServerHero(6, h => h.IsLocked = false);

        var ack = Send<S2CHeroBreakthroughAck>(new WakeupOp(Main));
        Assert.Equal(S2CHeroBreakthroughAck.ResultCode.Sucess, ack.Code);
        foreach (var change in ack.Changes) Me.Ins.Luggage.ApplyChange(change);
        // The hero keeps its local id and its level while its configuration moves from 140101 to
        // 140102.
        Assert.Equal(140102, Find(Main)!.Config!.ID);
        Assert.Equal(40, Find(Main)!.Level);
        Assert.Null(Find(5));
        Assert.Null(Find(6));
        // Copy 7 stays because it is locked; only the free copies 5 and 6 were used up.
        Assert.NotNull(Find(7));
        // The wake-up took 5 of the 60 pills.
        Assert.Equal(55, Held(Pill));
        Assert.Equal(0, Held(40000021));
    }

    [Fact]
    public void A_nurture_result_waits_until_committed_and_the_restore_returns_the_spent_potential()
    {
        SetServerHero(Main, h => h.Level = 5);
        // Nothing has been rolled yet, so there is no result to commit.
        Assert.Equal(S2CHeroNurtureCommitAck.ResultCode.Error, Send<S2CHeroNurtureCommitAck>(new NurtureCommitOp(Main)).Code);
        var hp = Find(Main)!.Health.BaseValue;
        var ack = Send<S2CHeroNurtureAck>(new NurtureOp(C2SHeroNurtureReq.NurtureType.NormalX10, Main, new byte[12], new byte[12]));
        Assert.Equal(S2CHeroNurtureAck.ResultCode.Success, ack.Code);
        Assert.Equal(10, ack.Info!.PotentialReduce);
        Me.Ins.ApplyChange(ack.Changes, false, null);
        // The batch of ten cost 50 of the 60 pills. Health stays at its old base value, as the
        // rolled change is still only a proposal.
        Assert.Equal(10, Held(Pill));
        Assert.Equal(hp, Find(Main)!.Health.BaseValue);
        // Ten pills are left, fewer than the 50 the first batch took.
        Assert.Equal(S2CHeroNurtureAck.ResultCode.Error, Send<S2CHeroNurtureAck>(new NurtureOp(C2SHeroNurtureReq.NurtureType.NormalX10, Main, new byte[12], new byte[12])).Code);
        Assert.Equal(S2CHeroNurtureAck.ResultCode.Error, Send<S2CHeroNurtureAck>(new NurtureOp(C2SHeroNurtureReq.NurtureType.AutoAdvancedX10, Main, new byte[12], new byte[12])).Code);

        Assert.Equal(S2CHeroNurtureCommitAck.ResultCode.Success, Send<S2CHeroNurtureCommitAck>(new NurtureCommitOp(Main)).Code);
        // Committing lowers the potential from 100 to 90 and adds the health change announced in
        // the earlier reply.
        Assert.True(_session.Until(() => Find(Main) is { Potential: 90 } h && h.Health.BaseValue == hp + ack.Info.HpChange), _session.RecentTraffic);

        // 25 potential a level over levels 1 to 5 is 100; 10 were spent, 0.8 of them come back as pills.
        var restore = Send<S2CHeroNurtureClearAck>(new NurtureRestoreOp(Main));
        Assert.Equal(S2CHeroNurtureClearAck.ResultCode.Success, restore.Code);
        Me.Ins.ApplyChange(restore.Changes, false, null);
        // 10 spent × 0.8 gives 8 pills, which join the 10 left to make 18. The restore also costs
        // 50 crystal.
        Assert.Equal(18, Held(Pill));
        Assert.True(_session.Until(() => Find(Main) is { Potential: 100 } && Me.Ins.PlayerInfo.Crystal == 1000 - 50), _session.RecentTraffic);
        // With the potential back at 100 there is nothing left to restore, and no hero has index
        // 99, so the two refusals carry different codes.
        Assert.Equal(S2CHeroNurtureClearAck.ResultCode.NotEnabel, Send<S2CHeroNurtureClearAck>(new NurtureRestoreOp(Main)).Code);
        Assert.Equal(S2CHeroNurtureClearAck.ResultCode.IndexNoFound, Send<S2CHeroNurtureClearAck>(new NurtureRestoreOp(99)).Code);
    }

    [Fact]
    public void Qi_materials_go_in_one_place_at_a_time_and_the_level_rises_once_all_are_in()
    {
        var ack = Send<S2CGasAddMaterialAck>(new CardBaQiAddItemOP(Main, 0));
        Assert.Equal(S2CGasAddMaterialAck.ResultCode.Success, ack.Code);
        Assert.Equal(0, Held(40000023));
        // The mark is a bit field with one bit per place, so filling place 0 gives 1.
        Assert.True(_session.Until(() => Find(Main)?.GasMaterialMark == 1), _session.RecentTraffic);
        // Place 0 is already filled, place 1 lacks its material, and 6 lies just past the last
        // place, 5.
        foreach (var (position, code) in new[] { (0, S2CGasAddMaterialAck.ResultCode.HasFlag), (1, S2CGasAddMaterialAck.ResultCode.MaterialLess), (6, S2CGasAddMaterialAck.ResultCode.PostionError) })
            Assert.Equal(code, Send<S2CGasAddMaterialAck>(new CardBaQiAddItemOP(Main, position)).Code);

        Assert.Equal(S2CGasLevelupAck.ResultCode.MaterialLess, Send<S2CGasLevelupAck>(new CardBaQiLevelUpOP(Main)).Code);
        // Six set bits mean places 0 to 5 are all filled, which spares the test from supplying
        // every material.
        SetServerHero(Main, h => h.GasMaterialMark = 0b111111);
        Assert.Equal(S2CGasLevelupAck.ResultCode.Success, Send<S2CGasLevelupAck>(new CardBaQiLevelUpOP(Main)).Code);
        // Rising a level clears the mark, so it has to be filled again before the next attempt.
        Assert.True(_session.Until(() => Find(Main) is { GasLevel: 2, GasMaterialMark: 0 }), _session.RecentTraffic);

        // From level 2 the player needs level 5 × 3 = 15.
        SetServerHero(Main, h => h.GasMaterialMark = 0b111111);
        // 14 is one below the requirement and 15 meets it exactly, so the pair pins the limit as
        // inclusive.
        _session.Server.Players.Update(_session.Server.Players.Find("guest")!, p => p.PropertyBaseInfo!.Level = 14);
        Assert.Equal(S2CGasLevelupAck.ResultCode.Error, Send<S2CGasLevelupAck>(new CardBaQiLevelUpOP(Main)).Code);
        _session.Server.Players.Update(_session.Server.Players.Find("guest")!, p => p.PropertyBaseInfo!.Level = 15);
        Assert.Equal(S2CGasLevelupAck.ResultCode.Success, Send<S2CGasLevelupAck>(new CardBaQiLevelUpOP(Main)).Code);
        // The hero is now at level 3, the top. Its mark was cleared by the rise, yet the answer is
        // HasMaxLevel and not MaterialLess, so the level limit takes precedence over missing
        // materials.
        Assert.Equal(S2CGasLevelupAck.ResultCode.HasMaxLevel, Send<S2CGasLevelupAck>(new CardBaQiLevelUpOP(Main)).Code);
    }
}
