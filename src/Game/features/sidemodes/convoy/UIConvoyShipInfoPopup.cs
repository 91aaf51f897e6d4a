namespace Orlin.ProjectMirel.Features.SideModes.Convoy;

/// <summary>
/// A ship's details: its owner, ship, power, guild and guard, and its gold. For another player's ship the intercept
/// button raises <see cref="OnIntercept"/> unless the player's gold is below what a failure would cost.
/// </summary>
public sealed class UIConvoyShipInfoPopup : UIConvoyPopupBase
{
    public const int GuardIconGap = 16, GuardLevelGap = 48;

    public UICmItemIcon? PlayerDisplayer;
    public Label? LblVip, LblName, LblLevel, LblShip, LblPower, LblGuild, LblGuardName, LblGuardLv, LblGold, LblLose, LblExtraValue;
    public Sprite? GuardLvIcon, ImgCoin2, ExtraGainDesc;
    public EventListener? BtnIntercept, BtnDetail, BtnClose;
    public Action<EscortLobbyData>? OnIntercept;
    public Action<Friend>? OnViewPlayerDetail;
    /// <summary>Whether the player's own ship is at sea: no interception is offered meanwhile.</summary>
    public Func<bool>? OwnShipSails;
    EscortLobbyData? _record;
    UIConvoyShip? _ship;

    public override void SetID() { }

    protected override void DoPrepare()
    {
        if (BtnClose is not null) BtnClose.OnClickEvent = _ => ClosePanel();
        if (BtnIntercept is not null) BtnIntercept.OnClickEvent = _ => Intercept();
        if (BtnDetail is not null) BtnDetail.OnClickEvent = _ => { if (_record is { } r) DelegateX.InvokeSafely(OnViewPlayerDetail, r.Player); };
    }

    static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    public void SetData(EscortLobbyData record, UIConvoyShip? ship)
    {
        (_record, _ship) = (record, ship);
        var (remain, extra, punish) = ship is null ? (record.Remain, record.Extra, record.Punish) : (ship.Remain, ship.Extra, ship.Punish);
        Set(LblName, record.Player.Name);
        Set(LblLevel, "Lv." + N(record.Player.Level));
        Set(LblShip, record.CarName);
        Set(LblPower, "战力：" + N(record.Player.Power));
        Set(LblGuild, string.IsNullOrEmpty(record.Player.GuildInfo.Name) ? "无公会" : Utility.F("公会：{0}", record.Player.GuildInfo.Name));
        ShowHead(record.Player);
        Set(LblGuardName, record.Guard?.Name ?? "无");
        Set(LblGuardLv, record.Guard is { } guard ? "Lv." + N(guard.Level) : "");
        GuardLvIcon?.Object.SetActive(record.Guard is not null);
        LblGuardLv?.Object.SetActive(record.Guard is not null);
        if (PanelID == PopupID.SelfInfo)
        {
            Set(LblGold, N(remain) + " +");
            Set(LblExtraValue, N(extra));
            Set(LblLose, "");
        }
        else
        {
            Set(LblGold, N(remain));
            Set(LblLose, "拦截失败损失：" + (punish > 0 ? "-" + N(punish) : "  0"));
        }
        foreach (var extraPart in new Widget?[] { ImgCoin2, LblExtraValue, ExtraGainDesc }) extraPart?.Object.SetActive(PanelID == PopupID.SelfInfo);
        BtnIntercept?.Object.SetActive(PanelID == PopupID.InterceptInfo);
        BtnDetail?.Object.SetActive(PanelID == PopupID.InterceptInfo);
    }

    /// <summary>The owner's head: his portrait hero in the head frame, with his VIP and without a profession mark.</summary>
    void ShowHead(Friend owner)
    {
        Set(LblVip, "VIP" + N(owner.VIPLevel));
        if (PlayerDisplayer is not { } head) return;
        // Prepared first: the icon takes its frame's size when it is initialised, and sizes the picture by it.
        head.Prepare();
        head.IsHeadIcon = true;
        head.Set(HeroConfig.TryGet(owner.HeadIconID));
        head.Profession?.Object.SetActive(false);
        head.EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);
    }

    // Names and numbers are as long as they are: the guard's level mark and level follow his name, and on the own
    // ship the extra gold with its coin follows the gold, its description centred over it.
    protected override void OnUpdate()
    {
        if (_record?.Guard is not null && LblGuardName is { } name)
        {
            var right = name.Transform.LocalPosition.X + name.Width;
            Place(GuardLvIcon, right + GuardIconGap, GuardLvIcon?.Transform.LocalPosition.Y ?? 0);
            Place(LblGuardLv, right + GuardLevelGap, GuardLvIcon?.Transform.LocalPosition.Y ?? 0);
        }
        if (PanelID != PopupID.SelfInfo || LblGold is null || ImgCoin2 is null || LblExtraValue is null) return;
        Place(ImgCoin2, LblGold.Transform.LocalPosition.X + LblGold.Width + 2 + ImgCoin2.Width / 2f, ImgCoin2.Transform.LocalPosition.Y);
        Place(LblExtraValue, ImgCoin2.Transform.LocalPosition.X + ImgCoin2.Width / 2f + 2, LblExtraValue.Transform.LocalPosition.Y);
        Place(ExtraGainDesc, LblExtraValue.Transform.LocalPosition.X + LblExtraValue.Width / 2f, ExtraGainDesc?.Transform.LocalPosition.Y ?? 0);
    }

    static void Place(Widget? widget, float x, float y)
    {
        if (widget is null) return;
        var at = widget.Transform.LocalPosition;
        if (at.X != x || at.Y != y) widget.Transform.LocalPosition = new System.Numerics.Vector3(x, y, at.Z);
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    void Intercept()
    {
        if (_record is not { } record) return;
        // Refused here, with the board still open, rather than after it closed.
        if (OwnShipSails?.Invoke() == true)
        {
            HomeFeatures.Toast(Orlin.ProjectMirel.UI.GameOperations.ConvoyReplies.Key("escort_tips_16"));
            return;
        }
        if (Me.Ins.PlayerInfo.Gold < (_ship?.Punish ?? record.Punish))
        {
            HomeFeatures.Toast(Orlin.ProjectMirel.UI.GameOperations.ConvoyReplies.Key("shop_general_buy_lacked"));
            return;
        }
        var intercept = OnIntercept;
        ClosePanel();
        DelegateX.InvokeSafely(intercept, record);
    }

    protected override void DoDispose()
    {
        PlayerDisplayer?.Clear();
        (_record, _ship, OwnShipSails) = (null, null, null);
        base.DoDispose();
    }

    public override void ClosePanel() => Dispose(() => Engine.EngineObject.Destroy(Object), playEffects: false, blockScreen: false);
}
