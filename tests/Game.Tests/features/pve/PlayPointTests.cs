/*
 * Opens the play-mode hub through its intent and plays it as a player would: presses go to its
 * buttons, and the results are read from the intent stack, the sprites, the toast and the count of
 * sent messages. The player's level lives in the global Me.Ins, so a test sets it before OpenHub
 * builds the panel. Configuration is shared as well, which is why a changed table value is put
 * back in a finally block. Screens change over frames, so a step that opens or closes one is
 * followed by a bounded wait on the top of the stack.
 */
using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Pve.PlayPoint;
using Orlin.ProjectMirel.Features.SideModes.Convoy;
using Orlin.ProjectMirel.Features.SideModes.Trial;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Pve;

/// <summary>The play-mode hub as a player meets it: greyed modes and their opening levels, the league's start, the way back and on.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class PlayPointTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test has its own session and
    /// Dispose ends it.
    /// </summary>
    readonly PanelSession _panels = new(p => StandIn.RequiredRecords.Fill(p));

    public void Dispose() => _panels.Dispose();

    /// <summary>
    /// Read from the level table at each use, so the arena tests follow the sample data instead of
    /// a fixed number.
    /// </summary>
    static int ArenaLevel => PlayerLevelTemplateManager.Instance!.GetFunctionOpenLevel((int)FunctionType.PVP);

    /// <summary>
    /// Polls until the top intent is the hub and its panel is on screen. While another intent is on
    /// top, or the panel is not made yet, the null-conditional chain gives null, the pattern fails
    /// and the wait goes on.
    /// </summary>
    PPBackgoundCtrl OpenHub()
    {
        Assert.True(new PlayPointIntents().Perform(null, true, true, true, true));
        PPBackgoundCtrl? hub = null;
        Assert.True(_panels.Until(() => (hub = (IntentStack.Peek() as PlayPointIntents)?.Panel<PPBackgoundCtrl>()) is { State: UIState.Onscreen }));
        return hub!;
    }

    static string Picture(EventListener? button) => button!.GetComponent<Sprite>()!.SpriteName;

    [Fact]
    public void A_mode_above_the_players_level_is_greyed_and_says_its_level_until_the_level_is_reached()
    {
        // One below the opening level is the highest level still refused; the second half of the
        // test uses the opening level itself, so both sides of the boundary are covered.
        Me.Ins.PlayerInfo.Level = ArenaLevel - 1;
        var hub = OpenHub();
        Assert.Equal("game_mode02_g", Picture(hub.btnPVP));
        Assert.Equal($"竞技场在{ArenaLevel}级开放", _panels.Toast(() => UI.PlayerPointer.Press(hub.btnPVP!)));
        // The press gave only the toast: no other screen went on the stack.
        Assert.IsType<PlayPointIntents>(IntentStack.Peek());

        // The cache follows the level without being told.
        Me.Ins.PlayerInfo.Level = ArenaLevel;
        Assert.True(PPBackgoundCtrl.IsFeatureActive(FunctionType.PVP));
        IntentStack.RevokeCurrentIntent(null, true, false, false, true);
        // The first hub has to leave the stack before OpenHub is called again, or the wait in
        // there could be met by the panel drawn at the lower level.
        Assert.True(_panels.Until(() => IntentStack.Peek() is not PlayPointIntents));
        hub = OpenHub();
        Assert.Equal("game_mode02", Picture(hub.btnPVP));
    }

    [Fact]
    public void A_closed_card_is_drawn_dimmed_and_its_opening_level_shows_over_the_card_tapped()
    {
        Me.Ins.PlayerInfo.Level = 1;
        var hub = OpenHub();
        // The campaign card is open at level 1 and serves as the measure for the dimmed ones.
        var open = hub.btnPve!.Object.Parent!.GetComponent<HubCardLook>()!;
        var closed = new[] { hub.btnPVP!, hub.btnWorldBoss!, hub.btnFragmentRob!, hub.btnTrialTrav! };
        var toastAt = new List<System.Numerics.Vector2>();
        foreach (var button in closed)
        {
            var look = button.Object.Parent!.GetComponent<HubCardLook>()!;
            var card = look.Back!.WorldRect;
            // Emptied before each press, so the text found afterwards can only come from this
            // card.
            ScreenMessage.Clean();
            UI.PlayerPointer.Press(button);
            Assert.NotNull(ScreenMessage.Text);
            _panels.Session.Advance(0.4);
            // Pressed and let go, the card keeps its dimmed look: board, picture and caption all darker than an open card's.
            Assert.True(Brightness(look.Picture!.Color) < Brightness(open.Picture!.Color) && Brightness(look.Back.Color) < Brightness(open.Back!.Color), button.Object.Name + " looks open");
            Assert.True(Brightness(look.Caption!.Color) < Brightness(open.Caption!.Color), button.Object.Name + "'s caption looks open");
            var toast = SceneObject.FindFirst<UIScreenMessage>()!.frame!.WorldRect;
            // The toast has to touch the card and have its centre between the card's left and
            // right edges; its height is otherwise free.
            Assert.True(card.Overlaps(toast) && toast.Center.X > card.X && toast.Center.X < card.XMax, $"{button.Object.Name}'s word {toast} stands away from its card {card}");
            toastAt.Add(toast.Center);
        }
        // Four different centres show that the toast moves with the card; one fixed place would
        // leave a single distinct value.
        Assert.Equal(closed.Length, toastAt.Distinct().Count());
    }

    /// <summary>
    /// A plain sum is enough to compare two colours. Alpha is left out, so transparency does not
    /// count as dimming.
    /// </summary>
    static float Brightness(Color c) => c.R + c.G + c.B;

    [Fact]
    public void A_function_no_level_row_names_is_open_at_any_level()
    {
        Me.Ins.PlayerInfo.Level = 1;
        var named = PlayerLevelTemplateManager.Instance!.GetFunctionListByLevel(99);
        // An opening level of 0 means that no row names the function. First throws if all 22
        // values are named, so the test cannot pass without a case.
        var unnamed = Enumerable.Range(1, 22).First(f => PlayerLevelTemplateManager.Instance.GetFunctionOpenLevel(f) == 0);
        Assert.Contains(unnamed, named);
        Assert.True(PPBackgoundCtrl.IsFeatureActive((FunctionType)unnamed));
        // At the same level the arena is closed, so the open answer above does not come from a
        // check that lets everything through.
        Assert.False(PPBackgoundCtrl.IsFeatureActive(FunctionType.PVP));
    }

    [Fact]
    public void The_league_entry_appears_at_the_leagues_start_and_is_made_opaque_after_three_seconds()
    {
        var global = ConfigManager.Instance.GlobalConfigDesc!;
        var configured = global.CrossPersonStartTime;
        try
        {
            // The string carries no seconds, so a clock at 12:30:45 gives 12:31. Adding to the
            // date first carries over midnight and month ends.
            var now = Utility.LocalServerNow.AddMinutes(1);
            global.CrossPersonStartTime = $"{now.Year}:{now.Month}:{now.Day}:{now.Hour}:{now.Minute}";
            var hub = OpenHub();
            _panels.Frames(2);
            Assert.False(hub.btnMakyouRoot!.Object.ActiveSelf);

            global.CrossPersonStartTime = configured;
            // Lowered by hand, so the wait below cannot be met by an alpha that was 1 from the
            // start.
            hub.btnMakyouRoot.Alpha = 0.2f;
            _panels.Frames(2);
            Assert.True(hub.btnMakyouRoot.Object.ActiveSelf);
            Assert.True(_panels.Until(() => hub.btnMakyouRoot.Alpha == 1f && hub.btnMakyouBg!.Alpha == 1f));
        }
        finally
        {
            // The description object is shared, so the configured start has to come back even when
            // an assertion fails.
            global.CrossPersonStartTime = configured;
        }
    }

    [Fact]
    public void The_campaign_card_opens_the_world_map_over_the_hub_and_the_return_goes_home()
    {
        var hub = OpenHub();
        UI.PlayerPointer.Press(hub.btnPve!);
        Assert.True(_panels.Until(() => IntentStack.Peek() is PveIntents));
        // The hub stays on the stack beneath the map, which is what lets the revoke below return
        // to it.
        Assert.NotNull(IntentStack.GetIntentByType(typeof(PlayPointIntents)));

        IntentStack.RevokeCurrentIntent(null, true, false, false, true);
        // The hub's panel may have been released under the map and made again.
        Assert.True(_panels.Until(() => (hub = (IntentStack.Peek() as PlayPointIntents)?.Panel<PPBackgoundCtrl>()!) is { State: UIState.Onscreen }));
        UI.PlayerPointer.Press(hub.btnBack!);
        Assert.True(_panels.Until(() => IntentStack.Peek() == _panels.Bottom));
        Assert.True(hub.LeavesToMainScene);
    }

    [Fact]
    public void The_home_button_leaves_the_hub_for_the_home_screen_as_the_return_does()
    {
        var hub = OpenHub();
        UI.PlayerPointer.Press(hub.Object.FindChild("root/HomePageButton")!.GetComponent<EventListener>()!);
        Assert.True(_panels.Until(() => IntentStack.Peek() == _panels.Bottom));
        Assert.True(hub.LeavesToMainScene);
    }

    [Fact]
    public void The_escort_and_the_trial_ask_the_server_before_their_screens_open()
    {
        Me.Ins.PlayerInfo.Level = 60;
        var hub = OpenHub();
        UI.PlayerPointer.Press(hub.btnWorldBoss!);
        // The stand-in's sea always has ships, so the lobby opens the sea map at any hour; the map asks for it again.
        Assert.True(_panels.Until(() => IntentStack.Peek() is ConvoyStageIntent));
        // Only a lower bound, because the lobby and the map both ask; the trial's two requests
        // further down are counted exactly.
        Assert.True(_panels.Sent(MsgId_C2SEscortInfoReq) >= 1);
        IntentStack.RevokeCurrentIntent(null, true, false, false, true);
        Assert.True(_panels.Until(() => (hub = (IntentStack.Peek() as PlayPointIntents)?.Panel<PPBackgoundCtrl>()!) is { State: UIState.Onscreen }));

        UI.PlayerPointer.Press(hub.btnTrialTrav!);
        Assert.True(_panels.Until(() => IntentStack.Peek() is SmeltJourneyLevelMapIntent));
        Assert.Equal((1, 1), (_panels.Sent(MsgId_C2STrialInfoReq), _panels.Sent(MsgId_C2STrialChallengeWinningReq)));
        Assert.NotNull(SmeltJourney.TrialInfo);
    }
}
