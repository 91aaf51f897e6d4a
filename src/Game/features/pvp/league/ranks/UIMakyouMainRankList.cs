/*
 * Runs a two-tab page with one reusable list per tab. DoInit gives each list its visualizer,
 * DoPrepare attaches ShowTab to the tab pair, and from then on a tab choice leads to ShowTab,
 * which empties both lists, swaps the visible holder and fills the chosen list. Scores arrive
 * later through a request's callback, while divisions are filled at once from the configuration.
 * The row and list types at the end bind the generic list to each kind of data.
 */
namespace Orlin.ProjectMirel.Features.Pvp.League.Ranks;

/// <summary>
/// The league's rank lists: the season's score ranking as the server sends it (tab 0, asked anew each time it is
/// chosen) and the division table of the configuration (tab 1, without a request); help shows the rank rewards.
/// </summary>
public sealed class UIMakyouMainRankList : OrlinUIBase
{
    public Action? E_OnClose;
    public Button? btnClose, helpBtn;
    public MakyouMainScoreRankListAnimator? List;
    public MakyouMainLevelRankListAnimatot? LevelList;
    public OrlinAnimatorTotalCommander? anim_in;
    public SceneObject? guildLevel, guildScore;
    public OrlinUIBtnGroup? tabs;

    TabPair _tabs = new();

    public string? CurrentTab => _tabs.Current;

    public int CurrentIndex => _tabs.Index;

    protected override void DoInit()
    {
        if (List is not null)
        {
            // The visualizer builds the rows, so it is set before Init.
            List.Visualizer = new MakyouRankScoreItemVisualizer();
            List.Init();
        }
        if (LevelList is not null)
        {
            LevelList.Visualizer = new MakyouRankLevelItemVisualizer();
            LevelList.Init();
        }
        // The division holder starts hidden, matching tab 0; ShowTab switches the two holders from
        // then on.
        guildLevel?.SetActive(false);
        tabs?.Init();
    }

    protected override void DoPrepare()
    {
        if (btnClose is not null) btnClose.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClose);
        List?.Prepare();
        LevelList?.Prepare();
        tabs?.Prepare();
        _tabs.Attach(tabs, ShowTab);
        if (helpBtn is not null) helpBtn.OnClickEvent = _ => onCLickHelp();
    }

    protected override void PlayEnterEffects(Action onEnterScreen) => OrlinAnimatorTotalCommander.Play(anim_in, onEnterScreen);

    protected override void DoShowOnscreen() => _tabs.ShowOnscreen();

    public void setStatus(string? oldName, string? newName) => _tabs.Select(oldName, newName);

    /// <summary>
    /// An index other than 0 or 1 leaves both lists empty and the holders as they were.
    /// </summary>
    void ShowTab(int tab)
    {
        // Both lists are emptied first, so old scores do not stay on view while the new request is
        // under way.
        List?.DataList?.Clear();
        LevelList?.DataList?.Clear();
        switch (tab)
        {
            case 0:
                guildLevel?.SetActive(false);
                guildScore?.SetActive(true);
                RequestScoreRanking();
                break;
            case 1:
                guildLevel?.SetActive(true);
                guildScore?.SetActive(false);
                FillDivisions();
                break;
        }
    }

    void RequestScoreRanking()
    {
        var op = new MakyouRankListOP();
        op.Do(_ =>
        {
            // A failed answer, or a list that is gone by now, ends here, and the list stays empty
            // as ShowTab left it.
            if (op.ACK is not { Code: S2CCrossPersonRankingListAck.ResultCode.Success } ack || List?.DataList is not { } rows) return;
            // Clearing again keeps rows from doubling when tab 0 was chosen twice and both answers
            // arrive.
            rows.Clear();
            foreach (var item in ack.Rankings) rows.Add(item);
            // The visibility check waits until the list has entered and one more frame has passed.
            List.EnterScreen(() => Defer.Frames(1, () => rows.CheckWidgetsVisibility()), playEffects: true, blockScreen: true, waitOneFrame: true);
        }, null);
    }

    void FillDivisions()
    {
        List?.DataList?.Clear();
        if (LevelList?.DataList is not { } rows) return;
        // Without a template manager the loop has nothing to add, and the list enters empty. Rows
        // keep the order in which the manager returns the groups.
        foreach (var group in CrossPersonGroupTemplateManager.Instance?.GetGroupTemplates() ?? []) rows.Add(group);
        LevelList.EnterScreen(() => Defer.Frames(1, () => rows.CheckWidgetsVisibility()), playEffects: true, blockScreen: false, waitOneFrame: true);
    }

    /// <summary>
    /// The previous panel is not hidden, so the rewards open on top of this page.
    /// </summary>
    void onCLickHelp() => new MakyouRankRewardIntent().Perform(callback: null, hidePreviousPanel: false, playEnterEffects: false, playExitEffects: false, releaseMemory: false);

    protected override void DoClearData()
    {
        if (btnClose is not null) btnClose.OnClickEvent = null;
        // Undoes the Attach of DoPrepare, so each preparation attaches afresh.
        _tabs.Detach();
    }

    protected override void DoDispose()
    {
        List?.Dispose();
        LevelList?.Dispose();
        tabs?.Dispose();
        if (helpBtn is not null) helpBtn.OnClickEvent = null;
    }
}

public sealed class MakyouMainScoreRankListAnimator : OrlinUIReusableListAnimator<CrossPersonRankingItemProto>;

public sealed class MakyouMainLevelRankListAnimatot : OrlinUIReusableListAnimator<CrossPersonGroupTemplate>;

public sealed class MakyouRankScoreItemVisualizer() : RankRowVisualizer<CrossPersonRankingItemProto, MakyouMainRankSocreListItem>(MakyouMainRankSocreListItem.TemplateName, MakyouTexts.ResCategory, 6, (row, item) => row.set(item));

/// <summary>
/// The lambda is the whole link between data and row: it hands each group to the row's set.
/// </summary>
public sealed class MakyouRankLevelItemVisualizer() : RankRowVisualizer<CrossPersonGroupTemplate, MakyouMainRankLevelListItem>(MakyouMainRankLevelListItem.TemplateName, MakyouTexts.ResCategory, 6, (row, group) => row.set(group));
