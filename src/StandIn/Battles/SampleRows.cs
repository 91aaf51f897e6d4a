namespace StandIn.Battles;

// The stand-in's views of the sample design tables: for each table only the columns that fights and settlements
// read, under the names the readable sources use. They are read-only projections for the server's own rules, not
// the client's table rows (no wire contract, no derived values, no lookups).

public sealed record PropertyRange(int Base, int Max);

public sealed record HeroRow(
    int HeroId, int Profession, int Gender, int CardType, int Chip, int ChipNum, int SoldPrice, int BaseLevel, int MaxLevel, int SkillId, int[]? Features,
    PropertyRange Hp, PropertyRange Attack, PropertyRange Defense, PropertyRange Spirit, PropertyRange Speed,
    PropertyRange Critical, PropertyRange AntiCritical, PropertyRange Batter, PropertyRange AntiBatter,
    PropertyRange Miss, PropertyRange AntiMiss, PropertyRange Block, PropertyRange AntiBlock, int Rarity = 1, int Star = 1);

public sealed record MonsterRow(
    int Id, int HeroId, double Rate, int TalentSkill, int[]? AdditionSkills, int[]? FeatureSkills,
    double HPRate, double AttackRate, double DefenseRate, double SpriteRate);

public sealed record SkillActionRow(int ActionType, int IParam1);

public sealed record SkillStatementRow(int StatementType, int Param1);

public sealed record SkillRow(
    int SkillId, int SkillType, int TargetRangeType, SkillActionRow[]? Actions, SkillStatementRow[]? Statements,
    int CriticalRate, int AntimissRate, int AntiblockRate, int AddattackRate, int HitTimes = 1);

/// <summary>A bag item: its container by <see cref="Type"/> (1 hero fragment, 2 gear formula, 3 skill fragment, 4 consumable).</summary>
public sealed record BagItemRow(int Id, int Type);

public sealed record GearRow(int Id, int Type, GearMainPropertyRow? MainProperty = null);

/// <summary>A gear's main attribute: its type and its value at level 1.</summary>
public sealed record GearMainPropertyRow(int Type, int Base);

public sealed record BuffActionRow(int ActionType, int TriggerOpintType, int Param1, int Param2, int Param3);

public sealed record BuffRow(int BuffId, string? EffectPrefab, int LastTime, BuffActionRow[]? Actions);

public sealed record FormationRow(int Id, int ColunmNumber, int[]? LeaderPositions, int[]? EnemyPositions);

public sealed record StageDropRow(int Type, int Id, int Probability);

public sealed record StageRow(
    int Id, int[]? PreIds, int Task, int EnemyFormationId, int Energy, int LimitTimes, int Exp, int Gold,
    StageDropRow[]? DropItems, StageDropRow[]? MustDropItems, int ChapterId = 0, int Type = 0);

/// <summary>One reward of a chapter box or a level task: a kind, an id and a count.</summary>
public sealed record BonusRow(int Type, int Id, int Count);

/// <summary>A chapter's three star-reward boxes: all levels cleared, then two star totals.</summary>
public sealed record ChapterRow(int Id, BonusRow[]? Bonus1s, int Bonus2Star, BonusRow[]? Bonus2s, int Bonus3Star, BonusRow[]? Bonus3s);

/// <summary>A level's task: the goals a won battle must all meet, and its reward.</summary>
public sealed record StageTaskRow(int Id, StageTaskGoalRow[]? TaskGoals, BonusRow[]? TaskBonuss);

/// <summary>One goal of a level's task: its kind and the number it is held to.</summary>
public sealed record StageTaskGoalRow(int ActionType, int Param1, int Param2);

public sealed record PlayerLevelRow(int Level, int LevelExp, int EnergyMax, int EnergyBonus = 0);

/// <summary>
/// What one profession gains against another: its damage in thousandths, and chances added to its critical hits, to
/// its hits landing and not being blocked, and to its combos, in ten-thousandths.
/// </summary>
public sealed record RestraintRow(int AttackerProfession, int DefenderProfession, int Damage,
    int CritAttacker = 0, int AntiMissAttacker = 0, int AntiBlockAttacker = 0, int BatterAttacker = 0);

public sealed record EnergyCostRow(int Normal, int Hero);

/// <summary>The constants of the single-row global table that the stand-in's rules read.</summary>
public sealed record GlobalRow(int ThreeStarsCondition, int TwoStarsCondition, EnergyCostRow PVELoseDeclineEnergy, int UseableChallengeTimes, int ChallengeGoldBonus,
    int BagSpaceLimit, int BagExtentPrice, int SkillBagLimit, int EquipBagLimit, int BuyEnergyNumber, GoldCritRow[]? BuyGoldCritWeights = null,
    int RobberyInitCount = 0, RateRangeRow? FragmentRobRateRange = null, int[]? RobberRewardGolds = null, int BuyChallengeTimes = 0,
    int SweepPrice = 0, int SweepEnableStarCount = 3, int FriendAssistNumber = 0, int StrangerAssistNumber = 0,
    int ChallengableCDTime = 0, int ChallengableClearCDCost = 0, string? TrialRefreshTime = null,
    int RobberyRecoverTime = 0, int OncePurchaseFragmentRob = 0, FragmentRobProtectRow? FragmentRobProtect = null, int MonthCardReward = 0,
    double[]? HeroEatCosts = null, double SoldReturnGoldRate = 0, int EnergyRecoverTime = 0, int FriendFp = 0, int StrangeFp = 0,
    BonusRow[]? FirstChargeRewards = null);

/// <summary>A skill protection's crystal price, its length in minutes and how many skills may be protected at once.</summary>
public sealed record FragmentRobProtectRow(int Price, int Time, int Count);

/// <summary>A chance range in percent.</summary>
public sealed record RateRangeRow(int Low, int High);

/// <summary>One multiplier of a gold exchange and its weight in the draw.</summary>
public sealed record GoldCritRow(int Rate, int Weight);

/// <summary>The price of one kind of purchase: a currency and a count.</summary>
public sealed record PriceCostRow(int Type, int Count);

/// <summary>The prices of the day's n-th purchase of each kind that the stand-in sells.</summary>
public sealed record PriceRow(int Times, PriceCostRow? Energy, GoldExchangeRow? Money = null, PriceCostRow? Challenge = null, PriceCostRow? Euplicate = null,
    PriceCostRow? ActivityDuplicate = null, PriceCostRow? ShoprRefresh = null, PriceCostRow? Trial = null, PriceCostRow? RobSkill = null);

/// <summary>The crystal price of a gold exchange and the gold it gives.</summary>
public sealed record GoldExchangeRow(int Type, int Count, int Gold);

/// <summary>The daily limits of a VIP level that the stand-in's sales check.</summary>
public sealed record VipLevelRow(int Level, int BuyGold, int BuyPVP = 0, int BuyPVE = 0, int FreeSweepCount = 0, int BuyActivity = 0, int ShopRefresh = 0, int BuyTrail = 0, int BuyRobSkill = 0,
    int BuyEnergy = 0);
