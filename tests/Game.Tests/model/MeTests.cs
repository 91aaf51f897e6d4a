/*
 * Tests Me, the local player singleton, as server snapshots and notices reach it. Snapshot builds
 * a known player record, and FromProto spreads it over player info, bag, hero list and formation,
 * which refer to one another by Index. A snapshot replaces those records, while a property notice
 * changes the present ones, so it matters when a test subscribes to events. The clock is set up in
 * the constructor, before any snapshot is applied.
 */
using Game.Tests.Config.Tables;
using Game.Tests.Core;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Home;

namespace Game.Tests.Model;

[Collection(ConfigTablesCollection.Name)]
public sealed class MeTests : ModelFixture
{
    readonly ClockDrivenHost _clock = new();

    public MeTests()
    {
        _clock.SetServerLocalNow(new DateTime(2024, 3, 10, 10, 0, 0));
        _clock.Frame(0);
    }

    public override void Dispose()
    {
        // Comes first, while the clock and the fixture's player still exist; FromProto replaces
        // PlayerInfo, so this clears the timer of the current one.
        Me.Ins.PlayerInfo.ClearTimer();
        _clock.Dispose();
        base.Dispose();
    }

    /// <summary>An enter-game notice as the server sends it, through the wire encoding.</summary>
    static PlayerAllInfoProto Snapshot(int gold)
    {
        var player = StandIn.DefaultPlayer.Create(4242, "Mira", StandIn.DefaultPlayer.TutorialFinished);
        player.PropertyBaseInfo!.Gold = gold;
        player.PropertyBaseInfo.VipLevel = 2;
        // Only this snapshot's own gear, not the starter's.
        player.BagInfo!.Equipment!.Items.Clear();
        player.BagInfo.Skill!.Items.Clear();
        // Index 31 is repeated in hero 1's equipment below. That shared number lets the loaded
        // hero wear this very bag item.
        player.BagInfo.Equipment.Items.Add(StandIn.RequiredRecords.Fill(new EquipmentItemProto { Id = 20000102, Index = 31, Level = 7 }));
        // Only this snapshot's own consumables, not the starter's.
        player.BagInfo.Consume!.Items.Clear();
        player.BagInfo.Consume.Items.Add(new ItemInfoProto { Id = 40000101, Index = 32, Number = 4 });
        // Sent among the consumables, but the ID belongs to a gear stone, so it must end up in
        // GearStones.
        player.BagInfo.Consume.Items.Add(new ItemInfoProto { Id = 40000016, Index = 33, Number = 2 });
        // Only this snapshot's own two heroes, not the starter ones.
        player.HerosBagInfo!.HerosInfo.Clear();
        // Both heroes have the same config ID and differ only in Index, so the tests can tell them
        // apart by local id alone.
        foreach (var index in new[] { 1, 2 })
        {
            var hero = StandIn.RequiredRecords.Fill(new PlayerHeroInfoProto());
            (hero.PropertyBaseInfo!.Id, hero.PropertyBaseInfo.Index) = (140101, index);
            if (index == 1) hero.Equips.Add(new HeroEquipInfoProto { Id = 20000102, Index = 31 });
            player.HerosBagInfo!.HerosInfo.Add(hero);
        }
        player.FormationInfo = new PlayerFormationItemInfoProto();
        // Slots run down the columns, so heroes 1 and 2 stand in rows 0 and 1 of the first column.
        // The leader list makes hero 2 its captain.
        player.FormationInfo.HerosIndexList.AddRange([1, 2, -2, -2, -2, -2, -2, -2, -2]);
        player.FormationInfo.LeaderHeroIndexs.AddRange([2, -2, -2]);
        var ntf = StandIn.RequiredRecords.Fill(new S2CEnterGameAllInfoNtf { PlayerAllInfo = player });
        // Encoding and decoding gives the test a separate object graph, holding only what survives
        // the wire format.
        return NetTools.ToProtoClass<S2CEnterGameAllInfoNtf>(NetTools.ToByteArray(ntf))!.PlayerAllInfo!;
    }

