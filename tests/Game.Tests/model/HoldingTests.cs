/*
 * Pins down the small building blocks under heroes and bags: holdings with their change events,
 * currencies, attributes, buffs and the list record. The tests create the objects directly and
 * compare returned values, raised events or log lines. Events are expected only for real changes,
 * so each event test also makes an assignment that must stay silent.
 */
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;
using Attribute = Orlin.ProjectMirel.UI.DataModel.Attribute;

namespace Game.Tests.Model;

[Collection(ConfigTablesCollection.Name)]
public sealed class HoldingTests() : ModelFixture
{
    /// <summary>
    /// Assigning the present count, 3, raises nothing; the change to 0 raises once. The recorder is
    /// attached before the throwing listener, whose exception is logged while the new count stays.
    /// </summary>
    [Fact]
    public void A_count_change_is_raised_once_and_a_throwing_listener_does_not_undo_it()
    {
        var holding = new ItemHolding(Consumable.Get(40000101), 7, 3);
        var seen = new List<(int, int)>();
        holding.OnCountChanged += (_, o, n) => seen.Add((o, n));
        holding.OnCountChanged += (_, _, _) => throw new InvalidOperationException("listener");

        holding.Count = 3;
        holding.Count = 0;

        Assert.Equal([(3, 0)], seen);
        Assert.Equal(0, holding.Count);
        Assert.Single(Lines("Exception thrown while invoking"));
    }

    /// <summary>
    /// Users are compared by local id. The second hero is a different object with the same id 5, so
    /// setting it is no change, and only the first assignment and the clearing are seen.
    /// </summary>
    [Fact]
    public void A_user_counts_as_changed_only_for_another_local_id()
    {
        var gear = new GearHolding(Gear.Get(20000101), 1, 1);
        var seen = new List<(Hero?, Hero?)>();
        gear.OnUserChanged += (_, o, n) => seen.Add((o, n));
        var hero = new Hero(HeroConfig.Get(140101), null, 5);

        gear.SetUser(hero);
        gear.SetUser(new Hero(HeroConfig.Get(140101), null, 5));
        gear.SetUser(null);

        Assert.Equal([(null, hero), (hero, null)], seen);
    }

    [Fact]
    public void Currency_things_and_icons()
    {
        Assert.Equal("trailcoin_s", CurrencyTypeX.GetIconName(CurrencyType.Energy));
        Assert.Equal("", CurrencyTypeX.GetIconName(CurrencyType.VipJy));
        Assert.Equal("", CurrencyTypeX.GetIconName((CurrencyType)1));
        Assert.Equal(12, ThingsFactory.CreatePropertyThing(CurrencyType.VipJy)!.ID);
        Assert.Equal(100, ThingsFactory.CreatePropertyThing(CurrencyType.ReviveStone)!.ID);
        // A new object is made on each call, so callers must not compare currency things by
        // reference.
        Assert.NotSame(ThingsFactory.CreatePropertyThing(CurrencyType.Gold), ThingsFactory.CreatePropertyThing(CurrencyType.Gold));
        Assert.Equal("传说硬币", new TrailCoinProperty().Name);
        Assert.Equal("[e64646]", RarityX.StringColor[(int)ERarity.Red]);
    }

    /// <summary>
    /// Coins and friendship points are credited to separate places, the player info and the friend
    /// data. Makyou coins are left at 0 because the server reports that total, and a holding
    /// without a property does nothing.
    /// </summary>
    [Fact]
    public void Currency_holdings_credit_their_totals_except_those_the_server_reports()
    {
        var info = Me.Ins.PlayerInfo;
        var gold = new List<int>();
        info.OnGoldChanged += gold.Add;

        new PropertyHolding(new CoinProperty(), 50).AddToMe();
        new PropertyHolding(new MakyouCoinProperty(), 50).AddToMe();
        new PropertyHolding(new FriendShipProperty(), 7).AddToMe();
        new PropertyHolding(null, 9).AddToMe();

        Assert.Equal([50], gold);
        Assert.Equal(0, info.MakyouCoin);
        Assert.Equal(7, Me.Ins.FriendThings.FriendShipTotal);
    }

    /// <summary>
    /// The multiplier counts in ten-thousandths on top of 1. For 7 and 3333 that is 7 * 1.3333 =
    /// 9.33, cut to 9, and -10000 brings the value to 0. 16777215 is 2^24 - 1, which single
    /// precision still holds exactly.
    /// </summary>
    [Theory]
    [InlineData(1000, 200, 2500, 1500)]
    [InlineData(1000, 200, 0, 1200)]
    [InlineData(1000, 200, -10000, 0)]
    [InlineData(16777215, 0, 0, 16777215)]
    [InlineData(7, 0, 3333, 9)]
    public void An_attribute_is_its_sum_times_the_multiplier_truncated(int baseValue, int addition, int multiplier, int value) =>
        Assert.Equal(value, new Attribute(EAttrType.Attack) { BaseValue = baseValue, AdditionValue = addition, Multiplier = multiplier }.Value);

    [Fact]
    public void Buffs_grow_from_base_to_maximum_over_the_top_gear_level()
    {
        // 60 player levels at an equipment level rate of 2: the top gear level is 120.
        var abs = new UpgradableAbsValueBuff("MajorBuf", EAttrType.Attack, 100, 5, 219, 1);
        Assert.Equal(100, abs.CalcIncrement(1));
        // From 100 at level 1 to 219 at level 120 is 119 over 119 steps, one per level, so level 2
        // gives 101. The 5 passed to the constructor does not set this growth.
        Assert.Equal(219, abs.CalcIncrement(120));
        Assert.Equal(101, abs.CalcIncrement(2));
        // One step of 0.05 gives 0.15 at level 2. Three steps would give 0.25 at level 4, so the
        // maximum of 0.2 applies, and the text shows that level's value.
        var percent = new UpgradablePercentageBuff("p", EAttrType.Health, 0.1f, 0.05f, 0.2f, 4) ;
        Assert.Equal(0.2f, percent.CalcIncrementPercentage(4));
        Assert.Equal(0.15f, percent.CalcIncrementPercentage(2), 5);
        Assert.Equal("Attack+12.5", new AbsValueBuff("a", EAttrType.Attack, 12.5f).ToString());
        Assert.Equal("Health+20%", percent.ToString());
        Assert.Equal(50, new PercentageBuff("b", EAttrType.Defence, 0.25f).GetIncrement(200));
        // An empty name is only logged; the buff is still constructed.
        _ = new AbsValueBuff("", EAttrType.Speed, 1);
        Assert.Single(Lines("The string is empty or null, which is unexpected"));
    }

    /// <summary>
    /// The record holds the caller's list itself, not a copy: a later Add shows in its count, and
    /// Clear empties the caller's list too. Reading index 3 of three items gives the default 0
    /// instead of throwing.
    /// </summary>
    [Fact]
    public void A_list_record_keeps_the_given_list_and_reads_nothing_out_of_range()
    {
        var record = new ListRecord();
        var list = new List<int> { 4, 5 };
        record.SetList(list);
        list.Add(6);
        Assert.Equal(3, record.GetCount());
        Assert.Equal(0, record.GetListItemAt(3));
        record.Clear();
        Assert.Equal(0, record.GetCount());
        Assert.Empty(list);
    }

    sealed class ListRecord : DataModelList<int>;
}
