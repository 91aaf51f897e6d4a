/*
 * Serves many purposes with one screen: SetData takes a kind and a purpose, filters the player's
 * heroes or luggage into Heroes or Holdings by LocalID, marks the earlier picks and fills the
 * matching tab. Ticks then change the cart and the CartStatus flag on the holding itself, which is
 * why closing has to take the flags off again. SetData must run before the enter effects, because
 * they choose the list to show from selectType. An unload row skips the cart: it sends a request
 * and leaves through OnReturn.
 */
namespace Orlin.ProjectMirel.Features.Cultivation.Selector;

using Luggage = Orlin.ProjectMirel.UI.DataModel.Luggage;
using Orlin.ProjectMirel.Features.HeroCards.Bag;

/// <summary>
/// The general picker: the heroes, gear or skills a purpose allows, with an optional limit, picks already made and a
/// main hero or holding; the ticks go to the kind's cart, reported on ensure or, with a limit of one, at the first tick.
/// </summary>
public sealed class UIItemMultiSelector : UIHoldingPicker
{
    static Me Me => Me.Ins;

    const string Category = "UI";

    /// <summary>
    /// The values double as tab numbers: PlayEnterEffects casts them to index Lists, and Fill is
    /// called with the same 0, 1 and 2.
    /// </summary>
    public enum ESelectType
    {
        Hero = 0,
        Gear = 1,
        Skill = 2,
    }

    /// <summary>
    /// The ArmGear and ArmSkill members must stay contiguous and in the order of EGearSlot and
    /// ESkillType, because SetGear and SetSkills subtract the first member of the range and cast
    /// the difference.
    /// </summary>
    public enum EFilterType
    {
        None = 0,
        SkillUpgrader_MainSkill = 1,
        SkillUpgrader_Material = 2,
        CardLevelup_MainHero = 3,
        CardLevelup_Material = 4,
        CardStrengthener = 5,
        ArrayEditor_AddNew = 6,
        ArrayEditor_Switch = 7,
        GearStrengthener = 8,
        ArmGear_Head = 9,
        ArmGear_Weapon = 10,
        ArmGear_Upper = 11,
        ArmGear_Jewelry = 12,
        ArmSkill_Leader = 13,
        ArmSkill_Assistant = 14,
        ArmSkill_Passive = 15,
        ArmSkill_Initiative = 16,
        Lianhua_NoneArmed = 17,
    }

    public Action<List<ItemHolding>>? OnItemSelect { get; set; }
    public Action<List<Hero>>? OnCardSelect { get; set; }

    public ESelectType selectType { get; private set; }
    public EFilterType filterType { get; private set; }
    /// <summary>
    /// -1 means no limit and 1 means the first tick reports; in both cases the remaining-places
    /// label stays blank.
    /// </summary>
    public int Limit { get; private set; } = -1;
    public Dictionary<int, Hero> Heroes { get; } = [];
    public Dictionary<int, ItemHolding> Holdings { get; } = [];
    public List<Hero> HeroCart { get; private set; } = [];
    public List<ItemHolding> ItemCart { get; private set; } = [];

    int CartCount => selectType == ESelectType.Hero ? HeroCart.Count : ItemCart.Count;

    /// <summary>
    /// Null picks count as none, and the picks are copied into new lists, so ticking here does not
    /// alter the caller's collection.
    /// </summary>
    public void SetData(ESelectType kind, int limit, IEnumerable<Hero>? pickedHeroes, IEnumerable<ItemHolding>? picked, Hero? mainHero, ItemHolding? mainHolding, EFilterType purpose)
    {
        (selectType, filterType, Limit) = (kind, purpose, limit);
        Me.HoldingsMultiSelectMax = limit;
        if (lblRemain is not null) lblRemain.Text = limit is 1 or -1 ? "" : limit.ToString(CultureInfo.InvariantCulture);
        switch (kind)
        {
            case ESelectType.Hero: SetHeroes([.. pickedHeroes ?? []], mainHero); break;
            case ESelectType.Gear: SetGear([.. picked ?? []], mainHolding); break;
            default: SetSkills([.. picked ?? []], mainHolding); break;
        }
        // This comes last because CartCount depends on the kind and cart set above. With a limit
        // of one the button stays hidden, since the tick itself reports.
        btnEnsure?.Object.SetActive(limit != 1 && CartCount > 0);
    }

