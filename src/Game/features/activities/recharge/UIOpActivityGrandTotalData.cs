namespace Orlin.ProjectMirel.Features.Activities.Recharge;

/// <summary>One tier of the cumulative spending: its place, its amount and its rewards.</summary>
public sealed record UIOpActivityGrandTotalData(int Index, int Count, List<ThingProto> Rewards);
