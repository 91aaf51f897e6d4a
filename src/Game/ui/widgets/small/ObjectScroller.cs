namespace Orlin.ProjectMirel.UI.Widgets.Small;

/// <summary>
/// A ring of objects on fixed slots that glide from slot to slot as <see cref="ratio"/> changes; the one leaving the
/// last slot walks out to the exit point and comes back from the entry point into the first slot.
/// </summary>
public sealed class ObjectScroller : Component
{
    const string Category = "UI";

    public readonly record struct Content(Vector3 position, Vector3 scale);

    public List<SceneObject> keyObjList = [];
    /// <summary>Element 0 the entry point, element 1 the exit point.</summary>
    public SceneObject?[] sideList = new SceneObject?[2];
    /// <summary>The scroll position in slots.</summary>
    public float ratio;
    public SceneObject?[] curObjList = [];
    public List<Content> initList = [];
    bool warnedSides;

    protected override void OnStart()
    {
        initList = keyObjList.Select(o => new Content(o.Transform.Position, o.Transform.LocalScale)).ToList();
        curObjList = new SceneObject?[keyObjList.Count];
    }

    protected override void OnUpdate() => SetAnimation(ratio);

    /// <summary>Lays the items out for a position; without items nothing happens, and without both side points the
    /// last item stays where it is (reported once).</summary>
    public void SetAnimation(float position)
    {
        var n = Math.Min(initList.Count, keyObjList.Count);
        if (n == 0) return;
        var d = position % n;
        if (d < 0) d += n;
        var k = (int)d;
        var f = d - k;
        for (var i = 0; i < n; i++) curObjList[i] = keyObjList[((n - k) % n + i) % n];
        for (var i = 0; i < n - 1; i++) Place(curObjList[i]!, initList[i], initList[i + 1], f);
        if (sideList is not [{ } entry, { } exit])
        {
            if (!warnedSides) DebugLog.LogWarning("ObjectScroller: the entry or exit point is missing on " + Object.Path, Category);
            warnedSides = true;
            return;
        }
        var last = curObjList[n - 1]!;
        if (f <= 0.5f) Place(last, initList[n - 1], new Content(exit.Transform.Position, exit.Transform.LocalScale), 2 * f);
        else Place(last, new Content(entry.Transform.Position, entry.Transform.LocalScale), initList[0], 2 * (f - 0.5f));
    }

    static void Place(SceneObject item, Content from, Content to, float t)
    {
        item.Transform.Position = from.position + (to.position - from.position) * t;
        item.Transform.LocalScale = from.scale + (to.scale - from.scale) * t;
    }
}
