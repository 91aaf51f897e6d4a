namespace Orlin.ProjectMirel.Features.SideModes.Robbery;

/// <summary>What both rows of the robbery popup show of the other player: his head, name, guild, level, VIP badge and how long ago.</summary>
public static class RobberyRows
{
    public static void ShowPlayer(MyPlayerSummaryInfo player, DateTime when, UniIcon? portrait, Label? lbName, Label? lbGuildName, Label? lbLevel, Label? lbTime, Label? spVip)
    {
        if (portrait is not null)
        {
            portrait.IsHeadIcon = true;
            portrait.SetByConfig(HeroConfig.TryGet(player.HeadId));
        }
        Set(lbName, player.Name);
        Set(lbGuildName, Utility.FormatGuildName(player.GuildName));
        Set(lbLevel, "Lv." + player.Level.ToString(CultureInfo.InvariantCulture));
        Set(lbTime, SystemDateTimeX.ToProjectFormat(when));
        Set(spVip, MirelConst.bEnableVIP_Function && player.VipLevel > 0 ? "VIP" + player.VipLevel.ToString(CultureInfo.InvariantCulture) : "");
    }

    /// <summary>The fragment's name in its rarity's colour.</summary>
    public static string ColoredFragmentName(SkillFragment? fragment) =>
        fragment is null ? "" : RarityX.StringColor_VariantA[Math.Clamp((int)fragment.Rarity, 0, RarityX.StringColor_VariantA.Length - 1)] + fragment.Name + "[-]";

    public static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
