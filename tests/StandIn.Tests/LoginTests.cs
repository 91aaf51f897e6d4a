/*
 * Walks through the two-phase login: a token sent to the login port is answered with a session
 * token, which then opens a session on the game port. A known account gets its full player notice
 * at once, while a new one must first register a name. Other tests cover refused tokens, a closed
 * server and the idle limit. MissingRecords searches a received player by reflection for required
 * records that are absent, and both ways into the game use it.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using Orlin.ProjectMirel.Protocol;
using Orlin.ServerFramework.Protocol;
using ProtoBuf;

namespace StandIn.Tests;

public class LoginTests : StandInTest
{
    [Fact]
    public void Both_phases_lead_to_a_complete_enter_game_notice_and_no_token_reaches_the_log()
    {
        using var login = Connect(Server.LoginPort);
        var auth = Auth(login, AuthTokenFor("guest"));
        var account = Server.Players.Find("guest")!;

        Assert.Equal((0, false), (auth.Result, auth.NeedRedirect));
        // Server-local time: 06:05 UTC plus eight hours, without zero padding.
        Assert.Equal($"127.0.0.1|{Server.GamePort()}|1|{account.Id}|2016-3-7-14-5", auth.SessionToken);

        // The session token is taken to a second connection on the game port while the login
        // connection is still open.
        var game = Connect(Server.GamePort());
        var session = Session(game, auth.SessionToken!);
        var entry = game.Read<S2CEnterGameAllInfoNtf>();

        Assert.Equal(0, session.Result);
        Assert.Matches(new Regex($@"^127\.0\.0\.1\|{Server.GamePort()}\|1\|{account.Id}\|2016-3-7-14-5$"), session.SessionToken);
        // The raw offset is in milliseconds: 28,800,000 is the eight hours of the server's zone.
        Assert.Equal((28800000, Clock.Now.ToUnixTimeMilliseconds(), false, true), (entry.TimeZoneRawOffset, entry.UnixTimestamp, entry.IsAppStorePay, entry.IsShowVip));
        Assert.Equal((1, PlayerStore.GuestName), (entry.PlayerAllInfo!.PropertyBaseInfo!.Level, entry.PlayerAllInfo.Name));
        Assert.NotNull(entry.SettingInfo);
        Assert.Empty(MissingRecords(entry.PlayerAllInfo, "PlayerAllInfo"));
        Assert.False(string.IsNullOrEmpty(entry.PayDarvToken));
        // Looks for both tokens in full and for the last field of the auth token, so a partly
        // logged token is found too.
        Assert.DoesNotContain(LogLines.Lines, l => l.Contains(auth.SessionToken!) || l.Contains(entry.PayDarvToken!) || l.Contains("CPS"));
        Assert.Contains(LogLines.Lines, l => l.Contains($"session login of account {account.Id} on server 1: result 0"));
    }

    [Fact]
    public void A_new_account_gets_the_new_user_notice_and_enters_once_it_has_a_free_valid_name()
    {
        var game = Connect(Server.GamePort());
        Assert.Equal(0, Session(game, SessionTokenFor("newcomer")).Result);
        // Eight bytes are a bare header, so this notice has no body.
        Assert.Equal(8, game.ReadFrame()!.Length);

        // The refusals come first, since the session must survive each of them and take another
        // name. Eight characters are too long and seven are accepted. The valid name is last
        // because it is followed by the entry notice read below.
        var cases = new (string Name, S2CRegNewUserAck.ResultTypeCode Result)[]
        {
            ("", S2CRegNewUserAck.ResultTypeCode.Error),
            ("12345678", S2CRegNewUserAck.ResultTypeCode.NameIsTooLong),
            (PlayerStore.GuestName, S2CRegNewUserAck.ResultTypeCode.NameAlreadyUsed),
            ("新来的七个字呀", S2CRegNewUserAck.ResultTypeCode.Success),
        };
        foreach (var (name, result) in cases)
        {
            game.Send(new C2SRegNewUserReq { NewUserName = name });
            Assert.Equal(result, game.Read<S2CRegNewUserAck>().Result);
        }
        var entry = game.Read<S2CEnterGameAllInfoNtf>();

        Assert.Equal(("新来的七个字呀", 0), (entry.PlayerAllInfo!.Name, entry.PlayerAllInfo.NewStagesInfo!.NewStagesMark));
        Assert.Empty(MissingRecords(entry.PlayerAllInfo, "PlayerAllInfo"));
    }

    /// <summary>
    /// The second row passes without an account name because its JSON part carries an aid. The
    /// refused ones lack the last field, fill the fourth, leave the name empty, break the JSON,
    /// give serverid as text, or put an array where an object belongs. The rows after them are well
    /// formed and fail for the server, the client version or the account.
    /// </summary>
    public static TheoryData<string, string, int> AuthCases => new()
    {
        { AuthTokenFor("alice"), "2.0.0", AuthResult.Ok },
        { "0||D9|||{\"serverid\":1,\"aid\":\"A1\"}|S|7001|0|0|CPS", "2.0.0", AuthResult.Ok },
        { "1|alice|D1|||{\"serverid\":1}|S|7001|0|0", "2.0.0", AuthResult.Unknown },
        { "1|alice|D1|x||{\"serverid\":1}|S|7001|0|0|CPS", "2.0.0", AuthResult.Unknown },
        { "1||D1|||{\"serverid\":1}|S|7001|0|0|CPS", "2.0.0", AuthResult.Unknown },
        { "1|alice|D1|||{\"serverid\":1|S|7001|0|0|CPS", "2.0.0", AuthResult.Unknown },
        { "1|alice|D1|||{\"serverid\":\"1\"}|S|7001|0|0|CPS", "2.0.0", AuthResult.Unknown },
        { "1|alice|D1|||[1]|S|7001|0|0|CPS", "2.0.0", AuthResult.Unknown },
        { "garbage", "2.0.0", AuthResult.Unknown },
        { AuthTokenFor("alice", serverId: 9), "2.0.0", AuthResult.NoGameServer },
        { AuthTokenFor("alice"), "1.9.9", AuthResult.ClientVersion },
        { AuthTokenFor("barred"), "2.0.0", AuthResult.NotLoginable },
    };

    [Theory]
    [MemberData(nameof(AuthCases))]
    public void The_auth_reply_names_the_cause_and_the_connection_stays_open_for_another_try(string token, string version, int result)
    {
        // Set for every row, though only the last one logs in with this account.
        Server.Players.GetOrCreate("barred").NotLoginable = true;
        using var login = Connect(Server.LoginPort);

        var ack = Auth(login, token, version);

        Assert.Equal(result, ack.Result);
        // A session token is given exactly when the result is 0; a refusal carries an empty one,
        // not null.
        Assert.Equal(result == 0, ack.SessionToken!.Length > 0);
        // Sent on the same connection, so it fails if the first answer closed it.
        Assert.Equal(0, Auth(login, AuthTokenFor("guest")).Result);
    }

    [Fact]
    public void A_server_marked_not_loginable_refuses_at_the_front_end()
    {
        // The mark is on the server, so even the guest, who may log in elsewhere, is refused.
        var server = Start(new StandInOptions { Servers = [new GameServerOptions { ServerId = 1, Loginable = false }] });
        using var login = Connect(server.LoginPort);

        Assert.Equal(AuthResult.NotLoginable, Auth(login, AuthTokenFor("guest")).Result);
    }

    [Fact]
    public void An_idle_auth_connection_is_closed()
    {
        var server = Start(new StandInOptions { AuthIdleTimeout = TimeSpan.FromMilliseconds(200) });
        using var login = Connect(server.LoginPort);

        // The client sends nothing, so the close must come from the server once the 200 ms have
        // passed.
        Assert.True(login.Ended());
        Assert.Contains(LogLines.Lines, l => l.Contains("idle for 0.2 s"));
    }

    /// <summary>Paths of required record fields left absent anywhere under the record.</summary>
    internal static List<string> MissingRecords(object record, string path)
    {
        var missing = new List<string>();
        foreach (var property in record.GetType().GetProperties())
        {
            var member = property.GetCustomAttribute<ProtoMemberAttribute>();
            // Properties that are not part of the wire format are passed over.
            if (member == null) continue;
            object? value = property.GetValue(record);
            // Strings, byte arrays and filled lists do not count as records, so the items of a
            // list are not searched.
            bool isRecord = property.PropertyType.IsClass && property.PropertyType != typeof(string) && property.PropertyType != typeof(byte[]) && value is not IList;
            // An absent record is reported only if it is required. One that is present is searched
            // in turn with its name added to the path, as in PlayerAllInfo.PropertyBaseInfo.
            if (isRecord && value == null && member.IsRequired) missing.Add($"{path}.{property.Name}");
            else if (isRecord && value != null) missing.AddRange(MissingRecords(value, $"{path}.{property.Name}"));
        }
        return missing;
    }
}
