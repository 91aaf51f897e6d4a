namespace Orlin.ProjectMirel.UI.Widgets.Popups;

/// <summary>
/// The reward list shown after an award, a mail attachment or a package preview: one universal icon per holding
/// (equal holdings merged), an optional red-pack count and a bag-full tip. Template "PopupItem" of "uipopupitem".
/// </summary>
public sealed class PopupItem : OrlinUIBase
{
    public const string TemplateName = "PopupItem";
    public const string TemplateCategory = "uipopupitem";

    public EventListener? eventOk;
    public SceneObject? goItemList;
    public Grid? gridList;
    public OrlinAnimatorTotalCommander? animation_in;
    public SceneObject? RedPackRoot;
    public Label? lbCount;
    public SceneObject? goFullPackageTips;
    public Action? E_OnOK;

    protected override void DoInit()
    {
        if (eventOk is not null) eventOk.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnOK);
    }

    protected override void DoPrepare() => RedPackRoot?.SetActive(false);

    protected override void PlayEnterEffects(Action onEnterScreen) => animation_in.PlayAllSafely(onEnterScreen);

    public void SetData(List<ThingHolding>? holdings, int redPack, bool isFullPackage)
    {
        if (redPack < 0) RedPackRoot?.SetActive(false);
        else
        {
            RedPackRoot?.SetActive(true);
            if (lbCount is not null) lbCount.Text = redPack.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        goFullPackageTips?.SetActive(isFullPackage);
        if (holdings is not null) mergeList(holdings);
        SetDataWithoutMerge(holdings, true);
    }

    public void SetByMail(Orlin.ProjectMirel.UI.DataModel.MailItemInfo? mail)
    {
        ClearIcons();
        if (mail is { HasAttachment: true }) SetData(mail.mAttchments.mAttachList, -1, false);
    }

    /// <summary>One icon per holding of positive count, in list order; the list then settles within its bounds.</summary>
    public void SetDataWithoutMerge(List<ThingHolding>? holdings, bool showCardAward)
    {
        ClearIcons();
        if (holdings is not { Count: > 0 }) return;
        foreach (var holding in holdings)
            if (holding.Count > 0) AddIcon(holding);
        gridList?.RepositionLater();
        if (Object.GetComponentsInChildren<ScrollView>(true).FirstOrDefault() is { } scroll)
        {
            scroll.Press(true);
            scroll.Press(false);
        }
    }

    public UniIcon? AddIcon(ThingHolding holding)
    {
        if (goItemList is null) return null;
        var icon = UniIcon.Add(goItemList);
        if (icon is null) return null;
        icon.Set(holding);
        icon.ShowNum(true);
        icon.ShowHeroStars(true);
        icon.AddComponent<DragScrollView>();
        return icon;
    }

    public void ClearIcons()
    {
        if (goItemList is null) return;
        for (var i = goItemList.Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = goItemList.Transform.GetChild(i).Object;
            child.SetActive(false);
            EngineObject.Destroy(child);
        }
    }

    public void ChangeDepth(int depth)
    {
        if (goItemList is null) return;
        foreach (var widget in goItemList.GetComponentsInChildren<Widget>(true)) widget.Depth += depth;
    }

    /// <summary>Drops missing and empty holdings, then sums every later holding of the same form and id into the
    /// first, in place; the first of each kind keeps its place.</summary>
    public static List<ThingHolding> mergeList(List<ThingHolding> holdings)
    {
        holdings.RemoveAll(h => h is null || h.Count == 0);
        for (var i = 0; i < holdings.Count; i++)
        {
            var first = holdings[i];
            for (var j = holdings.Count - 1; j > i; j--)
            {
                var other = holdings[j];
                if (!SameKind(first, other)) continue;
                first.Count += other.Count;
                holdings.RemoveAt(j);
            }
        }
        return holdings;
    }

    static bool SameKind(ThingHolding a, ThingHolding b) =>
        a.ThingItem is { } x && b.ThingItem is { } y && x.ItemForm == y.ItemForm && x.ID == y.ID;
}
