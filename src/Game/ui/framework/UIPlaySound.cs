using Engine;

/// <summary>Plays an interface sound through the audio manager when its trigger fires or when asked.</summary>
public class UIPlaySound : Component
{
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
    public float volume = 1f;

    public void Play() => GlobalManager.Instance?.AudioManager?.PlaySound(ResCategorType, audioName.ToString(), volume, 0);
}
