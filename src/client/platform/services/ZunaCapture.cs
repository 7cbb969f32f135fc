using Common.ScreenCapture;
/// <summary>
/// Takes a picture of the 3D scene: the game camera draws once at a chosen height, smoothing and background, and the camera is left
/// exactly as it was found.
/// </summary>
public static class ZunaCapture
{
    public enum BackColorType { CLEAR = 0, BLACK = 1, BLUE_BACK = 2, GREEN_BACK = 3 }

    public enum FileType { PNG = 0, JPG = 1 }

    /// <summary>How to take the picture: its height in pixels, its multisampling and what shows where nothing is drawn.</summary>
    public sealed record Setting(int captureHeight, int msaa, BackColorType backColorType);

    static Color _backgroundColor;
    static int _maxTargetHeight;
    static float _bufferScale;
    static int _msaa;

    public static Color BackColor(BackColorType type) => type switch
    {
        BackColorType.BLACK => new Color(0, 0, 0, 1),
        BackColorType.BLUE_BACK => new Color(0, 0, 1, 1),
        BackColorType.GREEN_BACK => new Color(0, 1, 0, 1),
        _ => new Color(0, 0, 0, 0),
    };

    /// <summary>Draws the picture and hands it over within the call.</summary>
    public static void GetCapture(Setting setting, Action<Texture> callBackFuncton)
    {
        PreCapture(setting.backColorType, setting.captureHeight, setting.msaa);
        try
        {
            MainCapture(callBackFuncton);
        }
        finally
        {
            PostCapture();
        }
    }

    public static void SaveToGallery(Texture saveTexture, string folderName, string fileName, FileType fileType, Action<string>? onSaved) =>
        ZunaGalleryScreenshot.Instance.SaveImage(saveTexture, fileName, folderName,
            fileType == FileType.JPG ? ZunaGalleryScreenshot.FileType.JPG : ZunaGalleryScreenshot.FileType.PNG,
            onSaved);

    static void PreCapture(BackColorType backColorType, int captureHeight, int msaa)
    {
        var controller = GameCameraController.Instance;
        var camera = controller.GetMainCamera();
        (_backgroundColor, _maxTargetHeight, _bufferScale, _msaa) = (camera.Background, controller.maxTargetHeight, controller._bufferScale, controller.msaa);
        controller.maxTargetHeight = captureHeight;
        controller._bufferScale = captureHeight / (float)GameScreen.Height;
        controller.msaa = msaa;
        controller.CreateAndSetTarget();
        camera.Background = BackColor(backColorType);
    }

    static void MainCapture(Action<Texture> callback)
    {
        var controller = GameCameraController.Instance;
        controller.GetMainCamera().Draw();
        var target = controller.GetTargetTexture()!;
        callback(new Texture(target.Read()) { Name = "Capture" });
    }

    static void PostCapture()
    {
        var controller = GameCameraController.Instance;
        controller.GetMainCamera().Background = _backgroundColor;
        (controller.maxTargetHeight, controller._bufferScale, controller.msaa) = (_maxTargetHeight, _bufferScale, _msaa);
        controller.CreateAndSetTarget();
    }
}
