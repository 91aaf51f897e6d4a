/*
 * Shows the outcome of one strengthen step and animates its own coming and going. A host calls Set
 * with the kind and both levels, then shows and hides the badge through the base class, which
 * calls the overrides here. The enter and exit effects must each end in their callback, since that
 * is how the base learns that the transition is over.
 */
namespace Orlin.ProjectMirel.Features.Cultivation.Compact;

/// <summary>
/// The compact strengthen result badge a host shows: the kind of success, the levels gained and from => to. It
/// fades in quickly and drifts up while it fades out.
/// </summary>
public sealed class UILgGearStrengthenSuccess : OrlinUIBase
{
    public const string TemplateName = "UILgGearStrengthenSuccess";
    const float EnterSeconds = 0.15f, ExitSeconds = 1f;
    static readonly Vector3 ExitDrift = new(50, 100, 0);

    public enum EStrengthenType
    {
        Normal = 0,
        Surprising = 1,
        UltraSurprising = 2,
    }

    public Widgets.Sprite? TypeSpec;
    public Widgets.Label? LevelCountText, LevelChangeText;

    public void Set(EStrengthenType type, int fromLevel, int toLevel)
    {
        Prepare();
        // The enum member's name is part of the sprite name, so renaming a member also needs
        // renamed art: Surprising gives LgGearStrengthenSuccessSurprising.
        if (TypeSpec is not null) TypeSpec.SpriteName = "LgGearStrengthenSuccess" + type;
        // From level 12 to 15 this writes 3, and the line below it reads 12 => 15.
        if (LevelCountText is not null) LevelCountText.Text = (toLevel - fromLevel).ToString(CultureInfo.InvariantCulture);
        if (LevelChangeText is not null) LevelChangeText.Text = fromLevel.ToString(CultureInfo.InvariantCulture) + " => " + toLevel.ToString(CultureInfo.InvariantCulture);
    }

    protected override void DoShowOffscreen() => UIUtil.SetAlpha(Object, 0);

    protected override void DoShowOnscreen() => UIUtil.SetAlpha(Object, 1);

    protected override void PlayEnterEffects(Action onEnterScreen) => StartRoutine(Effects.Alpha(Object, 0, 1, EnterSeconds, onEnterScreen));

    protected override void PlayExitEffects(Action onExitScreen)
    {
        // The count must equal the number of routines started below, as both report to this one
        // callback.
        var both = new UntilLastCall(onExitScreen, 2);
        StartRoutine(Effects.Alpha(Object, 1, 0, ExitSeconds, both));
        StartRoutine(Effects.LocalPos(Transform, ExitDrift, ExitSeconds, both));
    }
}
