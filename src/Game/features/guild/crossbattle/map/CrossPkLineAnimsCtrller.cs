namespace Orlin.ProjectMirel.Features.Guild.CrossBattle.Map;

/// <summary>A line's four animation groups: a kill being fought, the flag revealed, the flag kept unknown, the line lit.</summary>
public sealed class CrossPkLineAnimsCtrller : Engine.Component
{
    public OrlinAnimatorTotalCommander? fight, showFlag, keepUnknown, activeLine;

    OrlinAnimatorTotalCommander? Group(CrossPkLineAnimType type) => type switch
    {
        CrossPkLineAnimType.fight => fight,
        CrossPkLineAnimType.showFlag => showFlag,
        CrossPkLineAnimType.keepUnknown => keepUnknown,
        _ => activeLine,
    };

    public void PlayAnim(CrossPkLineAnimType type) => Group(type)?.PlayAll(null);

    public void ResetAnim(CrossPkLineAnimType type) => Group(type)?.ResetAll();

    /// <summary>Jumps a group to its end, as a fight shown at once leaves it.</summary>
    public void FinishAnim(CrossPkLineAnimType type) => Group(type)?.FinishAll();

    public void ResetAll()
    {
        foreach (var group in new[] { fight, showFlag, keepUnknown, activeLine }) group?.ResetAll();
    }
}
