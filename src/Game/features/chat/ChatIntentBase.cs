using Orlin.Client;
using Orlin.ProjectMirel.Features.Chat;

namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>
/// The entry of a chat screen: open from level 6 (or in the debug mode), its panel kept in the collector under the
/// screen's key while the intent is on the stack. Each intent says how its screen closes.
/// </summary>
public abstract class ChatIntentBase : OrlinUIIntent
{
    static PreferenceConfigManager Preferences => PreferenceConfigManager.Instance;
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    public const string LevelText = "6级开启聊天功能";
    const int OpenAbove = 5;

    protected readonly bool mIsDebugMode = IsDebugMode();

    public C2SChatReq.TypeEnum ChatType { get; set; } = C2SChatReq.TypeEnum.World;

    protected abstract string Key { get; }

    protected abstract string Resource { get; }

    /// <summary>The app setting "DebugMode" reads "true", in any case.</summary>
    public static bool IsDebugMode() =>
        string.Equals(Preferences.GameSettingsDesc.AppSettings.GetValueOrDefault("DebugMode"), "true", StringComparison.OrdinalIgnoreCase);

    public override bool IsPerformable(bool showMessage)
    {
        if (mIsDebugMode || Me.PlayerInfo.Level > OpenAbove) return true;
        if (showMessage) Global?.FloatingBoardManager?.ShowMessage(LevelText, null, null);
        return false;
    }

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector)
    {
        if (panelCollector is null) return null;
        if (panelCollector.TryGetPanel(Key, out var known)) return known;
        var panel = UILoader.Load(Resource, ChatTemplates.Bundle, null)?.GetComponent<Panel>();
        if (panel is null) return null;
        panelCollector.RegistPanel(Key, panel);
        return panel;
    }

    public override void SetPanelData()
    {
        if (Panel<UIChatBase>() is { } ui)
        {
            ui.ChatTypeToOpen = ChatType;
            Bind(ui);
        }
        base.SetPanelData();
    }

    public override void ClearPanelData()
    {
        if (Panel<UIChatBase>() is { } ui) Unbind(ui);
        base.ClearPanelData();
        GetPanelCollector()?.UnregistPanel(Key);
    }

    protected abstract void Bind(UIChatBase ui);

    protected virtual void Unbind(UIChatBase ui) => ui.E_OnClose = null;
}
