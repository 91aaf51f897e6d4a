/*
 * Drives the guild home's battle tab from a single server reply. Set hides the page and calls req;
 * SetUI then fills last season's places, picks the sign-up or the entry group and starts the
 * countdown. Tick runs on each update and asks the server again once the phase's end has passed,
 * which brings in the next phase. SignUp checks the guild's conditions before sending and reloads
 * the tab on success, while Enter fetches the battle formation and opens the map with it.
 */
using Status = Orlin.ProjectMirel.Protocol.CrossGuildInfoProto.StatusEnum;
using JoinCode = Orlin.ProjectMirel.Protocol.S2CCrossGuildJoinAck.ResultCode;
using Post = Orlin.ProjectMirel.Protocol.GuildMemberInfoProto.TypeEnum;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Model;
using Orlin.ProjectMirel.Features.Guild.Home;
using Orlin.ProjectMirel.Features.Guild.Core;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Map;

namespace Orlin.ProjectMirel.Features.Guild.CrossBattle.Entry;

/// <summary>
/// The guild home's battle tab: last season's best guilds, the present phase with its countdown, and the sign-up
/// before the guild has signed up, else the way onto the battle map.
/// </summary>
public sealed class UIGuildCrossPkCtrller : OrlinUIBase, IGuildTab
{
    static Orlin.ProjectMirel.Config.ConfigManager Config => Orlin.ProjectMirel.Config.ConfigManager.Instance;
    static NotifyManager Notices => NotifyManager.Instance;
    static Me Me => Me.Ins;

    public const string TemplateName = "Guild_CrossPK";

    public UIGuildCrossPkTopInfoCtrller[] topGuilds = [];
    public Button? helpBtn, enterBattleBtn, signUpBtn;
    public SceneObject? enterGroup, signUpGroup, Page;
    public Label? enterCenterText, enterRightText, signPrice, signCenterText, signRightText;

    /// <summary>
    /// These three are the countdown's state: SetUI writes them from the reply and Tick reads them.
    /// While timerStart is false, status and nextPoint may be out of date and Tick leaves the
    /// labels alone.
    /// </summary>
    public Status status { get; private set; }
    public DateTime nextPoint { get; private set; }
    public bool timerStart { get; private set; }

    /// <summary>
    /// Without a loaded configuration the cost counts as 0. The price label, the check before
    /// signing up and the deduction all read this value, so they agree.
    /// </summary>
    static int JoinCost => Config.GlobalConfigDesc?.CrossGuildJoinCost ?? 0;

    /// <summary>
    /// Stops the old countdown and hides the page first, so nothing outdated is seen before the
    /// reply arrives. If the request is refused, the page stays hidden and only a toast appears.
    /// </summary>
    public void Set()
    {
        timerStart = false;
        Page?.SetActive(false);
        Notices.NotifyStatusOff(NotifyType.CrossGuildPk);
        if (signPrice is not null) signPrice.Text = JoinCost.ToString(CultureInfo.InvariantCulture);
        req();
    }

    public void req()
    {
        var op = new GuildPkInfoOp();
        op.Do(_ =>
        {
            // With levelKnown false, code 3 has no text of its own here: it is logged and shown as
            // the general error.
            if (op.ACK?.Code == S2CCrossGuildInfoAck.ResultCode.Success) SetUI(op.ACK);
            else GuildPkTexts.Refused(op.ACK?.Code, "Get guild pk info error code: ", levelKnown: false);
        }, null);
    }

    public void SetUI(S2CCrossGuildInfoAck ack)
    {
        Page?.SetActive(true);
        // Every place is emptied first, since the reply may name fewer than three guilds and an
        // old one would otherwise stay.
        foreach (var slot in topGuilds) slot.SetData(null);
        var info = ack.Info ?? new CrossGuildInfoProto();
        foreach (var top in info.PrevSeasonInfo)
        {
            DebugLog.Log("rank:" + top.Raking + " name:" + top.Name, GuildPkData.Category);
            // Ranks count from 1 and the array from 0, so rank 2 goes to index 1. A rank outside
            // the array is logged and skipped, and the other guilds are still shown.
            if (top.Raking < 1 || top.Raking > topGuilds.Length)
            {
                DebugLog.LogError("no slot for the previous season's rank " + top.Raking, GuildPkData.Category);
                continue;
            }
            topGuilds[top.Raking - 1].SetData(new GuildPkSumInfo(top));
        }
        status = info.Status;
        DebugLog.Log("pk status:" + status, GuildPkData.Category);
        enterGroup?.SetActive(status != Status.PrevJoin);
        signUpGroup?.SetActive(status == Status.PrevJoin);
        if (status == Status.PrevJoin) Set(signCenterText, "每周三，六20点30分开战");
        else Set(enterRightText, Utility.F("当前有{0}个公会报名", info.TotalJoinCount));
        // The end is converted to the server's local time because Tick compares it with
        // LocalServerNow.
        nextPoint = Utility.ToLocalServerDateTime(info.OverTime);
        timerStart = true;
        Tick();
        if (enterBattleBtn is not null) enterBattleBtn.OnClickEvent = _ => Enter();
        if (signUpBtn is not null) signUpBtn.OnClickEvent = _ => SignUp();
        if (helpBtn is not null) helpBtn.OnClickEvent = _ => ShowRules(Object, "GuildWarMainRule");
    }

