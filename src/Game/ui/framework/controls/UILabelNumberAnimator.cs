/*
 * Set starts a roll: it reads the number on the label, loads the effect and plays it with Finished
 * as the callback. Meanwhile OnUpdate writes interpolated numbers paced by the effect's length,
 * and Finished writes the exact target and destroys the effect. The bAnimating flag tells OnUpdate
 * and ForceSet whether a roll is running.
 */
namespace Orlin.ProjectMirel.UI.Framework.Controls;

/// <summary>
/// Rolls the number a label shows from its current value to a new one while an effect template plays, stepping
/// every <see cref="NumberAnimationIntervalTime"/> seconds, and ends on the new value.
/// </summary>
public sealed class UILabelNumberAnimator : Component
{
    public const string ResType = MirelConst.RESTYPE_UIEFFECTS;

    public string EffectName = "";
    public float NumberAnimationIntervalTime = 0.1f;
    Label? label;
    public bool bAnimating;
    OrlinAnimatorTotalCommander? animator;
    int init_val, tar_val;
    float time_passed, totalLength, nextNumberAnimateTime;
    SceneObject? animatorGo;

    public Label? Label
    {
        get
        {
            if (label is not null) return label;
            label = GetComponent<Label>();
            if (label is null) Log.Error("Engine", $"{Object.Path} has no label component; check the number animator's object");
            return label;
        }
    }

    public void Set(int value)
    {
        if (Label is not { } l) return;
        // Starts from the text shown, so a Set during a roll carries on from the intermediate
        // number. Text that is not a plain integer, such as 1,000, counts as 0.
        init_val = int.TryParse(l.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown) ? shown : 0;
        tar_val = value;
        CreateAnimator();
        bAnimating = true;
        // Without a commander there is nothing to call Finished later, so the new value is shown
        // at once.
        if (animator is null)
        {
            Finished();
            return;
        }
        animator.PlayAll(Finished);
    }

    /// <summary>During a roll only changes where it ends; otherwise shows the value at once.</summary>
    public void ForceSet(int val)
    {
        if (bAnimating) tar_val = val;
        else if (Label is { } l) l.Text = val.ToString(CultureInfo.InvariantCulture);
    }

    void Finished()
    {
        bAnimating = false;
        if (Label is { } l) l.Text = tar_val.ToString(CultureInfo.InvariantCulture);
        Clear();
    }

    void CreateAnimator()
    {
        Clear();
        (animatorGo, animator) = EffectTemplate.Load(EffectName, Object, Object);
        totalLength = animator?.GetAnimationLength() ?? 0f;
        time_passed = 0;
        nextNumberAnimateTime = NumberAnimationIntervalTime;
    }

    protected override void OnUpdate()
    {
        if (!bAnimating) return;
        time_passed += Time.DeltaTime;
        // A length of zero or less skips the steps, which also keeps the division below from
        // dividing by zero.
        if (time_passed < nextNumberAnimateTime || totalLength <= 0) return;
        nextNumberAnimateTime += NumberAnimationIntervalTime;
        // Going from 100 to 200 over 2 seconds, 0.5 seconds in gives 125; the cast drops any
        // fraction.
        if (Label is { } l) l.Text = ((int)(init_val + (tar_val - init_val) * time_passed / totalLength)).ToString(CultureInfo.InvariantCulture);
    }

    void Clear()
    {
        UILoader.Destroy(ref animatorGo);
        animator = null;
        time_passed = 0;
    }
}
