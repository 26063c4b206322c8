using Microsoft.AspNetCore.Http;

namespace Rimfall.Backend;

/// <summary>Counts new accounts in the current minute, from each address and from all: a guest account costs nothing to ask for.</summary>
internal sealed class AccountPace(TimeProvider time, BackendSettings settings, Warnings warnings)
{
    private readonly MinutePace _pace = new(time);

    /// <summary>Throws, for a 429, when the account would be one too many.</summary>
    public void Take(string address)
    {
        var refusal = _pace.TryTake(address, settings.NewAccountsPerAddressMinute, settings.NewAccountsPerMinute);
        if (refusal == PaceRefusal.None)
        {
            return;
        }

        var (cause, message) = refusal == PaceRefusal.Source
            ? ($"accounts {address}", $"Address {address} asked for more than {settings.NewAccountsPerAddressMinute} new accounts in a minute.")
            : ("accounts", $"More than {settings.NewAccountsPerMinute} new accounts were asked for in a minute.");
        warnings.Once(cause, message);
        throw new BadHttpRequestException("Too many new accounts.", StatusCodes.Status429TooManyRequests);
    }
}
