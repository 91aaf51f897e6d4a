namespace Orlin.ProjectMirel.UI.Framework.Lists;

/// <summary>A row of two bag cells: prepared, disposed and loaded together, with its own enter and exit effects.</summary>
public abstract class UITwoCellRow<TCell> : OrlinUIBase where TCell : OrlinUIBase
{
    public TCell?[] itemGroup = new TCell?[2];
    public OrlinAnimatorTotalCommander? enterAnim, exitAnim;

    /// <summary>Enters the cells that show something and loads their portraits.</summary>
    public void LoadTexture()
    {
        foreach (var cell in itemGroup)
        {
            if (cell is null || !Shows(cell)) continue;
            cell.EnterScreen();
            LoadPortrait(cell);
        }
    }

    protected abstract bool Shows(TCell cell);

    protected abstract void LoadPortrait(TCell cell);

    protected override void DoPrepare()
    {
        foreach (var cell in itemGroup) cell?.Prepare();
    }

    protected override void DoDispose()
    {
        foreach (var cell in itemGroup) cell?.Dispose();
    }

    protected override void PlayEnterEffects(Action onEnterScreen) => enterAnim.PlayAllSafely(onEnterScreen);

    protected override void PlayExitEffects(Action onExitScreen) => exitAnim.PlayAllSafely(onExitScreen);
}
