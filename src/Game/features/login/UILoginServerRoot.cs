namespace Orlin.ProjectMirel.Features.Login;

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
/// recent servers; the rows scroll in a reusable list. Choosing a server raises <see cref="E_OnServerSelected"/>; the close button <see cref="E_OnClose"/>.
/// </summary>
public sealed class UILoginServerRoot : OrlinUIBase
{
    const string Category = "Login";
    const int GroupSize = 100;
    public const string NoRecentText = "暂无最近登录的服务器", EmptyGroupText = "该区段暂无服务器";

    public UILoginServerList? List;
    public UILoginServerPair? RecentLogin;
    public Button? btnClose;
    public Button?[] ServerGroup = new Button?[4];
    /// <summary>The heading of the list: the range of the group it shows, apart from the recent servers above it.</summary>
    public Label? lbGroupTitle;
    /// <summary>Said in place of the recent row while the player has entered no server yet.</summary>
    public Label? lbNoRecent;
    /// <summary>Said in place of the rows while the group shown has no server.</summary>
    public Label? lbEmptyGroup;
    /// <summary>How a row widget is made under the list's holder (the row template of the scene).</summary>
    public Func<SceneObject, UILoginServerPair>? createRow;

    public Action<LoginServerInfo>? E_OnServerSelected { get; set; }
    public Action? E_OnClose { get; set; }

    /// <summary>The rows of the list, first row first.</summary>
    public IReadOnlyList<LoginServerPairData> Rows => List?.DataList?.Data1 ?? [];

    protected override void DoInit()
    {
        if (List is not null)
        {
            List.Visualizer = new LoginServerListVisualizer(this);
            List.Init();
        }
        RecentLogin?.Init();
    }

    protected override void DoPrepare()
    {
        List?.Prepare();
        RecentLogin?.Prepare();
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        var servers = Common.ServerInfo.Templates;
        List?.DataList?.Clear();
        SetData(InitialPositions(servers.Count).Select(i => LoginServerInfo.ConvertFrom(servers[i])!).ToList());
        ShowGroup(servers.Count == 0 ? 0 : (servers.Count - 1) / GroupSize, servers.Count == 0);
        for (var g = 0; g < ServerGroup.Length; g++)
        {
            var group = g;
            ServerGroup[g]?.OnClickEvent = _ => SetServerData(group);
            // A group past the last server would only open an empty page.
            ServerGroup[g]?.Object.SetActive(HasServers(g, servers.Count));
        }
        btnClose?.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClose);
        if (RecentLogin is not null)
        {
            RecentLogin.E_OnClick = SelectItem;
            RecentLogin.EnterScreen(onEntered: null, playEffects: false, blockScreen: false, waitOneFrame: false);
        }
        if (List is null) onEnterScreen();
        else List.EnterScreen(onEnterScreen, playEffects: true, blockScreen: true, waitOneFrame: true);
    }

    protected override void PlayExitEffects(Action onExitScreen)
    {
        if (RecentLogin is not null)
        {
            RecentLogin.E_OnClick = null;
            RecentLogin.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        }
        if (List is null) onExitScreen();
        else List.Dispose(onExitScreen, playEffects: true, blockScreen: true);
    }

    protected override void DoDispose()
    {
        List?.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        RecentLogin?.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        btnClose?.OnClickEvent = null;
        E_OnServerSelected = null;
        E_OnClose = null;
    }

    /// <summary>Whether the group's button leads to any server: group 3 holds every server from position 300 on.</summary>
    public static bool HasServers(int group, int count) => GroupSize * group < count;

    /// <summary>The range a group's button names, as the list's heading repeats it.</summary>
    public static string GroupRange(int group) => $"{GroupSize * group + 1}-{GroupSize * group + GroupSize}区";

    /// <summary>The list's heading names the group shown; an empty page says it has no server.</summary>
    void ShowGroup(int group, bool empty)
    {
        lbGroupTitle?.Text = GroupRange(group);
        lbEmptyGroup?.Object.SetActive(empty);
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
        foreach (var row in RowsOf(entries)) List?.DataList?.Add(row);
        var recent = Common.ServerInfo.LastLoginServer;
        RecentLogin?.SetData(LoginServerInfo.ConvertFrom(recent.ElementAtOrDefault(0)), LoginServerInfo.ConvertFrom(recent.ElementAtOrDefault(1)));
        lbNoRecent?.Object.SetActive(RecentLogin is { serverInfo1.data: null, serverInfo2.data: null });
    }

    public void SetServerData(int group)
    {
        List?.DataList?.Clear();
        var servers = Common.ServerInfo.Templates;
        SetData(GroupPositions(group, servers.Count).Select(i => LoginServerInfo.ConvertFrom(servers[i])!).ToList());
        ShowGroup(group, !HasServers(group, servers.Count));
        List?.DataList?.CheckWidgetsVisibility();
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
}
