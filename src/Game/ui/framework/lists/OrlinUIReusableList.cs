/*
 * Keeps a run of rows bound to consecutive entries, so that items[i] shows
 * datas[firstCreatedDataIndex + i]; lookups and recycling rely on that pairing. Adding entries
 * makes no rows: the owner calls CheckWidgetsVisibility afterwards and while the view scrolls. In
 * each pass of that loop updateVisibility measures rows and placeholders against the clip box,
 * reorg adds or recycles at most one row per end, and layout resizes the placeholders and
 * repositions the table, until a pass finds nothing to do. Clear empties the list and puts the
 * clipper back where the constructor found it.
 */
namespace Orlin.ProjectMirel.UI.Framework.Lists;

/// <summary>
/// A list of any length inside a clipping panel that makes row widgets only for the entries in view and a spare or
/// two beside them. Two placeholders above and below the rows stand in for every entry without a row, so the scroll
/// view's content keeps the size of the whole list; rows leaving the view at one end are bound again to entries
/// coming in at the other. The owning screen's visualizer makes, fills and clears the rows.
/// </summary>
public sealed partial class OrlinUIReusableList<T>
{
    public interface IVisualizer
    {
        SceneObject CreateWidget(SceneObject widgetsHolder);

        /// <summary>None when the list has no separators.</summary>
        SceneObject? CreateSeparator(SceneObject widgetsHolder);

        /// <summary>Fills a row; a new object name becomes the row's label.</summary>
        void SetData(SceneObject widget, T data);

        /// <summary>
        /// Runs before every bind, the first one included, so it must cope with a widget that
        /// SetData has not filled yet.
        /// </summary>
        void ClearData(SceneObject widget);
    }

    public sealed record EncapsuleData(T Data, SceneObject Widget);

    /// <summary>
    /// Put on a widget just before it is filled; if the name is still this afterwards, the
    /// visualizer gave no label.
    /// </summary>
    const string Unnamed = "###";
    /// <summary>
    /// Total enlargement of a row's box, half on each side: with a clip edge at 100, a row starting
    /// at 100.00004 still counts as visible.
    /// </summary>
    const float Grow = 0.0001f;
    const int PlaceholderMin = 2;

    readonly List<T> datas = [];
    readonly List<Item> items = [];
    readonly Sprite header;
    readonly Sprite tailer;
    readonly Vector3 initClipperPos;
    readonly Vector4 baseClipperRegion;
    readonly Vector2 clipOffSet;
    /// <summary>
    /// Stays -1 until reorg makes the first row; moves down by one on a prepend and up by one when
    /// the first row is recycled to the end.
    /// </summary>
    int firstCreatedDataIndex = -1;
    bool isHeaderVisible;
    bool isTailerVisible;
    /// <summary>
    /// Makes the next check run layout even if no row is added; layout resets it, which lets the
    /// loop end.
    /// </summary>
    bool forceUpdate;

    public event Action<T>? OnAdd;

    /// <summary>Raised for a row that has left the view (the pairing is the original's).</summary>
    public event Action<T, SceneObject>? OnShow;

    /// <summary>Raised for a row that has come into view.</summary>
    public event Action<T, SceneObject>? OnHide;

    public OrlinUIReusableList(IVisualizer visualizer, SceneObject widgetsHolder, Panel clipper) : this(visualizer, widgetsHolder, clipper, true) { }

    public OrlinUIReusableList(IVisualizer visualizer, SceneObject widgetsHolder, Panel clipper, bool isVertical)
    {
        Assert.AssertNotNull(visualizer);
        Assert.AssertNotNull(widgetsHolder);
        Assert.AssertNotNull(clipper);
        Visualizer = visualizer;
        WidgetsHolder = widgetsHolder;
        Clipper = clipper;
        IsVertical = isVertical;
        // The rows' names start with digits, so in the table's alphabetic order "#" keeps this one
        // ahead of them and "z" keeps the tailer behind.
        header = Placeholder("#:Header");
        tailer = Placeholder("z:Tailer");
        // Clear restores these three values, undoing whatever scrolling did to the clipper.
        initClipperPos = clipper.Object.Transform.LocalPosition;
        baseClipperRegion = clipper.BaseClipRegion;
        clipOffSet = clipper.ClipOffset;
    }

    public IVisualizer Visualizer { get; }
    public SceneObject WidgetsHolder { get; }
    public Panel Clipper { get; }
    public bool IsVertical { get; }

