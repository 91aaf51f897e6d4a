namespace Orlin.ProjectMirel.Config;

/// <summary>The buffs, and the fixed buffs whose stage drives a hero's state machine or locks all skills.</summary>
public sealed class BuffTemplateManager : ConfigSingleExtend<BuffTemplateManager, BuffTemplate>
{
    readonly Dictionary<int, BuffStage> _needAffactFsmBuffDic = [];
    readonly Dictionary<int, BuffStage> _needLockAllBuffDic = [];

    public BuffTemplateManager()
    {
        Init(BuffTemplate.Load(), row => row.BuffId);
        InitNeedAffactFsmBuffDic();
        InitLockAllBuffDic();
    }

    public IReadOnlyList<BuffTemplate> BuffArray => items_;

    public bool NeedAffactFsm(int buffId, BuffStage stage) => Holds(_needAffactFsmBuffDic, buffId, stage);

    public bool NeedLockAll(int buffId, BuffStage stage) => Holds(_needLockAllBuffDic, buffId, stage);

    void InitNeedAffactFsmBuffDic()
    {
        _needAffactFsmBuffDic.Clear();
        foreach (var id in (int[])[1430810, 2332010, 2332110, 2332910, 2433310, 2433110, 2566610, 2566710, 5166110])
            _needAffactFsmBuffDic.Add(id, BuffStage.Effect);
    }

    void InitLockAllBuffDic()
    {
        _needLockAllBuffDic.Clear();
        foreach (var id in (int[])[5152310, 5152410, 5152510, 5152610])
            _needLockAllBuffDic.Add(id, BuffStage.Effect);
    }

    /// <summary>The levels of a buff share its entry: the last two digits of the id are replaced by 10.</summary>
    static bool Holds(Dictionary<int, BuffStage> buffs, int buffId, BuffStage stage) =>
        buffs.TryGetValue(buffId / 100 * 100 + 10, out var held) && held == stage;
}
