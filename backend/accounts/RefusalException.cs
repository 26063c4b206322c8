namespace Rimfall.Backend;

/// <summary>Ends an account request with a code other than success.</summary>
internal sealed class RefusalException(ResultCode code, object? result = null) : Exception(code.ToString())
{
    public ResultCode Code => code;

    public object? Result => result;
}
