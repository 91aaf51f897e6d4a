using System.Text;

namespace Orlin.ProjectMirel.DevTools.Scenes;

public sealed partial class FsmResManager
{
    public const string BoneEffectFile = "FxHeros.txt";
    const string WeaponSuffix = "_weapon";

    /// <summary>
    /// "FxHeros.txt": one line per row of the hero effects table, in table order, of "bone:effect" pairs; a row's
    /// weapon effect (its last pair ending in "_weapon") is paired with each weapon bone of the row's hero.
    /// </summary>
    public bool OutputBoneEffects()
    {
        ConfigManager.Instance.Initial(true);
        var text = new StringBuilder();
        foreach (var row in HeroEffectTemplateManager.Instance?.Items ?? [])
        {
            var line = new StringBuilder();
            string? weapon = null;
            foreach (var pair in row.BoneEffectPairs ?? [])
            {
                if (pair.EffectName?.EndsWith(WeaponSuffix, StringComparison.Ordinal) == true) weapon = pair.EffectName;
                else Append(line, pair.BoneName + ":" + pair.EffectName);
            }
            if (weapon is not null)
            {
                if (HeroTemplateManager.Instance?.TryGetItemTemplate(row.HeroId) is { } hero)
                    foreach (var slot in GetWeaponSlots(hero.Gender, (int)hero.Profession)) Append(line, slot + ":" + weapon);
                else Log.Warning(Category, $"hero {row.HeroId} has a weapon effect but no hero row; its line has no weapon bones");
            }
            Log.Info(Category, line.ToString());
            text.Append(line).Append('\n');
        }
        var path = Path.Combine(OutputFolder, BoneEffectFile);
        if (!ToolFiles.Write(path, text.Append(Environment.NewLine).ToString(), out var error))
        {
            Log.Error(Category, "cannot write " + path + ": " + error);
            return false;
        }
        return true;
    }

    /// <summary>A comma goes before a pair only once the line holds more than one character.</summary>
    static void Append(StringBuilder line, string pair)
    {
        if (line.Length > 1) line.Append(',');
        line.Append(pair);
    }

    /// <summary>The weapon bones of a body kind: gender (1 male, 2 female) + 2 × profession.</summary>
    public static IReadOnlyList<string> GetWeaponSlots(int gender, int profession) => (gender + 2 * profession) switch
    {
        1 or 2 => ["wp_left", "wp_right"],
        3 => ["weapon_left", "weapon_singleleft", "weaponcover_left", "emolieshou_weaponcover", "weapon_RIght", "weapon_singleright"],
        4 => ["weapon_left", "weapon_left1", "weapon_RIght", "weapon_right1"],
        7 or 8 => ["cast"],
        _ => [],
    };
}
