using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>The single row of the table "GlobalConfig".</summary>
/// <remarks>Its extended row is registered with the loader's model, not as a sub-type, hence IgnoreUnknownSubTypes.</remarks>
[ProtoContract(IgnoreUnknownSubTypes = true)]
public class GlobalConfigTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int BattleBoutCountLimit;
    [ProtoMember(2)] public double AutoRecover;
    /// <summary>Gold cost per experience point fed to a hero; indexed by the hero's rarity value, one step further for a purple hero of 5 stars and for a golden hero.</summary>
    [ProtoMember(3)] public double[]? HeroEatCosts;
    /// <summary>Most friendly sparring bouts (QieCuo) a day.</summary>
    [ProtoMember(4)] public int BonusTimes;
    /// <summary>Gear factor A of a white weapon; the 24 ...IndexA values form the gear factor table by rarity (white, green, blue, purple, orange, red) and slot (head, weapon, cloth, jewelry).</summary>
    [ProtoMember(5)] public double WhiteWeaponIndexA;
    /// <summary>Gear factor A, white cloth.</summary>
    [ProtoMember(6)] public double WhiteClothIndexA;
    /// <summary>Gear factor A, white jewelry.</summary>
    [ProtoMember(7)] public double WhiteJewelryIndexA;
    /// <summary>Gear factor A, white head.</summary>
    [ProtoMember(8)] public double WhiteHeadIndexA;
    /// <summary>Gear factor A, green weapon.</summary>
    [ProtoMember(9)] public double GreenWeaponIndexA;
    /// <summary>Gear factor A, green cloth.</summary>
    [ProtoMember(10)] public double GreenClothIndexA;
    /// <summary>Gear factor A, green jewelry.</summary>
    [ProtoMember(11)] public double GreenJewelryIndexA;
    /// <summary>Gear factor A, green head.</summary>
    [ProtoMember(12)] public double GreenHeadIndexA;
    /// <summary>Gear factor A, blue weapon.</summary>
    [ProtoMember(13)] public double BlueWeaponIndexA;
    /// <summary>Gear factor A, blue cloth.</summary>
    [ProtoMember(14)] public double BlueClothIndexA;
    /// <summary>Gear factor A, blue jewelry.</summary>
    [ProtoMember(15)] public double BlueJewelryIndexA;
    /// <summary>Gear factor A, blue head.</summary>
    [ProtoMember(16)] public double BlueHeadIndexA;
    /// <summary>Gear factor A, purple weapon.</summary>
    [ProtoMember(17)] public double PurpleWeaponIndexA;
    /// <summary>Gear factor A, purple cloth.</summary>
    [ProtoMember(18)] public double PurpleClothIndexA;
    /// <summary>Gear factor A, purple jewelry.</summary>
    [ProtoMember(19)] public double PurpleJewelryIndexA;
    /// <summary>Gear factor A, purple head.</summary>
    [ProtoMember(20)] public double PurpleHeadIndexA;
    /// <summary>Gear factor A, orange weapon.</summary>
    [ProtoMember(21)] public double OrangeWeaponIndexA;
    /// <summary>Gear factor A, orange cloth.</summary>
    [ProtoMember(22)] public double OrangeClothIndexA;
    /// <summary>Gear factor A, orange jewelry.</summary>
    [ProtoMember(23)] public double OrangeJewelryIndexA;
    /// <summary>Gear factor A, orange head.</summary>
    [ProtoMember(24)] public double OrangeHeadIndexA;
    /// <summary>Gear factor A, red weapon.</summary>
    [ProtoMember(25)] public double RedWeaponIndexA;
    /// <summary>Gear factor A, red cloth.</summary>
    [ProtoMember(26)] public double RedClothIndexA;
    /// <summary>Gear factor A, red jewelry.</summary>
    [ProtoMember(27)] public double RedJewelryIndexA;
    /// <summary>Gear factor A, red head.</summary>
    [ProtoMember(28)] public double RedHeadIndexA;
    /// <summary>Gear cost factor B; read together with EquipmentCostIndexC as one pair by the gear formulas.</summary>
    [ProtoMember(29)] public double EquipmentCostIndexB;
    /// <summary>Gear cost factor C (second of the pair).</summary>
    [ProtoMember(30)] public double EquipmentCostIndexC;
    /// <summary>Seconds between energy recoveries: the next recovery comes this long after the last energy refresh; also shown in the buy-energy dialog.</summary>
    [ProtoMember(31)] public int EnergyRecoverTime;
    /// <summary>Skill stones needed for a skill of star 2; the stone count of star n is the product of the counts of stars 2..n (star 1 and below: 1).</summary>
    [ProtoMember(32)] public int SkillStarLevelCount_2;
    /// <summary>Factor for star 3 (see SkillStarLevelCount_2).</summary>
    [ProtoMember(33)] public int SkillStarLevelCount_3;
    /// <summary>Factor for star 4.</summary>
    [ProtoMember(34)] public int SkillStarLevelCount_4;
    /// <summary>Factor for star 5.</summary>
    [ProtoMember(35)] public int SkillStarLevelCount_5;
    /// <summary>Gold cost of raising a skill to star 2.</summary>
    [ProtoMember(36)] public int SkillStarLevelGoldCost_2;
    /// <summary>Gold cost for star 3.</summary>
    [ProtoMember(37)] public int SkillStarLevelGoldCost_3;
    /// <summary>Gold cost for star 4.</summary>
    [ProtoMember(38)] public int SkillStarLevelGoldCost_4;
    /// <summary>Gold cost for star 5.</summary>
    [ProtoMember(39)] public int SkillStarLevelGoldCost_5;
    /// <summary>Diamonds per extra sweep bought.</summary>
    [ProtoMember(40)] public int SweepPrice;
    /// <summary>Free arena challenges a day.</summary>
    [ProtoMember(41)] public int UseableChallengeTimes;
    /// <summary>Gold shown as won after an arena victory.</summary>
    [ProtoMember(42)] public int ChallengeGoldBonus;
    [ProtoMember(43)] public double ChallengeRankIndexA;
    [ProtoMember(44)] public double ChallengeRankIndexB;
    [ProtoMember(45)] public double ChallengeRankIndexC;
    [ProtoMember(46)] public double ChallengeRankIndexD;
    [ProtoMember(47)] public int ChallengablePlayerNumber;
    [ProtoMember(48)] public int ChallengableExtraNumber;
    [ProtoMember(49)] public int ChallengableTotalEnemy;
    [ProtoMember(50)] public int ChallengableCDTime;
    /// <summary>Diamonds to clear the arena challenge cooldown.</summary>
    [ProtoMember(51)] public int ChallengableClearCDCost;
    /// <summary>Hours of the day at which arena reputation is settled, shown in the player's arena panel.</summary>
    [ProtoMember(52)] public int[]? ChallengeReputationRefreshs;
    /// <summary>Arena challenges gained by one purchase.</summary>
    [ProtoMember(53)] public int BuyChallengeTimes;
    [ProtoMember(54)] public int FriendAssistNumber;
    [ProtoMember(55)] public int StrangerAssistNumber;
    [ProtoMember(56)] public int StrangerLackNumber;
    /// <summary>Friendship points shown as gained when a friend is taken as supporter.</summary>
    [ProtoMember(57)] public int FriendFp;
    /// <summary>Friendship points shown as gained when a stranger is taken as supporter.</summary>
    [ProtoMember(58)] public int StrangeFp;
    [ProtoMember(59)] public FriendAssistCD_? FriendAssistCD;
    [ProtoMember(60)] public int CooperationFriendLevel;
    [ProtoMember(61)] public int FriendshipDailyLimitation;
    [ProtoMember(62)] public StrangePvePromotInfo_? StrangePvePromotInfo;
    [ProtoMember(63)] public FriendPromotInfo_? FriendPromotInfo;
    /// <summary>Friendship points for one friendship card draw (0 when the draw is free).</summary>
    [ProtoMember(64)] public int FriendPackPrice;
    /// <summary>Diamonds for one diamond card draw (0 when free).</summary>
    [ProtoMember(65)] public int DiamondPacPrice;
    /// <summary>Diamonds for a ten-card diamond draw (0 when free).</summary>
    [ProtoMember(66)] public int Packs10Price;
    [ProtoMember(67)] public int FriendPackCD;
    [ProtoMember(68)] public int DiamondPackCD;
    [ProtoMember(69)] public int PVEShopLastTime;
    /// <summary>Highest refine level of blue gear.</summary>
    [ProtoMember(70)] public int BlueEquipmentRefine;
    /// <summary>Highest refine level of purple gear.</summary>
    [ProtoMember(71)] public int PurpleEquipmentRefine;
    /// <summary>Highest refine level of red gear.</summary>
    [ProtoMember(72)] public int RedEquipmentRefine;
    /// <summary>Highest refine level of golden (orange) gear.</summary>
    [ProtoMember(73)] public int OrangeEquipmentRefine;
    [ProtoMember(74)] public int SweepEnableStarCount;
    [ProtoMember(75)] public int RedPackCD;
    [ProtoMember(76)] public RedPackReturnRate_? RedPackReturnRate;
    /// <summary>Most mails kept in the mailbox.</summary>
    [ProtoMember(77)] public int EmailLimited;
    [ProtoMember(78)] public int BaseBagSpace;
    /// <summary>Largest hero bag size; no more slots can be bought at it.</summary>
    [ProtoMember(79)] public int BagSpaceLimit;
    /// <summary>Diamonds for one purchase of hero bag slots.</summary>
    [ProtoMember(80)] public int BagExtentPrice;
    /// <summary>Largest skill bag size.</summary>
    [ProtoMember(81)] public int SkillBagLimit;
    /// <summary>Largest gear bag size.</summary>
    [ProtoMember(82)] public int EquipBagLimit;
    [ProtoMember(83)] public int OncextentNumber;
    [ProtoMember(84)] public int FragmentRobCost;
    [ProtoMember(85)] public FragmentRobRateRange_? FragmentRobRateRange;
    [ProtoMember(86)] public int FragmentRobLastPieceRate;
    /// <summary>Protection of a skill against fragment robbery.</summary>
    [ProtoMember(87)] public FragmentRobProtect_? FragmentRobProtect;
    /// <summary>Robbery attempts gained by one purchase.</summary>
    [ProtoMember(88)] public int OncePurchaseFragmentRob;
    [ProtoMember(89)] public int EggCDTime;
    /// <summary>Most eggs (friend gifts) that can be held.</summary>
    [ProtoMember(90)] public int BirdCDMaxCount;
    /// <summary>Most friend gifts sent a day.</summary>
    [ProtoMember(91)] public int FeedBirdMaxTimes;
    [ProtoMember(92)] public int FriendEggBonus;
    /// <summary>Largest level difference for a friend gift.</summary>
    [ProtoMember(93)] public int FeedBirdFriendRange;
    /// <summary>Gear level cap per player level: the cap is player level times this; also the level scale of upgradable absolute-value buffs.</summary>
    [ProtoMember(94)] public int EquipmentLevelRate;
    [ProtoMember(95)] public int RandomDialyTaskNumber;
    /// <summary>Nurture pills used by one nurture.</summary>
    [ProtoMember(96)] public int NurtureMedicineConsume;
    /// <summary>Diamonds used by one diamond nurture.</summary>
    [ProtoMember(97)] public int NurtureCrystalCost;
    /// <summary>Diamonds to restore (undo) a hero's nurture.</summary>
    [ProtoMember(98)] public int NurtureReturnPrice;
    /// <summary>Window of the first daily energy pick-up task: start and end time of day, each hour, colon, minute, separated by one blank.</summary>
    [ProtoMember(99)] public string? FirstPickEnergyTime;
    /// <summary>Window of the second daily energy pick-up task, same form.</summary>
    [ProtoMember(100)] public string? SecondPickEnergyTime;
    /// <summary>Player levels at which formation slots open, ascending; the open slot count is the number of entries not above the player level.</summary>
    [ProtoMember(101)] public int[]? FormationOpenLists;
    /// <summary>Slots subtracted from that count for a formation's opened-slot count (never below 0).</summary>
    [ProtoMember(102)] public int PositionNumberRate;
    /// <summary>Minutes to recover one robbery attempt.</summary>
    [ProtoMember(103)] public int RobberyRecoverTime;
    /// <summary>Most robbery attempts held.</summary>
    [ProtoMember(104)] public int RobberyInitCount;
    [ProtoMember(105)] public int[]? RobberRewardGolds;
    [ProtoMember(106)] public int[]? RobberLoseRewardGolds;
    [ProtoMember(107)] public int[]? RobberSkillRarityRates;
    [ProtoMember(108)] public int[]? RobberSkillRarityRateRoberts;
    [ProtoMember(109)] public int RobberLimitTimes;
    [ProtoMember(110)] public int RobberyAvengeBonus;
    [ProtoMember(111)] public double CardEeatBonus;
    /// <summary>Share of a hero's total experience that it gives when fed to another hero (added to the fed hero's base experience value).</summary>
    [ProtoMember(112)] public double CardExpExchangeRate;
    /// <summary>Diamonds per locked sub-property in gear refining.</summary>
    [ProtoMember(113)] public int RefineLockCost;
    /// <summary>Diamonds to lower a gear's refine level by one.</summary>
    [ProtoMember(114)] public int RefineDeclinePrice;
    /// <summary>Share of refine stones returned when lowering a refine level.</summary>
    [ProtoMember(115)] public double RefineDeclineReturnStoneRate;
    /// <summary>Diamonds to clear a gear's refine level.</summary>
    [ProtoMember(116)] public int RefineCleanUpPrice;
    [ProtoMember(117)] public double TransformGoldRate;
    [ProtoMember(118)] public double TransformExpRate;
    [ProtoMember(119)] public int[]? CardTransformGolds;
    [ProtoMember(120)] public int[]? EquipmentTransformGolds;
    [ProtoMember(121)] public int[]? SkillTransformGolds;
    [ProtoMember(122)] public int[]? CardTransformSouls;
    [ProtoMember(123)] public int[]? EquipmentTransformSouls;
    [ProtoMember(124)] public int[]? SkillTransformSouls;
    [ProtoMember(125)] public int[]? CardTransformNurtures;
    [ProtoMember(126)] public int[]? EquipmentTransformRefineStones;
    [ProtoMember(127)] public int[]? CardTransformChips;
    /// <summary>Most extra arena red packets bought a day.</summary>
    [ProtoMember(128)] public int RedPacketsDailyPurchase;
    [ProtoMember(129)] public int GuildRedPacketsDailyPurchase;
    [ProtoMember(130)] public int GuildDonateMemberNumber;
    [ProtoMember(131)] public int TrialPlayerRange;
    [ProtoMember(132)] public int TrialRangePlayesMinNumber;
    [ProtoMember(133)] public int TrialRangeDifferentRate;
    [ProtoMember(134)] public int TrialStartRange;
    [ProtoMember(135)] public int TrialbossRange;
    [ProtoMember(136)] public int TrialPlayerMinBattleRow;
    [ProtoMember(137)] public int TrialPlayerMaxBattleRow;
    [ProtoMember(138)] public int TrialAssistDefaultRow;
    [ProtoMember(139)] public int TrialAssistDefaultFriendRow;
    [ProtoMember(140)] public int TrialAssistFriendRange;
    [ProtoMember(141)] public TrialBonusRowNumber_? TrialBonusRowNumber;
    [ProtoMember(142)] public TrialAssistRowRangeWeight[]? TrialAssistRowRangeWeights;
    [ProtoMember(143)] public int TrialRowRangeDifferentRate;
    /// <summary>Time of day (hour, colon, minute) at which the trial tower settles and mails its rewards.</summary>
    [ProtoMember(144)] public string? TrialRefreshTime;
    /// <summary>Opening times of convoy escort, blank-separated.</summary>
    [ProtoMember(145)] public string? EscortOpenTime;
    /// <summary>Daily time window of the escort bonus: two times of day separated by one blank, parsed into EscortAdditionTimeRange.</summary>
    [ProtoMember(146)] public string? EscortProductPlusTime;
    /// <summary>Total length of an escort route (remaining time = (distance - travelled) / speed).</summary>
    [ProtoMember(147)] public int EscortDistance;
    [ProtoMember(148)] public double EscortProductPlusRate;
    /// <summary>Escorts a day.</summary>
    [ProtoMember(149)] public int EscortVehicleTimes;
    /// <summary>Interceptions a day.</summary>
    [ProtoMember(150)] public int EscortRobTimes;
    /// <summary>Distance after which an intercepted ship's loot is recalculated.</summary>
    [ProtoMember(151)] public int EscortGetBonusDistance;
    /// <summary>Rate at which a ship's loot decreases.</summary>
    [ProtoMember(152)] public double EscortBonusRate;
    [ProtoMember(153)] public double EscortDefenseBonusRate;
    [ProtoMember(154)] public int EscortCompleteTime;
    /// <summary>Escort speed-up steps, one entry per step.</summary>
    [ProtoMember(155)] public EscortAccelerateFunction[]? EscortAccelerateFunctions;
    /// <summary>Escort encouragement purchases, one entry per purchase in order.</summary>
    [ProtoMember(156)] public EscortBuyBuff[]? EscortBuyBuffs;
    [ProtoMember(157)] public EscortBuffNumber[]? EscortBuffNumbers;
    [ProtoMember(158)] public int EscortFriendFriendship;
    [ProtoMember(159)] public BattleFriendship_? BattleFriendship;
    [ProtoMember(160)] public int EscortVehicleMaxNumber;
    [ProtoMember(161)] public int EscortReflashTime;
    /// <summary>Escort experience gained by starting an escort.</summary>
    [ProtoMember(162)] public int EscortPlayerVehicleExp;
    /// <summary>Escort experience gained on arrival.</summary>
    [ProtoMember(163)] public int EscortEndPointExp;
    /// <summary>Escort experience gained by an interception.</summary>
    [ProtoMember(164)] public int EscortPlayerRobExp;
    [ProtoMember(165)] public int EscortRobReturnDistance;
    /// <summary>Free world-chat messages a day (reset at midnight).</summary>
    [ProtoMember(166)] public int ChatFreeTimes;
    /// <summary>Diamonds per world-chat message beyond the free ones.</summary>
    [ProtoMember(167)] public int ChatPurchasePrice;
    [ProtoMember(168)] public int ChatSendMessageFrequency;
    /// <summary>Longest chat message in characters.</summary>
    [ProtoMember(169)] public int ChatWordsLimitation;
    /// <summary>Messages kept per chat channel.</summary>
    [ProtoMember(170)] public int ChatSaveNumber;
    /// <summary>Energy gained by one purchase.</summary>
    [ProtoMember(171)] public int BuyEnergyNumber;
    [ProtoMember(172)] public int ThreeStarsCondition;
    [ProtoMember(173)] public int TwoStarsCondition;
    [ProtoMember(174)] public int FriendNoticeNumber;
    [ProtoMember(175)] public CardLevelupGrade[]? CardLevelupGrades;
    [ProtoMember(176)] public GuideGiftHero_? GuideGiftHero;
    [ProtoMember(177)] public GuideFriendModeLevel_? GuideFriendModeLevel;
    [ProtoMember(178)] public int PveShopOpen;
    [ProtoMember(179)] public int NewPlayerDiamondPackTimes;
    [ProtoMember(180)] public int PlayerDiamondPackTimes;
    /// <summary>Diamonds a day from the month card.</summary>
    [ProtoMember(181)] public int MonthCardReward;
    /// <summary>Rewards of the first recharge.</summary>
    [ProtoMember(182)] public FirstChargeReward[]? FirstChargeRewards;
    /// <summary>Texts shown with the first-recharge rewards.</summary>
    [ProtoMember(183)] public string[]? FirstChargeRewardTexts;
    /// <summary>Player level that unlocks double battle speed (VIP players need none).</summary>
    [ProtoMember(184)] public int TwiceSpeedOpenLevel;
    /// <summary>Chance in percent (against a draw of 0..99) that a main-screen hero speaks.</summary>
    [ProtoMember(185)] public int HeroSpeakRate;
    /// <summary>Pause range in seconds before a main-screen hero speaks.</summary>
    [ProtoMember(186)] public HeroSpeakTimeRange_? HeroSpeakTimeRange;
    /// <summary>Longest message left for a friend.</summary>
    [ProtoMember(187)] public int FriendChatWordsLimitation;
    /// <summary>Longest player name.</summary>
    [ProtoMember(188)] public int NameLimit;
    /// <summary>Recommended combat value of the easy mystery-shop battle.</summary>
    [ProtoMember(189)] public int PveShopCombat1;
    /// <summary>Recommended combat value of the normal mystery-shop battle.</summary>
    [ProtoMember(190)] public int PveShopCombat2;
    /// <summary>Recommended combat value of the hard mystery-shop battle.</summary>
    [ProtoMember(191)] public int PveShopCombat3;
    /// <summary>Colour tag of item names in tooltips.</summary>
    [ProtoMember(192)] public string? TipItemTitleColour;
    /// <summary>Colour tag of hero and hero-fragment names.</summary>
    [ProtoMember(193)] public string? TipCardTitleColour;
    /// <summary>Colour tag of gear and gear-formula names.</summary>
    [ProtoMember(194)] public string? TipEquipTitleColour;
    /// <summary>Colour tag of skill and skill-fragment names.</summary>
    [ProtoMember(195)] public string? TipSkillTitleColour;
    /// <summary>Colour tag of a hero's type word.</summary>
    [ProtoMember(196)] public string? TipCardType;
    /// <summary>Colour tag of a hero's profession word.</summary>
    [ProtoMember(197)] public string? TipCardProfession;
    /// <summary>Colour tag of a gear's slot name.</summary>
    [ProtoMember(198)] public string? TipEquipType;
    /// <summary>Colour tag of a skill's type name.</summary>
    [ProtoMember(199)] public string? TipSkillType;
    [ProtoMember(200)] public string? TipEquipProperty;
    [ProtoMember(201)] public string? TipContentColour;
    /// <summary>Colour tag of resource (property) names.</summary>
    [ProtoMember(202)] public string? TipResoureceTitleColour;
    [ProtoMember(203)] public PVELoseDeclineEnergy_? PVELoseDeclineEnergy;
    /// <summary>Growth fund: VIP level needed and price.</summary>
    [ProtoMember(204)] public DevelopVIPLevel_? DevelopVIPLevel;
    /// <summary>Growth fund rewards by player level.</summary>
    [ProtoMember(205)] public DevelopLevelBonus[]? DevelopLevelBonuss;
    /// <summary>Share of the gold spent on a hero, skill or gear that selling returns (plus the item's base price).</summary>
    [ProtoMember(206)] public double SoldReturnGoldRate;
    /// <summary>Tutorial hint for the first diamond draw: the first value is the lowest player level for the hint, the last value sets the diamond amount that triggers it.</summary>
    [ProtoMember(207)] public int[]? GachaTipss;
    /// <summary>Refresh time text of arena red packets.</summary>
    [ProtoMember(208)] public string? Redpacket_Refresh_Time;
    /// <summary>Refresh time text of guild red packets.</summary>
    [ProtoMember(209)] public string? Redpacket_Guild_Refresh_Time;
    /// <summary>Rest duration shown in the supporter list (play manners other than 2).</summary>
    [ProtoMember(210)] public int PveChooseFriend1;
    /// <summary>Rest duration shown in the supporter list for play manner 2.</summary>
    [ProtoMember(211)] public int PveChooseFriend2;
    /// <summary>Most items used in one multi-use action (the selector offers the smaller of this and the count held).</summary>
    [ProtoMember(212)] public int ContinuousUseKey;
    [ProtoMember(213)] public int Barragespace;
    /// <summary>Player level needed for world chat (0: none).</summary>
    [ProtoMember(214)] public int ChatLevelLimitation;
    /// <summary>Diamonds to create a guild.</summary>
    [ProtoMember(215)] public int CreatGuildCost;
    [ProtoMember(216)] public int GuildApplyListNumber;
    /// <summary>Diamonds to rename a guild.</summary>
    [ProtoMember(217)] public int GuildChangeName;
    /// <summary>Diamonds to change a guild's icon.</summary>
    [ProtoMember(218)] public int GuildChangeIcon;
    /// <summary>Hours after an appointment during which a vice leader can neither quit nor be kicked.</summary>
    [ProtoMember(219)] public int GuildAppointmentCD;
    [ProtoMember(220)] public int GuildRankListCount;
    [ProtoMember(221)] public int SignatureLimitCount;
    /// <summary>Diamonds to rename the player.</summary>
    [ProtoMember(222)] public int NameChangeCost;
    /// <summary>Player level needed to rename.</summary>
    [ProtoMember(223)] public int NameChangeLevel;
    /// <summary>Diamonds for a guild recruitment broadcast.</summary>
    [ProtoMember(224)] public int GuildBoradcastCost;
    [ProtoMember(225)] public int GuildTrends;
    /// <summary>Contribution multipliers by guild position.</summary>
    [ProtoMember(226)] public GuildPositonContributeAddRate_? GuildPositonContributeAddRate;
    /// <summary>Contribution named in the appointment tip.</summary>
    [ProtoMember(227)] public int GuildAppointmentContributeAmount;
    [ProtoMember(228)] public int GuildAnnouncementCount;
    /// <summary>Longest guild name in characters.</summary>
    [ProtoMember(229)] public int GuildNameMaxCount;
    /// <summary>Share of spent nurture pills returned when a hero's nurture is restored.</summary>
    [ProtoMember(230)] public double HeroTransferReturnNurturePillRate;
    [ProtoMember(231)] public BuyGoldCritWeight[]? BuyGoldCritWeights;
    [ProtoMember(232)] public int CrossPersonDailyFightCount;
    /// <summary>League regular-season opening times, blank-separated.</summary>
    [ProtoMember(233)] public string? CrossPersonNormalGameTime;
    [ProtoMember(234)] public int CrossPersonChangeEnemyCD;
    [ProtoMember(235)] public int CrossPersonPushComboCount;
    [ProtoMember(236)] public int CrossPersonPushMinRange;
    [ProtoMember(237)] public int CrossPersonPlayerOnlineTime;
    [ProtoMember(238)] public int CrossPersonRankRange;
    /// <summary>League fights gained by one purchase.</summary>
    [ProtoMember(239)] public int CrossPersonOnceBuyCount;
    [ProtoMember(240)] public int CrossPersonDailyHitCount;
    /// <summary>League playoff start times, blank-separated (used for cross type 1).</summary>
    [ProtoMember(241)] public string? CrossPersonPlayOffStartTime;
    /// <summary>Minutes between playoff rounds.</summary>
    [ProtoMember(242)] public int CrossPersonPlayOffWaitTime;
    /// <summary>Diamonds to support a playoff player.</summary>
    [ProtoMember(243)] public int CrossPersonPlayOffBetCost;
    [ProtoMember(244)] public int[]? CrossPersonPlayOffBetBonuss;
    /// <summary>Per number of finished bouts of a playoff match, the rule that refreshes its countdown.</summary>
    [ProtoMember(245)] public int[]? CrossPersonPlayOffUpdateRules;
    /// <summary>Time of day (hour, colon, minute) from which the playoff timeline is counted.</summary>
    [ProtoMember(246)] public string? CrossPersonPlayOffStartPoint;
    [ProtoMember(247)] public int CrossGuildSeasonBattleCount;
    [ProtoMember(248)] public CrossGuildSignUpDate[]? CrossGuildSignUpDates;
    [ProtoMember(249)] public int CrossGuildSecondRoundWaitTime;
    [ProtoMember(250)] public int CrossGuildWaitBattleTime;
    [ProtoMember(251)] public int CrossGuildWaitMatchTime;
    [ProtoMember(252)] public int CrossGuildOpenTime;
    [ProtoMember(253)] public CrossGuildGetGuildExp_? CrossGuildGetGuildExp;
    [ProtoMember(254)] public CrossGuildBaseBraveCoin_? CrossGuildBaseBraveCoin;
    [ProtoMember(255)] public CrossGuildBaseContributeCoin_? CrossGuildBaseContributeCoin;
    [ProtoMember(256)] public double CrossGuildContributeCoinRate;
    [ProtoMember(257)] public double CrossGuildPointToBraveCoinRate;
    [ProtoMember(258)] public int CrossGuildPointCalculatMode;
    [ProtoMember(259)] public int CrossGuildLevel;
    /// <summary>Guild contribution needed to sign up for the guild battle.</summary>
    [ProtoMember(260)] public int CrossGuildJoinCost;
    /// <summary>Score of an ordinary guild-battle point.</summary>
    [ProtoMember(261)] public int CrossGuildOrdinaryPoint;
    /// <summary>Extra score of a flag point (added to the ordinary score).</summary>
    [ProtoMember(262)] public int CrossGuildFlagPoint;
    [ProtoMember(263)] public CrossGuildMatchComboWeight[]? CrossGuildMatchComboWeights;
    [ProtoMember(264)] public int CrossGuildFlagCount;
    [ProtoMember(265)] public int CrossGuildLastMatchJoinTime;
    [ProtoMember(266)] public ContinuousChat_? ContinuousChat;
    [ProtoMember(267)] public int[]? ForbiddenChatTimes;
    [ProtoMember(268)] public int IgnoreForbidden;
    /// <summary>Player level needed per gas level: raising a hero to gas level n+1 needs player level (n+1) times this.</summary>
    [ProtoMember(269)] public int GasLevelRate;
    /// <summary>Time of day (hour, colon, minute) at which the league opens.</summary>
    [ProtoMember(270)] public string? CrossPersonStartTime;
    /// <summary>Time of day (hour, colon, minute) at which the guild battle opens.</summary>
    [ProtoMember(271)] public string? CrossGuildStartTime;
    [ProtoMember(272)] public int[]? CheckHeroBags;
    [ProtoMember(273)] public int[]? CheckSkillBags;
    [ProtoMember(274)] public int[]? CheckEquipBags;
    [ProtoMember(275)] public int[]? NoCheckBags;

    [ProtoContract]
    public class FriendAssistCD_
    {
        [ProtoMember(1)] public int Normal;
        [ProtoMember(2)] public int Cooperation;
    }

    [ProtoContract]
    public class StrangePvePromotInfo_
    {
        [ProtoMember(1)] public int Count;
        [ProtoMember(2)] public int LevelRange;
        [ProtoMember(3)] public int Time;
        [ProtoMember(4)] public int MinNumber;
    }

    [ProtoContract]
    public class FriendPromotInfo_
    {
        [ProtoMember(1)] public int Count;
        [ProtoMember(2)] public int LevelRange;
        [ProtoMember(3)] public int Time;
        [ProtoMember(4)] public int MinNumber;
    }

    [ProtoContract]
    public class RedPackReturnRate_
    {
        [ProtoMember(1)] public int Min;
        [ProtoMember(2)] public int Max;
    }

    [ProtoContract]
    public class FragmentRobRateRange_
    {
        [ProtoMember(1)] public int Low;
        [ProtoMember(2)] public int High;
    }

    [ProtoContract]
    public class FragmentRobProtect_
    {
        /// <summary>Diamonds per protection.</summary>
        [ProtoMember(1)] public int Price;
        /// <summary>Protection length in minutes.</summary>
        [ProtoMember(2)] public int Time;
        /// <summary>Most skills protected at once.</summary>
        [ProtoMember(3)] public int Count;
    }

    [ProtoContract]
    public class TrialBonusRowNumber_
    {
        [ProtoMember(1)] public int Count;
        [ProtoMember(2)] public int MinNumber;
    }

    [ProtoContract]
    public class TrialAssistRowRangeWeight
    {
        [ProtoMember(1)] public int Min;
        [ProtoMember(2)] public int Max;
        [ProtoMember(3)] public int Weight;
    }

    [ProtoContract]
    public class EscortAccelerateFunction
    {
        [ProtoMember(1)] public int Times;
        /// <summary>Diamond price of this speed-up step; the entries stand in step order.</summary>
        [ProtoMember(2)] public int Number;
        /// <summary>Speed factor reached with this step; shown as (Rate - 1) x 100 percent.</summary>
        [ProtoMember(3)] public double Rate;
    }

    [ProtoContract]
    public class EscortBuyBuff
    {
        [ProtoMember(1)] public int Times;
        /// <summary>Diamond price of this encouragement purchase; the entries stand in purchase order.</summary>
        [ProtoMember(2)] public int Number;
    }

    [ProtoContract]
    public class EscortBuffNumber
    {
        [ProtoMember(1)] public int Rate;
        [ProtoMember(2)] public int Weight;
    }

    [ProtoContract]
    public class BuyGoldCritWeight
    {
        [ProtoMember(1)] public int Rate;
        [ProtoMember(2)] public int Weight;
    }

    [ProtoContract]
    public class BattleFriendship_
    {
        [ProtoMember(1)] public int Win;
        [ProtoMember(2)] public int Lose;
    }

    [ProtoContract]
    public class CrossGuildGetGuildExp_
    {
        [ProtoMember(1)] public int Win;
        [ProtoMember(2)] public int Lose;
    }

    [ProtoContract]
    public class CrossGuildBaseBraveCoin_
    {
        [ProtoMember(1)] public int Win;
        [ProtoMember(2)] public int Lose;
    }

    [ProtoContract]
    public class CrossGuildBaseContributeCoin_
    {
        [ProtoMember(1)] public int Win;
        [ProtoMember(2)] public int Lose;
    }

    [ProtoContract]
    public class CardLevelupGrade
    {
        [ProtoMember(1)] public int Id;
        [ProtoMember(2)] public int Weight;
        [ProtoMember(3)] public double Multiple;
    }

    [ProtoContract]
    public class GuideGiftHero_
    {
        [ProtoMember(1)] public int Diamond;
        [ProtoMember(2)] public int Friend;
    }

    [ProtoContract]
    public class GuideFriendModeLevel_
    {
        [ProtoMember(1)] public int Level1;
        [ProtoMember(2)] public int Level2;
        [ProtoMember(3)] public double PlayerRate;
    }

    [ProtoContract]
    public class FirstChargeReward
    {
        /// <summary>Kind of the thing given.</summary>
        [ProtoMember(1)] public int Type;
        /// <summary>Id of the thing given.</summary>
        [ProtoMember(2)] public int Id;
        /// <summary>Count given.</summary>
        [ProtoMember(3)] public int Count;
    }

    [ProtoContract]
    public class HeroSpeakTimeRange_
    {
        /// <summary>Shortest pause in seconds.</summary>
        [ProtoMember(1)] public int Min;
        /// <summary>Longest pause in seconds.</summary>
        [ProtoMember(2)] public int Max;
    }

    [ProtoContract]
    public class PVELoseDeclineEnergy_
    {
        [ProtoMember(1)] public int Normal;
        [ProtoMember(2)] public int Hero;
    }

    [ProtoContract]
    public class DevelopVIPLevel_
    {
        /// <summary>VIP level needed to buy the growth fund.</summary>
        [ProtoMember(1)] public int VIPLevel;
        /// <summary>Diamond price of the growth fund.</summary>
        [ProtoMember(2)] public int Price;
    }

    [ProtoContract]
    public class DevelopLevelBonus
    {
        /// <summary>Player level of the growth-fund step.</summary>
        [ProtoMember(1)] public int Level;
        /// <summary>Reward of the step.</summary>
        [ProtoMember(2)] public int Bonus;
    }

    [ProtoContract]
    public class GuildPositonContributeAddRate_
    {
        /// <summary>Contribution multiplier of the guild president; shown as (value - 1) x 100 percent.</summary>
        [ProtoMember(1)] public double Position1;
        /// <summary>Contribution multiplier of a vice president.</summary>
        [ProtoMember(2)] public double Position2;
        /// <summary>Contribution multiplier of a member (also used when the player's own member record is absent).</summary>
        [ProtoMember(3)] public double Position3;
    }

    [ProtoContract]
    public class CrossGuildSignUpDate
    {
        [ProtoMember(1)] public int Date;
        [ProtoMember(2)] public int Hour;
        [ProtoMember(3)] public int Minute;
    }

    [ProtoContract]
    public class CrossGuildMatchComboWeight
    {
        [ProtoMember(1)] public int Diff;
        [ProtoMember(2)] public int Weight;
    }

    [ProtoContract]
    public class ContinuousChat_
    {
        [ProtoMember(1)] public int Time;
        [ProtoMember(2)] public int Count;
    }

    public virtual void Init()
    {
    }

    public static GlobalConfigTemplate Load() => Load<GlobalConfigTemplate>();

    public static T Load<T>() where T : GlobalConfigTemplate, new() => GeneratorUtility.Load<T>("GlobalConfig");
}
