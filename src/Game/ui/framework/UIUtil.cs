using System.Text;

namespace Orlin.ProjectMirel.UI.Framework;

/// <summary>
/// Widget and transform helpers of the screens. "Under an object" means the object and all its descendants;
/// "inactive included" means inactive descendants count too.
/// </summary>
public static class UIUtil
{
    static ResourcesManager? Resources => ResourcesManager.Current;

    public static readonly Color DisabledColor = new(0.5f, 0.5f, 0.5f, 1f);

    const float Epsilon = 1e-6f;

    // ---- transforms ----

    /// <summary>Copies local scale, rotation and position.</summary>
    public static void Copy(Transform src, Transform dest)
    {
        dest.LocalScale = src.LocalScale;
        dest.LocalRotation = src.LocalRotation;
        dest.LocalPosition = src.LocalPosition;
    }

    /// <summary>A clone under the same parent with the same local transform.</summary>
    public static SceneObject Duplicate(SceneObject src) => src.Clone();

    /// <summary>Near-equality of two vectors: both tiny, or their difference tiny relative to <paramref name="a"/>.</summary>
    public static bool Equals(Vector3 a, Vector3 b)
    {
        var la = a.LengthSquared();
        var ld = (a - b).LengthSquared();
        return (la < Epsilon && ld < Epsilon) || ld / la < Epsilon;
    }

    public static void CopyLocal2DPos(Transform target, Transform src) =>
        target.LocalPosition = new Vector3(src.LocalPosition.X, src.LocalPosition.Y, target.LocalPosition.Z);

    public static void CopyGlobal2DPos(Transform target, Transform src) =>
        target.Position = new Vector3(src.Position.X, src.Position.Y, target.Position.Z);

    /// <summary>Adds a random point of the unit ball, scaled per axis, to the local position.</summary>
    public static void RandomOffset(Transform transform, Vector3 scale)
    {
        Vector3 p;
        do p = new Vector3(Random.Shared.NextSingle() * 2 - 1, Random.Shared.NextSingle() * 2 - 1, Random.Shared.NextSingle() * 2 - 1);
        while (p.LengthSquared() > 1);
        transform.LocalPosition += p * scale;
    }

    /// <summary>Local x becomes minus half the width of the widgets under <paramref name="t"/>, truncated; only while active.</summary>
    public static void CentetChildX(Transform t)
    {
        if (!t.Object.ActiveInHierarchy) return;
        var width = WidgetBounds.Relative(t.Object, t.Object).Width;
        t.LocalPosition = t.LocalPosition with { X = -(int)(width / 2) };
    }

    // ---- objects ----

    public static void ActivateChildren(SceneObject obj, bool active)
    {
        foreach (var child in obj.Children) child.SetActive(active);
    }

    public static void SetLayer(SceneObject obj, int layer) => obj.SetLayerRecursively(layer);

    /// <summary>Sets the active flag of every object carrying the tag, inactive ones included.</summary>
    public static void EnableByTag(string tag, bool enable)
    {
        var tagged = new List<SceneObject>();
        foreach (var root in EngineHost.RequireCurrent().World.Roots) CollectTagged(root, tag, tagged);
        foreach (var o in tagged) o.SetActive(enable);
    }

    /// <summary>Whether any object, inactive ones included, carries the tag.</summary>
    public static bool AnyTagged(string tag)
    {
        var tagged = new List<SceneObject>();
        foreach (var root in EngineHost.RequireCurrent().World.Roots) CollectTagged(root, tag, tagged);
        return tagged.Count > 0;
    }

    static void CollectTagged(SceneObject o, string tag, List<SceneObject> into)
    {
        if (o.Tag == tag) into.Add(o);
        foreach (var child in o.Children) CollectTagged(child, tag, into);
    }

    /// <summary>Appends the component <typeparamref name="T"/> of each direct child that has one.</summary>
    public static void AddChildren<T>(List<T> list, SceneObject obj) where T : class
    {
        foreach (var child in obj.Children)
            if (child.GetComponent<T>() is { } c) list.Add(c);
    }

    // ---- widgets: colour and alpha ----

    public static void SetAlpha(SceneObject obj, float alpha) => WidgetTree.SetAlpha(obj, alpha, includeInactive: true);

    public static void ColorChageForWedget(SceneObject obj, Color colour) => ColorChageForType<Widget>(obj, colour);

    public static void ColorChageForSprite(SceneObject obj, Color colour) => ColorChageForType<Sprite>(obj, colour);

    public static void ColorChageForType<T>(SceneObject obj, Color colour) where T : Widget
    {
        foreach (var w in obj.GetComponentsInChildren<T>(includeInactive: true)) w.Color = colour;
    }

    /// <summary>Greys the sprites and textures under the object.</summary>
    public static void ColorDisable(SceneObject obj)
    {
        ColorChageForType<Sprite>(obj, DisabledColor);
        ColorChageForType<TextureWidget>(obj, DisabledColor);
    }

    public static void ColorEnable(SceneObject obj)
    {
        ColorChageForType<Sprite>(obj, Color.White);
        ColorChageForType<TextureWidget>(obj, Color.White);
    }

    /// <summary>True when any active widget under the object shows inside the panel.</summary>
    public static bool IsUIWidgetVisible(Panel panel, SceneObject obj)
    {
        foreach (var w in obj.GetComponentsInChildren<Widget>())
            if (panel.IsVisible(w)) return true;
        return false;
    }

