using System.Xml.Linq;

namespace Orlin.ProjectMirel.Features.Pvp.League.Ranks;

/// <summary>
/// The league's rank-range rewards of the shipped resource, read anew on every call: the rows of a league kind and
/// a rank type, in file order. A resource that is missing, unreadable or not of this form is logged once per read
/// and gives no rows.
/// </summary>
public static class CrossPersonRankBonusXml
{
    public const string Resource = "LoacalConfigs/CrossPersonRankBonussConfig";
    const string Category = "Makyou";

    public static List<CrossPersonRankBonusTemplate> GetInfo(int crossType, int rankType)
    {
        var path = Path.Combine(DataPaths.StreamingAssets, Resource + ".xml");
        try
        {
            var list = Orlin.ProjectMirel.Config.XmlReader.Read(path).Root is { Name.LocalName: "CrossPersonRankBonussConfig" } root ? root.Element("CrossPersonRankBonuss") : null;
            if (list is null) throw new FormatException("no CrossPersonRankBonussConfig/CrossPersonRankBonuss");
            DebugLog.Log("CrossPersonRankBonuss children: " + list.Nodes().Count(), Category);
            return [.. list.Elements("CrossPersonRankBonus").Select(Row).Where(r => r.Crosstype == crossType && r.RankType == rankType)];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Xml.XmlException or FormatException)
        {
            DebugLog.LogError("Makyou Error: the rank rewards " + Resource + " are not readable: " + e.Message, Category);
            return [];
        }
    }

    static CrossPersonRankBonusTemplate Row(XElement element)
    {
        var range = element.Element("Range") ?? throw new FormatException("CrossPersonRankBonus without Range");
        var rewards = element.Element("RankBonuss")?.Elements("RankBonus").ToList() ?? [];
        return new CrossPersonRankBonusTemplate
        {
            ID = Int(element, "ID"), RankType = Int(element, "RankType"), Crosstype = Int(element, "CrossType"),
            Range = new CrossPersonRankBonusTemplate.Range_ { Min = Int(range, "Min"), Max = Int(range, "Max") },
            RankBonuss = rewards.Count == 0 ? null
                : [.. rewards.Select(r => new CrossPersonRankBonusTemplate.RankBonus { Id = Int(r, "Id"), Count = Int(r, "Count"), Type = Int(r, "Type") })],
        };
    }

    static int Int(XElement element, string name) =>
        int.TryParse(element.Attribute(name)?.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value : throw new FormatException(element.Name + " without a whole number " + name);
}
