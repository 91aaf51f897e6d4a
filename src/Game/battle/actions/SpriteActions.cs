using Skeletons;
using StateMachines;
using Color = Engine.Color;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>Sets a sprite's colour after the delay.</summary>
[ActionCategory("MirelBattle")]
public sealed class SetAtlasSpriteColor : DelayedBattleAction
{
    public Param<SpriteRenderer> target = new();
    public Param<Color> color = Color.White;
    public Param<float> delay = 0f;

    protected override float Delay => delay.Value;

    protected override float EntryThreshold => 0.001f;

    protected override void Act()
    {
        if (target.IsNone || target.Value is not { IsDestroyed: false } sprite)
        {
            GiveUp("the sprite");
            return;
        }
        sprite.Color = color.Value;
    }
}

/// <summary>
/// Changes a sprite over a time after a delay, applying the value for timer / time each frame and the end value once
/// the time is over; a time of 0.001 s or less logs "Time is 0!" and applies the end value at once.
/// </summary>
public abstract class TimedSpriteAction : BattleAction
{
    public Param<SpriteRenderer> target = new();

    bool _started;
    bool _over;
    float _delayTimer;
    float _timer;

    protected abstract Param<float> Time_ { get; }

    protected abstract Param<float> Delay { get; }

    /// <summary>Sets the sprite for the progress (0 to 1, unclamped between).</summary>
    protected abstract void Apply(SpriteRenderer sprite, float progress);

    protected virtual void Begin(SpriteRenderer sprite) { }

    SpriteRenderer? Sprite => !target.IsNone && target.Value is { IsDestroyed: false } s ? s : null;

    protected override void OnEnter()
    {
        _started = _over = false;
        _delayTimer = _timer = 0;
        if (Sprite is not { } sprite)
        {
            GiveUp("the sprite");
            return;
        }
        if (Time_.Value <= 0.001f)
        {
            DebugLog.LogWarning("Time is 0!", BattleActions.Category);
            Apply(sprite, 1);
            Time_.Value = 0.001f;
            Finish();
            return;
        }
        if (Delay.Value <= 0.001f) Start(sprite);
    }

    void Start(SpriteRenderer sprite)
    {
        _started = true;
        _timer = 0;
        Begin(sprite);
    }

    protected override void OnUpdate()
    {
        if (_over) return;
        if (Sprite is not { } sprite)
        {
            GiveUp("the sprite");
            return;
        }
        if (!_started)
        {
            _delayTimer += Time.DeltaTime;
            if (_delayTimer > Delay.Value) Start(sprite);
            else return;
        }
        Apply(sprite, _timer / Time_.Value);
        _timer += Time.DeltaTime;
        if (_timer <= Time_.Value) return;
        _timer = Time_.Value;
        Apply(sprite, 1);
        _over = true;
        Finish();
    }
}

/// <summary>Fades a sprite's alpha along a curve over a time.</summary>
[ActionCategory("MirelBattle")]
public sealed class AtlasSpriteAlphaCurve : TimedSpriteAction
{
    public Param<Curve> curveA = Curve.Linear(0, 1);
    public Param<float> time = 1f;
    public Param<float> delay = 0f;

    protected override Param<float> Time_ => time;

    protected override Param<float> Delay => delay;

    protected override void Apply(SpriteRenderer sprite, float progress) =>
        sprite.Color = sprite.Color with { A = curveA.Value?.Evaluate(progress) ?? 1f };
}

/// <summary>Turns a sprite's colour from one to another over a time, per component and unclamped.</summary>
[ActionCategory("MirelBattle")]
public sealed class AtlasSpriteColorChange : TimedSpriteAction
{
    public Param<Color> colorFrom = Color.White;
    public Param<Color> colorTo = Color.White;
    public Param<float> time = 1f;
    public Param<float> delay = 0f;

    protected override Param<float> Time_ => time;

    protected override Param<float> Delay => delay;

    protected override void Begin(SpriteRenderer sprite) => sprite.Color = colorFrom.Value;

    protected override void Apply(SpriteRenderer sprite, float progress)
    {
        Color a = colorFrom.Value, b = colorTo.Value;
        sprite.Color = new Color(a.R + (b.R - a.R) * progress, a.G + (b.G - a.G) * progress, a.B + (b.B - a.B) * progress, a.A + (b.A - a.A) * progress);
    }
}

/// <summary>
/// Plays a clip of the object's sprite animator (the default one, or the one named) with the wrap mode given, after
/// the delay; a clip played once ends the action at once, any other mode after the loop time. Then it sends its event.
/// </summary>
[ActionCategory("MirelBattle")]
public sealed class PlayAtlasSpriteAnimation : BattleAction
{
    public Param<SceneObject> atlasSpriteObject = new();
    public Param<string> clipName = new();
    public MachineEvent finishEvent;
    public SpriteWrapMode mode = SpriteWrapMode.Once;
    public Param<float> loopTime = 1f;
    public Param<float> delay = 0f;

    SpriteAnimator? _animator;
    bool _played;
    bool _looping;
    float _timer;
    float _loopTimer;

    protected override void OnEnter()
    {
        _played = _looping = false;
        _timer = _loopTimer = 0;
        _animator = BattleActions.Present(atlasSpriteObject)?.GetComponent<SpriteAnimator>();
        if (_animator is null)
        {
            LogError("the object has no sprite animator component");
            Finish();
            return;
        }
        if (delay.Value <= 0.001f) Play();
    }

    void Play()
    {
        _played = true;
        var clip = !clipName.IsNone && !string.IsNullOrEmpty(clipName.Value) ? _animator!.FindClip(clipName.Value) ?? _animator.DefaultClip : _animator!.DefaultClip;
        if (clip is null)
        {
            LogError("the sprite animator has no clip");
            End();
            return;
        }
        clip.WrapMode = mode;
        _animator.Play(clip);
        if (mode == SpriteWrapMode.Once) End();
        else
        {
            _loopTimer = 0;
            _looping = true;
        }
    }

    protected override void OnUpdate()
    {
        if (!_played)
        {
            _timer += Time.DeltaTime;
            if (_timer >= delay.Value) Play();
            return;
        }
        if (!_looping) return;
        _loopTimer += Time.DeltaTime;
        if (_loopTimer > loopTime.Value) End();
    }

    void End()
    {
        _looping = false;
        Finish();
        SendEvent(finishEvent);
    }
}
