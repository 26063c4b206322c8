namespace Tarvex.Time;

/// <summary>A source of server time. A failure is an answer, never an error.</summary>
public interface IServerTimeProvider
{
    Task<ServerTimeDto> FetchServerTimeAsync(CancellationToken cancellationToken = default);
}
