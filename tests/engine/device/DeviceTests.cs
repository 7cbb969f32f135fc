/*
 * Checks what the engine keeps on the device and how it meets the system around it: file writes,
 * folder locks, preferences, purchases, the browser, the phone bridge and the window's
 * proportions. Each test has a temporary folder of its own. Life stands for one run of the
 * program: it makes an engine, points AppFolders at that folder and disposes the engine at the
 * end, so several calls in a row show what survives from run to run. Between runs the tests damage
 * or inspect the files directly. SafeFile.SimulatesFullDisk is static, so it has to be off again
 * before other writes are expected to work.
 */
namespace Lumivane.Engine.Tests;

public sealed class DeviceTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    void Life(Action life) => Life(_ => life());

    /// <summary>
    /// What one call leaves in the folder is all that the next call's engine is meant to find. The
    /// engine is disposed before this returns, so files can be read or damaged right after it.
    /// </summary>
    void Life(Action<TestEngine> life)
    {
        using var engine = new TestEngine();
        AppFolders.Use(folder);
        life(engine);
    }

    [Fact]
    public void A_write_that_finds_no_room_says_so_and_leaves_the_old_file_alone()
    {
        string path = Path.Combine(folder, "save");
        SafeFile.Write(path, "old");
        // The failure comes after bytes were written, so a half-written new version exists when
        // the write is given up.
        var failure = Assert.Throws<IOException>(() => SafeFile.Write(path, file =>
        {
            file.Write("new"u8);
            throw new IOException("No space left on device", hresult: 28);
        }));

        Assert.StartsWith("Disk full.", failure.Message);
        // Single also proves that the half-written version was removed: only "save" is left in the
        // folder.
        Assert.Equal("old", File.ReadAllText(Assert.Single(Directory.GetFiles(folder))));
    }

    [Fact]
    public void The_first_write_after_a_crash_clears_the_cut_short_writes_and_keeps_the_live_ones_and_the_old_file()
    {
        string path = Path.Combine(folder, "save");
        File.WriteAllText(path, "old");
        // The names carry a process id and a number. The first id is taken to belong to no running
        // process, while the second is this process's own and is told apart by its age alone.
        string gone = $"{path}.{int.MaxValue}-1.tmp", reused = $"{path}.{Environment.ProcessId}-99.tmp";
        // The first of these belongs to this process and is fresh, so it may still be in use. The
        // second does not start with the saved file's name, so it is not the cleaning's business.
        string live = $"{path}.{Environment.ProcessId}-98.tmp", other = Path.Combine(folder, "notes.tmp");
        foreach (string file in new[] { gone, reused, live, other })
            File.WriteAllText(file, "part");
        // A file written before this process started was left by an earlier process that had the same id.
        File.SetLastWriteTimeUtc(reused, new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Assert.Equal("old", File.ReadAllText(path));

        SafeFile.Write(path, "new");

        Assert.Equal("new", File.ReadAllText(path));
        // Ordinal order puts "save" before the longer name that starts with it, on whatever
        // culture the machine uses.
        Assert.Equal(["notes.tmp", "save", Path.GetFileName(live)], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_file_written_in_place_is_its_owners_alone_also_when_an_earlier_run_left_it_open_to_others()
    {
        // Unix file modes do not exist on Windows, so the test passes there without checking
        // anything.
        if (OperatingSystem.IsWindows())
            return;
        string log = Path.Combine(folder, "client.log"), download = Path.Combine(folder, "bundle");
        File.WriteAllText(log, "yesterday\n");
        File.WriteAllText(download, "an older copy");
        foreach (var path in new[] { log, download })
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        // Append has to keep yesterday's line while narrowing the mode, whereas Create below drops
        // the older copy's text. Both must do so on files that already exist, where a mode given
        // only at creation would change nothing.
        using (var writer = new StreamWriter(SafeFile.Open(log, FileMode.Append)))
            writer.Write("today\n");
        using (var file = SafeFile.Open(download, FileMode.Create, FileAccess.Write, FileShare.None))
            file.Write("bytes"u8);

        Assert.Equal("yesterday\ntoday\n", File.ReadAllText(log));
        SafeFile.Write(Path.Combine(folder, "save"), "saved");
        // The path is part of the compared pair so that a failure names the file.
        foreach (var path in new[] { log, download, Path.Combine(folder, "save") })
            Assert.Equal((path, UnixFileMode.UserRead | UnixFileMode.UserWrite), (path, File.GetUnixFileMode(path)));
    }

    [Fact]
    public void A_folder_has_one_holder_at_a_time()
    {
        // TryTake answers null while the folder is held, without waiting or throwing. Leaving the
        // block releases it, which lets the next take succeed.
        using (var first = FolderLock.TryTake(folder))
            Assert.Equal((true, null), (first != null, FolderLock.TryTake(folder)));
        using var next = FolderLock.TryTake(folder);
        Assert.NotNull(next);
    }

    [Fact]
    public void Preferences_and_unfinished_purchases_outlast_the_program()
    {
        Life(() =>
        {
            // Nothing is flushed by hand here, so the value must be on the disk by the time the
            // engine has been disposed.
            Preferences.Set("name", "Wren");
            TestStore.Buy("small", "1");
            TestStore.Buy("large", "2");
            TestStore.Finish("small");
        });
        Life(() =>
        {
            Assert.Equal("Wren", Preferences.Get("name"));
            Assert.Equal("2", Assert.Single(TestStore.Unfinished).TransactionId);
            // A product whose purchase is still unfinished cannot be bought again, so no second
            // purchase comes back.
            Assert.Null(TestStore.Buy("large", "3"));
        });
    }

    [Fact]
    public void Preferences_that_a_full_disk_keeps_off_it_are_reported_and_written_by_a_later_flush()
    {
        using (var engine = new TestEngine())
        {
            AppFolders.Use(folder);
            var failures = new List<IOException>();
            // The event is static and outlives the engine, so the handler is taken off in the
            // finally block. The second failures.Add makes a new delegate, but it equals the first
            // by target and method, so the removal finds it.
            Preferences.WriteFailed += failures.Add;
            try
            {
                Preferences.Set("name", "Wren");
                SafeFile.SimulatesFullDisk = true;
                // A failed flush keeps the change in memory and marked unsaved, which is what lets
                // the later flush write it without another Set.
                Assert.Equal((false, true), (Preferences.Flush(), Preferences.IsUnsaved));
                Assert.StartsWith("Disk full.", Assert.Single(failures).Message);
                Assert.Contains("Disk full.", Assert.Single(engine.TakeErrors()), StringComparison.Ordinal);

                SafeFile.SimulatesFullDisk = false;
                Assert.Equal((true, false), (Preferences.Flush(), Preferences.IsUnsaved));
            }
            finally
            {
                Preferences.WriteFailed -= failures.Add;
                SafeFile.SimulatesFullDisk = false;
            }
        }
        Life(() => Assert.Equal("Wren", Preferences.Get("name")));
    }

    /// <summary>
    /// The three cases are a file cut short, one that was never JSON and, for null, one that is
    /// gone altogether.
    /// </summary>
    [Theory]
    [InlineData("{\"name\":")]
    [InlineData("\u0001\u0002garbage")]
    [InlineData(null)]
    public void Damaged_preferences_are_read_from_their_copy_from_the_first_write_on_and_are_lost_only_with_it(string? damage)
    {
        string path = Path.Combine(folder, "device", "preferences.json");
        // The run that first stores them keeps the copy at each write, as no start has found them yet.
        Life(_ =>
        {
            Preferences.Set("name", "Wren");
            Preferences.Flush();
            Preferences.Set("token", "first");
            Preferences.Flush();
        });
        Spoil(path);
        Life(engine =>
        {
            Assert.Equal(("first", false), (Preferences.Get("token"), Preferences.WasLost));
            var told = Assert.Single(engine.Log, entry => entry.Text.StartsWith("preferences.json", StringComparison.Ordinal));
            // Recovery from the copy is a warning and not an error, and its text says "is missing"
            // only when the file was deleted.
            Assert.Equal((LogKind.Warning, damage == null), (told.Kind, told.Text.Contains("is missing", StringComparison.Ordinal)));
        });
        // A later run leaves the copy as its start found them, while it writes them in steps.
        Life(_ =>
        {
            Assert.Equal("first", Preferences.Get("token"));
            Preferences.Set("token", "second");
            Preferences.Flush();
        });
        // "second" was flushed but never settled, so it was in the main file alone and goes with
        // it; the copy still gives "first".
        Spoil(path);
        Life(_ => Assert.Equal("first", Preferences.Get("token")));

        Spoil(path);
        Spoil(path + ".previous");
        // Removed with its copy, nothing tells them from a device that never had any.
        Life(_ => Assert.Equal((false, damage != null), (Preferences.Has("name"), Preferences.WasLost)));

        void Spoil(string file)
        {
            // With null the file is removed, and File.Delete does not mind if it is already gone.
            if (damage == null)
                File.Delete(file);
            else
                File.WriteAllText(file, damage);
        }
    }

    [Fact]
    public void A_settled_change_becomes_the_copy_and_one_that_finds_no_room_loses_neither_the_file_nor_its_copy()
    {
        string path = Path.Combine(folder, "device", "preferences.json");
        Life(() =>
        {
            Preferences.Set("token", "first");
            Preferences.Flush();
        });
        Life(engine =>
        {
            // A start found them whole; a step of a change is written but not copied, and the change once complete is.
            Assert.Equal("first", Preferences.Get("token"));
            Preferences.Set("token", "between");
            Preferences.Flush();
            Assert.Contains("first", File.ReadAllText(path + ".previous"), StringComparison.Ordinal);
            Preferences.Set("token", "second");
            // Settle writes the change and then makes the copy equal to it. Up to here the copy
            // holds "first", past the flushed "between".
            Assert.True(Preferences.Settle());
            Assert.Equal(File.ReadAllText(path), File.ReadAllText(path + ".previous"));

            Preferences.Set("token", "third");
            SafeFile.SimulatesFullDisk = true;
            Assert.False(Preferences.Settle());
            Assert.False(Preferences.ReserveRoom());
            SafeFile.SimulatesFullDisk = false;
            // Two calls were refused, Settle and ReserveRoom, but a single error is logged for
            // them.
            Assert.Contains("Disk full.", Assert.Single(engine.TakeErrors()), StringComparison.Ordinal);
            Assert.All([path, path + ".previous"], file => Assert.Contains("second", File.ReadAllText(file), StringComparison.Ordinal));
            // Written once there is room, the change is copied too.
            Assert.True(Preferences.Flush());
            Assert.All([path, path + ".previous"], file => Assert.Contains("third", File.ReadAllText(file), StringComparison.Ordinal));

            // A change on the file whose copy finds no room is not settled until the copy is written too.
            Preferences.Set("token", "fourth");
            Assert.True(Preferences.Flush());
            SafeFile.SimulatesFullDisk = true;
            // The main file already holds "fourth" from the flush, so only the copy is
            // outstanding, and that alone makes Settle answer false.
            Assert.False(Preferences.Settle());
            SafeFile.SimulatesFullDisk = false;
            Assert.Contains("third", File.ReadAllText(path + ".previous"), StringComparison.Ordinal);
            Assert.True(Preferences.Settle());
        });
        // With the main file cut short the value can come only from the copy, which proves that
        // the last Settle reached it.
        File.WriteAllText(path, "{\"tok");
        Life(() => Assert.Equal("fourth", Preferences.Get("token")));
    }

    [Fact]
    public void Room_set_by_for_the_preferences_is_given_back_to_their_next_write()
    {
        string room = Path.Combine(folder, "device", "preferences.json.room");
        Life(() =>
        {
            Assert.True(Preferences.ReserveRoom());
            Assert.Equal(Preferences.RoomBytes, new FileInfo(room).Length);
            // Asking again while the room is already set by succeeds too.
            Assert.True(Preferences.ReserveRoom());
            Preferences.Set("token", "first");
            Assert.True(Preferences.Flush());
            // The write gives the room up, so whoever needs it again has to reserve it again.
            Assert.False(File.Exists(room));
        });
    }

    [Fact]
    public void A_file_left_open_meets_a_disk_that_fills_at_its_next_write()
    {
        Life(() =>
        {
            using var file = SafeFile.Open(Path.Combine(folder, "open.log"), FileMode.Append);
            file.Write("before"u8);
            file.Flush();
            SafeFile.SimulatesFullDisk = true;
            // The file was opened and written while there was room, so the check must happen at
            // each write and not only in Open.
            var failure = Assert.Throws<IOException>(() => file.Write("after"u8));
            Assert.True(SafeFile.IsDiskFull(failure));
            SafeFile.SimulatesFullDisk = false;
        });
    }

    /// <summary>
    /// The answer tells whether the address was accepted; a file address and a bare path are both
    /// turned down.
    /// </summary>
    [Theory]
    [InlineData("https://example.invalid/a", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/env", false)]
    public void Only_web_addresses_go_to_the_browser(string address, bool opens) => Assert.Equal(opens, Browser.Open(address));

    [Fact]
    public void The_bridge_reaches_declared_classes_and_no_others() => Life(() =>
    {
        using var letter = PhoneObject.New("test.Letter", "Dear");
        // The bridge finds Append and Text under names that begin in lower case, and a PhoneObject
        // given as an argument reaches Append as the Letter it stands for.
        using var longer = letter.Call<PhoneObject>("append", PhoneObject.New("test.Letter", " keeper"));
        Assert.Equal("Dear keeper", longer.Read<string>("text"));
        Assert.Throws<PhoneException>(() => letter.Call("burn"));
        // The class does exist in .NET, so the refusal shows that a name is looked up among the
        // declared classes only.
        Assert.Throws<PhoneException>(() => PhoneObject.Class("System.IO.File"));
    });

    /// <summary>
    /// The proportions are 640 to 1138, and the figures agree with rounding down at each step. For
    /// 1920 by 1080 the width is 1080 × 640 / 1138 = 607, the height 607 × 1138 / 640 = 1079 and
    /// the left bar (1920 - 607) / 2 = 656. For 320 by 1000 the height is 569 and the upper bar
    /// 215.
    /// </summary>
    [Theory]
    [InlineData(640, 1138, 0, 0, 640, 1138)]
    [InlineData(1920, 1080, 656, 0, 607, 1079)]
    [InlineData(320, 1000, 0, 215, 320, 569)]
    public void The_game_keeps_its_proportions_between_bars(int width, int height, int x, int y, int areaWidth, int areaHeight) =>
        Assert.Equal(new(x, y, areaWidth, areaHeight), GameWindow.Fit(width, height));

    /// <summary>
    /// The name in the attribute is what PhoneObject.New looks up; the class's own name and its
    /// place inside the tests play no part.
    /// </summary>
    [PhoneClass("test.Letter")]
    sealed class Letter(string text)
    {
        public string Text => text;

        public Letter Append(Letter other) => new(text + other.Text);
    }
}
