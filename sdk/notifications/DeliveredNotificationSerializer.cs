namespace Tarvex.Scripting.Notification;

/// <summary>Keeps the scheduled notifications in a binary file. A failed read or write is logged and empties list and file.</summary>
public sealed class DeliveredNotificationSerializer(string fileName)
{
    private readonly string _directory = DataFolder.Path;

    public string FullName => $"{_directory}/{fileName}";

    /// <summary>A blank text reads as none.</summary>
    public static string? ReadString(BinaryReader reader) => reader.ReadString() is var text && string.IsNullOrWhiteSpace(text) ? null : text;

    public void Serialize(List<ITarvexNotification> notifications)
    {
        using var file = new FileStream(FullName, FileMode.Create, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
        var index = 0;
        try
        {
            using var buffer = new MemoryStream();
            using var writer = new BinaryWriter(buffer);
            writer.Write(notifications.Count);
            for (; index < notifications.Count; index++)
            {
                Write(writer, notifications[index]);
            }

            buffer.WriteTo(file);
        }
        catch (Exception error)
        {
            Discard($"Failed write notification data. index : {index}, {error}", notifications, file);
        }
    }

    /// <summary>Fills the list with the notifications whose time is still ahead.</summary>
    public void Deserialize(List<ITarvexNotification> notifications, ITarvexNotificationsPlatform platform)
    {
        notifications.Clear();
        if (!File.Exists(FullName))
        {
            return;
        }

        using var file = new FileStream(FullName, FileMode.Open, FileAccess.ReadWrite);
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
