namespace Lumivane.Engine.Rendering;

/// <summary>What a camera clears before it draws. Stencil is cleared with depth.</summary>
/// <summary>What a camera clears before it draws: <see cref="Color"/> clears the colour alone and keeps the depth and stencil.</summary>
public enum CameraClear { ColorAndDepth, Depth, Nothing, Color }

/// <summary>The points in a camera's drawing at which command lists run.</summary>
public enum CameraStage { AfterOpaque, AfterTransparent, AfterEverything }

/// <summary>Draws some layers of the scene, looking along its object's +Z, at the end of every frame while it is running.</summary>
[Stored]
public sealed partial class Camera : Component
{
    readonly List<(CameraStage Stage, CommandList Commands)> commandLists = [];
    readonly DrawList list;
    KeptBackdrop? backdrop;

    public Camera() => list = new DrawList(this);

    /// <summary>Raised each time the camera is about to cull and draw. It is <see cref="Current"/> by then.</summary>
    public event Action? Preparing;

    /// <summary>The camera that is drawing at this moment.</summary>
    public static Camera? Current { get; internal set; }

    /// <summary>A bit for each layer that it draws.</summary>
    public int LayerMask { get; set; } = -1;

    /// <summary>Lower orders draw first; but all cameras with a target draw before those without.</summary>
    public float Order { get; set; }

    public CameraClear Clear { get; set; }

    public Color Background { get; set; } = Color.Black;

    /// <summary>Where it draws; the screen when there is none.</summary>
    public RenderTarget? Target { get; set; }

    /// <summary>The part of the target or screen that it draws, in fractions from the bottom left.</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    /// <summary>
    /// The part of the viewport, in fractions of it from the bottom left, that the things it sees are drawn into; all of it when none. The
    /// clear still covers the whole viewport. For a picture of which something opaque in front hides a part: what would be drawn
    /// there costs the rasteriser as much as what shows.
    /// </summary>
    public Rect? Scissor { get; set; }

    /// <summary>
    /// Whether it draws the still backdrop (<see cref="Renderer.IsBackdrop"/>) first and copies it from the frame before while
    /// neither changes, which takes a second picture of its target's size. Only a camera that clears colour and depth into a target
    /// with depth keeps one.
    /// </summary>
    public bool KeepsBackdrop
    {
        get;
        set
        {
            field = value;
            if (!value)
                backdrop?.Forget();
        }
    }

    /// <summary>
    /// Whether a camera that <see cref="KeepsBackdrop"/> copies it here: everywhere but in software with many threads. The driver that
    /// draws on the processor copies the whole picture, its samples, depth and stencil, on the drawing thread, while it fills the
    /// backdrop's pixels on all its threads: with <see cref="SoftwareDriver.ThreadsThatOutrunACopy"/> threads or more, drawing the
    /// backdrop again costs less than the copy. Set it to try the copy on any device.
    /// </summary>
    public static bool BackdropCopyPays
    {
        get => copyPays ??= !Gpu.IsSoftware || SoftwareDriver.FillThreads < SoftwareDriver.ThreadsThatOutrunACopy;
        set => copyPays = value;
    }

    static bool? copyPays;

    /// <summary>Whether its last draw copied the kept backdrop from the frame before rather than drawing it.</summary>
    public bool CopiedBackdrop { get; private set; }

    /// <summary>When set, opaque things are drawn with this shader in place of their own, and transparent things not at all.</summary>
    public Shader? ReplacementShader { get; set; }

    internal Surface Surface
    {
        get
        {
            var whole = Surface.Of(Target);
            return whole with { Area = whole.Area.Part(Viewport) };
        }
    }

    /// <summary>Whether its mask has the layer.</summary>
    public bool Shows(int layer) => (LayerMask & 1 << layer) != 0;

    /// <summary>Runs a list at that stage of every drawing, after those attached before it.</summary>
    public void Attach(CameraStage stage, CommandList commands) => commandLists.Add((stage, commands));

    public void Detach(CommandList commands) => commandLists.RemoveAll(entry => entry.Commands == commands);

    /// <summary>Takes over every setting of another camera, and its place in the world.</summary>
    public void CopyFrom(Camera other)
    {
        foreach (var field in CopiedFields.Of(typeof(Camera)))
            field.SetValue(this, field.GetValue(other));
        Placement.Position = other.Placement.Position;
        Placement.Rotation = other.Placement.Rotation;
    }

    /// <summary>Draws now, whether running or not. Without an OpenGL context nothing happens.</summary>
    public void Draw()
    {
        if (!Gpu.IsAttached || Surface.Area is { Width: 0 } or { Height: 0 })
            return;
        var outer = Current;
        Current = this;
        try
        {
            EngineLog.Guard(Preparing, this);
            list.Gather();
            DrawGathered(Surface);
        }
        finally
        {
            list.Clear();
            Current = outer;
        }
    }

    protected override void OnEnabled() => Drawing.AddCamera(this);

    protected override void OnDisabled()
    {
        Drawing.RemoveCamera(this);
        backdrop?.Forget();
    }

    protected override void OnDestroyed() => backdrop?.Forget();

    void DrawGathered(in Surface surface)
    {
        var use = KeptBackdrop.Use.Draw;
        if (list.BackdropCount > 0)
            use = (backdrop ??= new KeptBackdrop()).Compare(this, surface, list);
        else
            backdrop?.Forget();
        CopiedBackdrop = use == KeptBackdrop.Use.Copy;
        if (CopiedBackdrop)
            backdrop!.CopyTo(surface);
        else if (Clear != CameraClear.Nothing)
            surface.Clear(Clear is CameraClear.ColorAndDepth or CameraClear.Color ? Background : null, depth: Clear != CameraClear.Color);
        Painter.LookThrough(this);
        if (use == KeptBackdrop.Use.Copy)
            list.SkipBackdrop();
        else if (use == KeptBackdrop.Use.DrawAndKeep)
        {
            list.DrawBackdrop(surface);
            backdrop!.Keep(surface);
        }
        list.Draw(surface, transparent: false);
        Run(CameraStage.AfterOpaque, surface);
        list.Draw(surface, transparent: true);
        Run(CameraStage.AfterTransparent, surface);
        Run(CameraStage.AfterEverything, surface);
    }

    void Run(CameraStage stage, in Surface surface)
    {
        foreach (var entry in commandLists)
        {
            if (entry.Stage == stage)
                entry.Commands.Run(surface);
        }
    }
}
