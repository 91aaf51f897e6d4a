/*
 * Shows one cause text that enters by an alpha fade and leaves by a fade and a move running side
 * by side, the text itself being set through Cause.
 */
namespace Orlin.ProjectMirel.Features.Skills;

/// <summary>A short-lived cause over the skill upgrader: it fades in, then drifts up and fades out.</summary>
public sealed class UILgFailurePrompt : OrlinUIBase
{
    const float EnterSeconds = 0.15f, ExitSeconds = 1f;
    static readonly Vector3 Drift = new(50, 100, 0);

    public Label? CauseText;

    public string Cause
    {
        get => CauseText?.Text ?? "";
        set
        {
            if (CauseText is not null) CauseText.Text = value;
        }
    }

    protected override void DoShowOnscreen() => UIUtil.SetAlpha(Object, 1);

    protected override void PlayEnterEffects(Action onEnterScreen) => StartRoutine(Effects.Alpha(Object, 0, 1, EnterSeconds, onEnterScreen));

    protected override void PlayExitEffects(Action onExitScreen)
    {
        // Both exit routines share this callback, so its count of 2 has to match the number of
        // routines started below.
        var both = new UntilLastCall(onExitScreen, 2);
        StartRoutine(Effects.Alpha(Object, 1, 0, ExitSeconds, both));
        StartRoutine(Effects.LocalPos(Transform, Drift, ExitSeconds, both));
    }
}
