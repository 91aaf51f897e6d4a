using Engine;

/// <summary>A carousel of key objects turned by <see cref="ratio"/>; whole numbers are rest positions. Its two side objects bound its touch area.</summary>
public sealed class ObjectScroller : Component
{
    public List<SceneObject> keyObjList = [];

    /// <summary>The left and the right end of the carousel.</summary>
    public SceneObject?[] sideObjects = new SceneObject?[2];

    public float ratio;
}
