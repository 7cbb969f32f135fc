using Lumivane.Engine.Canvas;

namespace ScriptEngine.Story;

/// <summary>
/// The canvas of the story's background layer: it stands in the world in front of the game's main camera, which draws it into its
/// picture with the scene, so that the camera's looks (its fake depth of field among them) take the background pictures too.
/// </summary>
public sealed class UIBackgroundCanvas : UIElement<StoryEngine>
{
    CanvasRoot? _canvas;
    CanvasScaler? _scaler;

    public CanvasRoot? Target => _canvas != null ? _canvas : _canvas = Owner.Get<CanvasRoot>();

    public CanvasScaler? Scaler => _scaler != null ? _scaler : _scaler = Owner.Get<CanvasScaler>();

    /// <summary>Stands before the main camera, drawn at as many pixels to a unit as the camera's picture has across its reference width.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        if (Target is { } canvas)
        {
            canvas.Camera = GameCameraController.Instance.GetMainCamera();
            canvas.RenderMode = CanvasRenderMode.WorldSpace;
        }
        FitPixels();
    }

    /// <summary>Placed in front of the camera as a screen would be, each frame, and still drawn in the world.</summary>
    protected override void OnAfterFrame()
    {
        // A resized window rebuilds the camera's picture at its new size.
        FitPixels();
        if (Target is { } canvas)
        {
            canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
            canvas.RenderMode = CanvasRenderMode.WorldSpace;
        }
    }

    void FitPixels()
    {
        if (Scaler is { ReferenceResolution.X: > 0 } scaler && GameCameraController.Instance.GetTargetTexture() is { } picture)
            scaler.DynamicPixelsPerUnit = picture.Width / scaler.ReferenceResolution.X;
    }

    /// <summary>
    /// Makes the canvas, on the main camera's layer, beside <paramref name="owner"/>, the story's own canvas, under the same parent:
    /// it shows, hides and goes with the story's canvas.
    /// </summary>
    internal static UIBackgroundCanvas Create(SceneObject owner)
    {
        var holder = new SceneObject("BackgroundCanvas", owner.Placement.Parent) { Layer = LayerDefine.Main };
        holder.Add<CanvasRoot>();
        holder.Add<CanvasScaler>().ReferenceResolution = new Vector2(640, InterfaceRoot.DefaultHeight);
        var canvas = holder.Add<UIBackgroundCanvas>();
        owner.Add<Link>()._canvas = holder;
        return canvas;
    }

    sealed class Link : Component
    {
        public SceneObject? _canvas;

        protected override void OnEnabled()
        {
            if (_canvas is { IsAlive: true })
                _canvas.Active = true;
        }

        protected override void OnDisabled()
        {
            if (_canvas is { IsAlive: true })
                _canvas.Active = false;
        }

        protected override void OnDestroyed()
        {
            if (_canvas is { IsAlive: true })
                Life.Destroy(_canvas);
        }
    }
}

/// <summary>Shows the game camera's picture, once it has one, through the camera's view.</summary>
public sealed class UIRenderTarget : UIRawImage<StoryEngine>
{
    public Texture? _target;

    protected override void OnFrame()
    {
        if (Target is { Material: null } shown)
            shown.Shader = Shader.Find(MainCameraPostEffect.ViewShaderName);
        if (_target != null)
            return;
        _target = GameCameraController.Instance.GetTargetTexture();
        if (_target != null)
            SetTexture(_target);
    }
}
