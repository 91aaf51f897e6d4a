/*
 * Adapts the shared bag-full popup to skills: the base's SetData pulls the texts and counts from
 * here, and HookOwnButtons adds the upgrade exit.
 */
namespace Orlin.ProjectMirel.UI.Widgets.BagFull;

/// <summary>The skill bag is full: enlarge it (VIP permitting), upgrade skills with others, refine or sell them.</summary>
public sealed class UIPopupSkillBagFull : UIPopupBagFull
{
    static Me Me => Me.Ins;

    public const string TemplateName = "UIPopupSkillBagFull";

    public EventListener? SkillUpgradeButton;

    protected override string Title => "技能已满";
    protected override string Content => "空间不足,无法获得新的技能,请通过以下方式清理";
    protected override int Held => Me.Luggage.Skills.Count;
    protected override int Capacity => Me.TestSkillMaxNumber;

    protected override void HookOwnButtons() => Hook(SkillUpgradeButton, () => ClosePopup(() => Open(ScreenDoors.SkillUpgrade)));

    /// <summary>
    /// The gate goes by capacity, not by the number held: at 220 slots the 200 step applies, so VIP
    /// 2 is refused and VIP 3 gets the offer.
    /// </summary>
    protected override void OnEnlarge() => EnlargeAfterVipGate();

    public override void OnAddSlotPopup() => PopupManager.PopupAddSkillBagSlot(null);

    protected override void OnSell() => ClosePopup(() => Open(ScreenDoors.SkillBagSell));

    protected override void DoClearData()
    {
        // The base does not know SkillUpgradeButton, so its handler is dropped here.
        base.DoClearData();
        if (SkillUpgradeButton is not null) SkillUpgradeButton.OnClickEvent = null;
    }
}
