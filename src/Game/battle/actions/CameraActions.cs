using Orlin.ProjectMirel.Battle.Manager;
using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

public enum CameraZoomType
{
    ZoomIn = 0,
    ZoomOut = 1,
}

public enum BattleBgEffectType
{
    BlackOn = 0,
    BlackOff = 1,
}

public enum BattleUIAnimationType
{
    Show = 0,
    WidgetsOut = 1,
    RemoveCameraTween = 2,
}

/// <summary>
/// Zooms the battle camera in on a fighter for a cut-in (the others hidden) or back out to the whole field, moving
/// and resizing at constant speeds; it ends when the camera reaches the point, with the size snapped to the target.
/// Two skills zooming at once pull the camera apart, so a zoom still short of its point after twice its time is
/// put there and ends. The background covers the whole-field view and only a shake's reach more, so a zoom on a
/// fighter near the field's edge stops short of centring it where the smaller view would show past that view's edge.
/// </summary>
[ActionCategory("MirelBattle")]
public sealed class BattleCameraZoom : BattleAction
{
    public CameraZoomType zoomType;
    public Param<float> zoomTime = 0.3f;
    public Param<SceneObject> target = new();
    public Param<float> targetPercent = 0.5f;

    Camera? _camera;
    Vector2 _point;
    float _size;
    float _moveSpeed;
    float _sizeSpeed;
    float _elapsed;

    protected override void OnEnter()
    {
        _camera = BattleCamera()?.GetComponent<Camera>();
        if (_camera is null)
        {
            DebugLog.LogError("Can not find battle camera", BattleActions.Category);
            Finish();
            return;
        }
        if (zoomTime.Value <= 0)
        {
            DebugLog.LogError("ZoomTime can not be 0!", BattleActions.Category);
            Finish();
            return;
        }
        _elapsed = 0;
        var full = BattleGlobalData.FullCameraSize;
        var at = Position;
        if (zoomType == CameraZoomType.ZoomOut)
        {
            _size = full;
            _point = Vector2.Zero;
            BattleManager.Instance.ShowAllHeros();
            _moveSpeed = Vector2.Distance(at, _point) / zoomTime.Value;
            _sizeSpeed = (full - _camera.OrthographicSize) / zoomTime.Value;
            return;
        }
        if (targetPercent.Value > 1)
        {
            // Nothing to zoom to: finish, or the skill would wait on stale speeds.
            DebugLog.LogError("targetPercent can not over 1!", BattleActions.Category);
            Finish();
            return;
        }
        if (HeroOf(BattleActions.Present(target)) is not { } hero)
        {
            GiveUp("the target fighter");
            return;
        }
        _size = full * targetPercent.Value;
        var p = hero.Transform.Position;
        _point = InsideFullView(new Vector2(p.X, p.Y + BattleGlobalData.CameraCutIn_Y_OffSet), targetPercent.Value, _camera.Aspect);
        _moveSpeed = Vector2.Distance(at, _point) / zoomTime.Value;
        _sizeSpeed = (targetPercent.Value - 1) / zoomTime.Value * full;
        BattleManager.Instance.HideOtherHeros(hero.FighterId);
    }

    /// <summary>The point nearest to <paramref name="point"/> at which a view of the given share of the full one lies inside the full view.</summary>
    public static Vector2 InsideFullView(Vector2 point, float percent, float aspect)
    {
        var reach = BattleGlobalData.FullCameraSize * (1 - percent);
        return new Vector2(Math.Clamp(point.X, -reach * aspect, reach * aspect), Math.Clamp(point.Y, -reach, reach));
    }

    Vector2 Position => new(_camera!.Transform.Position.X, _camera.Transform.Position.Y);

    void Place(Vector2 p) => _camera!.Transform.Position = new Vector3(p.X, p.Y, _camera.Transform.Position.Z);

