namespace Orlin.ProjectMirel.UI.Kit;

public static partial class UiKit
{
    /// <summary>
    /// A row of a list: its object sized by a sprite without a picture, so that the list's table spaces the rows. A row
    /// that takes drags hands them, from its area under its buttons, to the list's scroll view, so that a player
    /// scrolls the list by its rows.
    /// </summary>
    public static SceneObject ListRow(string name, int width, int height, bool takesDrags = false)
    {
        var root = new SceneObject(name);
        var size = root.AddComponent<Sprite>();
        (size.Width, size.Height) = (width, height);
        if (!takesDrags) return root;
        root.AddComponent<BoxCollider>();
        root.AddComponent<DragScrollView>();
        return root;
    }

    /// <summary>A clipped, scrolling area of the size given, centred at (x, y), its panel at the depth.</summary>
    public static (ScrollView View, Panel Clip) ScrollArea(SceneObject parent, string name, float x, float y, int width, int height, int depth,
        ScrollMovement movement = ScrollMovement.Vertical)
    {
        var o = Child(parent, name, x, y);
        var clip = o.AddComponent<Panel>();
        clip.Depth = depth;
        clip.Clipping = Clipping.Clip;
        clip.BaseClipRegion = new Vector4(0, 0, width, height);
        var view = o.AddComponent<ScrollView>();
        view.Movement = movement;
        return (view, clip);
    }

    /// <summary>A one-column list whose clipped view hangs from y on the list's object, and the table its rows go in.</summary>
    public static (Panel Clip, SceneObject Holder) ColumnList(SceneObject list, float top, int width, int height, int depth)
    {
        var clip = At(new SceneObject("Clip", list), 0, top).AddComponent<Panel>();
        clip.Depth = depth;
        clip.Clipping = Clipping.Clip;
        clip.BaseClipRegion = new Vector4(0, -height / 2f, width + 20, height);
        clip.AddComponent<ScrollView>();
        var holder = At(new SceneObject("Holder", clip.Object), -width / 2f, -4);
        holder.AddComponent<Table>().Columns = 1;
        return (clip, holder);
    }

    /// <summary>A scrolling grid centred at y: its clipped view, its content root at the top left of a grid of the width given, and the content's size.</summary>
    public static (ScrollView View, Panel Clip, SceneObject Content, Sprite ContentBox) ScrollGrid(SceneObject parent, float y, int width, int height, int gridWidth, int depth)
    {
        var (view, clip) = ScrollArea(parent, "ScrollView", 0, y, width, height, depth);
        var content = Child(view.Object, "ContentRoot", -gridWidth / 2, height / 2);
        return (view, clip, content, ContentBox(content, gridWidth));
    }

    /// <summary>An unseen widget at the top centre of a scroll view's content, whose height is the content's height.</summary>
    public static Sprite ContentBox(SceneObject content, int width, int minHeight = 100)
    {
        var box = Sprite(content, "ContentBox", "Veil", width, minHeight, 0, width / 2f, 0);
        box.Color = Color.White.WithAlpha(0);
        box.Pivot = Pivot.Top;
        return box;
    }
}
