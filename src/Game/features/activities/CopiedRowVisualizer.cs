namespace Orlin.ProjectMirel.Features.Activities;

/// <summary>
/// The rows of an activity's reusable list, each a copy of the panel's own row template, with thin separators
/// between them; binding a row hands it its entry.
/// </summary>
public sealed class CopiedRowVisualizer<TRow, TData>(SceneObject template, Action<TRow, TData> bind) : OrlinUIReusableList<TData>.IVisualizer
    where TRow : OrlinUIBase
{
    public SceneObject CreateWidget(SceneObject widgetsHolder)
    {
        var row = SceneObject.Instantiate(template);
        row.Transform.SetParent(widgetsHolder.Transform, false);
        row.Transform.Reset();
        row.SetActive(true);
        if (row.GetComponent<TRow>() is { } content)
        {
            content.Prepare();
            content.EnterScreenOnly(null);
        }
        return row;
    }

    public SceneObject? CreateSeparator(SceneObject widgetsHolder)
    {
        var separator = new SceneObject("Separator", widgetsHolder);
        var line = separator.AddComponent<Sprite>();
        (line.Width, line.Height) = (1, 3);
        return separator;
    }

    public void SetData(SceneObject widget, TData data)
    {
        if (widget.GetComponent<TRow>() is { } row) bind(row, data);
    }

    public void ClearData(SceneObject widget) { }
}
