namespace Orlin.ProjectMirel.Features.Cultivation.Forge;

/// <summary>
/// The forged gear: its icon, name, description and major attribute at level 1. The confirm button is inert until
/// the host arms it once the popup is on screen; closing tells the host once.
/// </summary>
public sealed class UIGearCombinePopup : OrlinUIBase
{
    public const string TemplateName = "UIGearCombinePopup";

    public UICmItemIcon? ItemIcon;
    public Label? LblItemName, LblGearDesc, LblSignNumber;
    public Sprite? Sign, SignName;
    public Button? EnsureButton;

    /// <summary>Set by the host before showing; called once the popup has closed, then cleared.</summary>
    public Action? closeCallback;

    public void SetData(GearHolding holding)
    {
        var gear = holding.Gear;
        if (LblItemName is not null) LblItemName.Text = gear?.Name ?? "";
        if (ItemIcon is not null)
        {
            ItemIcon.Holding = holding;
            ItemIcon.Prepare();
            ItemIcon.EnterScreen();
        }
        if (LblGearDesc is not null) LblGearDesc.Text = gear?.Desc ?? "";
        if (gear is null) return;
        var type = gear.MajorBuf.AttrType;
        if (Sign is not null) Sign.SpriteName = "LgGear" + type + "Icon";
        if (SignName is not null) SignName.SpriteName = "LgGear" + type;
        if (LblSignNumber is not null) LblSignNumber.Text = gear.MajorBuf.CalcIncrement(1).ToString("G7", CultureInfo.InvariantCulture);
    }

    public void OnActiveClick()
    {
        if (EnsureButton is not null) EnsureButton.OnClickEvent = _ => Close();
    }

    void Close() => Defer.Frames(1, () => Dispose(() =>
    {
        var callback = closeCallback;
        closeCallback = null;
        DelegateX.InvokeSafely(callback);
    }, playEffects: false, blockScreen: true));

    protected override void DoClearData()
    {
        if (EnsureButton is not null) EnsureButton.OnClickEvent = null;
    }
}
