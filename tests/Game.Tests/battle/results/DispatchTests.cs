/*
 * Checks BattleResultCtrller.PanelFor as a table: report type, outcome and robbery settlement go
 * in, an exit and a panel template name come out. The answer is either the Panel exit or a scene
 * exit with a null template. The method is static, so the tests call it without building a scene.
 */
using Orlin.ProjectMirel.Battle;
using static Orlin.ProjectMirel.Battle.Report.BattleReportType;
using RobType = Orlin.ProjectMirel.Battle.Settlements.SkillRobSettlement.SkillRobSettlementType;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Results;

namespace Game.Tests.Battle.Results;

public sealed class DispatchTests
{
    /// <summary>
    /// A lost SkillRob_HelpFriend gives Result_Lose even with SuccessGet, so the loss outranks the
    /// settlement. A won SkillRob with settlement 7 still gives the Panel exit but a null template,
    /// so Panel alone does not promise a name.
    /// </summary>
    [Theory]
    [InlineData(PVE, true, RobType.Fail, "Result_PVE_Win")]
    [InlineData(PVE_Activity, false, RobType.Fail, "Result_Lose")]
    [InlineData(PVP, true, RobType.Fail, "Result_PVP_Win")]
    [InlineData(SkillRob, true, RobType.SuccessGet, "Result_SkillRob_Success")]
    [InlineData(SkillRob_Revenge, true, RobType.Fail, "Result_SkillRob_Fail")]
    [InlineData(SkillRob_HelpFriend, true, RobType.Makeup, "Result_SkillRobForFriend_Makeup")]
    [InlineData(SkillRob_HelpFriend, false, RobType.SuccessGet, "Result_Lose")]
    [InlineData(SkillRob, true, (RobType)7, null)]
    [InlineData(SmeltJournery, false, RobType.Fail, "Result_Lose")]
    public void Reports_with_a_panel_pick_it_by_kind_outcome_and_robbery_settlement(BattleReportType type, bool won, RobType robbery, string? template) =>
        Assert.Equal((BattleResultCtrller.Exit.Panel, template), BattleResultCtrller.PanelFor(type, won, robbery));

    [Theory]
    [InlineData(PVE_Video, BattleResultCtrller.Exit.MainScene)]
    [InlineData(Makyou, BattleResultCtrller.Exit.MainScene)]
    [InlineData(Convoy, BattleResultCtrller.Exit.MainScene)]
    [InlineData(FriendPractise, BattleResultCtrller.Exit.MainScene)]
    [InlineData(BattleShow, BattleResultCtrller.Exit.GuidanceScene)]
    public void Reports_without_a_panel_leave_the_battle_scene(BattleReportType type, BattleResultCtrller.Exit exit)
    {
        // Both outcomes are tried because the type alone decides here, unlike SmeltJournery, which
        // shows a panel when lost and leaves when won.
        Assert.Equal((exit, (string?)null), BattleResultCtrller.PanelFor(type, true, RobType.Fail));
        Assert.Equal((exit, (string?)null), BattleResultCtrller.PanelFor(type, false, RobType.Fail));
    }

    /// <summary>A won tower fight goes back to the tower, whose stage then offers its chest.</summary>
    [Fact]
    public void A_won_tower_fight_leaves_the_battle_scene() =>
        Assert.Equal((BattleResultCtrller.Exit.MainScene, (string?)null), BattleResultCtrller.PanelFor(SmeltJournery, true, RobType.Fail));
}
