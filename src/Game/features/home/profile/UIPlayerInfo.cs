/*
 * Shows the player's own data and keeps it current while the panel is open. DoPrepare subscribes
 * to the model in Connect, then draws everything once in Fill; after that the change events update
 * single labels, and OnUpdate refreshes the energy timer. Signature and portrait edits reach the
 * model after the server accepts them, while other buttons raise events for PlayerInfoIntent or
 * call popups and the SDK directly. DoClearData removes the handlers that Connect added, so the
 * two must be changed together.
 */
using Code = Orlin.ProjectMirel.Protocol.S2CRoleSignatureSetAck.ResultCode;
using Orlin.ProjectMirel.Features.Home.Portrait;

namespace Orlin.ProjectMirel.Features.Home.Profile;

/// <summary>
/// The player's own profile: who the player is and what the player owns, kept current while open; the signature,
/// portrait and name are edited here, and the account buttons lead to settings, the bulletin, log-out and quit.
/// </summary>
public sealed class UIPlayerInfo : OrlinUIBase
{
    static ConfigManager Config => ConfigManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;

    public const string Template = "UIPlayerInfo";
    public const string SignNameKey = "SignName";
    /// <summary>
    /// X positions for the bulletin, log-out and quit buttons, in that order, used when the
    /// user-centre button is hidden.
    /// </summary>
    public static readonly float[] ButtonsWithoutUserCentre = [-90, 90, 268];

    public TextureWidget? HeadIcon;
    public Sprite? VipSprite;
    public Label? lbId, lbName, lbPower, lbLevel, lbExp, lbSignature, lbFormation, lbEquipCap, lbHeroCap, lbFriendship;
    public Label? lbReputation, lbTrialCoin, lbSoul, lbGold, lbCrystal, lbEnergy, lbEnergyTime, lbGuildName;
    public Sprite? ExpBar;
    public SceneObject? GuildBlock, NoGuildBlock;
    public InputField? SignatureInput;
    public Button? btnChangeName, btnAddGold, btnAddCrystal, btnAddEnergy, btnChangePortrait, btnUserCentre, btnBulletin;
    public Button? btnSettings, btnChangeGuild, btnLogout, btnQuit, btnClose;
    public OrlinAnimatorTotalCommander? anim_in, anim_out;

    public Action? E_OnAddGold, E_OnAddCrystal, E_OnAddStamina, E_OnGongao, E_OnSettings, E_ChangeGuild, E_OnClose, E_OnLogout;

    /// <summary>
    /// The hero whose head was last requested, recorded before its picture has loaded; 0 until
    /// then.
    /// </summary>
    int _shownHeadId;
    /// <summary>
    /// The delegates are kept because unsubscribing needs the same instance: a second lambda with
    /// the same body would not match.
    /// </summary>
    Action? _nameChanged, _guildUpdated;
    /// <summary>
    /// The object the currency handlers were added to, so that clean-up detaches from that one even
    /// if Me.PlayerInfo has since been replaced.
    /// </summary>
    PlayerInfo? _hooked;

    static Me Me => Me.Ins;

    protected override void DoPrepare()
    {
        Connect();
        Fill();
        // The input starts from the signature stored on this device, whereas lbSignature shows the
        // one in the model.
        if (SignatureInput is not null) SignatureInput.Value = PlayerPrefs.GetString(SignNameKey, "");
    }

    void Connect()
    {
        OnClick(btnClose, () => E_OnClose);
        OnClick(btnAddGold, () => E_OnAddGold);
        OnClick(btnAddCrystal, () => E_OnAddCrystal);
        OnClick(btnAddEnergy, () => E_OnAddStamina);
        OnClick(btnBulletin, () => E_OnGongao);
        OnClick(btnSettings, () => E_OnSettings);
        OnClick(btnChangeGuild, () => E_ChangeGuild);
        OnClick(btnLogout, () => E_OnLogout);
        // No callback is passed; a new name reaches the label through Me.E_OnNameChanged.
        if (btnChangeName is not null) btnChangeName.OnClickEvent = _ => PopupManager.PupupNameChange(null);
        if (btnChangePortrait is not null) btnChangePortrait.OnClickEvent = _ => OpenPortraits();
        if (btnUserCentre is not null) btnUserCentre.OnClickEvent = _ => InterfaceSDK.showUserCenter();
        if (btnQuit is not null) btnQuit.OnClickEvent = _ => InterfaceSDK.ucQuit();
        if (SignatureInput is not null) SignatureInput.OnSubmit = SubmitSignature;
        _nameChanged = () => SetText(lbName, Me.Name);
        Me.E_OnNameChanged += _nameChanged;
        _guildUpdated = FillGuild;
        Me.E_guildInfoUpdated += _guildUpdated;
        _hooked = Me.PlayerInfo;
        _hooked.OnGoldChanged += SetGold;
        _hooked.OnCrystalChanged += SetCrystal;
        _hooked.OnEnergyChanged += SetEnergy;
        _hooked.OnReputaionChanged += SetReputation;
        _hooked.OnTrailCoinChanged += SetTrialCoin;
        _hooked.OnTransformSoulChanged += SetSoul;
    }