    protected override void OnUpdate() => Tick();

    void Tick()
    {
        if (!timerStart) return;
        var now = Utility.LocalServerNow;
        var remaining = nextPoint - now;
        // A tenth of a second of grace: at -0.05 the clock is still drawn, at -0.2 the phase
        // counts as over. The timer is switched off before req, otherwise every update until the
        // reply would send another request.
        if (remaining.TotalSeconds < -0.1)
        {
            DebugLog.Log("next point:" + nextPoint + " now:" + now, GuildPkData.Category);
            timerStart = false;
            req();
            return;
        }
        var clock = GuildPkData.Clock(remaining);
        if (status == Status.PrevJoin) Set(signRightText, clock);
        else Set(enterCenterText, GuildPkData.Phrase(status, clock));
    }

    /// <summary>
    /// The checks run from rank to guild level to contribution, and the first that fails shows its
    /// toast and sends nothing. Having no guild or no own member entry gets the same tip as being
    /// an ordinary member, and the guild must be at least level 3.
    /// </summary>
    void SignUp()
    {
        var guild = GuildData.MyGuild;
        if (guild?.MyInfo is not { } mine || mine.Post == Post.Member)
        {
            HomeFeatures.Toast(GuildConfig.Text("GuildWarTip2"));
            return;
        }
        if (guild.Level <= 2)
        {
            HomeFeatures.Toast(GuildPkTexts.WarTip);
            return;
        }
        if (Me.PlayerInfo.GuildContribution < JoinCost)
        {
            HomeFeatures.Toast("公会贡献不足");
            return;
        }
        var op = new CrossGuildJoinOp();
        op.Do(_ =>
        {
            if (op.ACK?.Code == JoinCode.Success)
            {
                // The player's balance is lowered locally by the cost that was checked, and req
                // then reloads the tab to show the phase after signing up.
                Me.PlayerInfo.GuildContribution -= JoinCost;
                timerStart = false;
                req();
                return;
            }
            GuildPkTexts.Refused(op.ACK?.Code, "Get guild pk info error code: ", c => c switch
            {
                JoinCode.JoinAlreay => "已经报名，无法重复报名",
                JoinCode.MoneyLess => "公会贡献不足",
                _ => null,
            }, GuildPkTexts.WarTip);
        }, null);
    }

    void Enter()
    {
        var op = new CrossGuildForamtionInfoOp();
        op.Do(_ =>
        {
            // Both the success code and a formation are needed to open the map; a success without
            // a formation takes the refusal path as well.
            if (op.ACK is { Code: S2CCrossGuildForamtionInfoAck.ResultCode.Success, Foramtion: { } formation })
            {
                var intent = new GuildPkRootIntent(formation, op.ACK.BattleOverInfo);
                GuildPkData.NeedRefreshRoot = false;
                HomeFeatures.Open(intent, hide: true, effects: true, frees: true);
                return;
            }
            GuildPkTexts.Refused(op.ACK?.Code, "Get guild pk formation error code: ", null, GuildPkTexts.WarTip);
        }, null);
    }

    /// <summary>The rule panel of a text under the screen's parent.</summary>
    public static void ShowRules(SceneObject opener, string textId)
    {
        // The panel is loaded beside the opener, under the same parent, and nothing happens if it
        // cannot be loaded. The text is set before EnterScreen so that it is already there when
        // the panel appears.
        if (UILoader.Load<UIRulePanel>(UIRulePanel.TemplateName, UIRulePanel.TemplateCategory, opener.Parent) is not { } rules) return;
        rules.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        rules.Prepare();
        rules.SetDataByID(textId);
        rules.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}

/// <summary>One of last season's best guilds, or the question mark of an empty place.</summary>
public sealed class UIGuildCrossPkTopInfoCtrller : Component
{
    public Sprite? guildIcon;
    public Label? guildName, server;
    public SceneObject? question;

    /// <summary>
    /// Null marks an empty place. All four parts are switched before the early return, so a place
    /// can change from a guild back to the question mark.
    /// </summary>
    public void SetData(GuildPkSumInfo? top)
    {
        guildIcon?.Object.SetActive(top is not null);
        guildName?.Object.SetActive(top is not null);
        server?.Object.SetActive(top is not null);
        question?.SetActive(top is null);
        if (top is null) return;
        guildIcon?.SpriteName = GuildTools.GetGuildIconSprite(top.Icon);
        if (guildName is not null) guildName.Text = top.Name;
        if (server is not null) server.Text = Utility.F("({0}区)", top.Server);
    }
}
