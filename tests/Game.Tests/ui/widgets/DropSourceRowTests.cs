/*
 * Builds drop-source rows from a type and two parameters and checks whether each becomes a level
 * row, a screen row or an empty one, and what a tap on it does. Row sends the numbers through
 * NavigateManager.Parse, binds the result and counts the two navigation callbacks in _levels and
 * _screens. Closed rows answer a tap with a toast and leave the counters alone. The last test goes
 * the whole way through the item popup on the message board, where a tap on a source closes the
 * board and opens a screen.
 */
using Engine;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Orlin.ProjectMirel.UI.Util;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Codex.Sources;
using Orlin.ProjectMirel.Features.Codex;
using Orlin.ProjectMirel.Features.Codex.Draw;

namespace Game.Tests.UI.Widgets;

/// <summary>The drop-source rows of the source popups, bound to sources of each kind for the sample guest.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class DropSourceRowTests : BoardTestsBase
{
    /// <summary>
    /// How often a row asked to go to a level or to a screen. Each test runs on its own instance,
    /// so both start at 0.
    /// </summary>
    int _levels, _screens;

    /// <summary>
    /// For type 1, a param1 of 1 makes a level row for the stage in param2, while 0 makes a screen
    /// row. The callbacks are set before the row enters the screen, so no tap can go uncounted.
    /// </summary>
    ItemItemDropFrom Row(int type, int param1, int param2)
    {
        var row = UILoader.Load<ItemItemDropFrom>(ItemItemDropFrom.SmallTemplateName, UIItemFromPopup.TemplateCategory, SceneObject.Find(UIPaths.Anchor))!;
        row.Prepare();
        row.SetDataPveLevel(NavigateManager.Parse(new DropLevelClient(type, param1, param2), null));
        row.OnGotoLevel = (_, _) => _levels++;
        row.OnGotoUI = _ => _screens++;
        row.EnterScreen();
        return row;
    }

    [Fact]
    public void A_level_source_shows_its_chapter_name_attempts_and_chapter_icon_and_stays_dark_until_the_level_is_passed()
    {
        var template = ConfigManager.Instance.DuplicateDesc.GetDuplicationInfo(10105)!;
        var row = Row(1, 1, 10105);
        Assert.True(row.PVELevelPart!.ActiveSelf);
        Assert.False(row.UIPart!.ActiveSelf);
        // The text carries the chapter's number within its difficulty, which is the remainder by
        // 100: chapter 101 gives 1.
        Assert.Equal(Utility.F(ConfigManager.Instance.Translator!.TryToGetString("drop_chapter")!, template.ChapterId % 100), row.lbChataNum!.Text);
        // The left number is the attempts that remain. None has been used, so it equals the limit:
        // a limit of 3 reads 3/3.
        Assert.Equal($"[838383]{template.LimitTimes}/{template.LimitTimes}[-]", row.lbProgress!.Text);
        Assert.Equal("[000000]" + CfgLevelText.Instance!.GetLevelName(10105) + "[-]", row.lbChataDesc!.Text);
        Assert.Equal("chapter_icon_101", row.IconName);
        Assert.Equal(template.Difficulty == 1, row.spTypeNormal!.Object.ActiveSelf);
        Assert.False(row.IsEnabled);
        Assert.False(row.bnGo!.ActiveSelf);
        Assert.True(row.BGDrak!.Object.ActiveSelf);

        ScreenMessage.Clean();
        // A closed row still takes the tap, but only to say why; the level callback must not run.
        Press(row.eventRoot);
        Assert.Equal(ItemItemDropFrom.LevelClosedText, ScreenMessage.Text);
        Assert.Equal(0, _levels);
    }

    [Fact]
    public void A_source_naming_a_stage_not_reached_yet_is_a_closed_row_that_says_so_when_tapped_and_logs_no_error()
    {
        const int Unreached = 10204;
        // The case needs a stage for which the guest has no progress entry at all, not merely one
        // that is not passed.
        Assert.Null(Me.Ins.PveProgress!.GetByDuplicationId(Unreached));
        var row = Row(1, 1, Unreached);
        Assert.False(row.IsEnabled);
        // Having no progress is normal for a stage ahead of the player, so looking it up must not
        // write an error line.
        Assert.DoesNotContain(_session.App.Log.Lines, l => l.StartsWith(Log.Prefix(LogLevel.Error), StringComparison.Ordinal) && l.Contains("Can not find PVE level"));

        ScreenMessage.Clean();
        _session.App.Host.StepFrames(2, HeadlessHost.DefaultDelta);
        Game.Tests.UI.PlayerPointer.Tap(row.eventRoot!);
        Assert.True(_session.Until(() => ScreenMessage.Text is not null), _session.RecentTraffic);
        Assert.Equal(ItemItemDropFrom.LevelClosedText, ScreenMessage.Text);
        Assert.Equal(0, _levels);
    }

    /// <summary>
    /// The last two digits, the stage, are dropped, and an elite chapter 2xx is brought back to
    /// 1xx: 20201 gives 202 and then 102. A chapter 3xx is kept, so 30101 gives 301.
    /// </summary>
    [Theory]
    [InlineData(10105, 101)]
    [InlineData(20105, 101)]
    [InlineData(20201, 102)]
    [InlineData(30101, 301)]
    public void An_elite_level_shows_the_icon_of_the_normal_chapter_of_its_number(int level, int icon) =>
        Assert.Equal(icon, ItemItemDropFrom.ChapterIconNumber(level));

    [Fact]
    public void A_campaign_source_without_a_level_is_a_screen_row_and_a_named_source_is_lit_but_goes_nowhere()
    {
        // With param1 at 0 the row stands for the campaign screen, even though param2 names a
        // stage.
        var campaign = Row(1, 0, 10105);
        Assert.True(campaign.UIPart!.ActiveSelf);
        Assert.False(campaign.PVELevelPart!.ActiveSelf);
        Assert.Equal("[6f4225]" + ConfigManager.Instance.Translator!.TryToGetString("ui_name_1") + "[-]", campaign.lbUIName!.Text);
        // Icons count from 0 and texts from 1, so source type 1 pairs ui_names[0] with
        // "ui_name_1".
        Assert.Equal(NavigateManager.ui_names[0], campaign.IconName);

        // Type 30 looks open and has its go button, yet a tap must not call the screen callback.
        var named = Row(30, 0, 0);
        Assert.True(named.IsEnabled);
        Assert.True(named.bnGo!.ActiveSelf);
        Press(named.eventRoot);
        Assert.Equal(0, _screens);
    }

    [Fact]
    public void An_unknown_source_gives_a_dark_row_that_does_nothing()
    {
        var row = Row(99, 0, 0);
        Assert.False(row.IsEnabled);
        // An unknown type has no name, so only the colour tags remain around an empty text. The
        // row is still built, and Parse leaves a log line.
        Assert.Equal("[6f4225][-]", row.lbUIName!.Text);
        Press(row.eventRoot);
        Assert.Equal((0, 0), (_levels, _screens));
        Assert.Contains(_session.App.Log.Lines, l => l.Contains("Unknow Navigate : type = 99", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_missing_from_the_level_table_leaves_its_row_unfilled()
    {
        // Stage 99999 is not in the level table, so the row gets no level and its level part stays
        // hidden.
        var row = Row(1, 1, 99999);
        Assert.Null(row.Level);
        Assert.False(row.PVELevelPart!.ActiveSelf);
        Assert.Equal("", row.lbChataNum!.Text);
    }

    [Fact]
    public void The_item_popups_source_list_opens_the_sources_in_template_order_and_a_screen_row_goes_there_closing_the_board()
    {
        var gear = Gear.Get(20000601)!;
        Boards.ShowInfoScourcePopup(new GearHolding(gear, -1, 0), null, null, null, false);
        var popup = Hosted<UIItemFromPopup>();
        popup.OnActionButton2();
        // Comparing the types in sequence checks the order as well as the number of rows: the
        // popup must neither sort nor drop sources.
        Assert.Equal(gear.DropLevels.Select(d => d.Type), popup.SourceRows.Select(r => r.Data!.DropLevel!.Type));
        // Single requires exactly one source of type 10 on this gear; this is the source that
        // leads to the card draw.
        var draw = popup.SourceRows.Single(r => r.Data!.DropLevel!.Type == 10);
        Assert.True(draw.IsEnabled);
        Press(draw.eventRoot);
        Assert.True(BoardDown(), _session.RecentTraffic);
        // The screen change is polled for, since the intent need not be on the stack by the time
        // the board is down.
        Assert.True(_session.Until(() => IntentStack.Peek() is DrawCardIntent), _session.RecentTraffic);
    }
}
