/*
 * Drives the monthly sign-in panel from the record in Me.accSignData, which is read afresh for
 * each redraw. DoPrepare subscribes to the daily update and has the item page build its cells;
 * Arrange then sets the claim button, the content height and the scroll position when the panel
 * enters or is shown. Claim checks status, reward and bag space before it sends the request, and
 * the redraw follows as the award display's callback. Close disposes the panel and destroys its
 * object, and DoClearData ends the subscription made in DoPrepare.
 */
using Status = Orlin.ProjectMirel.UI.DataModel.AccSignData.StatusCode;

namespace Orlin.ProjectMirel.Features.Home.SignIn;

/// <summary>
/// The monthly sign-in panel: the month's grid, the days claimed, and the claim button that takes today's reward
/// after a bag check; the daily refresh redraws it, or rebuilds it when the month has turned.
/// </summary>
public sealed class UIAccSign : OrlinUIBase
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    public const string Template = "UIAccSign";
    /// <summary>
    /// Height of the visible part of the grid. It is also the least content height, and half of it,
    /// 169, is the offset used in Scroll.
    /// </summary>
    public const int ViewHeight = 338;

    public Label? Month, Days;
    public Button? CloseButton, GetButton, HelpButton;
    public SceneObject? GetButtonReal, GetButtonGray;
    public ScrollView? ScrollView;
    public Panel? ScrollViewPanel;
    public Widget? ScrollContent;
    public UIAccSignPage? ItemPage;
    public OrlinAnimatorTotalCommander? anim_in;
    public Action? E_OnAccSigned;

    /// <summary>
    /// The month of the last Arrange; OnDailyRefresh compares it with the current month to choose
    /// between a rebuild and a light refresh.
    /// </summary>
    int _monthShown;
    /// <summary>
    /// Holds the subscribed handler between DoPrepare and DoClearData and is null otherwise. Each
    /// DoPrepare adds a subscription and DoClearData removes one, so the two calls must come in
    /// pairs.
    /// </summary>
    Action? _dailyRefresh;

    public int MonthShown => _monthShown;

    /// <summary>The vertical drag amount the last scroll set, 0 at the top and 1 at the bottom.</summary>
    public float ScrollAmount { get; private set; }

    static AccSignData Sign => Me.accSignData;

    protected override void DoInit()
    {
        if (CloseButton is not null) CloseButton.OnClickEvent = _ => Close();
        if (HelpButton is not null) HelpButton.OnClickEvent = _ => ShowRule();
    }

    protected override void DoPrepare()
    {
        _dailyRefresh = OnDailyRefresh;
        Me.E_accSignUpdateSignUI += _dailyRefresh;
        FillLabels();
        ItemPage?.Prepare();
    }

    void FillLabels()
    {
        if (Month is not null) Month.Text = Sign.GetCurrentMonth() + "月";
        if (Days is not null) Days.Text = Utility.F("本月已签到{0}天", Sign.GetSignedDays());
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        Arrange();
        OrlinAnimatorTotalCommander.Play(anim_in, onEnterScreen);
    }

    protected override void DoShowOnscreen() => Arrange();

    /// <summary>
    /// Needs a prepared ItemPage, because the content height comes from the page's Height. That
    /// height is set before Scroll, which places the view as a fraction of the content.
    /// </summary>
    void Arrange()
    {
        SetGetButton();
        if (ScrollContent is not null) ScrollContent.Height = Math.Max(ItemPage?.Height ?? 0, ViewHeight);
        _monthShown = Sign.GetCurrentMonth();
        Scroll();
    }

    void SetGetButton()
    {
        var ready = Sign.GetStatus() == Status.readyToSign;
        GetButtonReal?.SetActive(ready);
        GetButtonGray?.SetActive(!ready);
        if (GetButton is not null) GetButton.OnClickEvent = ready ? _ => Claim() : null;
    }

    /// <summary>Shows the row of the next day to claim near the top.</summary>
    public void Scroll()
    {
        // Puts the centre of the next day's row in the middle of the view. With height 700 and a
        // row centre at 400 the amount is (400 - 169) / (700 - 338), about 0.64; a centre at 100
        // gives a negative value and is clamped to 0. A grid under 339 high has nothing to scroll
        // and gets 1, which also keeps the divisor at 1 or more. A missing page counts as height 0
        // and takes that branch, so ItemPage is not null in the other.
        var height = ItemPage?.Height ?? 0;
        ScrollAmount = height < ViewHeight + 1 ? 1
            : Math.Clamp((ItemPage!.RowCentre(ItemPage.RowOf(Sign.GetSignedDays() + 1)) - 169f) / (height - ViewHeight), 0f, 1f);
        ScrollView?.SetDragAmount(0, ScrollAmount);
    }

    /// <summary>The claim button; also reachable when its look is gray, where it only logs.</summary>
    public void Claim()
    {
        switch (Sign.GetStatus())
        {
            case Status.SignedToday:
                DebugLog.Log("Acc Sign: signed today but sign button is clicked, should not happen", HomeTemplates.Category);
                return;
            case Status.Uninitialized:
                DebugLog.Log("Acc Sign: User tried to sign but acc-sign data has not been initialized.", HomeTemplates.Category);
                return;
        }
        // The reward follows the number of days claimed, not the calendar date: after 9 claims the
        // next is day 10, whatever today is. A day without a reward ends the claim silently.
        if (ItemPage?.RewardOfDay(Sign.GetSignedDays() + 1) is not { } reward) return;
        // Checked before the request, so with too little space nothing is sent and the panel
        // closes.
        if (!PopupManager.CheckAllSpaceEnoughExactlyFormSrc([reward]))
        {
            Close();
            return;
        }
        var op = new AccSignOp();
        op.Do(_ =>
        {
            if (!op.isOK) return;
            // AfterClaim is handed over as a callback, so the button, cells and labels change when
            // the award display calls it and not when the reply arrives.
            Global?.FloatingBoardManager?.ShowAwardThings(op.Rewards, AfterClaim, -1, false);
        }, null);
    }

    void AfterClaim()
    {
        SetGetButton();
        ItemPage?.RefreshCells();
        FillLabels();
        Scroll();
        // Raised last, so listeners run when the panel already shows the new claim.
        DelegateX.InvokeSafely(E_OnAccSigned);
    }

    void OnDailyRefresh()
    {
        if (Sign.GetCurrentMonth() != _monthShown)
        {
            FillLabels();
            // The new month's cells must exist before Arrange, which measures the page, scrolls to
            // the next day and stores the new month in _monthShown. If the panel showed month 3
            // and the record says 4, this branch runs once, and later updates in month 4 take the
            // light path below.
            ItemPage?.Prepare();
            Arrange();
            return;
        }
        SetGetButton();
        ItemPage?.RefreshCells();
        FillLabels();
        Scroll();
    }

    void ShowRule()
    {
        // Loaded under this panel's parent, so the rule panel is a sibling and not a child. It is
        // prepared and given its text before it enters the screen.
        if (UILoader.Load<UIRulePanel>(UIRulePanel.TemplateName, UIRulePanel.TemplateCategory, Object.Parent) is not { } rule)
        {
            DebugLog.LogWarning("sign-in rule \"accumulation_tip\" cannot be shown: no rule panel", HomeTemplates.Category);
            return;
        }
        rule.Prepare();
        rule.SetDataByID("accumulation_tip");
        rule.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        rule.Transform.LocalPosition = Vector3.Zero;
    }

    protected override void DoClearData()
    {
        if (_dailyRefresh is not null) Me.E_accSignUpdateSignUI -= _dailyRefresh;
        _dailyRefresh = null;
    }

    public void Close()
    {
        // Dispose comes first, while the object and its widgets still exist.
        Dispose();
        EngineObject.Destroy(Object);
    }

    protected override void DoDispose()
    {
        ItemPage?.Clear();
        E_OnAccSigned = null;
        foreach (var button in (Button?[])[CloseButton, HelpButton, GetButton])
            if (button is not null) button.OnClickEvent = null;
        // Runs after the page is cleared and the handlers are dropped, so that what they held can
        // count as unused.
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
    }

    public static SceneObject Build()
    {
        const int width = 780, height = 560;
        var root = UiKit.Dialog(Template, "每月签到", width, height, HomeTemplates.PanelDepth);
        var ui = root.AddComponent<UIAccSign>();
        ui.CloseButton = UiKit.Close(root, width / 2 - 30, height / 2 - 30, 8, name: "CloseButton");
        ui.HelpButton = UiKit.Button(root, "HelpButton", "?", -width / 2 + 50, height / 2 - 34, 48, UiTheme.Secondary);
        ui.Month = UiKit.Label(root, "Month", "", UiTheme.HeadingSize, 6, -300, 190, Pivot.Left);
        ui.Days = UiKit.Label(root, "Days", "", UiTheme.SmallSize, 6, 300, 190, Pivot.Right);
        (ui.ScrollView, ui.ScrollViewPanel, var content, ui.ScrollContent) =
            UiKit.ScrollGrid(root, -10, width - 60, ViewHeight, UIAccSignPage.Columns * UIAccSignPage.Cell, HomeTemplates.PanelDepth + 1);
        var page = new SceneObject("ItemPage", content);
        ui.ItemPage = page.AddComponent<UIAccSignPage>();
        ui.ItemPage.ItemAnchorPoint = UiKit.At(new SceneObject("ItemAnchorPoint", page), 0, -ui.ItemPage.HeaderHeight);
        var get = UiKit.At(new SceneObject("GetButton", root), 0, -225);
        // The click area sits on the parent and matches the width of both looks, so it stays the
        // same when SetGetButton swaps them.
        get.AddComponent<BoxCollider>().Size = new Vector2(220, 56);
        ui.GetButton = get.AddComponent<Button>();
        ui.GetButtonReal = UiKit.Button(get, "GetButtonReal", "签到", 0, 0, 220).Object;
        ui.GetButtonGray = UiKit.Button(get, "GetButtonGray", "已签到", 0, 0, 220, UiTheme.Secondary).Object;
        // The two looks only show: the one click area is the claim button's, so their own buttons go before the
        // template is copied.
        foreach (var look in (SceneObject[])[ui.GetButtonReal, ui.GetButtonGray])
        {
            EngineObject.DestroyImmediate(look.GetComponent<Button>());
            EngineObject.DestroyImmediate(look.GetComponent<BoxCollider>());
        }
        return root;
    }
}
