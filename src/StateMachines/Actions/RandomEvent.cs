namespace StateMachines;

/// <summary>Sends one of <c>events</c>, drawn with the matching <c>weights</c> (equal chances where none are given), then finishes.</summary>
[ActionCategory("StateMachine")]
public sealed class RandomEvent : StateAction
{
    public MachineEvent[] events = [];
    public float[] weights = [];

    /// <summary>The draws' source; tests may seed it.</summary>
    public static Random Random { get; set; } = Random.Shared;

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
        var draw = Random.NextSingle() * total;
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
