namespace Orlin.ProjectMirel.Features.Skills;

/// <summary>
/// A row offering a skill or a stack of skill stones as an upgrade's sacrifice: a tap uses one more (never past the
/// count, nor when the guard says no), the minus button one less; a stack shows its usage against its count, a skill its stars.
/// </summary>
public sealed class UILgSkillSacrificeSelector : OrlinUIBase
{
    public Label? NameText, UsageText;
    public UILuggagePortrait? SkillIcon, StoneIcon;
    public UICmStarDisplayer? Star;
    public EventListener? MinusButton, eventRoot;

    /// <summary>Asked before each rise; none lets every rise through.</summary>
    public Func<ItemHolding, bool>? IsIncresable { get; set; }

    public Action<ItemHolding, int>? OnUsageChanged { get; set; }

    public ItemHolding? Holding { get; private set; }
    public int Usage { get; private set; }

    public void Set(ItemHolding holding, int usage)
    {
        if (holding.ThingItem is not (Skill or SkillStone))
        {
            Assert.Fail("Not a valid sacrifice: " + holding);
            return;
        }
        Clear();
        Assert.AssertInRange(usage, 0, holding.Count);
        (Holding, Usage) = (holding, usage);
        if (NameText is not null) NameText.Text = holding.ThingItem?.Name ?? "";
        if (holding.ThingItem is SkillStone)
        {
            StoneIcon?.Object.SetActive(true);
            StoneIcon?.Set(holding.Item);
            UsageText?.Object.SetActive(true);
        }
        else
        {
            SkillIcon?.Object.SetActive(true);
            SkillIcon?.Set(holding.Item);
            Star?.Object.SetActive(true);
            Star?.Star = (holding as SkillHolding)?.Skill?.Star ?? 1;
        }
        ShowUsage();
    }

    public void OnClick()
    {
        if (Holding is not { } holding || Usage >= holding.Count) return;
        if (IsIncresable is { } guard && !guard(holding)) return;
        Usage++;
        ShowUsage();
        DelegateX.InvokeSafely(OnUsageChanged, holding, Usage);
    }

    void OnMinus()
    {
        if (Holding is not { } holding || Usage <= 0) return;
        Usage--;
        ShowUsage();
        DelegateX.InvokeSafely(OnUsageChanged, holding, Usage);
    }

    void ShowUsage()
    {
        MinusButton?.Object.SetActive(Usage > 0);
        if (UsageText is not null && Holding is { } holding) UsageText.Text = Usage.ToString(CultureInfo.InvariantCulture) + "/" + holding.Count.ToString(CultureInfo.InvariantCulture);
    }

    void Clear()
    {
        (Holding, Usage) = (null, 0);
        if (NameText is not null) NameText.Text = "";
        if (UsageText is not null) UsageText.Text = "";
        foreach (var o in new[] { SkillIcon?.Object, StoneIcon?.Object, Star?.Object, UsageText?.Object, MinusButton?.Object }) o?.SetActive(false);
    }

    protected override void DoInit()
    {
        eventRoot?.OnClickEvent = _ => OnClick();
        MinusButton?.OnClickEvent = _ => OnMinus();
    }

    protected override void DoPrepare()
    {
        Clear();
        OnUsageChanged = null;
    }
}
