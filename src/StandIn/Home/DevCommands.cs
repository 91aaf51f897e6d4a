using System.Globalization;
using ChangeType = Orlin.ProjectMirel.Protocol.ItemChangeProto.ItemType;

namespace StandIn.Home;

/// <summary>
/// The developer's chat lines. In the stand-in's development mode it honours "@additem", "@addequip" and "@addskill"
/// lines (id and count), giving the player that many and sending the change; every other such line is refused.
/// </summary>
public static class DevCommands
{
    const string Category = "StandIn";
    const int MaxCount = 999;

    /// <summary>Answers one developer line sent as a chat line.</summary>
    public static void OnCommand(StandInServer server, Connection session, string line)
    {
        if (!server.Options.DevCommands || session.Account is not { } account || Parse(line) is not var (kind, id, count))
        {
            Log.Info(Category, $"connection {session.Id}: developer line refused: {line}");
            session.Reply(new S2CChatAck { Code = S2CChatAck.ResultCode.Error });
            return;
        }
        if (!Known(kind, id))
        {
            Log.Warning(Category, $"connection {session.Id}: {line}: no such {kind} in the tables");
            session.Reply(new S2CChatAck { Code = S2CChatAck.ResultCode.Error });
            return;
        }
        var changes = new List<ItemChangeProto>();
        server.Players.Update(account, player => changes.AddRange(PlayerRewards.Give(player, (int)kind, id, count)));
        Log.Info(Category, $"connection {session.Id}: developer line {line}");
        session.Reply(new S2CChatAck { Code = S2CChatAck.ResultCode.Success });
        var notice = new S2CItemsChangeNtf();
        notice.Changes.AddRange(changes);
        session.Reply(notice);
    }

    /// <summary>"@addKIND ID COUNT" with a positive count of at most 999; anything else is no command.</summary>
    public static (ChangeType Kind, int Id, int Count)? Parse(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 3) return null;
        ChangeType? kind = parts[0] switch { "@additem" => ChangeType.Item, "@addequip" => ChangeType.Equip, "@addskill" => ChangeType.Skill, _ => null };
        if (kind is null || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            || !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count is < 1 or > MaxCount) return null;
        return (kind.Value, id, count);
    }

    static bool Known(ChangeType kind, int id) => Battles.SampleTables.Shipped(out _) is { } tables && kind switch
    {
        ChangeType.Equip => tables.Gears.ContainsKey(id),
        ChangeType.Skill => tables.Skills.ContainsKey(id),
        _ => tables.Items.ContainsKey(id),
    };
}
