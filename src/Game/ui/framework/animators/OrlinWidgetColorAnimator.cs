/*
 * Blends one colour per step and writes it whole, alpha included, over whatever colour each widget
 * had.
 */
namespace Orlin.ProjectMirel.UI.Framework.Animators;

/// <summary>Tints every active widget under the target, each channel on its own curve.</summary>
public sealed class OrlinWidgetColorAnimator : OrlinAnimator
{
    public Color InitialColor = Color.White;
    public Color TargetColor = Color.White;
    public Color StaticColor = Color.White;

    List<Widget> _widgets = [];

    public OrlinWidgetColorAnimator() : base(4) { }

    protected override void Interpolate(float[] args) => Paint(ColorX.Lerp(InitialColor, TargetColor, args[0], args[1], args[2], args[3]));

    public override void ResetToStaticState() => Paint(StaticColor);

    void Paint(Color color)
    {
        // Searched again on every paint so that widgets added since the last step are tinted too.
        Target.GetComponentsInChildren(_widgets);
        foreach (var w in _widgets) w.Color = color;
    }

    protected override void OnCloned(Component source)
    {
        base.OnCloned(source);
        // Gives the copy its own buffer, so its searches cannot disturb the source's list.
        _widgets = [];
    }
}
