namespace Orlin.ProjectMirel.UI.Widgets.Preview;

/// <summary>The trial tower's reward preview: the guard brackets on tab 0, the boss brackets on tab 1.</summary>
public sealed class UITrailAwardPopup : UIPVPAwardPopup
{
    static TrialGuardBonusTemplateManager? TrialGuardBonusTemplates => TrialGuardBonusTemplateManager.Instance;

    public new const string TemplateName = "UITrailAwardPopup";
    public const int GuardTab = 0, BossTab = 1;

    public ScrollView? usvList;
    public readonly List<ShopAwardData> mListGuard = [], mListBoss = [];
    public OrlinUIBtnGroup? Tab;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Tab is null) return;
        Tab.OnButtonSelected_Index += OnTab;
        Tab.Init();
        Tab.Prepare();
        Tab.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    protected override void OnDestroy()
    {
        if (Tab is not null) Tab.OnButtonSelected_Index -= OnTab;
    }

    void OnTab(int from, int to)
    {
        if (from == to) return;
        if (to == BossTab) AddDataFromTrailBoss();
        else AddDataFromTrailGuard();
        usvList?.ResetPosition();
    }

    public void AddDataFromTrailGuard() => ShowTrail(mListGuard);

    public void AddDataFromTrailBoss() => ShowTrail(mListBoss);

    void ShowTrail(List<ShopAwardData> brackets)
    {
        if (mListGuard.Count == 0 || mListBoss.Count == 0) loadData();
        mDataList = [.. brackets];
        addUIListByData();
        RepositionNextFrame();
    }

    /// <summary>
    /// A guard bracket spans from the previous row's rank to its own, or is its rank alone when it follows on
    /// directly; a row without guard rewards still counts as the previous row.
    /// </summary>
    public void loadData()
    {
        mListGuard.Clear();
        mListBoss.Clear();
        var rows = TrialGuardBonusTemplates?.Items ?? [];
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.GuardBonuss is { Length: > 0 })
            {
                var bracket = new ShopAwardData();
                if (i == 0 || row.Rank == rows[i - 1].Rank + 1) bracket.CrateFormTrailGurad(row.Rank, row.Rank);
                else bracket.CrateFormTrailGurad(rows[i - 1].Rank, row.Rank);
                mListGuard.Add(bracket);
            }
            if (row.BossBonuss is { Length: > 0 })
            {
                var bracket = new ShopAwardData();
                bracket.CrateFormTrailBoss(row.Rank);
                mListBoss.Add(bracket);
            }
        }
    }
}