    void SetHeroes(List<Hero> picked, Hero? main)
    {
        Heroes.Clear();
        Me.cardFilter = CardFilter.Default;
        IEnumerable<Hero> source = Me.FilterCardList(filterType == EFilterType.CardLevelup_Material);
        if (filterType is EFilterType.ArrayEditor_Switch or EFilterType.ArrayEditor_AddNew) source = FormationCandidates(source, main, filterType == EFilterType.ArrayEditor_Switch);
        foreach (var hero in source)
        {
            // The main hero is never offered for his own purpose; the purpose's rule applies to
            // the others.
            if (main is not null && hero.LocalID == main.LocalID || Refused(hero, picked)) continue;
            // A hero with no count is left out, and for a repeated LocalID the first one stays;
            // both cases are only logged.
            if (hero.Count < 1 || !Heroes.TryAdd(hero.LocalID, hero)) DebugLog.Log(">> local id : " + hero.LocalID, Category);
        }
        // Only picks that made it into the list are flagged as ticked, yet the cart below takes
        // the whole pick list.
        foreach (var hero in picked) if (Heroes.ContainsKey(hero.LocalID)) hero.CartStatus = true;
        Fill(0, [.. Heroes.Values]);
        HeroCart = picked;
    }

    /// <summary>
    /// Decides per purpose which heroes to leave out. A hero without a config passes the card type
    /// tests, and purposes not named here refuse nobody; the two formation purposes have already
    /// been narrowed by FormationCandidates.
    /// </summary>
    bool Refused(Hero hero, List<Hero> picked) => filterType switch
    {
        EFilterType.CardLevelup_MainHero => hero.Config?.CardType == HeroCardType.MaterialCard || picked.Any(p => p.LocalID == hero.LocalID),
        EFilterType.CardLevelup_Material => hero.IsOnField || hero.GetLockStatus() || hero.Config?.CardType == HeroCardType.GoldCard,
        EFilterType.CardStrengthener => hero.Config?.CardType == HeroCardType.MaterialCard,
        EFilterType.Lianhua_NoneArmed => hero.IsOnField,
        _ => false,
    };

    /// <summary>The battle cards without the formation's heroes and their groups; a switch keeps the main hero's own group.</summary>
    static List<Hero> FormationCandidates(IEnumerable<Hero> source, Hero? main, bool switching)
    {
        var candidates = new List<Hero>();
        foreach (var hero in source)
        {
            if (hero.Config is null) DebugLog.LogError("HeroConfig " + hero + " is null!", Category);
            else if (hero.Config.CardType == HeroCardType.BattleFieldCard) candidates.Add(hero);
        }
        // The formation's own heroes go in either case. For a switch, cards sharing the main
        // hero's group stay, as he is the one making room. With groups 5 and 8 on the field and
        // the main hero in 5, other group 5 cards remain while group 8 cards go; when adding, both
        // groups go. Without an active array nothing is removed.
        foreach (var cell in Me.ActiveArray?.MyCards ?? [])
        {
            candidates.RemoveAll(h => h.LocalID == cell.LocalID);
            if (switching && cell.Config?.GroupID == main?.Config?.GroupID) continue;
            candidates.RemoveAll(h => h.Config?.GroupID == cell.Config?.GroupID);
        }
        return candidates;
    }

