using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using StandIn.Guild;
using Post = Orlin.ProjectMirel.Protocol.GuildMemberInfoProto.TypeEnum;
using Orlin.ProjectMirel.Features.Guild.Core;

namespace Game.Tests.Features.Guild;

/// <summary>
/// The guild requests against the stand-in's shared guilds: the guest presides over a guild with one member and one
/// applicant, and the answers change the other players' places as they change his.
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class GuildOperationTests : IDisposable
{
    /// <summary>
    /// The guest presides, friend-1 is a plain member and friend-2 an applicant. The test class is
    /// constructed anew for each test, so promotions and kicks do not carry over.
    /// </summary>
    readonly GuildSession _guild = new((data, id) => data.Guilds.Add(GuildSession.GuestGuild(id, ["friend-1"], ["friend-2"])));

    public void Dispose()
    {
        GuildData.MyGuild = null;
        _guild.Dispose();
    }

    int Id(string account) => (int)_guild.IdOf(account);

    /// <summary>
    /// Each call asks the server again and replaces GuildData.MyGuild with a new object. A
    /// GuildInfo taken earlier keeps its old contents, so call this again after an operation to see
    /// its effect.
    /// </summary>
    GuildInfo MyGuild()
    {
        var ack = _guild.Reply<S2CGuildInfoAck>(reply => new GetMyGuildInfoOp().Do(reply, null));
        Assert.Equal(S2CGuildInfoAck.ResultCode.Success, ack.Code);
        var guild = new GuildInfo(ack.GuildInfo!);
        guild.SetInfoOfPlayer(ack.InfoOfPlayer);
        GuildData.MyGuild = guild;
        return guild;
    }

    string? Refusal<T>(GuildBoardOp<T> op) where T : class
    {
        // An old message would satisfy the wait below at once, so the text is cleared before the
        // request goes out.
        ScreenMessage.Clean();
        _guild.Reply<T>(reply => op.Do(reply, null));
        Assert.True(_guild.Home.Until(() => ScreenMessage.Text is not null), _guild.Home.Session.RecentTraffic);
        return ScreenMessage.Text;
    }

    [Fact]
    public void An_applicant_is_accepted_promoted_and_handed_the_presidency_and_the_guest_is_told_his_new_post()
    {
        var guild = MyGuild();
        Assert.Equal((Post.President, 2, StandIn.PlayerStore.GuestName), (guild.MyPost, guild.Members, guild.PresidentName));

        var list = new GuildApplicationListOp();
        _guild.Reply<S2CGuildJoinListAck>(reply => list.Do(reply, null));
        Assert.True(list.isOK);
        var applicant = Assert.Single(list.Applications);
        Assert.Equal((Id("friend-2"), GuildApplicationData.EState.Buttons), (applicant.Applicant.ID, applicant.State));

        var accept = new GuildJoinAcceptOp(Id("friend-2"), true);
        _guild.Reply<S2CGuildAgreeAddAck>(reply => accept.Do(reply, null));
        // The accept reply carries the new member's record, and the test adds it to the model
        // itself. The 3 is therefore the client's count: the guest, friend-1 and friend-2.
        Assert.True(guild.AddMember(accept.ACK!.MemberInfo));
        Assert.Equal(3, guild.Members);

        var promote = new GuildPromoteOp(Id("friend-2"));
        _guild.Reply<S2CGuildPromoteAck>(reply => promote.Do(reply, null));
        Assert.Equal(S2CGuildPromoteAck.ResultCode.Success, promote.ACK!.Code);
        var transfer = new GuildTransferLeaderOp(Id("friend-2"));
        _guild.Reply<S2CGuildTransferPresidentAck>(reply => transfer.Do(reply, null));
        Assert.Equal(S2CGuildTransferPresidentAck.ResultCode.Success, transfer.ACK!.Code);

        // The stand-in's record now agrees with the post the player card would set.
        var after = MyGuild();
        Assert.Equal((Post.VicePresident, Post.President), (after.MyPost, after.GetMemberInfo(Id("friend-2"))!.Post));
        // The test never writes this post, so it waits for it to reach the player's own data over
        // later frames.
        Assert.True(_guild.Home.Until(() => (int)Me.Ins.GuildInfo.Post == (int)Post.VicePresident));
        Assert.Equal("晨星", Me.Ins.GuildInfo.Name);
    }

    [Fact]
    public void Refusals_show_their_texts_with_the_configured_figures_and_the_cool_down_wording_of_who_leaves()
    {
        MyGuild();
        // Nine characters, one more than the limit of eight named in the message.
        Assert.Equal("公会名最长8个字", Refusal(new GuildChangeNameOp("一二三四五六七八九")));
        Assert.Equal("新的公会名字与当前名字相同，无需付费更改", Refusal(new GuildChangeNameOp("晨星")));
        Assert.Equal("会长需转让职务后才可退出公会", Refusal(new GuildQuitOp()));

        // friend-1 starts as a plain member, so this promotion has to succeed first: both the 24
        // hour refusal to kick him and the refusal to promote him again depend on it.
        var promote = new GuildPromoteOp(Id("friend-1"));
        _guild.Reply<S2CGuildPromoteAck>(reply => promote.Do(reply, null));
        Assert.Equal("任命副会长后，24小时内无法将其踢出公会。", Refusal(new GuildKickOp(Id("friend-1"))));
        Assert.Equal("该玩家不属于本公会，无需踢出", Refusal(new GuildKickOp(Id("stranger-1"))));
        Assert.Equal("该成员已经是副会长，无需提升", Refusal(new GuildPromoteOp(Id("friend-1"))));
    }

    [Fact]
    public void A_kicked_member_leaves_the_guild_and_the_activity_log_tells_it()
    {
        var kick = new GuildKickOp(Id("friend-1"));
        _guild.Reply<S2CGuildQuitAck>(reply => kick.Do(reply, null));
        Assert.Equal(S2CGuildQuitAck.ResultCode.Success, kick.ACK!.Code);
        // The guild is fetched again, and of its two members only the guest is left.
        Assert.Equal(1, MyGuild().Members);

        var log = new GuildActivityListOp();
        _guild.Reply<S2CGuildDynamicInfoAck>(reply => log.Do(reply, null));
        // The log must hold exactly one entry, and its player carries a display name, not the
        // account name used to send the kick.
        var line = Assert.Single(log.Items);
        Assert.Equal((S2CGuildDynamicInfoAck.OperatorTypeEnum.Kick, "苍月"), (line.OperatorTyp, line.Player!.Name));
    }
}
