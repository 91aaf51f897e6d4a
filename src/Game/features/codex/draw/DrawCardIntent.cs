namespace Orlin.ProjectMirel.Features.Codex.Draw;

/// <summary>The card shop on the tab given (0 the draw, 1 the item packages, 2 the gift packages); always opens.</summary>
public sealed class DrawCardIntent : OrlinUIIntent
{
    public const string IntentKeyword = "UICardShopFrame", Bundle = "uidrawcard";

    public DrawCardIntent(int subPanelToOpne) => SubPanelToOpne = subPanelToOpne;

    public int SubPanelToOpne { get; }

    /// <summary>The tab asked for; the same as <see cref="SubPanelToOpne"/>.</summary>
    public int SubPanelToOpen => SubPanelToOpne;

    UICardShopFrame? Frame => Panel<UICardShopFrame>();

    /// <summary>Whether the player has made his first crystal draw; none before the enter-game snapshot gave the draw state.</summary>
    public static bool? IsDiamondFirstAlready => DrawCardMoudle.DrawCardInfo is { } info ? info.IsDiamondFirstAlready : null;

    /// <summary>Shows or hides the character of the draw tab, as a lesson asks.</summary>
    public void ActivateEmbeddedNPC(bool show)
    {
        if (Frame?.SubPanel is UIDrawCardPanel draw) draw.ActivateEmbeddedNPC(show);
    }

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector)
    {
        if (panelCollector is null) return null;
        if (panelCollector.TryGetPanel(IntentKeyword, out var known)) return known;
        var panel = UILoader.Load(IntentKeyword, Bundle, null)?.GetComponent<Panel>();
        if (panel is null) return null;
        panelCollector.RegistPanel(IntentKeyword, panel);
        return panel;
    }

    public override void SetPanelData()
    {
        if (Frame is { } frame)
        {
            frame.SubPanelToOpen = SubPanelToOpne;
            frame.E_OnMain = () => { if (frame.IsInForeGround) IntentStack.GoHome(); };
            frame.E_OnBack = () => { if (frame.IsInForeGround) IntentStack.GoBack(); };
        }
        base.SetPanelData();
    }

    public override void ClearPanelData()
    {
        if (Frame is { } frame) frame.E_OnMain = frame.E_OnBack = null;
        base.ClearPanelData();
        GetPanelCollector()?.UnregistPanel(IntentKeyword);
    }

    public override void OnGetToForground()
    {
        base.OnGetToForground();
        Frame?.OnGotoForeground();
    }

    public override void OnGetToBackgorund()
    {
        base.OnGetToBackgorund();
        Frame?.OnGotoBackground();
    }

    /// <summary>Whether the card shop is the screen on top and at rest on its draw tab.</summary>
    public static bool DrawTabUp() => ScriptStep.IsOnTop<DrawCardIntent>(out var top) && top.Frame?.SubPanel is UIDrawCardPanel;
}
