namespace Orlin.ProjectMirel.Config;

/// <summary>A day of the monthly sign-in with its rewards of each month.</summary>
public sealed class AccumulationSignTemplateExt : AccumulationSignTemplate
{
    /// <summary>The day's rewards in that month (1 to 12); none for another month.</summary>
    public IEnumerable<(int Type, int Id, int Number)> Rewards(int month) => month switch
    {
        1 => RewardItem1s?.Select(r => (r.Type, r.Id, r.Number)) ?? [],
        2 => RewardItem2s?.Select(r => (r.Type, r.Id, r.Number)) ?? [],
        3 => RewardItem3s?.Select(r => (r.Type, r.Id, r.Number)) ?? [],
        4 => RewardItem4s?.Select(r => (r.Type, r.Id, r.Number)) ?? [],
        5 => RewardItem5s?.Select(r => (r.Type, r.Id, r.Number)) ?? [],
        6 => RewardItem6s?.Select(r => (r.Type, r.Id, r.Number)) ?? [],
        7 => RewardItem7s?.Select(r => (r.Type, r.Id, r.Number)) ?? [],
        8 => RewardItem8s?.Select(r => (r.Type, r.Id, r.Number)) ?? [],
        9 => RewardItem9s?.Select(r => (r.Type, r.Id, r.Number)) ?? [],
        10 => RewardItem10s?.Select(r => (r.Type, r.Id, r.Number)) ?? [],
        11 => RewardItem11s?.Select(r => (r.Type, r.Id, r.Number)) ?? [],
        12 => RewardItem12s?.Select(r => (r.Type, r.Id, r.Number)) ?? [],
        _ => [],
    };
}
