using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;
using Post = Orlin.ProjectMirel.Protocol.GuildMemberInfoProto.TypeEnum;
using Orlin.ProjectMirel.Features.Guild;
using Orlin.ProjectMirel.Features.Guild.Home;
using Orlin.ProjectMirel.Features.Guild.Core;

namespace Game.Tests.Features.Guild;

/// <summary>
/// The player card a president opens from his guild's member list: appointing, dismissing, handing over and expelling
/// against the stand-in, the card's buttons and the model following each answer.
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class GuildCardTests : IDisposable
{
    readonly GuildSession _guild = new((data, id) => data.Guilds.Add(GuildSession.GuestGuild(id, ["friend-1", "stranger-1"], [])));

    public void Dispose()
    {
        GuildData.MyGuild = null;
        _guild.Dispose();
    }

    FloatingBoardManager Boards => GlobalManager.Instance!.FloatingBoardManager!;

    GuildRootCtrller OpenHome()
    {
        var ack = _guild.Reply<S2CGuildInfoAck>(reply => new GetMyGuildInfoOp().Do(reply, null));
        var guild = new GuildInfo(ack.GuildInfo!);
        Assert.True(new GuildInfoIntent(guild).Perform(null, true, true, true, false));
        Assert.True(_guild.Home.Until(() => IntentStack.Peek()?.Panel<GuildRootCtrller>() is { State: UIState.Onscreen }));
        _guild.Home.Frames(2);
        return IntentStack.Peek()!.Panel<GuildRootCtrller>()!;
    }

    UIGuildMemberInfo OpenCard(GuildRootCtrller home, string name)
    {
        var row = home.InfoPage!.MemberList!.DataList!.ItemWidgets.Select(w => w.GetComponent<GuildInfoMemItem>()!).First(r => r.Member?.Name == name);
        UI.PlayerPointer.Press(row);
        Assert.True(_guild.Home.Until(() => SceneObject.FindFirst<UIGuildMemberInfo>() is { State: UIState.Onscreen }), _guild.Home.Session.RecentTraffic);
        return SceneObject.FindFirst<UIGuildMemberInfo>()!;
    }

    /// <summary>Presses the button, agrees to its question on the board that opens and returns the toast that follows.</summary>
    string? Agree(Button? button, string question)
    {
        Boards.Clear();
        PanelSession.Click(button);
        Assert.True(_guild.Home.Until(() => Boards.Board is { State: UIState.Onscreen, uiDefault.btnOK.Object.ActiveInHierarchy: true }), _guild.Home.Session.RecentTraffic);
        var board = Boards.Board!.uiDefault!;
        Assert.Equal(question, board.lbContent!.Text);
        return _guild.Home.Toast(() => UI.PlayerPointer.Press(board.btnOK!));
    }

    /// <summary>
    /// The same for a button the card hides from this member (the server's refusal is what is read): its click is run
    /// without the pointer and the question read from the queue before a board shows it.
    /// </summary>
    string? AgreeHidden(Button? button, string question)
    {
        Boards.Clear();
        PanelSession.ClickWithoutPointer(button);
        var board = Assert.Single(Boards.Queue);
        Assert.Equal((FloatingBoardManager.FloatingEnum.OkCancelDialog, "", question, true), (board.type, board.Tag, board.Message, board.bContainCollider));
        return _guild.Home.Toast(() => board.Event1!());
    }

    [Fact]
    public void Appointing_then_handing_over_swaps_the_buttons_and_leaves_the_guest_vice_president()
    {
        var home = OpenHome();
        var card = OpenCard(home, "苍月");
        Assert.StartsWith(UIGuildMemberInfo.TemplatePresident, card.Object.Name);
        Assert.Equal(("苍月", "Lv.12", "暂无排行", "暂无签名"), (card.PlayerName!.Text, card.PlayerLevel!.Text, card.ArenaRank!.Text, card.Signature!.Text));
        Assert.Equal((false, true), (card.ButtonAddFriend!.Object.ActiveSelf, card.ButtonDeleteFriend!.Object.ActiveSelf));
        Assert.Equal((true, false), (card.ButtonPromote!.Object.ActiveSelf, card.ButtonFire!.Object.ActiveSelf));

        Assert.Equal("操作成功，该玩家已成为副会长", Agree(card.ButtonPromote, "确定要把副会长职务交给他吗？"));
        Assert.Equal((false, true), (card.ButtonPromote.Object.ActiveSelf, card.ButtonFire.Object.ActiveSelf));
        var id = (int)_guild.IdOf("friend-1");
        Assert.Equal(Post.VicePresident, GuildData.MyGuild!.GetMemberInfo(id)!.Post);

        Assert.Equal("操作成功，会长职务已移交", Agree(card.ButtonTransferLeadership, "确定要把会长移交给他吗？"));
        Assert.Equal((Post.President, Post.VicePresident), (GuildData.MyGuild.GetMemberInfo(id)!.Post, GuildData.MyGuild.MyPost));
        Assert.False(card.IsDestroyed);
        // The home redrew the rows: the new president heads the list.
        Assert.Equal("苍月", home.InfoPage!.MemberList!.DataList!.Data1[0].Name);
    }

    [Fact]
    public void Expelling_closes_the_card_and_removes_the_member_and_a_dismissal_refused_changes_nothing()
    {
        var home = OpenHome();
        var card = OpenCard(home, "星河");
        Assert.Equal((true, false), (card.ButtonAddFriend!.Object.ActiveSelf, card.ButtonDeleteFriend!.Object.ActiveSelf));
        // Dismissing a plain member is refused (code 4) with the server's text, and the post stays.
        Assert.Equal("该成员已经是副会长，无需提升", AgreeHidden(card.ButtonFire, "确定要解除他的副会长职务吗？"));
        Assert.Equal(Post.Member, GuildData.MyGuild!.GetMemberInfo((int)_guild.IdOf("stranger-1"))!.Post);

        Assert.Equal("操作成功，该玩家已被踢出公会", Agree(card.ButtonKickout, "确定要把他踢出公会吗？"));
        _guild.Home.Frames(2);
        Assert.True(card.IsDestroyed);
        Assert.Equal((2, null), (GuildData.MyGuild.Members, GuildData.MyGuild.GetMemberInfo((int)_guild.IdOf("stranger-1"))));
    }
}
