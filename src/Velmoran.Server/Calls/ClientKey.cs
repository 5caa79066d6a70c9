using System.Net;
using System.Net.Sockets;

namespace Velmoran.Server;

/// <summary>
/// Whom a limit counts: an IPv4 address as it stands, and an IPv6 address by its /64, which is what one household or one
/// hosted machine is given, so that a range cannot pass for endless clients.
/// </summary>
internal static class ClientKey
{
    private const int Ipv6NetworkBits = 64;

    public static string Of(string address) => IPAddress.TryParse(address, out var parsed) ? Of(parsed) : address;

    public static string Of(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address.ToString();

        byte[] bytes = address.GetAddressBytes();
        Array.Clear(bytes, Ipv6NetworkBits / 8, bytes.Length - Ipv6NetworkBits / 8);
        return $"{new IPAddress(bytes)}/{Ipv6NetworkBits}";
    }
}
