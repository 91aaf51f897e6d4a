/*
 * Checks how StoryTemplateManager picks and sorts story lines by stage, timing and battle column,
 * and how a row turns its stored numbers into enumerations and an entry position. The constructor
 * writes a nine-row table into the fixture's folder and then loads it, and xUnit builds a new
 * instance for each case, so each case queries freshly loaded rows through Stories. Store must run
 * before Load, or the load would not see these rows.
 */
using Orlin.ProjectMirel.Config;

namespace Game.Tests.Config.Tables;

[Collection(ConfigTablesCollection.Name)]
public sealed class StoryTableTests : TableFixture
{
    public StoryTableTests()
    {
        // Stage 7: card lines before (orders 3, 1, 2, 1), in battle at columns 1 and 2, and figure lines before the battle.
        Store(("StorysConfig", """
            [{ "PVEId": 7, "Timing": 1, "Order": 3, "Action": 1, "Dialog": "c" },
             { "PVEId": 7, "Timing": 1, "Order": 1, "Action": 2, "Dialog": "a" },
             { "PVEId": 7, "Timing": 1, "Order": 2, "Action": 1, "Dialog": "b" },
             { "PVEId": 7, "Timing": 1, "Order": 1, "Action": 1, "Dialog": "a2" },
             { "PVEId": 7, "Timing": 3, "EnterColumn": 1, "Order": 1, "Action": 1, "Dialog": "col1" },
             { "PVEId": 7, "Timing": 3, "EnterColumn": 2, "Order": 1, "Action": 1, "Dialog": "col2" },
             { "PVEId": 7, "Timing": 1, "Order": 5, "Action": 3, "EnterPos": 5, "Dialog": "enter" },
             { "PVEId": 7, "Timing": 1, "Order": 4, "Action": 4, "EnterPos": 3, "HasPlayerName": 1, "Dialog": "speak" },
             { "PVEId": 8, "Timing": 2, "Order": 1, "Action": 1, "Dialog": "after" }]
            """));
        StoryTemplateManager.Load();
    }

    static StoryTemplateManager Stories => StoryTemplateManager.Instance!;

    static string[] Dialogs(List<StoryTemplateExt> lines) => lines.Select(l => l.Dialog!).ToArray();

    [Fact]
    public void Lines_are_answered_in_display_order_and_equal_orders_keep_their_table_order()
    {
        // "a" stands before "a2" although its Action is the higher number: both have order 1, so
        // only their place in the table decides. Card and figure lines are merged here, and
        // "speak" (4) comes before "enter" (5) despite its later row.
        Assert.Equal(["a", "a2", "b", "c", "speak", "enter"], Dialogs(Stories.GetStory(7, StoryTimingType.BeforeBattle, -1)));
        Assert.Equal(["a", "a2", "b", "c"], Dialogs(Stories.GetCardStories(7, StoryTimingType.BeforeBattle)));
        Assert.Equal(["speak", "enter"], Dialogs(Stories.GetFigureStories(7, StoryTimingType.All)));
    }

    [Theory]
    [InlineData(2, new[] { "col2" })]
    [InlineData(-1, new[] { "col1", "col2" })]
    public void In_battle_lines_are_those_of_the_column_unless_it_is_minus_one(int column, string[] expected)
    {
        Assert.Equal(expected, Dialogs(Stories.GetStory(7, StoryTimingType.InBattle, column)));
        // This lookup takes no column, so it returns the lines of both columns whichever column
        // the case passes above.
        Assert.Equal(["col1", "col2"], Dialogs(Stories.GetCardStories(7, StoryTimingType.InBattle)));
    }

    [Fact]
    public void Figures_never_act_in_battle_and_an_unknown_stage_or_timing_answers_nothing()
    {
        Assert.Empty(Stories.GetFigureStories(7, StoryTimingType.InBattle));
        // Counted straight after the battle lookup, because the later lookups with odd arguments
        // could add errors of their own.
        Assert.Equal(2, Errors.Count(l => l.EndsWith("Unkonw story timing!", StringComparison.Ordinal)));
        Assert.Empty(Stories.GetStory(7, StoryTimingType.Count, -1));
        Assert.Empty(Stories.GetCardStories(9, StoryTimingType.All));
        Assert.Contains("[WARN] [ConfigManager]\tStoryTemplate not contains duplication: 9", Log.Lines);
    }

    [Theory]
    [InlineData(5, 1, false)]
    [InlineData(3, 2, true)]
    [InlineData(0, -1, true)]
    public void A_figure_enters_on_a_line_front_or_back_by_its_position(int enterPos, int line, bool front)
    {
        // The row is built by hand, since both answers derive from EnterPos alone. Position 0
        // gives line -1 and still reads as front, so the front flag by itself does not show that a
        // figure has a line.
        var row = new StoryTemplateExt { EnterPos = enterPos };

        Assert.Equal((line, front), (row.FigureEnterLine, row.FigureEnterFront));
    }

    [Fact]
    public void Stored_values_read_as_their_enumerations()
    {
        // Index 0 is the "speak" row, as its order 4 sorts before the 5 of "enter". Its stored 1,
        // 4 and 1 become the three values compared below.
        var speak = Stories.GetFigureStories(7, StoryTimingType.BeforeBattle)[0];

        Assert.Equal((StoryTimingType.BeforeBattle, StoryAction.FigureSpeak, true), (speak.Timing, speak.Action, speak.HasPlayerName));
    }
}
