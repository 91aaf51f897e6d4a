/*
 * Builds a shop's reward preview as a column of blocks, one per bracket, and hosts it on a
 * floating board. Show loads a preview, copies its brackets to mDataList, has addUIListByData turn
 * them into blocks in mList, and schedules Reposition for the next frame. A subclass can fill
 * mDataList itself and call those same two protected steps. The static Open creates the popup,
 * fills it and hands it to the board manager.
 */
using Orlin.ProjectMirel.Features.Shops.Goods;

namespace Orlin.ProjectMirel.UI.Widgets.Preview;

/// <summary>The reward preview of a shop: one block per bracket, stacked downwards once they have their sizes.</summary>
public class UIPVPAwardPopup : Component
{
    static ShopAllAwardPreview ShopAllAwardPreview => ShopAllAwardPreview.Instance;
    static GuildShopPreview GuildShopPreview => GuildShopPreview.Instance;
    static FloatingBoardManager? Boards => FloatingBoardManager.Current;
    static ResourcesManager? Resources => ResourcesManager.Current;

    public const string TemplateName = "UIPVPAwardPopup";
    const float Gap = 5;

    public SceneObject? AddPos;
    public Button? EventClose;
    public Action? E_OnClose;
    public readonly List<ItemShopAward> mList = [];
    public List<ShopAwardData> mDataList = [];

    protected override void OnCreate()
    {
        // E_OnClose is read at the click, which lets Open assign it after the popup has been
        // created.
        if (EventClose is not null) EventClose.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClose);
    }

    public void AddDataFromPVPShopppPreview() => Show(ShopAllAwardPreview);

    public void AddDataFromGuildShopppPreview() => Show(GuildShopPreview);

    void Show(ShopAwardPreviewBase preview)
    {
        preview.Load();
        mDataList = [.. preview.GetAll()];
        addUIListByData();
        RepositionNextFrame();
    }

    protected void addUIListByData()
    {
        if (AddPos is null) return;
        // ToList takes a snapshot, since destroying a child changes the collection being walked.
        // Immediate destruction removes the old blocks before the new ones are loaded under the
        // same parent.
        foreach (var child in AddPos.Children.ToList()) EngineObject.DestroyImmediate(child);
        mList.Clear();
        foreach (var bracket in mDataList)
        {
            // A block that fails to load is skipped, so mList can be shorter than mDataList and
            // their indexes need not match.
            if (UILoader.Load<ItemShopAward>(ItemShopAward.TemplateName, UIShopBase.Bundle, AddPos) is not { } block) continue;
            block.SetData(bracket);
            mList.Add(block);
        }
    }

    protected void RepositionNextFrame() => Defer.Frames(1, Reposition);

    public void Reposition()
    {
        // The call arrives a frame late, and the popup may have been closed in the meantime.
        if (IsDestroyed || AddPos is null) return;
        float y = 0;
        foreach (var block in mList)
        {
            ItemShopAward.setY(block.Object, y);
            // Heights are measured in AddPos's space. Blocks 200 and 150 high land at 0 and -205,
            // and a third would start at -360.
            y -= WidgetBounds.Relative(AddPos, block.Object).Height + Gap;
        }
    }

    /// <summary>Shows a preview on a board of its own, closed by its close button.</summary>
    public static T? Open<T>(string template, Action<T> fill) where T : UIPVPAwardPopup
    {
        var boards = Boards;
        var popup = Resources?.Instance<T>(template, UIShopBase.Bundle, default, Quaternion.Identity);
        if (popup is null || boards is null) return null;
        popup.E_OnClose = () => boards.CloseFloatingBoard(null);
        // The content is built before the board shows the popup, and before the panels below are
        // collected, so panels created by fill are raised too.
        fill(popup);
        // The scrolling list has a panel of its own, which must draw above the board that hosts the popup.
        foreach (var panel in popup.Object.GetComponentsInChildren<Panel>(true)) panel.Depth += FloatingBoardNew.CustomDepth + 1;
        popup.Object.SetActive(false);
        boards.ShowCustomPanel(popup.Object, null, 0, 0, null, false, FloatingBoardManager.SoundEffect.PopupNormal);
        return popup;
    }

    public static void ShowPVPPreview() => Open<UIPVPAwardPopup>(TemplateName, p => p.AddDataFromPVPShopppPreview());

    public static void ShowGuildPreview() => Open<UIPVPAwardPopup>(TemplateName, p => p.AddDataFromGuildShopppPreview());
}
