/*
 * Puts the device camera's live image on the background canvas and takes it off again. A start
 * opens the camera, then WebCamStart waits for its first frame, shapes and turns the canvas to
 * suit, and hands over the picture. WebCamStop reverses those canvas changes before it releases
 * the camera. The two routines coordinate through the shared camera field and two flags, one for
 * the camera being in use and one for its image being on the canvas.
 */
namespace Home;

// The device camera's image on the canvas, which a screen asks for to set a keeper in the player's room.
public sealed partial class HomeBackgroundController
{
    DeviceCamera? _webCamTexture;
    bool _isWebCamTextureViewing;
    bool _isWebCamAccessing;
    /// <summary>
    /// The canvas ratio from before the camera changed it, which WebCamStop puts back.
    /// </summary>
    float _prevWebCamAspectRatio;

    public static bool hasEnableWebCamDevice => DeviceCamera.IsPresent;

    /// <summary>False while the camera is in use, so that nobody starts a second use.</summary>
    public bool isWebCamAccessEnable => !_isWebCamAccessing && hasEnableWebCamDevice;

    public bool isWebCamViewing => _isWebCamTextureViewing;

    public void StartBackgroundWebCam(Action? onStarted)
    {
        if (!hasEnableWebCamDevice)
            return;
        _webCamTexture = new DeviceCamera();
        _webCamTexture.Start();
        StartRoutine(WebCamStart(onStarted));
    }

    /// <summary>Asks for the camera first; refused, the canvas shows black and the start is still reported.</summary>
    public void StartBackgroundWebCam(int width, int height, Action? onStarted) =>
        StartRoutine(NativePermission.RequestPermissionCoroutine(NativePermission.Type.Camera, () => OpenWebCam(width, height, onStarted), () =>
        {
            _backgroundCanvas.SetTexture(Texture.Black);
            onStarted?.Invoke();
        }));

    void OpenWebCam(int width, int height, Action? onStarted)
    {
        if (!hasEnableWebCamDevice)
            return;
        _webCamTexture = new DeviceCamera(width, height);
        _webCamTexture.Start();
        // A sideways sensor is reopened with the sides swapped, so that the turned image has the
        // shape asked for: 1080 by 1920 is requested as 1920 by 1080.
        if (_webCamTexture.Turn is 90 or 270)
        {
            _webCamTexture.Stop();
            Life.DestroyNow(_webCamTexture);
            _webCamTexture = new DeviceCamera(height, width);
            _webCamTexture.Start();
        }
        StartRoutine(WebCamStart(onStarted));
    }

    public void StopBackgroundWebCam(Action? onStopped) => StartRoutine(WebCamStop(onStopped));

    /// <summary>
    /// Negates the turn and wraps it into 0 to 359: 90 becomes -90, then 270. WebCamStop passes the
    /// negated turn, so 90 comes back as 90 and cancels the earlier 270.
    /// </summary>
    static HomeBackgroundCanvas.RotateTextureAngle UndoTurn(int turn) => ((-turn % 360 + 360) % 360) switch
    {
        90 => HomeBackgroundCanvas.RotateTextureAngle.Angle90,
        180 => HomeBackgroundCanvas.RotateTextureAngle.Angle180,
        270 => HomeBackgroundCanvas.RotateTextureAngle.Angle270,
        _ => HomeBackgroundCanvas.RotateTextureAngle.Angle0,
    };

    IEnumerator WebCamStart(Action? onStarted)
    {
        _isWebCamAccessing = true;
        var camera = _webCamTexture!;
        while (!camera.HasFrame)
            yield return null;
        _prevWebCamAspectRatio = _backgroundCanvas.GetAspectFitterRatio();
        bool turned = camera.Turn is 90 or 270;
        // A quarter turn swaps the sides: 640 by 480 gives 0.75 when turned, about 1.33 otherwise.
        _backgroundCanvas.SetAspectFitterRatio(turned ? (float)camera.Height / camera.Width : (float)camera.Width / camera.Height);
        _backgroundCanvas.RotateTexture(UndoTurn(camera.Turn));
        if (camera.IsMirrored)
            _backgroundCanvas.ReverseTextureVertical();
        _backgroundCanvas.FitTextureFullScreen(turned);
        StartRoutine(CanvasStep());
        _backgroundCanvas.SetTexture(camera.Picture);
        if (_backgroundLoader != null)
            Life.Destroy(_backgroundLoader);
        // With the loader gone, SetTexture2D makes a new one, so asking for the earlier picture
        // again is not refused as already on show.
        _backgroundLoader = null;
        _isWebCamTextureViewing = true;
        onStarted?.Invoke();
    }

    IEnumerator WebCamStop(Action? onStopped)
    {
        if (!_isWebCamAccessing || _webCamTexture is not { } camera)
            yield break;
        // A stop during a start waits for it to finish, since the ratio and turn to undo are set
        // there.
        while (!_isWebCamTextureViewing)
            yield return null;
        _isWebCamTextureViewing = false;
        if (camera.IsMirrored)
            _backgroundCanvas.ReverseTextureVertical();
        _backgroundCanvas.RotateTexture(UndoTurn(-camera.Turn));
        _backgroundCanvas.SetAspectFitterRatio(_prevWebCamAspectRatio);
        _backgroundCanvas.FitTextureFullScreen(false);
        onStopped?.Invoke();
        camera.Stop();
        Life.DestroyNow(camera);
        _webCamTexture = null;
        _isWebCamAccessing = false;
    }
}