    void SetGear(List<ItemHolding> picked, ItemHolding? main)
    {
        Holdings.Clear();
        var luggage = Me.Luggage;
        luggage.gearFilter = Luggage.GearFilter.Default;
        // The slot is the distance from ArmGear_Head: ArmGear_Upper is 11 and the head is 9,
        // giving slot value 2. It is null for the other purposes, which also means no unload row
        // below.
        EGearSlot? slot = filterType is >= EFilterType.ArmGear_Head and <= EFilterType.ArmGear_Jewelry ? (EGearSlot)(filterType - EFilterType.ArmGear_Head) : null;
        foreach (var holding in luggage.FilteredGearList())
        {
            var gear = holding as GearHolding;
            // For strengthening, a missing rarity counts as White. When arming, only gear of the
            // wanted slot stays; with no slot wanted, everything does.
            var keep = filterType switch
            {
                EFilterType.GearStrengthener => (holding.Item?.Rarity ?? ERarity.White) >= ERarity.Blue,
                EFilterType.Lianhua_NoneArmed => gear?.User is null,
                _ => slot is null || gear?.Gear?.Slot == slot,
            };
            if (keep) Holdings.TryAdd(holding.LocalID, holding);
        }
        foreach (var holding in picked) if (Holdings.ContainsKey(holding.LocalID) && holding.Count > 0) holding.CartStatus = true;
        Fill(1, [.. Holdings.Values], slot is not null ? main : null);
        ItemCart = picked;
    }

    void SetSkills(List<ItemHolding> picked, ItemHolding? main)
    {
        Holdings.Clear();
        var luggage = Me.Luggage;
        luggage.skillFilter = Luggage.SkillFilter.Default;
        // The same subtraction as for gear: ArmSkill_Passive is 15 and ArmSkill_Leader is 13,
        // giving type value 2. Null means any type is accepted and no unload row is shown.
        ESkillType? type = filterType is >= EFilterType.ArmSkill_Leader and <= EFilterType.ArmSkill_Initiative ? (ESkillType)(filterType - EFilterType.ArmSkill_Leader) : null;
        foreach (var skill in luggage.FilteredSkillList())
        {
            // Upgrade material must share the main skill's ThingItem ID, must not be the main
            // skill itself and must not already be among the luggage's upgrade materials. Without
            // a main skill nothing qualifies.
            var keep = filterType switch
            {
                EFilterType.SkillUpgrader_Material => main is not null && skill.ThingItem?.ID == main.ThingItem?.ID && skill != main && !luggage.SkillUpgradeMaterials.Contains(skill),
                EFilterType.Lianhua_NoneArmed => skill.User is null,
                _ => type is null || skill.Skill?.SkillType == type,
            };
            if (!keep) continue;
            if (skill.Count < 1 || !Holdings.TryAdd(skill.LocalID, skill)) DebugLog.Log(">> local id : " + skill.LocalID, Category);
        }
        foreach (var holding in picked) if (Holdings.ContainsKey(holding.LocalID)) holding.CartStatus = true;
        Fill(2, [.. Holdings.Values], type is not null ? main : null);
        ItemCart = picked;
    }

    /// <summary>
    /// With a maximum of one, the tick is added and reported at once, and the return skips
    /// AfterTick. In other cases the cart only grows or shrinks until ensure.
    /// </summary>
    protected override void OnHeroTicked(UICardItem cell, Hero hero, bool on)
    {
        hero.CartStatus = on;
        if (on)
        {
            HeroCart.Add(hero);
            if (Me.HoldingsMultiSelectMax == 1)
            {
                DelegateX.InvokeSafely(OnCardSelect, HeroCart);
                return;
            }
        }
        else HeroCart.Remove(hero);
        AfterTick();
    }

    /// <summary>
    /// Gear and skills share ItemCart, since SetData opens the screen for one kind at a time.
    /// </summary>
    protected override void OnHoldingTicked(ItemHolding holding, bool on)
    {
        holding.CartStatus = on;
        if (on)
        {
            ItemCart.Add(holding);
            if (Me.HoldingsMultiSelectMax == 1)
            {
                DelegateX.InvokeSafely(OnItemSelect, ItemCart);
                return;
            }
        }
        else ItemCart.Remove(holding);
        AfterTick();
    }

