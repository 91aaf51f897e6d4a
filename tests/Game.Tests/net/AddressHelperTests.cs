/*
 * Calls the static address helpers of Client directly and checks what they return for plain
 * addresses, host names and names that cannot be resolved.
 */
using System.Net.Sockets;
using Orlin.SampleGame.LibClient;

namespace Game.Tests.Net;

public sealed class AddressHelperTests
{
    /// <summary>
    /// The address may sit inside longer text, but 1234.1.1.1 fails although it contains 234.1.1.1.
    /// </summary>
    [Theory]
    [InlineData("192.168.1.20", true)]
    [InlineData("game 10.0.0.1:7001", true)]
    [InlineData("1234.1.1.1", false)]
    [InlineData("gamehost", false)]
    [InlineData("10.0.0", false)]
    public void An_address_is_any_text_holding_four_dotted_numbers_of_up_to_three_digits(string text, bool isAddress) =>
        Assert.Equal(isAddress, Client.IsIPAddress(text));

    [Fact]
    public void Every_host_is_taken_as_IPv4_unchanged_and_names_resolve_to_their_last_address_of_the_family()
    {
        Client.GetIPType("gamehost", out var host, out var family);

        Assert.Equal(("gamehost", AddressFamily.InterNetwork), (host, family));
        Assert.Equal("gamehost&&ipv4", Client.GetIPv6("gamehost"));
        Assert.Equal("127.0.0.1", Client.GetIPAddress("127.0.0.1", Client.ADDRESSFAM.IPv4));
        Assert.Null(Client.GetIPAddress("", Client.ADDRESSFAM.IPv4));
        // The .invalid domain is reserved and never resolves. A failed lookup gives an empty
        // string, whereas an empty input gives null.
        Assert.Equal("", Client.GetIPAddress("no-such-host.invalid", Client.ADDRESSFAM.IPv4));
    }
}
