namespace Tarvex.Scripting.Notification;

/// <summary>
/// Keeps the scheduled notifications in a binary file. A failed read is logged and empties list and file; a list that cannot
/// be written is logged and emptied, and a disk that refuses is logged and leaves the file as it was.
/// </summary>
public sealed class DeliveredNotificationSerializer(string fileName)
{
    private readonly string _directory = DataFolder.Path;

    public string FullName => $"{_directory}/{fileName}";

    /// <summary>A blank text reads as none.</summary>
    public static string? ReadString(BinaryReader reader) => reader.ReadString() is var text && string.IsNullOrWhiteSpace(text) ? null : text;

    /// <summary>Replaces the file whole: a crash or a full disk leaves the list as it was last written.</summary>
    public void Serialize(List<ITarvexNotification> notifications)
    {
        using var buffer = new MemoryStream();
        using var writer = new BinaryWriter(buffer);
        var index = 0;
        try
        {
            writer.Write(notifications.Count);
            for (; index < notifications.Count; index++)
            {
                Write(writer, notifications[index]);
            }
        }
        catch (Exception error)
        {
            HostLog.Error($"Failed write notification data. index : {index}, {error}");
            notifications.Clear();
            buffer.SetLength(0);
            writer.Write(0);
        }

        try
        {
            AtomicFile.Write(FullName, buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            HostLog.Error($"Failed write notification data. {error.Message}");
        }
    }

    /// <summary>Fills the list with the notifications whose time is still ahead.</summary>
    public void Deserialize(List<ITarvexNotification> notifications, ITarvexNotificationsPlatform platform)
    {
        notifications.Clear();

        // A folder in its place would refuse every save of the list, and a damaged file is emptied where it stands, which
        // through a link would empty another file.
        StrayEntry.SetAsideUnlessOwnFile(FullName);

        // What a damaged file was emptied to.
        if (!File.Exists(FullName) || new FileInfo(FullName).Length == 0)
        {
            return;
        }

        FileStream file;
        try
        {
            file = new FileStream(FullName, FileMode.Open, FileAccess.ReadWrite);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Another user's, say: the next save replaces it whole, as the folder is the player's.
            HostLog.Warning($"{FullName} could not be opened, and its notifications are dropped: {error.Message}");
            return;
        }

        using var owned = file;
        using var reader = new BinaryReader(file);
        var index = 0;
        try
        {
            for (var count = reader.ReadInt32(); index < count; index++)
            {
                if (Read(reader, platform.CreateNotification()) is var notification && notification.DeliveryTime > Constants.LocalNow)
                {
                    notifications.Add(notification);
                }
            }
        }
        catch (Exception error)
        {
            Discard($"Failed read notification data. index : {index}, {error}", notifications, file);
        }
    }

    private static void Discard(string message, List<ITarvexNotification> notifications, FileStream file)
    {
        HostLog.Error(message);
        notifications.Clear();
        file.SetLength(0);
    }

    private static void Write(BinaryWriter writer, ITarvexNotification n)
    {
        writer.Write(n.Id!.Value);
        foreach (var text in (ReadOnlySpan<string?>)[n.Tag, n.Title, n.Body, n.Subtitle, n.Data, n.Group])
        {
            writer.Write(text ?? "");
        }

        writer.Write(n.BadgeNumber.HasValue);
        if (n.BadgeNumber is { } badge)
        {
            writer.Write(badge);
        }

        writer.Write(n.ShouldAutoCancel);
        writer.Write(n.DeliveryTime.Ticks);
        writer.Write(n.IconSmall ?? "");
        writer.Write(n.IconLarge ?? "");
    }

    private static ITarvexNotification Read(BinaryReader reader, ITarvexNotification n)
    {
        n.Id = reader.ReadInt32();
        (n.Tag, n.Title, n.Body) = (ReadString(reader), ReadString(reader), ReadString(reader));
        (n.Subtitle, n.Data, n.Group) = (ReadString(reader), ReadString(reader), ReadString(reader));
        if (reader.ReadBoolean())
        {
            n.BadgeNumber = reader.ReadInt32();
        }

        n.ShouldAutoCancel = reader.ReadBoolean();
        n.DeliveryTime = new DateTime(reader.ReadInt64(), DateTimeKind.Local);
        (n.IconSmall, n.IconLarge) = (ReadString(reader), ReadString(reader));
        return n;
    }
}
