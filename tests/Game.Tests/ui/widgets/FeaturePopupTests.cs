/*
 * Opens boards and overlays that FloatingBoardManager offers to other features and checks what
 * each shows and when it refuses to appear. The guild skill comes up through the message-board
 * queue, so it is awaited with Hosted. The restraint chart and the player card are made at once
 * under the interface anchor and can be read straight after the call. Several tests change static
 * state (the tutorial flag, the default font, the player's guild) and put it back in a finally
 * block.
 */
using Engine;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.ConfigGenerator.Template;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Guild;
using Orlin.ProjectMirel.Features.Guild.Core;
using Orlin.ProjectMirel.Features.Guild.Skills;
using Orlin.ProjectMirel.Features.Tutorial;

namespace Game.Tests.UI.Widgets;

/// <summary>The boards and overlays the manager opens for other features: a guild skill, the restraint chart, a player card.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class FeaturePopupTests : BoardTestsBase
{
    [Fact]
    public void A_guild_skill_is_learned_only_while_it_is_being_learned()
    {
        var row = GuildActiveBuffTemplateManager.Instance!.Items.First();
        // Not every skill needs a text row: with no matching BuffId this is null and is passed on
        // as it is.
        var text = GuildActiveBuffTextTemplateManager.Instance!.Items.FirstOrDefault(t => t.BuffId == row.BuffId);
        GuildActiveBuffTemplate? learned = null;
        Boards.ShowGuildSkillPopup(2, UIGuildSkillItem.EState.Learning, row, text, t => learned = t);
        var popup = Hosted<UIGuildSkillPopUp>();
        // The level reached is yellow and the rest white: level 2 of 10 would read "Lv. 2/10" once
        // the colour tags are taken out.
        Assert.Equal("[ffffff]Lv. [ffff00]2[ffffff]/" + row.MaxLevel, popup.LevelIndicator!.Text);
        Press(popup.SmeltBtn);
        // The callback gets the very row that was passed in, not one looked up again.
        Assert.Same(row, learned);

        // The open popup is bound again, now at the highest level, where there is nothing left to
        // learn and the button has to go.
        popup.SetData(row.MaxLevel, UIGuildSkillItem.EState.AllLeaned, row, text);
        Assert.False(popup.SmeltBtn!.Object.ActiveSelf);
        Press(popup.CloseBtn);
        Assert.True(BoardDown(), _session.RecentTraffic);
    }

    [Fact]
    public void The_restraint_chart_covers_the_screen_until_its_button_and_waits_out_a_tutorial_step()
    {
        var anchor = SceneObject.Find(UIPaths.Anchor)!;
        // Searches anew on each call, so it sees charts come and go. The name is matched by its
        // start only, and a chart already destroyed does not count even if the anchor still lists
        // it.
        SceneObject? Chart() => anchor.Children.FirstOrDefault(c => c.Name.StartsWith("1002_4", StringComparison.Ordinal) && !c.IsDestroyed);
        Boards.ShowRestrainShip();
        var chart = Chart()!;
        Assert.Equal(888, chart.GetComponent<Panel>()!.Depth);
        // The collider is far larger than the chart itself, so taps beside it do not reach what
        // lies below.
        Assert.Equal(new System.Numerics.Vector2(9600, 9600), chart.GetComponent<BoxCollider>()!.Size);
        Press(chart.FindChild("windows_top/frame_border/button")!.GetComponent<EventListener>());
        // One frame is enough for the chart to be gone after its button.
        _session.App.Host.StepFrames(1, HeadlessHost.DefaultDelta);
        Assert.Null(Chart());

        // Without a tutorial object there is no step to wait out, and the test ends here with the
        // first half checked.
        if (Squander.I is not { } tutorial) return;
        // While this flag is up, ShowRestrainShip must not make a chart at all. The flag is
        // shared, so it is lowered again even if the assertion fails.
        tutorial.IsUnderGuide = true;
        try
        {
            Boards.ShowRestrainShip();
            Assert.Null(Chart());
        }
        finally
        {
            tutorial.IsUnderGuide = false;
        }
    }

    [Fact]
    public void Nothing_on_the_restraint_chart_overlaps_and_all_of_it_sits_inside_its_board()
    {
        // The least free space between two parts, in the units of their rectangles.
        const float Gap = 4;
        Boards.ShowRestrainShip();
        var chart = SceneObject.Find(UIPaths.Anchor)!.Children.First(c => c.Name.StartsWith("1002_4", StringComparison.Ordinal) && !c.IsDestroyed);
        // Lets the chart finish coming up, as the rectangles below are measured in world space and
        // would move with it.
        _session.App.Host.StepFrames(30, HeadlessHost.DefaultDelta);
        var board = chart.FindChild("windows_top")!;
        // The names take the size the shipped font gives them, as in the window.
        var font = Font.Default;
        // Font.Default is static, so it is swapped only while the labels measure their text and is
        // then restored for other tests.
        Font.Default = WidgetFixture.Shipped;
        try
        {
            // Each label works out its size again here with the shipped font; the rectangles read
            // further down come from these sizes.
            foreach (var label in board.GetComponentsInChildren<Label>()) label.ProcessText();
        }
        finally
        {
            Font.Default = font;
        }
        // The title plate, the professions' pictures and names, the arrows and the hint, on the board's background.
        var parts = board.Children.Where(c => c.Name is not ("Board" or "Title")).Select(c => (c.Name, Widget: c.GetComponent<Widget>()))
            .Where(p => p.Widget is not null).Select(p => (p.Name, p.Widget!.WorldRect)).ToList();
        // The total of 14 guards the loop below: if a part were renamed or lost its widget, it
        // would drop out of the list and its overlaps would go unseen.
        Assert.Equal(1 + 4 + 4 + 4 + 1, parts.Count);
        var frame = board.FindChild("Board")!.GetComponent<Widget>()!.WorldRect;
        foreach (var (name, rect) in parts)
        {
            Assert.True(rect is { Width: > 0, Height: > 0 }, name + " has no size");
            // The rectangles are upright, so if both opposite corners are inside the board, the
            // whole part is.
            Assert.True(frame.Contains(rect.Min) && frame.Contains(rect.Max), $"{name} {rect} is outside the board {frame}");
            // A line's box holds its glyphs and little more: boxes closer than a few units read as one.
            var near = new RectF(rect.X - Gap, rect.Y - Gap, rect.Width + 2 * Gap, rect.Height + 2 * Gap);
            // The part's rectangle is widened by the gap on every side, so 100 by 20 becomes 108
            // by 28, and any other part touching that is too close. The part itself is left out by
            // its name.
            var over = parts.Where(o => o.Name != name && o.WorldRect.Overlaps(near)).Select(o => o.Name + " " + o.WorldRect).ToList();
            Assert.True(over.Count == 0, $"{name} {rect} overlaps {string.Join(", ", over)}");
        }
        Press(chart.FindChild("windows_top/frame_border/button")!.GetComponent<EventListener>());
    }

    [Fact]
    public void A_player_card_takes_the_presidents_variant_only_when_guild_buttons_are_asked()
    {
        var anchor = SceneObject.Find(UIPaths.Anchor)!;
        // Without a player there is no card to build: the call returns null and leaves a log line.
        Assert.Null(Boards.ShowPlayerInfoPanel(null, GuildMemberInfoProto.TypeEnum.None, 0, anchor, false));
        Assert.Contains(_session.App.Log.Lines, l => l.Contains("Player is null when trying to show player info panel"));

        var friend = new Friend { Name = "远航者", Level = 12, Signature = "你好" };
        var mine = new GuildAllInfoProto { BaseInfo = new GuildInfoProto { Id = 1001, Name = "晨星" } };
        // The logged-in player is made president of the guild, so the two cards below differ only
        // in the last argument.
        mine.Members.Add(new GuildMemberInfoProto { SummaryInfo = new PlayerSummaryInfoProto { PlayerId = (ulong)Me.Ins.ID }, Type = GuildMemberInfoProto.TypeEnum.President });
        GuildData.MyGuild = new GuildInfo(mine);
        try
        {
            var other = Assert.IsType<UIGuildMemberInfo>(Boards.ShowPlayerInfoPanel(friend, GuildMemberInfoProto.TypeEnum.Member, 35, anchor, false));
            // Being president is not enough: without asking for guild buttons the ordinary variant
            // is used.
            Assert.StartsWith(UIGuildMemberInfo.TemplateOther, other.Object.Name);
            Assert.Equal(("远航者", "35", "你好"), (other.PlayerName!.Text, other.ArenaRank!.Text, other.Signature!.Text));
            var president = Assert.IsType<UIGuildMemberInfo>(Boards.ShowPlayerInfoPanel(friend, GuildMemberInfoProto.TypeEnum.Member, 35, anchor, true));
            Assert.StartsWith(UIGuildMemberInfo.TemplatePresident, president.Object.Name);
        }
        finally
        {
            // The guild is static and the session's player has none, so leaving it set would
            // change what later tests see.
            GuildData.MyGuild = null;
        }
    }
}
