using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>Plays a battle sound after the delay; a play time of 0.1 s or more repeats it for that long, less plays it once.</summary>
[ActionCategory("MirelBattle")]
public sealed class PlaySoundMirel : DelayedBattleAction
{
    public Param<string> sound = "";
    public Param<float> delay = 0f;
    public bool isStream;
    public Param<float> playTime = 0f;

    protected override float Delay => delay.Value;

    protected override float EntryThreshold => 0.001f;

    protected override void Act() => BattleActions.PlaySound(sound.Value, playTime.Value < 0.1f ? 0f : playTime.Value);
}

/// <summary>Plays the sound that the fighter's profession and gender choose among eight names.</summary>
[ActionCategory("MirelBattle")]
public sealed class PlaySoundProfession : DelayedBattleAction
{
    public Param<SceneObject> hero = new();
    public Param<float> delay = 0f;
    public Param<string> heavySwordMale = "";
    public Param<string> heavySwordFeMale = "";
    public Param<string> lightSwordMale = "";
    public Param<string> lightSwordFemale = "";
    public Param<string> fighterMale = "";
    public Param<string> fighterFemale = "";
    public Param<string> mageMale = "";
    public Param<string> mageFemale = "";

    protected override float Delay => delay.Value;

    protected override void Act()
    {
        if (HeroOf(BattleActions.Present(hero))?.heroInfo is not { } info)
        {
            GiveUp("the fighter");
            return;
        }
        if (info.Profession is < 1 or > 4)
        {
            DebugLog.LogError("Unknown profession!", BattleActions.Category);
            return;
        }
        BattleActions.PlaySound(BattleActions.ByProfession(info, heavySwordMale.Value, heavySwordFeMale.Value, lightSwordMale.Value, lightSwordFemale.Value,
            fighterMale.Value, fighterFemale.Value, mageMale.Value, mageFemale.Value), 0);
    }
}

/// <summary>Plays a sound a number of times, a gap apart (always at least once, at most once a frame).</summary>
[ActionCategory("MirelBattle")]
public sealed class PlaySounds : BattleAction
{
    public Param<string> sound = "";
    public Param<float> delay = 0f;
    public Param<int> num = 1;
    public Param<float> gap = 0f;

    RepeatedSends _sends;

    protected override void OnEnter() => _sends.Enter(delay.Value);

    protected override void OnUpdate()
    {
        if (_sends.Step(gap.Value, num.Value, () => BattleActions.PlaySound(sound.Value, 0))) Finish();
    }
}

/// <summary>
/// The timing of an action that does a thing several times a gap apart: it starts on entering when the delay is at
/// most 0.05 s, else once its start timer reaches the delay; from then on it acts in a frame whose accumulated time is
/// above gap times the count done, at most once a frame, until the count reaches the number (at least once).
/// </summary>
public struct RepeatedSends
{
    public const float EntryThreshold = 0.05f;

    float _startTimer;
    float _sendTimer;
    float _delay;
    bool _started;
    bool _over;

    public int Count { get; private set; }

    public void Enter(float delay)
    {
        _delay = delay;
        _startTimer = _sendTimer = 0;
        Count = 0;
        _over = false;
        _started = delay <= EntryThreshold;
    }

    /// <summary>One frame; true once the last one is done.</summary>
    public bool Step(float gap, int number, Action send)
    {
        if (_over) return true;
        if (!_started)
        {
            _startTimer += Time.DeltaTime;
            if (_startTimer < _delay) return false;
            _started = true;
            _sendTimer = 0;
            Count = 0;
        }
        _sendTimer += Time.DeltaTime;
        if (_sendTimer > gap * Count)
        {
            send();
            Count++;
        }
        _over = Count >= number;
        return _over;
    }
}
