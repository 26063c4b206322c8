using System.Runtime.CompilerServices;

namespace Tarvex.Networking;

/// <summary>Awaits the end of a running request.</summary>
public readonly struct WebRequestAwaiter(HttpCall request) : INotifyCompletion
{
    public bool IsCompleted => request.IsDone;

    public void OnCompleted(Action continuation) => request.Completion.GetAwaiter().OnCompleted(continuation);

    public void GetResult()
    {
    }
}
