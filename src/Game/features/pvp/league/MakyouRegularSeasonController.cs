/*
 * Fills the page from the shared MakyouData and passes clicks on to its owner. Setup comes first:
 * it binds the buttons and hides the badges, the champion's details and the season panels, which
 * SetData then shows again for the records MakyouData holds. SetData hands the score to
 * ShowBadges, which picks the neighbouring divisions, and the day to SetProgress. Fight, rank list
 * and shop go out through the E_ actions, while history and rules open popups from here. Clear
 * drops handlers and actions, so Setup must run again before the buttons respond.
 */
namespace Orlin.ProjectMirel.Features.Pvp.League;

/// <summary>
/// The regular season's page of the league's root screen: the last champion, the player's season, his division
/// between the one below and the one above with the score towards the next, the league week's days and the buttons
/// for the fight, the history, the rules, the rank list and the shop.
/// </summary>
public sealed class MakyouRegularSeasonController : Component
{
    public const string NoGuild = "暂无公会", NoHistory = "暂无历史战绩", RuleKey = "CrossPersonalRule";
    public const string HistoryTemplate = "UIMakyouHistoryHighScore", ResCategory = "uimakyou";

    public SceneObject? ChampionInfoGroup, ChampionEmptyGroup;
    public Label? ChampionName;
    public TextureWidget? ChampionHead;
    public Sprite? ChampionVip;
    public Label? ChampionLevel, ChampionPower;
    public Sprite? ChampionGuildIcon;
    public Label? ChampionGuildName, ChampionServer;
    public Label? MakyouPoint, MakyouRank, WinRate, ComboWin, ChallengeWin, ChallengeLose, DefenseWin, DefenseLose;
    public SceneObject[] ActiveDays = [], InactiveDays = [];
    public MakyouBadge? BadgePrevious, BadgeCurrent, BadgeNext;
    public Sprite? MakyouExpBar;
    public Label? MakyouExpBarText;
    public SceneObject? LeftBottomPanel, RightPanel;
    public Button? ButtonFight, ButtonHistory, ButtonHelp, ButtonRanklist, ButtonShop;
    public Action? E_OnButtonFight, E_OnRankList, E_OnShop;

    /// <summary>
    /// The click lambdas read the E_ fields when pressed, so the owner may assign or replace those
    /// actions after Setup. The state left here is the one without data, with the empty champion
    /// group showing.
    /// </summary>
    public void Setup()
    {
        Bind(ButtonFight, () => DelegateX.InvokeSafely(E_OnButtonFight));
        Bind(ButtonHistory, OpenHistory);
        Bind(ButtonHelp, OpenRules);
        Bind(ButtonRanklist, () => DelegateX.InvokeSafely(E_OnRankList));
        Bind(ButtonShop, () => DelegateX.InvokeSafely(E_OnShop));
        foreach (var badge in new[] { BadgePrevious, BadgeCurrent, BadgeNext }) badge?.Object.SetActive(false);
        ChampionInfoGroup?.SetActive(false);
        LeftBottomPanel?.SetActive(false);
        RightPanel?.SetActive(false);
        ChampionEmptyGroup?.SetActive(true);
    }

    /// <summary>
    /// Assigns the handler instead of adding to it, so a second Setup does not make one click act
    /// twice.
    /// </summary>
    static void Bind(Button? button, Action action)
    {
        if (button is not null) button.OnClickEvent = _ => action();
    }

    /// <summary>
    /// A missing record skips its section and leaves it as it last stood; the day marks are set
    /// either way.
    /// </summary>
    public void SetData(int CurrentDay)
    {
        if (MakyouData.LastChampionInfo is { } champion) ShowChampion(champion);
        if (MakyouData.CurrentInfo?.SeasonInfo is { } season)
        {
            LeftBottomPanel?.SetActive(true);
            RightPanel?.SetActive(true);
            MakyouTexts.Season(season, MakyouPoint, MakyouRank, WinRate, ComboWin, ChallengeWin, ChallengeLose, DefenseWin, DefenseLose, MakyouTexts.Place);
            ShowBadges(season.Score);
        }
        SetProgress(CurrentDay);
    }

