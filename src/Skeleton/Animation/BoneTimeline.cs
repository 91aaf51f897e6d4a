namespace Skeletons;

/// <summary>Rotation (one value), position or scale (x and y) of one bone, relative to its setup pose.</summary>
public sealed class BoneTimeline(BoneProperty property, int boneIndex, int frameCount)
    : KeyedTimeline(frameCount, property == BoneProperty.Rotate ? 1 : 2)
{
    public BoneProperty Property { get; } = property;

    public int BoneIndex { get; } = boneIndex;

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        Span<float> v = stackalloc float[2];
        if (!Evaluate(time, v)) return;
        var bone = skeleton.Bones[BoneIndex];
        var setup = bone.Data;
        switch (Property)
        {
            case BoneProperty.Rotate:
                var delta = (setup.Rotation + v[0] - bone.Rotation) % 360f;
                if (delta > 180f) delta -= 360f;
                else if (delta < -180f) delta += 360f;
                bone.Rotation += delta * alpha;
                break;
            case BoneProperty.Translate:
                bone.X += (setup.X + v[0] - bone.X) * alpha;
                bone.Y += (setup.Y + v[1] - bone.Y) * alpha;
                break;
            case BoneProperty.Scale:
                bone.ScaleX += (setup.ScaleX * v[0] - bone.ScaleX) * alpha;
                bone.ScaleY += (setup.ScaleY * v[1] - bone.ScaleY) * alpha;
                break;
        }
    }
}
