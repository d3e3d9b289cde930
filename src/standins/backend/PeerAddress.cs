using System.Net;
using System.Net.Sockets;

namespace Pawlour.StandIns;

/// <summary>
/// The key that the backend knows a caller by: its address as the network gives it. A host may send from any loopback
/// address it likes, or from any of the addresses in its own IPv6 network, so those count as one caller each.
/// </summary>
public static class PeerAddress
{
    const int NetworkBytes = 8;
    const string Unknown = "unknown";

    /// <summary>The key of whoever is at the far end of a socket.</summary>
    public static string Key(Socket socket)
    {
        try
        {
            return Key(socket.RemoteEndPoint);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // Hung up already; whatever it asks will go unanswered.
            return Unknown;
        }
    }

    public static string Key(EndPoint? endPoint)
    {
        if (endPoint is not IPEndPoint { Address: var address })
        {
            return Unknown;
        }

        address = address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
        if (IPAddress.IsLoopback(address))
        {
            return "loopback";
        }

        return address.AddressFamily == AddressFamily.InterNetworkV6
            ? $"{Convert.ToHexStringLower(address.GetAddressBytes().AsSpan(0, NetworkBytes))}::/64"
            : address.ToString();
    }
}
