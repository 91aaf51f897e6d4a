using Engine;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Util;
using Widgets;

/// <summary>The chapter's levels, newest at the top, one slot each in a clipped scrolling column.</summary>
public sealed class UIPVEChapterLilst : Component
{
    public const string SlotTemplate = "PVEChapterDisplayer", SlotBundle = "uipve";

    public ScrollView? Clipper;
    public SceneObject? Grid;
    public float SlotHeight = 112;

    public List<PVELevel> DataList { get; } = [];
    public List<UIPVEChapterDisplayer> Slots { get; } = [];

    /// <summary>The scroll bar's value: 1 with the newest level at the top, 0 at the bottom of the list.</summary>
    public float ScrollBar
    {
        get => 1 - (Clipper?.DragAmount.Y ?? 0);
        set => Clipper?.SetDragAmount(0, 1 - value);
    }

    public void Redraw(Action<UIPVEChapterDisplayer> bind)
    {
        Clear();
        if (Grid is null) return;
        foreach (var level in DataList)
        {
            if (UILoader.Load<UIPVEChapterDisplayer>(SlotTemplate, SlotBundle, Grid) is not { } slot) continue;
            slot.Transform.LocalPosition = new System.Numerics.Vector3(0, -Slots.Count * SlotHeight, 0);
            slot.Object.Name = "dup_" + level.DuplicationId;
            slot.EnterScreen();
            bind(slot);
            slot.SetData(level, 0);
            Slots.Add(slot);
        }
        Clipper?.ResetPosition();
    }

    public void Clear()
    {
        foreach (var slot in Slots) EngineObject.DestroyImmediate(slot.Object);
        Slots.Clear();
    }
}
