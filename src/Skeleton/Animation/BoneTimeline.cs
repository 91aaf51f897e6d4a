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
                bone.Rotation += ShortWay(bone.Rotation, setup.Rotation + v[0]) * alpha;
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

    // Turning from one key to the next, or fading from one animation's angle to another's, goes the short way round:
    // from 170 to -170 degrees passes 180, not 0.
    protected override float Difference(float from, float to) => Property == BoneProperty.Rotate ? ShortWay(from, to) : to - from;

    static float ShortWay(float from, float to)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        return delta;
    }
}
