using Engine;
using Game.Tests.Net;
using Game.Tests.UI.Framework.Intents;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;
using Assert = Xunit.Assert;

namespace Game.Tests.Features.Formation;

/// <summary>The formation editor and its add and replace controls on the stack of a logged-in client, against the stand-in.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class EditorTests : IDisposable
{
    readonly GameSession _session = new();
    readonly Connection _game;

    public EditorTests()
    {
        // The resource types are read once for the process, before this session copied the shipped preference files
        // in; they are read here and put back as they were afterwards, since other tests rely on what they hold.
        _typesBefore = new(Types);
        Types.Clear();
        Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.Initialize(Path.Combine(DataPaths.StreamingAssets, "Preference", "BuildTarget.xml"));
        _game = _session.EnterGame();
        if (SceneObject.Find(UIPaths.SubUI) is null)
            new SceneObject("SubUI", new SceneObject("Anchor", Widgets.UiRoot.Create(UIPaths.Root, manualHeight: 640).Camera.Object));
        if (SceneObject.Find(UIPaths.Panels) is null) new SceneObject(UIPaths.Panels).AddComponent<OrlinUIPanelCollector>();
        IntentStack.ResetForTests();
        IntentStack.IsActive = true;
        Assert.True(new TestIntent("Home").Perform(null, true, false, false, false));
        UIArrayEditor.DefaltCrosstype = -1;
        Me.Ins.CrossType = -1;
    }

    readonly Dictionary<string, List<Orlin.Client.BuildTargetContent>> _typesBefore;

    static Dictionary<string, List<Orlin.Client.BuildTargetContent>> Types => Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.BuildTargetList;

    public void Dispose()
    {
        IntentStack.ResetForTests();
        _session.Dispose();
        Types.Clear();
        foreach (var (type, entries) in _typesBefore) Types[type] = entries;
    }

    int Sent<T>() => _game.Received.Count(f => f.Message is T);

    /// <summary>Steps frames until no request waits for its reply, then lets the screens settle.</summary>
    void Settle()
    {
        _session.Advance(0.2);
        Assert.True(_session.Until(() => _session.Net.WaitingCount == 0), _session.RecentTraffic);
        _session.Advance(0.3);
    }

    UIArrayEditor Open()
    {
        var intent = new ArrayEditorIntent((Hero?)null);
        Assert.True(intent.Perform(null, true, false, false, false));
        Settle();
        _session.Advance(0.5);
        var editor = intent.Panel<UIArrayEditor>();
        Assert.True(editor is not null, "no editor panel:\n" + _session.RecentTraffic);
        return editor!;
    }

    [Fact]
    public void Outside_the_league_the_editor_fetches_once_sets_type_one_and_back_restores_the_remembered_type()
    {
        var editor = Open();
        Assert.Equal(1, Sent<C2SGetFormationInfoReq>());
        Assert.Equal(1, Me.Ins.CrossType);
        Assert.Same(Me.Ins.ActiveArray, editor.Array);
        Assert.Equal(Me.Ins.ActiveArray!.CardCount.ToString(), editor.cardCountText!.Text);
        Assert.NotEqual("", editor.cardInfo!.CardName!.Text);

        var commits = Sent<C2SFormationSetReq>();
        editor.confirmButton!.OnClickEvent!(editor.confirmButton);
        Settle();
        Assert.Equal(-1, Me.Ins.CrossType);
        Assert.IsType<TestIntent>(IntentStack.Peek());
        // Unchanged: only the background step commits.
        Assert.Equal(commits + 1, Sent<C2SFormationSetReq>());
    }

    [Fact]
    public void A_sub_screen_commits_the_unchanged_formation_and_a_friends_view_never_commits()
    {
        Open();
        var commits = Sent<C2SFormationSetReq>();
        Assert.True(new TestIntent("Strengthen").Perform(null, true, false, false, false));
        Settle();
        Assert.Equal(commits + 1, Sent<C2SFormationSetReq>());
        IntentStack.RevokeCurrentIntent(null, true, false, false, false);
        Settle();

        var friend = Friend.CreateFromSummaryProto(new PlayerSummaryInfoProto { PlayerId = 20001, Name = "F" });
        var lent = BattleArray.CopyBattleArray(Me.Ins.ActiveArray!);
        lent.Owner = friend;
        foreach (var hero in lent.MyCards.ToList()) hero.Owner = friend;
        friend.AddArray(lent);
        var view = new ArrayEditorIntent(friend, true);
        Assert.True(view.Perform(null, true, false, false, false));
        Settle();
        commits = Sent<C2SFormationSetReq>();
        var editor = view.Panel<UIArrayEditor>()!;
        Assert.True(editor.slots!.IsReadonly);
        editor.confirmButton!.OnClickEvent!(editor.confirmButton);
        Settle();
        Assert.Equal(commits, Sent<C2SFormationSetReq>());
    }

    [Fact]
    public void Replace_add_and_unload_commit_first_and_change_the_formation_only_when_the_server_agrees()
    {
        var editor = Open();
        var formation = Me.Ins.ActiveArray!;
        var bench = Me.Ins.HeroList.Heroes.First(h => !formation.Contains(h));
        var standing = formation.MyCards.First();
        var selector = editor.slots!.Slots.First(s => s.TradeSelector is not null).TradeSelector!;
        selector.Card = standing;
        Assert.True(new TestIntent("Selector").Perform(null, true, false, false, false));
        Settle();

        // The server refuses a hero the player does not own: both messages, the formation as it was, the selector open.
        ScreenMessage.Clean();
        var stranger = new Hero(HeroConfig.Get(140301), Me.Ins, 999);
        selector.handle([stranger]);
        Settle();
        Assert.True(formation.Contains(standing));
        Assert.False(formation.Contains(stranger));
        Assert.Equal(CommitArrayOp.RefusedText, ScreenMessage.Text);
        Assert.Equal("Selector", ((TestIntent)IntentStack.Peek()!).Name);

        selector.handle([bench]);
        Settle();
        // The editor shows the new formation fetched again, with new hero objects.
        bool Stands(Hero hero) => Me.Ins.ActiveArray!.MyCards.Any(h => h.LocalID == hero.LocalID);
        Assert.True(Stands(bench));
        Assert.False(Stands(standing));
        Assert.IsType<ArrayEditorIntent>(IntentStack.Peek());
        Assert.Equal(bench.LocalID, UIArrayEditor.DefaultHero!.LocalID);
        Assert.Contains(bench.LocalID, _session.Server.Formations.FormationOf(_session.Server.Players.Find("guest")!.Player!, 1)!.HerosIndexList);

        ScreenMessage.Clean();
        selector.handle(null);
        Assert.Equal(UIAePotentialTradeSelector.UnknownError, ScreenMessage.Text);
    }
}
