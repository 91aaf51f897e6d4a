namespace Orlin.ProjectMirel.Features.SideModes.Convoy;

/// <summary>
/// A ship or a dot on the sea sails a fraction of a unit per motion tick (a crossing takes an hour), so it is drawn at
/// the nearest whole unit of where it is: the window redraws it only when it has moved a unit, not at every tick.
/// </summary>
static class SeaPlace
{
    /// <summary>Draws the object at the nearest whole unit of <paramref name="x"/> along its lane; gives <paramref name="x"/> back.</summary>
    public static float Put(Transform transform, float x)
    {
        var at = transform.LocalPosition;
        var drawn = MathF.Round(x);
        if (at.X != drawn) transform.LocalPosition = new Vector3(drawn, at.Y, at.Z);
        return x;
    }
}
