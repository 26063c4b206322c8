/*
 * Schedules local notifications through the manager and checks three things against each other:
 * the manager's list, the service's schedule and the file in the data folder. Time is moved by
 * running the app or by advancing the wall clock during a relaunch. The manager must be
 * initialized after each relaunch, since that is when it reads the file back.
 */
using Tarvex.Scripting.Notification;
using Manager = Tarvex.Scripting.Notification.TarvexNotificationManager;

namespace Rimfall.Tests.Sdk.Notifications;

public class NotificationTests
{
    private static string File => DataFolder.File("tarvex.nt");

    private static LocalNotificationService Service => HostLocal<LocalNotificationService>.Value;

    [Fact]
    public void AScheduledNotificationIsStoredByteForByteAndSurvivesARestart()
    {
        using var app = new GameDriver();
        var tomorrow = Clock.UtcNow.ToLocalTime().AddDays(1);
        Manager.Initialize();
        Manager.CreateChannel(new TarvexNotificationChannel("g", "name", "description"));
        Manager.DefaultHeaderIcon = "small_icon";

        Manager.SendNotification(new TarvexNotification("T", "B", tomorrow, null) { Id = 7 }, "g");

        // Compares the whole file, so a change to the stored layout fails here before it meets
        // files that players already have.
        byte[] expected =
        [
            1, 0, 0, 0, 7, 0, 0, 0, 0, 1, 0x54, 1, 0x42, 0, 0, 1, 0x67, 0, 1, .. BitConverter.GetBytes(tomorrow.Ticks), 10, .. "small_icon"u8, 0,
        ];
        Assert.Equal(expected, System.IO.File.ReadAllBytes(File));

        Manager.SendNotification("Soon", "", 60.0);
        // The clock moves two minutes while the game is down, so "Soon", due after 60 seconds, is
        // overdue at the next start and is dropped. The one for tomorrow stays.
        app.Relaunch(() => app.WallClock.Advance(TimeSpan.FromMinutes(2)));
        Manager.Initialize();

        var restored = Manager.FindNotificationId(n => n.Id == 7)!;
        Assert.Equal(("T", null, 0, tomorrow), (restored.Title, restored.Tag, restored.BadgeNumber, restored.DeliveryTime));
        Assert.Null(Manager.FindNotificationId(n => n.Title == "Soon"));
    }

    /// <summary>
    /// A blank or unknown channel name falls back to the general channel. Of these channels only
    /// the reminder one shows its notifications in the foreground.
    /// </summary>
    [Theory]
    [InlineData("Tarvex_Rimfall_reminder", "Tarvex_Rimfall_reminder", true)]
    [InlineData("Tarvex_Rimfall_notice", "Tarvex_Rimfall_notice", false)]
    [InlineData("  ", "Tarvex_Rimfall_channel", false)]
    [InlineData("unknown", "Tarvex_Rimfall_channel", false)]
    public void ADueNotificationArrivesOnItsChannelAndLeavesTheFile(string asked, string used, bool inForeground)
    {
        using var app = new GameDriver();
        var received = new List<ITarvexNotification>();
        Manager.Initialize();
        Manager.OnNotificationReceivedEvent += received.Add;

        var id = Manager.SendNotification("T", "B", 1.0, asked, "tag");
        app.Run(1.1f);

        Assert.Equal([(id, used, inForeground)], received.Select(n => (n.Id!.Value, n.Group!, n.ShowInForeground)));
        // An empty list is still written, as four zero bytes. The file is not deleted.
        Assert.Equal(new byte[4], System.IO.File.ReadAllBytes(File));
    }

    [Fact]
    public void ThePlayersSwitchCancelsAndRefusesButLeavesTheList()
    {
        using var app = new GameDriver();
        Manager.Initialize();
        var id = Manager.SendNotification("T", "B", 600.0);

        Manager.SetPermission(false);

        Assert.Equal(Manager.InvalidNotificationId, Manager.SendNotification("T", "B", 600.0));
        // The service's schedule is emptied, while the manager still finds the notification in its
        // own list.
        Assert.Empty(Service.Scheduled);
        Assert.NotNull(Manager.FindNotificationId(n => n.Id == id));
        // The default passed here is 1, so a 0 proves that the choice was really stored.
        Assert.Equal(0, Preferences.GetInt("tarvex.notification.allowed.Tarvex.Rimfall", 1));
    }

    [Fact]
    public void ADamagedFileIsReportedAndEmptied()
    {
        using var app = new GameDriver();
        Manager.Initialize();
        Manager.SendNotification("T", "B", 600.0);
        var file = File;
        // Changes only the first byte and leaves the rest as saved.
        app.Relaunch(() => System.IO.File.WriteAllBytes(file, [3, .. System.IO.File.ReadAllBytes(file)[1..]]));

        app.ExpectError("Failed read notification data. index : 1,");
        Manager.Initialize();

        Assert.Null(Manager.FindNotificationId(_ => true));
        // The file is cut to zero bytes, so the next start does not stumble over the same damage.
        Assert.Empty(System.IO.File.ReadAllBytes(file));
    }

    [Fact]
    public void AFullDiskKeepsTheLastListAndAnEmptiedFileIsNoList()
    {
        using var app = new GameDriver();
        Manager.Initialize();
        Manager.SendNotification("Kept", "", 600.0);
        var file = File;
        var written = System.IO.File.ReadAllBytes(file);
        // Makes the replacement of the file fail, which must leave the previous content untouched
        // byte for byte.
        AtomicFile.Replacing = _ => throw new IOException("No space left on device", 28);

        app.ExpectError("Failed write notification data.");
        Manager.SendNotification("Lost", "", 600.0);
        Assert.Equal(written, System.IO.File.ReadAllBytes(file));

        // The hook has to be cleared before the relaunch, or later writes would fail as well.
        AtomicFile.Replacing = null;
        app.Relaunch();
        Manager.Initialize();
        Assert.Equal((true, false), (Manager.FindNotificationId(n => n.Title == "Kept") is not null, Manager.FindNotificationId(n => n.Title == "Lost") is not null));

        // A file of zero bytes counts as an empty list, so no error is expected here, unlike with
        // a damaged one.
        app.Relaunch(() => System.IO.File.WriteAllBytes(file, []));
        Manager.Initialize();
        Assert.Null(Manager.FindNotificationId(_ => true));
    }
}
