using Game.Tests.UI.Widgets;
using Orlin.ProjectMirel.UI.DataModel;
using StandIn;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.Net;

/// <summary>A gold exchange whose save the stand-in cannot write (a full disk), pressed in its popup as a player does.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class FailedSaveTests : BoardTestsBase, IDisposable
{
    /// <summary>
    /// Static because the base constructor call needs it before the instance exists; the random
    /// suffix keeps runs apart.
    /// </summary>
    static readonly string Folder = Path.Combine(Path.GetTempPath(), "mirel-full-" + Guid.NewGuid().ToString("N"));

    public FailedSaveTests() : base(new StandInOptions { DataFolder = Folder, Clock = ServerNoon.Clock })
    {
    }

    (int Gold, int Crystal, int Times) Model() => (Me.Ins.PlayerInfo.Gold, Me.Ins.PlayerInfo.Crystal, Me.Ins.PlayerInfo.BuyGoldTimes);

    (int Gold, int Crystal, int Times) Stored()
    {
        var property = _session.Server.Players.Find("guest")!.Player!.PropertyBaseInfo!;
        return (property.Gold, property.Crystal, property.BuyGoldTimes);
    }

    /// <summary>
    /// The inherited Dispose runs first, so the folder is deleted only after the base class has
    /// cleaned up.
    /// </summary>
    void IDisposable.Dispose()
    {
        Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    [Fact]
    public void An_exchange_that_cannot_be_saved_is_told_as_failed_and_leaves_the_player_as_he_was_until_one_can()
    {
        var before = Model();
        Assert.Equal(before, Stored());
        PopupManager.PopupExchangeGold(null);
        Assert.True(_session.Until(() => PopupManager.uiPopupExchangeGold is { State: UIState.Onscreen }), _session.RecentTraffic);
        // Clears earlier text, so the wait below can end only on a message that follows the press.
        ScreenMessage.Clean();

        // The fault lasts until the message shows, since the save happens after the press returns.
        using (DiskFaults.FailWrites(Folder))
        {
            Press(PopupManager.uiPopupExchangeGold!.btnConfirm);
            Assert.True(_session.Until(() => ScreenMessage.Text is not null), _session.RecentTraffic);
        }

        Assert.Equal("当前操作产生未知错误", ScreenMessage.Text);
        Assert.Equal(before, Model());
        Assert.Equal(before, Stored());
        Assert.Empty(Directory.GetFiles(Folder, "*.tmp", SearchOption.AllDirectories));

        _session.Advance(UIPopupExchangeGold.ClickGuardSeconds + 0.1);
        // The popup may or may not have stayed open after the failure; both are accepted.
        if (PopupManager.uiPopupExchangeGold is not { State: UIState.Onscreen })
        {
            PopupManager.PopupExchangeGold(null);
            Assert.True(_session.Until(() => PopupManager.uiPopupExchangeGold is { State: UIState.Onscreen }), _session.RecentTraffic);
        }
        Press(PopupManager.uiPopupExchangeGold!.btnConfirm);
        Assert.True(_session.Until(() => Me.Ins.PlayerInfo.BuyGoldTimes == 1), _session.RecentTraffic);
        Assert.Equal(Model(), Stored());
    }
}
