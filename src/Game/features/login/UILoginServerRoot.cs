using Orlin.ProjectMirel.UI.Util;
using Engine;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.UI;
using Widgets;

/// <summary>One server as the server screen shows it.</summary>
public sealed class LoginServerInfo
{
    public string DisplayId { get; set; } = "";
    public string Id { get; set; } = "";
    public string Name { get; set; } = "";
    public int State { get; set; }
    public string Ip { get; set; } = "";
    public int Port { get; set; }

    public static LoginServerInfo? ConvertFrom(MyServerInfo.ServerInfoTemplate? server) => server is null ? null : new LoginServerInfo
    {
        DisplayId = server.DisplayID, Id = server.ID, Name = server.Name, State = (int)server.State, Ip = server.IpAddress, Port = server.Port,
    };
}

/// <summary>
/// The server screen: the servers two to a row in groups of 100 chosen with four group buttons, above the row of
/// recent servers. Choosing a server raises <see cref="E_OnServerSelected"/>; the close button <see cref="E_OnClose"/>.
/// </summary>
public sealed class UILoginServerRoot : OrlinUIBase
{
    const string Category = "Login";
    const int GroupSize = 100;

    public UILoginServerPair? RecentLogin;
    public Button? btnClose;
    public Button?[] ServerGroup = new Button?[4];
    /// <summary>Where the rows go, and how a row widget is made (the template of the scene).</summary>
    public SceneObject? rowsHolder;
    public Func<SceneObject, UILoginServerPair>? createRow;

    public Action<LoginServerInfo>? E_OnServerSelected { get; set; }
    public Action? E_OnClose { get; set; }

    /// <summary>The rows shown, first row first.</summary>
    public List<LoginServerPairData> Rows { get; } = [];

    readonly List<UILoginServerPair> _rowWidgets = [];

    protected override void DoPrepare() => RecentLogin?.Prepare();

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        var servers = Common.ServerInfo.Templates;
        Rows.Clear();
        SetData(InitialPositions(servers.Count).Select(i => LoginServerInfo.ConvertFrom(servers[i])!).ToList());
        for (var g = 0; g < ServerGroup.Length; g++)
        {
            var group = g;
            ServerGroup[g]?.OnClickEvent = _ => SetServerData(group);
        }
        btnClose?.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClose);
        if (RecentLogin is not null)
        {
            RecentLogin.E_OnClick = SelectItem;
            RecentLogin.EnterScreen();
        }
        base.PlayEnterEffects(onEnterScreen);
    }

    protected override void DoDispose()
    {
        RecentLogin?.Dispose();
        btnClose?.OnClickEvent = null;
        E_OnServerSelected = null;
        E_OnClose = null;
    }

    /// <summary>The last group, ascending: positions 100×((n−1)÷100) to n−1.</summary>
    public static IEnumerable<int> InitialPositions(int count) =>
        count == 0 ? [] : Enumerable.Range(GroupSize * ((count - 1) / GroupSize), count - GroupSize * ((count - 1) / GroupSize));

    /// <summary>A group's positions, descending: 100g+99 down to 100g; group 3 reaches the last server.</summary>
    public static IEnumerable<int> GroupPositions(int group, int count)
    {
        var first = GroupSize * group;
        var last = group == 3 ? count - 1 : Math.Min(first + GroupSize - 1, count - 1);
        for (var i = last; i >= first; i--) yield return i;
    }

    /// <summary>Rows from the end of the list: the last entry first, an odd one left at the start alone.</summary>
    public static List<LoginServerPairData> RowsOf(IReadOnlyList<LoginServerInfo> entries)
    {
        var rows = new List<LoginServerPairData>();
        for (var i = entries.Count - 1; i >= 0; i -= 2) rows.Add(new LoginServerPairData(entries[i], i > 0 ? entries[i - 1] : null));
        return rows;
    }

    public void SetData(IReadOnlyList<LoginServerInfo> entries)
    {
        Rows.AddRange(RowsOf(entries));
        var recent = Common.ServerInfo.LastLoginServer;
        RecentLogin?.SetData(LoginServerInfo.ConvertFrom(recent.ElementAtOrDefault(0)), LoginServerInfo.ConvertFrom(recent.ElementAtOrDefault(1)));
        ShowRows();
    }

    public void SetServerData(int group)
    {
        Rows.Clear();
        var servers = Common.ServerInfo.Templates;
        SetData(GroupPositions(group, servers.Count).Select(i => LoginServerInfo.ConvertFrom(servers[i])!).ToList());
    }

    public void SelectItem(LoginServerInfo? server)
    {
        if (server is null)
        {
            DebugLog.LogError("Select null.", Category);
            return;
        }
        DebugLog.Log("Selected Login district : " + server.Name, Category);
        DelegateX.InvokeSafely(E_OnServerSelected, server);
    }

    void ShowRows()
    {
        if (rowsHolder is null || createRow is null) return;
        while (_rowWidgets.Count < Rows.Count)
        {
            var row = createRow(rowsHolder);
            row.Prepare();
            row.E_OnClick = SelectItem;
            _rowWidgets.Add(row);
        }
        for (var i = 0; i < _rowWidgets.Count; i++)
        {
            var shown = i < Rows.Count;
            _rowWidgets[i].Object.SetActive(shown);
            if (shown) _rowWidgets[i].SetData(Rows[i].server1, Rows[i].server2);
        }
        rowsHolder.GetComponent<Grid>()?.Reposition();
    }
}
