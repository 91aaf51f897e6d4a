namespace Orlin.ProjectMirel.UI.Widgets.BagFull;

/// <summary>The gear bag is full: enlarge it (VIP permitting), refine or sell gears.</summary>
public sealed class UIPopupGearBagFull : UIPopupBagFull
{
    static Me Me => Me.Ins;

    public const string TemplateName = "UIPopupGearBagFull";

    protected override string Title => "装备已满";
    protected override string Content => "空间不足,无法获得新的装备,请通过以下方式清理";
    protected override int Held => Me.Luggage.Gears.Count;
    protected override int Capacity => Me.TestEquicMaxNumber;

    protected override void OnEnlarge() => EnlargeAfterVipGate();

    public override void OnAddSlotPopup() => PopupManager.PopupAddEquipBagSlot(null);

    /// <summary>Selling happens in the gear bag, opened over the bottom screen unless it is already on the stack.</summary>
    protected override void OnSell()
    {
        if (ScreenDoors.OnStack(ScreenDoors.GearBag))
        {
            Boards?.ShowMessage("请回到装备列表出售,乖~", null, null);
            return;
        }
        ClosePopup(() => IntentStack.RevokeToBottomIntent(() => Open(ScreenDoors.GearBagSell), playEnterEffects: true, playExitEffects: true));
    }
}
