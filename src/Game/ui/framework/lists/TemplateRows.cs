/*
 * Connects a reusable list to its owner's callbacks: a row is loaded, prepared and wired once,
 * when its widget is created, then bound and cleared through the TRow component found on that
 * widget.
 */
namespace Orlin.ProjectMirel.UI.Framework.Lists;

/// <summary>Makes and binds a bag list's rows from their templates, with an empty separator below each.</summary>
public sealed class TemplateRows<TRow, TData>(string template, string bundle, int separatorHeight, Func<OrlinUIBase?> list,
    Action<TRow> wire, Action<TRow, TData> bind, Action<TRow> clear) : OrlinUIReusableList<TData>.IVisualizer
    where TRow : OrlinUIBase
{
    public SceneObject CreateWidget(SceneObject widgetsHolder)
    {
        var row = UILoader.Load<TRow>(template, bundle, widgetsHolder);
        // A failed load still yields an object; it has no TRow, so SetData and ClearData pass over
        // it.
        if (row is null) return new SceneObject(template, widgetsHolder);
        row.Prepare();
        wire(row);
        return row.Object;
    }

    public SceneObject? CreateSeparator(SceneObject widgetsHolder)
    {
        var separator = new SceneObject("Separator", widgetsHolder).AddComponent<Sprite>();
        separator.Width = 1;
        separator.Height = separatorHeight;
        separator.Pivot = Pivot.Top;
        return separator.Object;
    }

    public void SetData(SceneObject widget, TData data)
    {
        if (widget.GetComponent<TRow>() is not { } row) return;
        bind(row, data);
        // The list's state is asked at each bind; a null list counts as not on screen.
        if (list()?.State == UIState.Onscreen) row.EnterScreen();
        else row.EnterScreenOnly(null);
    }

    public void ClearData(SceneObject widget)
    {
        if (widget.GetComponent<TRow>() is { } row) clear(row);
    }
}
