/*
 * Carries the error code of an initialisation and derives success from it, so a default value,
 * whose code is None, counts as success.
 */
namespace Tarvex.Policies.UserAgreement.Define;

/// <summary>The answer of <see cref="UserAgreementManager.InitializeAsync(CancellationToken)"/>.</summary>
public record struct InitResult(ErrorCode ErrorCode)
{
    public readonly bool Success => ErrorCode == ErrorCode.None;

    public override readonly string ToString() => $"{nameof(Success)}: {Success}, {nameof(ErrorCode)}: {ErrorCode}";
}
