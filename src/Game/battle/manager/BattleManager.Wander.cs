/*
 * Lets idle fighters wander between actions and answers questions about who stands where.
 * HandleHerosWander starts a wander skill for each free fighter and removes it from locked or dead
 * ones. These skills live under SkillUnblockNode, take no locks, and are found again by skill id
 * and source fighter. GetHeroWanderXAdd works out the next step from the movement edges, the
 * nearest enemy and, for a fighter off the middle, the line's middle fighter. The queries read
 * battleHeroDic, and some leave out fighters that are dying or dead.
 */
using Orlin.ProjectMirel.Battle.Fighters;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Runtime;

namespace Orlin.ProjectMirel.Battle.Manager;

/// <summary>The idle wander of fighters between actions, and the fighter queries of the battle screen.</summary>
public sealed partial class BattleManager
{
    /// <summary>
    /// Walks the node's children lazily, so callers copy the result with ToList before destroying
    /// objects.
    /// </summary>
    IEnumerable<SkillCtrller> WanderSkills()
    {
        if (SkillUnblockNode is null) yield break;
        foreach (var child in SkillUnblockNode.Children)
            if (!child.IsDestroyed && child.GetComponent<SkillCtrller>() is { SkillId: BattleGlobalData.SKILLID_WANDER } skill) yield return skill;
    }

    public void HandleHerosWander()
    {
        // A copy: starting a wander may change the fighters.
        _wanderingHeroes.Clear();
        _wanderingHeroes.AddRange(battleHeroDic);
        foreach (var (id, info) in _wanderingHeroes)
        {
            if (lockFighterSet.Contains(id) || deadAlreadySet.Contains(id))
            {
                if (GetWanderObject(id) is not { } wander) continue;
                BattleGlobalData.DestroyMirelObject(wander);
                // Only a fighter still walking is sent to idle, so an animation started by the
                // skill that locked it is not cut off.
                if (info.HeroObject?.GetComponent<BattleHeroCtrller>() is { heroFsm.ActiveStateName: "WalkState" } view) view.FsmEvent("ToIdleState", 0);
            }
            else if (!waitDieList.Contains(id) && GetWanderObject(id) is null) HandleLocalSkillSelf(BattleGlobalData.SKILLID_WANDER, id, false);
        }
    }

    readonly List<KeyValuePair<int, BattleHeroInfo>> _wanderingHeroes = [];

    public SceneObject? GetWanderObject(int fighterId)
    {
        if (SkillUnblockNode is null) return null;
        var children = SkillUnblockNode.Children;
        for (var i = 0; i < children.Count; i++)
            if (!children[i].IsDestroyed && children[i].GetComponent<SkillCtrller>() is { SkillId: BattleGlobalData.SKILLID_WANDER } skill && skill.SourceFighterId == fighterId)
                return skill.Object;
        return null;
    }

    public void ClearWander(int fighterId)
    {
        DebugLog.LogWarning("Clear wander of " + fighterId, Category);
        foreach (var skill in WanderSkills().Where(s => s.SourceFighterId == fighterId).ToList()) BattleGlobalData.DestroyMirelObject(skill.Object);
    }

    public void ClearHerosWander()
    {
        var wanders = WanderSkills().ToList();
        for (var i = wanders.Count - 1; i >= 0; i--) BattleGlobalData.DestroyMirelObject(wanders[i].Object);
    }

    /// <summary>
    /// A fighter without an object counts as standing at x 0.
    /// </summary>
    static float XOf(BattleHeroInfo info) => info.HeroObject?.Transform.LocalPosition.X ?? 0;

    /// <summary>The x distance of the fighter's next wander step.</summary>
    public float GetHeroWanderXAdd(int fighterId)
    {
        if (!battleHeroDic.TryGetValue(fighterId, out var info))
        {
            DebugLog.LogWarning("Wander: hero dic does not contain key:" + fighterId, Category);
            return 0;
        }
        var x = XOf(info);
        var e = GetNearestOppEnemyPos(fighterId);
        float a = BattleGlobalData.GetLeftMoveEdgeX(), b = BattleGlobalData.GetRightMoveEdgeX();
        float d = BattleGlobalData.WANDER_SAFE_DISTANCE;
        var follow = NeedFollowMiddleHero(fighterId);
        var m = 0f;
        if (follow)
        {
            var middle = battleHeroDic.Values.LastOrDefault(h => h.FighterId != fighterId && h.Line == info.Line && h.SmallLine == BattleSmallLineType.Middle);
            if (middle is not null) m = XOf(middle);
        }
        bool right;
        if (info.IsLeft)
        {
            // A left fighter stops the safe distance short of the nearest enemy: with the enemy at
            // 300 and a distance of 200, its limit is 100. The right side mirrors this with its
            // left limit.
            b = MathF.Min(b, e - d);
            right = x <= a || x < b;
        }
        else
        {
            a = MathF.Max(a, e + d);
            right = x < b;
        }
        var random = EngineHost.RequireCurrent().Random;
        if (!follow)
        {
            // Covers a quarter to three quarters of the way to the limit: from -500 towards -200,
            // a roll of 0.5 gives 150. The fixed steps of 10 apply when the enemy's limit has
            // passed the opposite edge and the fighter is already beyond it.
            var r = random.Range(0.25f, 0.75f);
            if (right) return x > b ? 10 : MathF.Abs(x - b) * r;
            return x < a ? -10 : -(MathF.Abs(x - a) * r);
        }
        if (info.IsLeft)
        {
            float l = BattleGlobalData.SCENE_FIGHT_LEFT_EDGE;
            // Aims halfway between the scene edge and the middle fighter, but at least 100 inside
            // the edge. With the edge at -600 and the middle at -200 the goal is -400, and the
            // roll lands between -450 and -390. Subtracting x turns that place into a step.
            var g = m < l + 100 ? l + 100 : l + (m - l) * 0.5f;
            return random.Range(g - 50, g + 10) - x;
        }
        float rEdge = BattleGlobalData.SCENE_FIGHT_RIGHT_EDGE;
        // The mirror image: with the edge at 600 and the middle at 200 the goal is 400, and the
        // roll lies between 390 and 450.
        var gr = m > rEdge - 100 ? rEdge - 100 : rEdge - (rEdge - m) * 0.5f;
        return random.Range(gr - 10, gr + 50) - x;
    }

