/*
 * Checks the services around the game: log mails, social sign-in, saved pictures, the attribution
 * client, permissions, the log file and the render size. Each test gets a temporary folder of its
 * own, which the constructor hands to AppFolders, and a fresh engine. Work that takes several
 * frames moves on only when a test steps or advances that engine, so results are collected through
 * callbacks and checked afterwards.
 */
using Common.ScreenCapture;
using Halden;

namespace Lumivane.Client.Tests.Platform;

public sealed class AppServiceTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("lumivane-services-").FullName;
    readonly TestEngine engine = new();

    public AppServiceTests() => AppFolders.Use(folder);

    public void Dispose()
    {
        // The engine goes first, while the folder that its services write into still exists.
        engine.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Writes a file of zeros with an exact size, since the selection goes by file size and not by
    /// content.
    /// </summary>
    string Log(string name, int mebibytes)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, new byte[mebibytes * 1024 * 1024]);
        return path;
    }

    [Fact]
    public void The_attachment_holds_the_newest_logs_up_to_the_first_past_the_limit_oldest_first()
    {
        // Counted from the newest, the sizes add up to 3, 6 and 9 MiB. The total of 6 does not end
        // the selection, and the file that takes it past the limit is still included. The missing
        // file is skipped.
        string[] three = [Log("1.log", 3), Log("2.log", 3), Path.Combine(folder, "gone.log"), Log("3.log", 3)];
        Assert.Equal([three[0], three[1], three[3]], ZunaMailHelper.Select(three));
        // The newest log passes the limit by itself with 8 MiB, so it is taken and the older one
        // is not reached.
        string[] large = [Log("old.log", 1), Log("new.log", 8)];
        Assert.Equal([large[1]], ZunaMailHelper.Select(large));

        var packed = Path.Combine(folder, "mail", "a.dat");
        Assert.True(ZunaMailHelper.Pack(packed, [three[0]]));
        // Disposed at the end of the method, which comes before Dispose deletes the folder that
        // holds the open file.
        using var gzip = new System.IO.Compression.GZipStream(File.OpenRead(packed), System.IO.Compression.CompressionMode.Decompress);
        var copy = new MemoryStream();
        gzip.CopyTo(copy);
        Assert.Equal(3 * 1024 * 1024, copy.Length);
        Assert.False(ZunaMailHelper.Pack(null, three));
        // A path that no file can have fails the packing as any other fault does, and the raw logs go instead.
        Assert.False(ZunaMailHelper.Pack(Path.Combine(folder, "mail\0", "a.dat"), three));
    }

    [Fact]
    public void A_second_mail_takes_the_first_composer_and_its_attachment_away_and_each_is_reported_sent()
    {
        var results = new List<EngineMailPlugin.SendMailResultType>();
        ZunaMailHelper.ShowContractMailer(results.Add, null);
        var mailFolder = Path.Combine(FileUtil.GetCachePath(), "mail");
        Assert.Single(Directory.GetFiles(mailFolder));
        engine.Advance(1);
        ZunaMailHelper.ShowContractMailer(results.Add, null);
        // Still one file after the second mail: the first attachment was deleted when its composer
        // was replaced.
        Assert.Single(Directory.GetFiles(mailFolder));
        Assert.Equal([EngineMailPlugin.SendMailResultType.Sent, EngineMailPlugin.SendMailResultType.Sent], results);
        // The sent mails are kept apart from the attachments, so both are still there after the
        // first composer has gone.
        Assert.Equal(2, Directory.GetFiles(MailComposer.Folder, "*.eml").Length);

        ZunaMailHelper.DestoryMailer();
        Assert.Empty(Directory.GetFiles(mailFolder));
    }

    [Fact]
    public void A_social_sign_in_that_cannot_be_set_up_here_tells_the_latest_caller_an_empty_result_and_an_error()
    {
        List<(string? Result, string? Error)> first = [], latest = [];
        FacebookCtrl.startProc((result, error) => first.Add((result, error)));
        FacebookCtrl.startProc((result, error) => latest.Add((result, error)));
        engine.Step(3);
        // Both sign-in objects answer, each to the one callback of the latest call.
        Assert.Empty(first);
        Assert.Equal(2, latest.Count);
        Assert.All(latest, answer => Assert.True(answer.Result == "" && !string.IsNullOrEmpty(answer.Error)));
    }

    /// <summary>
    /// A taken name gets p2, p3 and so on before its extension. With a.png and ap2.png taken the
    /// result is ap3.png; with only ap2.png taken, a.png itself is free and is used unchanged.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a.png", "ap2.png" }, "ap3.png")]
    [InlineData(new[] { "ap2.png" }, "a.png")]
    [InlineData(new string[0], "a.png")]
    public void A_saved_picture_takes_the_first_free_name(string[] taken, string expected)
    {
        foreach (var name in taken)
            File.WriteAllBytes(Path.Combine(folder, name), []);
        Assert.Equal(Path.Combine(folder, expected), ZunaGalleryScreenshot.GetUniqueFileName(Path.Combine(folder, "a.png")));
    }

    [Fact]
    public void A_picture_is_written_into_its_album_and_the_gallery_takes_it()
    {
        string? answer = null;
        var picture = new Texture(4, 4) { Name = "Shot" };
        ZunaGalleryScreenshot.Instance.SaveImage(picture, "shot", "Lumivane", ZunaGalleryScreenshot.FileType.PNG, path => answer = path);
        engine.StepUntil(() => answer != null);
        // GetFullPath brings the answer into the platform's form, so that a difference in
        // separators does not fail the comparison.
        Assert.Equal(Path.Combine(PictureGallery.Folder, "Lumivane", "shot.png"), Path.GetFullPath(answer!));
        Assert.NotNull(Texture.Decode(File.ReadAllBytes(answer!)));
    }

    [Fact]
    public void A_picture_that_cannot_be_written_is_reported_so_that_its_button_is_free_again()
    {
        // A file where the album's folder should be: neither the folder nor the picture can be made.
        Directory.CreateDirectory(PictureGallery.Folder);
        File.WriteAllBytes(Path.Combine(PictureGallery.Folder, "Blocked"), []);
        string? answer = null;
        ZunaGalleryScreenshot.Instance.SaveImage(new Texture(4, 4) { Name = "Shot" }, "shot", "Blocked", ZunaGalleryScreenshot.FileType.PNG, path => answer = path);
        engine.StepUntil(() => answer != null, 5);
        // The callback runs on failure too, with this constant in place of a path, so a caller
        // must compare against it before using the answer as a file name.
        Assert.Equal(ZunaGalleryScreenshot.WRITE_FAILED, answer);
    }

    [Fact]
    public void The_attribution_client_starts_with_the_push_manager_and_hears_of_no_event_of_the_game()
    {
        PushNotification.PushNotificationManager.CreateInstance();
        engine.Step();
        Assert.True(Attribution.IsVerbose);
        Assert.True(Attribution.IsStarted);
        Assert.Equal(ClientSettings.Program.AppId, Attribution.AppId);
        Assert.Contains(engine.Log, entry => entry.Text.Contains("AttributionCallbacks.onInAppBillingSuccess", StringComparison.Ordinal));
        // The count is taken after the start-up entries. If it is unchanged after both calls,
        // neither the named event nor the null one was logged.
        int logged = engine.Log.Count;
        PushNotification.PushNotificationManager.Instance.TrackEvent("purchased");
        PushNotification.PushNotificationManager.Instance.TrackEvent(null);
        Assert.Equal(logged, engine.Log.Count);
    }

    /// <summary>
    /// The last row casts a number to the permission type to stand for an unknown permission, which
    /// gets the NONE name and is refused.
    /// </summary>
    [Theory]
    [InlineData(NativePermission.Type.Camera, "android.permission.CAMERA", true)]
    [InlineData(NativePermission.Type.PhotoWrite, "android.permission.WRITE_EXTERNAL_STORAGE", true)]
    [InlineData((NativePermission.Type)7, "android.permission.NONE", false)]
    public void Each_permission_has_its_android_name_and_exactly_one_answer(NativePermission.Type type, string name, bool granted)
    {
        Assert.Equal(name, NativePermission.GetAndroidPermissionType(type));
        var answers = new List<bool>();
        var request = engine.Start(NativePermission.RequestPermissionCoroutine(type, () => answers.Add(true), () => answers.Add(false)));
        engine.Await(request);
        // Both callbacks write to one list, so this also fails if neither or both of them run.
        Assert.Equal([granted], answers);
    }

    [Fact]
    public void Only_errors_and_exceptions_reach_the_log_file_and_an_exception_brings_its_stack_trace()
    {
        var relay = new SceneObject("Relay").Add<ZunaSystemLog>();
        relay.ZunaLogCallback("a warning", "", LogKind.Warning);
        // An error is written without its stack trace, unlike the exception further down.
        relay.ZunaLogCallback("an error", "at Error()", LogKind.Error);
        relay.ZunaLogCallback("an exception", "", LogKind.Exception);
        // An exception with no text and no trace still gets an entry, which makes three in all.
        relay.ZunaLogCallback("", "", LogKind.Exception);
        relay.ZunaLogCallback("another exception", "at Throw()", LogKind.Exception);
        // The writer is closed before the files are read, so that every entry has reached the
        // disk.
        LoggerManager.Instance.CloseWriter();
        var text = string.Concat(LoggerManager.GetLogFilePaths(true)!.Select(File.ReadAllText));

        Assert.DoesNotContain("a warning", text);
        Assert.DoesNotContain("at Error()", text);
        // The tabs around the level keep the words of the messages themselves out of the count.
        Assert.Equal(1, Count(text, "\tError\t"));
        Assert.Equal(3, Count(text, "\tException\t"));
        Assert.True(text.IndexOf("another exception", StringComparison.Ordinal) < text.IndexOf("at Throw()", StringComparison.Ordinal));
        Assert.Equal("<color=#FFEB04FF>mode</color>", ZunaLogUtility.ChangeMode("mode"));
        Assert.Equal("<color=#ee8db1>title</color>body", ZunaLogUtility.Json("title", "body"));
    }

    /// <summary>
    /// Counts by what disappears: three matches of an 11-character part shorten the text by 33, and
    /// 33 / 11 = 3. The part must not be empty.
    /// </summary>
    static int Count(string text, string part) => (text.Length - text.Replace(part, "", StringComparison.Ordinal).Length) / part.Length;

    /// <summary>
    /// 1440 by 2560 is twice the allowed height, so both sides are halved to 720 by 1280. A screen
    /// of 1138 is under the limit and is not scaled up.
    /// </summary>
    [Theory]
    [InlineData(1440, 2560, 720, 1280)]
    [InlineData(720, 1280, 720, 1280)]
    [InlineData(640, 1138, 640, 1138)]
    public void The_render_size_keeps_the_screens_shape_at_most_1280_high_at_30_frames(int width, int height, int renderWidth, int renderHeight)
    {
        // The screen size must be set before the manager is added and stepped, as it works from
        // the size it finds.
        GameScreen.Resize(width, height);
        var quality = new SceneObject("Quality").Add<ZunaQualityManager>();
        engine.Step();
        Assert.Equal((renderWidth, renderHeight), quality.CurrentSize);
        Assert.Equal((30, 30), (quality.CurrentFPS, GameTime.TargetFrameRate));
        Assert.Equal((width, height), (quality.originWidth, quality.originHeight));
    }
}
