namespace Orlin.ProjectMirel.Features.Guild.Skills;

/// <summary>The member's total guild-skill bonus per property (1 health, 2 attack, 3 defence, 4 spirit), in percent.</summary>
public static class GuildSkillBonus
{
    static GuildActiveBuffTemplateManager? GuildActiveBuffTemplates => GuildActiveBuffTemplateManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;

    /// <summary>Completed tiers count at their skills' highest level, the current tier's skills at their learned level.</summary>
    public static float[] Totals(PlayerGuildInfoProto info)
    {
        var totals = new float[5];
        foreach (var row in GuildActiveBuffTemplates?.Items ?? [])
            if (row.UnlockLevel < info.CurBuffTreeIndex + 1) Add(totals, row, row.MaxLevel);
        foreach (var buff in info.Buffs)
            if (GuildActiveBuffTemplates?.GetItemTemplate(buff.BuffId) is { } row) Add(totals, row, buff.Count);
        return totals;
    }

    static void Add(float[] totals, GuildActiveBuffTemplate row, int level)
    {
        foreach (var bonus in row.Bonusess ?? [])
            if (bonus.Type is >= 1 and <= 4) totals[bonus.Type] += level * bonus.Num * 0.01f;
    }

    /// <summary>The skill's picture, hidden until it has loaded.</summary>
    public static void ShowIcon(Widgets.TextureWidget? icon, string? name)
    {
        if (icon is null) return;
        icon.Object.SetActive(false);
        if (string.IsNullOrEmpty(name)) return;
        Global?.BundleManager?.SetUITexture(icon, IconCategory, name, () => icon.Object.SetActive(true));
    }

    /// <summary>Where the art kit puts the guild skills' pictures, beside the other skills'.</summary>
    public const string IconCategory = "icon_skills";

    /// <summary>A bonus at a level as the popup words it: "+ 4.50 %".</summary>
    public static string Line(int level, int num) => "+ " + (level * num * 0.01f).ToString("f2", System.Globalization.CultureInfo.InvariantCulture) + " %";
}
