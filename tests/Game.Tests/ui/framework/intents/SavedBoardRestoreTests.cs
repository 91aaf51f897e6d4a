using Game.Tests.Features.Home;
using Orlin.ProjectMirel.UI.Intents;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Framework.Intents;

/// <summary>A message board saved with the screens while the interface is away comes back with them, once.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class SavedBoardRestoreTests : IDisposable
{
    const string Saved = "saved board";
    readonly PanelSession _panels = new();

    public void Dispose() => _panels.Dispose();

    int Shown => _panels.Session.Boards.Count(b => b.Message == Saved);

    [Fact]
    public void A_saved_board_shows_after_the_restore_and_not_again_after_the_next_one()
    {
        IntentStack.SaveAndRelease(null, false);
        IntentStack.BackupAppendFloatingboardMessage("", Saved, () => { }, () => { }, true);
        IntentStack.Restore(null, true);
        Assert.True(_panels.Until(() => Shown == 1), "the saved board did not come back");

        // Leaving again takes the shown board down; nothing saved this time, so nothing comes back.
        IntentStack.SaveAndRelease(null, false);
        IntentStack.Restore(null, true);
        _panels.Frames(5);
        Assert.Equal(0, Shown);
    }
}
