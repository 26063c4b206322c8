namespace Tarvex.Table.Data;

/// <summary>The outcome of loading all tables of a data center.</summary>
public readonly record struct LoadResult(bool Success, string WarningMessage, string ErrorMessage)
{
    public bool HasWarning => !string.IsNullOrEmpty(WarningMessage);

    public static implicit operator bool(LoadResult result) => result.Success;
}
