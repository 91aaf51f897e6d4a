namespace StandIn.Battles;

/// <summary>
/// The prelude's show battle: six heroes at their height against a boss's host, with a seed in which they win after
/// four rounds. Its stored report "BattleShow.bin" is written from these formations and this seed, and checked against them.
/// </summary>
public static class PreludeBattle
{
    public const string FileName = "BattleShow.bin";
    public const long Seed = 2;
    public const string Heroes = "0=140101@80,1=140401@80,2=140601@80,3=140501@80,4=140701@80,5=140801@80";
    public const string Enemies = "formation:30006";

    public static BattleReportProto? Compute(SampleTables tables, out string error)
    {
        var left = BattleFormations.Parse(tables, Heroes, 1, out error);
        var right = left == null ? null : BattleFormations.Parse(tables, Enemies, 0, out error);
        return right == null ? null : new BattleSimulator(tables).Fight(left!, right, Seed, out error);
    }
}
