using Microsoft.Data.Sqlite;

namespace Rimfall.Backend;

/// <summary>The backend's one SQLite file, opened on first use. Statements number their arguments: $1, $2 and so on.</summary>
internal sealed class Database(string path, IEnumerable<string> schemas, Warnings warnings, long maxBytes) : IDisposable
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;
    private const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerOnlyFolder = OwnerOnlyFile | UnixFileMode.UserExecute;
    private const string SetAsideEnding = ".damaged";
    private const int BlobChunkBytes = 64 * 1024;

    private readonly Lock _gate = new();
    private SqliteConnection? _connection;
    private bool _isInTransaction;

    private SqliteConnection Connection => _connection ??= OpenOrStartAfresh();

    /// <summary>The folder that holds the database, the user's alone once the database is open.</summary>
    public string Folder => Path.GetDirectoryName(path)!;

    /// <summary>Answers the number of rows changed.</summary>
    public int Execute(string sql, params object?[] arguments)
    {
        lock (_gate)
        {
            using var command = Command(sql, arguments);
            return command.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// Throws <see cref="StoreFullException"/> once the rows take <c>maxBytes</c>, before <paramref name="what"/> adds more. Rows
    /// already there may still change and be replaced, so that those who have an account keep using it. Asking costs the same
    /// however large the file is.
    /// </summary>
    public void RefuseGrowthWhenFull(string what)
    {
        var used = Query(
            "SELECT (SELECT page_count FROM pragma_page_count()) - (SELECT freelist_count FROM pragma_freelist_count()), "
            + "(SELECT page_size FROM pragma_page_size())",
            row => row.GetInt64(0) * row.GetInt64(1))[0];
        if (used < maxBytes)
        {
            return;
        }

        var message = $"The store takes {used} bytes, and may take {maxBytes}: {what} are refused until rows are removed.";
        warnings.Once(nameof(StoreFullException), message);
        throw new StoreFullException(message);
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object?[] arguments)
    {
        lock (_gate)
        {
            using var command = Command(sql, arguments);
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read())
            {
                rows.Add(read(reader));
            }

            return rows;
        }
    }

    /// <summary>
    /// Fills a blob that a statement of the running transaction made with <c>zeroblob</c>, a chunk at a time, so that no
    /// more than a chunk of it is ever in memory.
    /// </summary>
    public void WriteBlob(string table, string column, long rowId, Stream source)
    {
        lock (_gate)
        {
            using var blob = new SqliteBlob(Connection, table, column, rowId);
            source.CopyTo(blob, BlobChunkBytes);
        }
    }

    /// <summary>
    /// A blob to read a chunk at a time, or null when <paramref name="rowIdSql"/> finds no row. It is read on a connection of
    /// its own, which sees the row as it was when it was found however long the reading takes, and keeps no other request
    /// waiting meanwhile.
    /// </summary>
    public BlobReading? ReadBlob(string table, string column, string rowIdSql, params object?[] arguments)
    {
        lock (_gate)
        {
            _ = Connection;
        }

        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            using (var setup = connection.CreateCommand())
            {
                setup.CommandText = "PRAGMA cache_size = -64";
                setup.ExecuteNonQuery();
            }

            var transaction = connection.BeginTransaction(deferred: true);
            using var command = connection.CreateCommand();
            command.CommandText = rowIdSql;
            for (var i = 0; i < arguments.Length; i++)
            {
                command.Parameters.AddWithValue($"${i + 1}", arguments[i] ?? DBNull.Value);
            }

            if (command.ExecuteScalar() is not long rowId)
            {
                transaction.Dispose();
                connection.Dispose();
                return null;
            }

            return new BlobReading(connection, transaction, new SqliteBlob(connection, table, column, rowId, readOnly: true));
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// All the statements of <paramref name="work"/> take effect or none, and no other request comes between them. Work inside
    /// work belongs to the outer transaction.
    /// </summary>
    public T InTransaction<T>(Func<T> work)
    {
        lock (_gate)
        {
            if (_isInTransaction)
            {
                return work();
            }

            using var transaction = Connection.BeginTransaction();
            _isInTransaction = true;
            try
            {
                var result = work();
                transaction.Commit();
                return result;
            }
            finally
            {
                _isInTransaction = false;
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _connection?.Dispose();
        }
    }

    private SqliteCommand Command(string sql, object?[] arguments)
    {
        var command = Connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < arguments.Length; i++)
        {
            command.Parameters.AddWithValue($"${i + 1}", arguments[i] ?? DBNull.Value);
        }

        return command;
    }

    /// <summary>
    /// A store that cannot be opened nor made anew is left as it is, for when it is mended, and every request is refused
    /// meanwhile; each tries again.
    /// </summary>
    private SqliteConnection OpenOrStartAfresh()
    {
        try
        {
            MakePrivate(Path.GetDirectoryName(path)!);
            try
            {
                return Open();
            }
            catch (SqliteException error) when (error.SqliteErrorCode is Corrupt or NotADatabase)
            {
                // Otherwise nobody could ever log in again. The file is kept, in case something can be rescued from it.
                SetAside();
                return Open();
            }
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            var message = $"The store {path} cannot be used, nor made anew: {error.Message} It is left as it is, and accounts and "
                + "backups are out of reach, until its folder and files can be written.";
            warnings.Once(nameof(StoreUnavailableException), message);
            throw new StoreUnavailableException(message, error);
        }
    }

    /// <summary>Keeps the damaged file aside, in place of whatever an earlier one left there, even a folder.</summary>
    private void SetAside()
    {
        var aside = path + SetAsideEnding;
        if (Directory.Exists(aside) && new DirectoryInfo(aside).LinkTarget is null)
        {
            Directory.Delete(aside, recursive: true);
        }

        File.Move(path, aside, overwrite: true);
    }

    private SqliteConnection Open()
    {
        MakePrivateFiles();
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();

            // SQLite opens a file that it may not write for reading alone, and would fail at the first write instead.
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            {
                throw new IOException("It may only be read.");
            }

            using var setup = connection.CreateCommand();
            setup.CommandText = $"PRAGMA journal_mode = WAL; PRAGMA cache_size = -256; BEGIN; {string.Join(";\n", schemas)}; COMMIT;";
            setup.ExecuteNonQuery();

            // The schemas being there already, nothing above has written: a store that takes no write, as where its shared
            // memory cannot be made, shows only now, and not at the first request's write.
            using var probe = connection.CreateCommand();
            probe.CommandText = "BEGIN IMMEDIATE; ROLLBACK;";
            probe.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>The file holds the key that signs every token: the folder and the files are the user's alone.</summary>
    private static void MakePrivate(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
        }
        else
        {
            Directory.CreateDirectory(folder, OwnerOnlyFolder);
            TightenTo(folder, OwnerOnlyFolder);
        }
    }

    /// <summary>SQLite makes its journal files with the mode of the database file, so the file is made first, owner-only.</summary>
    private void MakePrivateFiles()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        if (!File.Exists(path))
        {
            new FileStream(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = OwnerOnlyFile }).Dispose();
        }

        foreach (var file in new[] { path, $"{path}-wal", $"{path}-shm" }.Where(File.Exists))
        {
            TightenTo(file, OwnerOnlyFile);
        }
    }

    /// <summary>Changes nothing that is already so: a store whose folder may not be changed can still be used.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void TightenTo(string path, UnixFileMode mode)
    {
        if (File.GetUnixFileMode(path) != mode)
        {
            File.SetUnixFileMode(path, mode);
        }
    }

    /// <summary>A blob being read, with the connection and the snapshot that it is read from.</summary>
    public sealed class BlobReading(SqliteConnection connection, SqliteTransaction transaction, SqliteBlob blob) : IDisposable
    {
        private bool _isDisposed;

        public Stream Content => blob;

        public void Dispose()
        {
            if (_isDisposed)
            {
                return;
            }

            _isDisposed = true;
            blob.Dispose();
            transaction.Dispose();
            connection.Dispose();
        }
    }
}
