using Orlin.ProjectMirel.Protocol;

namespace StandIn.Tests;

public class FeatureTests : StandInTest
{
    /// <summary>The HTTP endpoints beside the server: the host starts them, and they answer no game request.</summary>
    const string OperatorFolder = "StandIn.Operator";

    /// <summary>One request of each feature, with the answer it gets even when it is refused.</summary>
    static readonly (Type Feature, int RequestId, object Request, Type Answer)[] OneRequestEach =
    [
        (typeof(StandIn.Activities.ActivitiesFeature), 1548, new C2SBigWheelInfoReq(), typeof(S2CBigWheelInfoAck)),
        (typeof(StandIn.Arena.ArenaFeature), 1373, new C2SRequirePVPRankReq(), typeof(S2CRequirePVPRankAck)),
        (typeof(StandIn.Battles.BattlesFeature), 1237, new C2SQueryPlayerSummaryInfoReq(), typeof(S2CQueryPlayerSummaryInfoAck)),
        (typeof(StandIn.Campaign.CampaignFeature), 1244, new C2SDuplicateReportReq(), typeof(S2CDuplicateReportAck)),
        (typeof(StandIn.Cards.CardsFeature), 1459, new C2SHeroLockReq(), typeof(S2CHeroLockAck)),
        (typeof(StandIn.Charge.ChargeFeature), 1480, new C2SChargeInfoReq(), typeof(S2CChargeInfoAck)),
        (typeof(StandIn.Chat.ChatFeature), 1473, new C2SChatListReq { Type = C2SChatReq.TypeEnum.World }, typeof(S2CChatListAck)),
        (typeof(StandIn.Convoy.ConvoyFeature), 1375, new C2SEscortInfoReq(), typeof(S2CEscortInfoAck)),
        (typeof(StandIn.Draws.DrawsFeature), 1788, new C2SGetLotteryRecordReq(), typeof(S2CLotteryRecordAck)),
        (typeof(StandIn.Formations.FormationsFeature), 1118, new C2SGetFormationInfoReq(), typeof(S2CGetFormationInfoAck)),
        (typeof(StandIn.Friends.FriendsFeature), 1436, new C2SFriendLeaveMessageReq(), typeof(S2CFriendLeaveMessageAck)),
        (typeof(StandIn.Guild.GuildFeature), 1600, new C2SGuildInfoReq(), typeof(S2CGuildInfoAck)),
        (typeof(StandIn.Home.HomeFeature), 1440, new C2SRandomNameReq(), typeof(S2CRandomNameAck)),
        (typeof(StandIn.League.LeagueFeature), 1663, new C2SCrossPersonInfoReq { CrossType = 1 }, typeof(S2CCrossPersonInfoAck)),
        (typeof(StandIn.Luggage.LuggageFeature), 1148, new C2SConsumeItemUseReq(), typeof(S2CConsumeItemUseAck)),
        (typeof(StandIn.Mail.MailFeature), 1308, new C2SMailListReq(), typeof(S2CMailListAck)),
        (typeof(StandIn.Robbery.RobberyFeature), 1506, new C2SRobberyReportInfoReq(), typeof(S2CRobberyReportInfoAck)),
        (typeof(StandIn.Shops.ShopsFeature), 1406, new C2SBuyFunctionReq { Type = C2SBuyFunctionReq.TypeEnum.BuyHeroBagSize }, typeof(S2CBuyFunctionAck)),
        (typeof(StandIn.Skills.SkillsFeature), 1137, new C2SSkillStarLevelupReq { TargetIndex = 2005 }, typeof(S2CSkillStarLevelupAck)),
        (typeof(StandIn.Tasks.TasksFeature), 1289, new C2SAchievementListReq(), typeof(S2CAchievementListAck)),
        (typeof(StandIn.Trial.TrialFeature), 1391, new C2STrialBattleReportReq(), typeof(C2STrialBattleReportAck)),
        (typeof(StandIn.Tutorial.TutorialFeature), 1432, new C2SNewStagesStepReq { StepId = 3 }, typeof(S2CNewStagesStepAck)),
    ];

    [Fact]
    public void Every_feature_folder_has_exactly_one_registration_class_and_they_are_found_in_name_order()
    {
        var types = typeof(StandInServer).Assembly.GetTypes();
        var folders = types.Select(t => t.Namespace).OfType<string>()
            .Where(n => n.StartsWith("StandIn.", StringComparison.Ordinal) && n != OperatorFolder)
            .Select(n => string.Join('.', n.Split('.').Take(2)))
            .Distinct().Order(StringComparer.Ordinal).ToArray();
        var features = StandInFeatures.All.Select(f => f.GetType()).ToArray();

        Assert.Equal(folders, features.Select(f => f.Namespace));
        Assert.Equal(features.Select(f => f.Name).Order(StringComparer.Ordinal), features.Select(f => f.Name));
        Assert.Equal(features, OneRequestEach.Select(r => r.Feature));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_server_answers_a_request_of_every_feature_after_start(bool inBackground)
    {
        Start(new StandInOptions { Clock = Clock, PrepareInBackground = inBackground });
        var (game, _) = InGame();

        foreach (var (feature, requestId, request, answer) in OneRequestEach)
        {
            game.Send(requestId, request);
            // The connection check is answered after every request sent before it, so the frames up to its answer
            // are all this request drew.
            game.Send(new C2SCheckConnectedReq());
            var ids = new List<int>();
            for (int id = 0; id != RawClient.IdOf<S2CCheckConnectedAck>(); ids.Add(id)) id = RawClient.IdOf(game.ReadFrame() ?? throw new Xunit.Sdk.XunitException($"{feature.Name}: no frame came"));
            Assert.True(ids.Contains(Server.Messages.IdOf(answer)), $"{feature.Name} did not answer request {requestId}: {string.Join(", ", ids)}");
        }
    }
}
