namespace Engine;

/// <summary>
/// Base of everything the engine owns and can destroy: scene objects, components, textures.
/// A destroyed object stays a valid reference whose <see cref="IsDestroyed"/> is true.
/// </summary>
public abstract class EngineObject
{
    public virtual string Name { get; set; } = "";

    public bool IsDestroyed { get; internal set; }

    /// <summary>True for a null reference or a destroyed object: the "is it gone" test callers want.</summary>
    public static bool IsNullOrDestroyed(EngineObject? o) => o is null || o.IsDestroyed;

    /// <summary>Destroys at the end of the current frame (children with it).</summary>
    public static void Destroy(EngineObject? o)
    {
        if (o is null || o.IsDestroyed) return;
        EngineHost.RequireCurrent().World.ScheduleDestroy(o);
    }

    public static void DestroyImmediate(EngineObject? o)
    {
        if (o is null || o.IsDestroyed) return;
        o.DestroyNow();
    }

    internal abstract void DestroyNow();

    public override string ToString() => $"{Name} ({GetType().Name})";
}