    public int DataCount => datas.Count;
    /// <summary>
    /// The live list, not a copy: removing or inserting entries through it does not move the rows,
    /// which keep their old indices.
    /// </summary>
    public List<T> Data1 => datas;
    public IEnumerable<T> Datas => datas;
    public IEnumerable<SceneObject> ItemWidgets => items.Select(i => i.Widget!);
    public IEnumerable<SceneObject> VisibleItemWidgets => items.Where(i => i.IsVisible).Select(i => i.Widget!);

    /// <summary>Data index of the first row, -1 while there are none.</summary>
    public int FirstCreatedDataIndex => firstCreatedDataIndex;

    public int ItemCount => items.Count;

    public T GetData(int index) => datas[index];

    public int IndexOf(T data) => datas.IndexOf(data);

    public void Add(T data)
    {
        datas.Add(data);
        DelegateX.InvokeSafely(OnAdd, data);
    }

    /// <summary>
    /// Rebinds the row if the entry has one; otherwise the new value is read when a row reaches
    /// that index. The index must already exist.
    /// </summary>
    public void Set(int index, T data)
    {
        datas[index] = data;
        ItemAt(index)?.SetData(index);
    }

    /// <summary>
    /// Finds the first entry equal to the data; an unknown entry, or one without a row, is left
    /// alone.
    /// </summary>
    public void RefreshData(T data)
    {
        var index = IndexOf(data);
        if (index >= 0) ItemAt(index)?.SetData(index);
    }

    /// <summary>
    /// Rebinding forgets the measured row sizes, but the placeholders and table are laid out again
    /// only if the check adds a row or Invalidate was called before.
    /// </summary>
    public void RefreshData()
    {
        foreach (var item in items) item.SetData(item.DataIndex);
        CheckWidgetsVisibility();
    }

    public void RecreateWidgets()
    {
        foreach (var item in items) item.Recreate();
        CheckWidgetsVisibility();
    }

    public void Invalidate() => forceUpdate = true;

    /// <summary>
    /// Matches by reference, unlike IndexOf: an equal but distinct object finds nothing, and
    /// neither does an entry without a row.
    /// </summary>
    public SceneObject? GetWidget(T data) => items.Find(i => ReferenceEquals(datas[i.DataIndex], data))?.Widget;

    public TU? GetWidget<TU>(T data) where TU : class => GetWidget(data)?.GetComponent<TU>();

    public List<EncapsuleData> GetWidgetData() => items.Select(i => new EncapsuleData(datas[i.DataIndex], i.Widget!)).ToList();

    public void Clear()
    {
        datas.Clear();
        foreach (var item in items)
        {
            // The visualizer releases what it put on the widget while the widget still exists.
            Visualizer.ClearData(item.Widget!);
            EngineObject.DestroyImmediate(item.Widget);
            EngineObject.DestroyImmediate(item.Separator);
        }
        items.Clear();
        firstCreatedDataIndex = -1;
        foreach (var placeholder in new[] { tailer, header })
        {
            placeholder.Width = placeholder.Height = PlaceholderMin;
            placeholder.Transform.LocalPosition = Vector3.Zero;
        }
        isHeaderVisible = isTailerVisible = true;
        Clipper.Object.Transform.LocalPosition = initClipperPos;
        Clipper.BaseClipRegion = baseClipperRegion;
        Clipper.ClipOffset = clipOffSet;
    }

    /// <summary>Moves the window of rows one row per end at a time until it covers the view with its spares.</summary>
    public void CheckWidgetsVisibility()
    {
        while (updateVisibility() && reorg()) layout();
    }

    // ---- visibility ----

    /// <summary>The subtree's active widgets, in the clipper's space, slightly enlarged, meet the clip box (edges included).</summary>
    public static bool IsVisible(SceneObject widget, Panel clipper, RectF clipperBounds)
    {
        var box = WidgetBounds.Relative(clipper.Object, widget);
        box = new RectF(box.X - Grow / 2, box.Y - Grow / 2, box.Width + Grow, box.Height + Grow);
        return box.X <= clipperBounds.XMax && box.XMax >= clipperBounds.X && box.Y <= clipperBounds.YMax && box.YMax >= clipperBounds.Y;
    }

    public RectF GetClipperBounds()
    {
        // The region holds a centre and a size: (0, -50, 200, 300) gives a box from (-100, -200)
        // that is 200 wide and 300 high.
        var r = Clipper.FinalClipRegion;
        return new RectF(r.X - r.Z / 2, r.Y - r.W / 2, r.Z, r.W);
    }