    protected override void OnUpdate()
    {
        if (zoomTime.Value <= 0)
        {
            DebugLog.LogError("ZoomTime can not be 0!", BattleActions.Category);
            return;
        }
        if (_camera is null || _camera.IsDestroyed)
        {
            GiveUp("the battle camera");
            return;
        }
        var before = Position;
        Place(MoveTowards(before, _point, _moveSpeed * Time.DeltaTime));
        var size = _camera.OrthographicSize;
        // A step never passes the target size: a view grown past the whole field shows past the background's edges.
        if (zoomType == CameraZoomType.ZoomOut)
            _camera.OrthographicSize = _size - size > 1 ? MathF.Min(_size, size + _sizeSpeed * Time.DeltaTime) : _size;
        else
            _camera.OrthographicSize = size - _size > 1 ? MathF.Max(_size, size + _sizeSpeed * Time.DeltaTime) : _size;
        // The move and the size change run at their own speeds, and a zoom may start while another left the view
        // between sizes: the view is kept inside the whole field at every step, leaving the background's margin to shakes.
        Place(InsideFullView(Position, _camera.OrthographicSize / BattleGlobalData.FullCameraSize, _camera.Aspect));
        _elapsed += Time.DeltaTime;
        if (Vector2.Distance(before, _point) >= 0.5f && _elapsed <= zoomTime.Value * 2) return;
        Place(_point);
        _camera.OrthographicSize = _size;
        if (zoomType == CameraZoomType.ZoomOut) BattleManager.Instance.HideCutinEffect();
        Finish();
    }

    /// <summary>Moves from a point towards another by at most the step, arriving exactly.</summary>
    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float step)
    {
        var d = to - from;
        var length = d.Length();
        return length <= step || length == 0 ? to : from + d / length * step;
    }
}

/// <summary>Shakes the battle camera (and the HUD camera with it when asked) after the delay.</summary>
[ActionCategory("MirelBattle")]
public sealed class MirelShakeCamera : DelayedBattleAction
{
    public Param<float> shakeTime = 0.3f;
    public Param<Vector3> shakePos = new Vector3(10, 10, 0);
    public bool shakeUI;
    public Param<float> delay = 0f;

    protected override float Delay => delay.Value;

    protected override void Act()
    {
        if (BattleCamera() is not { } camera)
        {
            DebugLog.LogError("Can not find battle camera", BattleActions.Category);
            return;
        }
        var p = shakePos.Value;
        camera.ShakeCamera(p.X, p.Y, p.Z, shakeTime.Value, shakeUI);
    }
}

/// <summary>Darkens the battle background or lights it again after the delay; darkening is counted, so each BlackOn needs its BlackOff.</summary>
[ActionCategory("MirelBattle")]
public sealed class MirelBgEffect : DelayedBattleAction
{
    public BattleBgEffectType effectType;
    public Param<float> delay = 0f;

    protected override float Delay => delay.Value;

    protected override float EntryThreshold => 0.001f;

    protected override bool ActsAboveDelay => true;

    protected override void Act()
    {
        if (BattleCamera() is not { } camera)
        {
            DebugLog.LogError("Can not find battle camera", BattleActions.Category);
            return;
        }
        camera.ShowBlack(effectType == BattleBgEffectType.BlackOn);
    }
}

/// <summary>Shows or hides the HUD, slides its widgets out or back, or stops the camera's tweens and recentres it.</summary>
[ActionCategory("MirelBattle")]
public sealed class BattleUIAnimation : BattleAction
{
    public BattleUIAnimationType type;
    public bool active;

    protected override void OnEnter()
    {
        if (BattleCamera() is not { } camera) DebugLog.LogError("Can not find battle camera", BattleActions.Category);
        else
            switch (type)
            {
                case BattleUIAnimationType.RemoveCameraTween:
                    camera.RemoveCameraTween();
                    break;
                case BattleUIAnimationType.WidgetsOut:
                    camera.SetWidgetsOut(active);
                    break;
                default:
                    DebugLog.LogWarning("BattleUIAnimation: show!", BattleActions.Category);
                    camera.SetGameUIActive(active);
                    break;
            }
        Finish();
    }
}
