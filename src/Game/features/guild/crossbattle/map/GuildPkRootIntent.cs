using Orlin.ProjectMirel.Features.Guild.CrossBattle.Model;

namespace Orlin.ProjectMirel.Features.Guild.CrossBattle.Map;

/// <summary>The battle map on a snapshot and the last battle's result (none when there is none or it was confirmed).</summary>
public sealed class GuildPkRootIntent(CrossGuildFormationProto formData, CrossGuildBattleOverPlayerRewardProto? resultData) : SimpUIIntent
{
    public const string UIName = "GuildPkRoot", Template = "CrossPK_Root";

    public CrossGuildFormationProto formData { get; } = formData;
    public CrossGuildBattleOverPlayerRewardProto? resultData { get; private set; } = GuildPkData.Fought(resultData);

    public override string getUIName() => Template;

    public override string getUIType() => MirelConst.RESTYPE_GUILD;

    public override void SetPanelData()
    {
        base.SetPanelData();
        // A map restored after it left the screen shows the snapshot it asks for anew, without the old result.
        if (GuildPkData.NeedRefreshRoot) resultData = null;
        if (Panel<CrossPkRoot>() is { } root)
        {
            root.Prepare();
            root.SetData(formData, resultData);
        }
    }
}
