namespace Defines;

/// <summary>Build switches fixed at start; the resource paths read them.</summary>
public static class DefineType
{
    public static readonly bool LANG_CHINESE = true;
    public static readonly bool USE_IDE = false;
    public static readonly bool USE_STREAMING = true;
    public static readonly bool USE_STREAMING_Local = false;
    public static readonly bool USE_LOCALHOST = false;
    public static readonly bool IN_IPHONE_RES_WEB = true;
}
