/*
 * Fills one row of the ring list from plain values. SetDetails blanks the labels, writes the
 * texts, adds what depends on the hero's config, and switches between the boss and guard
 * decorations.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Trial;

/// <summary>A guard or a boss of the ring list: portrait, profession, name, guild, level, VIP, challenges, win rate and rank.</summary>
public sealed class UISJRingItem : Component
{
    public Label? LblName, GuildName, Level, ChallengeCount, WinRate, Rank, Vip;
    public TextureWidget? Portrait;
    public Sprite? Profession, Frame;
    public SceneObject? MasterMisc, HostMisc;

    public void SetDetails(bool isManito, int heroid, string name, string? guildName, int guildIcon, int level, int vip, int challenges, string winRate, int rank)
    {
        // Blanking first matters for Vip, which is written only when the hero is found; otherwise
        // a refilled row would keep the former text.
        foreach (var label in new[] { LblName, GuildName, Level, ChallengeCount, WinRate, Rank, Vip })
            if (label is not null) label.Text = "";
        Set(LblName, name);
        if (GuildName is not null) GuildName.Text = Utility.FormatGuildName(guildName, GuildName, guildIcon);
        Set(Level, level.ToString(CultureInfo.InvariantCulture));
        Set(ChallengeCount, challenges.ToString(CultureInfo.InvariantCulture));
        Set(WinRate, winRate);
        Set(Rank, rank.ToString(CultureInfo.InvariantCulture));
        // With an unknown hero id, the portrait, profession and frame stay as they were.
        if (HeroConfig.TryGet(heroid) is { } hero)
        {
            SmeltJourneyCards.ShowPortrait(Portrait, hero);
            // The enum member's name doubles as the sprite name; None leaves the sprite unchanged.
            if (Profession is not null && hero.Profession != EHeroProfession.None) Profession.SpriteName = hero.Profession.ToString();
            if (Frame is not null) Frame.SpriteName = UISJMapStageDisplayer.HeadFrame;
            Set(Vip, vip > 0 ? "VIP" + vip.ToString(CultureInfo.InvariantCulture) : "");
        }
        MasterMisc?.SetActive(isManito);
        HostMisc?.SetActive(!isManito);
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
