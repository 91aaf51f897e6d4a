namespace Orlin.ProjectMirel.Features.Arena;

/// <summary>
/// The arena lists' visualizer: each row is loaded from its template in "uiarena", entered without effects, and filled
/// (or emptied with none) by the row's own setter; the lists have no separators.
/// </summary>
public abstract class ArenaRowVisualizer<T>(string template) : OrlinUIReusableList<T>.IVisualizer where T : class
{
    public const string ResCategory = UIArena.ResCategory;

    protected abstract void Fill(SceneObject widget, T? data);

    public SceneObject CreateWidget(SceneObject widgetsHolder)
    {
        var widget = UILoader.Load(template, ResCategory, widgetsHolder) ?? new SceneObject(template, widgetsHolder);
        widget.GetComponent<OrlinUIBase>()?.EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);
        return widget;
    }

    public SceneObject? CreateSeparator(SceneObject widgetsHolder) => null;

    public void SetData(SceneObject widget, T data) => Fill(widget, data);

    public void ClearData(SceneObject widget) => Fill(widget, null);
}
