/*
 * Tells apart the login front end and the game server.
 */
namespace StandIn;

public enum ServerRole
{
    LoginFrontEnd,
    GameServer,
}