    /// <summary>
    /// Takes a function that returns the event, not the event itself, so the handler is looked up
    /// at each click. The intent can therefore attach or clear its handlers after Connect has run.
    /// </summary>
    void OnClick(Button? button, Func<Action?> handler)
    {
        if (button is not null) button.OnClickEvent = _ => DelegateX.InvokeSafely(handler());
    }

    void Fill()
    {
        FillHead();
        if (VipSprite is not null)
        {
            var vip = Me.VIPLevel;
            // A badge needs both the feature switch and a level above 0, so level 3 gives "VIP3".
            // Otherwise the name is empty, and the next line hides the sprite.
            VipSprite.SpriteName = MirelConst.bEnableVIP_Function && vip > 0 ? "VIP" + vip : "";
            VipSprite.Object.SetActive(VipSprite.SpriteName.Length > 0);
        }
        SetText(lbId, "ID:" + Me.ID);
        SetText(lbName, Me.Name);
        SetText(lbPower, Number(Me.ActiveArray?.Power ?? 0));
        SetText(lbLevel, Number(Me.Level));
        SetText(lbExp, "EXP  " + Me.PlayerInfo.ExpFullDesc);
        // The bar takes a share from 0 to 1, so a ratio of 1.2 is drawn as full.
        if (ExpBar is not null) ExpBar.FillAmount = Math.Clamp(Me.PlayerInfo.LevelRatio, 0, 1);
        FillGuild();
        SetText(lbFormation, Number(Config.GetFormationOpenCountByLevel(Me.Level)));
        // The cap grows in proportion to level: at a rate of 2, level 30 shows 60.
        SetText(lbEquipCap, Number(ModelConfig.Global.EquipmentLevelRate * Me.Level));
        // A level without a config row shows 0.
        SetText(lbHeroCap, Number(ModelConfig.PlayerLevelRow(Me.Level)?.HeroMax ?? 0));
        SetText(lbFriendship, Number(Me.FriendThings.FriendShipTotal));
        var info = Me.PlayerInfo;
        // The first values go through the same setters as the change events, so both are formatted
        // alike.
        SetReputation(info.Reputation);
        SetTrialCoin(info.TrialCoin);
        SetSoul(info.TransformSoul);
        SetGold(info.Gold);
        SetCrystal(info.Crystal);
        SetEnergy(info.Energy);
        ShowEnergyTime();
        // Comparing with true makes a missing manager count as "do not show".
        var userCentre = Global?.SdkManager?.bShowUserCenter == true;
        btnUserCentre?.Object.SetActive(userCentre);
        if (!userCentre)
        {
            // The order has to match ButtonsWithoutUserCentre, as the two are paired by index.
            // Only X changes, and a missing button is skipped without shifting the rest.
            Button?[] moved = [btnBulletin, btnLogout, btnQuit];
            for (var i = 0; i < moved.Length; i++)
                if (moved[i]?.Transform is { } t) t.LocalPosition = t.LocalPosition with { X = ButtonsWithoutUserCentre[i] };
        }
        // The bulletin button has its own switch; hiding it does not move the other buttons.
        btnBulletin?.Object.SetActive(Common.ServerInfo.ShowBulletin);
        if (SignatureInput is not null) SignatureInput.SelectAllOnFocus = true;
        SetText(lbSignature, Utility.F("签名:{0}", Me.Signature));
    }

    /// <summary>The portrait hero's head; an id without a hero leaves the head as it was.</summary>
    void FillHead()
    {
        if (HeroConfig.TryGet(Me.PortraHeroID) is not { } hero || HeadIcon is null) return;
        _shownHeadId = hero.ID;
        HeadIcon.UvRect = UIPortraItem.HeadBand;
        // The callback holds this widget in a local, so it shows the one the load was started for.
        var head = HeadIcon;
        Global?.BundleManager?.SetUITexture(head, MirelConst.RESTYPE_HERO_HEADICON, hero.Icon, () => head.Object.SetActive(true));
    }

    public int ShownHeadId => _shownHeadId;

    /// <summary>
    /// Runs from Fill and again on each guild update, so it sets both blocks every time and leaves
    /// just one of them visible.
    /// </summary>
    void FillGuild()
    {
        var inGuild = Me.IsInGuild();
        var posts = WordDefines.UI_Guild_Posts;
        var post = (int)Me.GuildInfo.Post;
        // The post is used as an index into the titles; one outside the table gives empty
        // brackets, as in "Name[]", instead of an exception.
        SetText(lbGuildName, inGuild ? Utility.F("{0}[{1}]", Me.GuildInfo.Name, post >= 0 && post < posts.Length ? posts[post] : "") : "无公会");
        GuildBlock?.SetActive(inGuild);
        NoGuildBlock?.SetActive(!inGuild);
    }

