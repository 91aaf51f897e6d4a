using Orlin.ProjectMirel.Battle.Scene;

namespace Orlin.ProjectMirel.DevTools.Editor;

/// <summary>
/// The hero templates the editor's hero lists offer. The sample tables' heroes use other templates, so each fixed
/// name is registered as a fighter of the body its first digit names (its profession), the figure of the first hero
/// of that profession in the table.
/// </summary>
public static class Editor_HeroTemplates
{
    public static readonly string[] Fixed = ["Hero_150125", "Hero_140385", "Hero_240345", "Hero_220982", "Hero_340255", "Hero_311131", "Hero_411091", "Hero_440134"];

    public static void Register(Templates templates)
    {
        foreach (var name in Fixed)
            if (Row(name) is { } row && !templates.Has("hero/" + name)) BattleTemplates.RegisterFighter(templates, name, (CharactersType)(row.Profession * 10 + row.Gender));
    }

    /// <summary>The hero row a template stands for: the one that names it, else the first of the profession its id's first digit gives.</summary>
    static HeroTemplate? Row(string template)
    {
        var rows = HeroTemplateManager.Instance?.Items ?? [];
        if (rows.FirstOrDefault(r => r.Prefab == template) is { } own) return own;
        var digit = template.Split('_') is [_, { Length: > 0 } id, ..] && char.IsAsciiDigit(id[0]) ? id[0] - '0' : -1;
        return rows.FirstOrDefault(r => ((HeroTemplate)r).Profession == digit);
    }

    public static int HeroIdOf(string template) => Row(template)?.HeroId ?? 0;
}
