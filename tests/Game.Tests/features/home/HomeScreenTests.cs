using System.Numerics;
using Engine;
using Game.Tests.UI.Framework.Intents;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Home;

using SceneType = SceneManager.SceneType;
using Game.Tests.UI;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Home.Heroes;
using Orlin.ProjectMirel.Features.Home.SignIn;

/// <summary>The home screen in the main scene after a login against the stand-in.</summary>
public sealed class HomeScreenTests : IDisposable
{
    const int OpenChat = MsgId_C2SOpenGlobalChatNtf, PurpleFormation = MsgId_C2SGetFormationInfoReq, BondPositions = MsgId_C2SGetBondPositionInfoReq;
    readonly HomeSession _home = new(Net.ServerNoon.Options);

    public void Dispose() => _home.Dispose();

    /// <summary>
    /// Keeps the three kinds of request counted here, in arrival order; other traffic is dropped so
    /// that it cannot shift the expected sequence.
    /// </summary>
    List<int> HomeRequests => _home.Requests.Where(id => id is OpenChat or PurpleFormation or BondPositions).ToList();

    int[] BondKinds => _home.Connection.Received.Where(f => f.Id == BondPositions).Select(f => ((C2SGetBondPositionInfoReq)f.Message!).CrossType).ToArray();

    bool BothBondRepliesIn(int count) => _home.Session.App.LinesWith("Ferrer heroes: ").Count() >= count;

    [Fact]
    public void Preparing_the_home_panel_asks_for_the_formations_in_order_and_only_a_replacing_screen_asks_again()
    {
        Assert.True(_home.Session.Until(() => BothBondRepliesIn(2)), _home.Session.RecentTraffic);
        Assert.Equal([OpenChat, PurpleFormation, BondPositions, BondPositions], HomeRequests);
        Assert.Equal([0, 1], BondKinds);
        Assert.NotNull(Me.Ins.PruchCardFerrerArrayHeroInfo);
        Assert.NotNull(Me.Ins.FerrerArrayHeroInfo);
        // CrossType stands at 1, the kind asked for last.
        Assert.Equal(1, Me.Ins.CrossType);

        // A screen over the home screen and back: nothing is asked again.
        var over = new TestIntent("Over");
        // The second argument decides the case: false lays the new screen over the home screen,
        // true makes it replace the home screen.
        Assert.True(over.Perform(null, false, false, false, false));
        IntentStack.RevokeCurrentIntent(null, true, false, false, false);
        _home.Session.Advance(1);
        // Four is the total of the first preparation: one chat, one formation and two bond
        // requests.
        Assert.Equal(4, HomeRequests.Count);

        // A screen that replaces it: coming back prepares the panel again, with both bond requests.
        var replacing = new TestIntent("Replacing");
        Assert.True(replacing.Perform(null, true, false, false, false));
        IntentStack.RevokeCurrentIntent(null, true, false, false, false);
        Assert.True(_home.Session.Until(() => BothBondRepliesIn(4)), _home.Session.RecentTraffic);
        Assert.Equal([0, 1, 0, 1], BondKinds);
        // Skipping the first four requests leaves what the return sent, which must not open the
        // chat a second time.
        Assert.DoesNotContain(OpenChat, HomeRequests.Skip(4));
    }

    [Fact]
    public void The_online_reward_button_keeps_to_the_level_s_hide_list_on_every_visit()
    {
        // The stored guest is at level 1, whose hide list holds the online reward (Gift).
        var online = HomeSession.Panel.topPanel!.btnOnlineReward!.Object;
        _home.Session.Advance(0.5);
        Assert.False(online.ActiveSelf, "the online reward shows on the first visit");

        // Covering and replacing bring the home screen back by different ways, and only the second
        // prepares the panel again, so the hide list has to hold on both.
        foreach (var replaces in (bool[])[false, true])
        {
            Assert.True(new TestIntent("Over").Perform(null, replaces, false, false, false));
            IntentStack.RevokeCurrentIntent(null, true, false, false, false);
            _home.Session.Advance(0.5);
            // The button is read again through the panel, so the check applies to whichever object
            // this visit shows.
            Assert.False(HomeSession.Panel.topPanel!.btnOnlineReward!.Object.ActiveSelf, $"the online reward shows after a screen that {(replaces ? "replaced" : "covered")} the home screen");
        }
    }

