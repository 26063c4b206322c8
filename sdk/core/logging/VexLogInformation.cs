namespace Tarvex.Logging;

/// <summary>Names the module that a logger speaks for.</summary>
public readonly record struct VexLogInformation(string? OrganizationName, string? DisplayName, string? DocumentationLink = null)
{
    public bool IsEmpty => string.IsNullOrWhiteSpace(OrganizationName) && string.IsNullOrWhiteSpace(DisplayName);

    public override string ToString() =>
        string.Join('.', new[] { OrganizationName, DisplayName }.Where(name => !string.IsNullOrWhiteSpace(name)));
}
