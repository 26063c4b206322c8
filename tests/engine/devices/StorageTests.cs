/*
 * Checks what the engine keeps in its data folder: preferences, secrets, the device id and the
 * lock that gives the folder to one holder. Most of these tests start a Driver, act through the
 * static stores, and then look at the files themselves or relaunch the app to see what was really
 * saved. The lock test with a foreign entry claims a temporary folder directly, without a Driver.
 * Two further tests cover which addresses Device opens and how it derives the region.
 */
using System.Globalization;
using System.Runtime.Versioning;

namespace Engine.Tests.Devices;

public class StorageTests
{
    [Fact]
    public void PreferencesSecretsAndTheDeviceIdSurviveARelaunch()
    {
        using var app = new Driver();
        var id = Device.Id;
        Preferences.SetFloat("volume", 0.25f);
        ProtectedStore.Set("token", "open sesame");

        // The callback searches the files of the data folder as raw text, so a secret written
        // there in the clear fails the test even if it reads back correctly.
        app.Relaunch(() => Assert.DoesNotContain(
            Directory.GetFiles(app.Options.DataFolder), file => File.ReadAllText(file).Contains("open sesame")));

        Assert.Equal((id, 0.25f, "open sesame"), (Device.Id, Preferences.GetFloat("volume"), ProtectedStore.Get("token")));
    }

    /// <summary>
    /// The attribute only tells the platform analyzer that Unix file modes are used here; it does
    /// not make the test runner skip the test.
    /// </summary>
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void TheSecretsAndTheDeviceIdAreTheUsersAloneEvenWhereAnOlderBuildLeftThemOpen()
    {
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using var app = new Driver();
        ProtectedStore.Set("token", "open sesame");
        // Reading the id is enough to have its file written, which the mode check below relies on.
        _ = Device.Id;
        string[] files = [DataFolder.File("protected.key"), DataFolder.File("protected.bin"), DataFolder.File("device-id")];
        Assert.All(files, file => Assert.Equal(OwnerOnly, File.GetUnixFileMode(file)));

        app.Relaunch(() =>
        {
            foreach (var file in files)
            {
                File.SetUnixFileMode(file, OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
            }
        });

        // Both stores are read before the modes are checked again, so the test holds whether they
        // are tightened at the start or at first use.
        Assert.Equal("open sesame", ProtectedStore.Get("token"));
        _ = Device.Id;
        Assert.All(files, file => Assert.Equal(OwnerOnly, File.GetUnixFileMode(file)));
    }

    [Theory]
    [InlineData("preferences.json")]
    [InlineData("protected.bin")]
    public void ADamagedStoreIsSetAside(string name)
    {
        using var app = new Driver();
        var file = DataFolder.File(name);
        // The JSON breaks off inside a string, so it cannot be parsed.
        File.WriteAllText(file, "{\"volume\": \"3");

        // Both stores are read in both cases, so the damaged one is sure to be opened. It must
        // answer as if empty: the fallback 5, or null.
        Assert.Equal((5, null), (Preferences.GetInt("volume", 5), ProtectedStore.Get("volume")));
        Assert.True(File.Exists(file + ".damaged"));
    }

    [Fact]
    public void TheDataFolderIsHeldByOneCopy()
    {
        using var app = new Driver();

        Assert.Contains("Another copy", Assert.Throws<DataFolderException>(() => DataFolder.Claim(DataFolder.Path)).Message);
        // The lock is a file, so no folder can be made beneath it, and the claim fails for a
        // reason other than a second holder.
        Assert.Contains("cannot be written", Assert.Throws<DataFolderException>(() => DataFolder.Claim(DataFolder.File(".lock/x"))).Message);
    }

    /// <summary>Either once refused the start as though the folder could not be written.</summary>
    [Theory]
    [InlineData("folder")]
    [InlineData("link to nowhere")]
    public void SomethingElseInPlaceOfTheLockIsMovedAsideAndTheFolderHeld(string what)
    {
        using var folder = new TemporaryFolder();
        var lockFile = Path.Join(folder.Path, ".lock");
        if (what == "folder")
        {
            folder.Write(".lock/kept", "what it held");
        }
        else
        {
            File.CreateSymbolicLink(lockFile, Path.Join(folder.Path, "gone", "nowhere"));
        }

        // The claim is released at the end of the block, so the checks below see what stays on
        // disk afterwards.
        using (DataFolder.Claim(folder.Path))
        {
            Assert.Contains("Another copy", Assert.Throws<DataFolderException>(() => DataFolder.Claim(folder.Path)).Message);
        }

        // File.Exists follows links and is false for a dangling one, so this proves that a real
        // lock file took its place. LinkTarget reads the link itself and works although its target
        // is missing.
        Assert.True(File.Exists(lockFile));
        Assert.True(Directory.Exists(lockFile + ".damaged") || new FileInfo(lockFile + ".damaged").LinkTarget != null);
    }

    [Theory]
    [InlineData("https://example.com/a", true)]
    [InlineData("mailto:help@example.com", true)]
    [InlineData("/bin/sh", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("", false)]
    public void OnlyWebAndMailAddressesAreOpened(string url, bool opens)
    {
        using var app = new Driver();

        // A refused address must also leave LastOpened null, so a call that returns false but
        // still opens something fails.
        Assert.Equal((opens, opens), (Device.OpenUrl(url), Device.LastOpened is not null));
    }

    /// <summary>
    /// "en" names a language without a region and gives null, while "zh-Hant-TW" carries TW.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("en", null)]
    [InlineData("zh-Hant-TW", "TW")]
    public void TheRegionComesFromTheCulture(string culture, string? region)
    {
        using var app = new Driver(new HostOptions { ContentFolders = [], DataFolder = "", Culture = CultureInfo.GetCultureInfo(culture) });

        Assert.Equal(region, Device.Region);
    }
}
