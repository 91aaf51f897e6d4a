/*
 * Fills the board shown after a sweep. SetData clears the old icons, sorts the drops, adds an icon
 * for each and lays out the grid. SpawnDropTips opens a separate tip board, held in popupObj and
 * popupUI until its close callback clears both.
 */
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Features.Pve.Info;

namespace Orlin.ProjectMirel.Features.Pve.Sweep;

/// <summary>The sweep's result board: the gold and experience gained and an icon of each thing that dropped.</summary>
public sealed class UISweepResult : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;

    public const string TemplateName = "UISweepResult", Bundle = "uisweepresult";

    public Label? LblGold, LblExp;
    public EventListener? OnOK;
    public SceneObject? goItemList;
    public Grid? gridList;
    public SceneObject? popupObj;
    public UIPVEDropTips? popupUI;

    public void SetData(List<ThingHolding> thingList, int gold, int exp)
    {
        ClearIcons();
        // Sorts a copy, so the caller's list keeps its order.
        List<ThingHolding>? sorted = [.. thingList];
        BattleIntents.SortLoots(ref sorted);
        // SortLoots takes the list by reference and may leave null, which counts as empty.
        // Holdings with a count of zero get no icon.
        foreach (var holding in sorted ?? []) if (holding.Count > 0) AddUniIcon(holding);
        if (LblGold is not null) LblGold.Text = gold.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (LblExp is not null) LblExp.Text = exp.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Runs after the icons are added, since the layout has to include them.
        gridList?.Reposition();
    }

    public void ClearIcons()
    {
        if (goItemList is null) return;
        // The children are copied to a list first, because destroying one may change the
        // collection being walked.
        foreach (var child in goItemList.Children.ToList()) EngineObject.Destroy(child);
    }

    /// <summary>A drop's tip as a board of its own; the board's close forgets it.</summary>
    public void SpawnDropTips(string name, string config, string desc)
    {
        if (Global?.FloatingBoardManager is not { } boards) return;
        // The tip hangs beside this board under its parent, or under the board itself when it has
        // no parent.
        popupUI = UILoader.Load<UIPVEDropTips>(UIPVEDropTips.TemplateName, UIPVEDropTips.Bundle, Object.Parent ?? Object);
        if (popupUI is null) return;
        popupObj = popupUI.Object;
        popupUI.SetData(name, config, desc);
        boards.ShowCustomPanel(popupObj, null, UIPVEDropTips.Height, UIPVEDropTips.Width, OnDropTipsClosed, true, FloatingBoardManager.SoundEffect.PopupNormal);
    }

    void OnDropTipsClosed() => (popupObj, popupUI) = (null, null);

    public void AddUniIcon(ThingHolding holding)
    {
        // Without an item list the test stops before loading, so no icon is created that would
        // have no place.
        if (goItemList is null || UILoader.Load<UniIcon>(UniIcon.TemplateName, UniIcon.TemplateCategory, goItemList) is not { } icon) return;
        icon.Set(holding);
        icon.BindAutoTipTriger();
        icon.ShowHeroStars(true);
    }
}
