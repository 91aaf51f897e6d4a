using Skeletons;

namespace Orlin.ProjectMirel.UI.Framework.Animators;

/// <summary>Fades the toolkit sprites under the target; each keeps its red, green and blue.</summary>
public sealed class OrlinMeshSpriteAlphaAnimator : OrlinAlphaAnimatorBase<SpriteRenderer>
{
    protected override float GetAlpha(SpriteRenderer item) => item.Color.A;

    protected override void SetAlpha(SpriteRenderer item, float alpha) => item.Color = item.Color.WithAlpha(alpha);
}
