using Skeletons;

namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>Every frame, tints the skeleton of the character it sits on with (r, g, b, a).</summary>
public sealed class TestHSVShader : Component
{
    public float r = 1, g = 1, b = 1, a = 1;

    protected override void OnUpdate()
    {
        if (Object.GetComponentInChildren<SkeletonView>()?.Skeleton is { } skeleton) skeleton.Color = new Color(r, g, b, a);
    }
}