    [Fact]
    public void A_snapshot_fills_bag_heroes_formation_amounts_and_vip()
    {
        var me = Me.Ins;
        me.FromProto(Snapshot(gold: 1234));

        Assert.Equal((4242, "Mira", 2), (me.ID, me.Name, me.VIPLevel));
        Assert.Equal(1234, me.PlayerInfo.Gold);
        Assert.Equal([40000016], me.Luggage.GearStones.Select(h => h.ThingItem!.ID));
        Assert.Equal(4, me.Luggage.GetHoldingCount(Consumable.Get(40000101)!));
        Assert.Equal(2, me.HeroList.Count);
        var array = me.ActiveArray!;
        Assert.Same(me.HeroList.Heroes[0], array[0, 0]);
        Assert.Same(me.HeroList.Heroes[1], array[1, 0]);
        // Hero and bag share one holding, joined through Index 31, so a change made through one
        // shows in the other.
        Assert.Same(me.Luggage.Gears[0], me.HeroList.Heroes[0].GetGear((int)EGearSlot.Weapon));
        Assert.Equal(100, Me.CardMaxNumber);
        // Heroes that arrive with a snapshot do not count as newly won cards.
        Assert.False(NotifyManager.Instance.IsNeedNotify(NotifyType.NewCard));
        // The column's active captain is shown first.
        Assert.Equal([me.HeroList.Heroes[1], me.HeroList.Heroes[0]], me.MainSceneDemonstrateHeroes());
        Assert.True(me.HeroList.Heroes[0].IsOnField);
    }

    /// <summary>
    /// The Me object stays but its PlayerInfo is a new one, so listeners on the old record hear
    /// nothing and must subscribe again. Bag, heroes and formations are replaced, not added to,
    /// which is why the counts do not double.
    /// </summary>
    [Fact]
    public void A_second_snapshot_reuses_the_player_with_fresh_records()
    {
        var me = Me.Ins;
        me.FromProto(Snapshot(gold: 10));
        var oldInfo = me.PlayerInfo;
        var heard = new List<int>();
        oldInfo.OnGoldChanged += heard.Add;

        me.FromProto(Snapshot(gold: 20));
        me.PlayerInfo.Gold = 30;

        Assert.Same(me, Me.Ins);
        Assert.NotSame(oldInfo, me.PlayerInfo);
        Assert.Empty(heard);
        Assert.Equal(2, me.HeroList.Count);
        Assert.Single(me.arrays);
        Assert.Single(me.Luggage.Gears);
    }

    /// <summary>
    /// Unlike a snapshot, the notice writes into the existing PlayerInfo, so a listener attached
    /// beforehand hears the new gold, once.
    /// </summary>
    [Fact]
    public void The_property_notice_updates_amounts_and_raises_gold_once()
    {
        Me.Ins.FromProto(Snapshot(gold: 10));
        var gold = new List<int>();
        Me.Ins.PlayerInfo.OnGoldChanged += gold.Add;
        var property = Snapshot(gold: 10).PropertyBaseInfo!;
        property.Gold = 99;
        property.Level = 4;

        Me.Ins.UpdatePropertyFromNtf(property);

        Assert.Equal([99], gold);
        Assert.Equal(4, Me.Ins.Level);
        Assert.DoesNotContain(Log.Lines, l => l.Contains("SecretCode", StringComparison.Ordinal));
    }

    [Fact]
    public void Changes_go_to_the_bag_and_only_a_board_calls_the_close_action()
    {
        var closed = 0;
        // A null list is logged and ends there, without the close action. An empty list is valid
        // and still calls it, which gives the count of 1 below.
        Me.Ins.ApplyChange(null, true, () => closed++);
        Assert.Single(Lines("Change list is null"));
        Me.Ins.ApplyChange([], true, () => closed++);
        Assert.Equal(1, closed);
        // With the board flag false the action is not called, and a resource change of 50 leaves
        // Gold at 0.
        Me.Ins.ApplyChange([new ItemChangeProto { Type = ItemChangeProto.ItemType.Resource, Id = 4, Index = -1, Count = 50 }], false, () => closed++);
        Assert.Equal((1, 0), (closed, Me.Ins.PlayerInfo.Gold));
    }

