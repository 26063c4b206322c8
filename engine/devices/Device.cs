using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Devices;

/// <summary>The machine that the application runs on.</summary>
public static class Device
{
    /// <summary>Random, made once per data folder, and kept apart from preferences and progress.</summary>
    public static string Id => HostLocal<Identity>.Value.Id;

    public static string Model => $"{RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})";

    /// <summary>The system's language and region.</summary>
    public static CultureInfo Culture => Host.Current?.Options.Culture ?? CultureInfo.CurrentCulture;

    /// <summary>The two-letter region, or null when the system names none.</summary>
    public static string? Region => Culture.Name.Split('-').Skip(1).FirstOrDefault(part => part.Length == 2)?.ToUpperInvariant();

    public static string Clipboard
    {
        get => Shell.Clipboard;
        set => Shell.Clipboard = value;
    }

    /// <summary>The address last passed on by <see cref="OpenUrl"/>.</summary>
    public static Uri? LastOpened => HostLocal<NoShell>.Value.LastOpened;

    private static IDesktopShell Shell => Services.Find<IDesktopShell>() ?? HostLocal<NoShell>.Value;

    /// <summary>Opens an absolute http, https or mailto address; anything else is refused with a warning.</summary>
    public static bool OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https" or "mailto"))
        {
            HostLog.Warning($"Refused to open '{url}': not a web or mail address.");
            return false;
        }

        HostLocal<NoShell>.Value.LastOpened = address;
        Shell.Open(address);
        return true;
    }

    private sealed class NoShell : IDesktopShell
    {
        public string Clipboard { get; set; } = "";

        public Uri? LastOpened { get; set; }

        public void Open(Uri address) => HostLog.Info($"No desktop to open {address.Scheme} addresses on.");
    }

    private sealed class Identity
    {
        public Identity()
        {
            var path = DataFolder.File("device-id");
            StrayEntry.SetAsideUnlessFile(path);
            AtomicFile.KeepToOwner(path);
            if (!Guid.TryParse(Read(path), out var id))
            {
                id = Guid.NewGuid();
                Store(path, id);
            }

            Id = id.ToString("N");
        }

        /// <summary>
        /// An id that cannot be stored, as where something that may not be moved stands in the file's place, serves this run
        /// alone: the next start makes another, as it would for a lost file.
        /// </summary>
        private static void Store(string path, Guid id)
        {
            try
            {
                AtomicFile.Write(path, Encoding.ASCII.GetBytes(id.ToString("N")));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                HostLog.Warning($"{path} cannot be written; this run's device id is kept only until it ends: {error.Message}");
            }
        }

        /// <summary>Null for none, or for one that the player may not read, such as another user's: a new id replaces it.</summary>
        private static string? Read(string path)
        {
            try
            {
                return File.Exists(path) ? File.ReadAllText(path) : null;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                HostLog.Warning($"{path} could not be read, and is replaced: {error.Message}");
                return null;
            }
        }

        public string Id { get; }
    }
}
