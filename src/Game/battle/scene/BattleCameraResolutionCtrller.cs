namespace Orlin.ProjectMirel.Battle.Scene;

/// <summary>Sizes the battle camera for the screen's aspect, so that 960 units of width stay visible on narrow screens.</summary>
public sealed class BattleCameraResolutionCtrller : Component
{
    public bool ForceHorizontal = true;

    protected override void OnStart() => Apply();

    public void Apply()
    {
        var size = CameraSize(Screen.Width, Screen.Height, ForceHorizontal);
        if (GetComponent<Camera>() is { } camera) camera.OrthographicSize = size;
        BattleGlobalData.FullCameraSize = size;
    }

    public static float CameraSize(float width, float height, bool forceHorizontal)
    {
        if (forceHorizontal && height > width) (width, height) = (height, width);
        var aspect = width / height;
        return aspect > 1.49f ? 320f : 480f / aspect;
    }
}
