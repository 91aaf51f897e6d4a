/*
 * Fills the level panel from the level's configuration row and the player's progress. SetData is
 * the entry: it works out the attempts left and the energy cost, writes the labels, picture, task
 * and drops, and ends with RefreshRedDot. A level id is the chapter id times 100 plus the level's
 * number, so dividing by 100 gives the chapter. The bonus button swaps the details for the star
 * reward page, whose changes come back to RefreshRedDot. Widgets are optional, and a missing one
 * is skipped.
 */
namespace Orlin.ProjectMirel.Features.Pve.Info;

/// <summary>
/// The selected level's details beside the chapter's list: its chapter's name and picture, description, rewards,
/// cost, attempts left, drops, the chapter's stars with the star reward page, the level's task, and the buttons the
/// chapter view binds (fight, sweep, records, task reward).
/// </summary>
public sealed class UIPVEChapterInfo : Component
{
    static ConfigManager Config => ConfigManager.Instance;
    static Me Me => Me.Ins;
    static CfgLevelText? CfgLevelText => CfgLevelText.Instance;
    static DuplicatTaskTemplateManager? DuplicatTaskTemplates => DuplicatTaskTemplateManager.Instance;
    static DuplicatTaskTextTemplateManager? DuplicatTaskTextTemplates => DuplicatTaskTextTemplateManager.Instance;
    static ChapterTemplateManager? ChapterTemplates => ChapterTemplateManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;

    const string Category = "UIPVE";
    const string ChapterViewType = "chapter_view";

    public Label? lbChapterName, lbGold, lbExp, lbDescription, lbConsumeEnergy, lbRemainTimes, lbStars, MissionTips;
    public TextureWidget? txChapterView;
    public UniIcon?[] iconDrops = [];
    public EventListener? btnBattleStart, btnSweep, btnReport, btnTaskReward, btnChapterBonus;
    public SceneObject? ChapterInfoPanel, MissionInfoPanel, NotifyRedDot, SweepNotifyRedDot;
    public UniIcon? MissionBonusItem;
    public UIPVEChapterBonusPage? ChapterBonusPage;
    public UIPVEChapterReport? ChapterReport;

    public Action<bool>? OnChapterBonusClick { get; set; }
    public int PveCountLeft { get; private set; }
    public int PveDupEnergyReq { get; private set; }
    public int duplicationID { get; private set; }
    /// <summary>
    /// The chapter whose picture was last requested. It can differ from the chapter of
    /// duplicationID when that chapter has no picture.
    /// </summary>
    public int curChapterID { get; private set; }
    public string chapterViewName { get; private set; } = "";
    public bool IsBonusPanelOpen { get; private set; }

    static CfgProtoDuplication Table => Config.DuplicateDesc;

    public void SetData(int duplicationId, int progressType)
    {
        // An unknown id leaves the panel, duplicationID and the counts at the previous level; only
        // the error is logged.
        if (Table.GetDuplicationInfo(duplicationId) is not { } row)
        {
            DebugLog.LogError("UIPVEChapter::SetData cannot find duplication by duplicationId = " + duplicationId, Category);
            return;
        }
        var level = Me.PveProgress?.GetOrCreateTempLevel(duplicationId);
        var limit = row.LimitTimes;
        var today = Me.PveProgress?.DuplicationDailyTimes.GetValueOrDefault(duplicationId) ?? 0;
        // A daily count above the limit must not show as negative: limit 5 with 2 used leaves 3,
        // and limit 5 with 6 used leaves 0. Without progress or an entry for the level, nothing
        // counts as used.
        PveCountLeft = Math.Max(0, limit - today);
        PveDupEnergyReq = row.Energy;
        SetMissionInfo(row, level);
        var chapterId = duplicationId / 100;
        Write(lbChapterName, Table.GetChapterName(chapterId));
        LoadPicture(chapterId);
        Write(lbDescription, CfgLevelText?.GetLevelDesc(duplicationId) ?? "");
        Write(lbGold, row.Gold.ToString(CultureInfo.InvariantCulture));
        Write(lbExp, row.Exp.ToString(CultureInfo.InvariantCulture));
        Write(lbConsumeEnergy, "-" + row.Energy);
        Write(lbRemainTimes, "[8e2601]" + PveCountLeft + "[-][000000]/" + limit + "[-]");
        // Runs over the icons and not over the drops: icons past the end of the drop list get null
        // and are hidden, and drops past the last icon are not shown.
        for (var i = 0; i < iconDrops.Length; i++) SetDrop(iconDrops[i], i < row.DropItemList.Count ? row.DropItemList[i] : null);
        // Must be stored before RefreshRedDot, which takes its chapter from this property.
        duplicationID = duplicationId;
        if (btnChapterBonus is not null) btnChapterBonus.OnClickEvent = OnCallChapterBonusPage;
        RefreshRedDot();
    }

