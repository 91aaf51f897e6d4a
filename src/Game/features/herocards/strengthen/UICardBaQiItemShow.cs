/*
 * Shows, read-only, the qi levels a hero has still to reach. The intent hands the hero to the
 * panel, whose DoShowOffscreen turns the group's templates into list records. The list's
 * visualizer loads a row for a record and passes the record to it, and the row gives each slot one
 * material with its icon, count and bonus line. The group comes from BaQiDataCenter.SelectedHero
 * but the current level from the panel's own hero, so both must be set before the panel is shown.
 */
using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.HeroCards.Strengthen;

/// <summary>Opens the preview of a hero's coming qi levels; it changes nothing.</summary>
public sealed class CardBaQiItemsIntents : KeyedUIIntent
{
    public const string TemplateName = "UICardBaQiItemShow", ResCategory = "uicardstrengthen";
    const string Category = "UI";

    public Hero? hero;

    public override string IntentKeyword => "CardBaQiItemShow";

    protected override string Template => TemplateName;

    protected override string Bundle => ResCategory;

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Panel<UICardBaQiItemShow>() is { } panel) panel.hero = hero;
    }

    protected override void Unhook() => DebugLog.Log("Clear card up intent panel data!", Category);

    public override void DoDispose() => DebugLog.Log("Dispose card UICardBaQiItemShow intent!", Category);
}

/// <summary>The animated list of qi levels.</summary>
public sealed class UICardBaQiItemShowAnimator : OrlinUIReusableListAnimator<CardShowItemStruct>;

/// <summary>Every qi level of the shown hero's group above its current one, each with its materials, counts and bonuses.</summary>
public sealed class UICardBaQiItemShow : OrlinUIBase
{
    static CardStrengthGassTemplateManager? CardStrengthGassTemplates => CardStrengthGassTemplateManager.Instance;

    public const string RowTemplate = "UICardBaQiItemCell";

    public EventListener? HomePageButton, ReturnButton;
    public UICardBaQiItemShowAnimator? ItemList;
    public Hero? hero;

    protected override void DoInit()
    {
        if (ItemList is null) return;
        // The list gets its visualizer before Init, so it can make rows from the start.
        ItemList.Visualizer = new BaQiItemShowListVisualize(ItemList);
        ItemList.Init();
    }

    protected override void DoPrepare()
    {
        ItemList?.Prepare();
        if (HomePageButton is not null) HomePageButton.OnClickEvent = _ => Leave(IntentStack.GoHome);
        if (ReturnButton is not null) ReturnButton.OnClickEvent = _ => Leave(IntentStack.GoBack);
    }

    protected override void DoShowOffscreen()
    {
        if (ItemList?.DataList is not { } list) return;
        ItemList.ShowOffscreen();
        list.Clear();
        // Without a selected hero the group is 0, and a missing template list leaves the preview
        // empty.
        var group = BaQiDataCenter.SelectedHero?.Config?.GroupID ?? 0;
        var rows = CardStrengthGassTemplates?.GetGassListByHeroID(group) ?? [];
        var current = hero?.GasLevel ?? 0;
        // The level field keeps the index in the full template list, not the qi level. For
        // templates of levels 1 to 5 and a hero at 2, levels 3, 4 and 5 are added with indices 2,
        // 3 and 4.
        for (var i = 0; i < rows.Count; i++)
            if (rows[i].GasLevel > current) list.Add(new CardShowItemStruct { level = i, heroID = group, template = rows[i] });
        // Refreshes one frame after the records are added; the null checks cover a list that is
        // gone by then.
        Defer.Frames(1, () => ItemList?.DataList?.RefreshData());
    }

    /// <summary>The shown rows, in order.</summary>
    public IEnumerable<CardShowItemStruct> Rows => ItemList?.DataList?.GetWidgetData().Select(w => w.Data) ?? [];

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        // Without a list there is nothing to animate, but the callback must still run or the entry
        // would never be reported as finished.
        if (ItemList is not null) ItemList.EnterScreen(onEnterScreen, playEffects: true, blockScreen: false, waitOneFrame: true);
        else DelegateX.InvokeSafely(onEnterScreen);
    }

    protected override void DoDispose()
    {
        ItemList?.DataList?.Clear();
        ItemList?.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        if (HomePageButton is not null) HomePageButton.OnClickEvent = null;
        if (ReturnButton is not null) ReturnButton.OnClickEvent = null;
    }

    /// <summary>
    /// Passes the navigation step to the list's exit so that it can follow the animation; with no
    /// list it runs at once.
    /// </summary>
    void Leave(Action then)
    {
        if (ItemList is not null) ItemList.ExitScreen(then, playEffects: true, blockScreen: true);
        else then();
    }
}