    void ShowChampion(CrossPlayerSummaryInfoProto champion)
    {
        ChampionInfoGroup?.SetActive(true);
        ChampionEmptyGroup?.SetActive(false);
        // An absent summary is replaced by a new one, so the fills below can read its fields
        // without null checks.
        var summary = champion.SummaryInfo ?? new PlayerSummaryInfoProto();
        MakyouTexts.Set(ChampionName, summary.Name ?? "");
        MakyouTexts.Head(ChampionHead, summary.HeadIconId);
        // Vip 3 gives "VIP3"; below 1 the name is emptied, which also removes the one of an
        // earlier champion.
        if (ChampionVip is not null) ChampionVip.SpriteName = summary.Vip >= 1 ? "VIP" + summary.Vip : "";
        MakyouTexts.Set(ChampionLevel, summary.Level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        MakyouTexts.Set(ChampionPower, summary.CombatValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (summary.GuildInfo is { } guild)
        {
            // Switched on again because an earlier champion without a guild may have hidden it.
            ChampionGuildIcon?.Object.SetActive(true);
            if (ChampionGuildIcon is not null) ChampionGuildIcon.SpriteName = GuildTools.GetGuildIconSprite(guild.Icon);
            MakyouTexts.Set(ChampionGuildName, guild.Name ?? "");
        }
        else
        {
            ChampionGuildIcon?.Object.SetActive(false);
            MakyouTexts.Set(ChampionGuildName, NoGuild);
        }
        MakyouTexts.Set(ChampionServer, Utility.F(MakyouTexts.Server, champion.ReamNum));
    }

    void ShowBadges(int score)
    {
        var groups = CrossPersonGroupTemplateManager.Instance;
        if (groups is null) return;
        var level = MakyouUtility.GetLevelByScore(score);
        // The bounds are tested before the lookup, so no neighbour outside MinLevel to MaxLevel is
        // asked for; its null row then hides the badge in Show.
        var previous = groups.MinLevel < level ? groups.GetGroupTemplate(level - 1) : null;
        var current = groups.GetGroupTemplate(level);
        var next = level < groups.MaxLevel ? groups.GetGroupTemplate(level + 1) : null;
        Show(BadgePrevious, previous, level - 1, false);
        Show(BadgeCurrent, current, level, true);
        Show(BadgeNext, next, level + 1, false);
        // With a score of 130, a current row at 100 and a next one at 200, the text is "30 / 100"
        // and the bar 0.3; without a next row the bar is full. Without a current row both keep
        // their last values.
        if (current is not null) MakyouTexts.Progress(MakyouExpBar, MakyouExpBarText, score, current, next);
    }

    static void Show(MakyouBadge? badge, CrossPersonGroupTemplate? row, int level, bool isCurrent)
    {
        if (badge is null) return;
        badge.Object.SetActive(row is not null);
        if (row is not null) badge.SetLevel(level, isCurrent);
    }

    /// <summary>
    /// Day counts the lit days: at 3 the entries 0 to 2 are active and the later ones inactive, and
    /// at 0 none is lit. The length checks let either array be shorter than SeasonDays.
    /// </summary>
    public void SetProgress(int Day)
    {
        for (var i = 0; i < MakyouData.SeasonDays; i++)
        {
            if (i < ActiveDays.Length) ActiveDays[i].SetActive(i < Day);
            if (i < InactiveDays.Length) InactiveDays[i].SetActive(i >= Day);
        }
    }

    /// <summary>
    /// A missing history record ends in a floating message, so the popup is not opened with nothing
    /// to show.
    /// </summary>
    void OpenHistory()
    {
        if (MakyouData.HistoryInfo is null)
        {
            GlobalManager.Instance?.FloatingBoardManager?.ShowOkMessage("", NoHistory, null, null, true);
            return;
        }
        // The parent is this object's own parent, so the popup sits beside the page and not inside
        // it.
        MakyouTexts.Open<UIMakyouHistoryHighScore>(HistoryTemplate, ResCategory, Object.Parent, popup => popup.SetData());
    }

    void OpenRules() => MakyouTexts.Open<UIRulePanel>(UIRulePanel.TemplateName, UIRulePanel.TemplateCategory, Object.Parent, rules => rules.SetDataByID(RuleKey));

    public void Clear()
    {
        foreach (var button in new[] { ButtonFight, ButtonHistory, ButtonHelp, ButtonRanklist, ButtonShop })
            if (button is not null) button.OnClickEvent = null;
        E_OnButtonFight = E_OnRankList = E_OnShop = null;
    }

    public void ClearData() { }
}
