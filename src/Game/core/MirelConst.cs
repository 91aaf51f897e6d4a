/// <summary>Game-wide names and constants: the scenes, the download stall limit, the audio preference keys.</summary>
public static class MirelConst
{
    public const string SCENENAME_START = "Start";
    public const string SCENENAME_TEMP = "Stage0_Temp";
    public const string SCENENAME_LOGIN = "Stage1_Login";
    public const string SCENENAME_MAIN = "Stage2_Main";
    public const string SCENENAME_BATTLE = "Stage3_Battle";
    public const string SCENENAME_GUIDANCE = "Stage4_Guidance";

    /// <summary>Seconds a download may go without progress before the attempt is given up.</summary>
    public static float Timeout { get; set; } = 30f;

    public const string AUDIO_BGM_ENABLE = "Audio_bBgmEnable";
    public const string AUDIO_SOUND_ENABLE = "Audio_bSoundEnable";
    public const string AUDIO_BGM_VOLUMN = "Audio_fBGMVolumn";
    public const string AUDIO_SOUND_VOLUMN = "Audio_fSoundVolumn";

    /// <summary>The VIP screens are shown only when the enter-game notice allows them.</summary>
    public static bool bEnableVIP_Function { get; set; }
}
