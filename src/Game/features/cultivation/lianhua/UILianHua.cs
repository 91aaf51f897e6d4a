/*
 * Trades chosen holdings for resources through two server calls, one that previews the yield and
 * one that refines. Places are filled by SetSelectData, AfterSelection or AutoFill, and all three
 * end in Show, which draws them and asks Preview a frame later. The reply lands in KeptPreview,
 * which OnRefineClicked needs before it lets a refine through and which Refine hands on as the
 * awards to show. A pressed empty place raises OnPickSlot, and whoever handles it must come back
 * through AfterSelection or AfterSelectionCancel, as both work from the snapshot taken at the
 * press.
 */
using ItemType = Orlin.ProjectMirel.Protocol.ItemChangeProto.ItemType;
using Orlin.ProjectMirel.Features.Shops.Intents;

namespace Orlin.ProjectMirel.Features.Cultivation.Lianhua;

/// <summary>
/// Refining into resources: six places of heroes, gear or skills (one kind at a time), what they would give below,
/// filled by hand through the picker or automatically, and refined after the high-quality question.
/// </summary>
public sealed class UILianHua : OrlinUIBase
{
    static RefiningPick RefiningPick => RefiningPick.Current;
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    const string Category = "UI";
    public const int SlotCount = 6;
    public const string NothingText = "无可炼化的材料", HighQualityText = "炼化含有高级物品，是否继续？";
    public const string SoundName = "ui_lianhua", SoundCategory = "sound_nostream";
    /// <summary>
    /// Item ids for the preview's bare amounts: the reply carries plain numbers, and OnPreview
    /// needs an id to turn them into holdings the bottom panel can show.
    /// </summary>
    const int NurturePellet = 40000014, PlainRefineStone = 40000037;

    /// <summary>Set while the refining screen picks heroes; cleared by the home screen.</summary>
    public static bool IsLianhua { get => RefiningPick.IsLianhua; set => RefiningPick.IsLianhua = value; }

    /// <summary>While refining: the hero stands in the second formation or on a bond position of either formation.</summary>
    public static bool IsInArray(Hero? hero) => RefiningPick.IsInArray(hero);

    public UILHTopPanel? TopPanel;
    public UILHBottomPanel? BottomPanel;
    public EventListener? btnReturn, btnHome, btnRefine, btnShop, btnAutoHero, btnAutoGear, btnAutoSkill;
    public OrlinAnimatorTotalCommander? AnimateLHPreview, AnimateLHEnable, AnimateLHResult;

    public Action? OnReturn { get; set; }
    public Action? OnHomePage { get; set; }

    /// <summary>Opens the picker for a pressed empty place.</summary>
    public Action<int>? OnPickSlot { get; set; }

    /// <summary>
    /// Has SlotCount entries whichever method fills it, with null for an empty place. A press on a
    /// filled place changes the array itself, while the other paths put a new array here.
    /// </summary>
    public ThingHolding?[] mSelected { get; private set; } = new ThingHolding?[SlotCount];
    /// <summary>
    /// Copy of the places as they were when an empty one was pressed; AfterSelection matches
    /// against it and AfterSelectionCancel restores it.
    /// </summary>
    public ThingHolding?[] BeforeSelectData { get; private set; } = new ThingHolding?[SlotCount];

    /// <summary>The formation's heroes when the screen was readied.</summary>
    public HashSet<int> CardsOnField { get; } = [];

    /// <summary>What the last preview said the chosen things give; null before one came back.</summary>
    public List<ThingHolding>? KeptPreview { get; private set; }

    /// <summary>
    /// Read off the first filled place, so it is right only while the places hold a single kind.
    /// With no place filled it falls to Hero.
    /// </summary>
    public LianHuaKind Kind => mSelected.FirstOrDefault(h => h is not null) switch
    {
        GearHolding => LianHuaKind.Equip,
        SkillHolding => LianHuaKind.Skill,
        _ => LianHuaKind.Hero,
    };

