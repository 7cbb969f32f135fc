using System.Reflection;
using Lumivane.Protocol;
using Microsoft.Data.Sqlite;

namespace Lumivane.Server.Storage;

/// <summary>
/// The services' database: one SQLite file, written by one connection at a time. Each area brings its tables as a
/// <see cref="SchemaAttribute"/>, and the steps of an area that a file lacks are applied when it opens.
/// </summary>
public sealed class Store : IDisposable
{
    public const string FileName = "services.db";

    readonly SqliteConnection connection;
    readonly Statements statements;
    readonly SemaphoreSlim turn = new(1, 1);

    /// <exception cref="StartupException">The file cannot be opened, or was made by a newer build.</exception>
    public Store(string folder, Assembly? areas = null)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        try
        {
            // The store holds what players own and the digests of their credentials: it is for its owner's eyes only.
            if (!File.Exists(Path) && !OperatingSystem.IsWindows())
                File.Create(Path, 0, FileOptions.None).Dispose();
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path, Pooling = false }.ToString());
            connection.Open();
            statements = new Statements(connection);
            Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON;");
            Execute("CREATE TABLE IF NOT EXISTS schema_version (area TEXT PRIMARY KEY, version INTEGER NOT NULL) STRICT");
            foreach (var schema in SchemaAttribute.All(areas ?? typeof(Store).Assembly))
                Upgrade(schema);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The database {Path} cannot be opened: {e.Message}", e);
        }
    }

    public string Path { get; }

    /// <summary>Runs work in one transaction, committed when it returns and rolled back when it throws; calls take turns.</summary>
    public async Task<T> InTransaction<T>(Func<Transaction, T> work)
    {
        await turn.WaitAsync();
        try
        {
            return Within(work);
        }
        finally
        {
            turn.Release();
        }
    }

    /// <summary>The version of an area's tables in the file.</summary>
    public long VersionOf(string area)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT version FROM schema_version WHERE area = $area";
        command.Parameters.AddWithValue("$area", area);
        return command.ExecuteScalar() is long version ? version : 0;
    }

    public void Dispose()
    {
        statements.Dispose();
        connection.Dispose();
        turn.Dispose();
    }

    void Upgrade(SchemaAttribute schema)
    {
        var stored = VersionOf(schema.Area);
        if (stored > schema.Steps.Count)
        {
            throw new StartupException(
                $"The database {Path} was written by a newer Lumivane (its {schema.Area} tables are at version {stored}).");
        }
        Within(changes =>
        {
            for (var version = stored; version < schema.Steps.Count; version++)
                changes.Execute(schema.Steps[(int)version]);
            return changes.Execute(
                "INSERT INTO schema_version (area, version) VALUES ($area, $version) ON CONFLICT (area) DO UPDATE SET version = $version",
                ("$area", schema.Area), ("$version", schema.Steps.Count));
        });
    }

    /// <summary>
    /// Stands in for a full disk under the store: while set, a unit of work that changes anything fails at its commit as SQLite does
    /// when the disk has no room ("database or disk is full"), and one that only reads goes through.
    /// </summary>
    public bool NoRoom
    {
        get => DiskFault == SQLitePCL.raw.SQLITE_FULL;
        set => DiskFault = value ? SQLitePCL.raw.SQLITE_FULL : 0;
    }

    /// <summary>
    /// Stands in for a failing disk under the store: while it holds one of SQLite's primary result codes (such as SQLITE_IOERR or
    /// SQLITE_READONLY), a unit of work that changes anything fails at its commit with it, and one that only reads goes through.
    /// </summary>
    public int DiskFault { get; set; }

    // What SQLite answers when the disk under it, not the unit of work, is at fault; each is refused as a call that kept nothing.
    static readonly Dictionary<int, string> DiskFaults = new()
    {
        [SQLitePCL.raw.SQLITE_IOERR] = "could not read or write its file",
        [SQLitePCL.raw.SQLITE_READONLY] = "may not write its file",
        [SQLitePCL.raw.SQLITE_CANTOPEN] = "could not open its file",
        [SQLitePCL.raw.SQLITE_PERM] = "was denied its file",
    };

    // The transaction is begun and ended by kept statements of its own: the provider's transactions compile both afresh each time,
    // which costs a small call as much as its reads.
    T Within<T>(Func<Transaction, T> work)
    {
        statements.Run("BEGIN");
        var changes = SQLitePCL.raw.sqlite3_total_changes(connection.Handle);
        try
        {
            var result = work(new Transaction(statements));
            if (DiskFault is not 0 and var fault && SQLitePCL.raw.sqlite3_total_changes(connection.Handle) != changes)
                throw new SqliteException($"SQLite Error {fault}: '{SQLitePCL.raw.sqlite3_errstr(fault).utf8_to_string()}'.", fault);
            statements.Run("COMMIT");
            return result;
        }
        catch (Exception failure)
        {
            // A failure that SQLite has already answered by rolling back leaves no transaction to end.
            if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
                statements.Run("ROLLBACK");
            if (failure is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_FULL })
                throw new StoreFullException(failure);
            if (failure is SqliteException { SqliteErrorCode: var code } && DiskFaults.TryGetValue(code, out var what))
                throw new StoreDiskException($"The disk under the services' store {what}; nothing of the call was kept.", failure);
            throw;
        }
    }

    void Execute(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
