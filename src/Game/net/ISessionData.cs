namespace Orlin.ProjectMirel.Net;

/// <summary>
/// What the session manager hands the player's data, which stands above the connection: the built-in notices, the
/// enter-game snapshot and the login's check. The root sets the player's side here before it makes the session manager.
/// </summary>
public interface ISessionData
{
    static ISessionData? Current => ClientSession.Current.Find<ISessionData>();

    /// <summary>The player turned the tutorial off on this machine.</summary>
    bool CloseGuidance { get; }

    /// <summary>Keeps the check token the login sends.</summary>
    void LoggingIn(string checkToken);

    /// <summary>Applies the notice when it is one of the player's data's own; any other is left alone.</summary>
    void ApplyNotice(object msg, int msgId);

    /// <summary>Fills the player from the enter-game snapshot (the server's clock taken first).</summary>
    void EnterGame(S2CEnterGameAllInfoNtf ntf, PlayerAllInfoProto player);

    /// <summary>The name of a recharge product, or null when the player's list has none of that id.</summary>
    string? ChargeName(int chargeId);
}
