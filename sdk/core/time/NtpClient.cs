/*
 * Asks one server for the time over UDP: resolves the host, sends one request, waits for one
 * datagram and decodes the transmit time in it to whole milliseconds. Nothing is retried, and a
 * failure at any step reaches the caller as an exception.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Tarvex.Time;

/// <summary>One NTP exchange, off the main loop.</summary>
internal static class NtpClient
{
    private const int PacketSize = 48;
    private const byte Version3ClientMode = 0x1B;
    private const int TransmitTimeOffset = 40;

    private static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static async Task<DateTime> QueryAsync(string host, int port, TimeSpan timeout, CancellationToken cancellationToken)
    {
        var addresses = await Dns.GetHostAddressesAsync(host, cancellationToken).ConfigureAwait(false);
        var server = addresses.FirstOrDefault() ?? throw new IOException("No NTP server found.");
        using var socket = new UdpClient(server.AddressFamily);
        socket.Connect(server, port);

        var request = new byte[PacketSize];
        request[0] = Version3ClientMode;
        await socket.SendAsync(request, cancellationToken).ConfigureAwait(false);

        // The deadline covers only the wait for the answer, as a lost datagram would otherwise
        // hold it until the caller cancels. Lookup and send heed the caller's token alone.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        limit.CancelAfter(timeout);
        try
        {
            var answer = await socket.ReceiveAsync(limit.Token).ConfigureAwait(false);
            // The stamp fills bytes 40 to 47, so a shorter answer throws here or in ReadTimeStamp.
            return ReadTimeStamp(answer.Buffer.AsSpan(TransmitTimeOffset));
        }
        catch (OperationCanceledException)
        {
            throw new TimeoutException();
        }
    }

    private static DateTime ReadTimeStamp(ReadOnlySpan<byte> stamp)
    {
        long seconds = BinaryPrimitives.ReadUInt32BigEndian(stamp);
        long fraction = BinaryPrimitives.ReadUInt32BigEndian(stamp[sizeof(uint)..]);
        // The fraction counts 2^32 parts of a second: 0x80000000 * 1000 >> 32 gives 500 ms. Both
        // values are held as long because the products overflow 32 bits.
        return Epoch + TimeSpan.FromMilliseconds(seconds * 1000 + (fraction * 1000 >> 32));
    }
}