    /// <summary>
    /// Evaluated anew at each enumeration, in place order without the gaps. Callers that must keep
    /// the choice across a reply or a question take a ToList first.
    /// </summary>
    IEnumerable<ThingHolding> Chosen => mSelected.OfType<ThingHolding>();

    static FloatingBoardManager? Boards => Global?.FloatingBoardManager;

    static void Toast(string text) => Boards?.ShowMessage(text, null, null);

    /// <summary>Fills the places (a shorter list leaves the rest empty) and asks a preview a frame later.</summary>
    public void SetSelectData(IReadOnlyList<ThingHolding?> chosen)
    {
        mSelected = new ThingHolding?[SlotCount];
        // Entries past the sixth are dropped here, so TopPanel is not handed a list longer than
        // SlotCount.
        for (var i = 0; i < Math.Min(SlotCount, chosen.Count); i++) mSelected[i] = chosen[i];
        Show();
    }

    void Show()
    {
        TopPanel?.SetData(mSelected);
        Defer.Frames(1, () =>
        {
            // The panel may have been taken down during the frame's wait; the state check then
            // keeps a request from going out.
            if (State >= UIState.Inited) Preview();
        });
    }

    void OnSlotPressed(int slot)
    {
        // A press on a filled place takes its holding out and leaves the gap where it is; the
        // others don't move up. The preview is asked at once, as the yield has changed.
        if (mSelected[slot] is not null)
        {
            mSelected[slot] = null;
            TopPanel?.SetData(mSelected);
            Preview();
            return;
        }
        IsLianhua = true;
        // The copy must be taken before the event, because the handler's answer is placed by it. A
        // clone is needed since removals write into mSelected in place.
        BeforeSelectData = (ThingHolding?[])mSelected.Clone();
        DelegateX.InvokeSafely(OnPickSlot, slot);
    }

    /// <summary>The picker's list into the places: what was chosen before keeps its place, the first new one takes the pressed place, the rest the first empty ones.</summary>
    public void AfterSelection(IReadOnlyList<ThingHolding> picked, int slot)
    {
        // Say the places were A, B and four empty, place 2 was pressed and the picker returns B,
        // C, D. B goes back to place 1, C takes the pressed place 2, and D takes place 0, the
        // first free one. A was not picked again, so it is gone.
        var result = new ThingHolding?[SlotCount];
        var rest = new List<ThingHolding>();
        foreach (var holding in picked)
        {
            var old = Array.FindIndex(BeforeSelectData, b => b is not null && Same(b, holding));
            // A second holding that matches an already filled place counts as new instead of
            // overwriting the first.
            if (old >= 0 && result[old] is null) result[old] = holding;
            else rest.Add(holding);
        }
        var tapped = false;
        foreach (var holding in rest)
        {
            if (!tapped && result[slot] is null)
            {
                result[slot] = holding;
                tapped = true;
                continue;
            }
            // The pressed place is offered to the first new holding alone; if an old one already
            // sits there, the chance is spent and the search for free places takes over.
            tapped = true;
            var free = Array.IndexOf(result, null);
            // With all six places taken, the remaining picks are dropped.
            if (free < 0) break;
            result[free] = holding;
        }
        mSelected = result;
        Show();
    }

    public void AfterSelectionCancel()
    {
        // Cloned so that a later removal from the places does not alter the snapshot.
        mSelected = (ThingHolding?[])BeforeSelectData.Clone();
        Show();
    }

    /// <summary>
    /// The picker may hand back another object for the same thing, so equal local and item ids
    /// count as a match besides the same reference.
    /// </summary>
    static bool Same(ThingHolding a, ThingHolding b) => a == b || (a.LocalID == b.LocalID && a.ThingItem?.ID == b.ThingItem?.ID);

