namespace Orlin.ProjectMirel.Core;

/// <summary>A value that grows back by a step per interval up to its maximum, on the server clock.</summary>
public sealed class AutoRecoveryStruct(int deltaVal = 0)
{
    int _minVal, _maxVal, _currentVal;
    readonly int _deltaVal = deltaVal;
    float intervalTime;

    /// <summary>Where the running interval counts from; the largest date-time while no timer runs.</summary>
    DateTime lastRefreshTime = DateTime.MaxValue;

    Timer? myTimer;

    /// <summary>Raised with (old value, new value) at each recovery.</summary>
    public event Action<int, int>? E_OnValueChanged;

    public int Current => _currentVal;
    public int Min => _minVal;
    public int Max => _maxVal;

    bool TimerRuns => lastRefreshTime != DateTime.MaxValue;

    public void Start(int currentVal, int max, int min, float delayTime, float intervalTime)
    {
        _minVal = min;
        _maxVal = max;
        _currentVal = currentVal;
        this.intervalTime = intervalTime;
        StartTimer(delayTime);
    }

    public void SetVal(int val)
    {
        _currentVal = Math.Clamp(val, _minVal, _maxVal);
        if (!TimerRuns) StartTimer(intervalTime);
    }

    public bool Consume(int consumeVal)
    {
        if (_currentVal < consumeVal) return false;
        _currentVal = Math.Clamp(_currentVal - consumeVal, _minVal, _maxVal);
        if (!TimerRuns) StartTimer(intervalTime);
        return true;
    }

    public bool CanConsumable(int consumeVal) => _currentVal >= consumeVal;

    /// <summary>Seconds to the next recovery; the most negative float when no timer runs.</summary>
    public float GetTimeLeft()
    {
        if (!TimerRuns) return float.MinValue;
        var left = intervalTime - (float)(Utility.CurDateTime - lastRefreshTime).TotalSeconds;
        if (left < 0) Log.Write(LogLevel.Warning, "Time left smaller than 0. result = " + left);
        return left;
    }

    public void Stop() => StopTimer();

    void StartTimer(float firstDelay)
    {
        if (_currentVal >= _maxVal)
        {
            _currentVal = _maxVal;
            StopTimer();
            return;
        }
        StopTimer();
        // Counted back from the first delay, so the time left reads the delay at once.
        lastRefreshTime = Utility.CurDateTime.AddSeconds(firstDelay - intervalTime);
        myTimer = new Timer(firstDelay, FirstRecovery, bAutoRun: true, bRunOnce: true);
    }

    void FirstRecovery(Timer timer)
    {
        StopTimer();
        if (!RecoverStep()) return;
        lastRefreshTime = Utility.CurDateTime;
        myTimer = new Timer(intervalTime, NextRecovery, bAutoRun: true, bRunOnce: false);
    }

    void NextRecovery(Timer timer)
    {
        if (RecoverStep()) lastRefreshTime = Utility.CurDateTime;
        else StopTimer();
    }

    /// <summary>One step; true while the value can still grow.</summary>
    bool RecoverStep()
    {
        var old = _currentVal;
        var sum = _currentVal + _deltaVal;
        var capped = Math.Min(sum, _maxVal);
        _currentVal = Math.Max(capped, _minVal);
        DelegateX.InvokeSafely(E_OnValueChanged, old, _currentVal);
        return sum < _maxVal && capped > _minVal;
    }

    void StopTimer()
    {
        lastRefreshTime = DateTime.MaxValue;
        myTimer?.Stop();
        myTimer = null;
    }
}
