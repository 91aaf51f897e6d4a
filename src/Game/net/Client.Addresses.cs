using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Orlin.SampleGame.LibClient;

/// <summary>Address helpers offered beside the connect path, which always opens an IPv4 socket and passes the host on unchanged.</summary>
public partial class Client
{
    static readonly Regex IPv4Pattern = new(@"\b\d{1,3}\.\d{1,3}\.\d{1,3}\.\d{1,3}\b", RegexOptions.Compiled);

    public static string GetIPv6(string host) => host + "&&ipv4";

    /// <summary>Always IPv4 and the text unchanged while <see cref="GetIPv6"/> marks every host as IPv4.</summary>
    public static void GetIPType(string serverIp, out string newServerIp, out AddressFamily addressFamily)
    {
        newServerIp = serverIp;
        addressFamily = AddressFamily.InterNetwork;
        try
        {
            var marked = GetIPv6(serverIp);
            if (string.IsNullOrEmpty(marked)) return;
            var parts = marked.Split("&&");
            if (parts.Length >= 2 && parts[1] == "ipv6")
            {
                newServerIp = parts[0];
                addressFamily = AddressFamily.InterNetworkV6;
            }
        }
        catch (Exception e)
        {
            Log.Warning(Category, "GetIPType: " + e.Message);
        }
    }

    /// <summary>The last address of the family that the name resolves to; empty when there is none, none for an empty name or a missing IPv6.</summary>
    public static string? GetIPAddress(string hostName, ADDRESSFAM family)
    {
        if (family == ADDRESSFAM.IPv6 && !Socket.OSSupportsIPv6) return null;
        if (string.IsNullOrEmpty(hostName)) return null;
        var wanted = family == ADDRESSFAM.IPv6 ? AddressFamily.InterNetworkV6 : AddressFamily.InterNetwork;
        try
        {
            return Dns.GetHostEntry(hostName).AddressList.LastOrDefault(a => a.AddressFamily == wanted)?.ToString() ?? "";
        }
        catch (Exception e)
        {
            Log.Warning(Category, "GetIPAddress " + hostName + ": " + e.Message);
            return "";
        }
    }

    public static bool IsIPAddress(string text) => IPv4Pattern.IsMatch(text);
}
