namespace Orlin.ProjectMirel.Battle;

/// <summary>
/// The battle's static constants and settings: special skill ids, depth bands and lines, HUD offsets, hit-word text
/// ids, the skip thresholds and the battle speed. Positions are in battle-scene units: x right, y up, 0 at the screen
/// centre, 960 units across at the reference size; a more negative z is nearer the camera.
/// </summary>
public static partial class BattleGlobalData
{
    public const string SpeedPreference = "BattleSpeedup";

    public const string HEROSTATE_IDLE = "IdleState";
    public const int SKILLID_ENTER_CARDIN = 20;
    public const int SKILLID_ENTER_WALKIN = 21;
    public const int SKILLID_ENTER_RUSHIN = 22;
    public const int SKILLID_ENTER_JUMPIN = 23;
    public const int SKILLID_ENTER_FALLDOWN = 24;
    public const int SKILLID_STORY_JUMPIN = 30;
    public const int SKILLID_STORY_JUMPOUT = 31;
    public const int SKILLID_SKY_ATTACK = 99;
    public const int SCENE_FIGHT_TOP_EDGE = 320;
    public const int SCENE_FIGHT_BOTTOM_EDGE = -320;
    public const int STORY_START_FIGHTER_ID = 10000;
    public const float GRAVITY = 2000f;
    public const float HERO_HIT_FLY_SPEED = 800f;
    public const int HERO_MONSTER_ID_SPLIT = 999999;
    public const int CUTIN_SKILL_MIN_RARITY = 4;
    public const float SMALL_SKILL_CUTIN_TIME = 2.5f;
    public const float HERO_HPBAR_SHOW_TIME = 2f;
    public const float TOPHEAD_IN_DELAY = 0.5f;
    public const float TOPHEAD_IN_GAP = 0.15f;
    public const float HP_DYING_PERCENT = 0.25f;
    public const int RESULT_VIP_W = 427;
    public const int RESULT_VIP_H = 640;
    public const int ActiveTopY = 100;
    public const int ActiveBottomY = -300;
    public const int SMALL_LINE_Y_FIX = 30;
    public const int SMALL_LINE_Z_FIX = 5;
    public const int MaxUpSpeed = 2;
    public const float OneTimeSpeed = 1.35f;
    public const float TwiceTimeSpeed = 2f;
    public const string KvSkipSetting = "KvSkipString";

    /// <summary>The hidden leave sequence of the battle screen's digit keys, a game setting; empty without it.</summary>
    public static string KvSkipString => Orlin.Client.PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings.GetValueOrDefault(KvSkipSetting, "");

    public static readonly Vector3 BloodBarOffset = new(0, 140, 0);
    public static readonly Vector3 WordsOffset = new(0, 160, 0);
    public static readonly Vector3 ChatBubbuleOffset = new(0, 140, 0);
    public static readonly Vector3 HarmNumOffset = new(0, 30, 0);

    public const string TextId_Dodge = "battle_text_shanbi";
    public const string TextId_Crit = "battle_text_baoji";
    public const string TextId_Batter = "battle_text_zhuiji";
    public const string TextId_Block = "battle_text_gedang";
    public const string TextId_Kezhi = "battle_text_kezhi";
    public const string TextId_Beike = "battle_text_beike";

    public const int SCENE_DUEL_BOTTOM_LINE = -250;
    public const int SCENE_DUEL_LINE_GAP = 180;
    public const int MOVE_DISTANCE_FROM_LEFT_EDGE = 100;
    public const int MOVE_DISTANCE_FROM_RIGHT_EDGE = 100;
    public const int WANDER_SAFE_DISTANCE = 400;
    public const int BATTLE_ROUND_TURN_N = 15;
    public const int DUEL_BAR_REDUCE_SPEED = 1000;
    public const int CameraCutIn_Y_OffSet = 100;

    public static readonly int[] Z_Layers_Interval = [0, 50, 200, 605, 1704, 1800];
    public static readonly int[] Line_Y = [35, -95, -225];

    /// <summary>The account level that opens double speed when the configuration does not say.</summary>
    public const int SpeedupLevel = 0;

    public static bool IsEdiorMode { get => Run.IsEdiorMode; set => Run.IsEdiorMode = value; }
    public static bool IsStandaloneMode { get => Run.IsStandaloneMode; set => Run.IsStandaloneMode = value; }
    public static bool MySideIsRight { get => Run.MySideIsRight; set => Run.MySideIsRight = value; }

    public static int SCENE_FIGHT_LEFT_EDGE { get => Run.SceneFightLeftEdge; set => Run.SceneFightLeftEdge = value; }
    public static int SCENE_FIGHT_RIGHT_EDGE { get => Run.SceneFightRightEdge; set => Run.SceneFightRightEdge = value; }
    public static int SCENE_COLLIDE_EDGE { get => Run.SceneCollideEdge; set => Run.SceneCollideEdge = value; }

    // Overwritten by the client-data table when the configuration loads.
    public static int MOVESPEED_HERO_WALK { get => TableValues.MoveSpeedHeroWalk; set => TableValues.MoveSpeedHeroWalk = value; }
    public static int MOVESPEED_HERO_RUN { get => TableValues.MoveSpeedHeroRun; set => TableValues.MoveSpeedHeroRun = value; }
    public static float Support_Help_Emote_Time { get => TableValues.SupportHelpEmoteTime; set => TableValues.SupportHelpEmoteTime = value; }
    public static int SKIP_VIP_LEVEL { get => TableValues.SkipVipLevel; set => TableValues.SkipVipLevel = value; }
    public static int SKIP_TEAM_LEVEL { get => TableValues.SkipTeamLevel; set => TableValues.SkipTeamLevel = value; }
    public static int SKIP_WAIT_TIME { get => TableValues.SkipWaitTime; set => TableValues.SkipWaitTime = value; }

    public static float FullCameraSize { get => Run.FullCameraSize; set => Run.FullCameraSize = value; }

    /// <summary>The player's level, synchronised before a battle (and by the last won campaign settlement).</summary>
    public static int CurrentPlayerLevel { get => Run.CurrentPlayerLevel; set => Run.CurrentPlayerLevel = value; }

    /// <summary>The battle settings of this run of the game, which the battle statics read and write.</summary>
    sealed class RunState
    {
        public bool IsEdiorMode;
        public bool IsStandaloneMode = true;
        public bool MySideIsRight;
        public int SceneFightLeftEdge = -480;
        public int SceneFightRightEdge = 480;
        public int SceneCollideEdge = 450;
        public float FullCameraSize = 320;
        public int CurrentPlayerLevel = 1;
        public int CurrentSpeedMultiple = 1;
        public bool CanSpeedup = true;
        public int SavedSpeed = 1;
        public string CurrentKvS = "";
    }

    static RunState Run => ClientSession.Current.Part<RunState>();

    static ClientDataBattleValues TableValues => ClientDataBattleValues.Current;

    public enum BattleLayer
    {
        Background = 0,
        BackEffect = 1,
        Shadow = 2,
        Hero = 3,
        Foreground = 4,
    }

    public enum AdjustTimeEvent
    {
        SpeedUp = 0,
        Slow = 1,
        Normal = 2,
        Revert = 3,
    }

    public enum BattleMoveType
    {
        HeroWalk = 0,
        HeroRun = 1,
    }

    public enum BattleCollideWallType
    {
        None = 0,
        Rebound_up = 1,
        Rebound_down = 2,
        Slide = 3,
    }
}
