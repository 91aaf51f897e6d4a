using System.Globalization;
using Orlin.ServerFramework.Protocol;

namespace StandIn;

/// <summary>
/// A game server's side of a session: the session login, the enter-game or new-user notice, naming, the two
/// session operations, and the feature handlers registered with the server.
/// </summary>
sealed class GamePhase(StandInServer server)
{
    const string Category = "StandIn";
    const int MaxNameLength = 7;

    readonly object _logins = new();
    readonly BalanceNotices _balances = new(server);

    public void Handle(Connection connection, int id, object message)
    {
        if (!connection.LoggedIn)
        {
            if (message is LoginBySessionTokenReq login) LogIn(connection, login);
            else connection.Fault($"{message.GetType().Name} ({id}) before a successful session login");
            return;
        }
        // The session manager's state-error notice: the client fails what it waits for and tells the player so.
        if (RequestWrites.Around(server, () => Answer(connection, id, message)) is not null) connection.Reply(new S2CGameStateMatchErrorNtf { Info = SaveFailedInfo });
    }

    /// <summary>What a request whose change could not be saved is answered with; nothing of it is kept.</summary>
    public const string SaveFailedInfo = "存档失败，本次操作未生效";

    void Answer(Connection connection, int id, object message)
    {
        switch (message)
        {
            case LoginBySessionTokenReq:
                connection.Fault("a second session login on a logged-in connection");
                break;
            case C2SRegNewUserReq naming:
                Name(connection, naming.NewUserName);
                break;
            case C2STimeSynchronizationReq:
                connection.Reply(new S2CTimeSynchronizationAck { TimeZoneRawOffset = server.Options.TimeZoneRawOffsetMs, UnixTimestamp = Now() });
                break;
            case C2SCheckConnectedReq:
                connection.Reply(new S2CCheckConnectedAck());
                break;
            default:
                Feature(connection, id, message);
                break;
        }
    }

    void LogIn(Connection connection, LoginBySessionTokenReq request)
    {
        if (server.Controls.IsSilent(ServerRole.GameServer))
        {
            Log.Info(Category, $"connection {connection.Id}: session login read, left unanswered as told");
            return;
        }
        Connection? older = null;
        Account? account = null;
        int code;
        // One login decides at a time, so two logins of one account or the last free place cannot race.
        lock (_logins)
        {
            (code, var token) = request.ClientVersion != server.Options.ClientVersion
                ? (SessionResult.ClientVersion, null)
                : server.Tokens.Check(request.SessionToken, connection.ServerId);
            if (code == SessionResult.Ok)
            {
                account = server.Players.GetOrCreate(token!.AccountKey);
                older = server.Sessions().FirstOrDefault(c => c != connection && c.Account == account);
                int online = server.Sessions(connection.ServerId).Count(c => c != older);
                code = account.Blocked ? SessionResult.PlayerBlock
                    : account.UnreadSave != null ? SessionResult.SaveUnreadable
                    : older != null && server.Controls.RefuseLoginConflict ? SessionResult.LoginConflict
                    : online >= server.ServerOptions(connection.ServerId)!.OnlineCap ? SessionResult.OnlineCountMax
                    // Last, so that only a login that would have gone in counts as told.
                    : server.Players.TellOfUnnamedSaves(account) ? SessionResult.SaveUnreadable
                    : SessionResult.Ok;
            }
            code = server.Controls.SessionResultFor(code);
            if (code == SessionResult.Ok)
            {
                connection.LogIn(account!);
                account!.LastServerId = connection.ServerId;
            }
        }
        Log.Info(Category, $"connection {connection.Id}: session login of account {account?.Id.ToString(CultureInfo.InvariantCulture) ?? "-"} on server {connection.ServerId}: result {code}");
        if (code == SessionResult.SaveUnreadable)
            Log.Warning(Category, account!.UnreadSave is { } kept ? $"account {account.Id} is told that its file could not be read; it is kept as {kept}"
                : $"account {account.Id} has no file and is told that files whose login cannot be read are kept ({string.Join(", ", server.Players.UnnamedSaves)}); its next login goes on");
        if (code != SessionResult.Ok)
        {
            // The client keeps waiting for a login reply on this connection, so it stays open.
            connection.Reply(new LoginBySessionTokenAck { Result = code, SessionToken = "" });
            return;
        }
        older?.Kick(S2CKickNtf.TypeEnum.LoginConflict);
        var fresh = server.Tokens.Issue(server.Address, server.GamePort(connection.ServerId), connection.ServerId, account!.Id, account.Key);
        connection.Reply(new LoginBySessionTokenAck { Result = SessionResult.Ok, SessionToken = fresh.Text });
        if (!EnterGame(connection)) connection.Reply(new S2CRegNewUserNtf());
    }