    /// <summary>
    /// A holding without a config or a rarity counts as White, which is in none of AutoFill's
    /// lists.
    /// </summary>
    static ERarity Rarity(ThingHolding holding) => holding switch
    {
        Hero hero => hero.Config?.Rarity ?? ERarity.White,
        _ => (holding.ThingItem as AbstractItem)?.Rarity ?? ERarity.White,
    };

    // ---- automatic fill ----

    /// <summary>Up to six of the kind, rarity by rarity, each rarity scanned from the start of the list.</summary>
    public void AutoFill(LianHuaKind kind)
    {
        // Gear is the one kind whose list goes on to Red; heroes and skills stop at Golden. The
        // order of the rarities is the order in which they are used up.
        List<ThingHolding> found = kind switch
        {
            LianHuaKind.Hero => Pick(Me.HeroList.Heroes, [ERarity.Blue, ERarity.Purple, ERarity.Golden], FreeHero),
            LianHuaKind.Equip => Pick(Me.Luggage.Gears, [ERarity.Blue, ERarity.Purple, ERarity.Golden, ERarity.Red], FreeItem),
            _ => Pick(Me.Luggage.Skills, [ERarity.Blue, ERarity.Purple, ERarity.Golden], FreeItem),
        };
        // Finding nothing leaves the present places and their preview as they are.
        if (found.Count == 0)
        {
            Toast(ModelConfig.Tr("transform_tip_3"));
            return;
        }
        SetSelectData(found);
    }

    static List<ThingHolding> Pick(IEnumerable<ThingHolding> all, ERarity[] rarities, Func<ThingHolding, bool> free)
    {
        // Listed once, because the source is walked again for each rarity. With four blue and five
        // purple free holdings the result is the four blue ones and the first two purple ones.
        var list = all.ToList();
        var found = new List<ThingHolding>();
        foreach (var rarity in rarities)
            foreach (var holding in list)
            {
                if (found.Count == SlotCount) return found;
                if (Rarity(holding) == rarity && free(holding) && !found.Contains(holding)) found.Add(holding);
            }
        return found;
    }

    /// <summary>
    /// Raises the refining flag first, since IsInArray answers for refining. Ids 1006 to 1013 are
    /// left out, both ends included, as are heroes without a config, locked heroes and those in
    /// either formation.
    /// </summary>
    bool FreeHero(ThingHolding holding)
    {
        IsLianhua = true;
        return holding is Hero { Config: { CardType: HeroCardType.BattleFieldCard, ID: < 1006 or > 1013 } } hero
            && !IsInArray(hero) && !CardsOnField.Contains(hero.LocalID) && !hero.GetLockStatus();
    }

    /// <summary>
    /// Worn gear or skills may be taken when their hero stands in neither formation. A missing
    /// second formation counts as not holding the hero.
    /// </summary>
    bool FreeItem(ThingHolding holding) =>
        (holding as EquipableItemHolding)?.User is not { } user
        || (!CardsOnField.Contains(user.LocalID) && Me.PurchAcrdActiveArray?.FindHeroByLocalID(user, out _, out _) != true);

    // ---- preview and refine ----

    public void Preview()
    {
        // The old yield goes before the new one is asked, so a press on refine does nothing until
        // the matching reply has come.
        BottomPanel?.Clear();
        KeptPreview = null;
        var chosen = Chosen.ToList();
        if (chosen.Count == 0)
        {
            AnimateLHPreview?.ResetAll();
            AnimateLHEnable?.StopAll();
            return;
        }
        var op = new LianHuaPreviewOp(Kind, chosen.Select(h => h.LocalID));
        // The operation keeps the ids it was asked with, and OnPreview compares them with the
        // current places. On failure KeptPreview stays null and refining stays shut.
        op.Do(reply => OnPreview(op, reply as S2CItemTransformPreviewAck), (_, code) => Toast(NetManager.TimeOutOr(code, "发生错误")));
    }

