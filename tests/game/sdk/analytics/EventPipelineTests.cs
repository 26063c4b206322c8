/*
 * Sends analytics events through EventLoggerManager to two loggers, attribution and a collector on
 * the test backend, and checks that nothing is lost or doubled when delivery fails. An event the
 * collector did not take becomes a file in the LocalStorage folder and is sent after a later event
 * gets through. Tests therefore watch the number of files there, then read the backend's requests
 * or its SQLite database. Others use the parts directly: SequenceStorage, LocalStorage, the file
 * serializer and Stringifier. Pipeline tests call Start first, and again after a Relaunch.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Rimfall.Backend;
using Rimfall.Tests.Startup;
using Tarvex.Analytics.EventLogging.Appsflyer;
using Tarvex.Analytics.EventLogging.Client;
using Tarvex.Analytics.EventLogging.Client.Storage;
using Tarvex.Analytics.EventLogging.GoogleCloudLogging;
using Tarvex.Analytics.EventLogging.Shared;
using Tarvex.Analytics.EventLogging.Shared.Define;
using Tarvex.Analytics.EventLogging.Shared.Util;
using Tarvex.Logging;
using Tarvex.Networking;

namespace Rimfall.Tests.Sdk.Analytics;

public class EventPipelineTests
{
    /// <summary>
    /// The event is stored offline, outlives a restart beside a damaged file, and is then looked up
    /// in the server's database to compare its stamps.
    /// </summary>
    [Fact]
    public void Offline_events_arrive_after_a_restart_with_their_first_stamps_despite_a_damaged_file()
    {
        using var app = new GameDriver();
        app.Backend.TakeDown();
        Start();
        // Waits until the client has noticed the outage, so the event is sent with the connection
        // already known to be down.
        app.RunUntil(() => !TarvexInternet.StaticShared.CachedConnectivity);
        EventLoggerManager.SendGameEvent("first", new Dictionary<string, object>
        {
            ["at"] =
            "2024-01-31T10:00:00Z",
            ["list"] = new[] { 1, 2 }
        });
        // Read without advancing a frame after the send, as the payload must hold this exact
        // number of microseconds.
        var sentAt = EventLogUserPropertyBuilder.ToUnixTimestampMicroSeconds(Tarvex.Time.TarvexTime.Utc);
        app.Run(1);

        var queue = DataFolder.File(LocalStorage.DirectoryName);
        app.Backend.BringBack();
        // Plants the damaged file while the game is down, so the new run finds it on start. Its 48
        // bytes are a multiple of 16, like a real file, so the length alone does not give it away.
        app.Relaunch(() => File.WriteAllBytes(Path.Join(queue, "0"), new byte[48]));
        Start();
        // Later events set the stored queue moving again. By the end both the old event and the
        // damaged file must be gone from the folder.
        foreach (var name in new[] { "second", "third" })
        {
            EventLoggerManager.SendGameEvent(name);
            app.Run(1);
        }

        // Without pooling, disposing the connection really closes the database file.
        using var database = new Microsoft.Data.Sqlite.SqliteConnection(
            $"Pooling=false;Data Source={Path.Join(DataFolder.File(EmbeddedBackend.FolderName), BackendServer.DatabaseFileName)}");
        database.Open();
        using var query = database.CreateCommand();
        query.CommandText = "SELECT payload FROM events WHERE name = 'first'";
        var payload = Assert.IsType<string>(query.ExecuteScalar());
        // The time is that of the first send, not of the delivery after the restart, and the
        // sequence number is likewise the original one.
        Assert.Contains($"\"time\":{sentAt},", payload);
        Assert.Contains(
            """{"name":"at","value":"2024-01-31T10:00:00Z"},{"name":"list","value":"[1,2]"},{"name":"network_status","value":"3"},"""
            + """{"name":"event_sequence","value":"1"}],"values":[]}""",
            payload);
        Assert.Empty(Directory.GetFiles(queue));
    }

    /// <summary>
    /// Covers the hourly counter with its saved state, then a parameter name that clashes inside
    /// one logger.
    /// </summary>
    [Fact]
    public void The_sequence_restarts_every_hour_and_a_reserved_name_fails_only_attribution()
    {
        using var app = new GameDriver();
        Start();
        var sequence = new SequenceStorage(new Tarvex.Analytics.EventLogging.Client.Time.ServerTimeProvider());
        Assert.Equal((1, 2), (sequence.Next(), sequence.Next()));
        // 3600 seconds are a full hour, so counting starts again at 1.
        app.Tick(3600);
        Assert.Equal(1, sequence.Next());

        const string Count = "EventLogging.Storage.SequenceStorage._sequence.";
        const string Reset = "EventLogging.Storage.SequenceStorage._lastResetTime.";
        // Fakes the state left by an earlier run. The saved reset time is the present, so the hour
        // is not over and counting goes on from 41.
        Preferences.SetInt(Count, 41);
        Preferences.SetString(Reset, Tarvex.Time.TarvexTime.Utc.ToString("O"));
        var restarted = new SequenceStorage(new Tarvex.Analytics.EventLogging.Client.Time.ServerTimeProvider());
        Assert.Equal(42, restarted.Next());
        // A new suffix changes the key but carries the count along: 42 stays under the old key and
        // 43 goes to the one ending in "rider".
        restarted.SetMemoKeySuffix("rider");
        Assert.Equal(43, restarted.Next());
        Assert.Equal((42, 43), (Preferences.GetInt(Count), Preferences.GetInt(Count + "rider")));
        // A reset time that cannot be parsed counts as expired, so the saved 42 is ignored.
        Preferences.SetString(Reset, "junk");
        Assert.Equal(1, new SequenceStorage(new Tarvex.Analytics.EventLogging.Client.Time.ServerTimeProvider()).Next());

        var backend = app.Backend;
        // The attribution logger already uses the key "env", so adding the caller's entry throws
        // there. The error must be announced before the send that causes it.
        app.ExpectError("same key");
        EventLoggingVexLog.EnableFlags(LogLevel.Verbose);
        EventLoggerManager.SendGameEvent("clash", new Dictionary<string, int> { ["env"] = 1 }, LoggerOptions.All);
        Assert.Contains(app.Log, entry => entry.Kind == LogKind.Info
            && entry.Message.StartsWith("VexLog|VERBOSE|Tarvex.EventLogging|System.ArgumentException: An item with the same key", StringComparison.Ordinal)
            && entry.Message.Contains($"at {typeof(AppsFlyerEventLogger).FullName}.{nameof(AppsFlyerEventLogger.SendGameEvent)}", StringComparison.Ordinal));
        EventLoggerManager.SendGameEvent("fine", LoggerOptions.AppsFlyer);
        app.Run(1);
        // "clash" never reached attribution, but the logger still works for the next event.
        Assert.Equal("fine", Assert.Single(((LocalAttributionClient)Services.Get<IAttributionClient>()).Events).Name);
        // The one request is "clash": the collector took it despite the other logger's failure,
        // and "fine" was addressed to attribution alone.
        Assert.Single(backend.Requests, request => request.Target == "/");
    }

    [Fact]
    public void An_event_that_gets_no_answer_is_sent_again_to_the_collector_alone()
    {
        using var app = new GameDriver();
        Start();
        var backend = app.Backend;
        backend.TakeDown();
        // Both loggers are addressed, but only the collector depends on the backend that is down.
        EventLoggerManager.SendGameEvent("lost", LoggerOptions.AppsFlyer | LoggerOptions.GoogleCloudLogging);
        var queue = DataFolder.File(LocalStorage.DirectoryName);
        app.RunUntil(() => Directory.GetFiles(queue).Length == 1);
        var before = string.Join(",", backend.Requests.Select(r => r.Target)) + TarvexInternet.StaticShared.CachedConnectivity;

        backend.BringBack();
        // Goes to the collector only, the default set in Start. Its delivery is what gets the
        // stored event sent.
        EventLoggerManager.SendGameEvent("later");
        app.RunUntil(() => Directory.GetFiles(queue).Length == 0);
        app.Run(1);
        var attribution = ((LocalAttributionClient)Services.Get<IAttributionClient>()).Events;
        // "lost" was stored with both targets in its options, yet its second sending must not
        // reach attribution again.
        Assert.Equal(["lost"], attribution.Select(entry => entry.Name));
        // The body is JSON whose "data" property is a string holding JSON again, hence two parses.
        // The names are sorted below because the order of arrival is left open.
        var collected = backend.Requests.Where(request => request.Target == "/").Select(request =>
            JsonDocument.Parse(JsonDocument.Parse(request.Body).RootElement.GetProperty("data").GetString()!)
                .RootElement.GetProperty("event_name").GetString());
        Assert.Equal(["later", "lost"], collected.Order());
    }

    [Fact]
    public void An_event_that_the_collector_refuses_for_its_pace_is_kept_and_sent_later()
    {
        using var app = new GameDriver();
        Start();
        // The collector is reachable but answers 429. That refusal has to be treated like a
        // missing answer, with the event kept as a file.
        app.Backend.Answer("/", context =>
        {
            context.Response.StatusCode = StatusCodes.Status429TooManyRequests;
            return Task.CompletedTask;
        });
        EventLoggerManager.SendGameEvent("paced");
        var queue = DataFolder.File(LocalStorage.DirectoryName);
        app.RunUntil(() => Directory.GetFiles(queue).Length == 1);

        app.Backend.BringBack();
        app.Relaunch();
        Start();
        EventLoggerManager.SendGameEvent("later");
        var store = Path.Join(DataFolder.File(EmbeddedBackend.FolderName), BackendServer.DatabaseFileName);
        // The server may not have made its database yet, so the file is checked before it is
        // opened and the query is repeated until both names are there.
        app.RunUntil(() => File.Exists(store) && CollectedNames(store) is var names && names.Contains("paced") && names.Contains("later"));
    }

    /// <summary>
    /// Of 130 events, 127 are written and three wait in memory. The next event starts a new run
    /// that writes those three and itself: 127 + 3 + 1 = 131.
    /// </summary>
    [Fact]
    public void A_save_run_writes_at_most_127_files_and_the_next_event_starts_another()
    {
        using var app = new GameDriver();
        app.Backend.TakeDown();
        Start();
        app.RunUntil(() => !TarvexInternet.StaticShared.CachedConnectivity);
        var queue = DataFolder.File(LocalStorage.DirectoryName);
        for (var count = 0; count < 130; count++)
        {
            EventLoggerManager.SendGameEvent("burst");
        }

        app.RunUntil(() => Directory.GetFiles(queue).Length == 127);
        // Five idle seconds show that the three left over do not start a run by themselves.
        app.Run(5);
        Assert.Equal(127, Directory.GetFiles(queue).Length);
        EventLoggerManager.SendGameEvent("next");
        app.RunUntil(() => Directory.GetFiles(queue).Length == 131);
    }

    [Fact]
    public void A_full_queue_drops_its_oldest_file()
    {
        using var app = new GameDriver();
        var storage = new LocalStorage(maxFileCount: 2);
        // The third save exceeds the limit of two and pushes out "a", so the first value read is
        // that of "b" and one file remains.
        app.Await(Task.WhenAll(storage.SaveAsync("a", [1]), storage.SaveAsync("b", [2]), storage.SaveAsync("c", [3])));
        Assert.Equal([2], app.Await(storage.DequeueAsync()));
        Assert.Equal(1, storage.CurrentFileCount);
    }

    /// <summary>A queue that can be neither made nor written keeps its events in memory, and gives them back in order.</summary>
    [LockableFilesTheory]
    [InlineData("file")]
    [InlineData("folder")]
    public void Events_that_a_locked_queue_refuses_wait_in_memory(string what)
    {
        using var app = new GameDriver();
        var queue = DataFolder.File(LocalStorage.DirectoryName);
        // With a file in its place the folder cannot be created; with a locked folder it exists
        // but takes no files.
        if (what == "file")
        {
            InPlace.Put(queue, what);
        }
        else
        {
            Directory.CreateDirectory(queue);
        }

        Locks.Set(queue, isLocked: true);
        try
        {
            var storage = new LocalStorage(maxFileCount: 8);
            app.Await(Task.WhenAll(storage.SaveAsync("a", [1]), storage.SaveAsync("b", [2])));
            // The count includes events held only in memory.
            Assert.Equal(2, storage.CurrentFileCount);
            Assert.Equal([[1], [2]], [app.Await(storage.DequeueAsync()), app.Await(storage.DequeueAsync())]);
            Assert.False(storage.HasLoadableData);
        }
        finally
        {
            // Unlocks even after a failed assertion, so that the lock does not outlast the test.
            Locks.Set(queue, isLocked: false);
        }
    }

    /// <summary>
    /// A queued entry that is no file is dropped unread, as reading it might never end, and one that cannot be removed is
    /// passed over: neither holds back the file behind it.
    /// </summary>
    [LockableFilesTheory]
    [InlineData("pipe")]
    [InlineData("link to a device")]
    [InlineData("locked")]
    public void A_queued_entry_that_cannot_be_taken_holds_back_no_other(string what)
    {
        using var app = new GameDriver();
        var first = Path.Join(DataFolder.File(LocalStorage.DirectoryName), "a");
        Directory.CreateDirectory(Path.GetDirectoryName(first)!);
        // This file is named "ab", which sorts behind "a", so the bad entry is met first.
        File.WriteAllBytes(first + "b", [2]);
        InPlace.Put(first, what == "locked" ? "file" : what);
        try
        {
            if (what == "locked")
            {
                Locks.Set(first, isLocked: true);
            }

            var storage = new LocalStorage(maxFileCount: 8);
            Assert.Equal(2, storage.CurrentFileCount);
            if (what == "locked")
            {
                // The failure surfaces once, to the caller of this dequeue. The next call passes
                // over the entry and returns the file behind it.
                Assert.Throws<UnauthorizedAccessException>(() => app.Await(storage.DequeueAsync()));
            }
            else
            {
                // An entry that is no file yields empty data and is deleted.
                Assert.Empty(app.Await(storage.DequeueAsync()));
                Assert.False(Path.Exists(first) || File.Exists(first));
            }

            Assert.Equal([2], app.Await(storage.DequeueAsync()));
            // A locked entry is still on disk here, but it no longer counts as something to load.
            Assert.False(storage.HasLoadableData);
        }
        finally
        {
            if (what == "locked")
            {
                Locks.Set(first, isLocked: false);
            }
        }
    }

    /// <summary>
    /// Round-trips two records, reading the second first to show that a file needs nothing from the
    /// one before it.
    /// </summary>
    [Fact]
    public void Each_file_decodes_on_its_own_and_a_damaged_one_fails_alone()
    {
        using var app = new GameDriver();
        var codec = new GameEventDataSerializer();
        var user = new EventLogUserProperty("u", "1", "EDITOR", "KR", 5, "d", "", 0, null);
        GameEventLogData Record(string name, object value) =>
            new(name, [new("v", value)], [new("gold", 101, 1, 5, 7)], new(Env.dev, 1, SenderType.Client, "1.1.0"), user, LoggerOptions.All);

        var (first, second) = (Record("first", 3), Record("second", new Dictionary<string, object> { ["list"] = new[] { 1, 2 } }));
        var files = new[] { first, second }.Select(record => app.Await(codec.Serialize(record))).ToArray();
        Assert.Equal(0, files[0].Length % 16);
        Assert.Equal("second", app.Await(codec.Deserialize(files[1])).EventName);
        // Three kinds of damage: a length that is no multiple of 16, a plausible length with blank
        // content, and a real file cut off after 32 bytes.
        foreach (var damaged in new[] { new byte[17], new byte[48], files[1][..32] })
        {
            Assert.ThrowsAny<Exception>(() => app.Await(codec.Deserialize(damaged)));
        }

        var decoded = app.Await(codec.Deserialize(files[0]));
        Assert.Equal(
            (first.EventName, first.Config, first.UserProperty, first.LoggerOptions),
            (decoded.EventName, decoded.Config, decoded.UserProperty, decoded.LoggerOptions));
        Assert.Equal(first.ItemTraceList, decoded.ItemTraceList);
        // Types widen on the way: the int 3 returns as a long, and below an int array returns as a
        // List of objects holding longs. Code that reads stored events must not expect the
        // original types.
        Assert.Equal(new EventLogParam("v", 3L), Assert.Single(decoded.ParamList));
        var map = Assert.IsType<Dictionary<string, object?>>(app.Await(codec.Deserialize(files[1])).ParamList[0].value);
        Assert.Equal([1L, 2L], Assert.IsType<List<object?>>(map["list"]));
    }

    /// <summary>
    /// Strings and characters stay unquoted, whereas a date keeps its JSON quotes. An enum becomes
    /// its number, and collections become JSON text.
    /// </summary>
    [Fact]
    public void Parameter_values_become_plain_texts()
    {
        (object? Value, string Text)[] cases =
        [
            ("abc", "abc"), ('c', "c"), (-7, "-7"), (7u, "7"), (-7L, "-7"), ((short)-7, "-7"), (2.5, "2.5"), (2.5f, "2.5"), (1.25m, "1.25"),
            (true, "true"), (null, "null"), (new List<int> { 1, 2 }, "[1,2]"), ((byte)3, "3"), (LoggerOptions.Console, "1"),
            (new DateTime(2024, 1, 31, 10, 0, 0, DateTimeKind.Utc), "\"2024-01-31T10:00:00Z\""),
            (new Dictionary<string, object?> { ["a"] = null, ["b"] = 1 }, """{"a":null,"b":1}"""),
        ];
        Assert.All(cases, entry => Assert.Equal(entry.Text, Stringifier.FromObject(entry.Value)));
        // A tick is 100 nanoseconds, so 12,345,000 ticks are 1,234,500 microseconds. The expected
        // 1,234,000 shows that the time is cut to whole milliseconds first.
        Assert.Equal(1_234_000, EventLogUserPropertyBuilder.ToUnixTimestampMicroSeconds(DateTime.UnixEpoch.AddTicks(12_345_000)));
    }

    /// <summary>
    /// Opens the database read-only, so looking never creates or changes it, and returns an empty
    /// list while the table is missing.
    /// </summary>
    private static List<string> CollectedNames(string store)
    {
        using var database = new Microsoft.Data.Sqlite.SqliteConnection($"Pooling=false;Mode=ReadOnly;Data Source={store}");
        database.Open();
        using var query = database.CreateCommand();
        // The server makes the file before its tables, so an early look finds none.
        query.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' AND name = 'events'";
        if (query.ExecuteScalar() is null)
        {
            return [];
        }

        query.CommandText = "SELECT name FROM events";
        using var reader = query.ExecuteReader();
        var names = new List<string>();
        while (reader.Read())
        {
            names.Add(reader.GetString(0));
        }

        return names;
    }

    /// <summary>
    /// Events sent without options go to the collector alone; attribution has to be asked for.
    /// </summary>
    private static void Start() => EventLoggerManager.Initialize(
        [new AppsFlyerEventLogger(), new GoogleCloudLoggingEventLogger()], new EventLogClientConfig(LoggerOptions.GoogleCloudLogging));
}
