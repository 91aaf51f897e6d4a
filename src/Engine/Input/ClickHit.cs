namespace Engine;

/// <summary>A click area under a screen point and the camera it was seen through.</summary>
public readonly record struct ClickHit(ClickArea Area, Camera Camera);
