using Game.Tests.Features.Home;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using StandIn;
using Assert = Xunit.Assert;

namespace Game.Tests.Features.Formation;

/// <summary>The player's own formation, stored from the home screen, read back after the client and the stand-in start again.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class FormationRestartTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "mirel-formation-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_card_moved_and_saved_stands_in_its_new_slot_after_a_restart()
    {
        int moved;
        (int Row, int Column) to;
        using (var first = new HomeSession(new StandInOptions { DataFolder = _folder }))
        {
            // As the formation editor opened from the home screen stores it: the first card into the first empty cell.
            var array = Me.Ins.ActiveArray!;
            var (row, column) = Cells().First(c => array[c.Row, c.Column] is not null);
            to = Cells().First(c => array[c.Row, c.Column] is null);
            var hero = array[row, column]!;
            moved = hero.LocalID;
            array[row, column] = null;
            array[to.Row, to.Column] = hero;
            var stored = false;
            CommitArrayOp.Commit(array, () => stored = true, null, true);
            Assert.True(first.Session.Until(() => stored), "the formation was not stored:\n" + first.Session.RecentTraffic);
        }
        using var second = new HomeSession(new StandInOptions { DataFolder = _folder });
        Assert.Equal(moved, Me.Ins.ActiveArray![to.Row, to.Column]?.LocalID);
    }

    static IEnumerable<(int Row, int Column)> Cells() =>
        from column in Enumerable.Range(0, 3) from row in Enumerable.Range(0, BattleArray.RowCount) select (row, column);
}
