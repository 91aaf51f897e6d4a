using System.Collections;

namespace Orlin.ProjectMirel.UI.Util;

/// <summary>
/// Routines that fade, move or scale an object over a duration of the scaled game clock and then call back; the
/// caller starts them on one of its own components. The value is first set after one frame; a duration of 0
/// or less calls back at once and changes nothing.
/// </summary>
public static class Effects
{
    /// <summary>Fades every widget at or under the object, inactive ones included.</summary>
    public static IEnumerator Alpha(SceneObject obj, float fromAlpha, float toAlpha, float duration, Action? callback) =>
        Over(duration, f => WidgetTree.SetAlpha(obj, fromAlpha + (toAlpha - fromAlpha) * f, includeInactive: true), callback);

    public static IEnumerator LocalPos(Transform t, Vector3 from, Vector3 to, float duration, Action? callback) =>
        Over(duration, f => t.LocalPosition = Vector3.Lerp(from, to, f), callback);

    /// <summary>From the current local position to that position plus the offset.</summary>
    public static IEnumerator LocalPos(Transform t, Vector3 offset, float duration, Action? callback)
    {
        var from = t.LocalPosition;
        return LocalPos(t, from, from + offset, duration, callback);
    }

    public static IEnumerator LocalScale(Transform t, Vector3 from, Vector3 to, float duration, Action? callback) =>
        Over(duration, f => t.LocalScale = Vector3.Lerp(from, to, f), callback);

    static IEnumerator Over(float duration, Action<float> apply, Action? callback)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            apply(Math.Clamp(elapsed / duration, 0f, 1f));
        }
        callback?.Invoke();
    }
}
