namespace Orlin.ProjectMirel.Battle.Settlements;

/// <summary>Marks an arena result; it carries no data of its own.</summary>
public sealed class PVPSettlement;