    bool updateVisibility()
    {
        if (datas.Count == 0) return false;
        // No rows to measure yet; reorg will make the one for entry 0.
        if (firstCreatedDataIndex < 0) return true;
        var bounds = GetClipperBounds();
        isHeaderVisible = IsVisible(header.Object, Clipper, bounds);
        isTailerVisible = IsVisible(tailer.Object, Clipper, bounds);
        // A placeholder in view means entries without rows may be showing, so reorg must run even
        // if no row changed. This lets a long jump catch up row by row.
        var changed = isHeaderVisible || isTailerVisible;
        for (var i = 0; i < items.Count; i++)
        {
            if (!items[i].CheckVisibility(bounds)) continue;
            var entry = datas[firstCreatedDataIndex + i];
            if (items[i].IsVisible) DelegateX.InvokeSafely(OnHide, entry, items[i].Widget!);
            else DelegateX.InvokeSafely(OnShow, entry, items[i].Widget!);
            changed = true;
        }
        return forceUpdate || changed;
    }

    /// <summary>
    /// Counts the hidden rows before (lead) and after (trail) the visible ones and tops up an end
    /// that has no spare. True asks for a layout and another pass.
    /// </summary>
    bool reorg()
    {
        int lead = 0, trail = 0;
        // With the header in view, hidden rows all count as trailing, so the window grows upwards;
        // with neither header nor rows in view they all lead, and it grows downwards.
        var seenVisible = isHeaderVisible;
        foreach (var item in items)
        {
            if (item.IsVisible) seenVisible = true;
            else if (seenVisible) trail++;
            else lead++;
        }
        // A spare at both ends covers the view.
        if (trail >= 1 && lead >= 1) return forceUpdate;
        var prepended = false;
        if (lead == 0 && firstCreatedDataIndex >= 1)
        {
            Item row;
            // Recycling needs two hidden rows, so that one remains as the spare at that end.
            if (trail >= 2)
            {
                row = items[^1];
                items.RemoveAt(items.Count - 1);
            }
            else row = new Item(this);
            row.SetData(firstCreatedDataIndex - 1);
            items.Insert(0, row);
            firstCreatedDataIndex--;
            prepended = true;
        }
        // Taken before a leading row is recycled and still right afterwards: first 3 with 5 rows
        // gives 8, and after the removal 4 + 4 is 8 again.
        var next = firstCreatedDataIndex < 0 ? 0 : firstCreatedDataIndex + items.Count;
        if (trail != 0 || next >= datas.Count) return forceUpdate || prepended;
        Item appended;
        if (lead >= 2)
        {
            appended = items[0];
            items.RemoveAt(0);
            firstCreatedDataIndex++;
        }
        else appended = new Item(this);
        items.Add(appended);
        appended.SetData(next);
        if (firstCreatedDataIndex < 0) firstCreatedDataIndex = 0;
        return true;
    }

    bool layout()
    {
        forceUpdate = false;
        float largestWidth = 0, largestHeight = 0;
        for (var i = 0; i < items.Count; i++)
        {
            items[i].Rename(i);
            items[i].Separator?.SetActive(true);
            largestWidth = MathF.Max(largestWidth, items[i].Width);
            largestHeight = MathF.Max(largestHeight, items[i].Height);
        }
        // The last row may have changed, so all separators are switched on above and only the
        // final one is hidden.
        if (items.Count > 0) items[^1].Separator?.SetActive(false);
        var before = firstCreatedDataIndex;
        var after = datas.Count - firstCreatedDataIndex - items.Count;
        // The largest row, cut to a whole number, stands for each entry without a row. With 100
        // entries, first 10, 6 rows and a height of 80.5, the header gets 10 * 80 = 800 and the
        // tailer 84 * 80 = 6720.
        var size = (int)(IsVertical ? largestHeight : largestWidth);
        header.Width = header.Height = tailer.Width = tailer.Height = 1;
        if (IsVertical)
        {
            header.Height = before * size;
            tailer.Height = after * size;
        }
        else
        {
            header.Width = before * size;
            tailer.Width = after * size;
        }
        if (WidgetsHolder.GetComponent<Table>() is { } table)
        {
            table.Sorting = ChildOrder.Alphabetic;
            table.Reposition();
        }
        return true;
    }

    /// <summary>
    /// With first 10 and 6 rows, entry 12 is items[2] and entry 16 has no row, giving null.
    /// </summary>
    Item? ItemAt(int dataIndex)
    {
        var position = dataIndex - firstCreatedDataIndex;
        return firstCreatedDataIndex >= 0 && position >= 0 && position < items.Count ? items[position] : null;
    }

    Sprite Placeholder(string name)
    {
        var o = new SceneObject(name, WidgetsHolder);
        o.Transform.LocalPosition = Vector3.Zero;
        o.Transform.LocalRotation = Quaternion.Identity;
        o.Transform.LocalScale = Vector3.One;
        return o.AddComponent<Sprite>();
    }
}
