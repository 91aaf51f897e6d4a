/*
 * Makes rows and separators for a reusable list of step indexes: CreateWidget copies and prepares
 * a row once, and SetData binds it to the index the list assigns.
 */
using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.Util;
using Widgets;

/// <summary>The growth fund's rows, each a copy of the row template, and their thin separators; a row's take goes to the panel.</summary>
public sealed class GrowthContentVisualizer(SceneObject template, Action<int> click) : OrlinUIReusableList<int>.IVisualizer
{
    public SceneObject CreateWidget(SceneObject widgetsHolder)
    {
        var row = SceneObject.Instantiate(template);
        row.Transform.SetParent(widgetsHolder.Transform, false);
        row.Transform.Reset();
        row.SetActive(true);
        // A template without this component still gives a row, which SetData then leaves unfilled.
        if (row.GetComponent<UIOpActivityGrowthContent>() is { } content)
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

    public void SetData(SceneObject widget, int index)
    {
        if (widget.GetComponent<UIOpActivityGrowthContent>() is not { } row) return;
        // The row passes its own index to the delegate, so one delegate serves every row.
        row.E_OnClick = click;
        row.SetData(index);
    }

    public void ClearData(SceneObject widget) { }
}
