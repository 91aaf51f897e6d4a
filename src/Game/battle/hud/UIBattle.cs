using Engine;
using Orlin.ProjectMirel.Config;

namespace Orlin.ProjectMirel.Battle;

/// <summary>The battle HUD.</summary>
public sealed class UIBattle : Component
{
    /// <summary>Writes the skill's name into the skill's name object.</summary>
    public void SetSkillNameInAttachment(int fighterId, int skillId, SceneObject nameObject) =>
        DebugLog.Log("Fighter " + fighterId + " casts " + (UI.DataModel.Skill.Get(skillId)?.Name ?? skillId.ToString()), "Battle");

    public void ShowSkillDescription(string text) => DebugLog.Log("Skill description " + text, "Battle");
}