    [Fact]
    public void Each_level_up_leaves_the_bars_buttons_where_they_were_and_a_press_where_sign_in_stood_still_signs_in()
    {
        var top = HomeSession.Panel.topPanel!;
        // Those that come and go at any time stand after the others, and the next-function button is the last.
        string[] moving = ["btnHongBao", "bnShopMistery", "btnBindMobile", "btnNextNewFunction"];
        // Sets the level, covers and uncovers the home screen so that it judges its buttons anew,
        // and returns where a pointer would press each visible one. Names are the keys, so two
        // visible buttons with one name would throw.
        Dictionary<string, Vector2> Shown(int level)
        {
            Me.Ins.PlayerInfo.Level = level;
            Assert.True(new TestIntent("Over").Perform(null, false, false, false, false));
            IntentStack.RevokeCurrentIntent(null, true, false, false, false);
            _home.Session.Advance(0.5);
            return top.uiGrid!.Object.Children.Where(b => b.ActiveInHierarchy && !moving.Contains(b.Name)).ToDictionary(b => b.Name, PlayerPointer.Where);
        }

        var before = Shown(1);
        var came = new List<string>();
        // Each level is compared with the one just before it. Since the map is replaced on every
        // pass, a button that appears at level 3 must then hold its place through level 30.
        for (var level = 2; level <= 30; level++)
        {
            var now = Shown(level);
            foreach (var (name, at) in before)
                Assert.True(now.TryGetValue(name, out var still) && still == at, $"level {level}: {name} moved from {at} to {(now.TryGetValue(name, out var x) ? x : "nowhere")}");
            came.AddRange(now.Keys.Except(before.Keys).Select(n => $"{n} at {level}"));
            if (level == 5)
            {
                // Chat comes at level 5: a press where sign-in stood before still opens the sign-in.
                Assert.Contains("btnChat at 5", came);
                // A press made while the screen is blocked would be lost, so input has to be free
                // first.
                Assert.True(_home.Session.Until(() => Orlin.ProjectMirel.UI.Framework.ScreenBlocker.InputFree), "the screen stays blocked");
                // The map still holds level 4's positions here, so the click lands where sign-in
                // stood before chat arrived.
                EngineHost.RequireCurrent().Input.Click(before["btnCheckin"]);
                Assert.True(_home.Session.Until(() => SceneObject.FindFirst<UIAccSign>() is { State: UIState.Onscreen }), "the press did not sign in:\n" + _home.Session.RecentTraffic);
                // The sign-in panel opens without an intent of its own, so the home screen stays
                // on top of the stack.
                Assert.IsType<MainSceneIntents>(IntentStack.Peek());
                // The panel is removed so that the remaining levels start from a bare home screen.
                EngineObject.Destroy(SceneObject.FindFirst<UIAccSign>()!.Object);
                _home.Session.Advance(0.5);
            }
            before = now;
        }
        // The list must match exactly and in order, so a button that arrives at any other level up
        // to 30 fails here too.
        Assert.Equal(["btnTask at 3", "btnChat at 5", "btnActivity at 10", "btnOnlineReward at 30"], came);
    }

    /// <summary>A label's rectangle at the size the shipped font gives its text, as in the window.</summary>
    static RectF Printed(Label label)
    {
        // The default font is shared by the whole process, so it is swapped just for the
        // measurement and put back in the finally block, even if the label throws.
        var font = Engine.Font.Default;
        Engine.Font.Default = Game.Tests.UI.Widgets.WidgetFixture.Shipped;
        try
        {
            // The text is laid out again under the swapped font; without this the rectangle could
            // still reflect the earlier one.
            label.ProcessText();
            return label.WorldRect;
        }
        finally
        {
            Engine.Font.Default = font;
        }
    }

