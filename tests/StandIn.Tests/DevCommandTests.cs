/*
 * Checks the chat lines that hand a player items or equipment, and that they work only with
 * DevCommands on. Say sends a line as world chat and returns the answer's code, while Pills and
 * Helmets read the stored bag, so each test compares the reply with what was really given. An
 * accepted line also brings a change notice, read after the chat answer.
 */
using Orlin.ProjectMirel.Protocol;
using ChatCode = Orlin.ProjectMirel.Protocol.S2CChatAck.ResultCode;

namespace StandIn.Tests;

/// <summary>The developer's chat lines: honoured only in the stand-in's development mode, every other such line refused.</summary>
public sealed class DevCommandTests : StandInTest
{
    static readonly int ChatReq = RawClient.IdOf<C2SChatReq>(), ChatAck = RawClient.IdOf<S2CChatAck>(), ItemsChangeNtf = RawClient.IdOf<S2CItemsChangeNtf>(), Pill = 40000014, Helmet = 20000101;

    PlayerAllInfoProto Stored => Server.Players.Find("guest")!.Player!;

    /// <summary>
    /// Adds up the numbers of all matching entries, and gives 0 when the bag or its consumables are
    /// missing.
    /// </summary>
    int Pills => Stored.BagInfo?.Consume?.Items.Where(i => i.Id == Pill).Sum(i => i.Number) ?? 0;

    /// <summary>
    /// Counts entries rather than summing a number, because each piece of equipment is an entry of
    /// its own.
    /// </summary>
    int Helmets => Stored.BagInfo!.Equipment!.Items.Count(g => g.Id == Helmet);

    ChatCode Say(RawClient client, string line)
    {
        client.Send(ChatReq, new C2SChatReq { Type = C2SChatReq.TypeEnum.World, Message = line });
        return client.Read<S2CChatAck>(ChatAck).Code;
    }

    [Fact]
    public void In_development_mode_an_add_line_gives_the_player_that_many_and_sends_the_change()
    {
        // The option is read from the start options, so the server is started with it before the
        // login.
        Start(new StandInOptions { Clock = Clock, DevCommands = true });
        var (client, _) = InGame();
        var (pills, helmets) = (Pills, Helmets);

        Assert.Equal(ChatCode.Success, Say(client, "@additem 40000014 3"));
        var change = Assert.Single(client.Read<S2CItemsChangeNtf>(ItemsChangeNtf).Changes);
        Assert.Equal((ItemChangeProto.ItemType.Item, Pill, 3), (change.Type, change.Id, change.Count));
        Assert.Equal(pills + 3, Pills);

        Assert.Equal(ChatCode.Success, Say(client, "@addequip 20000101 2"));
        var gears = client.Read<S2CItemsChangeNtf>(ItemsChangeNtf).Changes;
        // Two helmets must arrive as two changes with different indexes; a repeated index would
        // leave one distinct value and fail.
        Assert.Equal(2, gears.Select(g => g.Index).Distinct().Count());
        Assert.Equal(helmets + 2, Helmets);

        // In order: an id that is refused, a count of zero, a count that is no number, and two
        // commands that are not honoured.
        foreach (var refused in new[] { "@addequip 1 1", "@additem 40000014 0", "@additem 40000014 x", "@addhero 140101 1", "@hello" })
            Assert.Equal(ChatCode.Error, Say(client, refused));
        // Compared after the whole run of refusals, so a line that answered Error yet still gave
        // something is caught.
        Assert.Equal((pills + 3, helmets + 2), (Pills, Helmets));
    }

    [Fact]
    public void Outside_development_mode_an_add_line_is_refused_and_gives_nothing()
    {
        // InGame is called without a Start of its own, so DevCommands is never switched on here.
        var (client, _) = InGame();
        var pills = Pills;
        Assert.Equal(ChatCode.Error, Say(client, "@additem 40000014 3"));
        Assert.Equal(pills, Pills);
    }
}
