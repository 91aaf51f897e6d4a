/*
 * Copies a fighter's attribute record into plain fields, one HeroPropertyItem per attribute. The
 * blank constructor fills only _Hp and _Spirit, so the nullable attributes need a null check
 * before use.
 */
namespace Orlin.ProjectMirel.Battle.Report;

/// <summary>A fighter's attributes at battle start.</summary>
public sealed class PlayerHeroPropertyInfo
{
    /// <summary>
    /// ReportHeroInfo copies this into its HeroId; it stays 0 when the record is missing.
    /// </summary>
    public int _Id;
    public HeroPropertyItem _Hp;
    public HeroPropertyItem? _Attack;
    public HeroPropertyItem? _Defense;
    public HeroPropertyItem _Spirit;
    public HeroPropertyItem? _Speed;
    public HeroPropertyItem? _Crit;
    public HeroPropertyItem? _AntiCrit;
    public HeroPropertyItem? _Miss;
    public HeroPropertyItem? _AntiMiss;
    public HeroPropertyItem? _Block;
    public HeroPropertyItem? _AntiBlock;
    public int _Level;
    public int _Experience;
    public int _Potential;

    /// <summary>A blank fighter for stories and tools: only hit points and spirit, each a random 500 to 1500.</summary>
    public PlayerHeroPropertyInfo()
    {
        _Hp = new HeroPropertyItem();
        _Spirit = new HeroPropertyItem();
    }

    public PlayerHeroPropertyInfo(PlayerHeroPropertyInfoProto? proto)
    {
        // A null record, or a missing attribute inside it, does not throw: each item is still
        // created with base 0 and multiplier 0, so its Value is 0, and the plain numbers fall back
        // to 0.
        _Id = proto?.Id ?? 0;
        _Hp = new HeroPropertyItem(proto?.Hp);
        _Attack = new HeroPropertyItem(proto?.Attack);
        _Defense = new HeroPropertyItem(proto?.Defense);
        _Spirit = new HeroPropertyItem(proto?.Spirit);
        _Speed = new HeroPropertyItem(proto?.Speed);
        _Crit = new HeroPropertyItem(proto?.Crit);
        _AntiCrit = new HeroPropertyItem(proto?.AntiCrit);
        _Miss = new HeroPropertyItem(proto?.Miss);
        _AntiMiss = new HeroPropertyItem(proto?.AntiMiss);
        _Block = new HeroPropertyItem(proto?.Block);
        _AntiBlock = new HeroPropertyItem(proto?.AntiBlock);
        _Level = proto?.Level ?? 0;
        _Experience = proto?.ExpTotal ?? 0;
        _Potential = proto?.Potential ?? 0;
    }
}
