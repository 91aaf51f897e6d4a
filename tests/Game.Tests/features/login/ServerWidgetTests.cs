/*
 * Drives the login widgets for server entries and server groups on a live screen session, then
 * checks the group ranges as plain data. The first test replaces the contents of the shared server
 * table, shows the widgets, and compares what they display with that table. Because the table is
 * static, its rows are copied when the test object is built and put back in Dispose.
 */
using Game.Tests.Features.Shared;
using Orlin.ProjectMirel.Features.Login;
using Assert = Xunit.Assert;

namespace Game.Tests.Features.Login;

/// <summary>The login kit's marked server entry and group list on the sample's board, over the stand-in's server list.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class ServerWidgetTests : IDisposable
{
    readonly ScreenSession _screens = new();
    readonly List<Orlin.ProjectMirel.Config.MyServerInfo.ServerInfoTemplate> _saved = [.. Common.ServerInfo.Templates];

    public void Dispose()
    {
        Common.ServerInfo.Templates.Clear();
        // The same list object is refilled, so code that holds a reference to it sees the restored
        // rows.
        Common.ServerInfo.Templates.AddRange(_saved);
        _screens.Dispose();
    }

    [Fact]
    public void An_entry_marks_a_full_or_new_server_and_its_press_names_the_server_until_it_is_emptied()
    {
        // A new, a full and a stopped server, as the operator host lists them.
        var servers = Common.ServerInfo.Templates;
        servers.Clear();
        foreach (var (id, state) in new[] { (1, 0), (2, 1), (3, 2) })
            servers.Add(new() { ID = id.ToString(), DisplayID = id.ToString(), Name = "服" + id, State = (Orlin.ProjectMirel.Config.MyServerInfo.EServerState)state });
        LoginWidgetScripts.Show();
        _screens.Settle();
        var entries = LoginWidgetScripts.Entries;
        // The board has at most three entries to fill, hence the cap.
        Assert.Equal(Math.Min(3, servers.Count), entries.Count);
        Assert.All(entries.Zip(servers), p => Assert.Equal(
            (p.Second.DisplayID, p.Second.Name, (int)p.Second.State == 1, (int)p.Second.State == 0),
            (p.First.lbAreaID!.Text, p.First.lbAreaName!.Text, p.First.spBaoMan!.Object.ActiveSelf, p.First.spXinQu!.Object.ActiveSelf)));

        var entry = entries[0];
        LoginServerInfo? pressed = null;
        entry.E_OnClicked = info => pressed = info;
        UI.PlayerPointer.Press(entry.btn!);
        Assert.Same(entry.data, pressed);

        // Null data must clear the press handler along with the texts and marks, or an emptied
        // entry would still report its old server.
        entry.SetData(null);
        Assert.Equal(("", "", false, false, null), (entry.lbAreaID!.Text, entry.lbAreaName!.Text, entry.spBaoMan!.Object.ActiveSelf, entry.spXinQu!.Object.ActiveSelf, entry.btn!.OnClickEvent));

        // The group list holds a button per hundred servers of the list.
        var groups = LoginWidgetScripts.Groups!;
        // Rounds up by integer division: three servers give 2 / 100 + 1 = 1 group, and 101 would
        // give 2.
        Assert.Equal((servers.Count - 1) / LoginServerGroup.Size + 1, groups.DataList!.DataCount);
        Assert.Equal("1-100", groups.WidgetsHolder!.GetComponentsInChildren<UILoginServerGroupInfo>().First().lbServerGroup!.Text);
    }

    [Fact]
    public void The_groups_run_by_the_hundred_up_to_the_last_one()
    {
        // The argument is the index of the last group, not a count: 2 yields three groups and -1
        // yields none.
        Assert.Equal([(0, "1-100"), (1, "101-200"), (2, "201-300")], LoginServerGroup.ConvertFrom(2).Select(g => (g.index, g.GroupRange)));
        Assert.Empty(LoginServerGroup.ConvertFrom(-1));
    }
}
