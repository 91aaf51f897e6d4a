using Engine;

namespace Orlin.ProjectMirel.Battle;

/// <summary>A side's top bar: its team lights, the fighters' heads and the buff icons.</summary>
public sealed class UIBtTopBar : Component
{
    int _teams;

    /// <summary>Teams not yet put out.</summary>
    public int TeamsLeft { get; private set; }

    public HashSet<int> Heads { get; } = [];

    public HashSet<int> DeadHeads { get; } = [];

    public HashSet<(int Fighter, int Buff)> Buffs { get; } = [];

    /// <summary>Sets the count of teams and lights them all again.</summary>
    public int TotalTeamNum
    {
        get => _teams;
        set => TeamsLeft = _teams = value;
    }

    public void InavtiveCurrentTeam()
    {
        if (TeamsLeft > 0) TeamsLeft--;
    }

    public void PlayHeadInAnim(int fighterId, float delay) => Heads.Add(fighterId);

    public void ResetHeadInAnim() => Heads.Clear();

    public void Clear()
    {
        Heads.Clear();
        DeadHeads.Clear();
        Buffs.Clear();
    }
}
