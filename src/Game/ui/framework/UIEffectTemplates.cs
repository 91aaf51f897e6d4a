namespace Orlin.ProjectMirel.UI.Framework;

/// <summary>The built-in effect templates of the "uieffects" group (directory "UIEffects"): the buttons' press and release scaling.</summary>
public static class UIEffectTemplates
{
    public const string Directory = "UIEffects";
    public const string PressScaling = "ButtonPressScaling";
    public const string ReleaseScaling = "ButtonReleaseScaling";

    /// <summary>How far a pressed button shrinks, and how long the press and the spring back take.</summary>
    const float PressedScale = 0.92f, PressSec = 0.08f, ReleaseSec = 0.15f;

    public static void Register(Templates templates)
    {
        templates.Register(Directory + "/" + PressScaling, () => Scaling(PressScaling, Vector3.One, new Vector3(PressedScale, PressedScale, 1f), PressSec, Curves.Rise));
        templates.Register(Directory + "/" + ReleaseScaling, () => Scaling(ReleaseScaling, new Vector3(PressedScale, PressedScale, 1f), Vector3.One, ReleaseSec, Curves.Polyline((0, 0), (0.7f, 1.08f), (1, 1))));
    }

    static SceneObject Scaling(string name, Vector3 from, Vector3 to, float seconds, Curve curve)
    {
        var root = new SceneObject(name);
        var animator = root.AddComponent<ScalingAnimator>();
        animator.InitialScale = from;
        animator.TargetScale = to;
        animator.AnimationLengthSec = seconds;
        animator.Curve = curve;
        return root;
    }
}