    // ---- widgets: depth ----

    /// <summary>When <paramref name="parent"/> carries a panel, raises <paramref name="target"/> by that panel's depth plus the delta.</summary>
    public static void AdjustDepth(SceneObject target, SceneObject parent, int depthDelta)
    {
        if (parent.GetComponent<Panel>() is { } panel) WidgetTree.AdjustDepth(target, panel.Depth + depthDelta);
    }

    /// <summary>Adds the delta to every widget of type <typeparamref name="T"/> under the component, inactive included.</summary>
    public static void AdjustDepth<T>(Component component, int depthDelta) where T : Widget
    {
        foreach (var w in component.Object.GetComponentsInChildren<T>(includeInactive: true)) w.Depth += depthDelta;
    }

    public static void AdjustPanelDepth(Component component, int depthDelta) => WidgetTree.AdjustPanelDepth(component.Object, depthDelta, includeInactive: true);

    /// <summary>Each widget's depth becomes depth + <paramref name="newMinDepth"/> − <paramref name="compareDepth"/>.</summary>
    public static void UpdateWidgetDepth(SceneObject obj, int compareDepth, int newMinDepth, bool includeInactive) =>
        UpdateWidgetDepthAdd(obj, newMinDepth - compareDepth, includeInactive);

    /// <summary>As above, comparing with the reference widget's depth.</summary>
    public static void UpdateWidgetDepth(SceneObject obj, Widget reference, int newMinDepth, bool includeInactive) =>
        UpdateWidgetDepth(obj, reference.Depth, newMinDepth, includeInactive);

    public static void UpdateWidgetDepthAdd(SceneObject obj, int addDepth, bool includeInactive) =>
        WidgetTree.AdjustWidgetDepth(obj, addDepth, includeInactive);

    /// <summary>Destroys every child of the object, last to first.</summary>
    public static void DestroyChildren(SceneObject obj)
    {
        var children = obj.Children;
        for (var i = children.Count - 1; i >= 0; i--) EngineObject.Destroy(children[i]);
    }

    // ---- animators ----

    /// <summary>Plays or stops every active curve animator under the object.</summary>
    public static void PlayOrlinAnimation(SceneObject obj, bool play)
    {
        foreach (var a in obj.GetComponentsInChildren<OrlinAnimator>())
        {
            if (play) a.Play();
            else a.Stop();
        }
    }

    /// <summary>Activates the object, then plays (without completion) or stops every commander under it, inactive included.</summary>
    public static void PlayOrlinAnimatorTotalCommander(SceneObject obj, bool play)
    {
        obj.SetActive(true);
        foreach (var c in obj.GetComponentsInChildren<OrlinAnimatorTotalCommander>(includeInactive: true))
        {
            if (play) c.PlayAll(null);
            else c.StopAll();
        }
    }

    /// <summary>Hides the mark (a red dot, an upgrade tip), then shows it with its animations playing when it should show.</summary>
    public static void ShowPlayingMark(SceneObject? mark, bool show)
    {
        if (mark is null) return;
        mark.SetActive(false);
        if (show) PlayOrlinAnimatorTotalCommander(mark, true);
    }

    // ---- text and resources ----

    /// <summary>
    /// Breaks text into lines of a width in half-width units: a character whose UTF-8 form is longer than two bytes
    /// (CJK) counts 2, any other 1; a line break follows as soon as the count reaches the width, also after the last character.
    /// </summary>
    public static string StringLineFeed(string? src, int maxWidthInSemiangle)
    {
        if (string.IsNullOrEmpty(src)) return "";
        var sb = new StringBuilder(src.Length + src.Length / 2);
        var count = 0;
        Span<char> one = stackalloc char[1];
        foreach (var ch in src)
        {
            sb.Append(ch);
            one[0] = ch;
            count += Encoding.UTF8.GetByteCount(one) > 2 ? 2 : 1;
            if (count < maxWidthInSemiangle) continue;
            sb.Append('\n');
            count = 0;
        }
        return sb.ToString();
    }

    /// <summary>The bitmap font "UIFont/NAME" of the built-in resources; none for an empty name or a missing font (logged).</summary>
    public static Font? LoadBMFont(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var font = BuiltInResources.Load<Font>("UIFont/" + name);
        if (font is null) DebugLog.LogError("Cannot find BM font : " + name, "UI");
        return font;
    }

    /// <summary>Kept for templates that call it; atlases are generated whole, so there is nothing to check.</summary>
    public static void CheckAtlas(SceneObject target, IEnumerable<string> names) { }

    /// <summary>The hero's animation template (category "hero") at the placeholder's local position, without a parent; none when it fails (logged).</summary>
    public static SceneObject? LoadFunnyRenderer(Hero hero, Transform placeHolder)
    {
        SceneObject? renderer;
        try
        {
            renderer = Resources?.Instance(hero.Config?.AnimationModelName ?? "", "hero");
            if (renderer is not null) renderer.Transform.LocalPosition = placeHolder.LocalPosition;
        }
        catch (Exception e)
        {
            DebugLog.LogError("Failed to load funny renderer: " + hero, "UI");
            DebugLog.LogError(e.ToString(), "UI");
            return null;
        }
        if (renderer is null) DebugLog.LogError("Failed to load funny renderer: " + hero, "UI");
        return renderer;
    }
}