    void SetMissionInfo(CfgDuplicateTemplate row, PVELevel? level)
    {
        // Task 0 means the level has no task, so no template is looked up.
        var task = row.Task == 0 ? null : DuplicatTaskTemplates?.TryGetItemTemplate(row.Task);
        // The pattern also fails for a null level. Past the return below, both task and level are
        // therefore non-null, which the ! operators rely on.
        var open = task is not null && level is { IsTaskPickAlready: false };
        MissionInfoPanel?.SetActive(open);
        if (!open) return;
        // Only the task's first bonus is shown, even when the template lists several.
        if (task!.TaskBonuss?.FirstOrDefault() is { } bonus && MissionBonusItem is not null)
        {
            MissionBonusItem.Set(ThingsFactory.CreateHoldingForAchivement(bonus.Type, bonus.Id, bonus.Count));
            MissionBonusItem.ShowNum(true);
            MissionBonusItem.BindAutoTipTriger();
        }
        Write(MissionTips, DuplicatTaskTextTemplates?.TryGetItemTemplate(row.Task)?.Discribe ?? "");
        // The block can be visible with its button disabled: it shows while the reward is not
        // taken, but the button follows IsTaskFirstFinish.
        if (btnTaskReward?.GetComponent<Button>() is { } button) button.IsEnabled = level!.IsTaskFirstFinish;
    }

    void LoadPicture(int chapterId)
    {
        // Going from level 10101 to 10105 stays in chapter 101, so its picture is not loaded
        // again. A chapter without a template or picture name returns before curChapterID is
        // stored, so the old picture stays and the next call tries again.
        if (chapterId == curChapterID || ChapterTemplates?.TryGetItemTemplate(chapterId) is not { BackGround: { Length: > 0 } picture }) return;
        curChapterID = chapterId;
        chapterViewName = picture;
        Global?.BundleManager?.SetUITexture(txChapterView, ChapterViewType, picture, null);
    }

    static void SetDrop(UniIcon? icon, DropItemContent? drop)
    {
        if (icon is null) return;
        if (drop is null)
        {
            icon.Clear();
            icon.Object.SetActive(false);
            return;
        }
        // An earlier level with fewer drops may have hidden this icon, so it is shown again before
        // it is filled.
        icon.Object.SetActive(true);
        Thing? thing = drop.DropType switch
        {
            DropType.Card => HeroConfig.TryGet(drop.Id),
            DropType.Equipment => Gear.Get(drop.Id),
            DropType.Skill => Skill.Get(drop.Id),
            DropType.Item => MiscItem.Get(drop.Id),
            _ => null,
        };
        // Reached for a drop type outside the four cases, and also when a lookup yields null.
        if (thing is null)
        {
            DebugLog.LogError("SetDrop unknown drop type: " + drop.DropType, Category);
            return;
        }
        icon.SetByConfig(thing);
        icon.ShowNum(false);
        icon.ShowHeroStars(true);
        icon.BindAutoTipTriger();
    }

    /// <summary>The chapter's stars (up to the last threshold) and the red dot while a star reward waits.</summary>
    public void RefreshRedDot()
    {
        var chapterId = duplicationID / 100;
        // Bonus3Star is both the cap and the total on the label: with 30, a chapter sum of 33
        // reads 30/30. Without a template both numbers are 0.
        var top = ChapterTemplates?.TryGetItemTemplate(chapterId)?.Bonus3Star ?? 0;
        var stars = Math.Min(top, Me.PveProgress?.GetChapterTotalStars(chapterId) ?? 0);
        Write(lbStars, "[ffd200]" + stars + "[-]/" + top);
        NotifyRedDot?.SetActive(Me.PveProgress?.HasClaimableReward(chapterId) == true);
    }

    public void ShowSweepRedDot(bool show) => SweepNotifyRedDot?.SetActive(show);

    /// <summary>
    /// Toggles between the details and the reward page. Listeners get the state after the toggle,
    /// so true means the page has just opened.
    /// </summary>
    void OnCallChapterBonusPage(SceneObject? _)
    {
        if (IsBonusPanelOpen) SwitchBonus2Info();
        else
        {
            IsBonusPanelOpen = true;
            ChapterInfoPanel?.SetActive(false);
            if (ChapterBonusPage is { } page)
            {
                page.SetData(duplicationID);
                page.E_OnChange = RefreshRedDot;
            }
        }
        DelegateX.InvokeSafely(OnChapterBonusClick, IsBonusPanelOpen);
    }

    /// <summary>
    /// Puts the details back without raising OnChapterBonusClick, which only the button handler
    /// does.
    /// </summary>
    public void SwitchBonus2Info()
    {
        IsBonusPanelOpen = false;
        ChapterBonusPage?.Object.SetActive(false);
        ChapterInfoPanel?.SetActive(true);
    }

    /// <summary>A drop's tip on a message board: its name, then its configuration line when it has one, then its description.</summary>
    public void SpawnDropTips(string name, string config, string desc) =>
        Global?.FloatingBoardManager?.ShowMessage(DropTipsText(name, config, desc), () => { }, null);

    /// <summary>
    /// An empty config gets no line of its own: "Sword", "" and "Sharp" give two lines, while a
    /// config of "Attack 5" gives three. The config must not be null, as its length is read.
    /// </summary>
    public static string DropTipsText(string name, string config, string desc) => name + (config.Length > 0 ? "\n" + config : "") + "\n" + desc;

    static void Write(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
