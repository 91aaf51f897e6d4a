namespace Orlin.ProjectMirel.UI.Widgets.Small;

/// <summary>
/// Places its children evenly on a circle: child 0 at the offset angle, the others following clockwise or
/// counter-clockwise (y up). It lays out once when it starts and again on the frame after a reposition is asked.
/// </summary>
public class UICycleLayout : Component
{
    public enum Direction
    {
        CW = 0,
        CCW = 1,
    }

    public enum Sorting
    {
        None = 0,
        Alphabetic = 1,
        Horizontal = 2,
        Vertical = 3,
        Custom = 4,
    }

    public float DistanceToCenter = 100;
    public float OffsetDegree;
    public bool keepWithinPanel;
    public bool hideInactive = true;
    public Direction LayoutDirection = Direction.CW;
    public Sorting sorting = Sorting.None;
    public bool sorted;
    public Action? onReposition;
    protected bool mReposition, mInitDone;
    protected Panel? mPanel;

    protected override void OnStart()
    {
        if (!mInitDone) Init();
        Reposition();
        Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (!mReposition) return;
        Reposition();
        Enabled = false;
    }

    public virtual void Init()
    {
        mInitDone = true;
        mPanel = Object.GetComponentInParent<Panel>();
    }

    /// <summary>Asked before initialisation while active, the layout waits for the next frame.</summary>
    public void AskReposition()
    {
        mReposition = true;
        Enabled = true;
    }

    public virtual void Reposition()
    {
        if (!mInitDone)
        {
            if (Object.ActiveInHierarchy)
            {
                AskReposition();
                return;
            }
            Init();
        }
        mReposition = false;
        var children = GetShowingChildren();
        switch (sorting)
        {
            case Sorting.Vertical: children.Sort(SortVertical); break;
            case Sorting.Horizontal: children.Sort(SortHorizontal); break;
            case Sorting.Alphabetic: children.Sort(SortByName); break;
        }
        var n = children.Count;
        for (var i = 0; i < n; i++)
        {
            var angle = OffsetDegree * MathF.PI / 180f + 2f * MathF.PI / n * i;
            if (LayoutDirection == Direction.CW) angle = -angle;
            var t = children[i].Transform;
            t.LocalPosition = new Vector3(DistanceToCenter * MathF.Cos(angle), DistanceToCenter * MathF.Sin(angle), t.LocalPosition.Z);
        }
        if (keepWithinPanel && mPanel is not null) KeepWithinPanel(mPanel);
        onReposition?.Invoke();
    }

    /// <summary>The children in hierarchy order, only the active ones when inactive ones are hidden.</summary>
    public List<SceneObject> GetShowingChildren() => Object.Children.Where(c => !hideInactive || c.ActiveSelf).ToList();

    /// <summary>The hook for custom orders: by name.</summary>
    public virtual void Sort(List<SceneObject> list) => list.Sort(SortByName);

    public static int SortByName(SceneObject a, SceneObject b) => string.CompareOrdinal(a.Name, b.Name);

    public static int SortHorizontal(SceneObject a, SceneObject b) => a.Transform.LocalPosition.X.CompareTo(b.Transform.LocalPosition.X);

    public static int SortVertical(SceneObject a, SceneObject b) => b.Transform.LocalPosition.Y.CompareTo(a.Transform.LocalPosition.Y);

    void KeepWithinPanel(Panel panel)
    {
        if (panel.Clipping == Clipping.None) return;
        var offset = WidgetBounds.ConstrainOffset(WidgetBounds.Relative(panel.Object, Object), panel.LocalClipRect);
        Transform.LocalPosition += new Vector3(offset, 0);
    }
}
