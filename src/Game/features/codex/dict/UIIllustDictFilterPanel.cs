/*
 * Offers the five filters of one dictionary tab and reports the one pressed. SetFilterCategory
 * gives the buttons their filters, a press passes the button's filter to OnFilterSelected, and the
 * panel then destroys itself, which also drops its handlers.
 */
namespace Orlin.ProjectMirel.Features.Codex.Dict;

/// <summary>The small panel of a tab's five filters: pressing one chooses it and closes the panel.</summary>
public sealed class UIIllustDictFilterPanel : OrlinUIBase
{
    public const string TemplateName = "UIIllustDictFilterPanel";
    public const int FilterCount = 5;

    /// <summary>
    /// Each value is the number of that category's first filter, and the other four follow it
    /// without a gap, so these must stay in step with the Filter enum.
    /// </summary>
    public enum FilterCategory
    {
        None = 0,
        Mireler = 1,
        Gear = 7,
        Skill = 13,
    }

    public Button? closeButton;
    public IllustDictFilterButton?[] FilterButtons = new IllustDictFilterButton?[FilterCount];
    public Action<IllustDictBaseController.Filter>? OnFilterSelected;

    public FilterCategory FilterCat { get; private set; }

    protected override void DoPrepare()
    {
        if (closeButton is not null) closeButton.OnClickEvent = _ => OnClose();
        foreach (var button in FilterButtons)
            if (button?.Press is { } press) press.OnClickEvent = _ => OnFilterButtonClicked(button);
    }

    public void SetFilterCategory(FilterCategory filter_cat)
    {
        // A new panel starts at None, so the first real category always passes and fills the
        // buttons.
        if (filter_cat == FilterCat) return;
        FilterCat = filter_cat;
        for (var i = 0; i < FilterButtons.Length; i++)
        {
            if (FilterButtons[i] is not { } button) continue;
            // For Gear the buttons get filters 7 to 11, for Skill 13 to 17.
            button.FilterType = (IllustDictBaseController.Filter)((int)filter_cat + i);
            button.RefreshIcon();
        }
    }

    public void OnFilterButtonClicked(IllustDictFilterButton? button)
    {
        // The choice is reported before closing, because disposal sets OnFilterSelected to null.
        if (button is not null) DelegateX.InvokeSafely(OnFilterSelected, button.FilterType);
        OnClose();
    }

    public void OnClose() => Destroy(onDestroyed: null, playEffects: false, blockScreen: true);

    protected override void DoDispose()
    {
        if (closeButton is not null) closeButton.OnClickEvent = null;
        foreach (var button in FilterButtons)
            if (button?.Press is { } press) press.OnClickEvent = null;
        OnFilterSelected = null;
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
    }
}
