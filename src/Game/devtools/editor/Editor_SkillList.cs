namespace Orlin.ProjectMirel.DevTools.Editor;

/// <summary>
/// The fight panel's skill list: the skill templates filtered by the type and quality drop-downs. Type 0 lists the
/// built-in moves (whose id part is no number) and "Stop"; the others list table skills by the first digit of
/// their id, each with its name, of the chosen quality (the id's second digit; position 0 takes all).
/// </summary>
public static class Editor_SkillList
{
    public const string Stop = "Stop";
    public const int RotateFrom = 15;

    public static readonly string[] Types = ["基础动作", "战斗技", "援护技", "统帅技", "被动技"];
    public static readonly string[] Qualities = ["全部品质", "1", "2", "3", "4", "5"];

    static readonly string[][] TypeDigits = [[], ["4"], ["2"], ["1"], ["5", "3"]];

    /// <summary>The skill templates: the battle's registered "skill/" templates, by their names.</summary>
    public static IEnumerable<string> Templates(Templates templates) =>
        templates.Paths.Where(p => p.StartsWith("skill/", StringComparison.Ordinal)).Select(p => p[6..]).Order(StringComparer.Ordinal);

    public static List<string> FilterSkills(int type, string quality, IEnumerable<string> templates)
    {
        var q = Array.IndexOf(Qualities, quality);
        List<string> entries = [];
        foreach (var file in templates)
        {
            var name = file.Split('.')[0];
            var underscore = name.IndexOf('_');
            var id = underscore < 0 ? "" : name[(underscore + 1)..];
            switch (type)
            {
                case 0:
                    if (id.Length == 0 || !char.IsAsciiDigit(id[0])) entries.Add(name);
                    break;
                case >= 1 and <= 4:
                    if (TypeDigits[type].Any(d => id.StartsWith(d, StringComparison.Ordinal)) && QualityMatches(q, id)) entries.Add(name + "[" + SkillName(name) + "]");
                    break;
                default:
                    Log.Error(Editor_GlobalData.Category, "Illegal type!");
                    break;
            }
        }
        if (type == 0) entries.Add(Stop);
        return entries;
    }

    static bool QualityMatches(int q, string id) => q == 0 || q >= 1 && id.Length > 1 && id[1] - '0' == q;

    static string SkillName(string template) =>
        SkillTemplateManager.Instance?.SkillsDic.Values.FirstOrDefault(s => s.Prefab == template)?.SkillName ?? "";

    /// <summary>The template of an entry: the text before "[".</summary>
    public static string TemplateOf(string entry) => entry.Split('[')[0];

    /// <summary>A scroll step of a long list: down moves the first entry to the end, up the last to the front.</summary>
    public static void Rotate(List<string> entries, bool down)
    {
        if (entries.Count < RotateFrom) return;
        if (down)
        {
            var first = entries[0];
            entries.RemoveAt(0);
            entries.Add(first);
        }
        else
        {
            var last = entries[^1];
            entries.RemoveAt(entries.Count - 1);
            entries.Insert(0, last);
        }
    }
}
