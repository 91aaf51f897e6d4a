using Engine;
using Orlin.ProjectMirel.UI.Util;
using Widgets;

namespace Orlin.ProjectMirel.UI.Widgets;

/// <summary>
/// The rows of a rank list: each made of its template in the feature's resource category, prepared and entered as a
/// list item, with thin gaps between them; a recycled row is cleared by setting it to nothing.
/// </summary>
public class RankRowVisualizer<T, TRow>(string template, string category, int gap, Action<TRow, T?> set) : OrlinUIReusableList<T>.IVisualizer where TRow : OrlinUIBase
{
    public SceneObject CreateWidget(SceneObject widgetsHolder)
    {
        var row = UILoader.Load<TRow>(template, category, widgetsHolder);
        if (row is null) return new SceneObject(template, widgetsHolder);
        row.Prepare();
        row.EnterScreen(onEntered: null, playEffects: false, blockScreen: false, waitOneFrame: false);
        return row.Object;
    }

    public SceneObject? CreateSeparator(SceneObject widgetsHolder)
    {
        var separator = new SceneObject("Separator", widgetsHolder);
        var sprite = separator.AddComponent<Sprite>();
        (sprite.Width, sprite.Height) = (1, gap);
        return separator;
    }

    public void SetData(SceneObject widget, T data)
    {
        if (widget.GetComponentInChildren<TRow>() is { } row) set(row, data);
    }

    public void ClearData(SceneObject widget)
    {
        if (widget.GetComponentInChildren<TRow>() is { } row) set(row, default);
    }
}
