/*
 * Passes a list row's data and life cycle on to its two fragment cells. SetData binds them, and
 * LoadTexture afterwards enters the filled ones and loads their portraits. Animations go through
 * UICardItemGroup.Play, which reports completion even without an animator.
 */
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;
using Widgets;

/// <summary>A row of two hero-fragment cells, which scroll the list through the row's drag component.</summary>
public sealed class UICardFragmentItemGroup : OrlinUIBase
{
    public UICardFragmentItem?[] itemGroup = new UICardFragmentItem?[2];
    public OrlinAnimatorTotalCommander? enterAnim, exitAnim;
    public ScrollView? Dragger;

    public void SetData(ItemHolding? stack1, ItemHolding? stack2)
    {
        // Handed on at each bind, so the row's Dragger must be set before SetData to reach the
        // cells.
        foreach (var cell in itemGroup) cell?.Dragger = Dragger;
        itemGroup[0]?.SetData(stack1);
        itemGroup[1]?.SetData(stack2);
    }

    public void LoadTexture()
    {
        foreach (var cell in itemGroup)
        {
            // A cell without a fragment is neither entered nor given a portrait.
            if (cell?.herofragment is null) continue;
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

    protected override void PlayEnterEffects(Action onEnterScreen) => UICardItemGroup.Play(enterAnim, onEnterScreen);

    protected override void PlayExitEffects(Action onExitScreen) => UICardItemGroup.Play(exitAnim, onExitScreen);
}
