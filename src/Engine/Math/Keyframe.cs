namespace Engine;

/// <summary>One key of a <see cref="Curve"/>: a value at a time with the slopes arriving at and leaving it.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
