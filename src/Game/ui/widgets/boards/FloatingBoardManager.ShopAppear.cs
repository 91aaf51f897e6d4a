using Orlin.ProjectMirel.UI.DataModel;

public sealed partial class FloatingBoardManager
{
    /// <summary>
    /// The mystery-shop announcement, at most once per announcement flag; false when there is nothing to announce.
    /// Until the announcement popup exists the flag is used up with a warning and the caller goes on at once.
    /// </summary>
    public bool ShowShopAppearPopup(Action<bool>? onChoose)
    {
        if (!Me.Ins.mGameShop.ShowMisteryPopup) return false;
        Me.Ins.mGameShop.ShowMisteryPopup = false;
        DebugLog.LogWarning("The mystery shop announcement board is not built yet", "FloatingBoardManager");
        return false;
    }
}