    public bool NeedFollowMiddleHero(int fighterId) =>
        battleHeroDic.TryGetValue(fighterId, out var info) && info.SmallLine != BattleSmallLineType.Middle &&
        battleHeroDic.Values.Any(h => h.Line == info.Line && h.SmallLine == BattleSmallLineType.Middle);

    public bool CheckOppDistanceSafe(int fighterId)
    {
        // An unknown fighter, or one without an object, counts as far enough away.
        if (FindBattleHeroInfoByFighterId(fighterId) is not { HeroObject: not null } info) return true;
        return MathF.Abs(XOf(info) - GetNearestOppEnemyPos(fighterId)) > BattleGlobalData.WANDER_SAFE_DISTANCE;
    }

    // ---- fighter queries ----

    public List<int> GetAllBattleFighters() => battleHeroDic.Keys.Where(id => !waitDieList.Contains(id) && !deadAlreadySet.Contains(id)).ToList();

    /// <summary>The fighters of <see cref="GetAllBattleFighters"/> added to the set, without a list.</summary>
    public void AddAllBattleFighters(HashSet<int> set)
    {
        foreach (var id in battleHeroDic.Keys)
            if (!waitDieList.Contains(id) && !deadAlreadySet.Contains(id)) set.Add(id);
    }

    /// <summary>
    /// Column 0 means on the fighting line. Dying and dead fighters still in battleHeroDic are
    /// included; GetAliveFightSideHeros drops them.
    /// </summary>
    public List<int> GetFightSideHeros(bool left) => battleHeroDic.Values.Where(h => h.IsLeft == left && h.Column == 0).Select(h => h.FighterId).ToList();

    public List<int> GetAliveFightSideHeros(bool left) => GetFightSideHeros(left).Where(id => !waitDieList.Contains(id) && !deadAlreadySet.Contains(id)).ToList();

    public List<int> GetBattleFightersInLine(int line) => battleHeroDic.Values.Where(h => h.Line == line).Select(h => h.FighterId).ToList();

    public List<int> GetOppEnemies(int fighterId) =>
        battleHeroDic.TryGetValue(fighterId, out var me) ? battleHeroDic.Values.Where(h => h.IsLeft != me.IsLeft && h.Line == me.Line).Select(h => h.FighterId).ToList() : [];

    public List<int> GetBattleEnemies(int fighterId) =>
        battleHeroDic.TryGetValue(fighterId, out var me) ? battleHeroDic.Values.Where(h => h.IsLeft != me.IsLeft).Select(h => h.FighterId).ToList() : [];

    /// <summary>
    /// Nearest means foremost on the same line, not closest to the fighter's own x: for a left
    /// fighter with enemies at 150 and 300 it is the one at 150. Gives -1 for an unknown fighter or
    /// a line without enemies.
    /// </summary>
    public int GetNearestEnemyFighterId(int fighterId)
    {
        if (!battleHeroDic.TryGetValue(fighterId, out var me)) return -1;
        var best = -1;
        var bestX = me.IsLeft ? 9999f : -9999f;
        foreach (var h in battleHeroDic.Values)
        {
            if (h.IsLeft == me.IsLeft || h.Line != me.Line) continue;
            var x = XOf(h);
            if (me.IsLeft ? x < bestX : x > bestX)
            {
                bestX = x;
                best = h.FighterId;
            }
        }
        return best;
    }

    public float GetNearestOppEnemyPos(int fighterId)
    {
        var enemy = GetNearestEnemyFighterId(fighterId);
        if (enemy >= 0 && battleHeroDic.TryGetValue(enemy, out var info)) return XOf(info);
        var left = battleHeroDic.TryGetValue(fighterId, out var me) ? me.IsLeft : true;
        // With no enemy on the line, the value is set so that the limit in GetHeroWanderXAdd comes
        // out at -200 for the left side and 200 for the right, whatever the safe distance is. An
        // unknown fighter is treated as left.
        return left ? BattleGlobalData.WANDER_SAFE_DISTANCE - 200 : 200 - BattleGlobalData.WANDER_SAFE_DISTANCE;
    }

    /// <summary>
    /// The supported fighter is the one in the middle slot of the support's own line and side; -1
    /// when the support is unknown or that slot is empty.
    /// </summary>
    public int GetSupportTarget(int supportId) =>
        FindBattleHeroInfoByFighterId(supportId) is { } info ? LineManager.GetMainFighterInLine(info.Line, info.IsLeft) : -1;
}
