/*
 * Tests Store against real SQLite files: schema upgrades, rollback, full or failing disks, and
 * statements that are used again. Store is given this assembly and applies the steps of
 * TestSchema, a static array that tests change to act as a newer or older build. Each test has its
 * own temporary folder, and Dispose puts the steps back and deletes it. Work runs as units through
 * InTransaction; a unit that throws must leave nothing behind, so most tests read the table again
 * afterwards.
 */
using Lumivane.Protocol;
using Lumivane.Server.Storage;

namespace Lumivane.Server.Tests.Storage;

[Schema("store-test")]
static class TestSchema
{
    /// <summary>
    /// Each step is one version: two steps make VersionOf answer 2. Tests put a new array here
    /// instead of editing the old one, and Dispose must restore it because a static field outlives
    /// the test.
    /// </summary>
    public static string[] Steps = ["CREATE TABLE note (id INTEGER PRIMARY KEY, text TEXT NOT NULL) STRICT"];
}

public sealed class StoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no two tests share a folder.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("lumivane-store-").FullName;

    /// <summary>
    /// Runs after the test method, when its using statements have closed the store; an open
    /// database file could keep the folder from being deleted on some systems.
    /// </summary>
    public void Dispose()
    {
        TestSchema.Steps = ["CREATE TABLE note (id INTEGER PRIMARY KEY, text TEXT NOT NULL) STRICT"];
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task A_later_step_upgrades_a_file_and_keeps_its_rows()
    {
        // The block closes the first store before the steps change and the second one opens the
        // same file.
        using (var store = new Store(folder, typeof(StoreTests).Assembly))
            await store.InTransaction(work => work.Execute("INSERT INTO note (text) VALUES ($text)", ("$text", "kept")));

        TestSchema.Steps = [.. TestSchema.Steps, "ALTER TABLE note ADD COLUMN seen INTEGER NOT NULL DEFAULT 0"];
        using var upgraded = new Store(folder, typeof(StoreTests).Assembly);
        Assert.Equal(2, upgraded.VersionOf("store-test"));
        var rows = await upgraded.InTransaction(work => work.Rows("SELECT text, seen FROM note", row => (row.GetString(0), row.GetInt64(1))));
        // The row was written before the column existed, so its 0 comes from the DEFAULT of the
        // added step.
        Assert.Equal([("kept", 0L)], rows);
    }

    /// <summary>
    /// Opens the file with two steps, then cuts the list to one, so that the file's version 2 is
    /// above the build's 1.
    /// </summary>
    [Fact]
    public void A_file_of_a_newer_build_is_refused()
    {
        TestSchema.Steps = [.. TestSchema.Steps, "CREATE TABLE later (id INTEGER) STRICT"];
        new Store(folder, typeof(StoreTests).Assembly).Dispose();
        TestSchema.Steps = TestSchema.Steps[..1];
        var refusal = Assert.Throws<StartupException>(() => new Store(folder, typeof(StoreTests).Assembly));
        Assert.Contains("newer", refusal.Message);
    }

    [Fact]
    public async Task Work_that_throws_leaves_nothing_behind()
    {
        using var store = new Store(folder, typeof(StoreTests).Assembly);
        // The type argument is written out because the lambda only throws, which leaves the
        // compiler no result to infer it from.
        await Assert.ThrowsAsync<InvalidOperationException>(() => store.InTransaction<int>(work =>
        {
            work.Execute("INSERT INTO note (text) VALUES ('lost')");
            throw new InvalidOperationException("refused");
        }));
        Assert.Equal(0L, await store.InTransaction(work => work.Scalar("SELECT count(*) FROM note")));
    }

    [Fact]
    public async Task A_full_disk_rolls_the_unit_back_whole_and_the_store_writes_again_once_there_is_room()
    {
        using var store = new Store(folder, typeof(StoreTests).Assembly);
        await store.InTransaction(work => work.Execute("INSERT INTO note (text) VALUES ('kept')"));
        // The size after the first row is in; taken as the limit, it leaves the file no page to
        // grow by.
        var pages = (long)(await store.InTransaction(work => work.Scalar("PRAGMA page_count")))!;
        // SQLite's own refusal: the file may grow no more, and a unit that needs new pages fails on them.
        await store.InTransaction(work => work.Scalar($"PRAGMA max_page_count = {pages}"));
        var full = await Assert.ThrowsAsync<StoreFullException>(() => store.InTransaction(work =>
        {
            // A row this small can still fit into a page that exists, so it may well succeed. The
            // unit then has a change that must be undone when the next statement fails.
            work.Execute("INSERT INTO note (text) VALUES ('small')");
            // Two rows are there by now, kept and small, so this adds two texts of 10000
            // characters each, more than the free space of the existing pages can hold.
            return work.Execute("INSERT INTO note (text) SELECT printf('%.10000c', 'x') FROM note");
        }));
        Assert.Contains("full", full.InnerException!.Message);
        // The row small is gone as well, so the whole unit was undone and not just the statement
        // that failed.
        Assert.Equal(["kept"], await store.InTransaction(work => work.Rows("SELECT text FROM note", row => row.GetString(0))));
        await store.InTransaction(work => work.Scalar("PRAGMA max_page_count = 1073741823"));

        // The stand-in refuses any unit that changes something, and lets reads through.
        store.NoRoom = true;
        await Assert.ThrowsAsync<StoreFullException>(() => store.InTransaction(work => work.Execute("UPDATE note SET text = 'changed'")));
        Assert.Equal(1L, await store.InTransaction(work => work.Scalar("SELECT count(*) FROM note")));
        store.NoRoom = false;
        await store.InTransaction(work => work.Execute("UPDATE note SET text = 'changed'"));
        Assert.Equal(["changed"], await store.InTransaction(work => work.Rows("SELECT text FROM note", row => row.GetString(0))));
    }

    /// <summary>
    /// Goes through three failures in turn, a file that may not be written, an I/O error and a bad
    /// statement, and expects a disk exception only for the first two.
    /// </summary>
    [Fact]
    public async Task A_disk_that_refuses_a_write_is_told_apart_from_a_fault_of_the_unit_and_keeps_nothing_of_it()
    {
        using var store = new Store(folder, typeof(StoreTests).Assembly);
        await store.InTransaction(work => work.Execute("INSERT INTO note (text) VALUES ('kept')"));
        // SQLite's own refusal of a file that may not be written.
        await store.InTransaction(work => work.Scalar("PRAGMA query_only = 1"));
        // ThrowsAsync accepts only the exact type, not a derived one.
        var refused = await Assert.ThrowsAsync<StoreDiskException>(() => store.InTransaction(work => work.Execute("UPDATE note SET text = 'changed'")));
        Assert.IsNotType<StoreFullException>(refused);
        Assert.Contains("may not write", refused.Message);
        await store.InTransaction(work => work.Scalar("PRAGMA query_only = 0"));

        // The stand-in for an I/O error refuses any unit that changes something, and lets reads through.
        store.DiskFault = SQLitePCL.raw.SQLITE_IOERR;
        // The message differs from the one for a write that is not allowed, so the two disk faults
        // can be told apart by their text.
        Assert.Contains("could not read or write", (await Assert.ThrowsAsync<StoreDiskException>(
            () => store.InTransaction(work => work.Execute("UPDATE note SET text = 'changed'")))).Message);
        Assert.Equal(["kept"], await store.InTransaction(work => work.Rows("SELECT text FROM note", row => row.GetString(0))));
        store.DiskFault = 0;

        // A unit's own fault is no fault of the disk.
        await Assert.ThrowsAsync<Microsoft.Data.Sqlite.SqliteException>(() => store.InTransaction(work => work.Execute("UPDATE nowhere SET text = 'x'")));
        // Neither the disk faults nor the failed statement leave the store unusable.
        await store.InTransaction(work => work.Execute("UPDATE note SET text = 'changed'"));
        Assert.Equal(["changed"], await store.InTransaction(work => work.Rows("SELECT text FROM note", row => row.GetString(0))));
    }

    /// <summary>
    /// The same SQL texts are used again and again, so that a statement kept from an earlier run
    /// meets an outer reading that is still open, or a unit that was rolled back.
    /// </summary>
    [Fact]
    public async Task A_kept_statement_runs_again_inside_its_own_reading_and_after_a_failed_unit()
    {
        using var store = new Store(folder, typeof(StoreTests).Assembly);
        const string Add = "INSERT INTO note (text) VALUES ($text)";
        const string Read = "SELECT text FROM note WHERE id <= $id ORDER BY id";
        await store.InTransaction(work => work.Execute(Add, ("$text", "first")));
        await Assert.ThrowsAsync<InvalidOperationException>(() => store.InTransaction<int>(work =>
        {
            work.Execute(Add, ("$text", "lost"));
            throw new InvalidOperationException("refused");
        }));

        // The same reading inside one of its rows gets a command of its own, with its own parameters.
        var nested = await store.InTransaction(work => work.Rows(Read, row => row.GetString(0) + "/" + string.Join(",", work.Rows(Read,
            inner => inner.GetString(0), ("$id", 9L))), ("$id", 1L)));
        await store.InTransaction(work => work.Execute(Add, ("$text", "second")));
        var texts = await store.InTransaction(work => work.Rows(Read, row => row.GetString(0), ("$id", 9L)));

        Assert.Equal(["first/first"], nested);
        // The insert that was rolled back left no lost row, and the same statement worked again
        // for second.
        Assert.Equal(["first", "second"], texts);
    }
}
