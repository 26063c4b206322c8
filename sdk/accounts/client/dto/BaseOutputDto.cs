using Newtonsoft.Json;
using Tarvex.Authentications.TarvexAuth.Dto;

namespace Tarvex.Authentications.TarvexAuth.Client.Dto;

/// <summary>The envelope of every answer. Without a code in it, the answer counts as failed.</summary>
public class BaseOutputDto
{
    public int resultCode { get; set; } = (int)EResultCode.Fatal;

    public bool Success => resultCode == (int)EResultCode.Success;
}

/// <summary>An answer with a payload.</summary>
public class BaseOutputDto<T> : BaseOutputDto
{
    // A refusal carries "result": null, which a value record could not take, and its code would be lost.
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public T? result { get; set; }
}
