using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Util;
using Widgets;

/// <summary>
/// The plain chat screen: world chat only (its guild tab is not open yet), the player's crystals beside the input,
/// and a fetch from the server on every showing.
/// </summary>
public sealed class UIChat : UIChatBase
{
    public const string TemplateName = "UIChat", RowTemplateName = "ItemChatGroup";
    public const string GuildClosedText = "社团聊天功能尚未开启，敬请期待～";

    public Label? lbCrystal;
    public Button? OutMainButton, OutBackButton;

    public Action? eventOutMain, eventOutBack;

    PlayerInfo? _crystalSource;

    protected override C2SChatReq.TypeEnum FirstChannel => C2SChatReq.TypeEnum.World;

    protected override int FirstTab => mSelectedIndex;

    protected override string RowTemplate => RowTemplateName;

    protected override bool IsPlainChat => true;

    protected override void DoInit()
    {
        base.DoInit();
        ChatTypeToOpen = C2SChatReq.TypeEnum.World;
    }

    protected override void DoPrepare()
    {
        base.DoPrepare();
        if (OutMainButton is not null) OutMainButton.OnClickEvent = _ => DelegateX.InvokeSafely(eventOutMain);
        if (OutBackButton is not null) OutBackButton.OnClickEvent = _ => DelegateX.InvokeSafely(eventOutBack);
        _crystalSource = Me.Ins.PlayerInfo;
        _crystalSource.OnCrystalChanged -= ShowCrystal;
        _crystalSource.OnCrystalChanged += ShowCrystal;
        ShowCrystal(_crystalSource.Crystal);
    }

    void ShowCrystal(int crystal)
    {
        if (lbCrystal is not null) lbCrystal.Text = crystal.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnChangeTab(int previous, int index)
    {
        if (index != 1) return;
        Say(GuildClosedText);
        TabButton?.SelectButton(0, false);
    }

    protected override void OnHeadClick(S2CChatNtf? line) { }

    protected override void DoDispose()
    {
        if (_crystalSource is not null) _crystalSource.OnCrystalChanged -= ShowCrystal;
        _crystalSource = null;
        if (OutMainButton is not null) OutMainButton.OnClickEvent = null;
        if (OutBackButton is not null) OutBackButton.OnClickEvent = null;
        base.DoDispose();
    }
}
