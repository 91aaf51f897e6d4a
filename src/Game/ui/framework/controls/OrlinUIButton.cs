namespace Orlin.ProjectMirel.UI.Framework.Controls;

/// <summary>
/// A button with a click event, press and release effects cloned from the effect templates, and an enabled or
/// greyed-out tint of every sprite under it.
/// </summary>
public class OrlinUIButton : Component
{
    public delegate void EventHandler();

    public EventListener? listener;
    public string EffectResCategory = MirelConst.RESTYPE_UIEFFECTS;
    public string PressScalingEffect = "ButtonPressScaling";
    public string ReleaseScalingEffect = "ButtonReleaseScaling";
    readonly List<AbstractAnimator> playingEffects = [];
    public Color EnabledColor = new(1f, 1f, 1f, 1f);
    public Color DisabledColor = new(0.4f, 0.4f, 0.4f, 1f);

    public event EventHandler? OnClick;

    AbstractAnimator? _press, _release;

    /// <summary>The effects playing now; a press stops them before its own starts.</summary>
    public IReadOnlyList<AbstractAnimator> PlayingEffects => playingEffects;

    protected override void OnStart() => prepareWidgets();

    /// <summary>Tints every sprite under the button, hidden ones too; the collider and listener stay as they are.</summary>
    public void SetEnabled(bool enabled)
    {
        foreach (var sprite in GetComponentsInChildren<Sprite>(includeInactive: true)) sprite.Color = enabled ? EnabledColor : DisabledColor;
    }

    /// <summary>Finds or adds the listener and loads the effects; does its work once.</summary>
    public void prepareWidgets()
    {
        if (listener is not null) return;
        listener = EventListener.Get(Object);
        listener.OnClickEvent += _ => DelegateX.InvokeSafely(OnClick is null ? null : () => OnClick());
        InitEffects();
    }

    public void InitEffects()
    {
        if (string.IsNullOrEmpty(EffectResCategory)) return;
        _press = LoadEffect(PressScalingEffect);
        _release = LoadEffect(ReleaseScalingEffect);
        listener!.OnPressEvent = (_, pressed) =>
        {
            stopAllEffects();
            playEffect(pressed ? _press : _release);
        };
    }

    AbstractAnimator? LoadEffect(string res)
    {
        try
        {
            var template = UILoader.Load<AbstractAnimator>(res, EffectResCategory, Object)
                ?? throw new InvalidOperationException("no animator template " + res);
            var effect = (AbstractAnimator)Object.AddComponent(template.GetType());
            template.CopyTo(effect);
            EngineObject.DestroyImmediate(template.Object);
            effect.OnStateChanged += (e, _, now) =>
            {
                if (now == AbstractAnimator.EState.STOP) playingEffects.Remove(e);
            };
            return effect;
        }
        catch (Exception e)
        {
            DebugLog.LogWarning("Cannot load button effect: " + res, "UI");
            DebugLog.Log(e.Message, "UI");
            return null;
        }
    }

    void playEffect(AbstractAnimator? effect)
    {
        if (effect is null) return;
        playingEffects.Add(effect);
        effect.Play();
    }

    void stopAllEffects()
    {
        while (playingEffects.Count > 0)
        {
            var first = playingEffects[0];
            playingEffects.RemoveAt(0);
            first.Stop();
        }
    }
}