    void AfterTick()
    {
        btnEnsure?.Object.SetActive(Limit != 1 && CartCount > 0);
        Me.HoldingsMultiSelectNumber = CartCount;
        // Free places are the limit less the cart: a limit of 6 with 2 ticked shows 4.
        if (Limit is not (-1 or 1) && lblRemain is not null) lblRemain.Text = (Limit - CartCount).ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnsure()
    {
        if (selectType == ESelectType.Hero) DelegateX.InvokeSafely(OnCardSelect, HeroCart);
        else DelegateX.InvokeSafely(OnItemSelect, ItemCart);
    }

    /// <summary>Takes the worn thing of the main-holding row off its wearer, his slot emptied too; a refusal changes nothing.</summary>
    protected override void OnUnload(ItemHolding worn)
    {
        // The wearer is read before the request goes out, so the reply empties the slot of the
        // hero who wore the thing then. With no wearer the request carries -1.
        var wearer = (worn as EquipableItemHolding)?.User;
        var user = wearer?.LocalID ?? -1;
        switch (worn)
        {
            case GearHolding gear:
                var gearOp = new UnloadGearOp(user, gear.LocalID);
                gearOp.Do(_ =>
                {
                    if (!gearOp.isOK) return;
                    if (gear.Gear is { } config) wearer?.SetGear((int)config.Slot, null);
                    gear.SetUser(null);
                    // The luggage is told once hero and gear agree that nothing is worn; the
                    // screen then leaves by the return path, without reporting a cart.
                    Me.Luggage.ApplyChangeByGearHolding(gear);
                    DelegateX.InvokeSafely(OnReturn);
                }, null);
                break;
            case SkillHolding skill:
                var skillOp = new UnloadSkillOp(user, skill.LocalID);
                skillOp.Do(_ =>
                {
                    if (!skillOp.isOK) return;
                    // The slot is found by searching the wearer's skills for the LocalID, with
                    // empty places tolerated. For skills null, 41, 57 and LocalID 57 the slot is
                    // 2; a result of -1 leaves the hero untouched.
                    if (wearer is not null && wearer.Skills.ToList().FindIndex(s => s?.LocalID == skill.LocalID) is var slot and >= 0) wearer.SetSkill(slot, null);
                    skill.SetUser(null);
                    Me.Luggage.ApplyChangeBySkillHolding(skill);
                    DelegateX.InvokeSafely(OnReturn);
                }, null);
                break;
        }
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        var tab = (int)selectType;
        ShowTitle(tab);
        Tabs?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        if (Tabs is not null) Tabs.SelectedButtonIndex = tab;
        for (var i = 0; i < Lists.Length; i++) Lists[i]?.Object.SetActive(i == tab);
        // An empty list gets no enter effect, though its object is active.
        if (Lists[tab] is { } list && list.DataList?.DataCount > 0)
        {
            list.Prepare();
            Defer.Frames(1, () =>
            {
                // The screen may have been closed during the frame waited, so its state is checked
                // again before the list enters.
                if (State >= UIState.Inited) list.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
            });
        }
        base.PlayEnterEffects(onEnterScreen);
    }

    protected override void PlayExitEffects(Action onExitScreen)
    {
        var showing = Lists.Where(l => l is { State: > UIState.Offscreen }).ToList();
        // With no list on show there is nothing to call back later, so the exit step is run
        // directly; otherwise the screen would never finish leaving.
        if (showing.Count == 0)
        {
            DelegateX.InvokeSafely(onExitScreen);
            return;
        }
        // One callback is shared by the lists and given their number, so the exit waits for the
        // last of them.
        var done = new UntilLastCall(onExitScreen, showing.Count);
        foreach (var list in showing) list!.Dispose(done, playEffects: true, blockScreen: true);
    }

    protected override void DoClearData()
    {
        base.DoClearData();
        OnItemSelect = null;
        OnCardSelect = null;
        // Flags are taken off everything still in the carts; unticked holdings lost theirs at the
        // tick. The cart lists themselves are not emptied, because the callbacks were handed these
        // very lists and a caller may still hold them.
        foreach (var holding in ItemCart) holding.CartStatus = false;
        foreach (var hero in HeroCart) hero.CartStatus = false;
        Heroes.Clear();
        Holdings.Clear();
    }
}
