using System.Reflection;
using Orlin.ProjectMirel.Features.Tutorial.Actions;
using StateMachines;

namespace Orlin.ProjectMirel.Features.Tutorial.Stage;

/// <summary>
/// Moves a stage's machine to the step a click chose. A step whose state waits on a request
/// (<see cref="CheckSpecifiedOperationFinished"/>) is sent only once that request's reply has come and passed its check.
/// </summary>
public sealed class Stimulate : Component
{
    static GlobalManager? Global => GlobalManager.Instance;

    public const string NetworkFailText = "网络连接失败，返回登录界面。";

    public StateMachine? FSM { get; set; }

    public Init? initBehaviour { get; set; }

    int id;
    string? codeName, codeValue;
    Type? ackType;
    string? nextStep;

    public void StepTo(string step)
    {
        nextStep = step;
        var waiting = FSM?.ActiveState?.Actions.FirstOrDefault(a => a.GetType() == typeof(CheckSpecifiedOperationFinished)) as CheckSpecifiedOperationFinished;
        if (waiting is null)
        {
            FSM?.Send(step);
            return;
        }
        id = waiting.GetAckID();
        codeName = waiting.GetCodeName();
        codeValue = waiting.GetCodeValue();
        ackType = waiting.GetAckType();
        Operation.OnMirrorResponse = OnResponse;
        Operation.OnMirrorFailure = ackId => OnFailure(ackId, waiting.HandleFallback);
        Operation.OnMirrorSent = OnSent;
    }

    void OnSent(int ackId)
    {
        if (ackId == id) initBehaviour?.ActivateAllChildernsSprites(false);
    }

    void OnResponse(int ackId, object reply)
    {
        if (ackId != id || !Passes(reply, ackType, codeName, codeValue) || IsDestroyed) return;
        initBehaviour?.ActivateAllChildernsSprites(true);
        if (nextStep is not null) FSM?.Send(nextStep);
    }

    void OnFailure(int ackId, Action fallback)
    {
        if (ackId != id) return;
        if (Squander.I is { Escapable: true })
        {
            Global?.NetManager?.ReturnToLoginScreen(NetworkFailText);
            return;
        }
        if (IsDestroyed) return;
        initBehaviour?.ActivateAllChildernsSprites(true);
        fallback();
    }

    /// <summary>Without a field name any reply passes; else the reply must be of the type and its public field show the value.</summary>
    public static bool Passes(object reply, Type? type, string? field, string? value)
    {
        if (string.IsNullOrEmpty(field)) return true;
        if (reply.GetType() != type) return false;
        var member = (MemberInfo?)type.GetField(field, BindingFlags.Public | BindingFlags.Instance) ?? type.GetProperty(field, BindingFlags.Public | BindingFlags.Instance);
        var actual = member switch
        {
            FieldInfo f => f.GetValue(reply),
            PropertyInfo p => p.GetValue(reply),
            _ => null,
        };
        return member is not null && Convert.ToString(actual, System.Globalization.CultureInfo.InvariantCulture) == value;
    }

    /// <summary>x moved by the wide-screen shift (a right-anchored control sits further right on a wider view).</summary>
    public static float AnchorFix(bool force, float x, bool fromBattleScene) => force ? x + Shift(RightEdge(fromBattleScene)) : x;

    /// <summary>x moved the other way, for a left-anchored control.</summary>
    public static float AnchorLeftFix(bool force, float x, bool fromBattleScene) => force ? x - Shift(RightEdge(fromBattleScene)) : x;

    /// <summary>The part of the half view width <paramref name="edge"/> beyond the narrowest design, at most the widest's.</summary>
    public static float Shift(float edge)
    {
        var extra = MirelConst.AllowedMaxHalfWidth - MirelConst.AllowedMinHalfWidth;
        return edge switch
        {
            > 0 => Math.Min(Math.Max(edge - MirelConst.AllowedMinHalfWidth, 0), extra),
            < 0 => -Math.Min(Math.Max(-edge - MirelConst.AllowedMinHalfWidth, 0), extra),
            _ => 0,
        };
    }

    /// <summary>The view's right edge in the camera's own space: the battle's scene camera, else the interface camera.</summary>
    static float RightEdge(bool fromBattleScene)
    {
        var cameras = Camera.AllActive();
        var main = cameras.FirstOrDefault(c => UiRoot.Find(c.Object) is null);
        var camera = fromBattleScene ? main : SceneObject.Find(UIPaths.Root)?.GetComponent<UiRoot>()?.Camera ?? main;
        if (camera is null) return 0;
        var rect = camera.PixelRect;
        var world = camera.ScreenToWorld(new Vector3(rect.XMax, rect.Y + rect.Height / 2, 0));
        return Vector3.Transform(world, camera.Transform.WorldToLocal).X;
    }
}
