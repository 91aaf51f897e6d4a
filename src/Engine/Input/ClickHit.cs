namespace Engine;

/// <summary>A collider under a screen point and the camera it was seen through.</summary>
public readonly record struct ClickHit(BoxCollider Area, Camera Camera);
