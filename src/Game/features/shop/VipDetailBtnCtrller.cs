namespace Orlin.ProjectMirel.Features.Shop;

/// <summary>A VIP level's button: its level label and its selected look, a little larger than the others.</summary>
public sealed class VipDetailBtnCtrller : Component
{
    public const string Selected = "vip_btn_select", Unselected = "vip_btn_unselect";

    public Sprite? spBack;
    public Label? lbLevel;
    public Button? button;

    public bool IsSelected { get; private set; }

    public void SetSelected(bool selected)
    {
        if (selected == IsSelected && spBack?.SpriteName == (selected ? Selected : Unselected)) return;
        IsSelected = selected;
        if (spBack is not null) spBack.SpriteName = selected ? Selected : Unselected;
        Transform.LocalScale = selected ? new Vector3(1.1f, 1.1f, 1) : Vector3.One;
    }
}
