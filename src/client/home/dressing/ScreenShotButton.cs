using Common.ScreenCapture;
using System.Globalization;
using Halden;

namespace Home.Dressing;

/// <summary>
/// The observer mode's picture button: the shutter sounds on every release, and a click saves what the camera shows as a PNG in the
/// game's album of the pictures folder, one at a time, with what stands behind her on the screen, and says where it went or that it
/// could not be saved.
/// </summary>
public sealed class ScreenShotButton : ZunaButtonBase
{
    public const int CAPTURE_HEIGHT = 1920;
    public const int CAPTURE_MSAA = 8;
    public const string DATE_FORMAT = "yyyyMMdd";
    public const string SAVED_KEY = "dressing.screenshot.saved";
    public const string FAILED_KEY = "dressing.screenshot.failed";

    /// <summary>The line that says how the last picture went; it shows for a moment after each.</summary>
    [Filled] public DressingNote _note = null!;

    /// <summary>From a click until the picture is saved, could not be written, or the permission was refused.</summary>
    public bool isBusy { get; private set; }

    /// <summary>The path of the last picture saved, or what the saver said in its place.</summary>
    public string? lastSaved { get; private set; }

    public override bool isPressChangeColor => false;

    protected override void OnAwake()
    {
        base.OnAwake();
        playSEType = ButtonSEType.NONE;
    }

    public override void Enabled()
    {
        base.Enabled();
        isBusy = false;
    }

    protected override void OnReleasePreTask() =>
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.CAMERA);

    protected override void OnClickPreTask()
    {
        if (isBusy)
            return;
        isBusy = true;
        StartRoutine(NativePermission.RequestPermissionCoroutine(NativePermission.Type.PhotoWrite, Capture, () => isBusy = false));
    }

    // The camera draws her see-through over the room's painting, the camera's picture or nothing, so the picture is taken clear and
    // laid over what the screen shows behind her, then black: taken on black alone, it lost the room.
    void Capture() => ZunaCapture.GetCapture(new ZunaCapture.Setting(CAPTURE_HEIGHT, CAPTURE_MSAA, ZunaCapture.BackColorType.CLEAR), ScreenShotCaptured);

    void ScreenShotCaptured(Texture texture)
    {
        var view = texture.Read();
        Life.Destroy(texture);
        var behind = Owner.GetInParents<HomeSceneManager>()?.backgroundController;
        var picture = new Texture(behind != null ? behind.PaintBehind(view) : Opaque(view)) { Name = "Capture" };
        ZunaCapture.SaveToGallery(picture, GameDefine.CAPTURE_SAVE_DIRECTORY_NAME, GameDefine.CAPTURE_SAVE_FILE_NAME + ConvertFileNameTime(DATE_FORMAT),
            ZunaCapture.FileType.PNG, OnSaved);
        Life.Destroy(picture);
    }

    // With nothing behind her, black shows where the camera drew nothing.
    static PixelMap Opaque(PixelMap view)
    {
        for (int i = 3; i < view.Bytes.Length; i += 4)
            view.Bytes[i] = 255;
        return view;
    }

    void OnSaved(string path)
    {
        lastSaved = path;
        isBusy = false;
        bool saved = path is not (ZunaGalleryScreenshot.WRITE_FAILED or "DENIED" or "TIMEOUT");
        // The album is a folder of this computer: the player is told the file, to find it there.
        _note.Show(saved ? Localize.Get(SAVED_KEY, Path.GetDirectoryName(Path.GetFullPath(path)), Path.GetFileName(path)) : Localize.Get(FAILED_KEY));
    }

    /// <summary>The local date and time now in a format.</summary>
    public static string ConvertFileNameTime(string fileName) => GameTime.Clock.GetLocalNow().ToString(fileName, CultureInfo.InvariantCulture);
}
