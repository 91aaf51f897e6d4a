/*
 * Opens the source popup of a gear, presses its trial tower row and checks that the board closes
 * and the tower's map opens with the ring list above it. TrialSession provides the screens and the
 * waiting, and the board manager is reached through it.
 */
using Game.Tests.Features.SideModes;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Orlin.ProjectMirel.Protocol;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Codex.Sources;
using Orlin.ProjectMirel.Features.Codex;
using Orlin.ProjectMirel.Features.SideModes.Trial;

namespace Game.Tests.Features.Codex;

/// <summary>The trial tower's row of a source popup, pressed by a player whose level opens the tower.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class TrialSourceRowTests : IDisposable
{
    readonly TrialSession _trial = new();

    public void Dispose() => _trial.Dispose();

    FloatingBoardManager Boards => _trial.Screens.Session.App.Globals.FloatingBoardManager!;

    /// <summary>
    /// The popup's second action comes before its source rows are read. Single requires exactly one
    /// row whose drop level has type 12, and the row must be enabled for the press to count.
    /// </summary>
    ItemItemDropFrom TrialRow()
    {
        Boards.ShowInfoScourcePopup(new GearHolding(Gear.Get(20000601)!, -1, 0), null, null, null, false);
        _trial.Until(() => Boards.Board is { State: UIState.Onscreen } && Boards.Board.GetComponentInChildren<UIItemFromPopup>() is not null, "no popup");
        var popup = Boards.Board!.GetComponentInChildren<UIItemFromPopup>()!;
        popup.OnActionButton2();
        var row = popup.SourceRows.Single(r => r.Data!.DropLevel!.Type == 12);
        Assert.True(row.IsEnabled);
        return row;
    }

    static void Press(ItemItemDropFrom row) => UI.PlayerPointer.Press(row.eventRoot!);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_row_closes_the_board_and_opens_the_map_on_the_fetched_state_with_the_ring_list_over_it(bool stateLoadedBefore)
    {
        if (stateLoadedBefore) _trial.Load();
        Press(TrialRow());
        // Also true when there is no board at all, so a removed board and one back at Prepared or
        // lower both count as closed.
        _trial.Until(() => Boards.Board is not { State: > UIState.Prepared }, "the board stayed up");
        _trial.Until(() => TrialSession.Top<UISmeltJourneyRingStructureList>() is not null, "the ring list did not open");
        // The map is searched for in the stack, since the ring list lies on top of it.
        Assert.NotNull(IntentStack.PeekForSpecificIntent<SmeltJourneyLevelMapIntent>()?.Panel<UISmeltJourneryMap>());
        Assert.NotNull(SmeltJourney.TrialInfo);
    }
}
