/*
 * Checks that waiting periods and lists of recent wins outlive the server process, by stopping it
 * and starting another on the same folder. For a wait, the theory takes the end time from the
 * case, then tries the refused request one millisecond before that end and again at it, with a
 * restart ahead of each try. For wins, it reads the list as text, makes a win, and compares the
 * text across a restart. Restart hands each server the same Clock, so a test can place a try at an
 * exact moment by setting Clock.Now.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Friends;
using AddCode = Orlin.ProjectMirel.Protocol.S2CFriendAddReqAck.ResultCode;
using ChatCode = Orlin.ProjectMirel.Protocol.S2CChatAck.ResultCode;
using ChatType = Orlin.ProjectMirel.Protocol.C2SChatReq.TypeEnum;

namespace StandIn.Tests.StoredFiles;

/// <summary>
/// Waits a request starts and the recent wins every player's screen shows, kept in the stand-in's folder: after a stop
/// and a start from it, a wait refuses up to its end and allows at it, and the wins read as before.
/// </summary>
public sealed class KeptWaitsAndWinsTests : StandInTest
{
    readonly string _folder = Directory.CreateTempSubdirectory("mirel-waits-").FullName;

    public override void Dispose()
    {
        // Base teardown first: a server still running could hold or write files in the folder
        // being deleted.
        base.Dispose();
        Directory.Delete(_folder, true);
    }

    Account Guest => Server.Players.Find("guest")!;

    ulong FriendId => Server.Players.Find(SampleFriends.Players[0].Account)!.Player!.PlayerId;

    /// <summary>
    /// Only starts a server. Apart from the first call in a test, callers dispose the running one
    /// beforehand.
    /// </summary>
    void Restart() => Start(new StandInOptions { Clock = Clock, DataFolder = _folder });

    /// <summary>A wait: what starts it (its end returned), and the request it refuses, answered as its code.</summary>
    public sealed record Wait(string Name, Func<KeptWaitsAndWinsTests, RawClient, DateTimeOffset> Start, Func<KeptWaitsAndWinsTests, RawClient, string> Try, string Refused)
    {
        /// <summary>
        /// Keeps the case's name in the test runner short; the record's own text would print its
        /// delegates too.
        /// </summary>
        public override string ToString() => Name;
    }

    public static readonly TheoryData<Wait> Waits =
    [
        new("a world line's cool-down", (t, c) =>
            DateTimeOffset.FromUnixTimeMilliseconds(c.Ask<S2CChatAck>(t.Server.Messages, new C2SChatReq { Type = ChatType.World, Message = "大家好" }).WorldChatCDOverTime),
            (t, c) => c.Ask<S2CChatAck>(t.Server.Messages, new C2SChatReq { Type = ChatType.World, Message = "又来了" }).Code.ToString(), nameof(ChatCode.WorldChatCD)),
        new("a removed friend's re-invitation", (t, c) =>
        {
            Assert.Equal(S2CFrinedRemoveAck.ResultCode.Success, c.Ask<S2CFrinedRemoveAck>(t.Server.Messages, new C2SFrinedRemoveReq { FriendId = t.FriendId }).Code);
            // Worked out from the test's clock, as the answer's end time is not used here. This
            // pins the length at 24 hours: a shorter wait fails the try just before the end, a
            // longer one the try at it.
            return t.Clock.Now + TimeSpan.FromHours(24);
        }, (t, c) => c.Ask<S2CFriendAddReqAck>(t.Server.Messages, new C2SFriendAddReq { FriendIds = { t.FriendId } }).Code.ToString(), nameof(AddCode.AddFriendIsInCD)),
    ];

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_wait_refuses_after_a_restart_up_to_its_end_and_allows_at_it(Wait wait)
    {
        Restart();
        var client = InGame().Client;
        var end = wait.Start(this, client);
        // A chat answer with its end time left at 0 would convert to 1970; this stops the test
        // before the clock is set back to that.
        Assert.True(end > Clock.Now);

        Server.Dispose();
        Restart();
        client = InGame().Client;
        // With an end at 12:00:00.000, this try happens at 11:59:59.999 and must be refused, and
        // the last one at 12:00:00.000 must pass. The wire gives the chat's end in milliseconds,
        // so no closer moment can be told apart.
        Clock.Now = end - TimeSpan.FromMilliseconds(1);
        Assert.Equal(wait.Refused, wait.Try(this, client));

        // The second restart comes after a refused try, which shows that the refusal neither
        // cleared nor lengthened the stored wait.
        Server.Dispose();
        Restart();
        client = InGame().Client;
        Clock.Now = end;
        // Compared as text because the cases answer with different enum types that share this
        // member name.
        Assert.Equal("Success", wait.Try(this, client));
    }

    [Fact]
    public void The_removed_friend_keeps_the_wait_on_his_side_too_and_a_player_never_removed_is_invited_at_once()
    {
        Restart();
        var client = InGame().Client;
        client.Ask<S2CFrinedRemoveAck>(Server.Messages, new C2SFrinedRemoveReq { FriendId = FriendId });

        Server.Dispose();
        Restart();
        var friend = Server.Players.FindByPlayerId(FriendId)!;
        // The friend's record is keyed by the guest's player id and holds the moment of removal,
        // not the end of the wait. The equality relies on the clock not being moved since the
        // request.
        Assert.Equal(Clock.Now.ToUnixTimeMilliseconds(), Server.Players.ReadSocial(friend, s => s.Ended[Guest.Player!.PlayerId]));
        // A stranger serves as the control: the wait belongs to the pair, and does not block the
        // guest's other invitations.
        var stranger = Server.Players.Find(SampleFriends.Strangers[0].Account)!.Player!.PlayerId;
        Assert.Equal(AddCode.Success, InGame().Client.Ask<S2CFriendAddReqAck>(Server.Messages, new C2SFriendAddReq { FriendIds = { stranger } }).Code);
    }

    /// <summary>A list of recent wins: a win made by the guest, and the list as a player's screen reads it.</summary>
    public sealed record Wins(string Name, Action<KeptWaitsAndWinsTests, RawClient> Win, Func<KeptWaitsAndWinsTests, RawClient, string> Read)
    {
        public override string ToString() => Name;
    }

    public static readonly TheoryData<Wins> WinLists =
    [
        new("the lucky wheel's", (t, c) =>
            {
                t.Server.Players.Update(t.Guest, p => p.PropertyBaseInfo!.Crystal = 10_000);
                Assert.Equal(S2CBigWheelPickAck.ResultCode.Success, c.Ask<S2CBigWheelPickAck>(t.Server.Messages, new C2SBigWheelPickReq { IsTen = true }).Code);
            },
            (t, c) =>
            {
                var info = c.Ask<S2CBigWheelInfoAck>(t.Server.Messages, new C2SBigWheelInfoReq()).Info!;
                // Pool, names, rewards, counts, big-win marks and order all go into the text, so a
                // change in one of them fails the comparison.
                return $"pool {info.GrandTotal}: " + string.Join(", ", info.Records.Select(r => $"{r.Name} {r.Reward!.Type}/{r.Reward.Id}x{r.Reward.Count}{(r.IsBigReward ? "!" : "")}"));
            }),
        new("the slot machine's", (t, c) =>
            {
                t.Server.Players.Update(t.Guest, p => p.PropertyBaseInfo!.Crystal = 10_000);
                Assert.Equal(S2CSlotMachinePickAck.ResultCode.Success, c.Ask<S2CSlotMachinePickAck>(t.Server.Messages, new C2SSlotMachinePickReq()).Code);
            },
            (t, c) => string.Join(", ", c.Ask<S2CSlotMachineInfoAck>(t.Server.Messages, new C2SSlotMachineInfoReq()).Info!.Records.Select(r => $"{r.Name} {r.Count}"))),
    ];

    [Theory]
    [MemberData(nameof(WinLists))]
    public void Recent_wins_read_the_same_after_a_restart(Wins wins)
    {
        Restart();
        var client = InGame().Client;
        var before = wins.Read(this, client);
        wins.Win(this, client);
        var after = wins.Read(this, client);
        // Without this, a win that never reached the list would leave two equal texts and the
        // check after the restart would prove nothing. The name check below ties the list to the
        // guest.
        Assert.NotEqual(before, after);
        Assert.Contains(Guest.Player!.Name!, after);

        Server.Dispose();
        Restart();
        Assert.Equal(after, wins.Read(this, InGame().Client));
    }
}
