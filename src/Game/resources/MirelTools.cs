using System.Text.Encodings.Web;
using System.Text.Json;

namespace Orlin.ProjectMirel.Resources;

/// <summary>The emotion bubble of a story character, and a JSON dump of one battle round for debugging.</summary>
public static class MirelTools
{
    static ResourcesManager? Resources => ResourcesManager.Current;

    public const string EmoteResourceType = "npcem";

    /// <summary>One action of the round dump: its type and its decoded payload (none for a type without a record).</summary>
    public sealed class TempClass
    {
        public int Type { get; set; }
        public object? Data { get; set; }
    }

    static readonly JsonSerializerOptions DumpOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>A new copy of the template "npc0" + id, placed under the parent as the resources manager places its copies and
    /// named by the id; none (reported by the resource manager) when there is no such template.</summary>
    public static SceneObject? CreateEmObject(int npcId, SceneObject parent)
    {
        var id = npcId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var emote = Resources?.Instance("npc0" + id, EmoteResourceType);
        if (emote is null) return null;
        ResourcesManager.PlaceUnder(emote, parent);
        emote.Name = id;
        return emote;
    }

    /// <summary>The round's actions as a JSON array of {"Type","Data"}; none for a missing round. A payload that does
    /// not decode is logged and left out.</summary>
    public static string? GetBattleRoundInfoString(BattleRoundProto? round)
    {
        if (round is null) return null;
        var list = new List<TempClass>(round.Actions.Count);
        foreach (var action in round.Actions)
        {
            var entry = new TempClass { Type = action.Type };
            try
            {
                entry.Data = action.DecodeData();
            }
            catch (ProtoBuf.ProtoException e)
            {
                DebugLog.LogError("Battle action of type " + action.Type + " does not decode: " + e.Message, "BattleReport");
            }
            list.Add(entry);
        }
        return JsonSerializer.Serialize(list, DumpOptions);
    }
}
