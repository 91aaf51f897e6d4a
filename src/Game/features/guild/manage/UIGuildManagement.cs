/*
 * Runs the guild's management menu, where each button leads to a popup, a confirmation or a server
 * request. The two lists are fetched first and their popups open only when there is something to
 * show. Leaving and recruiting are asked about before their request is sent. The owner listens
 * through three events, and ClosePanel is the shared way out for the close button and a successful
 * quit.
 */
using Post = Orlin.ProjectMirel.Protocol.GuildMemberInfoProto.TypeEnum;
using Orlin.ProjectMirel.Features.Guild.Core;

namespace Orlin.ProjectMirel.Features.Guild.Manage;

/// <summary>
/// The guild home's management menu: the activity log, the applications, the president's settings, the recruitment
/// broadcast and leaving the guild. Closing it reports that the guild may have changed.
/// </summary>
public sealed class UIGuildManagement : OrlinUIBase
{
    static NotifyManager Notices => NotifyManager.Instance;

    public const string TemplateName = "UIGuildManagement";
    const string LeaveQuestion = "[000000]退出公会后24小时内无法再次申请公会，[-]/return[000000]是否继续？[-]";
    const string DissolveQuestion = "[000000]退出后，该公会自动解散，且24小时内[-]/return[000000]无法再次申请公会，是否继续？[-]";
    const string RecruitQuestion = "[000000]发布招人广播需花费[-]/crystal[872812]{0}[-]/return[000000]是否继续？[-]";

    public Label? RecruitPrice;
    public Button? closeButton, ActivitiesBtn, ApplicationsBtn, SettingsBtn, RecruitBtn, QuitBtn;
    /// <summary>
    /// E_OnInfoChange is raised by ClosePanel, E_GuildQuit after the server confirms leaving, and
    /// E_OnCloseUI by the close button before the panel goes.
    /// </summary>
    public Action? E_OnInfoChange, E_GuildQuit, E_OnCloseUI;

    protected override void DoInit()
    {
        if (closeButton is not null) closeButton.OnClickEvent = _ =>
        {
            DelegateX.InvokeSafely(E_OnCloseUI);
            ClosePanel();
        };
        if (ActivitiesBtn is not null) ActivitiesBtn.OnClickEvent = _ => ShowActivities();
        if (ApplicationsBtn is not null) ApplicationsBtn.OnClickEvent = _ => ShowApplications();
        if (SettingsBtn is not null) SettingsBtn.OnClickEvent = _ => OnButtonSettingsClick();
        if (RecruitBtn is not null) RecruitBtn.OnClickEvent = _ => Recruit();
        if (QuitBtn is not null) QuitBtn.OnClickEvent = _ => OnButtonQuitClick();
    }

    protected override void DoPrepare()
    {
        if (RecruitPrice is not null) RecruitPrice.Text = GuildConfig.BroadcastCost.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ClosePanel()
    {
        DelegateX.InvokeSafely(E_OnInfoChange);
        // Cleared once reported, so a second call while the panel is closing doesn't notify the
        // owner again.
        E_OnInfoChange = E_GuildQuit = null;
        Destroy(onDestroyed: null, playEffects: true, blockScreen: true);
    }

    static void Ask(string question, Action onOk) => GuildPopup.Ask(question, onOk);

    void ShowActivities()
    {
        var op = new GuildActivityListOp();
        op.Do(_ =>
        {
            if (!op.isOK) return;
            if (op.Items.Count == 0)
            {
                HomeFeatures.Toast("暂无公会动态");
                return;
            }
            // Open places the popup under the opener's parent, so passing this menu's Object makes
            // the popup its sibling, not its child.
            GuildPopup.Open<UIGuildActivities>(UIGuildActivities.TemplateName, Object)?.SetData(op.Items);
        }, null);
    }

    void ShowApplications()
    {
        // The notice goes off before the request is sent, so it is cleared even if the list fails
        // to load or turns out empty.
        Notices.NotifyStatusOff(NotifyType.GuildApplication);
        var op = new GuildApplicationListOp();
        op.Do(_ =>
        {
            if (!op.isOK) return;
            if (op.Applications.Count == 0)
            {
                HomeFeatures.Toast("暂无公会申请");
                return;
            }
            GuildPopup.Open<UIGuildApplications>(UIGuildApplications.TemplateName, Object)?.SetData(op.Applications);
        }, null);
    }

    public void OnButtonSettingsClick()
    {
        if (GuildData.MyGuild is not { } guild)
        {
            DebugLog.LogError("Guildmanagement: OnButtonSettingsClick while guild info is null", GuildTools.Category);
            return;
        }
        if (guild.MyPost != Post.President)
        {
            HomeFeatures.Toast("只有会长可操作哟");
            return;
        }
        GuildPopup.Open<UIGuildSettings>(UIGuildSettings.TemplateName, Object);
    }

    /// <summary>
    /// The price in the question is taken from the label that DoPrepare filled with
    /// GuildConfig.BroadcastCost, so both show the same figure.
    /// </summary>
    void Recruit() => Ask(Utility.F(RecruitQuestion, RecruitPrice?.Text ?? ""), () =>
    {
        var op = new GuildRecruitOp();
        op.Do(_ =>
        {
            if (op.ACK?.Code == S2CChatAck.ResultCode.Success) HomeFeatures.Toast("招人广播发布成功");
        }, null);
    });

    public void OnButtonQuitClick()
    {
        if (GuildData.MyGuild is not { } guild)
        {
            DebugLog.LogError("Guildmanagement: OnButtonQuitClick while guild info is null", GuildTools.Category);
            return;
        }
        // A president with other members is turned away and must hand over the post first. A
        // president alone, with Members at 1, is asked the question that warns of the guild
        // dissolving; anyone else gets the plain leave question.
        var president = guild.MyPost == Post.President;
        if (president && guild.Members > 1)
        {
            HomeFeatures.Toast("会长需转让职务后才可退出公会");
            return;
        }
        Ask(president ? DissolveQuestion : LeaveQuestion, () =>
        {
            var op = new GuildQuitOp();
            op.Do(_ =>
            {
                if (op.ACK?.Code != S2CGuildQuitAck.ResultCode.Success) return;
                // The order matters: dropping E_OnInfoChange keeps ClosePanel from reporting a
                // change in a guild just left, and E_GuildQuit has to be raised before ClosePanel
                // clears it.
                E_OnInfoChange = null;
                DelegateX.InvokeSafely(E_GuildQuit);
                ClosePanel();
            }, null);
        });
    }
}
