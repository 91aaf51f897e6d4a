namespace Orlin.ProjectMirel.UI.Widgets.Popups;

/// <summary>
/// The board after a recharge: the crystals received with the first-recharge and extra rewards in rows of icons, or
/// the month-card and year-card confirmation. Template "PopupItemFirstCharge" of "uipopupitem".
/// </summary>
public sealed class PopupFirstCharge : OrlinUIBase
{
    public const string TemplateName = "PopupItemFirstCharge";
    public const string TemplateCategory = "uipopupitem";
    public const string ChargePrizeRow = "PopupItemChargePrize", ExtraPrizeRow = "PopupItemExtraPrize", MonthRow = "PopupItemMonth";

    public Action? E_OnConfirm;
    public EventListener? btnConfirm;
    public Table? table;
    public Label? lbTitle;
    public OrlinAnimatorTotalCommander? anim_in, anim_out;

    public void SetData(int buyCrystal, List<ThingHolding>? firstPrizes, List<ThingHolding>? extraPrizes)
    {
        SetTitle(Utility.F("您购买的{0}钻石已到账，额外奖励如下", buyCrystal));
        if (firstPrizes is { Count: > 0 })
        {
            // A crystal prize without a count doubles the purchase.
            var prizes = firstPrizes.Select(h => h is { ThingItem: CrystalProperty, Count: 0 } ? ThingsFactory.CreatePropertyHolding(CurrencyType.Crystal, buyCrystal * 2) : h).ToList();
            Row<PopupFirstChargeItem>(ChargePrizeRow)?.SetData(prizes);
        }
        if (extraPrizes is { Count: > 0 }) Row<PopupFirstChargeItem>(ExtraPrizeRow)?.SetData(extraPrizes);
        HookConfirm();
    }

    public void SetMonth(int crystal) => SetCard("购买月卡成功", crystal, "月卡享有酷炫人物特效");

    public void SetYear(int crystal) => SetCard("购买至尊卡成功", crystal, "");

    void SetCard(string title, int crystal, string line2)
    {
        SetTitle(title);
        Row<PopupMonthChargeItem>(MonthRow)?.SetData(Utility.F("每天可领{0}钻，通过邮件发送", crystal), line2);
        HookConfirm();
    }

    /// <summary>Lays the rows out again; the standard dialogs call it once the board has entered.</summary>
    public void Reposition() => table?.Reposition();

    protected override void PlayEnterEffects(Action onEnterScreen) => anim_in.PlayAllSafely(onEnterScreen);

    protected override void PlayExitEffects(Action onExitScreen) => anim_out.PlayAllSafely(onExitScreen);

    protected override void DoDispose()
    {
        if (btnConfirm is not null) btnConfirm.OnClickEvent = null;
    }

    void SetTitle(string text)
    {
        if (lbTitle is not null) lbTitle.Text = text;
    }

    void HookConfirm()
    {
        if (btnConfirm is not null) btnConfirm.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnConfirm);
    }

    T? Row<T>(string name) where T : Component => table is null ? null : UILoader.Load<T>(name, TemplateCategory, table.Object);
}

/// <summary>A row of prize icons with counts and stars, dragging the board's list.</summary>
public sealed class PopupFirstChargeItem : Component
{
    /// <summary>A local id of the old sales data that names the hero given with the first recharge.</summary>
    const int OldPrizeId = 23038, PrizeId = 240293;

    public Grid? grid;

    public void SetData(List<ThingHolding> holdings)
    {
        foreach (var holding in holdings)
        {
            if (holding.LocalID == OldPrizeId) holding.LocalID = PrizeId;
            if (grid is null || UniIcon.Add(grid.Object) is not { } icon) continue;
            icon.Set(holding);
            icon.ShowNum(true);
            icon.ShowHeroStars(true);
            icon.AddComponent<DragScrollView>();
        }
        grid?.Reposition();
    }
}

/// <summary>The two lines of a month or year card confirmation.</summary>
public sealed class PopupMonthChargeItem : Component
{
    public Label? line1, line2;

    public void SetData(string first, string second)
    {
        if (line1 is not null) line1.Text = first;
        if (line2 is not null) line2.Text = second;
    }
}
