namespace Tarvex.Authentications.TarvexAuth.Exceptions;

/// <summary>A text is not shaped like a JSON Web Token.</summary>
public sealed class InvalidJwtFormatException(string? message = null, Exception? inner = null) : InvalidCastException(message, inner);
