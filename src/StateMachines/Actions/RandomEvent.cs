using Engine;

namespace StateMachines;

/// <summary>
/// Sends one of <c>events</c>, drawn with the matching <c>weights</c> (equal chances where none are given), then
/// finishes. The draw comes from the engine's seedable random numbers.
/// </summary>
[ActionCategory("StateMachine")]
public sealed class RandomEvent : StateAction
{
    public MachineEvent[] events = [];
    public float[] weights = [];

    protected override void OnEnter()
    {
        Finish();
        if (events.Length == 0) return;
        float Weight(int i) => weights.Length == 0 ? 1f : i < weights.Length ? System.Math.Max(0f, weights[i]) : 0f;
        var total = 0f;
        for (var i = 0; i < events.Length; i++) total += Weight(i);
        if (total <= 0f)
        {
            LogError("no event has a weight above 0");
            return;
        }
        // Strictly below the total: a draw of exactly the total would fall past the last weighted event.
        var draw = MathF.Min(RandomSource.Current.Value, 1f - 1e-7f) * total;
        for (var i = 0; i < events.Length; i++)
        {
            draw -= Weight(i);
            if (draw < 0f || i == events.Length - 1 && Weight(i) > 0f)
            {
                SendEvent(events[i]);
                return;
            }
        }
    }
}