/// <summary>Makes the rows of the qi level list from their template and hands them their records.</summary>
public sealed class BaQiItemShowListVisualize(UICardBaQiItemShowAnimator list) : OrlinUIReusableList<CardShowItemStruct>.IVisualizer
{
    public SceneObject CreateWidget(SceneObject widgetsHolder)
    {
        // A missing template throws here, since each later step needs the row.
        var row = UILoader.Load<UICardBaQiItemShowCellCtrller>(UICardBaQiItemShow.RowTemplate, CardBaQiItemsIntents.ResCategory, widgetsHolder)
            ?? throw new InvalidOperationException("the qi level row template is missing");
        // Must be set before Prepare, because the row's DoPrepare hands the scroller to its slots.
        row.Scroller = list.ScrollView;
        row.Prepare();
        row.EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);
        return row.Object;
    }

    public SceneObject? CreateSeparator(SceneObject widgetsHolder) => null;

    public void SetData(SceneObject widget, CardShowItemStruct data) => widget.GetComponent<UICardBaQiItemShowCellCtrller>()?.SetData(data);

    public void ClearData(SceneObject widget) => widget.GetComponent<UICardBaQiItemShowCellCtrller>()?.SetData(null);
}

/// <summary>One qi level: its number and up to six material slots 112 apart.</summary>
public sealed class UICardBaQiItemShowCellCtrller : OrlinUIBase
{
    public const float SlotSpacing = 112;

    public OrlinAnimatorTotalCommander? enterAnim, exitAnim;
    public Label? level;
    public UICardBaQiShowItemWrapCtrller?[] items = new UICardBaQiShowItemWrapCtrller?[6];
    public ScrollView? Scroller;
    CardShowItemStruct? data;
    float startX, startY;

    public CardShowItemStruct? Data => data;

    protected override void DoPrepare()
    {
        // The first slot is the anchor for the others; without it no slot is placed or given its
        // click handler.
        if (items[0] is not { } first) return;
        (startX, startY) = (first.Transform.LocalPosition.X, first.Transform.LocalPosition.Y);
        for (var k = 0; k < items.Length; k++)
        {
            if (items[k] is not { } slot) continue;
            if (k > 0) slot.Transform.LocalPosition = new System.Numerics.Vector3(startX + SlotSpacing * k, startY, 0);
            slot.Init(Scroller);
        }
    }

    /// <summary>
    /// Rows are reused, so each call must overwrite everything the last record left. Null, or a
    /// record without a template, blanks the level and all slots.
    /// </summary>
    public void SetData(CardShowItemStruct? row)
    {
        data = row;
        if (row?.template is not { } template)
        {
            if (level is not null) level.Text = "";
            foreach (var slot in items) slot?.SetData(null);
            return;
        }
        if (level is not null) level.Text = template.GasLevel.ToString(CultureInfo.InvariantCulture) + "级";
        var materials = BaQiDataCenter.GetItemsByTemplate(template);
        // Slots past the last material get null and hide themselves.
        for (var i = 0; i < items.Length; i++) items[i]?.SetData(i < materials.Count ? materials[i] : null);
    }

    protected override void PlayEnterEffects(Action onEnterScreen) => enterAnim.PlayAllSafely(onEnterScreen);

    protected override void PlayExitEffects(Action onExitScreen) => exitAnim.PlayAllSafely(onExitScreen);

    protected override void DoDispose()
    {
        data = null;
        foreach (var slot in items) slot?.Release();
    }
}

/// <summary>One material of a qi level: its icon, owned against needed, and the bonus it grants.</summary>
public sealed class UICardBaQiShowItemWrapCtrller : Component
{
    static GlobalManager? Global => GlobalManager.Instance;

    const string Category = "UI";
    public static readonly Color ShortColor = Color.FromBytes(255, 1, 1);
    public static readonly Color ShortBonusColor = Color.FromBytes(89, 89, 89), BonusColor = Color.FromBytes(34, 89, 66);

    public SceneObject? icon, iconMask;
    public Label? count;
    public EventListener? lister;
    public UICardBaQiLabelProperty? propAtk, propLife, propMind;
    CardBaQiItem? data;
    /// <summary>
    /// The icon made for the current material; the slot destroys it before making another.
    /// </summary>
    UniIcon? unicon;
    ScrollView? scroller;