    /// <summary>The top bar's grid buttons shown now, by name.</summary>
    static HashSet<string> GridShown() =>
        [.. HomeSession.Panel.topPanel!.uiGrid!.Object.Children.Where(c => c.ActiveSelf).Select(c => c.Name)];

    /// <summary>
    /// Brings the home screen to the front by a direct call, without a second intent, and gives it
    /// a tenth of a second to lay out its bar.
    /// </summary>
    void VisitAt(int level)
    {
        Me.Ins.PlayerInfo.Level = level;
        HomeSession.Home!.OnGetToForground();
        _home.Session.Advance(0.1);
    }

    [Fact]
    public void The_bar_keeps_every_button_it_has_shown_as_the_player_levels_up_and_shows_the_tasks_when_they_open()
    {
        var shown = new HashSet<string>();
        // The opening level is read from the table, so the test follows the shipped data instead
        // of a fixed number.
        var taskLevel = Orlin.ProjectMirel.Config.PlayerLevelTemplateManager.Instance!.GetFunctionOpenLevel((int)Orlin.ProjectMirel.Config.FunctionType.DailyTask);
        for (var level = 1; level <= 40; level++)
        {
            VisitAt(level);
            var now = GridShown();
            // Comparing with the previous level is enough: if every set contains the one before
            // it, nothing shown earlier can be missing later.
            Assert.True(shown.IsSubsetOf(now), $"level {level} hides {string.Join(", ", shown.Except(now))}, shown before");
            // Checks both directions: the task button must be absent below its opening level and
            // present from that level on.
            Assert.Equal(level >= taskLevel, now.Contains(nameof(UIMainSceneTopPanel.btnTask)));
            shown = now;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(40)]
    [InlineData(0)]     // every button the bar has, shown at once
    public void The_bar_s_buttons_and_captions_stand_apart_clear_of_the_summary_and_the_announcement_strip(int level)
    {
        // The VIP switch's buttons are judged when the panel is prepared: a screen that replaces the home screen and back.
        MirelConst.bEnableVIP_Function = true;
        Assert.True(new TestIntent("Replacing").Perform(null, true, false, false, false));
        IntentStack.RevokeCurrentIntent(null, true, false, false, false);
        Assert.True(_home.Session.Until(() => HomeSession.Home is { IsPresent: true }), _home.Session.RecentTraffic);
        // Level 0 is a marker, not a player level: the bar is prepared as at 40, then every child
        // is switched on.
        VisitAt(level == 0 ? 40 : level);
        if (level == 0)
        {
            foreach (var button in HomeSession.Panel.topPanel!.uiGrid!.Object.Children) button.SetActive(true);
            // Switching children on by hand does not count on the grid noticing, so it is told to
            // lay them out before anything is measured.
            HomeSession.Panel.topPanel.uiGrid.Reposition();
        }
        // The online reward claimable, with its caption under its button.
        Me.Ins.OnlineReward!.LoadFromProto(new OnlineRewardProto { Id = 0, ReceivedTime = 0 });
        _home.Session.Advance(0.1);
        var top = HomeSession.Panel.topPanel!;
        var drawn = new List<(string Name, RectF Rect)>();
        foreach (var button in top.uiGrid!.Object.Children.Where(c => c.ActiveSelf))
        {
            // Positions are compared as world rectangles, so buttons, captions and the panels
            // around them share one coordinate space.
            drawn.Add((button.Name, button.GetComponent<Sprite>()!.WorldRect));
            // The captions under a button (its own word, "Label", stands on it).
            foreach (var caption in button.GetComponentsInChildren<Label>().Where(l => l.Object.ActiveInHierarchy && l.Text.Length > 0 && l.Object.Name != "Label"))
                drawn.Add((button.Name + "/" + caption.Object.Name, Printed(caption)));
        }
        // With few rectangles the overlap checks below would pass while proving little, so a
        // minimum is required first.
        Assert.True(drawn.Count >= 8, "the bar shows " + drawn.Count);
        // Starting j at i + 1 tests each pair once and never a rectangle against itself; a
        // button's own caption is among its pairs.
        for (var i = 0; i < drawn.Count; i++)
            for (var j = i + 1; j < drawn.Count; j++)
                Assert.False(drawn[i].Rect.Overlaps(drawn[j].Rect), $"{drawn[i].Name} {drawn[i].Rect} overlaps {drawn[j].Name} {drawn[j].Rect}");

        var summary = top.uiPlayerInfo!.Object.FindChild("Back")!.GetComponent<Sprite>()!.WorldRect;
        // The strip is looked up among inactive sprites too, as its place must stay clear even
        // while no announcement is showing.
        var strip = top.notificationRoot!.GetComponentsInChildren<Sprite>(includeInactive: true).First(s => s.Object.Name == "goBackground").WorldRect;
        Assert.All(drawn, d => Assert.False(d.Rect.Overlaps(summary) || d.Rect.Overlaps(strip), d.Name + " stands over the summary or the strip"));
        // The VIP badge stands wholly inside the summary, over none of its edges.
        var vip = top.uiPlayerInfo.btnVip!.GetComponent<Sprite>()!.WorldRect;
        // Equal edges still count as inside, since the comparisons are inclusive.
        Assert.True(vip.X >= summary.X && vip.XMax <= summary.XMax && vip.Y >= summary.Y && vip.YMax <= summary.YMax, $"the VIP badge {vip} leaves the summary {summary}");
    }

    [Fact]
    public void A_battle_and_back_in_one_login_opens_the_home_screen_once_and_restores_it()
    {
        var scenes = _home.Session.App.Scenes;
        scenes.EnterState(SceneType.Battle, false);
        Assert.Null(HomeSession.Home);
        // The count is taken before the return, so the wait below cannot be satisfied by the stage
        // entered at login.
        var entered = _home.Session.MainStagesEntered;
        scenes.EnterMainStage(newUser: false);
        Assert.True(_home.Session.Until(() => _home.Session.MainStagesEntered > entered && HomeSession.Home is { IsPresent: true }), _home.Session.RecentTraffic);

        // The log covers the whole login, so one line of each kind means that the main scene was
        // activated once and that the other entry took the restoring branch.
        Assert.Single(_home.Session.App.LinesWith("==================>  Activate Main Scene  <==============="));
        Assert.Single(_home.Session.App.LinesWith("==================>  not Activate Main Scene  <==============="));
        // A return that pushed a fresh home intent instead of reusing the present one would leave
        // two on the stack.
        Assert.Single(IntentStack.GetStackList(0, 0), i => i is MainSceneIntents);
    }

    [Fact]
    public void The_bottom_bar_keeps_at_most_one_sub_menu_open_and_its_entries_open_at_once()
    {
        var bottom = HomeSession.Panel.bottomPanel!;
        var raised = new List<string>();
        // Assigning replaces any handler already set, so a press here records a name instead of
        // opening the real screen.
        bottom.E_OnCard = () => raised.Add("card");
        bottom.E_OnLgSkill = () => raised.Add("skill");

        PlayerPointer.Press(bottom.btnLuggage!);
        Assert.Same(bottom.luggagePanel, bottom.openTooltipPanel);
        Assert.True(bottom.luggagePanel!.Object.ActiveSelf);
        // Another sub-menu's button: the open one leaves, then the other enters.
        PlayerPointer.Press(bottom.btnEnchance!);
        Assert.Same(bottom.enchancePanel, bottom.openTooltipPanel);
        Assert.False(bottom.luggagePanel.Object.ActiveSelf);
        Assert.True(bottom.enchancePanel!.Object.ActiveSelf);
        // The open one's own button closes it, and nothing else opens.
        PlayerPointer.Press(bottom.btnEnchance!);
        Assert.Null(bottom.openTooltipPanel);
        Assert.False(bottom.enchancePanel.Object.ActiveSelf);
        // An entry inside a sub-menu raises its event at once and the sub-menu closes.
        PlayerPointer.Press(bottom.btnLuggage!);
        PlayerPointer.Press(bottom.luggagePanel.btnSkill!);
        // The earlier presses on the sub-menu buttons must have raised neither event, so the list
        // holds just this one entry.
        Assert.Equal(["skill"], raised);
        Assert.Null(bottom.openTooltipPanel);
        // A main button with nothing open raises its event at once.
        PlayerPointer.Press(bottom.btnCard!);
        Assert.Equal(["skill", "card"], raised);
    }

    [Theory]
    // The chat button shows from level 5 on: one level below its gate.
    [InlineData("btnChat", 5, "6级开启聊天功能")]
    [InlineData("btnSocial/btnGuild", 1, "公会在{0}级开放")]
    public void A_feature_that_cannot_open_tells_why_and_the_home_screen_stays(string button, int level, string text)
    {
        Me.Ins.PlayerInfo.Level = level;
        MirelConst.bEnableVIP_Function = true;
        HomeSession.Home!.OnGetToForground();
        // A message left from before would satisfy the wait below at once, so it is cleared before
        // the press.
        ScreenMessage.Clean();
        var found = SceneObject.FindByName(button.Split('/')[0]) ?? throw new InvalidOperationException("no " + button);
        if (button.Contains('/'))
        {
            PlayerPointer.Press(found.GetComponent<Button>()!);
            // The inner button is looked up after the first press, once its sub-menu has been
            // opened.
            found = SceneObject.FindByName(button.Split('/')[1])!;
        }
        PlayerPointer.Press(found.GetComponent<Button>()!);

        Assert.True(_home.Session.Until(() => ScreenMessage.Text is not null), _home.Session.RecentTraffic);
        var expected = text.Replace("{0}", Orlin.ProjectMirel.Config.PlayerLevelTemplateManager.Instance!.GetFunctionOpenLevel((int)Orlin.ProjectMirel.Config.FunctionType.Guild).ToString());
        Assert.Equal(expected, ScreenMessage.Text);
        // The refusal must leave the home screen on top, with no feature screen pushed over it.
        Assert.IsType<MainSceneIntents>(IntentStack.Peek());
    }

    [Fact]
    public void The_stage_shows_the_first_three_showcase_heroes_in_their_places_and_keeps_them_across_showings()
    {
        var group = MainSceneIntents.GetHeroGroupCtrller()!;
        var shown = Me.Ins.MainSceneDemonstrateHeroes().Take(3).ToList();
        Assert.Equal(3, shown.Count);
        // Heroes enter the dictionary and get their skeletons over time; places and plates are
        // checked once all three are complete.
        Assert.True(_home.Session.Until(() => group.heroDic.Count == 3 && group.heroDic.Values.All(h => h.Skeleton is not null)), _home.Session.RecentTraffic);

        for (var place = 0; place < 3; place++)
        {
            // The dictionary is keyed by the hero's config ID, while place is the index in the
            // showcase order; the two arrays of places and scales use that same index.
            var hero = group.heroDic[shown[place].Config!.ID];
            Assert.Equal(group.Hero_Poss[place], hero.Transform.LocalPosition);
            Assert.Equal(group.Hero_Scales[place], hero.Transform.LocalScale);
            var plate = hero.infoCtrller!;
            Assert.Equal("Lv." + shown[place].Level, plate.LvLabel!.Text);
            Assert.Equal("/" + shown[place].Config!.MaxLevel, plate.MaxLvLabel!.Text);
            // The plate shows a hero's stars by the number of active children, so a hero with Star
            // 3 must have three of them on.
            Assert.Equal(shown[place].Config!.Star, plate.StarsRoot!.Children.Count(c => c.ActiveSelf));
        }
        // The values are copied to a list before hiding, so the comparison afterwards is with the
        // old heroes and not with a live view of the dictionary.
        var before = group.heroDic.Values.ToList();
        group.HideTeamHeros();
        group.ShowTeamHeros();
        _home.Session.Advance(0.5);
        Assert.Equal(before, group.heroDic.Values.ToList());

        // An ID with no hero on the stage must be refused with a null result, and the Return that
        // follows, with nothing lent, must do no harm.
        Assert.False(group.Steal(999999, out var none));
        Assert.Null(none);
        group.Return();
        Assert.True(group.Steal(shown[0].Config!.ID, out var lent));
        // The parent is remembered before the hero is detached, because Return has to hang it
        // under that same object again.
        var holder = lent!.Parent;
        lent.SetParent(null, worldPositionStays: false);
        group.Return();
        Assert.Same(holder, lent.Parent);
    }

    [Fact]
    public void A_hero_rests_on_idle_and_a_looping_random_move_ends_after_two_seconds()
    {
        var group = MainSceneIntents.GetHeroGroupCtrller()!;
        // A skeleton can exist before its first animation starts, so the wait also asks for a
        // current entry on track 0, which Playing reads without a null check.
        Assert.True(_home.Session.Until(() => group.heroDic.Count == 3 && group.heroDic.Values.All(h => h.Skeleton?.State?.GetCurrent(0) is not null)),
            _home.Session.RecentTraffic);
        var hero = group.heroDic.Values.First();
        string Playing() => hero.Skeleton!.State!.GetCurrent(0)!.Animation.Name;
        Assert.Equal(UIMainHeroCtrller.RestAnimation, Playing());

        // A fixed seed makes the sequence of random moves the same on every run.
        hero.Random = new RandomSource(7);
        // Random moves need not loop, so they are drawn until one does; the limit of 100 turns an
        // endless search into a failed assertion.
        for (var i = 0; i < 100 && !hero.playLoopAnim; i++) hero.RandomAnim();
        Assert.True(hero.playLoopAnim);
        Assert.Contains(Playing(), (string[])["sleep", "skill_hold"]);
        // At 1.9 seconds the move must still be playing; 0.3 more makes 2.2, past the two-second
        // limit, and the hero must be resting again.
        _home.Session.Advance(1.9);
        Assert.NotEqual(UIMainHeroCtrller.RestAnimation, Playing());
        _home.Session.Advance(0.3);
        Assert.Equal(UIMainHeroCtrller.RestAnimation, Playing());
        Assert.True(hero.waiting);
    }

    [Fact]
    public void The_next_function_popup_names_the_feature_and_its_level_and_loads_afresh_each_time()
    {
        var levels = Orlin.ProjectMirel.Config.PlayerLevelTemplateManager.Instance!;
        var next = levels.GetNextOpenFunction(Me.Ins.PlayerInfo.Level);
        // A result below 1 would mean that no further function opens, and the popup would have
        // nothing to name.
        Assert.True(next >= 1, "the sample table opens something after level " + Me.Ins.PlayerInfo.Level);
        var button = HomeSession.Panel.topPanel!.btnNextNewFunction!;
        // The bar's icon, the popup's icon and its title share this name behind different
        // prefixes, so for function 19 they would end in "Guild".
        var name = UIMainSceneTopPanel.NextFunctionSpriteName(next);
        Assert.Equal("Newf_Icon_" + name, button.Object.FindChild("spIcon")!.GetComponent<Sprite>()!.SpriteName);

        SceneObject? first = null;
        // Two rounds are needed: in the first the object is compared with null, and in the second
        // with the first popup, which shows that a new one was loaded.
        for (var round = 0; round < 2; round++)
        {
            PlayerPointer.Press(button);
            var popup = Assert.IsType<MainNextFunctionIntent>(IntentStack.Peek()).Panel<UIMainNextNewFCtrller>()!;
            Assert.Equal(next, ((MainNextFunctionIntent)IntentStack.Peek()!).nextFunctionType);
            Assert.Equal("Newf_Icon_" + name, popup.FuncIcon!.SpriteName);
            Assert.Equal("newf_text_" + name, popup.FuncTitle!.SpriteName);
            Assert.Equal("Lv." + levels.GetFunctionOpenLevel(next), popup.FuncOpenLv!.Text);
            Assert.NotSame(first, popup.Object);
            first = popup.Object;
            PlayerPointer.Press(popup.CloseBtn!);
            // Closing takes a little time, and the home screen must be on top again before the
            // next press.
            _home.Session.Advance(0.2);
            Assert.IsType<MainSceneIntents>(IntentStack.Peek());
        }
    }

    [Fact]
    public void The_check_in_dot_shows_while_today_is_unclaimed_and_goes_once_it_is_claimed()
    {
        var top = HomeSession.Panel.topPanel!;
        // The home screen's start-up requests are answered first, so that the claim is the only request out.
        Assert.True(_home.Session.Until(() => BothBondRepliesIn(2)), _home.Session.RecentTraffic);
        Assert.Equal(AccSignData.StatusCode.readyToSign, Me.Ins.accSignData.GetStatus());
        Assert.True(top.CheckinReddot!.ActiveSelf);

        // The sign-in panel's type comes from the shipped build description, which an earlier test may have replaced;
        // it is put back as it was afterwards.
        var targets = Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.BuildTargetList;
        // A shallow copy: the keys and list references as they stand now, for the finally block to
        // write back.
        var before = new Dictionary<string, List<Orlin.Client.BuildTargetContent>>(targets);
        try
        {
            // The description is loaded from the shipped file if the home screen's entry is
            // missing; otherwise the table in place is used.
            if (!targets.ContainsKey("uimainscene"))
                Assert.True(Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.Initialize(Path.Combine(DataPaths.StreamingAssets, "Preference", "BuildTarget.xml")));
            PlayerPointer.Press(top.btnCheckin!);
            UIAccSign? sign = null;
            Assert.True(_home.Session.Until(() => (sign = SceneObject.FindFirst<UIAccSign>()) is { State: UIState.Onscreen }), "the sign-in panel did not open:\n" + _home.Session.RecentTraffic);
            PlayerPointer.Press(sign!.GetButton!);
            PopupItem? award = null;
            // The claim is complete when the day is counted and the board is up, as the two need
            // not arrive in the same frame. The message below is built before the assertion runs,
            // so Boards is called on success too.
            Assert.True(_home.Session.Until(() => Me.Ins.accSignData.GetSignedDays() == 1 && (award = SceneObject.FindFirst<PopupItem>()) is not null),
                $"the claim brought no reward board (signed {Me.Ins.accSignData.GetSignedDays()}, sign panel {sign.State}, blocker {ScreenBlocker.Counter}, "
                + $"boards {Boards()}, web {WebRequest.InFlight}, waiting {GlobalManager.Instance?.NetManager?.WaitingCount}, requests {string.Join(",", _home.Requests.TakeLast(8))}):\n" + _home.Session.RecentTraffic);
            // The claim alone does not remove the dot; it is still on until the reward board has
            // been confirmed.
            Assert.True(top.CheckinReddot.ActiveSelf);
            UI.PlayerPointer.Press(award!.eventOk!);

            Assert.True(_home.Session.Until(() => !top.CheckinReddot.ActiveSelf), "the dot stayed after the claim");
            Assert.Equal(AccSignData.StatusCode.SignedToday, Me.Ins.accSignData.GetStatus());
        }
        finally
        {
            targets.Clear();
            foreach (var (type, list) in before) targets[type] = list;
        }
    }

    /// <summary>
    /// Describes the open floating board and the queued ones for the failure message. It must cope
    /// with a missing manager, no open board and no custom content, because it also runs when
    /// nothing has failed.
    /// </summary>
    string Boards()
    {
        var boards = _home.Session.App.Globals.FloatingBoardManager;
        if (boards is null) return "none";
        var queued = string.Join("; ", boards.Queue.Select(b => $"{b.type} '{b.Tag}' '{b.Message}' {b.subPanel?.Name}"));
        var shown = boards.Board is { } board
            ? string.Join(" | ", board.Object.GetComponentsInChildren<Label>().Where(l => l.Object.ActiveInHierarchy && l.Text.Length > 0).Select(l => l.Text))
              + " / " + string.Join(",", board.uiCustom?.Object.Children.Select(c => c.Name) ?? [])
            : "";
        return $"open {boards.Board?.State.ToString() ?? "-"} '{shown}', queued [{queued}]";
    }

    [Fact]
    public void The_feature_buttons_keep_their_cells_and_are_laid_out_again_only_when_one_shows_or_hides()
    {
        var top = HomeSession.Panel.topPanel!;
        var grid = top.uiGrid!.Object;
        // Takes the local x and y of each active button, so two snapshots compare equal when the
        // same buttons stand in the same places.
        Dictionary<string, Vector2> Cells() => grid.Children.Where(b => b.ActiveSelf)
            .ToDictionary(b => b.Name, b => new Vector2(b.Transform.LocalPosition.X, b.Transform.LocalPosition.Y));
        // Two buttons collide when they are closer than 64 units on both axes: offsets of 63 and 0
        // fail, 64 and 0 pass. A button is never compared with itself.
        void NoneOverlap()
        {
            var cells = Cells().ToList();
            foreach (var (a, pa) in cells)
            foreach (var (b, pb) in cells)
                Assert.True(a == b || Math.Abs(pa.X - pb.X) >= 64 || Math.Abs(pa.Y - pb.Y) >= 64, $"{a} at {pa} overlaps {b} at {pb}");
        }
        _home.Session.Advance(0.5);
        NoneOverlap();
        var before = Cells();
        Assert.Contains("btnNextNewFunction", before.Keys);
        // No two buttons may share a position, so there are as many distinct places as buttons.
        Assert.Equal(before.Count, before.Values.Distinct().Count());

        // Frames pass and the player's data changes: nothing moves.
        Me.Ins.PlayerInfo.SetDirty();
        _home.Session.Advance(0.5);
        Assert.Equal(before, Cells());

        // A hidden feature's button shows (the red packs come, say): it takes a cell of its own.
        var hidden = grid.Children.First(b => !b.ActiveSelf);
        hidden.SetActive(true);
        _home.Session.Advance(0.1);
        NoneOverlap();
        // Exactly one more button is active, and NoneOverlap has already shown that it stands on
        // no other.
        Assert.Equal(before.Count + 1, Cells().Count);
        // It hides again: every other button is back where it was.
        hidden.SetActive(false);
        _home.Session.Advance(0.1);
        Assert.Equal(before, Cells());

        // Every button shown at once still leaves the second row clear of the bulletin marquee at its left.
        foreach (var b in grid.Children) b.SetActive(true);
        _home.Session.Advance(0.1);
        NoneOverlap();
        // The marquee's right edge is its local x plus the third component of its clip region.
        var marqueeRight = top.bulletinBoard!.Transform.LocalPosition.X + top.bulletinBoard.BaseClipRegion.Z;
        // Buttons with a negative y form the second row. Half the 64-unit spacing, 32, is taken
        // from a button's x to reach its left edge.
        Assert.All(Cells().Values.Where(p => p.Y < 0), p => Assert.True(grid.Transform.LocalPosition.X + p.X - 32 > marqueeRight, $"a second-row button at {p} lies on the marquee"));
        // ... and above the announcement strip, the countdown under the online button included.
        var stripTop = top.notificationRoot!.Transform.LocalPosition.Y + 19;
        var countdown = top.uiOnlineReward!.lbText!.Object;
        // Adds up the grid's y, its lowest button's y and the countdown's offset within its
        // button, then takes off half the font size to reach the bottom of the text.
        var lowest = grid.Transform.LocalPosition.Y + Cells().Values.Min(p => p.Y) + countdown.Transform.LocalPosition.Y - countdown.GetComponent<Label>()!.FontSize / 2f;
        Assert.True(lowest > stripTop, $"the second row reaches down to {lowest}, onto the announcement strip at {stripTop}");
    }
}
