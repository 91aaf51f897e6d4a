/*
 * Builds guild records from protocol replies made in memory and checks the figures and answers
 * they give, without opening a panel or sending a guild request. Member and Guild put a reply
 * together and wrap it in a GuildInfo. Tests whose code looks up the player's current guild also
 * place it in the static GuildData.MyGuild. The session is entered before each test because
 * Me.Ins.ID decides which member record is the player's own, and Dispose resets the static guild
 * and page flag so that neither reaches the next test.
 */
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Post = Orlin.ProjectMirel.Protocol.GuildMemberInfoProto.TypeEnum;
using Orlin.ProjectMirel.Features.Guild.Core;
using Orlin.ProjectMirel.Features.Guild.Home;

namespace Game.Tests.Features.Guild;

/// <summary>The guild model built from replies: its members, posts, order, icons and the contribution a post earns.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class GuildModelTests : IDisposable
{
    readonly Game.Tests.Net.GameSession _session = new();

    public GuildModelTests() => _session.EnterGame();

    public void Dispose()
    {
        _session.Dispose();
        GuildData.MyGuild = null;
        GuildData.NeedRefreshInfoPage = false;
    }

    static GuildMemberInfoProto Member(int id, Post post, int contribution = 0, int level = 1) => new()
    {
        SummaryInfo = new PlayerSummaryInfoProto { PlayerId = (ulong)id, Name = "p" + id, Level = level }, Type = post, Contributiont = contribution,
    };

    static GuildInfo Guild(params GuildMemberInfoProto[] members)
    {
        // The announcement is left null on purpose, so that a test can show Notice reading as an
        // empty string.
        var proto = new GuildAllInfoProto { BaseInfo = new GuildInfoProto { Id = 7, Name = "晨星", Icon = 3, MemberCount = members.Length, Announcement = null } };
        proto.Members.AddRange(members);
        return new GuildInfo(proto);
    }

    [Theory]
    [InlineData(Post.President, 10, 15)]
    [InlineData(Post.VicePresident, 3, 3)]
    [InlineData(Post.Member, 7, 7)]
    [InlineData(Post.None, 7, 0)]
    public void A_contribution_is_multiplied_by_the_players_post_and_cut_toward_zero(Post post, int contribution, int shown)
    {
        // The president's 10 becomes 15, a rate of 1.5, while a player without a post gets 0
        // whatever he gave.
        GuildData.MyGuild = Guild(Member(Me.Ins.ID, post));
        Assert.Equal(shown, GuildInfoCtrller.FormatContribution(contribution));
    }

    [Fact]
    public void Without_the_players_own_record_the_members_rate_applies()
    {
        // The only record belongs to another id, so MyInfo is null. At the president's rate 9
        // would become 13, so the 9 shows that his post was not borrowed.
        GuildData.MyGuild = Guild(Member(Me.Ins.ID + 1, Post.President));
        Assert.Null(GuildData.MyGuild.MyInfo);
        Assert.Equal((Post.Member, 9), (GuildData.MyGuild.MyPost, GuildInfoCtrller.FormatContribution(9)));
    }

    [Theory]
    [InlineData(9, "guild_mark_09")]
    [InlineData(16, "guild_mark_16")]
    [InlineData(0, "guild_mark_")]
    [InlineData(17, "guild_mark_")]
    public void Icons_are_numbered_one_to_sixteen(int index, string sprite) => Assert.Equal(sprite, GuildTools.GetGuildIconSprite(index));

    [Fact]
    public void The_full_record_finds_the_player_and_the_president_and_members_sort_by_post_contribution_and_level()
    {
        // Posts decide first, which puts 8 and then the player ahead. Among the plain members 80
        // contribution beats 50, and the two at 50 are split by level, 20 before 9, giving 9, 6,
        // 5.
        var guild = Guild(Member(5, Post.Member, 50, 9), Member(Me.Ins.ID, Post.VicePresident, 10), Member(6, Post.Member, 50, 20), Member(8, Post.President, 1), Member(9, Post.Member, 80));
        Assert.Equal(("", Post.VicePresident, "p8"), (guild.Notice, guild.MyPost, guild.PresidentName));
        guild.MemberList.Sort(GuildMemberComparer.Instance);
        Assert.Equal([8, Me.Ins.ID, 9, 6, 5], guild.MemberList.Select(m => m.Id));
        Assert.Equal("", Guild(Member(5, Post.Member)).PresidentName);
    }

    [Fact]
    public void Members_are_added_and_removed_once_and_each_change_marks_the_info_page()
    {
        var guild = Guild(Member(Me.Ins.ID, Post.President), Member(5, Post.Member));
        Assert.False(guild.AddMember(Member(5, Post.Member)));
        Assert.False(guild.AddMember(null));
        Assert.Equal(2, guild.Members);
        // This must be read before the first successful add, since nothing in the test lowers the
        // flag again.
        Assert.False(GuildData.NeedRefreshInfoPage);

        Assert.True(guild.AddMember(Member(6, Post.Member)));
        Assert.Equal((3, true), (guild.Members, GuildData.NeedRefreshInfoPage));
        Assert.False(guild.RemoveMember(99));
        Assert.True(guild.RemoveMember(5));
        Assert.Equal(2, guild.Members);
        // Player 6 already holds this post, so setting it again counts as no change and returns
        // false.
        Assert.False(guild.ChangePost(6, Post.Member));
        Assert.True(guild.ChangePost(6, Post.VicePresident));
        Assert.False(guild.ChangeMyPost(Post.President));
        Assert.True(guild.ChangeMyPost(Post.VicePresident));
        Assert.Equal(Post.VicePresident, guild.MyPost);
    }
}
