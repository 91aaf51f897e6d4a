using Orlin.ProjectMirel.Features.Tutorial.Stage;

namespace Orlin.ProjectMirel.Features.Tutorial.Actions;

/// <summary>Raises the stage's mask on entering the state: clicks reach only the controls inside its hole; leaving hides it.</summary>
[StateMachines.ActionCategory("SquanderGuidance")]
public class LoadRect : TutorialAction
{
    public const int ValidWidth = 9600, ValidHeight = 6400;
    public const string MaskSprite = "GeneralBG";

    public bool EnableMask;
    public Vector2 CenterPoint;
    public float ViewPortWidth = 480, ViewPortHeight = 320;
    public bool Anchor;
    public bool IsLeftAnchor;

    protected virtual bool Half => false;

    protected override void OnEnter()
    {
        if (StageInit is { Obstacle: { } collider } init)
        {
            collider.Object.SetActive(true);
            var hole = Clamp(CenterPoint, ViewPortWidth, ViewPortHeight, x => IsLeftAnchor && !Half ? Stimulate.AnchorLeftFix(force: true, x, fromBattleScene: false) : Stimulate.AnchorFix(Anchor, x, false));
            if (init.Mask is { } shade) Paint(shade, EnableMask, hole.Center, hole.Half);
            collider.sharedMesh = Squander.CreateMesh(Half, ValidWidth / 2f, ValidHeight / 2f, hole.Center, hole.Half.X, hole.Half.Y);
        }
        Finish();
    }

    protected override void OnExit() => StageInit?.Obstacle?.Object.SetActive(false);

    /// <summary>
    /// The hole's centre, shifted and then kept on the slab, and its half sizes, taken from the size as given: the mesh
    /// builder cuts a hole that reaches past the slab at its edges.
    /// </summary>
    public static (Vector2 Center, Vector2 Half) Clamp(Vector2 center, float width, float height, Func<float, float> shift)
    {
        var x = Math.Clamp(shift(center.X), -ValidWidth / 2f, ValidWidth / 2f);
        var y = Math.Clamp(center.Y, -ValidHeight / 2f, ValidHeight / 2f);
        return (new Vector2(x, y), new Vector2(width, height) / 2);
    }

    /// <summary>The darkening around the hole, or nothing without <paramref name="enable"/>.</summary>
    public static void Paint(GuidanceShade shade, bool enable, Vector2 center, Vector2 half)
    {
        // The hole is kept without the darkening too: the lesson's boards keep clear of it either way.
        shade.Hole = new Engine.RectF(center.X - half.X, center.Y - half.Y, half.X * 2, half.Y * 2);
        if (!enable)
        {
            shade.SpriteName = "";
            return;
        }
        shade.SpriteName = MaskSprite;
        shade.Width = ValidWidth;
        shade.Height = ValidHeight;
        var l = (int)(ValidWidth / 2f + center.X - half.X);
        var b = (int)(ValidHeight / 2f + center.Y - half.Y);
        shade.Border = new SpriteBorder(l, b, l, b);
    }
}

/// <summary>The same mask covering only the right half of the slab (x >= 0).</summary>
[StateMachines.ActionCategory("SquanderGuidance")]
public sealed class LoadHalfRect : LoadRect
{
    protected override bool Half => true;
}
