using System.Net;
using System.Net.Sockets;

namespace Tarvex.Authentications.TarvexAppleSignin.WebView;

/// <summary>Finds room for the page server.</summary>
internal static class UtiUtils
{
    public static int GetFreePortForLocalHost()
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        socket.Listen(1);
        return ((IPEndPoint)socket.LocalEndPoint!).Port;
    }
}
