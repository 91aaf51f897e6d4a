/*
 * Writes four floats to the renderer's first material on each step, with args[0] to args[3]
 * feeding hue shift, saturation, value and alpha in that order. The material is looked up afresh
 * each time, so one swapped in during play is picked up on the next step.
 */
namespace Orlin.ProjectMirel.UI.Framework.Animators;

/// <summary>Drives the hue shift, saturation, value and alpha of the material on the target's renderer.</summary>
public sealed class OrlinHSVAnimator : OrlinAnimator
{
    public float initH;
    public float targetH;
    public float initS;
    public float targetS;
    public float initV;
    public float targetV;
    public float initA;
    public float targetA;

    /// <summary>
    /// Limits the missing-material error to one per animator, as Interpolate runs repeatedly; it is
    /// not cleared when a material turns up later.
    /// </summary>
    bool _reportedNoMaterial;

    public OrlinHSVAnimator() : base(4) { }

    protected override void Interpolate(float[] args)
    {
        var material = Target.GetComponent<MeshRenderer>()?.Materials.FirstOrDefault();
        if (material is null)
        {
            if (!_reportedNoMaterial) DebugLog.LogError("OrlinHSVAnimator needs a renderer with a material on " + Target.Path, "UI");
            _reportedNoMaterial = true;
            return;
        }
        material.SetFloat(Material.HueShift, AnimatorMath.Clamped(initH, targetH, args[0]));
        material.SetFloat(Material.Saturation, AnimatorMath.Clamped(initS, targetS, args[1]));
        var v = AnimatorMath.Clamped(initV, targetV, args[2]);
        if (v < 1) DebugLog.LogError("Fatal Error: _Val " + v, "UI");
        material.SetFloat(Material.Value, v);
        material.SetFloat(Material.Alpha, AnimatorMath.Clamped(initA, targetA, args[3]));
    }
}
