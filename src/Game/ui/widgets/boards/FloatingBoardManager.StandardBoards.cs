namespace Orlin.ProjectMirel.UI.Widgets.Boards;

public sealed partial class FloatingBoardManager
{
    /// <summary>The reward list, then the presentation of the new heroes in it; <paramref name="onClose"/> runs at the
    /// end (at once for an empty or missing list).</summary>
    public void ShowAwardThings(List<ThingHolding>? thingList, Action? onClose, int redPack, bool isFullPackage)
    {
        if (thingList is not { Count: > 0 })
        {
            DelegateX.InvokeSafely(onClose);
            return;
        }
        var popup = LoadAwardPopup(thingList, redPack, isFullPackage);
        if (popup is null) return;
        popup.E_OnOK = () => popup.Dispose(() => CloseFloatingBoard(() => OnShowAwardThingsPopupClosed(thingList, onClose)), playEffects: true, blockScreen: true);
        QueueAwardPopup(popup, onClose);
    }

    /// <summary>The reward list alone; an empty or missing list shows nothing and calls nothing.</summary>
    public void ShowAwardThingsNoCardShow(List<ThingHolding>? thingList, Action? onClose, int redPack)
    {
        if (thingList is not { Count: > 0 }) return;
        var popup = LoadAwardPopup(thingList, redPack, false);
        if (popup is null) return;
        popup.E_OnOK = () => popup.Dispose(() => CloseFloatingBoard(onClose), playEffects: true, blockScreen: true);
        QueueAwardPopup(popup, null);
    }

    /// <summary>A title and one button per text; a click reports its index, then the board closes.</summary>
    public void ShowButtonListPopup(string? tag, string[]? btnTexts, Action<int>? onButtonClick)
    {
        var popup = Resources?.Instance<ButtonListPopup>(ButtonListPopup.TemplateName, ButtonListPopup.TemplateCategory, default, System.Numerics.Quaternion.Identity);
        if (popup is null) return;
        popup.SetData(tag, btnTexts);
        popup.E_OnButtonClick = i =>
        {
            DelegateX.InvokeSafely(onButtonClick, i);
            CloseFloatingBoard(null);
        };
        popup.E_OnClose = () => CloseFloatingBoard(null);
        ShowCustomPanel(popup.Object, null, 0, 0, null, false, SoundEffect.PopupNormal);
    }

    static PopupItem? LoadAwardPopup(List<ThingHolding> thingList, int redPack, bool isFullPackage)
    {
        var popup = Resources?.Instance<PopupItem>(PopupItem.TemplateName, PopupItem.TemplateCategory, default, System.Numerics.Quaternion.Identity);
        if (popup is null) return null;
        popup.Prepare();
        popup.SetData(thingList, redPack, isFullPackage);
        return popup;
    }

    void QueueAwardPopup(PopupItem popup, Action? onClose)
    {
        popup.Object.SetActive(false);
        ShowCustomPanel(popup.Object, () => popup.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false), 0, 0, onClose, false, SoundEffect.PopupCongratulation);
    }

    /// <summary>After the reward list: the new heroes' presentation, which calls <paramref name="onClose"/> when it ends; without any, at once.</summary>
    static void OnShowAwardThingsPopupClosed(List<ThingHolding> thingList, Action? onClose)
    {
        if (!NewCards.NeedShowCardIntent(thingList, out var showList))
        {
            DelegateX.InvokeSafely(onClose);
            return;
        }
        // A presentation that cannot open must not keep the caller waiting for its end.
        if (FeatureModules.Doors<INewHeroesShow>().FirstOrDefault()?.Show(showList, onClose) != true) DelegateX.InvokeSafely(onClose);
    }
}
