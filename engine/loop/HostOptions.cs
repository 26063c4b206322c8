using System.Reflection;

namespace Engine.Loop;

/// <summary>Everything that the host is told about the application it runs.</summary>
public sealed record HostOptions
{
    /// <summary>Searched in order, so an earlier folder overrides files of a later one.</summary>
    public required IReadOnlyList<string> ContentFolders { get; init; }

    public required string DataFolder { get; init; }

    /// <summary>The data folder is the application's usual place, not one the player chose: it is kept to the user alone.</summary>
    public bool IsDataFolderOwn { get; init; }

    /// <summary>Where content finds its component classes, and the host its start-up hooks.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    public string? FirstScene { get; init; }

    public string CompanyName { get; init; } = "Company";

    public string ProductName { get; init; } = "Product";

    public string Version { get; init; } = "1.0.0";

    public bool IsDeveloperMode { get; init; }

    /// <summary>Without one, every start rolls differently.</summary>
    public int? Seed { get; init; }

    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    /// <summary>Stands in for the system's language and region.</summary>
    public System.Globalization.CultureInfo? Culture { get; init; }

    /// <summary>Runs before the start-up hooks; the platform registers its services here.</summary>
    public Action? Configure { get; init; }
}
