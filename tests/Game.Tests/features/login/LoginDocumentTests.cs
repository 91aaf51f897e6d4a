/*
 * Feeds short XML texts to MyServerInfo and MyClientVersion and checks the values they hold
 * afterwards, with no client booted and no network. Most server-list tests start from Read, which
 * loads the List constant into a new holder, so pushes and selections made in one test don't reach
 * another. LoadFromXml reports a bad document by returning false, and the refusal tests rely on it
 * not throwing.
 */
using Orlin.ProjectMirel.Config;

namespace Game.Tests.Features.Login;

/// <summary>The server list, the client-version file and the remembered server, read and written by their holders.</summary>
public sealed class LoginDocumentTests
{
    /// <summary>
    /// The three servers differ on purpose: the first has every attribute, the second an odd
    /// CanEnter and no address list, the third neither name nor display id.
    /// </summary>
    const string List = """
        <ServerInfosConfig>
          <ResourceUrlAdr Root="http://res/" />
          <DefaultMessage Full="满了" Stop="维护中" />
          <ServerInfos>
            <ServerInfo Status="1" RealmId="3" DisplayId="3" Name="三" IpAddress="127.0.0.1" Port="7003" CanEnter="FALSE" WhiteIPList="a;;b;" MessageStop="三区维护" />
            <ServerInfo Status="0" RealmId="5" DisplayId="5" Name="五" IpAddress="127.0.0.1" Port="7005" CanEnter="maybe" />
            <ServerInfo Status="2" RealmId="6" Port="7006" CanEnter="false" WhiteIPList="" />
          </ServerInfos>
        </ServerInfosConfig>
        """;

    static MyServerInfo Read(string text = List)
    {
        var info = new MyServerInfo();
        Assert.True(info.LoadFromXml(text));
        return info;
    }

    [Fact]
    public void A_server_list_reads_every_server_with_its_rules()
    {
        var info = Read();

        Assert.Equal("http://res/", info.ResourcesUrl);
        // The list says nothing about a bulletin, so this is the value when it is left out.
        Assert.True(info.ShowBulletin);
        // The third server has no DisplayId, so its "6" can come from RealmId alone.
        Assert.Equal(["3", "5", "6"], info.Templates.Select(s => s.ID));
        var three = info.Templates[0];
        Assert.Equal((MyServerInfo.EServerState.Hot, 7003, false), (three.State, three.Port, three.CanEnter));
        // "a;;b;" is split at every semicolon and the empty pieces are kept, which makes four
        // entries.
        Assert.Equal(["a", "", "b", ""], three.WhiteIPList);
        // "maybe" doesn't close a server, while "FALSE" and "false" do, in either case of letters.
        Assert.True(info.Templates[1].CanEnter);
        // An empty attribute gives no entries, not one empty entry.
        Assert.Empty(info.Templates[2].WhiteIPList);
        Assert.False(info.Templates[2].CanEnter);
    }

    /// <summary>
    /// In order: another root, no resource address, a Status that is no number, no Port, and text
    /// that isn't XML.
    /// </summary>
    [Theory]
    [InlineData("<Other/>")]
    [InlineData("<ServerInfosConfig><DefaultMessage/><ServerInfos/></ServerInfosConfig>")]
    [InlineData("<ServerInfosConfig><ResourceUrlAdr/><DefaultMessage/><ServerInfos><ServerInfo Status='x' Port='1'/></ServerInfos></ServerInfosConfig>")]
    [InlineData("<ServerInfosConfig><ResourceUrlAdr/><DefaultMessage/><ServerInfos><ServerInfo Status='1'/></ServerInfos></ServerInfosConfig>")]
    [InlineData("not xml")]
    public void An_incomplete_or_unreadable_list_is_refused(string text) => Assert.False(new MyServerInfo().LoadFromXml(text));

    [Fact]
    public void Recent_servers_are_listed_once_each_in_push_order_and_unknown_ids_are_skipped()
    {
        var info = Read();
        // 9 names no server of the list and drops out; the second 5 adds no second entry.
        foreach (var id in new[] { "5", "9", "3", "5" }) info.PushLastLoginServer(id);

        Assert.Equal(["5", "3"], info.LastLoginServer.Select(s => s.ID));
        info.CleanLastLoginServerId();
        Assert.Empty(info.LastLoginServer);
    }

    /// <summary>
    /// The fallback works text by text: server 3 has its own stop message but no full message, so
    /// it takes that one from the list. No selection and the unknown 42 take both from there.
    /// </summary>
    [Theory]
    [InlineData("", "满了", "维护中")]
    [InlineData("3", "满了", "三区维护")]
    [InlineData("42", "满了", "维护中")]
    public void The_selected_servers_texts_fall_back_to_the_lists(string selected, string full, string stop)
    {
        var info = Read();
        info.SelectServerID = selected;

        Assert.Equal((full, stop), (info.GetCurServerFullMessage(), info.GetCurServerStopMessage()));
    }

    [Fact]
    public void The_remembered_server_keeps_its_pieces_in_place_when_a_name_holds_a_slash()
    {
        var server = new MyServerInfo.ServerInfoTemplate { DisplayID = "1", Name = "A/B", ID = "7", IpAddress = "127.0.0.1", Port = 9 };

        // The slash parts the pieces, so "A/B" kept as it is would give six and shift the id,
        // address and port. The full-width slash keeps them at five.
        var pieces = MyServerInfo.LastServerInfoOf(server).Split('/');

        Assert.Equal(["1", "A／B", "7", "127.0.0.1", "9"], pieces);
    }

    /// <summary>
    /// 1.2.10 is newer than 1.2.9 because 10 &gt; 9 as numbers, though not as text. A different
    /// count of parts, or a part that is no number, asks for the update too.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "1.2.3", false)]
    [InlineData("1.2.10", "1.2.9", false)]
    [InlineData("1.2.9", "1.2.10", true)]
    [InlineData("2.0.0", "1.9.9", false)]
    [InlineData("1.2", "1.2.3", true)]
    [InlineData("1.2.3", "x.2.3", true)]
    public void A_client_needs_an_update_when_older_number_by_number_or_of_another_shape(string local, string remote, bool needs)
    {
        var version = new MyClientVersion();
        Assert.True(version.LoadFromXml($"<ClientVersion><VersionInfo Version='{remote}' UpdateContent='新' ClientUrl='http://get/'/></ClientVersion>"));

        Assert.Equal(needs, version.NeedUpdateVersion(local));
        Assert.Equal(("新", "http://get/"), (version.ClientContent, version.UpdateUrl));
    }

    [Fact]
    public void A_client_version_file_without_its_element_leaves_the_values()
    {
        // Set beforehand, so that a failed load that overwrote it would show.
        var version = new MyClientVersion { RemoteClientVersion = "1.0.0" };

        Assert.False(version.LoadFromXml("<ClientVersion/>"));
        Assert.Equal("1.0.0", version.RemoteClientVersion);
    }
}
