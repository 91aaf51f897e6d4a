/*
 * Routes a player from the entry screen to the guild list, to the creation screen, back or home.
 * The creation screen opens at once, while the list opens only after the server has answered
 * OpenList. OpenList is static and uses no state of this screen, so other code can call it without
 * an instance.
 */
using Orlin.ProjectMirel.Features.Guild.Core;
using Orlin.ProjectMirel.Features.Guild.Search;

namespace Orlin.ProjectMirel.Features.Guild.Entry;

/// <summary>The entry screen: the guild list, founding a guild, and the way back.</summary>
public sealed class GuildEnterCtrller : OrlinUIBase
{
    static NotifyManager Notices => NotifyManager.Instance;

    public Button? EnterBtn, CreateBtn, ReturnBtn, HomeBtn;

    protected override void DoInit()
    {
        if (EnterBtn is not null) EnterBtn.OnClickEvent = _ => OpenList();
        if (CreateBtn is not null) CreateBtn.OnClickEvent = _ => new GuildCreateIntent().Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: false);
        if (ReturnBtn is not null) ReturnBtn.OnClickEvent = _ => IntentStack.GoBack();
        if (HomeBtn is not null) HomeBtn.OnClickEvent = _ => IntentStack.GoHome();
    }

    /// <summary>
    /// Reaching the screen is enough to turn the new-feature notice off; no button has to be
    /// pressed.
    /// </summary>
    protected override void DoShowOnscreen() => Notices.NotifyStatusOff(NotifyType.NewFunction_Guild);

    /// <summary>The first page of guilds, or why there is none to show.</summary>
    public static void OpenList() => new GetGuildListOp(0).Do(reply =>
    {
        // A reply of another type is dropped silently.
        if (reply is not S2CGuildListInfoAck ack) return;
        switch (ack.Code)
        {
            // Has to stand before the plain Success case, which then means success with an empty
            // list.
            case S2CGuildListInfoAck.ResultCode.Success when ack.Guilds.Count > 0:
                DebugLog.Log("Get guild list! count: " + ack.Guilds.Count, GuildTools.Category);
                // TotalCount travels apart from the guilds, because this reply holds one page and
                // its own count need not be the total.
                new GuildSearchIntent([.. ack.Guilds.Select(g => new GuildInfo(g))], ack.TotalCount).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
                break;
            case S2CGuildListInfoAck.ResultCode.Success:
                HomeFeatures.Toast("雷达未扫描到任何公会，快创建宇宙第一个公会吧！");
                break;
            case S2CGuildListInfoAck.ResultCode.HasGuild:
                HomeFeatures.Toast("你已经拥有公会");
                break;
            default:
                HomeFeatures.Toast("发生错误");
                break;
        }
    }, null);
}
