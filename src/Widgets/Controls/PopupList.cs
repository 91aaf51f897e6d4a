/*
 * Builds a drop-down list on demand and throws it away on closing, so nothing of it exists while
 * closed. Open puts a new object under the UI root with its own panel, then stacks a clear
 * blocker, a background and one label per item by depth. A press on the blocker only closes the
 * list; a click on an entry sets Value, which updates the label and calls OnChange, and then
 * closes it. Both paths, a second click on the widget and disabling it all end in Close.
 */
using System.Numerics;
using Engine;

namespace Widgets;

/// <summary>
/// A choice of one text among several: a click opens the list under the widget, above everything else,
/// and a click on an entry chooses it; a click anywhere else closes the list unchanged.
/// </summary>
public sealed class PopupList : Component, IClickHandler
{
    /// <summary>Panel depth of the open list, above the screens.</summary>
    public const int ListDepth = 1000;

    string? _value;
    SceneObject? _list;

    public List<string> Items { get; private set; } = [];

    /// <summary>Shows the chosen text.</summary>
    public Label? ValueLabel { get; set; }

    public Font? Font { get; set; }

    public int FontSize { get; set; } = 24;

    public float Padding { get; set; } = 6;

    public Color BackgroundColor { get; set; } = new(0.15f, 0.15f, 0.2f, 0.95f);

    public Color TextColor { get; set; } = Color.White;

    public Color HighlightColor { get; set; } = new(1f, 0.85f, 0.4f);

    /// <summary>Called with the chosen text; replace or add to it.</summary>
    public Action<string>? OnChange { get; set; }

    /// <summary>
    /// The list hangs under the UI root, not under this object, so it can be destroyed without
    /// Close; the second test covers that.
    /// </summary>
    public bool IsOpen => _list is not null && !_list.IsDestroyed;

    /// <summary>The open list's entries, for tests and screens that decorate them.</summary>
    public IReadOnlyList<Label> Entries => IsOpen ? _list!.GetComponentsInChildren<Label>() : [];

    /// <summary>
    /// Setting it from code calls OnChange too. An equal value does nothing, null empties the label
    /// without a call, and the text is not checked against Items.
    /// </summary>
    public string? Value
    {
        get => _value;
        set
        {
            if (value == _value) return;
            _value = value;
            if (ValueLabel is not null) ValueLabel.Text = value ?? "";
            if (value is not null) Callbacks.Run(OnChange, value, Object, "popup change callback");
        }
    }

    /// <summary>
    /// Gives the copy its own Items, so that editing one leaves the other alone, and drops the
    /// reference to the source's open list, which the copy's Close would otherwise destroy.
    /// </summary>
    protected override void OnCloned(Component source)
    {
        Items = [.. Items];
        _list = null;
    }

    public void OnClick(PointerEvent e)
    {
        if (IsOpen) Close();
        else Open();
    }

    public void Open()
    {
        if (IsOpen || Items.Count == 0) return;
        var root = UiRoot.Find(Object);
        if (root is null)
        {
            Log.Error("Widgets", $"popup list {Object.Path} is not under a UI root");
            return;
        }
        // Must be set before the boxes and entries are made, since they take it as their parent.
        _list = new SceneObject("Drop-down List", root.Object);
        _list.AddComponent<Panel>().Depth = ListDepth;
        Blocker(root);

        var below = BottomLeftInRoot(root);
        // With font size 24 and padding 6 a row is 36 high, so three items need 108, and the
        // second row's centre lies 54 below the widget's bottom edge.
        var rowHeight = FontSize + Padding * 2;
        var width = System.Math.Max(GetComponent<Widget>()?.Width ?? 0, 2);
        var background = Box("Background", width, (int)MathF.Ceiling(rowHeight * Items.Count), BackgroundColor, depth: 1);
        background.Pivot = Pivot.TopLeft;
        background.Transform.LocalPosition = new Vector3(below, 0);
        for (var i = 0; i < Items.Count; i++) Entry(Items[i], new Vector2(below.X + Padding, below.Y - rowHeight * i - rowHeight / 2), width - Padding * 2, rowHeight);
    }

    public void Close()
    {
        if (_list is not null) EngineObject.Destroy(_list);
        _list = null;
    }

    void Blocker(UiRoot root)
    {
        var blocker = Box("Blocker", 2, 2, Color.Clear, depth: 0);
        blocker.SetAnchor(root.Object);
        blocker.AddComponent<BoxCollider>();
        EventListener.Get(blocker.Object).OnPressEvent = (_, down) => { if (down) Close(); };
    }

    void Entry(string text, Vector2 at, float width, float height)
    {
        var label = new SceneObject(text, _list).AddComponent<Label>();
        label.Font = Font;
        label.FontSize = FontSize;
        label.SupportMarkup = false;
        label.Overflow = LabelOverflow.ShrinkContent;
        label.Pivot = Pivot.Left;
        label.Size = new Vector2(width, height);
        label.Color = text == _value ? HighlightColor : TextColor;
        label.Depth = 2;
        label.Transform.LocalPosition = new Vector3(at, 0);
        var listener = EventListener.Get(label.Object);
        // The chosen entry stays highlighted when the pointer leaves it.
        listener.OnHoverEvent = (_, over) => label.Color = over || text == _value ? HighlightColor : TextColor;
        listener.OnClickEvent = _ =>
        {
            // OnChange runs here, while the list is still open.
            Value = text;
            Close();
        };
    }

    TextureWidget Box(string name, int width, int height, Color color, int depth)
    {
        var w = new SceneObject(name, _list).AddComponent<TextureWidget>();
        w.MainTexture = TextureFactory.White;
        w.Size = new Vector2(width, height);
        w.Color = color;
        w.Depth = depth;
        return w;
    }

    /// <summary>
    /// Without a widget on this object, its own position serves as the corner.
    /// </summary>
    Vector2 BottomLeftInRoot(UiRoot root)
    {
        var rect = GetComponent<Widget>()?.WorldRect ?? new RectF(Transform.Position.X, Transform.Position.Y, 0, 0);
        var p = root.Transform.InverseTransformPoint(new Vector3(rect.X, rect.Y, 0));
        return new Vector2(p.X, p.Y);
    }

    protected override void OnDisable() => Close();
}
