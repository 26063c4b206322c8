namespace Tarvex.Table.Data;

/// <summary>What a <c>PostLoad</c> or <c>Validate</c> hook answers.</summary>
public readonly record struct DataLoadResult(string? Message)
{
    public static DataLoadResult Success { get; } = new("");

    public bool IsSuccess => string.IsNullOrEmpty(Message);

    public static DataLoadResult Fail(string? message) => new(message);
}
