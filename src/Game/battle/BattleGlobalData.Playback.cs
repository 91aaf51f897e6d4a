using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle;

namespace Orlin.ProjectMirel.Battle;

/// <summary>The playback's built-in skill ids, graph events and the small helpers the controllers share.</summary>
public static partial class BattleGlobalData
{
    public const int SKILLID_NORMAL_ATTACK1 = 1;
    public const int SKILLID_NORMAL_ATTACK2 = 2;
    public const int SKILLID_HEAVY_ATTACK = 3;
    public const int SKILLID_WANDER = 5;
    public const int SKILLID_TONEWLINE = 6;
    public const int SKILLID_REMAINADDHP = 7;
    public const int SKILLID_HERODIE = 8;
    public const int SKILLID_DUEL = 9;
    public const int MIN_SKILL_ID_FROM_CONFIG = 100;

    public const string FsmChildInitEvent = "ToInitializeState";
    public const string FsmChildReadyEvent = "ToNextState";

    public const string SoundType = "sound_nostream";

    /// <summary>Copies the player's level into the battle constants; 1 without player data.</summary>
    public static void SynchronousPlayerLevel()
    {
        var level = Me.Ins.PlayerInfo.Level;
        CurrentPlayerLevel = level > 0 ? level : 1;
    }

    public static HeroGetHitResultType GetAttackHitResultFromHarm(HarmInfoProto harm) =>
        !harm.IsHit ? HeroGetHitResultType.Dodge : harm.IsBlock ? HeroGetHitResultType.Block : HeroGetHitResultType.Hurt;

    /// <summary>The hero's hit or heavy-hit voice, when the hero has a voice row.</summary>
    public static void PlayHitVoice(int heroId, bool heavy)
    {
        if (ConfigTools.GetHeroVoiceTemp(heroId) is not { } voice) return;
        PlaySound(heavy ? voice.HeavyHit : voice.Hit);
    }

    /// <summary>A battle sound: resource type "sound_nostream", volume 1, played once.</summary>
    public static void PlaySound(string? name)
    {
        if (!string.IsNullOrEmpty(name)) GlobalManager.Instance?.AudioManager?.PlaySound(SoundType, name, 1, 0);
    }

    /// <summary>Removes duplicates, keeping first occurrences in order.</summary>
    public static void DistinctIntList(List<int> list)
    {
        var seen = new HashSet<int>();
        list.RemoveAll(id => !seen.Add(id));
    }
}
