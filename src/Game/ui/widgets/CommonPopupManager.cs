namespace Orlin.ProjectMirel.UI.Widgets;

/// <summary>Opens the plain title board and, from anywhere in the game, a campaign level.</summary>
public sealed class CommonPopupManager
{
    static ResourcesManager? Resources => ResourcesManager.Current;
    static Me Me => Me.Ins;
    static ILoadingVeil? Veil => ILoadingVeil.Current;

    const int Popup0btnHeight = 490, Popup0btnWidth = 810;

    /// <summary>The one the whole run shares.</summary>
    public static CommonPopupManager Shared { get; } = new();

    public SceneObject? PopupObj { get; private set; }
    public UIPopup0btn? Popup0btn { get; private set; }
    public Action? OnClose { get; set; }

    static FloatingBoardManager? Boards => FloatingBoardManager.Current;

    /// <summary>A board with a title that a touch closes, then runs <paramref name="callback"/>.</summary>
    public void SetPopup0btn(string title, Action? callback)
    {
        var popup = Resources?.Instance<UIPopup0btn>(UIPopup0btn.TemplateName, UIPopup0btn.TemplateCategory, default, System.Numerics.Quaternion.Identity);
        if (popup is null) return;
        (PopupObj, Popup0btn) = (popup.Object, popup);
        popup.SetData(title);
        popup.closeCallback = () => Boards?.CloseFloatingBoard(callback);
        Boards?.ShowCustomPanel(popup.Object, OnPopup0btnEntered, Popup0btnHeight, Popup0btnWidth, null, false, FloatingBoardManager.SoundEffect.PopupNormal);
    }

    public void OnPopup0btnEntered() => Popup0btn?.OnActiveClick();

    public void OnClosePopup0btn() => Boards?.CloseFloatingBoard(OnClose);

    /// <summary>
    /// Opens a campaign level over its chapter's map: a level the player cannot reach yet is told; otherwise the map
    /// opens (through the loading screen when it is not in the scene) and then the level's chapter.
    /// </summary>
    public void OnCallPVEDuplication(int duplicationID)
    {
        if (Me.PveProgress?.GetByDuplicationId(duplicationID) is not { bAccess: true })
        {
            Boards?.ShowMessage("", ModelConfig.Tr("dumplicate_unlock"), OnClosePopup0btn, OnClosePopup0btn, true);
            return;
        }
        if (ICampaignDoor.I is not { } campaign) return;
        var mapShown = SceneObject.FindByName("PVE") is not null;
        var map = campaign.Map(fromProgress: true, onEntered: () =>
        {
            if (!mapShown) Veil?.HideLoadingUI();
            campaign.Chapter(duplicationID / 100, duplicationID).Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        });
        void Step() => map.Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        if (mapShown) Step();
        else if (Veil is { } loading) loading.ShowFlash(Step);
        else Step();
    }
}
