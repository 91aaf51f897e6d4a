using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.Friends;

/// <summary>What one mail gave, in the shared item popup over the mailbox; its OK closes it.</summary>
public sealed class MailPopupIntent : KeyedUIIntent
{
    /// <summary>Above the mailbox and its detail.</summary>
    public const int Depth = 70;

    public MailItemInfo? MailItem { get; set; }

    public override string IntentKeyword => PopupItem.TemplateName;

    protected override string Template => PopupItem.TemplateName;

    protected override string Bundle => PopupItem.TemplateCategory;

    /// <summary>The popup is laid out for the message boards, which give it their panel and veil; as a screen it takes its own.</summary>
    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector)
    {
        if (panelCollector is null) return null;
        if (panelCollector.TryGetPanel(IntentKeyword, out var known)) return known;
        if (Orlin.ProjectMirel.UI.Util.UILoader.Load(Template, Bundle, null) is not { } root) return null;
        if (root.GetComponent<Panel>() is not { } panel)
        {
            panel = root.AddComponent<Panel>();
            panel.Depth = Depth;
            UiKit.Veil(root, UiTheme.DialogVeil, -1);
            root.AddComponent<BoxCollider>().Size = new System.Numerics.Vector2(ScreenBlocker.Size, ScreenBlocker.Size);
        }
        panelCollector.RegistPanel(IntentKeyword, panel);
        return panel;
    }

    public override void SetPanelData()
    {
        if (Panel<PopupItem>() is not { } popup) return;
        popup.E_OnOK = () => IntentStack.RevokeCurrentIntent(callback: null, restorePreviousPanel: false, playEnterEffects: false, playExitEffects: false, releaseMemory: true);
        base.SetPanelData();
        popup.SetByMail(MailItem);
    }

    protected override void Unhook()
    {
        if (CachedPanel?.Object.GetComponent<PopupItem>() is { } popup) popup.E_OnOK = null;
    }
}
