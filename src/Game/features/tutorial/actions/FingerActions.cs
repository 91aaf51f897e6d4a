using System.Collections;
using System.Numerics;
using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;
using Widgets;

/// <summary>Points the stage's finger at a control: placed (with the wide-screen shift), animated, turned by the row's direction and shown after its deferral.</summary>
[StateMachines.ActionCategory("SquanderGuidance")]
public sealed class LoadFinger : TutorialAction
{
    public const string StaticFinger = "finger_2";
    public const float AnchorDelta58 = 58.0f;

    public enum FingerAnimatedType
    {
        None = 0,
        Clicking = 1,
        Dragging = 2,
    }

    public enum FingerDirectionType
    {
        TopLeft = 1,
        TopRight = 2,
        BottomLeft = 3,
        BottomRight = 4,
    }

    public Vector2 FingerPosition;
    public FingerAnimatedType AnimatedType = FingerAnimatedType.Clicking;
    public bool Anchor;
    public bool IsLeftAnchor;

    string? storedName;

    protected override void OnEnter()
    {
        Finish();
        if (StageInit?.Finger is not { } finger) return;
        finger.SetActive(true);
        var x = IsLeftAnchor ? Stimulate.AnchorLeftFix(true, FingerPosition.X, false) : Stimulate.AnchorFix(Anchor, FingerPosition.X, false);
        finger.Transform.LocalPosition = new Vector3(x, FingerPosition.Y, 0);
        var picture = finger.FindChild("finger");
        var drag = picture?.FindChild("animation/animation_drag")?.GetComponent<OrlinAnimatorTotalCommander>();
        var click = picture?.FindChild("animation/animation_click")?.GetComponent<OrlinAnimatorTotalCommander>();
        drag?.ResetAll();
        click?.ResetAll();
        finger.SetActive(false);
        switch (AnimatedType)
        {
            case FingerAnimatedType.Dragging:
                drag?.PlayAll(null);
                break;
            case FingerAnimatedType.Clicking:
                click?.PlayAll(null);
                break;
            default:
                picture?.GetComponent<Sprite>()?.SetSprite(StaticFinger);
                break;
        }
        if (Row() is not { } row) return;
        storedName = Machine.ActiveStateName;
        var (scale, angle) = Turn(row.FingerDirection);
        finger.Transform.LocalScale = scale;
        finger.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        Machine.StartRoutine(ShowAfter(finger, Math.Max(row.FingerDeferFrames, 0)));
    }

    /// <summary>The finger's mirror and turn for a direction: the picture points to the top left.</summary>
    public static (Vector3 Scale, float Angle) Turn(int direction) => direction switch
    {
        (int)FingerDirectionType.TopRight => (new Vector3(-1, 1, 1), 0f),
        (int)FingerDirectionType.BottomLeft => (Vector3.One, MathF.PI / 2),
        >= (int)FingerDirectionType.BottomRight => (new Vector3(-1, 1, 1), -MathF.PI / 2),
        _ => (Vector3.One, 0f),
    };

    IEnumerator ShowAfter(SceneObject finger, int frames)
    {
        // Zero frames still waits for the next one: the finger shows once the state has settled.
        yield return Wait.Frames(Math.Max(frames, 1));
        if (!finger.IsDestroyed && storedName is not null && Machine.ActiveStateName == storedName) finger.SetActive(true);
    }

    /// <summary>Enables or disables every sprite of the stage's finger.</summary>
    public void ActivateFinger(bool active)
    {
        foreach (var sprite in StageInit?.Finger?.GetComponentsInChildren<Sprite>(includeInactive: true) ?? []) sprite.Enabled = active;
    }

    protected override void OnExit()
    {
        if (StageInit is null) return;
        ActivateFinger(true);
        StageInit.Finger?.SetActive(false);
        storedName = null;
    }
}

/// <summary>Writes the player's name into a label's "{0}".</summary>
[StateMachines.ActionCategory("SquanderGuidance")]
public sealed class LoadPlayerName : TutorialAction
{
    public StateMachines.Param<Label> Label = new();

    protected override void OnEnter()
    {
        if (Label.Value is { } label) label.Text = label.Text.Replace("{0}", Me.Ins.Name, StringComparison.Ordinal);
        Finish();
    }
}
