using System.Globalization;
using Orlin.ProjectMirel.Protocol;

namespace StandIn.Host;

/// <summary>The stand-in's controls as one-line commands; "help" lists them.</summary>
sealed class HostCommands(StandInServer server, TextWriter output)
{
    const string Help = """
        connections | faults | quit
        drop CONN [reset] | dropon REQUEST [reset] | kick CONN normal|conflict
        listen login|game on|off [SERVER] | silent login|game on|off | conflict refuse|kick
        stall REQUEST|all | release REQUEST|all | delay REQUEST|all MS
        auth-result CODE [sticky] | session-result CODE [sticky] | clear-results
        push CONN ID | together CONN ID ID... | split CONN ID CUT,CUT... PAUSE_MS | raw CONN HEX
        bad CONN length N|unknown-id|enum|wire-type|largest
        """;

    /// <summary>Runs one command; false when the host should stop.</summary>
    public bool Run(string line)
    {
        var w = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (w.Length == 0) return true;
        try
        {
            if (w[0] == "quit") return false;
            output.WriteLine(Execute(w));
        }
        catch (Exception e) when (e is FormatException or IndexOutOfRangeException or KeyNotFoundException or ArgumentException or OverflowException)
        {
            output.WriteLine($"cannot run '{line}': {e.Message}");
        }
        return true;
    }

    string Execute(string[] w)
    {
        var controls = server.Controls;
        switch (w[0])
        {
            case "connections":
                return string.Join('\n', server.Connections.Select(c =>
                    $"{c.Id} {c.Role} server {c.ServerId} account {c.Account?.Id.ToString(CultureInfo.InvariantCulture) ?? "-"} {(c.IsOpen ? "open" : "closed")}"));
            case "faults":
                return string.Join('\n', server.Faults.Select(f => $"{f.ConnectionId} {f.Role}: {f.Reason}"));
            case "drop":
                Conn(w[1]).Drop(graceful: w.ElementAtOrDefault(2) != "reset");
                return "ok";
            case "dropon":
                controls.DropOn(Int(w[1]), graceful: w.ElementAtOrDefault(2) != "reset");
                return "ok";
            case "kick":
                Conn(w[1]).Kick(w[2] == "conflict" ? S2CKickNtf.TypeEnum.LoginConflict : S2CKickNtf.TypeEnum.Normal);
                return "ok";
            case "listen":
                return server.SetListening(Role(w[1]), On(w[2]), w.Length > 3 ? Int(w[3]) : 1) ? "ok" : "failed";
            case "silent":
                controls.SilentLogin(Role(w[1]), On(w[2]));
                return "ok";
            case "conflict":
                controls.RefuseLoginConflict = w[1] == "refuse";
                return "ok";
            case "stall":
                controls.Stall(Request(w[1]));
                return "ok";
            case "release":
                controls.Release(Request(w[1]));
                return "ok";
            case "delay":
                controls.Delay(Request(w[1]), Int(w[2]));
                return "ok";
            case "auth-result":
                controls.ScriptAuthResult(Int(w[1]), w.ElementAtOrDefault(2) == "sticky");
                return "ok";
            case "session-result":
                controls.ScriptSessionResult(Int(w[1]), w.ElementAtOrDefault(2) == "sticky");
                return "ok";
            case "clear-results":
                controls.ClearScripts();
                return "ok";
            case "push":
                return Sent(Conn(w[1]).Push(Message(w[2])));
            case "together":
                return Sent(Conn(w[1]).SendTogether(w.Skip(2).Select(Message).ToList()));
            case "split":
                return Sent(Conn(w[1]).SendSplitAsync(Message(w[2]), w[3].Split(',').Select(Int).ToList(), Int(w[4])).GetAwaiter().GetResult());
            case "raw":
                return Sent(Conn(w[1]).SendRaw(Convert.FromHexString(w[2])));
            case "bad":
                return Sent(Conn(w[1]).SendRaw(w[2] switch
                {
                    "length" => BadFrames.WithLength(Int(w[3])),
                    "unknown-id" => BadFrames.UnknownId(),
                    "enum" => BadFrames.UnlistedEnumValue(),
                    "wire-type" => BadFrames.WrongWireType(),
                    "largest" => BadFrames.LargestFrame(),
                    _ => throw new ArgumentException($"no bad frame '{w[2]}'"),
                }));
            default:
                return Help;
        }
    }

    Connection Conn(string id) =>
        server.Connections.FirstOrDefault(c => c.Id == Int(id) && c.IsOpen) ?? throw new ArgumentException($"no open connection {id}");

    /// <summary>A new message of the id, complete so that it can be written.</summary>
    object Message(string id) =>
        RequiredRecords.Fill(Activator.CreateInstance(server.Messages.TypeOf(Int(id)) ?? throw new ArgumentException($"no message {id}"))!);

    static string Sent(bool sent) => sent ? "sent" : "not sent";

    static ServerRole Role(string word) => word switch
    {
        "login" => ServerRole.LoginFrontEnd,
        "game" => ServerRole.GameServer,
        _ => throw new ArgumentException($"'{word}' is neither login nor game"),
    };

    static bool On(string word) => word switch
    {
        "on" => true,
        "off" => false,
        _ => throw new ArgumentException($"'{word}' is neither on nor off"),
    };

    static int? Request(string word) => word == "all" ? null : Int(word);

    static int Int(string word) => int.Parse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
}
