namespace Orlin.ProjectMirel.UI.Widgets.Popups;

/// <summary>
/// The operator's notices: one tab per notice with its short title and New or Hot mark, and the selected notice's
/// title and text beside them; the first notice is selected when the board comes on screen.
/// Template "NewActivityNotice" of "uimainscene".
/// </summary>
public sealed class UINActivityNotice : OrlinUIBase
{
    public const string TemplateName = "NewActivityNotice";
    public const string TemplateCategory = "uimainscene";

    public OrlinAnimatorTotalCommander? animation_in, animation_out;
    public Grid? listRoot;
    public Label? lbTitle, lbContent;
    public ScrollView? progressbar;
    public EventListener? btnClose;
    public Action? E_OnClose;

    public List<ActivityNoticeContent>? _data;
    readonly List<UINActivityNoticeContent> allList = [];

    public UINActivityNoticeContent? CurSelected { get; private set; }

    public IReadOnlyList<UINActivityNoticeContent> Tabs => allList;

    public void SetData(List<ActivityNoticeContent>? data) => _data = data;

    protected override void DoPrepare()
    {
        if (btnClose is not null) btnClose.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClose);
    }

    protected override void PlayEnterEffects(Action onEnterScreen) => OrlinAnimatorTotalCommander.Play(animation_in, onEnterScreen);

    protected override void PlayExitEffects(Action onExitScreen) => OrlinAnimatorTotalCommander.Play(animation_out, onExitScreen);

    protected override void DoShowOnscreen()
    {
        if (listRoot is null) return;
        var notices = _data ?? [];
        for (var i = 0; i < notices.Count; i++)
        {
            var tab = UILoader.Load<UINActivityNoticeContent>(UINActivityNoticeContent.TemplateName, TemplateCategory, listRoot.Object);
            if (tab is null) continue;
            tab.Prepare();
            tab.SetData(notices[i]);
            tab.EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);
            tab.E_OnSelect = Select;
            tab.Object.Name = i.ToString("D3", System.Globalization.CultureInfo.InvariantCulture);
            allList.Add(tab);
        }
        listRoot.Reposition();
        if (notices.Count > 0) Select(notices[0]);
    }

    /// <summary>The first tab showing that notice becomes the selected one, and the detail area shows it.</summary>
    public void Select(ActivityNoticeContent notice)
    {
        var tab = allList.FirstOrDefault(t => ReferenceEquals(t.MyData, notice));
        if (tab is null) return;
        CurSelected?.Select(false);
        CurSelected = tab;
        tab.Select(true);
        if (lbTitle is not null) lbTitle.Text = notice.Title;
        if (lbContent is not null) lbContent.Text = Utility.ReplaceLine(notice.Content);
        progressbar?.ResetPosition();
    }

    protected override void DoClearData()
    {
        if (btnClose is not null) btnClose.OnClickEvent = null;
        foreach (var tab in allList)
        {
            tab.E_OnSelect = null;
            SceneObject.Destroy(tab.Object);
        }
        allList.Clear();
        CurSelected = null;
        _data = null;
    }
}
