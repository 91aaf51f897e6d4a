using Engine;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.Protocol;
using Act = Orlin.ProjectMirel.Protocol.BattleActionProto.TypeEnum;

namespace Orlin.ProjectMirel.Battle;

/// <summary>
/// The battle scene's registry of fighters, running skills with the fighters they lock, and fighters waiting to die.
/// </summary>
public sealed class BattleManager : Component
{
    const string Category = "Battle";

    static BattleManager? _instance;

    /// <summary>The battle manager of the battle scene, made on first use.</summary>
    public static BattleManager Instance =>
        _instance is { IsDestroyed: false } ? _instance : _instance = new SceneObject("BattleManager").AddComponent<BattleManager>();

    public readonly Dictionary<int, BattleHeroInfo> battleHeroDic = [];
    readonly Dictionary<SceneObject, BattleSkillInfo> _skills = [];
    readonly List<int> _dieWaitList = [];
    readonly HashSet<int> _dead = [];
    readonly HashSet<int> _dieMoments = [];
    int _skillUnique;
    int _cutinCount;

    public UIBattle? uiCtrller;

    /// <summary>Fighters waiting to die until no running skill holds them.</summary>
    public IReadOnlyList<int> DieWaitList => _dieWaitList;

    public bool IsDead(int fighterId) => _dead.Contains(fighterId);

    /// <summary>Fighters whose moment of death was announced.</summary>
    public IReadOnlyCollection<int> DieMoments => _dieMoments;

    public int RunningSkillCount => _skills.Count;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public List<int> GetAllBattleFighters() => [.. battleHeroDic.Keys.Where(id => !_dead.Contains(id) && !_dieWaitList.Contains(id))];

    public List<int> GetBattleFightersInLine(int line) => [.. battleHeroDic.Values.Where(h => h.Line == line).Select(h => h.FighterId)];

    public BattleHeroInfo? FindBattleHeroInfoByFighterId(int fighterId)
    {
        if (battleHeroDic.TryGetValue(fighterId, out var info)) return info;
        DebugLog.LogWarning("Fighter " + fighterId + " not exist!", Category);
        return null;
    }

    public SceneObject? FindBattleHeroObjectByFighterId(int fighterId) =>
        battleHeroDic.TryGetValue(fighterId, out var info) && info.HeroObject is { IsDestroyed: false } hero ? hero : null;

    bool IsLocked(HashSet<int> fighters) => _skills.Values.Any(s => s.LockList.Overlaps(fighters));

    /// <summary>
    /// Whether the action can be shown now: never for types outside 1..13 or a round's end, always for a duel's
    /// spirit gain, otherwise when no running skill locks any of its fighters.
    /// </summary>
    public bool CanPresentAciton(BattleActionProto action)
    {
        if (action.Type is < (int)Act.NormalAttack or > (int)Act.BuffAdd or (int)Act.RoundOver) return false;
        if (action.Type == (int)Act.FinalCompetitionAddSpirit) return true;
        return !IsLocked(BattleSkillLockManager.GetLockSet(action));
    }

    /// <summary>Registers a presented skill object with the fighters it locks until it unregisters.</summary>
    public BattleSkillInfo? RegisterBattleSkill(SceneObject skill, int skillId, HashSet<int> lockSet)
    {
        if (skill.IsDestroyed || skill.GetComponent<SkillCtrller>() is { Abandoned: true })
        {
            DebugLog.LogWarning("Skill " + skillId + " was abandoned before it was registered", Category);
            return null;
        }
        var info = new BattleSkillInfo { UniqueId = ++_skillUnique, SkillId = skillId, LockList = [.. lockSet], SkillObject = skill };
        _skills[skill] = info;
        return info;
    }

    /// <summary>Releases the skill's fighters and lets the waiting fighters that nothing holds any more die.</summary>
    public void UnregisterBattleSkill(SceneObject skill)
    {
        if (!_skills.Remove(skill)) DebugLog.LogWarning("Skill " + skill.Name + " was not registered", Category);
        LetWaitingDie();
    }

    public void AddFighterToDieList(int fighterId)
    {
        if (!_dieWaitList.Contains(fighterId)) _dieWaitList.Add(fighterId);
        LetWaitingDie();
    }

    void LetWaitingDie()
    {
        foreach (var id in _dieWaitList.ToList())
        {
            if (IsLocked([id])) continue;
            _dieWaitList.Remove(id);
            _dead.Add(id);
        }
    }

    public void FighterDieMoment(int fighterId) => _dieMoments.Add(fighterId);

    public void HeroDieImmediately(int fighterId)
    {
        _dead.Add(fighterId);
        UnregisterBattleHero(fighterId);
    }

    public void UnregisterBattleHero(int fighterId)
    {
        if (!battleHeroDic.Remove(fighterId, out var info)) return;
        if (info.HeroObject is { } hero) EngineObject.Destroy(hero);
    }

    /// <summary>Shows a buff addition: its Add-stage and Last-stage objects unless immune, then its direct effects.</summary>
    public void CreateBuff(BuffAddProto add)
    {
        var info = new BattleBuffInfo(add);
        if (!add.IsImmune)
        {
            MakeBuffObject(info, BuffStage.Add, null);
            MakeBuffObject(info, BuffStage.Last, null);
        }
        foreach (var effect in add.DirectActionEffects) BuffEffect(effect);
    }

    /// <summary>Shows one buff tick with its property changes.</summary>
    public void BuffEffect(BuffActionEffectProto effect) => MakeBuffObject(new BattleBuffInfo(effect), BuffStage.Effect, effect.Propertys);

    void MakeBuffObject(BattleBuffInfo info, BuffStage stage, List<PropertyChangeProto>? changes)
    {
        var prefab = ConfigTools.GetBuffPrefab(info.BuffId, stage);
        if (prefab.Length == 0) return;
        if (GlobalManager.Instance?.ResourcesManager?.Instance(prefab, "buff") is not { } buff) return;
        var controller = buff.GetOrAddComponent<BuffCtrller>();
        controller.SetProperty(changes);
        controller.InitBuff(info, stage);
    }

    /// <summary>A random fighter of the side says its win line.</summary>
    public void SpeakSideWin(bool left)
    {
        var side = battleHeroDic.Values.Where(h => h.IsLeft == left && h.HeroObject is not null).ToList();
        if (side.Count == 0) return;
        side[Random.Shared.Next(side.Count)].HeroObject!.GetComponent<BattleHeroCtrller>()?.SpeakWin();
    }

    public void ShowCutinEffect(int fighterId, int rarity)
    {
        _cutinCount++;
        DebugLog.Log("Cut-in " + (rarity == 4 ? "fx_cutin_purplebg" : "fx_cutin_goldbg") + " for fighter " + fighterId, Category);
    }

    public void HideCutinEffect()
    {
        if (_cutinCount > 0) _cutinCount--;
    }

    /// <summary>Forgets every fighter, skill and waiting death.</summary>
    public void Clear()
    {
        battleHeroDic.Clear();
        _skills.Clear();
        _dieWaitList.Clear();
        _dead.Clear();
        _dieMoments.Clear();
        _cutinCount = 0;
    }
}
