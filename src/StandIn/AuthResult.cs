namespace StandIn;

/// <summary>Result codes of the auth reply.</summary>
public static class AuthResult
{
    public const int Ok = 0;
    public const int Unknown = -1;
    public const int NotLoginable = -2;
    public const int NoGameServer = -3;
    public const int ClientVersion = -4;
}
