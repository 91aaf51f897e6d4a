namespace Orlin.ProjectMirel.UI.Widgets.Boards;

public sealed partial class FloatingBoardManager
{
    /// <summary>
    /// The mystery-shop announcement, at most once per announcement flag; false when there is nothing to announce.
    /// Either choice closes it and is passed on; going opens the chooser over the screen the player is on (so that
    /// its return leads back there, to the chapter after a battle), or leaves it pending until the main scene when
    /// none is up.
    /// </summary>
    public bool ShowShopAppearPopup(Action<bool>? onChoose)
    {
        var shops = Me.mGameShop;
        if (!shops.ShowMisteryPopup) return false;
        shops.ShowMisteryPopup = false;
        var popup = FeatureModules.Doors<IMysteryShopNotice>().FirstOrDefault()?.Make(go => CloseFloatingBoard(() =>
        {
            if (go) GotoMysteryChooser();
            DelegateX.InvokeSafely(onChoose, go);
        }));
        if (popup is null) return false;
        popup.Object.SetActive(false);
        ShowCustomPanel(popup.Object, null, 0, 0, null, false, SoundEffect.PopupNormal);
        return true;
    }

    static void GotoMysteryChooser()
    {
        var inMain = Scenes?.InMainScene == true && IntentStack.IsActive;
        if (ScreenDoors.Make(ScreenDoors.MysteryShop) is not { } chooser) return;
        if (!inMain)
        {
            NavigateManager.MakePendingIntentFormNoUIScene(chooser);
            return;
        }
        chooser.Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: false);
    }
}
