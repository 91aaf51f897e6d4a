namespace StandIn;

/// <summary>Result codes of the session login reply.</summary>
public static class SessionResult
{
    public const int Ok = 0;
    public const int Unknown = -1;
    public const int VerifyFail = -2;
    public const int WrongServer = -3;
    public const int LoginConflict = -4;
    public const int SessionTimeout = -5;
    public const int ClientVersion = -6;
    public const int PlayerBlock = -7;
    public const int OnlineCountMax = -8;
    /// <summary>The stand-in's own: the account's file could not be read and is kept aside.</summary>
    public const int SaveUnreadable = -9;
}
