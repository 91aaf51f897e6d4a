using System.Net.Sockets;

namespace StandIn;

/// <summary>
/// Lets a listening socket take a port whose closed connections of an earlier run still linger, and nothing more. The
/// runtime's ReuseAddress option also sets SO_REUSEPORT on Linux and macOS, under which a second process may listen
/// on a port already listened on and the system shares the connections out between the two: a second copy of the
/// game would then answer half of the first one's requests with its own accounts. Only SO_REUSEADDR is set here; on
/// Windows, where that option would let a port listened on be taken over, nothing is, as a lingering connection does
/// not hold a listening port there.
/// </summary>
static class LingeringPorts
{
    public static void Allow(Socket socket)
    {
        if (OperatingSystem.IsLinux()) socket.SetRawSocketOption(LinuxSocketLevel, LinuxReuseAddress, On);
        else if (OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD()) socket.SetRawSocketOption(BsdSocketLevel, BsdReuseAddress, On);
    }

    const int LinuxSocketLevel = 1, LinuxReuseAddress = 2, BsdSocketLevel = 0xffff, BsdReuseAddress = 4;
    static readonly byte[] On = BitConverter.GetBytes(1);
}
