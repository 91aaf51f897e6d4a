/*
 * Builds its list at start with itself as the visualizer that makes and fills the rows, then has
 * the list re-check widget visibility on each update.
 */
namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>A horizontal reusable list of the texts "0" to "19", its rows copies of <see cref="Prototype"/>, named and labelled with their text.</summary>
public sealed class TestReusableList : Component, OrlinUIReusableList<string>.IVisualizer
{
    public const int Items = 20;

    public SceneObject? Prototype;
    public SceneObject? List;
    public Panel? Clipper;
    public OrlinUIReusableList<string>? list;

    protected override void OnStart()
    {
        // All three references must be set before this runs; if one is missing, list stays null
        // and OnUpdate does nothing.
        if (Prototype is null || List is null || Clipper is null) return;
        list = new OrlinUIReusableList<string>(this, List, Clipper, isVertical: false);
        for (var i = 0; i < Items; i++) list.Add(i.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnUpdate() => list?.CheckWidgetsVisibility();

    public SceneObject CreateWidget(SceneObject widgetsHolder)
    {
        var widget = SceneObject.Instantiate(Prototype!, widgetsHolder);
        widget.Transform.LocalPosition = Vector3.Zero;
        widget.Transform.LocalScale = Vector3.One;
        // The scene that builds the prototype switches it off, so the copy must be switched on to
        // show.
        widget.SetActive(true);
        return widget;
    }

    public SceneObject? CreateSeparator(SceneObject widgetsHolder) => null;

    public void SetData(SceneObject widget, string data)
    {
        if (widget.GetComponentInChildren<Label>(includeInactive: true) is { } label) label.Text = data;
        widget.Name = data;
    }

    /// <summary>
    /// A cleared row keeps its old text and name until SetData overwrites both.
    /// </summary>
    public void ClearData(SceneObject widget) { }
}
