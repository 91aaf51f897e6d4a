/*
 * Passes a list row's heroes, mode and life cycle on to its two card cells. SetData must come
 * before LoadTexture, which picks the cells by the hero they hold. Play also serves the fragment
 * rows.
 */
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;

/// <summary>A row of two hero card cells; the second is hidden in a last row of one.</summary>
public sealed class UICardItemGroup : OrlinUIBase
{
    public UICardItem?[] itemGroup = new UICardItem?[2];
    public OrlinAnimatorTotalCommander? enterAnim, exitAnim;

    /// <summary>
    /// The short form fixes the mode to MultiSelect; the bag passes its own status through the
    /// longer one.
    /// </summary>
    public void SetData(Hero? hero1, Hero? hero2, bool inSelector) => SetData(hero1, hero2, CardBagManager.UIStatus.MultiSelect, inSelector);

    public void SetData(Hero? hero1, Hero? hero2, CardBagManager.UIStatus mode, bool inSelector)
    {
        itemGroup[0]?.SetData(hero1, mode, inSelector);
        itemGroup[1]?.SetData(hero2, mode, inSelector);
    }

    public void LoadTexture()
    {
        foreach (var cell in itemGroup)
        {
            // An empty cell, such as the second in a last row of one, is neither entered nor given
            // a portrait.
            if (cell?.hero is null) continue;
            cell.EnterScreen();
            cell.LoadPortrait();
        }
    }

    protected override void DoPrepare()
    {
        foreach (var cell in itemGroup) cell?.Prepare();
    }

    protected override void DoDispose()
    {
        foreach (var cell in itemGroup) cell?.Dispose();
    }

    protected override void PlayEnterEffects(Action onEnterScreen) => Play(enterAnim, onEnterScreen);

    protected override void PlayExitEffects(Action onExitScreen) => Play(exitAnim, onExitScreen);

    internal static void Play(OrlinAnimatorTotalCommander? animator, Action done)
    {
        // Without an animator done runs at once, so a transition waiting for it still ends.
        if (animator is null) done();
        else animator.PlayAll(done);
    }
}
