namespace Engine.Devices;

/// <summary>Takes the body of an answer on the main loop, one receive buffer at a time.</summary>
public abstract class DownloadReceiver(byte[] receiveBuffer) : IDisposable
{
    public virtual void Dispose()
    {
    }

    /// <summary>The whole body, from a receiver that keeps it.</summary>
    public virtual byte[]? GetData() => null;

    /// <summary>Answers false to stop receiving.</summary>
    public abstract bool ReceiveData(byte[] chunk, int length);

    public virtual void ReceiveContentLengthHeader(ulong contentLength)
    {
    }

    internal bool ReceiveAll(Stream body)
    {
        while (body.Read(receiveBuffer) is var length and > 0)
        {
            if (!ReceiveData(receiveBuffer, length))
            {
                return false;
            }
        }

        return true;
    }
}
