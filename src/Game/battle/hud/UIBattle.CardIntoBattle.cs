using Orlin.ProjectMirel.Config;

namespace Orlin.ProjectMirel.Battle;

/// <summary>What the card banner of an entering fighter shows.</summary>
public sealed record UIBtCardIntoBattleInfo(int fighterId, MirelProfession profession, bool isLeft, int rarity);

public sealed partial class UIBattle
{
    readonly Dictionary<int, UIBtCardIntoBattleInfo> _intoBattleCards = [];

    /// <summary>The card banners made and not yet destroyed, by fighter id, with the phase each has reached.</summary>
    public IReadOnlyDictionary<int, UIBtCardIntoBattleInfo> IntoBattleCards => _intoBattleCards;

    public Dictionary<int, string> IntoBattlePhases { get; } = [];

    public void CreateIntoBattleCard(UIBtCardIntoBattleInfo info)
    {
        _intoBattleCards[info.fighterId] = info;
        IntoBattlePhases[info.fighterId] = "created";
    }

    public void ShowCardIntoBattle(int fighterId) => Phase(fighterId, "into battle");

    public void ShowCardTurnHero(int fighterId) => Phase(fighterId, "turn to hero");

    public void DestroyIntoBattleCard(int fighterId)
    {
        _intoBattleCards.Remove(fighterId);
        IntoBattlePhases.Remove(fighterId);
    }

    void Phase(int fighterId, string phase)
    {
        if (_intoBattleCards.ContainsKey(fighterId)) IntoBattlePhases[fighterId] = phase;
        else DebugLog.LogError("no card banner for fighter " + fighterId, "Battle");
    }
}
