/*
 * Shows one player's card and runs the friend, formation, message, spar and guild post actions
 * started from it. DoInit wires the buttons, SetData fills the card and keeps the player in
 * playerInfo, and the click handlers read that field when they run, so SetData has to come before
 * a click can act on someone. Friend and post changes pass through Ask first, while the formation,
 * message and spar handlers start at once. The four post changes share PostChange, and each hands
 * it an operation, a model change and a closing step.
 */
using Post = Orlin.ProjectMirel.Protocol.GuildMemberInfoProto.TypeEnum;
using Orlin.ProjectMirel.Features.Guild.Core;
using Orlin.ProjectMirel.Features.Guild.Home;

namespace Orlin.ProjectMirel.Features.Guild;

/// <summary>
/// Another player's card: portrait, name, level, power, guild and post, arena rank and signature, with adding or
/// deleting the friend, his formation, a message and a sparring fight. "UIGuildMemberInfoA", the variant a guild
/// president sees of a member, adds appointing and dismissing a vice-president, handing over the presidency and
/// expelling; each guild change is made to the model only when the server agreed.
/// </summary>
public sealed class UIGuildMemberInfo : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    public const string TemplatePresident = "UIGuildMemberInfoA", TemplateOther = "UIGuildMemberInfoB", TemplateCategory = "uiguild";
    public const string FriendDialogs = "uifriend";

    public TextureWidget? Portrait;
    public Sprite? Vip;
    public SceneObject? LeaderIcon, ViceLeaderIcon, GuildGroup, NoGuildGroup;
    public Label? PlayerName, PlayerLevel, FightPower, GuildName, ArenaRank, Signature;
    public Button? closeButton, ButtonAddFriend, ButtonDeleteFriend, ButtonViewArray, ButtonLeaveMessage, ButtonVS;
    public Button? ButtonPromote, ButtonFire, ButtonTransferLeadership, ButtonKickout;
    public Action? E_AfterAddFriend, E_AfterDeleteFriend, E_AfterViewArray, E_AfterLeaveMessage, E_AfterVS;
    public Action? E_AfterPromote, E_AfterDemote, E_AfterTransferLeadership, E_AfterKickout;

    public Friend? playerInfo { get; private set; }

    static FloatingBoardManager? Boards => Global?.FloatingBoardManager;

    protected override void DoInit()
    {
        // Both post icons start hidden because the post is unknown until SetData runs.
        LeaderIcon?.SetActive(false);
        ViceLeaderIcon?.SetActive(false);
        Bind(closeButton, ClosePanel);
        Bind(ButtonAddFriend, () => Ask("确定要添加他为好友吗？", AddFriend));
        Bind(ButtonDeleteFriend, () => Ask("确定要删除该好友吗？", DeleteFriend));
        Bind(ButtonViewArray, ViewArray);
        Bind(ButtonLeaveMessage, LeaveMessage);
        Bind(ButtonVS, OfferSpar);
        Bind(ButtonPromote, () => Ask("确定要把副会长职务交给他吗？", Promote));
        Bind(ButtonFire, () => Ask("确定要解除他的副会长职务吗？", Fire));
        Bind(ButtonTransferLeadership, () => Ask("确定要把会长移交给他吗？", Transfer));
        Bind(ButtonKickout, () => Ask("确定要把他踢出公会吗？", Kick));
    }

    static void Bind(Button? button, Action act)
    {
        // Plain assignment replaces an earlier handler instead of adding to it, so one click runs
        // one action. DoDispose undoes it by setting null.
        if (button is not null) button.OnClickEvent = _ => act();
    }

    /// <summary>
    /// The action travels only as the OK callback. Without a floating board manager no question
    /// appears and the action does not run.
    /// </summary>
    static void Ask(string question, Action onOk) => Boards?.ShowOkCancelMessage("", question, onOk, null, null, true);

    public void SetData(Friend? player, Post post, int arenaRank)
    {
        // Stored before the null check, so a null player also clears the previous one. The friend,
        // formation, message and spar handlers then return early, while the labels keep their last
        // text.
        playerInfo = player;
        if (player is null) return;
        GuildHeads.Show(Portrait, player.HeadIconID);
        // The badge shows from VIP level 1, and the sprite is picked by name: level 3 gives
        // "VIP3".
        Vip?.Object.SetActive(player.VIPLevel >= 1);
        Vip?.SpriteName = "VIP" + player.VIPLevel;
        LeaderIcon?.SetActive(post == Post.President);
        ViceLeaderIcon?.SetActive(post == Post.VicePresident);
        Set(PlayerName, player.Name);
        Set(PlayerLevel, "Lv." + player.Level);
        Set(FightPower, player.Power.ToString(CultureInfo.InvariantCulture));
        // A null or empty guild name stands for having no guild. It decides which one of
        // GuildGroup and NoGuildGroup is visible.
        var inGuild = !string.IsNullOrEmpty(player.GuildInfo.Name);
        Set(GuildName, inGuild ? player.GuildInfo.Name : "");
        GuildGroup?.SetActive(inGuild);
        NoGuildGroup?.SetActive(!inGuild);
        // Ranks count from 1, so 0 or a negative number means unranked and shows the placeholder
        // text.
        Set(ArenaRank, arenaRank < 1 ? "暂无排行" : arenaRank.ToString(CultureInfo.InvariantCulture));
        Set(Signature, string.IsNullOrEmpty(player.Signature) ? "暂无签名" : player.Signature);
        // One flag drives both buttons in opposite directions, so add and delete are not offered
        // together.
        var friend = Me.FriendThings.IsMyFriend(player.ID);
        ButtonAddFriend?.Object.SetActive(!friend);
        ButtonDeleteFriend?.Object.SetActive(friend);
        ShowPostButtons(post);
    }

    /// <summary>
    /// Promote and Fire exclude each other: a VicePresident gets Fire, a Member gets Promote.
    /// Besides SetData, the success steps of Promote and Fire call this, so an open card follows
    /// the new post without being filled again.
    /// </summary>
    void ShowPostButtons(Post post)
    {
        ButtonPromote?.Object.SetActive(post != Post.VicePresident);
        ButtonFire?.Object.SetActive(post == Post.VicePresident);
    }

    public void ClosePanel() => Destroy(onDestroyed: null, playEffects: false, blockScreen: true);

    void AddFriend()
    {
        if (playerInfo is { } player) Me.FriendThings.RequestAddFriend(player.ID, E_AfterAddFriend);
    }

    void DeleteFriend()
    {
        if (playerInfo is not { } player) return;
        // The buttons swap inside the callback handed to the request rather than at the click.
        // SetData is not run again, so this is what turns the card back to offering "add".
        Me.FriendThings.RequestDeleteFriend(player.ID, () =>
        {
            ButtonAddFriend?.Object.SetActive(true);
            ButtonDeleteFriend?.Object.SetActive(false);
            DelegateX.InvokeSafely(E_AfterDeleteFriend);
        });
    }

    void ViewArray()
    {
        // The pattern copies playerInfo into a local that the reply callback captures. Closing the
        // card ends in DoDispose, which nulls the field, and the callback still has its player.
        if (playerInfo is not { } player) return;
        // Clearing first lets the ActiveArray test after the reply judge what this request
        // brought, not a formation from an earlier one.
        player.ClearArray();
        var op = new RequestRobberyArrayOp(player, false);
        op.Do(_ =>
        {
            // A failed operation ends here: the card stays open and E_AfterViewArray is not
            // raised. After a good reply the event is raised even when there is no active
            // formation to open.
            if (!op.isOK) return;
            if (player.ActiveArray is not null)
            {
                ClosePanel();
                new ArrayEditorIntent(player, false).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
            }
            DelegateX.InvokeSafely(E_AfterViewArray);
        }, null);
    }

    /// <summary>
    /// Yields null when the global manager or its resource manager is missing. The callers test for
    /// that and then open nothing.
    /// </summary>
    T? Dialog<T>(string name) where T : OrlinUIBase => Global?.ResourcesManager?.Instance<T>(name, FriendDialogs, default, System.Numerics.Quaternion.Identity);

    static void Host(OrlinUIBase dialog)
    {
        dialog.Prepare();
        Boards?.ShowCustomPanel(dialog.Object, null, 0, 0, null, false, FloatingBoardManager.SoundEffect.PopupNormal);
    }

    static void CloseBoard() => Boards?.CloseFloatingBoard(null);

    void LeaveMessage()
    {
        // Both the player and the dialog must exist before anything is set up. The player is a
        // captured local here too, so the message goes to the one shown when the dialog opened.
        if (playerInfo is not { } player || Dialog<DialogLeaveMsg>(DialogLeaveMsg.TemplateName) is not { } dialog) return;
        dialog.SetName(player.Name);
        dialog.OnMsg = text =>
        {
            var op = new GuildLeaveMsgOp(player.ID, text);
            op.Do(_ =>
            {
                // Any reply closes the dialog, a refusal included. The failure callback below only
                // shows a toast, so after a network error the dialog and the typed text stay in
                // place for another try.
                CloseBoard();
                // A refused message (no such player, too long) must not read as one that was left.
                HomeFeatures.Toast(op.ACK?.Code == S2CFriendLeaveMessageAck.ResultCode.Success ? "留言成功" : "留言失败");
                DelegateX.InvokeSafely(E_AfterLeaveMessage);
            }, (_, code) => HomeFeatures.Toast(NetManager.TimeOutOr(code, "网络连接失败")));
        };
        dialog.OnClose = CloseBoard;
        Host(dialog);
    }

    void OfferSpar()
    {
        if (playerInfo is not { } player || Dialog<DialogQieCuo>(DialogQieCuo.TemplateName) is not { } dialog) return;
        dialog.OnQieCuo = () =>
        {
            // The board closes and E_AfterVS is raised before the formation is requested, so the
            // event reports that the spar was confirmed, not that it was prepared.
            CloseBoard();
            DelegateX.InvokeSafely(E_AfterVS);
            player.ClearArray();
            var op = new RequestRobberyArrayOp(player, false);
            op.Do(_ =>
            {
                if (!op.isOK) return;
                if (player.ActiveArray is not null) ClosePanel();
                new FormationChangeBeforeBattleIntent(player, ArrayEditorIntent.Spar, null).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
            }, null);
        };
        dialog.OnClose = CloseBoard;
        Host(dialog);
    }

    void Promote() => PostChange(new GuildPromoteOp(PlayerId), "操作成功，该玩家已成为副会长", guild => guild.ChangePost(PlayerId, Post.VicePresident), () =>
    {
        ShowPostButtons(Post.VicePresident);
        DelegateX.InvokeSafely(E_AfterPromote);
    });

    void Fire() => PostChange(new GuildDemoteOp(PlayerId), "操作成功，该玩家已成为普通会员", guild => guild.ChangePost(PlayerId, Post.Member), () =>
    {
        ShowPostButtons(Post.Member);
        DelegateX.InvokeSafely(E_AfterDemote);
    });

    /// <summary>
    /// Two posts change together: the target becomes President and the player himself
    /// VicePresident. With only the first change the local model would hold two presidents.
    /// </summary>
    void Transfer() => PostChange(new GuildTransferLeaderOp(PlayerId), "操作成功，会长职务已移交", guild =>
    {
        guild.ChangePost(PlayerId, Post.President);
        guild.ChangeMyPost(Post.VicePresident);
    }, () => DelegateX.InvokeSafely(E_AfterTransferLeadership));

    void Kick() => PostChange(new GuildKickOp(PlayerId), "操作成功，该玩家已被踢出公会", guild => guild.RemoveMember(PlayerId), () =>
    {
        // The event is raised before the card is closed, so its listeners run ahead of the
        // teardown that clears playerInfo.
        DelegateX.InvokeSafely(E_AfterKickout);
        ClosePanel();
    });

    int PlayerId => playerInfo?.ID ?? 0;

    /// <summary>Sends a guild change; on success tells it, changes the model when there is one, redraws the home and finishes.</summary>
    void PostChange<T>(GuildBoardOp<T> op, string done, Action<GuildInfo> change, Action then) where T : class => op.Do(_ =>
    {
        // Without success nothing below runs, so the model, the buttons and the events stay as
        // they were.
        if (!op.Succeeded) return;
        HomeFeatures.Toast(done);
        // A missing local guild skips only the model change and the flag. The home is still asked
        // to redraw and the closing step still runs.
        if (GuildData.MyGuild is { } guild)
        {
            change(guild);
            // Raised before RefreshUI is called, so that a redraw which looks at the flag finds it
            // set.
            GuildData.NeedRefreshInfoPage = true;
        }
        FindParent<GuildRootCtrller>()?.RefreshUI();
        then();
    }, null);

    /// <summary>
    /// Climbs from the direct parent to the root and returns the nearest match; the card's own
    /// object is not examined. A card hosted outside a guild home gets null, and PostChange then
    /// skips the redraw.
    /// </summary>
    T? FindParent<T>() where T : Component
    {
        for (var o = Object.Parent; o is not null; o = o.Parent)
            if (o.GetComponent<T>() is { } found) return found;
        return null;
    }

    protected override void DoDispose()
    {
        // This list has to match the buttons bound in DoInit. A button bound there and left out
        // here would keep its closure, and through it this card, referenced.
        foreach (var button in (Button?[])[closeButton, ButtonAddFriend, ButtonDeleteFriend, ButtonViewArray, ButtonLeaveMessage, ButtonVS, ButtonPromote, ButtonFire,
                     ButtonTransferLeadership, ButtonKickout])
            if (button is not null) button.OnClickEvent = null;
        // The portrait lets go of its texture before the cleanup of unused resources, because a
        // texture still referenced here could count as in use.
        if (Portrait is not null) Portrait.MainTexture = null;
        playerInfo = null;
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
