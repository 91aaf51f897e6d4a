using Engine;
using Game.Tests.Features.Home;
using Game.Tests.Net;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.HeroCards.Bag;
using Orlin.ProjectMirel.Features.HeroCards.Editor;
using Orlin.ProjectMirel.Features.HeroCards.Strengthen;

namespace Game.Tests.UI.Framework.Intents;

/// <summary>
/// Every screen a player can ask for from the built screens, on the logged-in guest with this build's screens only:
/// each one either shows or is refused with a message, and the player is never left on an empty screen.
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class NoDeadEndTests : IDisposable
{
    readonly HomeSession _home = new();

    readonly bool _vipShown = MirelConst.bEnableVIP_Function;

    public NoDeadEndTests()
    {
        // As the shipped game: the screens show their VIP-related buttons (the card bag's codex among them).
        MirelConst.bEnableVIP_Function = true;
        // The process read its build description before this session's shipped files were in place.
        Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.Initialize(System.IO.Path.Combine(DataPaths.StreamingAssets, "Preference", "BuildTarget.xml"));
    }

    public void Dispose()
    {
        MirelConst.bEnableVIP_Function = _vipShown;
        _home.Dispose();
    }

    GameSession Session => _home.Session;

    /// <summary>Each drop source a thing of the sample tables names, and each link kind on its own.</summary>
    static IEnumerable<DropLevelClient> Links()
    {
        var named = HeroConfig.Heroes.SelectMany(h => h.DropLevels)
            .Concat(Gear.Gears.SelectMany(g => g.DropLevels))
            .Concat(Skill.Skills.SelectMany(s => s.DropLevels));
        var kinds = Enumerable.Range(1, 37).Select(type => new DropLevelClient(type, 0, 0));
        return named.Concat(kinds).DistinctBy(d => (d.Type, d.Param1, d.Param2)).ToList();
    }

    [Fact]
    public void Every_drop_source_link_shows_its_screen_or_says_it_cannot_and_the_home_screen_stays()
    {
        var failures = new List<string>();
        foreach (var link in Links())
        {
            var navigator = NavigateManager.Parse(link, null);
            if (navigator.IsEmpty()) continue;
            ScreenMessage.Clean();
            var linesBefore = Session.App.Log.Lines.Count;
            if (navigator.IsAbleToPerform(true)) navigator.Perform();
            if (Blank(linesBefore) is { } blank) failures.Add($"link {link.Type} ({link.Param1}, {link.Param2}): {blank}");
            BackHome();
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    public static TheoryData<string> Screens => ["card bag", "card detail", "strengthening", "formation"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_of_a_built_screen_leads_to_a_screen_or_a_message(string screen)
    {
        var failures = new List<string>();
        Crawl(screen, [], failures);
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// Presses each button of the screen reached by the presses so far, one per visit from the home screen; a button
    /// that brings up a board over it has the board's buttons pressed in turn as well.
    /// </summary>
    void Crawl(string screen, List<string> before, List<string> failures)
    {
        if (!Reach(screen, before)) return;
        var names = Pressables().Keys.ToList();
        if (before.Count == 0) Assert.True(names.Count > 0, screen + " shows no button");
        BackHome();
        foreach (var name in names)
        {
            if (!Reach(screen, before) || !Pressables().TryGetValue(name, out var button)) continue;
            var boardBefore = Board();
            var linesBefore = Session.App.Log.Lines.Count;
            ScreenMessage.Clean();
            var pressed = Session.Until(() => ScriptInput.Press(button, name), 5);
            var blank = pressed ? Blank(linesBefore) : null;
            if (blank is not null) failures.Add($"{screen}: {string.Join(" > ", [.. before, name])}: {blank}");
            var boardCame = pressed && blank is null && Board() is { } board && board != boardBefore;
            BackHome();
            if (boardCame && before.Count == 0) Crawl(screen, [.. before, name], failures);
        }
    }

    /// <summary>Opens the screen from the home screen and makes the presses again; false when one no longer lands.</summary>
    bool Reach(string screen, List<string> presses)
    {
        Open(screen);
        foreach (var name in presses)
        {
            if (!Pressables().TryGetValue(name, out var button) || !Session.Until(() => ScriptInput.Press(button, name), 5)) return false;
            Session.Until(Settled, 10);
            Session.Advance(0.5);
        }
        return true;
    }

    static SceneObject? Board() => GlobalManager.Instance?.FloatingBoardManager?.Board?.Object is { ActiveInHierarchy: true } board ? board : null;

    void Open(string screen)
    {
        var hero = Me.Ins.ActiveArray?.MyCards.FirstOrDefault() ?? Me.Ins.mHeroList.Heroes[0];
        Intent intent = screen switch
        {
            "card bag" => new CardBagIntents(),
            "card detail" => new CardEditorIntent(hero, false, null),
            "strengthening" => new CardStrengthenIntent(hero, CardStrengthenIntent.ETab.Levelup),
            _ => new ArrayEditorIntent((Hero?)null),
        };
        Assert.True(intent.Perform(null, true, true, true, false), screen);
        Assert.True(Session.Until(() => Settled() && IntentStack.Peek() == intent), screen + "\n" + Session.RecentTraffic);
        // Lists fill their rows in the frames after the entry.
        Session.Advance(0.5);
    }

    static bool Settled() => ScreenBlocker.Counter == 0 && IntentStack.Peek() is { IsPresent: true };

    static bool Shows(Intent top) => top.IsPresent && top.Panel() is { Object.ActiveInHierarchy: true };

    /// <summary>
    /// What the player sees that is wrong once the press has settled, or null. Settled means shown with no request
    /// out on two frames running: a screen may ask again a frame after a reply (the red packs fetch their guild list
    /// so), and a screen left while a fetch is out makes the next one that asks the same a duplicate the client drops.
    /// </summary>
    string? Blank(int linesBefore)
    {
        var quietFrames = 0;
        Session.Until(() =>
        {
            quietFrames = Settled() && Session.Net.WaitingCount == 0 && Shows(IntentStack.Peek()!) ? quietFrames + 1 : 0;
            return quietFrames >= 2;
        }, 10);
        Session.Advance(0.5);
        var top = IntentStack.Peek();
        var lost = Session.App.Log.Lines.Skip(linesBefore).FirstOrDefault(l => l.Contains("Cannot find panel") || l.Contains("Resource not found") || l.Contains("Failed to get panel"));
        if (lost is not null) return lost;
        if (top is null) return "nothing on the stack";
        if (!Shows(top)) return top.GetType().Name + " shows nothing";
        return null;
    }

    void BackHome()
    {
        GlobalManager.Instance?.FloatingBoardManager?.Clear();
        if (IntentStack.GetIntentsCount() > 1) IntentStack.RevokeToBottomIntent(null, false, false);
        Assert.True(Session.Until(() => Settled() && IntentStack.GetIntentsCount() == 1), Session.RecentTraffic);
        Session.Advance(0.5);
        GlobalManager.Instance?.FloatingBoardManager?.Clear();
        Assert.Null(Board());
    }

    /// <summary>
    /// The objects of the top screen or board a click reaches, by their place in it (the first of objects placed
    /// alike, such as the two cards of a list row), in the order they are laid out.
    /// </summary>
    static Dictionary<string, SceneObject> Pressables()
    {
        var found = new Dictionary<string, SceneObject>();
        var over = Board() ?? IntentStack.Peek()?.Panel()?.Object;
        if (over is null) return found;
        foreach (var area in over.GetComponentsInChildren<BoxCollider>())
            if (area.IsActiveAndEnabled && area.Object.Components.Any(h => h is IClickHandler && h.IsActiveAndEnabled))
                found.TryAdd(Path(area.Object, over), area.Object);
        return found;
    }

    /// <summary>The names from below the screen's root down to the object.</summary>
    static string Path(SceneObject o, SceneObject root)
    {
        var names = new List<string>();
        for (var at = o; at is not null && at != root; at = at.Parent) names.Insert(0, at.Name);
        return string.Join('/', names);
    }
}