    /// <summary>
    /// The first notice sets the post to leader, and the second carries no post and keeps it. A
    /// notice without guild data resets the summary to ID 0, level -1 and an unknown post, a state
    /// that still counts as intact. Each of the three raises the update event.
    /// </summary>
    [Fact]
    public void Guild_notices_keep_or_clear_the_summary()
    {
        var me = Me.Ins;
        var updates = 0;
        me.E_guildInfoUpdated += () => updates++;
        me.UpdateGuildInfoFromNtf(new S2CPlayerGuildSummaryInfoNtf
        {
            GuildInfo = new PlayerSummaryInfoProto.GuildInfoProto { Id = 8, Name = "G", Icon = 2, Level = 3 }, Postion = (GuildMemberInfoProto.TypeEnum)3,
        });
        Assert.True(me.IsInGuild());
        me.UpdateGuildInfoFromNtf(new S2CPlayerGuildSummaryInfoNtf { GuildInfo = new PlayerSummaryInfoProto.GuildInfoProto { Id = 8, Name = "G", Icon = 2, Level = 4 } });
        Assert.Equal(Player.GuildPost.Leader, me.GuildInfo.Post);

        me.UpdateGuildInfoFromNtf(new S2CPlayerGuildSummaryInfoNtf());

        Assert.Equal((0, -1, Player.GuildPost.NeedToAskServer), (me.GuildInfo.ID, me.GuildInfo.Level, me.GuildInfo.Post));
        Assert.True(me.GuildInfo.IsIntact());
        Assert.False(me.IsInGuild());
        Assert.Equal(3, updates);
        Assert.Empty(Lines("Guild Info corrupted"));
    }

    [Fact]
    public void Red_pack_notices_set_their_flag_and_tell_the_home_screen()
    {
        var heard = new List<bool>();
        Action<bool> listen = heard.Add;
        // The event is static and outlives the test, so the handler is kept in a variable and
        // removed in the finally block even when a notice throws.
        UIMainSceneTopPanel.OnRedpackChanged += listen;
        try
        {
            Me.Ins.NotifyRedpackStatus(new S2CRedPackStatusNtf { Type = S2CRedPackStatusNtf.TypeEnum.Guild, HasIcon = true });
            Me.Ins.NotifyRedpackStatus(new S2CRedPackStatusNtf { Type = S2CRedPackStatusNtf.TypeEnum.Guild, HasIcon = false });
        }
        finally
        {
            UIMainSceneTopPanel.OnRedpackChanged -= listen;
        }
        Assert.Equal([true, false], heard);
        Assert.False(Me.Ins.SampleRedpackStatus());
    }

    /// <summary>
    /// Stage 10106 is a boss stage and its neighbour 10105 is not; ID 1 answers false instead of
    /// failing.
    /// </summary>
    [Theory]
    [InlineData(10106, true)]
    [InlineData(10105, false)]
    [InlineData(1, false)]
    public void Boss_levels_are_the_duplications_of_stage_type_boss(int duplicationId, bool boss) =>
        Assert.Equal(boss, Me.Ins.isBossLevel(duplicationId));

    /// <summary>
    /// Gold comes from the snapshot's argument and energy from the default player. The other two
    /// read as 0, so they also cover the case of not having enough for a price of 10.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.Gold, 1234)]
    [InlineData(CurrencyType.Energy, 60)]
    [InlineData(CurrencyType.VipJy, 0)]
    [InlineData(CurrencyType.ReviveStone, 0)]
    public void Currency_values(CurrencyType type, int value)
    {
        Me.Ins.FromProto(Snapshot(gold: 1234));
        Assert.Equal(value, Me.Ins.GetMyCurrencyValue(type));
        Assert.Equal(value >= 10, Me.Ins.IsMyCurrencyEnough(type, 10));
    }
}
