namespace Orlin.ProjectMirel.Features.Shops.Mystery;

/// <summary>The board that ends a mystery-shop screen when the shops have gone.</summary>
public static class MisteryShopBoards
{
    static GlobalManager? Global => GlobalManager.Instance;

    public const string ClosedText = "神秘商店未开启";

    public static void ShowClosed()
    {
        static void Leave() => IntentStack.GoBack();
        Global?.FloatingBoardManager?.ShowMessage(ClosedText, Leave, Leave);
    }
}
