using System.Xml.Linq;

namespace Orlin.ProjectMirel.Config;

/// <summary>The groups (divisions) of the weekly cross-server league, each from its lowest score up.</summary>
public sealed class CrossPersonGroupTemplateManager : ConfigSingleExtend<CrossPersonGroupTemplateManager, CrossPersonGroupTemplate>
{
    /// <summary>The shipped copy of the group table, under the streaming assets.</summary>
    public const string RankingScoreResource = "LoacalConfigs/CrossPersonGroupsConfig";

    public CrossPersonGroupTemplateManager()
    {
        Init(CrossPersonGroupTemplate.Load(), row => row.GroupID);
        foreach (var row in items_)
        {
            // A group named twice would make the levels ambiguous, so it fails the load.
            GroupIDSet.Add(row.GroupID, row.GroupID);
            MinLevel = Math.Min(MinLevel, row.GroupID);
            MaxLevel = Math.Max(MaxLevel, row.GroupID);
        }
    }

    public Dictionary<int, int> GroupIDSet { get; } = [];

    public int MinLevel { get; } = 65535;

    public int MaxLevel { get; }

    public int GetMinLevel() => MinLevel;

    public int GetMaxLevel() => MaxLevel;

    public bool IsLevelValid(int level) => GroupIDSet.ContainsKey(level);

    public CrossPersonGroupTemplate? GetGroupTemplate(int level) => IsLevelValid(level) ? TryGetItemTemplate(level) : null;

    /// <summary>Every group, highest score first; groups of equal score keep their level order, highest first.</summary>
    public CrossPersonGroupTemplate[] GetGroupTemplates() =>
        [.. GroupsDownward().OrderByDescending(row => row.Score)];

    /// <summary>The highest group the score reaches, else the lowest group; null without groups.</summary>
    public CrossPersonGroupTemplate? GetGroupTemplateByScore(int score)
    {
        CrossPersonGroupTemplate? lowest = null;
        foreach (var row in GroupsDownward())
        {
            if (score >= row.Score) return row;
            lowest = row;
        }
        return lowest;
    }

    /// <summary>The highest group level the score reaches; one below the lowest group when it reaches none.</summary>
    public int GetLevelByScore(int score)
    {
        if (MaxLevel < MinLevel) return MaxLevel;
        foreach (var row in GroupsDownward())
            if (score >= row.Score) return row.GroupID;
        return MinLevel - 1;
    }

    /// <summary>
    /// The group rows of the shipped resource, in file order; the manager itself is unchanged. Of each row's bonuses
    /// a bonus of type 6 is kept first and any other second. A missing file, element or attribute throws.
    /// </summary>
    public CrossPersonGroupTemplate[] LoadRankingScoreList()
    {
        var path = Path.Combine(DataPaths.StreamingAssets, RankingScoreResource + ".xml");
        var root = XmlReader.Read(path).Root!;
        if (root.Name != "CrossPersonGroups") throw new FormatException("not a list of league groups: " + root.Name);
        return [.. root.Elements("CrossPersonGroup").Select(ReadRow)];
    }

    IEnumerable<CrossPersonGroupTemplate> GroupsDownward()
    {
        for (var level = MaxLevel; level >= MinLevel; level--)
        {
            var row = GetGroupTemplate(level);
            if (row != null) yield return row;
        }
    }

    static CrossPersonGroupTemplate ReadRow(XElement element)
    {
        var bonuses = new CrossPersonGroupTemplate.BaseGroupBonus[2];
        var list = element.Element("BaseGroupBonuss") ?? throw new FormatException("CrossPersonGroup without BaseGroupBonuss");
        foreach (var child in list.Elements("BaseGroupBonus"))
        {
            var bonus = new CrossPersonGroupTemplate.BaseGroupBonus { Id = Int(child, "Id"), Count = Int(child, "Count"), Type = Int(child, "Type") };
            bonuses[bonus.Type == 6 ? 0 : 1] = bonus;
        }
        return new CrossPersonGroupTemplate
        {
            Score = Int(element, "key"),
            Show = Int(element, "Show"),
            LastSeasonBonus = Int(element, "LastSeasonBonus"),
            GroupID = Int(element, "GroupID"),
            Drop = Int(element, "Drop"),
            DiamondBonusRate = Double(element, "DiamondBonusRate"),
            CrossCoinBonusRate = Double(element, "CrossCoinBonusRate"),
            BaseGroupBonuss = bonuses,
        };
    }

    static string Attribute(XElement element, string name) =>
        element.Attribute(name)?.Value ?? throw new FormatException(element.Name + " without the attribute " + name);

    static int Int(XElement element, string name) => int.Parse(Attribute(element, name), NumberStyles.Integer, CultureInfo.InvariantCulture);

    static double Double(XElement element, string name) => double.Parse(Attribute(element, name), NumberStyles.Float, CultureInfo.InvariantCulture);
}
