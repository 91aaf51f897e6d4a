/*
 * Ties one buff instance to its source and its carrier, filled from either an add record or an
 * effect record. Both record constructors leave the scene objects null for the playback to set.
 */
namespace Orlin.ProjectMirel.Battle.Report;

/// <summary>A live buff on a fighter with the objects that show it.</summary>
public sealed class BattleBuffInfo
{
    public int UniqueId;
    public int BuffId;
    public int SourceFighterId;
    public int AttachFighterId;
    public SceneObject? AttachObject;
    public SceneObject? EffectObject;
    public SceneObject? LastObject;
    public SceneObject? RemoveObject;

    public BattleBuffInfo() { }

    public BattleBuffInfo(BuffAddProto add)
    {
        UniqueId = add.BuffUniqueId;
        BuffId = add.BuffId;
        SourceFighterId = add.SourceFighterId;
        AttachFighterId = add.TargetFighterId;
    }

    public BattleBuffInfo(BuffActionEffectProto effect)
    {
        UniqueId = effect.BuffUniqueId;
        BuffId = effect.BuffId;
        // An effect record names one fighter, so its attach id stands for source and carrier
        // alike.
        SourceFighterId = AttachFighterId = effect.AttachId;
    }
}
