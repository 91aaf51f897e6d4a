/*
 * Supplies the alpha read and write for Widget, leaving the fade itself to the generic base class.
 */
namespace Orlin.ProjectMirel.UI.Framework.Animators;

/// <summary>Fades the widgets under the target.</summary>
public sealed class OrlinWidgetAlphaAnimator : OrlinAlphaAnimatorBase<Widget>
{
    protected override float GetAlpha(Widget item) => item.Alpha;

    protected override void SetAlpha(Widget item, float alpha) => item.Alpha = alpha;
}
