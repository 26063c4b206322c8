namespace Tarvex.Authentications.TarvexAuth.AuthProvider;

/// <summary>Whatever a provider needs beyond the request to sign in.</summary>
public interface IAuthExtraData;
