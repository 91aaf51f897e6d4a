/*
 * Follows a navigation link of type 13 from the click to the toast or the convoy screen. The
 * constructor registers a server handler that answers from _code and _ships, then enters the game.
 * A test sets the escort hours and the player level with Window, chooses the reply, and calls
 * Entry, which performs the link and runs the session until an outcome shows. The outcome is read
 * from ScreenMessage, the intent stack or log, and Me.Ins.convoyInfoOp.
 */
using Game.Tests.Net;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.SideModes.Convoy;

namespace Game.Tests.UI.Framework.Intents;

/// <summary>The escort entry of a navigation link against the stand-in server answering the escort lobby request as told.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class ConvoyEntryTests : IDisposable
{
    readonly GameSession _session = new();
    /// <summary>
    /// Read by the handler when a request arrives, so a test may still change it after the
    /// constructor has run.
    /// </summary>
    S2CEscortInfoAck.ResultCode _code = S2CEscortInfoAck.ResultCode.Success;
    int _ships;

    public ConvoyEntryTests()
    {
        _session.Server.RegisterHandler<C2SEscortInfoReq>((session, _) =>
        {
            var ack = new S2CEscortInfoAck { Code = _code, Info = new EscortPlayerInfoProto() };
            // Player ids count up from 50: three ships give 50, 51 and 52, and zero leaves the
            // list empty.
            ack.TargetItems.AddRange(Enumerable.Range(0, _ships).Select(i => new EscortTargetProto { PlayerSummaryInfo = new PlayerSummaryInfoProto { PlayerId = 50 + (ulong)i } }));
            session.Reply(ack);
        });
        _session.EnterGame();
    }

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Writes to process-wide singletons, so the configuration must already be loaded when it is
    /// called.
    /// </summary>
    static void Window(string window, int level)
    {
        ConfigManager.Instance.GlobalConfigDesc!.EscortOpenTime = window;
        Me.Ins.PlayerInfo.Level = level;
    }

    string? Entry(Func<bool> done)
    {
        // A message left from earlier would satisfy the wait at once and be returned as this
        // entry's answer.
        ScreenMessage.Clean();
        NavigateManager.Parse(new DropLevelClient(13, 0, 0), null).Perform();
        // Fails with the recent traffic if the condition is not met in time. Entry returns null
        // when the condition was met without a message.
        Assert.True(_session.Until(done), _session.RecentTraffic);
        return ScreenMessage.Text;
    }

    // The sea map is asked for: on the stack, or refused by the stack as a screen this build does not hold.
    bool ConvoyOpened() => IntentStack.IsActive && IntentStack.GetIntentByType(typeof(ConvoyStageIntent)) is not null
        || _session.App.Log.Lines.Any(l => l.Contains("ConvoyStageIntent has no screen in this build", StringComparison.Ordinal)
            || l.Contains($"resource category \"{UIConvoyStage.ResCategory}\"", StringComparison.Ordinal));

    [Fact]
    public void Below_the_open_level_the_entry_only_names_the_level()
    {
        Window("00:00 23:59", 1);
        // The expected level comes from the loaded table, so the test follows the data as long as
        // level 1 stays below it.
        var open = PlayerLevelTemplateManager.Instance!.GetFunctionOpenLevel(7);
        Assert.Equal("海贼宝藏在" + open + "级开放", Entry(() => ScreenMessage.Text is not null));
        Assert.Null(Me.Ins.convoyInfoOp);
    }

    /// <summary>
    /// "00:00 23:59" covers nearly the whole day and "00:00 00:00" is an empty span. A Success
    /// reply opens the screen even in the empty span; the hours only choose the wording for
    /// NoInTime, which names them outside the span and gives the general error inside it.
    /// </summary>
    [Theory]
    [InlineData("00:00 23:59", S2CEscortInfoAck.ResultCode.Success, 0, true, null)]
    [InlineData("00:00 23:59", S2CEscortInfoAck.ResultCode.NoInTime, 3, false, "当前操作产生未知错误")]
    [InlineData("00:00 00:00", S2CEscortInfoAck.ResultCode.Success, 2, true, null)]
    [InlineData("00:00 00:00", S2CEscortInfoAck.ResultCode.NoInTime, 2, false, "每天00:00到00:00，满载宝藏，火爆启航")]
    [InlineData("00:00 00:00", S2CEscortInfoAck.ResultCode.NoInTime, 0, false, "每天00:00到00:00，满载宝藏，火爆启航")]
    [InlineData("00:00 00:00", S2CEscortInfoAck.ResultCode.Error, 2, false, "当前操作产生未知错误")]
    public void Inside_or_outside_the_escort_hours_the_lobby_reply_decides(string window, S2CEscortInfoAck.ResultCode code, int ships, bool opens, string? toast)
    {
        Window(window, 99);
        (_code, _ships) = (code, ships);
        // Waits for either outcome, because a refused entry produces only a message and an opened
        // one may produce none.
        var shown = Entry(() => ConvoyOpened() || ScreenMessage.Text is not null);
        Assert.Equal(opens, ConvoyOpened());
        // If the entry went through but the stack does not hold the convoy screen, the expected
        // message is the stack's refusal instead of the row's toast.
        Assert.Equal(opens && !IntentStack.GetStackList(0, 0).OfType<ConvoyStageIntent>().Any() ? HomeFeatures.NotAvailableText : toast, shown);
        Assert.Equal(opens, Me.Ins.convoyInfoOp is not null);
    }
}