    void OnPreview(LianHuaPreviewOp op, S2CItemTransformPreviewAck? ack)
    {
        // A preview of places changed since it was asked is stale.
        if (!op.Indexs.SequenceEqual(Chosen.Select(h => h.LocalID))) return;
        switch (ack?.Code)
        {
            case S2CItemTransformAck.ResultCode.BagIsFullError: Toast("炼化背包已满。"); return;
            case S2CItemTransformAck.ResultCode.IndexsHasError: Toast("炼化物品不存在"); return;
            // A missing reply has a null code and ends here too, so ack is not null below.
            case not S2CItemTransformAck.ResultCode.Success: Toast("炼化失败"); return;
        }
        // A success without info becomes an empty list, which OnRefineClicked treats as nothing to
        // refine.
        var info = ack.Info ?? new TransformPreviewProto();
        DebugLog.Log(Utility.F("exp {0} stone {1} nurture {2} Gold {3} Soul {4}", info.HeroExps.Count, info.RefineStone, info.HeroNurturePellet, info.Gold, info.Soul), Category);
        var things = new List<ThingHolding>();
        void Add(ThingHolding? thing)
        {
            if (thing is not null) things.Add(thing);
        }
        if (info.RefineStone > 0) Add(ThingsFactory.CreateThingHolding(ItemType.Item, PlainRefineStone, info.RefineStone, -1));
        if (info.Gold > 0) Add(ThingsFactory.CreatePropertyHolding(CurrencyType.Gold, info.Gold));
        if (info.Soul > 0) Add(ThingsFactory.CreatePropertyHolding(CurrencyType.TransmitSoul, info.Soul));
        if (info.HeroNurturePellet > 0) Add(ThingsFactory.CreateThingHolding(ItemType.Item, NurturePellet, info.HeroNurturePellet, -1));
        foreach (var hero in info.HeroExps) Add(ThingsFactory.CreateThingHolding(ItemType.Hero, hero.Id, hero.Count, -1));
        foreach (var chip in info.HeroChips) Add(ThingsFactory.CreateThingHolding(ItemType.Item, chip.Id, chip.Count, -1));
        KeptPreview = things;
        BottomPanel?.SetData(things);
        AnimateLHEnable?.PlayAll(null);
    }

    public void OnRefineClicked()
    {
        // Fixed now, because the question's answer comes later and must refine what was checked. A
        // card with config id 1 in the second formation refuses the whole refine with the same
        // text as empty places.
        var chosen = Chosen.ToList();
        var guarded = Me.PurchAcrdActiveArray?.MyCards.Any(h => h.Config?.ID == 1) == true;
        if (chosen.Count == 0 || guarded)
        {
            Toast(NothingText);
            return;
        }
        // An empty preview refines nothing into nothing: the holdings would be destroyed for no gain.
        if (KeptPreview is not { Count: > 0 } || !CheckSpace(chosen)) return;
        if (chosen.Any(h => Rarity(h) >= ERarity.Blue)) Boards?.ShowOkCancelMessage("", HighQualityText, () => Refine(chosen), null, null, true);
        else Refine(chosen);
    }

    /// <summary>What the preview gives of each kind beyond what is refined must fit its bag; an entry counts as its amount.</summary>
    bool CheckSpace(List<ThingHolding> chosen)
    {
        // Net growth of one kind: a preview of three heroes for two refined single heroes needs
        // one more place. At zero or below that bag is not checked, and the first failed check
        // skips the rest.
        int Gained<T>() => KeptPreview!.Where(t => t is T).Sum(t => t.Count) - chosen.Where(t => t is T).Sum(t => t.Count);
        return (Gained<Hero>() <= 0 || PopupManager.CheckCardBagSpaceEnough(true, Gained<Hero>()))
            && (Gained<GearHolding>() <= 0 || PopupManager.CheckGearBagSpaceEnough(true, Gained<GearHolding>()))
            && (Gained<SkillHolding>() <= 0 || PopupManager.CheckSkillBagSpaceEnough(true, Gained<SkillHolding>()));
    }

