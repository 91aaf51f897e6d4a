/*
 * Spreads the single client-data row two ways: into the session's ClientDataBattleValues, and into
 * a dictionary of named floats that also holds fixed timings absent from the table. The
 * constructor does all of this, so building the manager overwrites the battle's defaults. Named
 * values are read through GetClientConfigData or ValueDic.
 */
namespace Orlin.ProjectMirel.Config;

/// <summary>The battle playback's constants: the table's values copied into the battle, and fixed presentation timings.</summary>
public sealed class ClientDataConfigTemplateManager : ConfigSingle<ClientDataConfigTemplateManager, ClientDataConfigTemplate>
{
    static ClientDataBattleValues Battle => ClientDataBattleValues.Current;

    /// <summary>
    /// Names are compared ordinally, so their case matters.
    /// </summary>
    readonly Dictionary<string, float> _valueDic = new(StringComparer.Ordinal);

    public ClientDataConfigTemplateManager()
    {
        var row = ClientDataConfigTemplate.Load();
        // The table loads as one object, so it is wrapped in an array for Init.
        Init([row]);
        var battle = Battle;
        battle.MoveSpeedHeroWalk = row.HeroWalkSpeed;
        battle.MoveSpeedHeroRun = row.HeroRunSpeed;
        battle.SupportHelpEmoteTime = (float)row.SupportHelpEmoteTime;
        battle.SkipVipLevel = row.BattleSkipVIPLevel;
        battle.SkipTeamLevel = row.BattleSkipTeamLevel;
        battle.SkipWaitTime = row.BattleSkipTime;
        // These are copies: changing the battle values later does not alter the dictionary.
        AddFloat("HeroWalkSpeed", row.HeroWalkSpeed);
        AddFloat("HeroRunSpeed", row.HeroRunSpeed);
        AddFloat("SupportHelpEmoteTime", (float)row.SupportHelpEmoteTime);
        AddFloat("HeroWanderBeforeSkillTime", 0.5f);
        AddFloat("SupportBeforeJumpTime", 0.5f);
        AddFloat("HeroEnterJumpTime", 0.7f);
        AddFloat("HeroEnterJumpHeight", 130);
        AddFloat("PassiveBuffAddNeedTime", 1);
        AddFloat("CutInEffectLastTime", 1);
        AddFloat("CameraCutInTime", 0.2f);
        AddFloat("CameraCutInPercent", 0.8f);
        AddFloat("NormalSkillNameDelay", 0);
        AddFloat("LeaderSkillCastTime", 1);
        AddFloat("LeaderSkillAddTime", 0.5f);
        AddFloat("DodgeBlockHoldTime", 0.7f);
    }

    public IReadOnlyDictionary<string, float> ValueDic => _valueDic;

    /// <summary>
    /// Throws on a name already present, so the names added by the constructor cannot be
    /// overwritten here.
    /// </summary>
    public void AddFloat(string name, float value) => _valueDic.Add(name, value);

    /// <summary>The value of the name, or 0 with the error logged.</summary>
    public float GetClientConfigData(string name)
    {
        if (_valueDic.TryGetValue(name, out var value)) return value;
        DebugLog.LogError("ClientConfigData key not exist:" + name, "ConfigManager");
        return 0;
    }
}
