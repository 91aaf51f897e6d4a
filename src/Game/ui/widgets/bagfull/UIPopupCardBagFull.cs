/*
 * Gives the hero bag's texts, counts and exits to the shared popup. The base's SetData reads the
 * properties here, hooks its own buttons and then calls HookOwnButtons for the feeding button.
 */
namespace Orlin.ProjectMirel.UI.Widgets.BagFull;

/// <summary>The card bag is full: enlarge it, feed heroes to another, refine or sell them.</summary>
public sealed class UIPopupCardBagFull : UIPopupBagFull
{
    static Me Me => Me.Ins;

    public const string TemplateName = "UIPopupCardBagFull";

    public EventListener? AssimilateButton;

    protected override string Title => "使徒已满";
    protected override string Content => "空间不足,无法获得新的使徒,请通过以下方式清理";
    protected override int Held => Me.mHeroList.Count;
    protected override int Capacity => Me.CardMaxNumber;

    protected override void HookOwnButtons() =>
        Hook(AssimilateButton, () => ClosePopup(() => Open(ScreenDoors.CardStrengthen)));

    /// <summary>The card bag grows whatever the VIP level.</summary>
    protected override void OnEnlarge() => ClosePopup(OnAddSlotPopup);

    public override void OnAddSlotPopup() => PopupManager.PopupAddCardBagSlot(null);

    protected override void OnSell()
    {
        // With the card bag already on the stack, only a message appears and the popup stays up,
        // instead of a second bag opening.
        if (ScreenDoors.OnStack(ScreenDoors.CardBag))
        {
            Boards?.ShowMessage("请回到使徒列表出售,乖~", null, null);
            return;
        }
        ClosePopup(() => Open(ScreenDoors.CardBagSell));
    }

    protected override void DoClearData()
    {
        // The base releases only its own buttons, so the extra one is released here.
        base.DoClearData();
        if (AssimilateButton is not null) AssimilateButton.OnClickEvent = null;
    }
}
