/*
 * Lists the rewards of rank ranges for the player's league kind. A tab choice goes through the tab
 * pair to ShowTab and on to Fill, which reads the matching rows from CrossPersonRankBonusXml and
 * enters the list. UIMakyouRewardListVisualizer builds the row widgets and passes each template to
 * its UIMakyouRankRewardListItem.
 */
namespace Orlin.ProjectMirel.Features.Pvp.League.Ranks;

/// <summary>The rank-range rewards of the player's league kind: the score ranking's (tab 0) and the other rank type's (tab 1).</summary>
public sealed class UIMakyouRankRewardList : OrlinUIBase
{
    const string Category = "Makyou";

    public Button? closeBtn;
    public UIMakyouRankRewardListAnimator? mlist;
    public OrlinUIBtnGroup? tabs;

    TabPair _tabs = new();

    public string? CurrentTab => _tabs.Current;

    public int CurrentIndex => _tabs.Index;

    protected override void DoInit()
    {
        if (mlist is not null)
        {
            // The visualizer creates the row widgets, so the list has it before Init.
            mlist.Visualizer = new UIMakyouRewardListVisualizer();
            mlist.Init();
        }
        tabs?.Init();
    }

    protected override void DoPrepare()
    {
        if (closeBtn is not null) closeBtn.OnClickEvent = _ => onClick();
        mlist?.Prepare();
        tabs?.Prepare();
        // Attached after the tab group is prepared; DoClearData detaches it.
        _tabs.Attach(tabs, ShowTab);
    }

    protected override void DoShowOffscreen() => mlist?.ShowOffscreen();

    protected override void DoShowOnscreen() => _tabs.ShowOnscreen();

    public void setStatus(string? oldName, string? newName) => _tabs.Select(oldName, newName);

    void ShowTab(int tab)
    {
        mlist?.DataList?.Clear();
        // Tabs count from 0 and rank types from 1, so tab 0 reads type 1 and tab 1 reads type 2.
        // Other indexes leave the list empty.
        if (tab is 0 or 1) Fill(tab + 1);
    }

    void Fill(int rankType)
    {
        if (mlist?.DataList is not { } rows) return;
        rows.Clear();
        // The resource is read again at each tab choice. An unreadable one gives an empty list
        // here, not an exception.
        var kept = CrossPersonRankBonusXml.GetInfo(Me.Ins.CrossType, rankType);
        DebugLog.Log(">>>>>>> CrossPersonRankBonusTemplate leng " + kept.Count, Category);
        foreach (var row in kept) rows.Add(row);
        mlist.EnterScreen(onEntered: null, playEffects: true, blockScreen: false, waitOneFrame: true);
        Defer.Frames(1, () => rows.CheckWidgetsVisibility());
    }

    void onClick() => IntentStack.RevokeCurrentIntent(() => { }, restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);

    protected override void DoClearData() => _tabs.Detach();

    protected override void DoDispose()
    {
        if (closeBtn is not null) closeBtn.OnClickEvent = null;
        mlist?.DataList?.Clear();
        mlist?.Dispose();
    }
}

public sealed class UIMakyouRankRewardListAnimator : OrlinUIReusableListAnimator<CrossPersonRankBonusTemplate>;

public sealed class UIMakyouRewardListVisualizer : OrlinUIReusableList<CrossPersonRankBonusTemplate>.IVisualizer
{
    public SceneObject CreateWidget(SceneObject widgetsHolder)
    {
        var row = UILoader.Load<UIMakyouRankRewardListItem>(UIMakyouRankRewardListItem.TemplateName, MakyouTexts.ResCategory, widgetsHolder);
        // If the template does not load, an empty object of the same name takes the row's place,
        // so the list still gets a widget.
        if (row is null) return new SceneObject(UIMakyouRankRewardListItem.TemplateName, widgetsHolder);
        row.Prepare();
        // The row is prepared and shown once, when it is made; later SetData calls change only its
        // contents.
        row.EnterScreen(onEntered: null, playEffects: false, blockScreen: false, waitOneFrame: false);
        return row.Object;
    }

    public SceneObject? CreateSeparator(SceneObject widgetsHolder)
    {
        var separator = new SceneObject("Separator", widgetsHolder);
        // The separator's sprite is given a size but no image, so it only adds a gap of 10 between
        // rows.
        var sprite = separator.AddComponent<Sprite>();
        (sprite.Width, sprite.Height) = (1, 10);
        return separator;
    }

    /// <summary>
    /// The placeholder of a failed load has no row component, and the null check passes over it.
    /// </summary>
    public void SetData(SceneObject widget, CrossPersonRankBonusTemplate data) => widget.GetComponentInChildren<UIMakyouRankRewardListItem>()?.SetData(data);

    /// <summary>
    /// Nothing to do here: the row clears its old icons itself at the next SetData.
    /// </summary>
    public void ClearData(SceneObject widget) { }
}
