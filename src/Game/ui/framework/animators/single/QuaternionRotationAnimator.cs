namespace Orlin.ProjectMirel.UI.Framework.Animators.Single;

/// <summary>Turns the object along the shorter way between the two rotations (a normalised blend, the value clamped to 0..1).</summary>
public sealed class QuaternionRotationAnimator : EulerRotationAnimator
{
    protected override void Interpolate(float value) =>
        Transform.Rotation = Quaternion.Lerp(Engine.Transform.FromEuler(InitialRotation_Angle), Engine.Transform.FromEuler(TargetRotation_Angle), Math.Clamp(value, 0f, 1f));
}
