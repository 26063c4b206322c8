using Microsoft.AspNetCore.Http;

namespace Rimfall.Backend;

/// <summary>
/// Counts what adds rows for a client in the current minute, from each address and from all: a guest account, a device of an
/// account or a linked identity costs nothing to ask for. Renewals are counted for each session, since a client may ask for
/// one as often as it likes.
/// </summary>
internal sealed class AccountPace(TimeProvider time, BackendSettings settings, Warnings warnings)
{
    private readonly MinutePace _rows = new(time);
    private readonly MinutePace _renewals = new(time);

    /// <summary>Throws, for a 429, when a login or a link from <paramref name="address"/> would add one row too many.</summary>
    public void Take(string address)
    {
        var refusal = _rows.TryTake(address, settings.NewAccountsPerAddressMinute, settings.NewAccountsPerMinute);
        Refuse(refusal == PaceRefusal.Source
            ? ("accounts", $"Address {address} asked for more than {settings.NewAccountsPerAddressMinute} new accounts, devices or links in a minute.", address)
            : ("accounts", $"More than {settings.NewAccountsPerMinute} new accounts, devices or links were asked for in a minute.", null), refusal);
    }

    /// <summary>Throws, for a 429, when the session has renewed too often this minute.</summary>
    public void TakeRenewal(string session)
    {
        var refusal = _renewals.TryTake(session, settings.RenewalsPerSessionMinute, settings.RenewalsPerMinute);
        Refuse(refusal == PaceRefusal.Source
            ? ("renewals of a session", $"A session asked for more than {settings.RenewalsPerSessionMinute} renewals in a minute.", null)
            : ("renewals", $"More than {settings.RenewalsPerMinute} renewals were asked for in a minute.", null), refusal);
    }

    private void Refuse((string Cause, string Message, string? Source) warning, PaceRefusal refusal)
    {
        if (refusal == PaceRefusal.None)
        {
            return;
        }

        warnings.Once(warning.Cause, warning.Message, warning.Source);
        throw new BadHttpRequestException(warning.Message, StatusCodes.Status429TooManyRequests);
    }
}
