namespace Orlin.ProjectMirel.UI.Widgets.Luggage;

/// <summary>
/// The two carts of a bag's sell mode: the plain holdings in one, the high-quality ones (by default Blue and above)
/// in the other, which asks before it goes; both merge into the final cart of one sale, whose total the shared sell
/// menu shows.
/// </summary>
public sealed class SellingCarts<T>(string highQualityWarning, Func<T, bool>? isHighLevel = null) where T : ItemHolding
{
    static FloatingBoardManager? Boards => FloatingBoardManager.Current;

    readonly Func<T, bool> _isHighLevel = isHighLevel ?? (h => (h.Item?.Rarity ?? ERarity.White) >= ERarity.Blue);

    public List<T> Normal { get; } = [];
    public List<T> HighLevel { get; } = [];
    public List<T> Final { get; } = [];

    public bool HasAny => Normal.Count + HighLevel.Count > 0;

    public void Empty()
    {
        Normal.Clear();
        HighLevel.Clear();
        Final.Clear();
    }

    /// <summary>A tick puts the holding in its rarity's cart, an untick takes it out.</summary>
    public void Tick(T holding, bool selected)
    {
        holding.CartStatus = selected;
        var cart = _isHighLevel(holding) ? HighLevel : Normal;
        if (selected && !cart.Contains(holding)) cart.Add(holding);
        else if (!selected) cart.Remove(holding);
    }

    /// <summary>High-quality holdings ask first (input blocked meanwhile); then the sale goes on.</summary>
    public void AskThen(Action then)
    {
        if (HighLevel.Count > 0) Boards?.ShowOkCancelMessage("", highQualityWarning, then, null, null, true);
        else then();
    }

    /// <summary>Both carts into the final one; its total.</summary>
    public int Merge()
    {
        Final.Clear();
        Final.AddRange(Normal);
        Final.AddRange(HighLevel);
        return Final.Sum(h => h.SellingPrice);
    }
}

/// <summary>The shared sell menu of the bags and the pickers that sell.</summary>
public static class SellingCarts
{
    static FloatingBoardManager? Boards => FloatingBoardManager.Current;

    public const string SellMenuTemplate = "UISellMenu", SellMenuBundle = "uisellmenu";
    const int SellMenuHeight = 435, SellMenuWidth = 650;

    /// <summary>The sell menu with the total on a board, entering once the board is in; none without a board manager or the template.</summary>
    public static UICardSellEnsure? ShowSellMenu(int total, Action<FloatingBoardManager> onEnsure, Action<FloatingBoardManager> onCancel)
    {
        var boards = Boards;
        var menu = UILoader.Load<UICardSellEnsure>(SellMenuTemplate, SellMenuBundle, null);
        if (boards is null || menu is null) return null;
        // The menu is a popup of its own panel; above the board's panel, or the board's frame covers it.
        if (menu.GetComponent<global::Widgets.Panel>() is { } panel) panel.Depth = FloatingBoardNew.DefaultDepth + 1;
        menu.Init();
        menu.Prepare();
        menu.SetData(total);
        menu.OnEnsure = () => onEnsure(boards);
        menu.OnCancel = () => onCancel(boards);
        menu.SetFucntion();
        boards.ShowCustomPanel(menu.Object, () => menu.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false), SellMenuHeight, SellMenuWidth, null, false, FloatingBoardManager.SoundEffect.PopupNormal);
        return menu;
    }
}
