using System.Net;
using System.Net.Sockets;

namespace Tandor.Server;

/// <summary>Who stands behind an address, as far as limits and counts go.</summary>
internal static class Subscriber
{
    /// <summary>An IPv6 subscriber can pick any address of a /64 network.</summary>
    public static string Of(IPAddress? address) => address switch
    {
        null => "",
        { AddressFamily: AddressFamily.InterNetworkV6, IsIPv4MappedToIPv6: false } =>
            Convert.ToHexString(address.GetAddressBytes(), 0, 8),
        { IsIPv4MappedToIPv6: true } => address.MapToIPv4().ToString(),
        _ => address.ToString(),
    };
}
