using System.Text.RegularExpressions;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.UI.DataModel;

namespace Game.Tests.Config.Tables;

/// <summary>
/// Every text key the game's code and code-built templates look up is in the sample text table, so no press on a
/// built screen logs a missing text: the keys written out in the code, and the keys made of a written prefix and a
/// value of the sample data.
/// </summary>
[Collection(ConfigTablesCollection.Name)]
public sealed partial class TextKeyTests : SampleFixture
{
    // The text table's lookups and the game's thin wrappers around them, each with its key written out.
    [GeneratedRegex("""(?<![A-Za-z0-9_.]PlayerPrefs\.)(?<![A-Za-z0-9_])(?:Tr|tr|TryToGetString|GetText|GetItemTemplate|GetString)\(\s*"([A-Za-z0-9_]+)"[\s)+]""")]
    private static partial Regex Lookup();

    static string GameSource => Path.Combine(Path.GetDirectoryName(ConfigTables.SampleSource)!, "..", "src", "Game");

    /// <summary>Each written key with the first file that asks for it; a key ending in "_" is a prefix.</summary>
    static Dictionary<string, string> WrittenKeys()
    {
        var keys = new Dictionary<string, string>();
        foreach (var file in Directory.EnumerateFiles(GameSource, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            foreach (Match m in Lookup().Matches(File.ReadAllText(file))) keys.TryAdd(m.Groups[1].Value, Path.GetRelativePath(GameSource, file));
        }
        return keys;
    }

    /// <summary>The keys a prefix makes from the sample data, or null for a prefix of data rows the table names one by one.</summary>
    static IEnumerable<string>? Expand(string prefix) => prefix switch
    {
        "ui_name_" => HeroConfig.Heroes.SelectMany(h => h.DropLevels).Concat(Gear.Gears.SelectMany(g => g.DropLevels))
            .Concat(Skill.Skills.SelectMany(s => s.DropLevels)).Select(d => prefix + d.Type),
        "new_function_" => Enum.GetValues<FunctionType>().Where(f => PlayerLevelTemplateManager.Instance!.GetFunctionOpenLevel((int)f) > 0)
            .Select(f => prefix + UIMainSceneTopPanel.FunctionName((int)f)),
        "skill_type_" => Skill.Skills.Select(s => prefix + s.SkillType),
        _ => null,
    };

    [Fact]
    public void Every_key_the_code_looks_up_is_in_the_sample_text_table()
    {
        var written = WrittenKeys();
        Assert.Contains("diamond_tip", written.Keys);
        Assert.Contains("Property_define", written.Keys);
        bool Has(string key) => TextTemplateManager.Instance!.GetItemTemplate(key) is not null;
        var table = TextTemplateManager.Instance!.Items.Select(r => r.TextId ?? "").ToList();

        var missing = new List<string>();
        foreach (var (key, file) in written)
        {
            if (!key.EndsWith('_')) { if (!Has(key)) missing.Add($"{key} ({file})"); continue; }
            if (Expand(key) is { } made) missing.AddRange(made.Distinct().Where(k => !Has(k)).Select(k => $"{k} ({file})"));
            else if (!table.Any(k => k.StartsWith(key, StringComparison.Ordinal))) missing.Add($"{key}* ({file})");
        }
        Assert.True(missing.Count == 0, "not in the text table:\n" + string.Join("\n", missing.Order()));
    }
}
