/*
 * Turns a flat list of holdings into rows of two and routes cell ticks, unload presses and button
 * clicks to steps the subclasses supply. DoInit gives each present list its row visualizer and
 * DoPrepare wires the buttons; a subclass then calls Fill, which only changes a list's data, and
 * the visualizer binds those rows to cells. The tab number indexes Lists and TitleArts alike, so
 * the order hero, gear, skill must match in both. The tick limit and count live on the shared Me
 * object, not on the screen.
 */
using Orlin.ProjectMirel.Features.Cultivation.Bags;
using Orlin.ProjectMirel.Features.HeroCards.Bag;

namespace Orlin.ProjectMirel.Features.Cultivation.Selector;

/// <summary>
/// What the two picker screens share: a hero, a gear and a skill list (tabs 0, 1 and 2) of rows of two in
/// multi-selector mode, the remaining-places label, ensure, return and home. A tick reaches the screen; an unload row
/// reaches its unload step.
/// </summary>
public abstract class UIHoldingPicker : OrlinUIBase
{
    static Me Me => Me.Ins;

    public const string HeroRow = "UICardItemGroup", HeroRowBundle = "uicarditemgroup";
    const int SeparatorHeight = 10;

    public OrlinUIBtnGroup? Tabs;
    public UIHoldingList?[] Lists = new UIHoldingList?[3];
    public EventListener? btnReturn, btnHome, btnEnsure;
    public Label? lblRemain;
    public Sprite? titleSprite;

    static readonly string[] TitleArts = ["txt_select_card", "txt_select_gear", "txt_select_skill"];

    public Action? OnReturn { get; set; }
    public Action? OnHomePage { get; set; }

    protected abstract void OnHeroTicked(UICardItem cell, Hero hero, bool on);

    protected abstract void OnHoldingTicked(ItemHolding holding, bool on);

    /// <summary>
    /// Does nothing by default, which suits a picker that never hands Fill a holding to unload.
    /// </summary>
    protected virtual void OnUnload(ItemHolding worn) { }

    /// <summary>The title names what the tab picks.</summary>
    protected void ShowTitle(int tab)
    {
        if (titleSprite is null || tab < 0 || tab >= TitleArts.Length) return;
        titleSprite.SpriteName = TitleArts[tab];
        titleSprite.MakePixelPerfect();
    }

    /// <summary>Fills the tab's list with the holdings in rows of two, an unload row first when asked.</summary>
    protected void Fill(int tab, IReadOnlyList<ItemHolding> holdings, ItemHolding? unload = null)
    {
        // A tab without a list, or whose list has no data yet, is skipped without a message.
        if (Lists[tab]?.DataList is not { } rows) return;
        rows.Clear();
        var rest = holdings;
        if (unload is not null)
        {
            // The worn thing takes the first place and the first holding sits beside it, so the
            // remaining rows start at the second holding. With W worn and A, B, C listed, the
            // first row is W and A, and B and C go on to Rows. With nothing listed, W stands
            // alone.
            rows.Add(new HoldingCouple(unload, holdings.Count > 0 ? holdings[0] : null, true));
            rest = [.. holdings.Skip(1)];
        }
        foreach (var row in HoldingCouple.Rows(rest)) rows.Add(row);
    }

    TemplateRows<TRow, HoldingCouple> Rows<TRow>(string template, string bundle, int tab, Action<TRow> wire, Action<TRow, HoldingCouple> bind, Action<TRow> clear)
        where TRow : OrlinUIBase => new(template, bundle, SeparatorHeight, () => Lists[tab], wire, bind, clear);

    TemplateRows<TRow, HoldingCouple> LuggageRows<TRow, TCell>(string template, string bundle, int tab) where TRow : UILuggageItemGroup<TCell> where TCell : UILuggageItem =>
        Rows<TRow>(template, bundle, tab, row =>
        {
            row.Dragger = Lists[tab]?.ScrollView;
            foreach (var cell in row.itemGroup) cell?.OnSelect = OnHoldingTicked;
        }, (row, couple) =>
        {
            if (couple.Unload)
            {
                // In an unload row item1 is the worn thing, reached only through the unload press;
                // just item2 is set as a cell that can be ticked.
                row.OnUnload = () => OnUnload(couple.item1);
                row.SetDataWithUnload(couple.item2, true);
            }
            else row.SetData(couple.item1, couple.item2, true);
            row.LoadTexture();
        }, row => row.SetData(null, null, true));

    protected override void DoInit()
    {
        if (Lists[0] is { } heroes)
        {
            heroes.Visualizer = Rows<UICardItemGroup>(HeroRow, HeroRowBundle, 0, row =>
            {
                // The cell is captured along with the tick so the screen can set its checkbox back
                // when it turns the tick down.
                foreach (var cell in row.itemGroup) cell?.OnSelect = (hero, on) => OnHeroTicked(cell, hero, on);
            }, (row, couple) =>
            {
                row.SetData(couple.item1 as Hero, couple.item2 as Hero, true);
                row.LoadTexture();
                foreach (var cell in row.itemGroup) cell?.DisableTag();
            }, row => row.SetData(null, null, true));
        }
        if (Lists[1] is { } gears) gears.Visualizer = LuggageRows<UIGearItemGroup, UIGearItem>(GearBagManager.GearRowTemplate, GearBagManager.GearRowBundle, 1);
        if (Lists[2] is { } skills) skills.Visualizer = LuggageRows<UISkillItemGroup, UISkillItem>(BagTemplates.SkillRowTemplate, BagTemplates.SkillRowBundle, 2);
        foreach (var list in Lists) list?.Init();
    }

    protected override void DoPrepare()
    {
        btnReturn?.OnClickEvent = _ => DelegateX.InvokeSafely(OnReturn);
        btnHome?.OnClickEvent = _ => DelegateX.InvokeSafely(OnHomePage);
        btnEnsure?.OnClickEvent = _ => OnEnsure();
        foreach (var list in Lists) list?.Prepare();
        Tabs?.Prepare();
    }

    protected abstract void OnEnsure();

    protected override void DoClearData()
    {
        foreach (var button in new[] { btnReturn, btnHome, btnEnsure }) button?.OnClickEvent = null;
        OnReturn = OnHomePage = null;
        foreach (var list in Lists) list?.DataList?.Clear();
        // Me outlives the screen, so the limit and count are put back here; otherwise they would
        // carry over to the next selection. The item picker treats -1 as no limit.
        Me.HoldingsMultiSelectMax = -1;
        Me.HoldingsMultiSelectNumber = 0;
    }
}

/// <summary>A picker's virtual list of rows of two.</summary>
public sealed class UIHoldingList : OrlinUIReusableListAnimator<HoldingCouple>;
