namespace Orlin.ProjectMirel.UI.Framework.Controls;

/// <summary>Sets the interface root's reference height from the screen's aspect ratio, so that the layout keeps a
/// reference of 960 by 640 units: wide screens keep 640 units of height, narrower ones 960 units of width.</summary>
public sealed class UIResolutionCtrller : Component
{
    public bool ForceHorizontal = true;

    protected override void OnCreate()
    {
        if (UiRoot.Find(Object) is not { } root) return;
        root.ManualHeight = ManualHeightFor(Screen.Width, Screen.Height, ForceHorizontal);
    }

    public static int ManualHeightFor(int width, int height, bool forceHorizontal)
    {
        float w = width, h = height;
        if (forceHorizontal && w < h) (w, h) = (h, w);
        var ratio = w / h;
        Log.Info("Engine", $"w:{width}, h:{height}, ratio:{ratio} ");
        return ratio > 1.49f ? 640 : (int)(960 / ratio);
    }
}

/// <summary>Stretches its object horizontally on screens wider than 960 units.</summary>
public sealed class UIAdaptX : Component
{
    protected override void OnCreate() => Transform.LocalScale = new Vector3(Common.AdaptorScale, 1, 1);
}
