/*
 * Lays out a package's contents as a centred row of icons and reports taps to its owner. SetData
 * may be called again for another package: it destroys the old icons before it makes new ones.
 */
namespace Orlin.ProjectMirel.Features.Shop;

/// <summary>What a gift package holds, each holding on its own icon; tapping one shows its details.</summary>
public sealed class PackagePrivewPopup : Component
{
    public const string TemplateName = "PackagePrivewPopup";
    const float Gap = 120;

    public SceneObject? Grid;
    public Label? lbName;
    public Button? eventOK;

    public Action? E_OnOK;
    public Action<ItemHolding>? E_OnIcon;

    protected override void OnCreate()
    {
        if (eventOK is not null) eventOK.OnClickEvent = _ => E_OnOK?.Invoke();
    }

    public void SetData(PkgItem package)
    {
        if (lbName is not null) lbName.Text = package.Name;
        if (Grid is null) return;
        // The children are copied to a list first, so that destroying them cannot disturb the
        // loop.
        foreach (var old in Grid.Children.ToList()) EngineObject.Destroy(old);
        // Centres the row on the grid: three holdings start at -(3 - 1) * 120 / 2 = -120 and stand
        // at -120, 0 and 120; a single one stands at 0.
        var x0 = -(package.BuyItems.Count - 1) * Gap / 2;
        for (var i = 0; i < package.BuyItems.Count; i++)
        {
            var holding = package.BuyItems[i];
            if (UILoader.Load<UniIcon>(UniIcon.TemplateName, MirelConst.RESTYPE_UICOMMON, Grid) is not { } icon) continue;
            icon.Transform.LocalPosition = new Vector3(x0 + i * Gap, 0, 0);
            icon.Set(holding);
            icon.ShowNum(true);
            icon.UnbindTipTriger();
            var area = UiKit.Child(icon.Object, "Tap");
            area.AddComponent<BoxCollider>().Size = new Vector2(100, 100);
            if (holding is ItemHolding item) EventListener.Get(area).OnClickEvent = _ => E_OnIcon?.Invoke(item);
        }
    }
}
