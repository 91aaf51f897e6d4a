namespace Orlin.ProjectMirel.UI.Kit;

public static partial class UiKit
{
    /// <summary>A swell of the target to the size and back, on its own host under the commander, once or in a loop.</summary>
    public static OrlinScalingAnimator Pulse(SceneObject commander, SceneObject target, float to, float seconds, bool loop = false)
    {
        var pulse = Child(commander, "Pulse_" + target.Name).AddComponent<OrlinScalingAnimator>();
        pulse.target = target;
        pulse.AnimationLength = seconds;
        pulse.TargetScale = new Vector3(to, to, 1);
        if (loop) pulse.LoopMode = OrlinAnimator.ELoopMode.LOOP;
        foreach (var slot in pulse.curves) slot.Curve = Curves.Polyline((0, 0), (0.5f, 1), (1, 0));
        return pulse;
    }

    /// <summary>A fade of the target's widgets from one alpha to another, under a commander of its own named <paramref name="name"/>.</summary>
    public static OrlinAnimatorTotalCommander Fade(SceneObject parent, string name, SceneObject target, float from, float to, float seconds)
    {
        var host = Child(parent, name);
        var fade = Child(host, "Fade").AddComponent<OrlinWidgetAlphaAnimator>();
        (fade.target, fade.AnimationLength) = (target, seconds);
        (fade.InitAlpha, fade.TargetAlpha, fade.StaticAlpha) = (from, to, to);
        foreach (var slot in fade.curves) slot.Curve = Curves.Rise;
        return host.AddComponent<OrlinAnimatorTotalCommander>();
    }
}
