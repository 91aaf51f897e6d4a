namespace Orlin.ProjectMirel.Features.Activities.OpenServer;

/// <summary>Makes the carnival's rows from "item_opencelebrate" of "uiopenserver"; the list has no separators.</summary>
public sealed class OpenServerVisualizer : OrlinUIReusableList<OpenServerElement>.IVisualizer
{
    public const string ItemPrefab = "item_opencelebrate", ResCategory = "uiopenserver";

    public SceneObject CreateWidget(SceneObject widgetsHolder) => UILoader.Load(ItemPrefab, ResCategory, widgetsHolder)!;

    public SceneObject? CreateSeparator(SceneObject widgetsHolder) => null;

    public void SetData(SceneObject widget, OpenServerElement data) => widget.GetComponent<UIOpenServerItem>()?.set(data);

    public void ClearData(SceneObject widget) { }
}
