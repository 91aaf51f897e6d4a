namespace Orlin.ProjectMirel.UI.Widgets;

public static partial class PopupManager
{
    /// <summary>The client-update prompt on the message-board queue; its button hands the three values to the SDK bridge.</summary>
    public static void PopupUpdateClient(string version, string content, string url)
    {
        var popup = Resources?.Instance<UIPopupUpdateClient>(UIPopupUpdateClient.TemplateName,
            UIPopupUpdateClient.TemplateCategory, default, System.Numerics.Quaternion.Identity);
        if (popup is null) return;
        uiPopupUpdateClient = popup;
        popup.Init();
        popup.Prepare();
        popup.SetData(version, content);
        popup.E_OnUpdate = () => SdkWrapper.UpdateClient(version, content, url);
        Boards?.ShowCustomPanel(popup.Object, () => popup.EnterScreen(onEntered: null, playEffects: true, blockScreen: false, waitOneFrame: false), 0, 0, null, false,
            FloatingBoardManager.SoundEffect.PopupNormal);
    }

    /// <summary>The client-update prompt being shown.</summary>
    public static UIPopupUpdateClient? uiPopupUpdateClient { get => Open.uiPopupUpdateClient; private set => Open.uiPopupUpdateClient = value; }
}
