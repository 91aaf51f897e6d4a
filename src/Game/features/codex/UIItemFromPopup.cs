using CombineCode = Orlin.ProjectMirel.Protocol.S2CHeroCombineAck.ResultCode;
using ForgeCode = Orlin.ProjectMirel.Protocol.S2CEquipmentCombineAck.ResultCode;
using UseCode = Orlin.ProjectMirel.Protocol.S2CConsumeItemUseAck.ResultCode;
using Orlin.ProjectMirel.Features.Codex.Sources;
using Orlin.ProjectMirel.Features.Cultivation.Strengthen;
using Orlin.ProjectMirel.Features.Skills;

namespace Orlin.ProjectMirel.Features.Codex;

/// <summary>
/// One thing the player holds or looks at: its icon, name, held count and description, the fragments a hero needs,
/// an action button leading to the thing's use and a second button that opens the list of its drop sources (or, in
/// the formation editor, offers to change the gear or skill). Template "UIItemFromPopup" of "uiitemdrop".
/// </summary>
public class UIItemFromPopup : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    public const string TemplateName = "UIItemFromPopup";
    public const string TemplateCategory = "uiitemdrop";
    public const string NoSourceText = "暂无来源";
    /// <summary>How far the information part moves left while the sources part is open.</summary>
    public const float ListShownOffset = -170;

    public enum Btn2Mode
    {
        ShowHideItemFromList = 0,
        Change = 1,
    }

    public SceneObject? PartLeftInfo, PartRightList, PartHecheng, PartBattleValue, PartGearStone;
    public Label? lbName, lbNum, lbDesc, lbHechengNum, lbPopupTitle, lbActionText, lbButton2Text, lbCountGearStone, RefineLevel, lbRedEquipDesc;
    public Sprite? spGearStone;
    public UniIcon? Icon;
    /// <summary>The gear's main attribute and its two refined ones.</summary>
    public GearProperty? GearMainProperty, GearMinro_1Property, GearMinro_2Property;
    /// <summary>Where the icon is made when the layout does not hold one.</summary>
    public SceneObject? IconRoot;
    public EventListener? eventShowHide, eventAction, eventClose;
    public Grid? gdButtons, gdSourceList;
    public Action<bool, object?>? E_OnActionComplete;
    public Action? E_Btn2Callback, E_OnBeforeGotoUI, E_OnClose;

    protected ItemHolding? mData;
    protected bool mIsListShow;
    protected Btn2Mode mBtn2Type;
    bool _actionEnabled = true;

    public bool IsListShown => mIsListShow;

    /// <summary>The rows of the drop sources while the sources part is open.</summary>
    public IReadOnlyList<ItemItemDropFrom> SourceRows { get; private set; } = [];

    public ItemHolding? Data => mData;

    protected static FloatingBoardManager? Boards => Global?.FloatingBoardManager;

    protected override void DoInit()
    {
        if (Icon is null && IconRoot is not null) Icon = UniIcon.Add(IconRoot);
        if (eventShowHide is not null) eventShowHide.OnClickEvent = _ => OnActionButton2();
        if (eventAction is not null) eventAction.OnClickEvent = _ => { if (_actionEnabled) OnActionTake(); };
        if (eventClose is not null)
            eventClose.OnClickEvent = _ =>
            {
                DebugLog.Log("on close!", "UI");
                DelegateX.InvokeSafely(E_OnClose);
            };
        SetButton2Mode(mBtn2Type);
    }

    protected override void DoPrepare() => ShowInfoPartOnly();

    public void SetData(ItemHolding? item)
    {
        mData = item;
        DropSourceRows.Clear(gdSourceList);
        setInfo();
        setActionButtonMode();
    }

    public void SetButton2Mode(Btn2Mode type)
    {
        mBtn2Type = type;
        if (lbButton2Text is not null) lbButton2Text.Text = type == Btn2Mode.Change ? "更换" : "来源";
    }

    /// <summary>The action button answers presses only while enabled; its caption greys out when it does not.</summary>
    public void BtnEnable(bool isEnable)
    {
        _actionEnabled = isEnable;
        if (lbActionText is not null) lbActionText.Alpha = isEnable ? 1f : 0.4f;
    }

    public bool ActionEnabled => _actionEnabled;

    public void ShowInfoPartOnly()
    {
        if (PartLeftInfo is not null)
        {
            PartLeftInfo.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            PartLeftInfo.SetActive(true);
        }
        PartRightList?.SetActive(false);
        mIsListShow = false;
        lbRedEquipDesc?.Object.SetActive(false);
    }

    public void SetHechengPart(bool isActive, int num)
    {
        PartHecheng?.SetActive(isActive);
        if (lbHechengNum is not null) lbHechengNum.Text = "[FFA44A]" + num + "[-]";
    }

    protected virtual void setInfo()
    {
        var thing = mData?.ThingItem;
        if (thing is null) return;
        Set(lbName, thing.GetDetailNameColored());
        Set(lbNum, "[FFA44A]" + (thing is AbstractItem item ? Me.Luggage.GetHoldingCount(item) : mData!.Count) + "[-]");
        Set(lbDesc, thing.Desc);
        if (Icon is not null)
        {
            Icon.Set(mData);
            Icon.ShowNum(false);
            Icon.ShowHeroStars(true);
            Icon.ShowSkillStar(true);
        }
        SetHechengPart(false, 0);
        PartBattleValue?.SetActive(false);
        PartGearStone?.SetActive(false);
        foreach (var line in PropertyLines) line?.Object.SetActive(false);
        RefineLevel?.Object.SetActive(false);
        switch (mData)
        {
            case GearHolding gear:
                Set(lbPopupTitle, Title("title_gear_info", "装备信息"));
                Icon?.ShowGearLevel();
                setGearInfo(gear);
                break;
            case SkillHolding:
                Set(lbPopupTitle, Title("title_skill_info", "技能信息"));
                break;
            default:
                setMiscInfo(thing);
                break;
        }
    }

    void setMiscInfo(Thing thing)
    {
        switch (thing)
        {
            case HeroFragment fragment:
                Set(lbPopupTitle, Title("title_card_fragment", "碎片信息"));
                if (HeroConfig.GetByFragmentID(fragment.ID) is not { } hero) return;
                Icon?.Set(new Hero(hero, Me, -1));
                Icon?.ShowNum(false);
                Icon?.ShowHeroStars(true);
                Set(lbNum, "[FFA44A]" + mData!.Count + "[-]");
                SetHechengPart(true, hero.ChipCount);
                break;
            case GearFormula formula:
                Set(lbPopupTitle, Title("title_gear_info", "装备信息"));
                setFormulaInfo(formula);
                break;
            case GearStone:
                Set(lbPopupTitle, Title("title_gear_info", "装备信息"));
                break;
            default:
                Set(lbPopupTitle, Title("title_item_info", "物品信息"));
                break;
        }
    }

    protected GearProperty?[] PropertyLines => [GearMainProperty, GearMinro_1Property, GearMinro_2Property];

    /// <summary>
    /// The gear's current main attribute and, once refined, its refined attributes (the second moves up when the first
    /// is none); the refine level; a red gear's own text.
    /// </summary>
    void setGearInfo(GearHolding gear)
    {
        GearMainProperty?.ShowCurMainProperty(gear);
        if (gear.RefineLevel < 1)
        {
            GearMinro_1Property?.SetProperty(EAttrType.None, 0, "");
            GearMinro_2Property?.SetProperty(EAttrType.None, 0, "");
        }
        else if (gear.MinorBuf1 == EAttrType.None)
        {
            GearMinro_1Property?.SetProperty(gear.MinorBuf2, gear.MinorBuf2Value, "");
            GearMinro_2Property?.SetProperty(EAttrType.None, 0, "");
        }
        else
        {
            GearMinro_1Property?.ShowCurMinor_1Property(gear);
            GearMinro_2Property?.ShowCurMinor_2Property(gear);
        }
        if (RefineLevel is not null)
        {
            RefineLevel.Text = "+" + gear.RefineLevel;
            RefineLevel.Object.SetActive(gear.RefineLevel >= 1);
        }
        if (gear.Gear is { Rarity: >= ERarity.Red } red && lbRedEquipDesc is not null)
        {
            lbRedEquipDesc.Text = red.Action;
            lbRedEquipDesc.Object.SetActive(true);
        }
    }

    /// <summary>The gear stones of the formula's rarity that can stand in for missing fragments, and the gear it forges.</summary>
    void setFormulaInfo(GearFormula formula)
    {
        PartGearStone?.SetActive(true);
        var stone = GearStone.GetByRaity(formula.Rarity);
        Set(lbCountGearStone, (stone is null ? 0 : Me.Luggage.GetHoldingCount(stone)).ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (spGearStone is not null && StoneIndex(formula.Rarity) > 0)
        {
            spGearStone.SpriteName = "icon_GearStone_s_" + StoneIndex(formula.Rarity);
            spGearStone.MakePixelPerfect();
        }
        if (formula.Target is { } target)
        {
            GearMainProperty?.ShowBaseMainProperty(target);
            GearMinro_1Property?.SetProperty(EAttrType.None, 0, "");
            GearMinro_2Property?.SetProperty(EAttrType.None, 0, "");
        }
        SetHechengPart(true, formula.Requirement);
    }

    /// <summary>Gear stones come in green (1) to red (5); any other rarity has none (0).</summary>
    static int StoneIndex(ERarity rarity) => rarity is >= ERarity.Green and <= ERarity.Red ? (int)rarity : 0;

    /// <summary>The action button's caption and whether it answers, by the kind of thing.</summary>
    protected virtual void setActionButtonMode()
    {
        eventShowHide?.Object.SetActive(true);
        var thing = mData?.ThingItem;
        var action = mData switch
        {
            GearHolding => "强化",
            SkillHolding => "升星",
            _ when thing is HeroFragment or GearFormula => "合成",
            _ when thing is GearStone => null,
            _ when thing is Consumable => "使用",
            _ => null,
        };
        // A gear stone has no action of its own: it stands in for missing formula fragments.
        eventAction?.Object.SetActive(action is not null);
        gdButtons?.Reposition();
        if (action is null) return;
        Set(lbActionText, action);
        switch (thing)
        {
            case HeroFragment fragment when HeroConfig.GetByFragmentID(fragment.ID) is { } hero:
                BtnEnable(mData!.Count >= hero.ChipCount);
                break;
            case GearFormula formula:
                BtnEnable(ForgeGearOp.GetFragmentCount(mData!) + StonesFor(formula) >= formula.Requirement);
                break;
            case Consumable consumable:
                BtnEnable(consumable.CanUse());
                break;
        }
    }

    static int StonesFor(GearFormula formula) => GearStone.GetByRaity(formula.Rarity) is { } stone ? Me.Luggage.GetHoldingCount(stone) : 0;

    protected virtual void OnActionTake()
    {
        switch (mData)
        {
            case GearHolding gear:
                HomeFeatures.Open(new GearStrengthenIntents(gear, GearStrengthenIntents.ETab.Levelup), hide: true, effects: true, frees: true);
                DelegateX.InvokeSafely(E_OnActionComplete, true, null);
                break;
            case SkillHolding skill:
                HomeFeatures.Open(new LuggageSkillUpgradeIntents(skill), hide: true, effects: true, frees: true);
                DelegateX.InvokeSafely(E_OnActionComplete, true, null);
                break;
            case { ThingItem: HeroFragment }:
                requestCardFragCombine(mData);
                break;
            case { ThingItem: GearFormula }:
                requestGearFormulaHeCheng(mData);
                break;
            case { ThingItem: GearStone }:
                DelegateX.InvokeSafely(E_OnActionComplete, true, null);
                break;
            case { ThingItem: Consumable consumable } when consumable.CanUse():
                requestUseConsumerItem(mData);
                break;
        }
    }

    public const string StonesOfferText = "[000000]碎片不足，需消耗[-]{0}[000000]{1}[-]/return[000000]是否继续？[-]";

    /// <summary>
    /// Forges the formula's gear; fragments short of the requirement are made up with gear stones of its rarity after
    /// the player agrees. A full gear bag shows its popup instead.
    /// </summary>
    void requestGearFormulaHeCheng(ItemHolding holding)
    {
        if (!PopupManager.CheckGearBagSpaceEnough(true, 1))
        {
            Boards?.CloseFloatingBoard(null);
            return;
        }
        var formula = (GearFormula)holding.ThingItem!;
        var missing = formula.Requirement - holding.Count;
        var onComplete = E_OnActionComplete;
        void Forge() => new ForgeGearOp(holding).Do(reply =>
            DelegateX.InvokeSafely(onComplete, (reply as Orlin.ProjectMirel.Protocol.S2CEquipmentCombineAck)?.Code == ForgeCode.Sucess, reply), null);
        if (missing <= 0)
        {
            Forge();
            return;
        }
        var index = GearStone.GetByRaity(formula.Rarity) is { } held ? StoneIndex(held.Rarity) : 0;
        var stone = index > 0 ? "/gearstone" + index : "";
        Boards?.CloseFloatingBoard(null);
        Boards?.ShowOkCancelMessage("", Utility.F(StonesOfferText, stone, missing), Forge, null, null, true);
    }

    /// <summary>The refine stones are used without the bag check: using them gives nothing that takes room.</summary>
    static readonly int[] NoRoomNeeded = [40000038, 40000039, 40000040, 40000041];

    /// <summary>Items used only together with a partner, in both directions.</summary>
    static readonly (int, int)[] Pairs = [(40000005, 40000008), (40000006, 40000009), (40000007, 40000010)];

    Action<bool, object?>? _consumercallback;

    /// <summary>Uses a single consumable at once; of a stack the player first picks how many.</summary>
    void requestUseConsumerItem(ItemHolding holding)
    {
        if (holding.ThingItem is not Consumable) return;
        if (!NoRoomNeeded.Contains(holding.ThingItem.ID) && !PopupManager.CheckAllSpaceEnoughOne(allowPopup: true, bCheckCardBag: true, bCheckGearBag: true, bCheckSkillBag: true))
        {
            Boards?.CloseFloatingBoard(null);
            return;
        }
        _consumercallback = E_OnActionComplete;
        Boards?.CloseFloatingBoard(null);
        if (holding.Count < 2)
        {
            UseConsumables(holding, 1);
            return;
        }
        var max = Math.Min(ModelConfig.Global.ContinuousUseKey, UsableCount(holding));
        PopupManager.PopupMultiItemUse(holding, (h, n) => UseConsumables(h ?? holding, n), 1, max, 1);
    }

    void UseConsumables(ItemHolding holding, int count)
    {
        var callback = _consumercallback;
        _consumercallback = null;
        new UseConsumeItemOperation(holding, count).Do(reply =>
        {
            if (reply is Orlin.ProjectMirel.Protocol.S2CConsumeItemUseAck { Code: UseCode.Sucess } ack)
            {
                var gained = ack.Changes.Select(ThingsFactory.CreateHoldingFromProto).OfType<ThingHolding>().Where(h => h.Count > 0).ToList();
                Boards?.ShowAwardThings(gained, null, -1, false);
                DelegateX.InvokeSafely(callback, true, reply);
            }
            else
            {
                Boards?.ShowMessage("Use item fail !", null, null);
                DelegateX.InvokeSafely(callback, false, reply);
            }
        }, null);
    }

    /// <summary>How many of the holding can be used at once: of a paired item no more than its partner's count.</summary>
    public static int UsableCount(ItemHolding holding)
    {
        var id = holding.ThingItem!.ID;
        foreach (var (a, b) in Pairs)
        {
            if (id != a && id != b) continue;
            var partner = Consumable.Get(id == a ? b : a);
            return Math.Min(holding.Count, partner is null ? 0 : Me.Luggage.GetHoldingCount(partner));
        }
        return holding.Count;
    }

    /// <summary>Combines a hero from its fragments: too few do nothing, a full card bag shows its popup instead.</summary>
    void requestCardFragCombine(ItemHolding holding)
    {
        if (HeroConfig.GetByFragmentID(holding.ThingItem!.ID) is not { } hero || holding.Count < hero.ChipCount) return;
        if (!PopupManager.CheckCardBagSpaceEnough(true, 1))
        {
            Boards?.CloseFloatingBoard(null);
            return;
        }
        new CombineOp(hero.ID).Do(reply =>
        {
            var code = (reply as Orlin.ProjectMirel.Protocol.S2CHeroCombineAck)?.Code;
            DebugLog.LogError("------------OnCardCombineResponse---------" + code, "UI");
            DelegateX.InvokeSafely(E_OnActionComplete, code == CombineCode.Success, reply);
        }, null);
    }

    /// <summary>The second button: the change offer, or opening and closing the sources part.</summary>
    public void OnActionButton2()
    {
        if (mBtn2Type == Btn2Mode.Change)
        {
            DelegateX.InvokeSafely(E_Btn2Callback);
            return;
        }
        if (mIsListShow) ShowInfoPartOnly();
        else ListAnimateShow();
    }

    void ListAnimateShow()
    {
        if (mData?.ThingItem is not AbstractItem { DropLevels.Length: > 0 } item)
        {
            Boards?.ShowMessage(NoSourceText, null, null);
            return;
        }
        if (PartLeftInfo is not null) PartLeftInfo.Transform.LocalPosition = new System.Numerics.Vector3(ListShownOffset, 0, 0);
        PartRightList?.SetActive(true);
        mIsListShow = true;
        SourceRows = DropSourceRows.Fill(gdSourceList, ItemItemDropFrom.SmallTemplateName, item,
            (navigator, _) => DropSourceRows.GotoLevel(navigator), navigator => DropSourceRows.GotoUI(navigator, E_OnBeforeGotoUI, true));
    }

    protected override void DoDispose()
    {
        if (eventShowHide is not null) eventShowHide.OnClickEvent = null;
        if (eventAction is not null) eventAction.OnClickEvent = null;
        DropSourceRows.Clear(gdSourceList);
        E_OnActionComplete = null;
        E_Btn2Callback = null;
    }

    /// <summary>The title's text from the text table, or our own words where the table has none.</summary>
    static string Title(string key, string fallback) => ModelConfig.Tr(key) is { Length: > 0 } text ? text : fallback;

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
