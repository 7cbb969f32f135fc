using System.Globalization;
using Halden;

namespace Home.Dressing;

/// <summary>
/// The observer mode's picture button: the shutter sounds on every release, and a click saves what the camera shows as a PNG in the
/// game's album of the pictures folder, one at a time.
/// </summary>
public sealed class ScreenShotButton : ZunaButtonBase
{
    public const int CAPTURE_HEIGHT = 1920;
    public const int CAPTURE_MSAA = 8;
    public const string DATE_FORMAT = "yyyyMMdd";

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

    void Capture() => ZunaCapture.GetCapture(new ZunaCapture.Setting(CAPTURE_HEIGHT, CAPTURE_MSAA, ZunaCapture.BackColorType.BLACK), ScreenShotCaptured);

    void ScreenShotCaptured(Texture texture)
    {
        ZunaCapture.SaveToGallery(texture, GameDefine.CAPTURE_SAVE_DIRECTORY_NAME, GameDefine.CAPTURE_SAVE_FILE_NAME + ConvertFileNameTime(DATE_FORMAT),
            ZunaCapture.FileType.PNG, OnSaved);
        Life.Destroy(texture);
    }

    void OnSaved(string path)
    {
        lastSaved = path;
        isBusy = false;
    }

    /// <summary>The local date and time now in a format.</summary>
    public static string ConvertFileNameTime(string fileName) => GameTime.Clock.GetLocalNow().ToString(fileName, CultureInfo.InvariantCulture);
}