    public CardBaQiItem? Data => data;

    /// <summary>
    /// The slot starts hidden and appears when SetData brings a material.
    /// </summary>
    public void Init(ScrollView? list)
    {
        scroller = list;
        if (lister is not null) lister.OnClickEvent = _ => OnClick();
        Object.SetActive(false);
    }

    public void SetData(CardBaQiItem? item)
    {
        // The old icon goes first, or a reused slot would stack icons from several materials.
        RemoveIcon();
        data = item;
        if (item is null)
        {
            Object.SetActive(false);
            return;
        }
        Object.SetActive(true);
        // One comparison drives the look: 2 of 5 gives a red count, a veiled icon and a grey
        // bonus, while 5 of 5 gives white, no veil and green.
        var shortOf = item.curCount < item.total;
        if (count is not null)
        {
            count.Text = item.curCount + "/" + item.total;
            count.Color = shortOf ? ShortColor : Color.White;
        }
        iconMask?.SetActive(shortOf);
        // The attribute line serves every bonus type, so the life and mind lines are switched off.
        propAtk?.SetProperty(item.bonusType, item.bonus, shortOf ? ShortBonusColor : BonusColor);
        propLife?.Object.SetActive(false);
        propMind?.Object.SetActive(false);
        // With no icon holder or no holding for the material, the slot still shows its count and
        // bonus, just without an icon.
        if (icon is null || ThingsFactory.CreateHoldingForAchivement(item.mateType, item.id, item.total) is not { } holding) return;
        unicon = UniIcon.Add(icon, holding);
        unicon?.ShowNum(false);
        // Lets a drag that begins on the icon scroll the level list.
        if (unicon is not null) unicon.AddComponent<DragScrollView>().ScrollView = scroller;
    }

    void OnClick()
    {
        DebugLog.Log(">> item click", Category);
        if (data is null || ThingsFactory.CreateHoldingForAchivement(data.mateType, data.id, data.total) is not ItemHolding holding) return;
        // Passes no equip action and false as the last argument, so the popup only informs here,
        // unlike the one opened from the tab's cells.
        Global?.FloatingBoardManager?.ShowBaQiItemInfoScourcePopup(holding, data, null, null, null, false);
    }

    void RemoveIcon()
    {
        if (unicon is not null) EngineObject.Destroy(unicon.Object);
        unicon = null;
        if (icon is null) return;
        // Works on a copy, because destroying children can change the collection being walked.
        foreach (var child in icon.Children.ToArray()) EngineObject.Destroy(child);
    }

    /// <summary>
    /// Called when the row is disposed; it also drops the click handler, so Init must run again
    /// before the slot can be used.
    /// </summary>
    public void Release()
    {
        RemoveIcon();
        data = null;
        if (lister is not null) lister.OnClickEvent = null;
        Object.SetActive(false);
    }
}

/// <summary>One bonus line: the attribute's icon and name with the amount, in a colour.</summary>
public sealed class UICardBaQiLabelProperty : Component
{
    public Sprite? spPropertyType, spPropertyIcon;
    public Label? lbPropertyValue;

    public void SetProperty(int type, int amount, Color color)
    {
        // Type 0 means no bonus: the text is emptied and the type sprite shows its "none" picture.
        // It returns before the activation below, so a hidden line stays hidden.
        if (type == 0)
        {
            if (spPropertyIcon is not null) spPropertyIcon.SpriteName = "";
            if (spPropertyType is not null)
            {
                spPropertyType.SpriteName = "UICEIconNone";
                spPropertyType.MakePixelPerfect();
            }
            if (lbPropertyValue is not null) lbPropertyValue.Text = "";
            return;
        }
        // A type with no EAttrType name falls back to its number, so both sprite names end in that
        // number.
        var name = Enum.IsDefined((EAttrType)type) ? ((EAttrType)type).ToString() : type.ToString(CultureInfo.InvariantCulture);
        if (lbPropertyValue is not null)
        {
            lbPropertyValue.Text = BaQiDataCenter.BonusLabel(type) + amount;
            lbPropertyValue.Color = color;
        }
        if (spPropertyIcon is not null)
        {
            spPropertyIcon.SpriteName = "GearTypeIcon" + name;
            spPropertyIcon.MakePixelPerfect();
        }
        if (spPropertyType is not null)
        {
            spPropertyType.SpriteName = "UICEIcon" + name;
            spPropertyType.MakePixelPerfect();
        }
        // Turns the line back on in case it had been hidden earlier.
        Object.SetActive(true);
    }
}