    void Refine(List<ThingHolding> chosen)
    {
        // Held apart from the field, which a new preview sets to null; the award board shows this
        // list, not anything from the refine reply.
        var shown = KeptPreview ?? [];
        // Must be matched by one Unblock on whichever way the call ends: the error callback, a
        // refusing reply, or the end of the result animation.
        ScreenBlocker.Block();
        new LianHuaOp(Kind, chosen).Do(reply => OnRefined(reply as S2CItemTransformAck, shown), (_, code) =>
        {
            ScreenBlocker.Unblock();
            Toast(NetManager.TimeOutOr(code, "炼化失败"));
        });
    }

    void OnRefined(S2CItemTransformAck? ack, List<ThingHolding> shown)
    {
        if (ack?.Code != S2CItemTransformAck.ResultCode.Success)
        {
            ScreenBlocker.Unblock();
            Toast(ack?.Code switch
            {
                S2CItemTransformAck.ResultCode.BagIsFullError => "炼化背包已满。",
                S2CItemTransformAck.ResultCode.IndexsHasError => "炼化物品不存在",
                _ => "炼化失败",
            });
            return;
        }
        Global?.AudioManager?.PlaySound(SoundCategory, SoundName, 1, 0);
        // Input stays blocked through the animation, and the places are emptied at its end, so the
        // spent holdings can't be pressed or refined again meanwhile.
        AnimateLHResult.PlayAllSafely(() =>
        {
            ScreenBlocker.Unblock();
            Boards?.ShowAwardThings(shown, null, -1, false);
            mSelected = new ThingHolding?[SlotCount];
            TopPanel?.SetData(mSelected);
            BottomPanel?.Clear();
            KeptPreview = null;
        });
    }

    // ---- life cycle ----

    protected override void DoInit()
    {
        // Taken once per init, so later formation changes are not seen until the next one.
        // FreeHero and FreeItem rely on it.
        CardsOnField.Clear();
        foreach (var hero in Me.ActiveArray?.MyCards ?? []) CardsOnField.Add(hero.LocalID);
    }

    protected override void DoPrepare()
    {
        // The handlers read OnReturn and OnHomePage at the press, so the owner may set them after
        // Prepare.
        btnReturn?.OnClickEvent = _ => DelegateX.InvokeSafely(OnReturn);
        btnHome?.OnClickEvent = _ => DelegateX.InvokeSafely(OnHomePage);
        btnRefine?.OnClickEvent = _ => OnRefineClicked();
        btnShop?.OnClickEvent = _ => new RefineShopIntent().Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        btnAutoHero?.OnClickEvent = _ => AutoFill(LianHuaKind.Hero);
        btnAutoGear?.OnClickEvent = _ => AutoFill(LianHuaKind.Equip);
        btnAutoSkill?.OnClickEvent = _ => AutoFill(LianHuaKind.Skill);
        TopPanel?.Prepare();
        TopPanel?.OnSlotPressed = OnSlotPressed;
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        // Without a top panel the callback has to be run here, or whoever waits for the screen to
        // enter would not hear of it.
        if (TopPanel is null) DelegateX.InvokeSafely(onEnterScreen);
        else TopPanel.EnterScreen(onEnterScreen, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    protected override void DoClearData()
    {
        // Drops the handlers and the preview but leaves the places and BeforeSelectData, which the
        // return from the picker builds on.
        foreach (var button in new[] { btnReturn, btnHome, btnRefine, btnShop, btnAutoHero, btnAutoGear, btnAutoSkill }) button?.OnClickEvent = null;
        OnReturn = OnHomePage = null;
        OnPickSlot = null;
        BottomPanel?.Clear();
        KeptPreview = null;
    }
}
