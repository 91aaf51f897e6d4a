/// <summary>Game-wide names: the scenes.</summary>
public static class MirelConst
{
    public const string SCENENAME_START = "Start";
    public const string SCENENAME_TEMP = "Stage0_Temp";
    public const string SCENENAME_LOGIN = "Stage1_Login";
    public const string SCENENAME_MAIN = "Stage2_Main";
    public const string SCENENAME_BATTLE = "Stage3_Battle";
    public const string SCENENAME_GUIDANCE = "Stage4_Guidance";

    /// <summary>The VIP screens are shown only when the enter-game notice allows them.</summary>
    public static bool bEnableVIP_Function { get; set; }
}