    /// <summary>
    /// The invariant culture keeps the number format independent of the device's language.
    /// </summary>
    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    void SetGold(int v) => SetText(lbGold, Number(v));
    void SetCrystal(int v) => SetText(lbCrystal, Number(v));
    void SetEnergy(int v) => SetText(lbEnergy, Number(v));
    void SetReputation(int v) => SetText(lbReputation, Number(v));
    void SetTrialCoin(int v) => SetText(lbTrialCoin, Number(v));
    void SetSoul(int v) => SetText(lbSoul, Number(v));

    protected override void OnUpdate()
    {
        // The remaining time is redrawn on each update from the Animating state on, as it runs
        // down even when the energy value does not change.
        if (State >= UIState.Animating) ShowEnergyTime();
    }

    void ShowEnergyTime()
    {
        if (lbEnergyTime is null) return;
        var info = Me.PlayerInfo;
        // At full energy the label is hidden and its old text is left alone.
        lbEnergyTime.Object.SetActive(!info.IsEnergyMax);
        if (!info.IsEnergyMax) lbEnergyTime.Text = Utility.F("[{0}后体力回满]", info.TotalEnergyRemainTime);
    }

    /// <summary>Sends the signature; the text that was sent is what the model and the device keep when the server accepts it.</summary>
    public void SubmitSignature(string text)
    {
        // The length is not checked here; the server's IsTooLong answer covers it.
        var op = new RoleSetSignatureOp(text);
        op.Do(_ =>
        {
            switch (op.ACK?.Code)
            {
                case Code.Success:
                    Me.Signature = op.Content;
                    SetText(lbSignature, Utility.F("签名:{0}", op.Content));
                    PlayerPrefs.SetString(SignNameKey, op.Content);
                    Toast.Show("修改签名成功");
                    break;
                case Code.HasSensitiveWord: Toast.Show("修改签名失败，包含敏感文字！"); break;
                case Code.IsTooLong: Toast.Show("签名最多22字"); break;
                // A missing reply ends here too, because op.ACK?.Code is then null.
                default: Toast.Show("修改签名失败"); break;
            }
        }, null);
    }

    /// <summary>
    /// Opens the chooser beside the profile, under the same parent. The depth shift is the wanted
    /// depth minus the chooser's own: with the profile at 40, a step of 20 and an own depth of 5,
    /// it is 40 + 20 - 5 = 55. If either object has no Panel, the depth is left as loaded.
    /// </summary>
    void OpenPortraits()
    {
        var chooser = UILoader.Load<UISelectPortra>(UISelectPortra.Template, "uimainscene", Object.Parent);
        if (chooser is null) return;
        // The chooser is no screen of the stack: it is lifted one screen's step above the profile, which the stack lifted.
        if (GetComponent<Panel>() is { } profile && chooser.GetComponent<Panel>() is { } own)
            UIUtil.AdjustPanelDepth(chooser, profile.Depth + Orlin.ProjectMirel.UI.Intents.IntentStack.DepthDelta - own.Depth);
        chooser.Prepare();
        // Setting this after Prepare is early enough, since it is raised only once the server has
        // answered a tap.
        chooser.E_OnPortraChanged = OnPortraChanged;
        chooser.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        chooser.Transform.LocalPosition = Vector3.Zero;
    }

    public void OnPortraChanged(int heroId)
    {
        // The model is set first because FillHead reads the id from it.
        Me.PortraHeroID = heroId;
        FillHead();
    }

    protected override void PlayEnterEffects(Action onEnterScreen) => OrlinAnimatorTotalCommander.Play(anim_in, onEnterScreen);

    protected override void PlayExitEffects(Action onExitScreen) => OrlinAnimatorTotalCommander.Play(anim_out, onExitScreen);

    /// <summary>
    /// Me and its PlayerInfo can outlive the panel, so a handler left on them would keep the panel
    /// referenced and go on writing to its labels.
    /// </summary>
    protected override void DoClearData()
    {
        foreach (var button in (Button?[])[btnChangeName, btnAddGold, btnAddCrystal, btnAddEnergy, btnChangePortrait, btnUserCentre, btnBulletin,
                     btnSettings, btnChangeGuild, btnLogout, btnQuit, btnClose])
            if (button is not null) button.OnClickEvent = null;
        if (SignatureInput is not null) SignatureInput.OnSubmit = null;
        // The null tests let this run when Connect has not, or a second time, since the fields are
        // emptied at the end.
        if (_nameChanged is not null) Me.E_OnNameChanged -= _nameChanged;
        if (_guildUpdated is not null) Me.E_guildInfoUpdated -= _guildUpdated;
        if (_hooked is { } info)
        {
            info.OnGoldChanged -= SetGold;
            info.OnCrystalChanged -= SetCrystal;
            info.OnEnergyChanged -= SetEnergy;
            info.OnReputaionChanged -= SetReputation;
            info.OnTrailCoinChanged -= SetTrialCoin;
            info.OnTransformSoulChanged -= SetSoul;
        }
        _hooked = null;
        _nameChanged = _guildUpdated = null;
    }

    protected override void DoDispose()
    {
        // The head texture is let go on disposal, not in DoClearData.
        if (HeadIcon is not null) HeadIcon.MainTexture = null;
    }
}
