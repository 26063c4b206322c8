namespace Tarvex.Table.Extension.Localization;

/// <summary>For callers that treat a language code the table lacks as an error; look-ups themselves only warn.</summary>
public sealed class InvalidCountryCodeException(string message) : Exception(message);

/// <summary>For callers that treat a missing text as an error; look-ups themselves answer the id.</summary>
public sealed class LocalizationNotFoundException(string message) : Exception(message);
