namespace Tarvex.Scripting.LocalSave;

/// <summary>How a save or a load ended.</summary>
public enum ErrorCode
{
    Unknown,
    Success,
    Closed_Stream,
    EmptyValue,
    SameValue,
    NotFound_Metadata,
    NotFound_Crc,
    NotMatched_Crc,
    Failed_Load,
}
