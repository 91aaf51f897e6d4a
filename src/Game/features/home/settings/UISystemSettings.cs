/*
 * Runs the settings panel and its sub-pages. DoPrepare loads the device switches from PlayerPrefs,
 * wires the controls once and then sets the switches to the loaded values. From then on each
 * device switch writes its own key, and sound, music and the frame cap are also applied at once.
 * The bulletin switch goes to the server through OnBulletinSettingChanged instead. The sub-pages
 * are sibling objects that the buttons show and hide, and the two legal texts are fetched by a
 * coroutine when opened. Build creates the object tree that all of this works on.
 */
using System.Collections;
using Orlin.ProjectMirel.Features.Home.Profile;

namespace Orlin.ProjectMirel.Features.Home.Settings;

/// <summary>
/// The settings panel: sound, music, the frame-rate cap and five reminder switches kept on the device, the bulletin switch kept on the
/// server, the about page and the privacy page from which the player may revoke the consent and log out.
/// </summary>
public sealed class UISystemSettings : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    public UISwitch? btnSound, btnBgm, btnBulletin, btnGet12Stamina, btnGet18Stamina, btnFullStamina, btnHongBao, btnConvoy, btnFrameCap;
    public Button? btnClose, btnAbout, btnCloseAbout, btnPrivate, btnClosePrivate, btnUser, btnProtect, btnCloseDetail;
    public Button? btnRevoke, btnRevokeYes, btnRevokeNo, btnCloseRevoke;
    public SceneObject? panelSetting, panelAbout, panelPrivate, panelDetail, panelRevoke, scroll1, scroll2;
    public Label? lbContent, lbContent2, lbVersion, lbEmail;
    public OrlinAnimatorTotalCommander? anim_in, anim_out;
    public Action? E_OnClose;

    /// <summary>
    /// The initial values are the defaults for keys not yet stored: all on but the frame cap. The
    /// switch handlers write to PlayerPrefs and leave these fields alone, so after a toggle a field
    /// keeps its old value until the next DoPrepare.
    /// </summary>
    public bool bSound = true, bBGM = true, bGet12Stamina = true, bGet18Stamina = true, bFullStamina = true, bHongBao = true, bConvoy = true, bFrameCap;

    /// <summary>
    /// Set on the first Wire. Switch handlers are added with +=, so wiring again on a second
    /// DoPrepare would run each twice, and one bulletin toggle would send two requests.
    /// </summary>
    bool _wired;

    static AudioManager? Audio => Global?.AudioManager;

    protected override void DoPrepare()
    {
        bSound = Read(MirelConst.PLAYERPREFS_SOUND_ENABLE, bSound);
        bBGM = Read(MirelConst.PLAYERPREFS_BGM_ENABLE, bBGM);
        bGet12Stamina = Read(MirelConst.PLAYERPREFS_NOTIFY_GET_12_STAMINA, bGet12Stamina);
        bGet18Stamina = Read(MirelConst.PLAYERPREFS_NOTIFY_GET_18_STAMINA, bGet18Stamina);
        bFullStamina = Read(MirelConst.PLAYERPREFS_NOTIFY_FULL_STAMINA, bFullStamina);
        bHongBao = Read(MirelConst.PLAYERPREFS_NOTIFY_HONGBAO, bHongBao);
        bConvoy = Read(MirelConst.PLAYERPREFS_NOTIFY_CONVOY, bConvoy);
        bFrameCap = Read(MirelConst.PLAYERPREFS_FRAME_CAP, bFrameCap);
        panelPrivate?.SetActive(false);
        Wire();
        // Comes from the player's settings and not from PlayerPrefs; with no settings loaded the
        // switch shows off.
        Set(btnBulletin, Me.currentSettings is { } settings && Utility.IsBulletinOn(settings));
        Set(btnSound, bSound);
        Set(btnBgm, bBGM);
        Set(btnGet12Stamina, bGet12Stamina);
        Set(btnGet18Stamina, bGet18Stamina);
        Set(btnFullStamina, bFullStamina);
        Set(btnHongBao, bHongBao);
        Set(btnConvoy, bConvoy);
        Set(btnFrameCap, bFrameCap);
    }

    /// <summary>A missing key keeps the default; a text that is no boolean in any letter case too, with a warning.</summary>
    static bool Read(string key, bool current)
    {
        if (!PlayerPrefs.HasKey(key)) return current;
        var text = PlayerPrefs.GetString(key, "");
        // TryParse takes "true" or "TRUE", but a stored "1" or an empty text fails and leaves the
        // passed value in force.
        if (bool.TryParse(text, out var value)) return value;
        DebugLog.LogWarning("setting " + key + " is not a boolean: " + text + "; taken as " + current, HomeTemplates.Category);
        return current;
    }

    /// <summary>
    /// Writes the two words that Read can parse; any other spelling of on and off would fall back
    /// to the default on the next load.
    /// </summary>
    static void Store(string key, bool on) => PlayerPrefs.SetString(key, on ? "True" : "False");

    static void Set(UISwitch? sw, bool on)
    {
        if (sw is not null) sw.Switch = on;
    }

    void Wire()
    {
        if (_wired) return;
        _wired = true;
        OnSwitch(btnSound, (_, on) =>
        {
            // Without an audio manager the choice is still stored, so it is not lost.
            Audio?.SetSoundEnable(on);
            Store(MirelConst.PLAYERPREFS_SOUND_ENABLE, on);
        });
        OnSwitch(btnBgm, (_, on) =>
        {
            Audio?.SetBgmEnable(on);
            // Switching the music on also starts a track here; switching it off goes through
            // SetBgmEnable alone.
            if (on) Audio?.PlayBGM("bgm_no_stream", "UI_bgm", 1f, false);
            Store(MirelConst.PLAYERPREFS_BGM_ENABLE, on);
        });
        OnSwitch(btnGet12Stamina, (_, on) => Store(MirelConst.PLAYERPREFS_NOTIFY_GET_12_STAMINA, on));
        OnSwitch(btnGet18Stamina, (_, on) => Store(MirelConst.PLAYERPREFS_NOTIFY_GET_18_STAMINA, on));
        OnSwitch(btnFullStamina, (_, on) => Store(MirelConst.PLAYERPREFS_NOTIFY_FULL_STAMINA, on));
        OnSwitch(btnHongBao, (_, on) => Store(MirelConst.PLAYERPREFS_NOTIFY_HONGBAO, on));
        OnSwitch(btnConvoy, (_, on) => Store(MirelConst.PLAYERPREFS_NOTIFY_CONVOY, on));
        OnSwitch(btnFrameCap, (_, on) =>
        {
            // Takes effect at once, and the stored value is what the next DoPrepare shows.
            ApplicationManager.CapFrameRate(on);
            Store(MirelConst.PLAYERPREFS_FRAME_CAP, on);
        });
        OnSwitch(btnBulletin, OnBulletinSettingChanged);
        // The lambda reads E_OnClose at the click, so a callback assigned after Wire, as
        // SystemSettingIntent does through SetPanelData or Unhook, is the one that counts.
        OnClick(btnClose, () => DelegateX.InvokeSafely(E_OnClose));
        // Version and address are filled on each opening of the page; without a GlobalManager the
        // version is left blank.
        OnClick(btnAbout, () =>
        {
            Show(panelSetting, false);
            Show(panelAbout, true);
            if (lbVersion is not null) lbVersion.Text = Global?.version_title ?? "";
            if (lbEmail is not null) lbEmail.Text = Me.Email;
        });
        // The pages go settings, about, privacy, then legal text or revoke. Going back is not the
        // exact reverse: closing privacy leads straight to settings and skips the about page,
        // while the text and revoke pages return to privacy.
        OnClick(btnCloseAbout, () => Swap(panelAbout, panelSetting));
        OnClick(btnPrivate, () => Swap(panelAbout, panelPrivate));
        OnClick(btnClosePrivate, () => Swap(panelPrivate, panelSetting));
        // GetAgreement() only creates the iterator here; its body first runs in StartRoutine,
        // after OpenDetail has emptied the label. Each text has its own label and scroll object,
        // so the scroll passed first must be the one that holds the label.
        OnClick(btnUser, () => OpenDetail(lbContent, scroll1, scroll2, GetAgreement()));
        OnClick(btnProtect, () => OpenDetail(lbContent2, scroll2, scroll1, GetPrivacy()));
        OnClick(btnCloseDetail, () => Swap(panelDetail, panelPrivate));
        OnClick(btnRevoke, () => Swap(panelPrivate, panelRevoke));
        OnClick(btnRevokeNo, () => Swap(panelRevoke, panelPrivate));
        OnClick(btnCloseRevoke, () => Swap(panelRevoke, panelPrivate));
        // Confirming calls the profile's logout directly; no page is swapped here.
        OnClick(btnRevokeYes, PlayerInfoIntent.Logout);
    }

    /// <summary>
    /// Adds to the event and leaves other subscribers in place, whereas OnClick replaces whatever
    /// handler the button had. Handlers get the previous state first and the new state second.
    /// </summary>
    static void OnSwitch(UISwitch? sw, Action<bool, bool> handler)
    {
        if (sw is not null) sw.E_SwitchChanged += handler;
    }

    static void OnClick(Button? button, Action handler)
    {
        if (button is not null) button.OnClickEvent = _ => handler();
    }

    static void Show(SceneObject? page, bool shown) => page?.SetActive(shown);

    static void Swap(SceneObject? hide, SceneObject? show)
    {
        Show(hide, false);
        Show(show, true);
    }

    /// <summary>
    /// Empties the label first so that the text of an earlier visit does not show while the request
    /// runs, then leaves just the wanted scroll visible on the shared detail page.
    /// </summary>
    void OpenDetail(Label? label, SceneObject? scroll, SceneObject? other, IEnumerator fetch)
    {
        if (label is not null) label.Text = "";
        Show(panelDetail, true);
        Show(scroll, true);
        Show(other, false);
        Show(panelPrivate, false);
        StartRoutine(fetch);
    }

    /// <summary>The user agreement from the text host into <see cref="lbContent"/>; a failure shows its error there.</summary>
    public IEnumerator GetAgreement() => FetchText("xieyi.txt", lbContent);

    public IEnumerator GetPrivacy() => FetchText("yinsi.txt", lbContent2);

    static IEnumerator FetchText(string file, Label? target)
    {
        var request = WebRequest.Get(TextHost.Address(file));
        // Resumes when the request has finished, whether it worked or not. On failure the label
        // takes the error text, or stays empty if there is none.
        yield return request;
        if (target is not null) target.Text = request.Succeeded ? request.Text : request.Error ?? "";
    }

    /// <summary>The bulletin switch: the server decides; a refusal or a failure puts the switch back.</summary>
    public void OnBulletinSettingChanged(bool previous, bool now)
    {
        var op = new BulletinSettingChangeOp(now);
        // The first callback also receives refused replies, hence the test of op.Succeeded; the
        // second handles a call that failed. For a toggle from on to off, previous is true and now
        // is false, so a refusal or failure sets the switch on again.
        op.Do(_ =>
        {
            if (op.Succeeded)
            {
                // The local settings take the state from the server's reply and are left untouched
                // on a refusal, so the next DoPrepare shows what was accepted.
                if (Me.currentSettings is { } settings) Utility.TurnBulletinOnOff(settings, op.SwitchResult);
                Set(btnBulletin, now);
            }
            else Set(btnBulletin, previous);
        }, (_, _) => Set(btnBulletin, previous));
    }

    protected override void PlayEnterEffects(Action onEnterScreen) => OrlinAnimatorTotalCommander.Play(anim_in, onEnterScreen);

    protected override void PlayExitEffects(Action onExitScreen) => OrlinAnimatorTotalCommander.Play(anim_out, onExitScreen);

    protected override void DoDispose()
    {
        if (btnClose is not null) btnClose.OnClickEvent = null;
        if (btnAbout is not null) btnAbout.OnClickEvent = null;
    }

    /// <summary>
    /// The pages are children of one root and all but panelSetting are switched off at the end of
    /// their block, so a new panel opens on the switches. A page added here needs the same
    /// SetActive(false), or it would lie over the settings.
    /// </summary>
    public static SceneObject Build()
    {
        var root = UiKit.Dialog("UISystemSetting", "系统设置", 760, 520, HomeTemplates.PanelDepth);
        var ui = root.AddComponent<UISystemSettings>();
        ui.btnClose = UiKit.Close(root, 350, 230, 8, name: "btnClose");
        var setting = ui.panelSetting = new SceneObject("panelSetting", root);
        // The switches stand in two columns, x = -120 and 250, with rows 65 apart from y = 150
        // down to -110.
        ui.btnSound = UiKit.Switch(setting, "btnSound", "音效", -120, 150);
        ui.btnBgm = UiKit.Switch(setting, "btnBgm", "音乐", 250, 150);
        ui.btnBulletin = UiKit.Switch(setting, "btnBulletin", "弹幕", -120, 85);
        ui.btnGet12Stamina = UiKit.Switch(setting, "btnGet12Stamina", "12点体力提醒", 250, 85);
        ui.btnGet18Stamina = UiKit.Switch(setting, "btnGet18Stamina", "18点体力提醒", -120, 20);
        ui.btnFullStamina = UiKit.Switch(setting, "btnFullStamina", "体力回满提醒", 250, 20);
        ui.btnHongBao = UiKit.Switch(setting, "btnHongBao", "红包提醒", -120, -45);
        ui.btnConvoy = UiKit.Switch(setting, "btnConvoy", "护送提醒", 250, -45);
        ui.btnFrameCap = UiKit.Switch(setting, "btnFrameCap", "限帧30", -120, -110);
        ui.btnAbout = UiKit.Button(setting, "btnAbout", "关于", 0, -170, 200, UiTheme.Secondary);

        var about = ui.panelAbout = new SceneObject("panelAbout", root);
        ui.lbVersion = UiKit.Label(about, "lbVersion", "", UiTheme.BodySize, 6, 0, 110);
        UiKit.Label(about, "EmailCaption", "联系我们", UiTheme.SmallSize, 6, 0, 50);
        ui.lbEmail = UiKit.Label(about, "lbEmail", "", UiTheme.SmallSize, 6, 0, 10);
        ui.btnPrivate = UiKit.Button(about, "btnPrivate", "隐私", -120, -170, 200, UiTheme.Secondary);
        ui.btnCloseAbout = UiKit.Button(about, "btnCloseAbout", "返回", 120, -170, 200);
        about.SetActive(false);

        var privacy = ui.panelPrivate = new SceneObject("panelPrivate", root);
        ui.btnUser = UiKit.Button(privacy, "btnUser", "用户协议", 0, 110, 260, UiTheme.Secondary);
        ui.btnProtect = UiKit.Button(privacy, "btnProtect", "隐私政策", 0, 40, 260, UiTheme.Secondary);
        ui.btnRevoke = UiKit.Button(privacy, "btnRevoke", "撤回同意", 0, -30, 260, UiTheme.Secondary);
        ui.btnClosePrivate = UiKit.Button(privacy, "btnClosePrivate", "返回", 0, -170, 200);
        privacy.SetActive(false);

        var detail = ui.panelDetail = new SceneObject("panelDetail", root);
        UiKit.Sprite(detail, "Page", "Panel_Inner", 680, 340, 2, 0, 10, sliced: true);
        ui.scroll1 = new SceneObject("scroll1", detail);
        ui.lbContent = UiKit.Label(ui.scroll1, "lbContent", "", UiTheme.CaptionSize, 6, 0, 10);
        ui.scroll2 = new SceneObject("scroll2", detail);
        ui.lbContent2 = UiKit.Label(ui.scroll2, "lbContent2", "", UiTheme.CaptionSize, 6, 0, 10);
        // Both labels share one fixed box, 640 by 320, centred like the 680 by 340 page sprite,
        // which leaves a margin of 20 at the sides and 10 above and below. The box does not grow
        // with the text, so the overflow mode has to deal with long documents.
        foreach (var label in (Label[])[ui.lbContent, ui.lbContent2])
        {
            label.Overflow = LabelOverflow.ShrinkContent;
            label.Size = new Vector2(640, 320);
        }
        ui.btnCloseDetail = UiKit.Button(detail, "btnCloseDetail", "返回", 0, -200, 200);
        detail.SetActive(false);

        var revoke = ui.panelRevoke = new SceneObject("panelRevoke", root);
        UiKit.Label(revoke, "Question", "撤回同意后将退出登录，是否继续？", UiTheme.BodySize, 6, 0, 60);
        ui.btnRevokeYes = UiKit.Button(revoke, "btnRevokeYes", "确定", -120, -60, 200);
        ui.btnRevokeNo = UiKit.Button(revoke, "btnRevokeNo", "取消", 120, -60, 200, UiTheme.Secondary);
        ui.btnCloseRevoke = UiKit.Close(revoke, 300, 180, 8, name: "btnCloseRevoke");
        revoke.SetActive(false);
        return root;
    }
}
