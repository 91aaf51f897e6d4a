using Engine;
using Orlin.ProjectMirel.Protocol;

namespace Orlin.ProjectMirel.Battle;

/// <summary>A fighter on the battlefield: its record, and what it shows of the harms and heals it takes.</summary>
public sealed class BattleHeroCtrller : Component
{
    const string Category = "Battle";

    public BattleHeroInfo? heroInfo;

    public int FighterId => heroInfo?.FighterId ?? -1;

    public int HeroId => heroInfo?.HeroId ?? 0;

    /// <summary>A harm's number on its target, or a block's rebound on the attacker.</summary>
    public void ShowHarmInfo(HarmInfoProto harm, int value)
    {
        if (harm.TargetFighterId == FighterId)
        {
            if (!harm.IsHit)
            {
                DebugLog.Log("Fighter " + FighterId + " dodges", Category);
                return;
            }
            ShowHarm(value);
        }
        else if (harm.IsBlock && harm.BlockHarmValue > 0) ShowHarm(harm.BlockHarmValue);
    }

    public void ShowKezhiText(HarmInfoProto.AgainstType against)
    {
        if (against != HarmInfoProto.AgainstType.None) DebugLog.Log("Fighter " + FighterId + " restraint " + against, Category);
    }

    public void ShowHeal(int value)
    {
        if (value < 1 || heroInfo is null) return;
        heroInfo.Hp += value;
        DebugLog.Log("Fighter " + FighterId + " heal +" + value, Category);
    }

    public void ShowHarm(int value)
    {
        if (heroInfo is null) return;
        heroInfo.Hp -= value;
        DebugLog.Log("Fighter " + FighterId + " harm " + value, Category);
    }

    public void ShowCombo() => DebugLog.Log("Fighter " + FighterId + " combo", Category);

    /// <summary>Opens the duel panel; it calls back with the fighter and whether it dies.</summary>
    public void StartDuel(int spiritChange, int hpChange, Action<int, bool>? onOver)
    {
        var die = heroInfo is not null && heroInfo.Hp + hpChange <= 0;
        onOver?.Invoke(FighterId, die);
    }

    public void HideAttachment() { }

    public void ShowNamePad(bool show) { }

    public void SpeakWin() => DebugLog.Log("Fighter " + FighterId + " speaks its win line", Category);

    public void BlowUpLikeBKB() { }
}
