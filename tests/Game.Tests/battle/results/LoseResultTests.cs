/*
 * Presses the buttons of the defeat panel and checks where they lead. Each test goes through Lose,
 * which holds a lost report in the ResultSession and shows the panel, then presses a button found
 * by its object name. The outcome is read from the session's entered scene and, for growth
 * screens, from the static intent backup.
 */
using Orlin.ProjectMirel;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;
using static Orlin.ProjectMirel.Battle.Report.BattleReportType;
using Game.Tests.UI;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Results;

namespace Game.Tests.Battle.Results;

public sealed class LoseResultTests : IDisposable
{
    readonly ResultSession _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// The report is held before the panel is shown, and the defeat music is checked here for each
    /// type tested.
    /// </summary>
    Result_Lose_Ctrller Lose(BattleReportType type)
    {
        _s.Hold(type, false, ResultSession.Settlement(false));
        var lose = _s.Show<Result_Lose_Ctrller>();
        Assert.Equal(("bgm_no_stream", BattleResultCtrller.LoseMusic), GlobalManager.Instance!.AudioManager!.CurrentBgm);
        return lose;
    }

    /// <summary>
    /// Single throws when the name is missing or occurs twice, so a renamed button fails the test.
    /// </summary>
    static void Press(Result_Lose_Ctrller lose, string button) =>
        PlayerPointer.Press(lose.Object.GetComponentsInChildren<Button>(true).Single(b => b.Object.Name == button)!);

    [Theory]
    [InlineData("CardGroup", "CardStrengthenIntent")]
    [InlineData("EquipmentGroup", "GearStrengthenIntents")]
    [InlineData("SkillGroup", "LuggageSkillUpgradeIntents")]
    [InlineData("VideoGroup", "PveIntents")]
    public void A_way_to_grow_stronger_is_queued_for_the_return_to_the_main_scene(string button, string screen)
    {
        var lose = Lose(PVE);
        Assert.Equal(ConfigTools.GetText(Result_Lose_Ctrller.TipKey), lose.description!.Text);

        Press(lose, button);

        Assert.Equal(screen, IntentStack.Backup[^1].GetType().Name);
        Assert.True(_s.Entered(MirelConst.SCENENAME_MAIN));
    }

    [Theory]
    [InlineData(SkillRob_HelpFriend)]
    [InlineData(PVP)]
    [InlineData(SmeltJournery)]
    public void A_lost_battle_of_no_campaign_stage_offers_no_clearing_video_and_its_next_returns_to_the_main_scene(BattleReportType type)
    {
        var lose = Lose(type);
        // Inactive children are included; otherwise the hidden button would not be found and
        // Single would throw before the assertion.
        Assert.False(lose.Object.GetComponentsInChildren<Button>(true).Single(b => b.Object.Name == "VideoGroup").Object.ActiveSelf);
        Press(lose, "NextBtn");
        Assert.True(_s.Entered(MirelConst.SCENENAME_MAIN));
    }
}