    void Name(Connection connection, string? name)
    {
        var account = connection.Account!;
        var result = string.IsNullOrWhiteSpace(name) || account.Player != null ? S2CRegNewUserAck.ResultTypeCode.Error
            : new StringInfo(name).LengthInTextElements > MaxNameLength ? S2CRegNewUserAck.ResultTypeCode.NameIsTooLong
            : !server.Players.TryCreatePlayer(account, name) ? S2CRegNewUserAck.ResultTypeCode.NameAlreadyUsed
            : S2CRegNewUserAck.ResultTypeCode.Success;
        Log.Info(Category, $"connection {connection.Id}: naming of account {account.Id}: {result}");
        connection.Reply(new S2CRegNewUserAck { Result = result });
        if (result == S2CRegNewUserAck.ResultTypeCode.Success) EnterGame(connection);
    }

    /// <summary>Sends the enter-game notice; false when the account has no player yet.</summary>
    bool EnterGame(Connection connection)
    {
        server.TellRefusedFiles();
        var account = connection.Account!;
        // What the steps settle reaches the files before the player sees it; steps that cannot be written are undone,
        // and he enters as his files hold him, to be settled again by his next request or login.
        RequestWrites.Own(server, $"the enter-game steps of account {account.Id}", () =>
        {
            server.EnterGame(account);
            server.Players.RollDay(account, server.Today);
            server.Players.RecoverEnergy(account, server.Options.Clock.GetUtcNow());
            server.Charges.PayCards(account);
            server.HomePanels.PrepareDay(account);
            server.Chat.PrepareDay(account);
            server.OpActivities?.PrepareLogin(server.Players, account);
            server.Arena?.PayReputation();
            // A player kept before worn gear counted, or seeded with gear on, is dressed before he sees his heroes.
            Cards.WornGear.Update(server, account, _ => { });
        });
        if (server.Players.Snapshot(connection.Account!) is not var (player, settings)) return false;
        ThingRecords.AddHeld(player);
        connection.Reply(new S2CEnterGameAllInfoNtf
        {
            PlayerAllInfo = player,
            TimeZoneRawOffset = server.Options.TimeZoneRawOffsetMs,
            UnixTimestamp = Now(),
            PayDarvToken = connection.PayDarvToken,
            SettingInfo = settings,
            IsShowVip = server.Options.ShowVip,
            IsAppStorePay = false,
        });
        server.Chat.Greet(connection);
        server.Entered(connection);
        return true;
    }

    void Feature(Connection connection, int id, object message)
    {
        if (!server.TryGetHandler(id, out var handler))
        {
            Log.Warning(Category, $"connection {connection.Id}: no handler for request {id} ({message.GetType().Name}); not answered");
            return;
        }
        // A session that runs past midnight starts the new day's counts, and is mailed its cards' crystals, with its first request after it.
        if (connection.Account is { } account)
        {
            server.Players.RollDay(account, server.Today);
            server.Charges.PayCards(account);
            server.Players.RecoverEnergy(account, server.Options.Clock.GetUtcNow());
        }
        _balances.Watch(connection);
        try
        {
            handler(connection, message);
        }
        catch (Exception e)
        {
            // A failing feature handler is the stand-in's fault, not the client's: log it and keep the session.
            Log.Error(Category, $"connection {connection.Id}: handler of request {id} failed: {e}");
        }
        _balances.Follow(connection);
        server.TellRefusedFiles();
        // Energy a request spent starts growing back from the moment it was spent.
        if (connection.Account is { } spender) server.Players.RecoverEnergy(spender, server.Options.Clock.GetUtcNow());
    }

    long Now() => server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();
}
