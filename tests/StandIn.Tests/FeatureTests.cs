using Orlin.ProjectMirel.Protocol;

namespace StandIn.Tests;

public class FeatureTests : StandInTest
{
    /// <summary>The HTTP endpoints beside the server: the host starts them, and they answer no game request.</summary>
    const string OperatorFolder = "StandIn.Operator";

    /// <summary>One request of each feature, with the answer it gets even when it is refused.</summary>
    static readonly (Type Feature, object Request, Type Answer)[] OneRequestEach =
    [
        (typeof(StandIn.Activities.ActivitiesFeature), new C2SBigWheelInfoReq(), typeof(S2CBigWheelInfoAck)),
        (typeof(StandIn.Arena.ArenaFeature), new C2SRequirePVPRankReq(), typeof(S2CRequirePVPRankAck)),
        (typeof(StandIn.Battles.BattlesFeature), new C2SQueryPlayerSummaryInfoReq(), typeof(S2CQueryPlayerSummaryInfoAck)),
        (typeof(StandIn.Campaign.CampaignFeature), new C2SDuplicateReportReq(), typeof(S2CDuplicateReportAck)),
        (typeof(StandIn.Cards.CardsFeature), new C2SHeroLockReq(), typeof(S2CHeroLockAck)),
        (typeof(StandIn.Charge.ChargeFeature), new C2SChargeInfoReq(), typeof(S2CChargeInfoAck)),
        (typeof(StandIn.Chat.ChatFeature), new C2SChatListReq { Type = C2SChatReq.TypeEnum.World }, typeof(S2CChatListAck)),
        (typeof(StandIn.Convoy.ConvoyFeature), new C2SEscortInfoReq(), typeof(S2CEscortInfoAck)),
        (typeof(StandIn.Draws.DrawsFeature), new C2SGetLotteryRecordReq(), typeof(S2CLotteryRecordAck)),
        (typeof(StandIn.Formations.FormationsFeature), new C2SGetFormationInfoReq(), typeof(S2CGetFormationInfoAck)),
        (typeof(StandIn.Friends.FriendsFeature), new C2SFriendLeaveMessageReq(), typeof(S2CFriendLeaveMessageAck)),
        (typeof(StandIn.Guild.GuildFeature), new C2SGuildInfoReq(), typeof(S2CGuildInfoAck)),
        (typeof(StandIn.Home.HomeFeature), new C2SRandomNameReq(), typeof(S2CRandomNameAck)),
        (typeof(StandIn.League.LeagueFeature), new C2SCrossPersonInfoReq { CrossType = 1 }, typeof(S2CCrossPersonInfoAck)),
        (typeof(StandIn.Luggage.LuggageFeature), new C2SConsumeItemUseReq(), typeof(S2CConsumeItemUseAck)),
        (typeof(StandIn.Mail.MailFeature), new C2SMailListReq(), typeof(S2CMailListAck)),
        (typeof(StandIn.Robbery.RobberyFeature), new C2SRobberyReportInfoReq(), typeof(S2CRobberyReportInfoAck)),
        (typeof(StandIn.Shops.ShopsFeature), new C2SBuyFunctionReq { Type = C2SBuyFunctionReq.TypeEnum.BuyHeroBagSize }, typeof(S2CBuyFunctionAck)),
        (typeof(StandIn.Skills.SkillsFeature), new C2SSkillStarLevelupReq { TargetIndex = 2005 }, typeof(S2CSkillStarLevelupAck)),
        (typeof(StandIn.Tasks.TasksFeature), new C2SAchievementListReq(), typeof(S2CAchievementListAck)),
        (typeof(StandIn.Trial.TrialFeature), new C2STrialBattleReportReq(), typeof(C2STrialBattleReportAck)),
        (typeof(StandIn.Tutorial.TutorialFeature), new C2SNewStagesStepReq { StepId = 3 }, typeof(S2CNewStagesStepAck)),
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

        foreach (var (feature, request, answer) in OneRequestEach)
        {
            game.Send(request);
            // The connection check is answered after every request sent before it, so the frames up to its answer
            // are all this request drew.
            game.Send(new C2SCheckConnectedReq());
            var ids = new List<int>();
            for (int id = 0; id != RawClient.IdOf<S2CCheckConnectedAck>(); ids.Add(id)) id = RawClient.IdOf(game.ReadFrame() ?? throw new Xunit.Sdk.XunitException($"{feature.Name}: no frame came"));
            Assert.True(ids.Contains(Server.Messages.IdOf(answer)), $"{feature.Name} did not answer {request.GetType().Name}: {string.Join(", ", ids)}");
        }
    }
}
