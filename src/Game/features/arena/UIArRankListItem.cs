namespace Orlin.ProjectMirel.Features.Arena;

/// <summary>One rank row: background and badge by rank, portrait, VIP, name, guild, level, power and the rank in digits.</summary>
public sealed class UIArRankListItem : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;

    public const string BadgePrefix = ArenaRankDigits.UIPvPBadge, BGPrefix = "UIPvPRLItemBG";
    public const string PlainFrame = "HeadFrame_1";
    public const int RankSpriteDepth = 6;

    public Sprite? Badge, Profession, Frame, BG, VIP;
    public TextureWidget? Portrait;
    public Label? NameText, LvText, PowerText, GuildName;
    public SceneObject? RankCentralAxis;
    readonly List<Sprite> rankSprites = [];

    public IReadOnlyList<Sprite> RankSprites => rankSprites;

    public PlayerSummaryInfoTiledUpWithRank? playerInfo
    {
        set => set(value);
    }

    public void set(PlayerSummaryInfoTiledUpWithRank? entry)
    {
        Clear();
        if (entry is null) return;
        var (info, rank) = (entry.SummaryInfo, entry.Rank);
        // The background keeps the row's size: only its picture changes.
        if (BG is not null) BG.SpriteName = BGPrefix + (rank is >= 1 and <= 3 ? rank.ToString(CultureInfo.InvariantCulture) : "4");
        Badge?.SetSprite(BadgePrefix + ArenaRankDigits.BadgeSuffix(rank));
        if (HeroConfig.Get(info.HeadIconId) is { } hero)
        {
            Global?.BundleManager?.SetUITexture(Portrait, "icon_heroes", hero.Icon, null);
            if (Portrait is not null) Portrait.UvRect = UIArena.LayoutRect;
            Profession?.Object.SetActive(false);
            if (VIP is not null)
            {
                VIP.Object.SetActive(info.Vip >= 1);
                if (info.Vip >= 1) VIP.SetSprite("VIP" + info.Vip);
            }
            if (Frame is not null) Frame.SpriteName = "HeadFrame_0";
        }
        if (NameText is not null) NameText.Text = info.Name ?? "";
        if (GuildName is not null) GuildName.Text = Utility.FormatGuildName(info.GuildInfo?.Name, GuildName, 0);
        if (LvText is not null) LvText.Text = info.Level.ToString(CultureInfo.InvariantCulture);
        if (PowerText is not null) PowerText.Text = info.CombatValue.ToString(CultureInfo.InvariantCulture);
        if (RankCentralAxis is not null && Badge is not null) ArenaRankDigits.Write(rank, RankCentralAxis, Badge, rankSprites, RankSpriteDepth, 1f);
    }

    /// <summary>
    /// Empties the row. A reused row is also given back its plain profession, VIP and frame, so that a player without a
    /// hero template never shows the previous player's VIP level.
    /// </summary>
    void Clear()
    {
        if (Portrait is not null) Portrait.MainTexture = null;
        ArenaPopups.Empty(NameText, LvText, PowerText, GuildName);
        Profession?.Object.SetActive(true);
        VIP?.Object.SetActive(false);
        if (Frame is not null) Frame.SpriteName = PlainFrame;
        if (RankCentralAxis is not null) ArenaRankDigits.Clear(RankCentralAxis, rankSprites);
    }

    protected override void DoDispose() => Clear();
}
