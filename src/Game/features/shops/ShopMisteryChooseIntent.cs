using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class ShopMisteryChooseIntent : SimpUIIntent
{
    public override bool IsPerformable(bool showMessage)
    {
        if (Orlin.ProjectMirel.UI.DataModel.Me.Ins.mGameShop.CanOpenMisteryShop()) return true;
        if (showMessage) GlobalManager.Instance?.FloatingBoardManager?.ShowMessage("神秘商店尚未开启", null, null);
        return false;
    }

    public override string getUIName() => "UIShopMistery";

    public override string getUIType() => "uishop";
}
