using Orlin.ProjectMirel.Features.Home.Portrait;

namespace Orlin.ProjectMirel.Features.Home;

/// <summary>The player summary of the top bar: name, level with its progress, formation power and VIP level.</summary>
public sealed class UIMainScenePlayerInfo : OrlinUIBase
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    const string Category = "MainScene";

    public Label? lbLevel { get; set; }
    public Label? lbFightValue { get; set; }
    public Label? lbPlayerName { get; set; }
    public Label? lbVipLevel { get; set; }
    public Button? btnVip { get; set; }
    public Sprite? spLevelRatio { get; set; }

    /// <summary>The head of the player's portrait hero inside the avatar's frame.</summary>
    public TextureWidget? HeadIcon { get; set; }

    int _shownHeadId;

    public Action? E_OnVip { get; set; }

    protected override void DoPrepare()
    {
        InitPanel();
        btnVip?.Object.SetActive(MirelConst.bEnableVIP_Function);
        PlayerData();
    }

    public void InitPanel()
    {
        Assert.AssertTrue(lbLevel is not null && lbFightValue is not null && lbPlayerName is not null);
        WriteChanging();
        if (lbPlayerName is { } name)
        {
            if (string.IsNullOrEmpty(Me.Name))
            {
                DebugLog.LogError("Me.Ins.Name is null", Category);
                name.Text = "NULL";
            }
            else name.Text = Me.Name;
        }
        if (lbVipLevel is not null && Me.VIP is not null) DebugLog.Log("Me.Ins.VIP level is" + lbVipLevel.Text, Category);
        if (btnVip is { } vip) vip.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnVip);
        if (spLevelRatio is { } ratio) ratio.FillAmount = Math.Clamp(Me.PlayerInfo.LevelRatio, 0f, 1f);
    }

    /// <summary>Level, power and VIP level follow the player every frame.</summary>
    protected override void OnUpdate()
    {
        if (State >= UIState.Prepared) WriteChanging();
    }

    void WriteChanging()
    {
        if (HeadIcon is { } head && Me.PortraHeroID != _shownHeadId) ShowHead(head);
        if (lbLevel is { } level) _level.Write(level, Me.PlayerInfo.Level);
        if (lbFightValue is { } power) _power.Write(power, Me.ActiveArray?.Power ?? 0);
        if (lbVipLevel is { } vip && Me.VIP is not null) _vip.Write(vip, Me.VIPLevel);
    }

    /// <summary>The portrait hero's head, as the profile shows it; the frame stays empty while the player has none.</summary>
    void ShowHead(TextureWidget head)
    {
        _shownHeadId = Me.PortraHeroID;
        if (HeroConfig.TryGet(_shownHeadId) is not { } hero)
        {
            head.Object.SetActive(false);
            return;
        }
        head.UvRect = UIPortraItem.HeadBand;
        Global?.BundleManager?.SetUITexture(head, MirelConst.RESTYPE_HERO_HEADICON, hero.Icon, () => head.Object.SetActive(true));
    }

    readonly NumberText _level = new(), _power = new(), _vip = new();

    /// <summary>A number shown in a label, turned into text only when it or the label's text has changed.</summary>
    sealed class NumberText
    {
        int _value;
        string? _text;

        public void Write(Label label, int value)
        {
            if (_text is not null && value == _value && label.Text == _text) return;
            _value = value;
            _text = value.ToString();
            label.Text = _text;
        }
    }

    /// <summary>Reports the player to the platform.</summary>
    public void PlayerData()
    {
        var me = Me;
        var servers = Common.ServerInfo;
        InterfaceSDK.SetData(string.IsNullOrEmpty(me.Name) ? "NULL" : me.Name, me.ID.ToString(), me.VIPLevel.ToString(), me.PlayerInfo.Crystal.ToString(),
            me.PlayerInfo.Level.ToString(), me.IsInGuild() ? me.GuildInfo.Name : "无公会", Math.Max(0, me.PlayerInfo.BuyCrystal),
            servers.SelectServerName, servers.SelectServerID);
    }

    protected override void DoClearData() => ClearPanel();

    public void ClearPanel()
    {
        if (btnVip is { } vip) vip.OnClickEvent = null;
    }
}
