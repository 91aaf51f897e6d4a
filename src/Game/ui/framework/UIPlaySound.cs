namespace Orlin.ProjectMirel.UI.Framework;

/// <summary>
/// Plays an interface sound through the audio manager when its trigger fires, or when asked (the animator commander
/// tells its object's components as it plays, and those whose trigger is <see cref="Trigger.OnAnimatorTotalCommander"/>
/// play). A repeated hover or press notification of the same kind plays nothing.
/// </summary>
public class UIPlaySound : Component, IClickHandler, IHoverHandler, IPressHandler, ISelectHandler, IAnimatorsPlayedHandler
{
    static AudioManager? Audio => AudioManager.Current;

    public enum Trigger
    {
        OnClick = 0,
        OnMouseOver = 1,
        OnMouseOut = 2,
        OnPress = 3,
        OnRelease = 4,
        OnAnimatorTotalCommander = 5,
        OnActive = 6,
        OnStart = 7,
        Custom = 8,
    }

    public const string ResCategorType = MirelConst.RESTYPE_SOUND_NOSTREAM;

    public UISoundName audioName;
    public Trigger trigger;
    bool mIsOver;
    public float volume = 1f;

    public void Play() => Audio?.PlaySound(ResCategorType, audioName.ToString(), volume, 0);

    public void AnimatorsPlayed()
    {
        if (trigger == Trigger.OnAnimatorTotalCommander) Play();
    }

    public void OnClick(PointerEvent e)
    {
        if (Enabled && trigger == Trigger.OnClick) Play();
    }

    public void OnHover(PointerEvent? e, bool over)
    {
        if (trigger == Trigger.OnMouseOver)
        {
            if (mIsOver == over) return;
            mIsOver = over;
        }
        if (Enabled && ((over && trigger == Trigger.OnMouseOver) || (!over && trigger == Trigger.OnMouseOut))) Play();
    }

    void IHoverHandler.OnHover(PointerEvent e, bool entered) => OnHover(e, entered);

    public void OnPress(PointerEvent e, bool pressed)
    {
        if (trigger == Trigger.OnPress)
        {
            if (mIsOver == pressed) return;
            mIsOver = pressed;
        }
        if (Enabled && ((pressed && trigger == Trigger.OnPress) || (!pressed && trigger == Trigger.OnRelease))) Play();
    }

    public void OnSelect(bool selected)
    {
        if (Enabled && !selected) OnHover(null, selected);
    }

    protected override void OnEnable()
    {
        if (trigger == Trigger.OnActive) Play();
    }

    protected override void OnStart()
    {
        if (trigger == Trigger.OnStart) Play();
    }
}

/// <summary>The same sound trigger under its second name, which templates also carry.</summary>
public sealed class UIPlaySound2 : UIPlaySound;
