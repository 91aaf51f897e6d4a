namespace Orlin.ProjectMirel.Features.SideModes.Convoy;

/// <summary>One loot report: the other player's face, level, name, VIP and guild, the outcome with its mark, the age and the replay.</summary>
public sealed class UIConvoyReportItem : Engine.Component
{
    public const string Win = "Convoy4_report_icon_win", Lose = "Convoy4_report_icon_lose", HeadFrame = "HeadFrame_0";
    /// <summary>The face: the upper band of the hero's picture.</summary>
    public static readonly Engine.RectF PortraitBand = new(0, 0.36f, 1, 0.64f);

    public Sprite? WinOrLose, Frame;
    public TextureWidget? Portrait;
    public Label? LvText, NameText, Tips, TimeText, GuildName, VipInfo;
    public EventListener? ReplayBtn;
    public int reportID;
    public Action<int>? OnReplay;

    public void SetData(WrestBattleInfo report, DateTime now)
    {
        reportID = report.ReportId;
        var wrestor = report.Wrestor;
        Set(LvText, "Lv." + (wrestor?.Level ?? 0).ToString(CultureInfo.InvariantCulture));
        Set(NameText, wrestor?.Name ?? "");
        Set(VipInfo, "VIP" + (wrestor?.VIPLevel ?? 0).ToString(CultureInfo.InvariantCulture));
        var guild = wrestor?.GuildInfo.Name;
        Set(GuildName, string.IsNullOrEmpty(guild) ? "无公会" : Utility.F("公会：{0}", guild));
        ShowPortrait(report.HeardIconId);
        if (WinOrLose is not null) WinOrLose.SpriteName = report.IsAttacker == report.IsWin ? Win : Lose;
        Set(Tips, ConvoyReportItemInfo.Outcome(report));
        Set(TimeText, ConvoyReportItemInfo.Age(now, report.HappenTime));
        if (ReplayBtn is not null) ReplayBtn.OnClickEvent = _ => DelegateX.InvokeSafely(OnReplay, reportID);
    }

    // A hero that does not exist leaves the portrait and its frame as they are.
    void ShowPortrait(int heroId)
    {
        if (Portrait is null || HeroConfig.TryGet(heroId) is not { } hero) return;
        Portrait.UvRect = PortraitBand;
        GlobalManager.Instance?.BundleManager?.SetUITexture(Portrait, MirelConst.RESTYPE_HERO_HEADICON, hero.Icon, null);
        if (Frame is not null) Frame.SpriteName = HeadFrame;
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    protected override void OnDestroy()
    {
        foreach (var label in new[] { Tips, NameText, LvText }) Set(label, "");
        if (ReplayBtn is not null) ReplayBtn.OnClickEvent = null;
        if (Portrait is not null) Portrait.MainTexture = null;
        OnReplay = null;
    }
}
