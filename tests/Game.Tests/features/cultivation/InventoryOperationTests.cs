using Game.Tests.Net;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using StandIn;
using Assert = Xunit.Assert;
using BuyCode = Orlin.ProjectMirel.Protocol.S2CBuyFunctionAck.ResultCode;

namespace Game.Tests.Features.Cultivation;

/// <summary>The inventory and gear requests against the stand-in: the fields each sends, and what its reply changes or leaves.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class InventoryOperationTests : IDisposable
{
    const int PlainStone = 40000037, BlueStone = 40000039, GoldenStone = 40000041, BlueWeapon = 20000302;
    readonly GameSession _session = new();
    readonly Connection _game;

    /// <summary>
    /// xUnit builds a new instance for each test, so the game is entered once per test and no bag
    /// change carries over to the next one.
    /// </summary>
    public InventoryOperationTests() => _game = _session.EnterGame();

    public void Dispose() => _session.Dispose();

    static Luggage Bag => Me.Ins.Luggage;

    /// <summary>
    /// Builds a new list at each read, so a list taken before an operation does not follow the bag;
    /// read it again to see the result.
    /// </summary>
    static List<GearHolding> Gears => [.. Bag.Gears.OfType<GearHolding>()];

    /// <summary>
    /// Last throws when no request of the type has arrived, so a request that was never sent fails
    /// here. An older request of the same type would also match, so read it right after the
    /// operation under test.
    /// </summary>
    T LastSent<T>() where T : class => (T)_game.Received.Last(f => f.Message is T).Message!;

    /// <summary>Sends the operation and steps frames until its reply has been applied and handed back.</summary>
    T Run<T>(T op) where T : Operation
    {
        // The callback only raises a flag; the frames stepped by Until do the work. A reply that
        // never comes fails with the recent traffic as its message, and the operation is returned
        // so that callers can read its result, such as isOK or NewHolding.
        var done = false;
        op.Do(_ => done = true, null);
        Assert.True(_session.Until(() => done), _session.RecentTraffic);
        return op;
    }

    /// <summary>
    /// The ID must exist in the loaded tables, as the lookup's result is used without a null check.
    /// </summary>
    int Held(int id) => Bag.GetHoldingCount(MiscItem.Get(id)!);

    [Fact]
    public void Equipping_and_taking_off_send_the_hero_the_holding_and_the_cross_type_and_change_only_on_success()
    {
        var hero = Me.Ins.mHeroList.Heroes[1];
        var gear = Gears.First(g => g.User is null);
        var equip = Run(new EquipGearOp(hero, gear));
        // The "is var r" pattern matches whatever it is given; it is there to name the request
        // inside one expression, so the default branch is not reached.
        Assert.Equal((hero.LocalID, gear.LocalID, Me.Ins.CrossType), LastSent<C2SEquipEquipmentReq>() is var r ? (r.HeroIndex, r.EquipmentIndex, r.CrossType) : default);
        Assert.Equal(S2CEquipEquipmentAck.ResultCode.Sucess, equip.ACK!.Code);
        // The operation leaves the model alone; the hero notice after the reply brings the hero wearing it.
        Assert.True(_session.Until(() => gear.User is { } wearer && wearer.LocalID == hero.LocalID && wearer != hero), _session.RecentTraffic);

        // The notice put another Hero object in place of this one, but LocalID still names the
        // same hero, so the old reference is good enough for the request.
        Assert.True(Run(new UnloadGearOp(hero.LocalID, gear.LocalID)).isOK);
        Assert.Equal(gear.LocalID, LastSent<C2SUnEquipEquipmentReq>().EquipmentIndex);
        // The gear is already off and the hero index is -1: the request still goes out with -1
        // unchanged, and the operation ends not OK.
        Assert.False(Run(new UnloadGearOp(-1, gear.LocalID)).isOK);
        Assert.Equal(-1, LastSent<C2SUnEquipEquipmentReq>().HeroIndex);

        var skill = Bag.Skills.OfType<SkillHolding>().First(s => s.User is null);
        var onSkill = Run(new EquipSkillOp(hero, 3, skill));
        Assert.Equal(3, onSkill.SlotIndex);
        Assert.Equal(skill.LocalID, LastSent<C2SSkillEquipReq>().SkillIndex);
        Assert.True(Run(new UnloadSkillOp(hero.LocalID, skill.LocalID)).isOK);
        Assert.Contains(_session.App.Log.Lines, l => l.Contains("Assert:"));
    }

    [Fact]
    public void A_sale_sends_each_entry_with_count_zero_and_removes_the_sold_holdings_only_on_success()
    {
        // ToList fixes the two gears and their order, which the entries sent below are compared
        // with.
        var unworn = Gears.Where(g => g.User is null).Take(2).ToList();
        var skill = Bag.Skills.OfType<SkillHolding>().First(s => s.User is null);
        var emptied = 0;
        // Adds one for each notification that a count has reached zero. Just the two gears are
        // watched, not the skill, so the total expected after the sale is 2.
        foreach (var g in unworn) g.OnCountChanged += (_, _, n) => emptied += n == 0 ? 1 : 0;
        var gold = Me.Ins.PlayerInfo.Gold;
        Run(new SellItemsOperation([.. unworn, skill]));
        var sent = LastSent<C2SSellReq>().Items;
        // The entries keep the order in which the holdings were passed, and the type follows the
        // kind of holding: two gears, then the skill.
        Assert.Equal([(SellItemProto.ItemType.Equipment, unworn[0].LocalID, 0), (SellItemProto.ItemType.Equipment, unworn[1].LocalID, 0), (SellItemProto.ItemType.Skill, skill.LocalID, 0)],
            sent.Select(i => (i.Type, i.Index, i.Count)));
        Assert.Equal(2, emptied);
        Assert.DoesNotContain(Bag.Gears, g => unworn.Contains(g));
        Assert.DoesNotContain(skill, Bag.Skills);
        // Run vouches for the sale's reply alone, so the gold is waited for and not read at once.
        Assert.True(_session.Until(() => Me.Ins.PlayerInfo.Gold > gold), _session.RecentTraffic);

        // A worn gear is reported, sent all the same, refused by the server and kept.
        var worn = Gears.First(g => g.User is not null);
        Run(new SellItemsOperation([worn]));
        Assert.Contains(_session.App.Log.Lines, l => l.Contains("Item in use"));
        Assert.Contains(_session.App.Log.Lines, l => l.Contains("Fail ack! This implies internal server error"));
        Assert.Contains(worn, Bag.Gears);
        Assert.Equal(1, worn.Count);

        // Card sales share the sell request with gear and skills, marked with the Hero type.
        // Single also shows that the newest request holds this one hero and nothing from the sales
        // before it.
        var hero = Me.Ins.mHeroList.Heroes.Last(h => !h.IsOnField);
        Run(new SellCardsOperation([hero]));
        Assert.Equal((SellItemProto.ItemType.Hero, hero.LocalID, 0), LastSent<C2SSellReq>().Items.Single() is var i ? (i.Type, i.Index, i.Count) : default);
        Assert.DoesNotContain(hero, Me.Ins.mHeroList.Heroes);
    }

    [Fact]
    public void Coloured_refine_stones_are_used_in_one_batch_and_their_plain_stones_arrive()
    {
        var stacks = Bag.GetAllRefineStoneItems();
        // The plain stones are not among the stacks, although they are refine stones too; the
        // order, blue before golden, is part of the check.
        Assert.Equal([BlueStone, GoldenStone], stacks.Select(s => s.ThingItem!.ID));
        var before = Held(PlainStone);
        Run(new BatchUseConsumeItemOperation(stacks));
        Assert.Equal(stacks.Select(s => s.LocalID), LastSent<C2SConsumeItemUseBatchReq>().Indexs);
        Assert.Empty(Bag.GetAllRefineStoneItems());
        Assert.True(Held(PlainStone) > before);

        // Nothing left to use: the error changes nothing.
        var plain = Bag.GetRefineStones(ERarity.White);
        // The plain stack is passed straight to the batch operation, which the check above shows
        // GetAllRefineStoneItems would not have offered.
        Run(new BatchUseConsumeItemOperation([plain]));
        Assert.Equal(plain.Count, Held(PlainStone));
        Run(new UseConsumeItemOperation(plain));
        Assert.Equal(1, LastSent<C2SConsumeItemUseReq>().Count);
    }

    [Theory]
    [InlineData(BuyCode.Success, true)]
    [InlineData(BuyCode.MoneyLess, false)]
    [InlineData(BuyCode.TimesMax, false)]
    public void A_bag_slot_purchase_sets_the_capacity_only_on_success(BuyCode code, bool ok)
    {
        // The capacities are read before the purchases, so the refused cases have something to be
        // compared with.
        var (gears, skills) = (Me.GearMaxNumber, Me.SkillMaxNumber);
        // ScriptNext sets the code and capacity of the coming reply, so it is called again before
        // the second purchase. The numbers differ on purpose of the check: 777 must end up as the
        // gear limit and 888 as the skill limit, and a mix-up would show.
        _session.Server.BuyFunctions.ScriptNext(code, 777);
        Assert.Equal(ok, Run(new AddEquipBagSlotOp()).isOK);
        _session.Server.BuyFunctions.ScriptNext(code, 888);
        Assert.Equal(ok, Run(new AddSkillBagSlotOp()).isOK);
        Assert.Equal(ok ? (777, 888) : (gears, skills), (Me.GearMaxNumber, Me.SkillMaxNumber));
        Assert.Equal(C2SBuyFunctionReq.TypeEnum.BuySkillBagSize, LastSent<C2SBuyFunctionReq>().Type);
    }

    [Fact]
    public void A_refine_keeps_the_wearer_files_the_new_gear_and_stepping_back_gives_stones()
    {
        var hero = Me.Ins.mHeroList.Heroes[0];
        var gear = Gears.First(g => g.ThingItem!.ID == BlueWeapon);
        // The wearer is set on the model first, so that the refined gear, a new holding, can be
        // seen to take the wearer over.
        gear.SetUser(hero);
        var start = Held(PlainStone);
        var refine = Run(new RefineGearOp(gear, EquipmentItemProto.LockCodeEnum.None));
        Assert.Equal((gear.LocalID, EquipmentItemProto.LockCodeEnum.None), LastSent<C2SEquipmentRefineReq>() is var r ? (r.Index, r.Lock) : default);
        var refined = refine.NewHolding!;
        Assert.Equal((1, true, hero), (refined.RefineLevel, refined.IsRefineReturnable, refined.User));
        // The new holding is filed under the LocalID of the old one, so a lookup by that ID now
        // finds the new object.
        Assert.Same(refined, Bag.GetHolding(Bag.Gears, gear.LocalID));
        Assert.NotEqual(EAttrType.None, refined.MinorBuf1);

        // The stones a refine spends come in a notice after its reply.
        Assert.True(_session.Until(() => Held(PlainStone) < start));
        // Read after the wait above, when the cost of the refine has been taken. Otherwise that
        // late deduction could hide the stones that stepping back returns.
        var stones = Held(PlainStone);
        var back = Run(new RefineReturnGearOp(refined)).NewHolding!;
        Assert.Equal((0, hero), (back.RefineLevel, back.User));
        Assert.True(Held(PlainStone) > stones);
        Assert.Same(back, Bag.GetHolding(Bag.Gears, gear.LocalID));

        // Nothing left to take back: the error leaves the bag.
        var clear = Run(new RefineClearGearOp(back));
        Assert.Null(clear.NewHolding);
        Assert.Same(back, Bag.GetHolding(Bag.Gears, gear.LocalID));
    }

    [Fact]
    public void A_strengthen_sends_the_gear_and_the_automatic_flag_and_changes_nothing_itself()
    {
        var gear = Gears.First(g => g.User is null);
        Run(new StrengthenGearOp(gear, true));
        Assert.Equal((gear.LocalID, true), LastSent<C2SEquipmentLevelupReq>() is var r ? (r.EquipmentIndex, r.IsAutoLevelup) : default);
        Assert.Same(gear, Bag.GetHolding(Bag.Gears, gear.LocalID));
        // The level is still 1 once the reply has been handled: the operation does not raise it.
        Assert.Equal(1, gear.Level);
    }

    [Fact]
    public void A_forge_names_the_new_gear_and_the_formula_it_used_from_the_applied_reply()
    {
        const int Formula = 32000301, BlueHelmet = 20000301;
        var formula = GearFormula.Get(Formula)!;
        _session.Server.Players.Update(_game.Account!, p =>
            (p.BagInfo!.EquipmentDesgin ??= new EquipmentChipContainerProto()).Items.Add(new ItemInfoProto { Id = Formula, Index = 950, Number = formula.Requirement }));
        Bag.ApplyChange(new ItemChangeProto { Type = ItemChangeProto.ItemType.Item, Id = Formula, Index = 950, Count = formula.Requirement });
        var holding = Bag.GearFormulas.First(h => h.ThingItem?.ID == Formula);
        var forge = Run(new ForgeGearOp(holding));
        // The request names the gear to be made and not the formula: 32000301 is sent as 20000301.
        Assert.Equal(BlueHelmet, LastSent<C2SEquipmentCombineReq>().EquipmentId);
        Assert.Equal(BlueHelmet, forge.ForgedGear?.ThingItem?.ID);
        Assert.Same(forge.ForgedGear, Bag.GetHolding(Bag.Gears, forge.ForgedGear!.LocalID));
        Assert.Same(holding, forge.UsedFragments);
        // Exactly the required number was given, so one forge leaves nothing of the formula.
        Assert.Equal(0, Bag.GetHoldingCount(formula));
    }
}
