namespace Orlin.ProjectMirel.UI.Widgets.BagFull;

/// <summary>
/// What the three bag-full popups share: the title, the advice, the count against the capacity in red, and the
/// buttons that lead to where the bag can be cleared or enlarged. Each button takes the board down first.
/// Templates "UIPopupCardBagFull", "UIPopupGearBagFull" and "UIPopupSkillBagFull" of "uipopupbagfull".
/// </summary>
public abstract class UIPopupBagFull : OrlinUIBase
{
    static Me Me => Me.Ins;

    public const string TemplateCategory = "uipopupbagfull";
    public const string CountFormat = "[FF0000]{0}[-]/{1}";

    public Label? lbTitle, lbContent, lbCount;
    public EventListener? EnlargeButton, DissolveButton, SellButton, CloseButton;

    /// <summary>The VIP level each capacity needs before the gear or skill bag may grow, looked up from the top.</summary>
    static readonly (int Capacity, int RefusedUpTo, string Toast)[] VipGate =
    [
        (450, 7, "扩充格子容量需要VIP等级8以上！"),
        (400, 6, "扩充格子容量需要VIP等级7以上！"),
        (350, 5, "扩充格子容量需要VIP等级6以上！"),
        (300, 4, "扩充格子容量需要VIP等级5以上！"),
        (250, 3, "扩充格子容量需要VIP等级4以上！"),
        (200, 2, "扩充格子容量需要VIP等级3以上！"),
        (150, 1, "扩充格子容量需要VIP等级2以上！"),
    ];

    protected static FloatingBoardManager? Boards => FloatingBoardManager.Current;

    protected abstract string Title { get; }
    protected abstract string Content { get; }
    protected abstract int Held { get; }
    protected abstract int Capacity { get; }

    /// <summary>Fills the texts and hooks the buttons.</summary>
    public void SetData()
    {
        Set(lbTitle, Title);
        Set(lbContent, Content);
        Set(lbCount, Utility.F(CountFormat, Held, Capacity));
        Hook(EnlargeButton, OnEnlarge);
        Hook(DissolveButton, () => ClosePopup(() => Open(ScreenDoors.Refining)));
        Hook(SellButton, OnSell);
        Hook(CloseButton, () => ClosePopup(null));
        HookOwnButtons();
    }

    protected virtual void HookOwnButtons() { }

    protected abstract void OnEnlarge();

    protected abstract void OnSell();

    /// <summary>Opens the bag's expansion offer.</summary>
    public abstract void OnAddSlotPopup();

    public void ClosePopup(Action? callback) => Boards?.CloseFloatingBoard(callback);

    /// <summary>The gear and skill bags grow only for a VIP level their capacity asks; a refusal is a toast and the board stays.</summary>
    protected void EnlargeAfterVipGate()
    {
        if (VipRefusal(Capacity, Me.VIP?.VipLevel ?? 0) is { } refusal) Boards?.ShowMessage(refusal, null, null);
        else ClosePopup(OnAddSlotPopup);
    }

    /// <summary>A bag screen's add-slot button: the refusal of <see cref="VipRefusal"/> as a passing message, else the offer.</summary>
    public static void OfferSlotsAfterVipGate(int capacity, Action<Action?> offer, Action onAdded)
    {
        if (VipRefusal(capacity, Me.VIP?.VipLevel ?? 0) is { } refusal) Boards?.ShowMessage(refusal, null, null);
        else offer(onAdded);
    }

    /// <summary>The refusal of the highest capacity step the bag has reached when the VIP level is below its own; null when it may grow.</summary>
    public static string? VipRefusal(int capacity, int vip)
    {
        foreach (var (step, refusedUpTo, toast) in VipGate)
            if (capacity >= step) return vip <= refusedUpTo ? toast : null;
        return null;
    }

    /// <summary>Opens the named screen of the feature that has it.</summary>
    protected static void Open(string screen)
    {
        if (ScreenDoors.Make(screen) is { } intent) HomeFeatures.Open(intent, hide: true, effects: true, frees: true);
    }

    protected static void Hook(EventListener? button, Action action)
    {
        if (button is not null) button.OnClickEvent = _ => action();
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    protected override void DoClearData()
    {
        foreach (var button in new[] { EnlargeButton, DissolveButton, SellButton, CloseButton })
            if (button is not null) button.OnClickEvent = null;
    }
}
