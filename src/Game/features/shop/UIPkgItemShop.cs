using Orlin.ProjectMirel.UI;

/// <summary>The package shop's panel, shown under the card shop's package tabs; until its goods are built it shows that the shelves are empty.</summary>
public sealed class UIPkgItemShop : OrlinUIBase
{
    public const string TemplateName = "UIPkgItemShop", Bundle = "uipackageshop", Directory = "UI/PackageShop";

    public enum ShopType
    {
        Item = 0,
        Gift = 1,
    }

    public ShopType OpenShopType { get; set; }

    /// <summary>How many times the shop was opened on this panel, the first load included.</summary>
    public int Openings { get; private set; }

    public Widgets.Label? lbEmpty;

    public void Open()
    {
        Openings++;
        if (lbEmpty is not null) lbEmpty.Text = OpenShopType == ShopType.Gift ? "暂无礼包" : "暂无道具";
    }

    public static void Register(Engine.Templates templates) => UiKit.Template(templates, Directory, TemplateName, () =>
    {
        var root = new Engine.SceneObject(TemplateName);
        var shop = root.AddComponent<UIPkgItemShop>();
        shop.lbEmpty = UiKit.Label(root, "Empty", "", UiTheme.TitleSize, 6, 0, -20, color: UiTheme.Hint);
        return root;
    });
}
