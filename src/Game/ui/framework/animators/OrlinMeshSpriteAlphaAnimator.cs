using Skeletons;

namespace Orlin.ProjectMirel.UI;

/// <summary>Fades the toolkit sprites under the target; each keeps its red, green and blue.</summary>
public sealed class OrlinMeshSpriteAlphaAnimator : OrlinAlphaAnimatorBase<AtlasSprite>
{
    protected override float GetAlpha(AtlasSprite item) => item.Color.A;

    protected override void SetAlpha(AtlasSprite item, float alpha) => item.Color = item.Color.WithAlpha(alpha);
}
