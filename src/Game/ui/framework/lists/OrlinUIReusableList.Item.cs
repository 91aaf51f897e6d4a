namespace Orlin.ProjectMirel.UI.Framework.Lists;

public sealed partial class OrlinUIReusableList<T>
{
    /// <summary>One row made for the list: its widget, an optional separator and the entry it shows.</summary>
    public sealed class Item
    {
        float width = -1;
        float height = -1;
        string? name;

        public Item(OrlinUIReusableList<T> owner)
        {
            Owner = owner;
            Recreate();
        }

        public OrlinUIReusableList<T> Owner { get; }
        public SceneObject? Widget { get; private set; }
        public SceneObject? Separator { get; private set; }
        public bool IsVisible { get; private set; }
        public int DataIndex { get; private set; }

        /// <summary>Stores whether the row is in view; true when that changed.</summary>
        public bool CheckVisibility(RectF clipperBounds)
        {
            var visible = Widget is not null && IsVisible(Widget, Owner.Clipper, clipperBounds);
            var changed = visible != IsVisible;
            IsVisible = visible;
            return changed;
        }

        public void SetData(int dataIndex)
        {
            var entry = Owner.datas[dataIndex];
            ReleaseWidget();
            DataIndex = dataIndex;
            Widget!.Name = Unnamed;
            Owner.Visualizer.SetData(Widget, entry);
            width = height = -1;
            name = Widget.Name != Unnamed ? Widget.Name : null;
            _namedIndex = -1;
            Rename(dataIndex);
        }

        public void Recreate()
        {
            if (Widget is not null) ReleaseWidget();
            Widget = Owner.Visualizer.CreateWidget(Owner.WidgetsHolder);
            Assert.AssertNotNull(Widget);
            if (Widget is not null)
                foreach (var panel in Widget.GetComponentsInChildren<Panel>(true)) panel.Depth += Owner.Clipper.Depth;
            Separator = Owner.Visualizer.CreateSeparator(Owner.WidgetsHolder);
        }

        // The names order the rows in the holder's table; a row that keeps its place and entry keeps its name (a
        // scrolling list lays its rows out every few frames).
        public void Rename(int index)
        {
            if (index == _namedIndex && DataIndex == _namedData && ReferenceEquals(name, _namedAs)) return;
            (_namedIndex, _namedData, _namedAs) = (index, DataIndex, name);
            if (Widget is not null)
                Widget.Name = name is null ? string.Create(CultureInfo.InvariantCulture, $"{index:D3}: Data[{DataIndex}]") : string.Create(CultureInfo.InvariantCulture, $"{index:D3}: Data[{DataIndex}] - {name}");
            if (Separator is not null) Separator.Name = string.Create(CultureInfo.InvariantCulture, $"{index}: Separator");
        }

        int _namedIndex = -1, _namedData = -1;
        string? _namedAs;

        public float Width
        {
            get
            {
                Measure();
                return width;
            }
        }

        public float Height
        {
            get
            {
                Measure();
                return height;
            }
        }

        void Measure()
        {
            if (width >= 0 && height >= 0 || Widget is null) return;
            var box = WidgetBounds.Relative(Owner.WidgetsHolder, Widget);
            width = box.Width;
            height = box.Height;
        }

        // What the last bind left on the widget goes, and with it the shared object cache.
        void ReleaseWidget()
        {
            Owner.Visualizer.ClearData(Widget!);
            SharedResources.Cache.RemoveAll();
        }
    }
}
