using Orlin.ProjectMirel.Battle.Hud;

namespace Orlin.ProjectMirel.Battle.Scene;

/// <summary>The battle camera ("BattleCamera"): shakes and recentres, forwards background darkening and switches the HUD.</summary>
public sealed class BattleCameraCtrller : Component
{
    public const string CameraObjectName = "BattleCamera";

    public UIBattle? gameUI;
    public BattleBgEffectCtrller? bgEffectCtrller;
    public SceneObject? editorUI;
    public SceneObject? UICamera;

    public static BattleCameraCtrller? Find() => SceneObject.FindByName(CameraObjectName)?.GetComponent<BattleCameraCtrller>();

    public void ShowBlack(bool show) => bgEffectCtrller?.SetBlack(show);

    public void SetGameUIActive(bool active)
    {
        gameUI?.ShowUI(active);
        editorUI?.SetActive(active);
    }

    /// <summary>The HUD's widgets out or back in; the battle test editor's fight controls follow them.</summary>
    public void SetWidgetsOut(bool widgetsOut)
    {
        gameUI?.WidgetsOut(widgetsOut);
        editorUI?.GetComponent<Orlin.ProjectMirel.DevTools.Editor.Editor_UIEditorCtrller>()?.ShowSelectPanels(!widgetsOut);
    }

    public bool HasTween => Object.GetComponent<Tweener>() is not null;

    public void RemoveCameraTween()
    {
        BattleGlobalData.DestroyTweenScript(Object);
        Recentre();
    }

    public void ShakeCamera(float x, float y, float z, float time, bool shakeUI)
    {
        var amount = new Vector3(x, y, z);
        Object.ShakePosition(amount, time);
        if (!shakeUI || UICamera is null) return;
        var parentScale = UICamera.Parent?.Transform.LocalScale ?? Vector3.One;
        UICamera.ShakePosition(amount * parentScale, time);
    }

    /// <summary>A camera zoomed in on a cut-in stays where the zoom puts it; only the whole-field view is recentred.</summary>
    protected override void OnUpdate()
    {
        if (HasTween || GetComponent<Camera>() is { } camera && camera.OrthographicSize < BattleGlobalData.FullCameraSize) return;
        var p = Transform.LocalPosition;
        if (MathF.Abs(p.X) > 2 || MathF.Abs(p.Y) > 2) Recentre();
    }

    void Recentre()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(0, 0, p.Z);
    }
}
