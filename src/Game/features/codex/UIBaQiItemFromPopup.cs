using ItemType = Orlin.ProjectMirel.Protocol.ItemChangeProto.ItemType;
using ForgeCode = Orlin.ProjectMirel.Protocol.S2CEquipmentCombineAck.ResultCode;
using Orlin.ProjectMirel.Features.HeroCards.Strengthen;
using Orlin.ProjectMirel.Features.SideModes.Robbery;

namespace Orlin.ProjectMirel.Features.Codex;

/// <summary>
/// The item details of a hero's qi material: the bonus it gives in place of the description, and an equip button
/// that reports the press to the opener or, when the player lacks the material and can make it, a combine button
/// leading to the gear's fragment or the skill-fragment combining screen. Template "UIBaQiItemFromPopup" of "uiitemdrop".
/// </summary>
public sealed class UIBaQiItemFromPopup : UIItemFromPopup
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    public new const string TemplateName = "UIBaQiItemFromPopup";
    public const string PropsTemplateName = "BaQiItemFromInfo";
    const string Category = "UI";

    public BaQiItemPropsAnimator? baqiItemProps;
    /// <summary>Whether the opener allows the equip action.</summary>
    public bool IsShowBtn;
    public CardBaQiItem? item;
    // The button places of the template's button row: two side by side, or one in the middle.
    public readonly float leftPosX = -110, centerPosX = 0, rightPosX = 110;
    bool canExchange, canEquip;

    public bool CanExchange => canExchange;

    public bool CanEquip => canEquip;

    protected override void DoShowOffscreen()
    {
        base.DoShowOffscreen();
        baqiItemProps?.destory();
    }

    protected override void DoDispose()
    {
        base.DoDispose();
        if (baqiItemProps is null) return;
        baqiItemProps.destory();
        baqiItemProps.Object.Transform.SetParent(null, false);
        EngineObject.Destroy(baqiItemProps.Object);
        baqiItemProps = null;
    }

    /// <summary>The base details, with the material's bonus line where the description was.</summary>
    protected override void setInfo()
    {
        base.setInfo();
        if (baqiItemProps is not null) EngineObject.Destroy(baqiItemProps.Object);
        baqiItemProps = Global?.ResourcesManager?.Instance<BaQiItemPropsAnimator>(PropsTemplateName, TemplateCategory, default, Quaternion.Identity);
        if (baqiItemProps is null) DebugLog.LogError("UIBaQiItemFromPopup: no " + PropsTemplateName + "@" + TemplateCategory, Category);
        baqiItemProps?.SetProp(item);
        if (Icon is not null)
        {
            Icon.ShowHeroStars(true);
            Icon.ShowSkillStar(true);
            Icon.ShowNum(false);
        }
        if (lbDesc?.Object.Parent is { } holder && baqiItemProps is not null)
        {
            baqiItemProps.Object.Transform.SetParent(holder.Transform, false);
            baqiItemProps.Object.Transform.LocalPosition = Vector3.Zero;
        }
        lbDesc?.Object.SetActive(false);
        PartBattleValue?.SetActive(false);
        PartGearStone?.SetActive(false);
        foreach (var line in PropertyLines) line?.Object.SetActive(false);
    }

    /// <summary>Equip when the player holds enough; combine when short and the bag can make it; else only the sources.</summary>
    protected override void setActionButtonMode()
    {
        base.setActionButtonMode();
        eventAction?.Object.SetActive(true);
        if (lbActionText is not null) lbActionText.Text = EquipText;
        var thing = mData?.ThingItem as AbstractItem;
        var held = thing is null ? 0 : Me.Luggage.GetGasHoldingCount(thing);
        var isShort = held < (mData?.Count ?? 0);
        canExchange = item is not null && thing is Gear { ChipCount: > 0 } or Skill && BaQiDataCenter.CheckItemComprose(item!, false);
        eventShowHide?.Object.SetActive(true);
        if (canExchange)
        {
            changeEquipBtnSkin(isShort ? 2 : 1);
        }
        else
        {
            BtnEnable(!isShort && IsShowBtn);
            changeEquipBtnSkin(1);
        }
        updateBtnPos(canExchange && isShort ? 3 : isShort ? 4 : IsShowBtn ? 1 : 4);
    }

    public const string EquipText = "装备", CombineText = "合成";

    /// <summary>2: the combine caption; 1: the equip caption.</summary>
    public void changeEquipBtnSkin(int type)
    {
        canEquip = type != 2;
        if (lbActionText is not null) lbActionText.Text = canEquip ? EquipText : CombineText;
    }

    /// <summary>1: the action alone in the middle; 3: action left, sources right; 4: the sources alone in the middle.</summary>
    public void updateBtnPos(int type)
    {
        switch (type)
        {
            case 1:
                Place(eventAction, centerPosX, true);
                eventShowHide?.Object.SetActive(false);
                break;
            case 3:
                Place(eventAction, leftPosX, true);
                Place(eventShowHide, rightPosX, true);
                break;
            case 4:
                Place(eventAction, leftPosX, false);
                Place(eventShowHide, centerPosX, true);
                break;
        }
    }

    static void Place(Widgets.EventListener? button, float x, bool shown)
    {
        if (button is null) return;
        var at = button.Object.Transform.LocalPosition;
        button.Object.Transform.LocalPosition = new Vector3(x, at.Y, 0);
        button.Object.SetActive(shown);
    }

    protected override void OnActionTake()
    {
        if (canExchange && !canEquip)
        {
            switch (mData?.ThingItem)
            {
                case Gear gear:
                    CombineGear(gear);
                    return;
                case Skill skill:
                    CombineSkill(skill);
                    return;
            }
        }
        DelegateX.InvokeSafely(E_OnActionComplete, true, mData);
    }

    /// <summary>The gear's fragment, with its own details and forge button.</summary>
    void CombineGear(Gear gear)
    {
        if (gear.ChipID == 0) return;
        var fragment = MiscItem.Get(gear.ChipID);
        var held = fragment is null ? 0 : Me.Luggage.GetHoldingCount(fragment);
        var holding = ThingsFactory.CreateThingHolding(ItemType.Item, gear.ChipID, held, -1) as ItemHolding;
        Boards?.CloseFloatingBoard(null);
        Boards?.ShowInfoScourcePopup(holding, OnGearForgeResponse, null, null, true);
    }

    /// <summary>The skill-fragment combining screen on this skill, when a fragment of it is held.</summary>
    void CombineSkill(Skill skill)
    {
        Boards?.CloseFloatingBoard(null);
        if (skill.ChipCount <= 0) return;
        if (Me.Luggage.SkillFragments.Select(h => h.ThingItem).OfType<SkillFragment>().FirstOrDefault(f => f.Target?.ID == skill.ID) is not { } fragment) return;
        var intent = new FragmentRobCombineIntents { defaultSkill = fragment.Target };
        HomeFeatures.Open(intent, hide: true, effects: true, frees: true, () => Global?.LoadingUI?.HideLoadingUI());
    }

    /// <summary>A forged gear shows on the reward board and the qi tab below shows what the bag now holds.</summary>
    public static void OnGearForgeResponse(bool success, object? reply)
    {
        if (reply is not Orlin.ProjectMirel.Protocol.S2CEquipmentCombineAck { Code: ForgeCode.Sucess } ack) return;
        var gained = ack.Changes.Select(ThingsFactory.CreateHoldingFromProto).OfType<ThingHolding>().Where(h => h.Count > 0).ToList();
        Boards?.ShowAwardThings(gained, null, -1, false);
        if (IntentStack.Peek() is CardStrengthenIntent strengthen && strengthen.GetType() == typeof(CardStrengthenIntent))
            strengthen.RefrushTab(CardStrengthenIntent.ETab.BaQi);
    }
}

/// <summary>The bonus line of a qi material: the attribute it raises and by how much.</summary>
public sealed class BaQiItemPropsAnimator : Component
{
    public GearProperty? GearAttackProperty, GearLifeProperty, GearMindProperty;

    public void SetProp(CardBaQiItem? data)
    {
        GearAttackProperty?.Object.SetActive(false);
        GearMindProperty?.Object.SetActive(false);
        if (GearLifeProperty is null) return;
        GearLifeProperty.Object.SetActive(true);
        GearLifeProperty.SetProperty((EAttrType)(data?.bonusType ?? 0), data?.bonus ?? 0, "+ ");
    }

    /// <summary>Hides all three lines.</summary>
    public void destory()
    {
        GearAttackProperty?.Object.SetActive(false);
        GearLifeProperty?.Object.SetActive(false);
        GearMindProperty?.Object.SetActive(false);
    }
}
