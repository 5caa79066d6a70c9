using System.Net;
using System.Net.Sockets;

namespace Velmoran.Server;

/// <summary>
/// Whom a limit counts: an IPv4 address as it stands, and an IPv6 address by its /64, which is what one household or one
/// hosted machine is given, so that a range cannot pass for endless clients. Guesses are also counted by the wider network,
/// an IPv4 /24 or an IPv6 /48, which is what one site or one customer of a provider is given.
/// </summary>
internal static class ClientKey
{
    private const int Ipv6NetworkBits = 64;
    private const int Ipv6SiteBits = 48;
    private const int Ipv4SiteBits = 24;

    public static string Of(string address) => IPAddress.TryParse(address, out var parsed) ? Of(parsed) : address;

    public static string Of(IPAddress address)
    {
        address = Plain(address);
        return address.AddressFamily == AddressFamily.InterNetworkV6 ? Prefix(address, Ipv6NetworkBits) : address.ToString();
    }

    /// <summary>The network around the client's: many clients of one owner, which a limit counts together too.</summary>
    public static string NetworkOf(string address)
    {
        if (!IPAddress.TryParse(address, out var parsed))
            return address;

        parsed = Plain(parsed);
        return Prefix(parsed, parsed.AddressFamily == AddressFamily.InterNetworkV6 ? Ipv6SiteBits : Ipv4SiteBits);
    }

    private static IPAddress Plain(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;

    private static string Prefix(IPAddress address, int bits)
    {
        byte[] bytes = address.GetAddressBytes();
        Array.Clear(bytes, bits / 8, bytes.Length - bits / 8);
        return $"{new IPAddress(bytes)}/{bits}";
    }
}
