using Lumivane.Engine.Canvas;
using Lumivane.Engine.Device;
using Lumivane.Engine.Rendering;

namespace Lumivane.Engine.Widgets;

/// <summary>The top of an interface. It scales itself so that the screen, two world units high, shows <see cref="Height"/> units.</summary>
public sealed class InterfaceRoot : Component, IDrawSource
{
    /// <summary>The layer that a root takes when its object has none.</summary>
    public const int DefaultLayer = 5;

    public const int DefaultHeight = 1138;

    static readonly List<InterfaceRoot> Running = [];

    readonly InterfaceSurvey survey = new();
    readonly WidgetBatcher batcher = new();

    /// <summary>The running roots, oldest first.</summary>
    public static IReadOnlyList<InterfaceRoot> All => Running;

    /// <summary>The screen's interface, the oldest running root: the pointer's, and the one that draws the screen canvases.</summary>
    public static InterfaceRoot? Screen => Running.Count > 0 ? Running[0] : null;

    public int ManualHeight { get; set => Change(ref field, value); } = DefaultHeight;

    public int MinHeight { get; set => Change(ref field, value); } = 320;

    public int MaxHeight { get; set => Change(ref field, value); } = 4096;

    /// <summary>The units over the screen's height: the manual height, kept between the least and the most.</summary>
    public int Height => Math.Max(1, Math.Max(MinHeight, Math.Min(ManualHeight, MaxHeight)));

    /// <summary>
    /// The one camera that draws this interface, whatever the layers of its objects, along with the renderers on the root's layer.
    /// A root that is given none makes its own, which draws over all others. The particle emitters of the tree on the camera's layers
    /// it draws among the widgets, each with the panel that it belongs to, so that a popup opened over an effect stands above it.
    /// </summary>
    public Camera Camera { get; set; } = null!;

    int IDrawSource.Layer => Owner.Layer;

    /// <summary>The screen's size in units.</summary>
    public Vector2 Size => SizeAt(Height);

    public float PixelsPerUnit => GameScreen.Height / (float)Height;

    /// <summary>Turns pixels of the game's area into units from the centre of the screen.</summary>
    public Vector2 PixelsToUnits(Vector2 pixels) => (pixels - new Vector2(GameScreen.Width, GameScreen.Height) / 2) / PixelsPerUnit;

    public Vector2 UnitsToPixels(Vector2 units) => units * PixelsPerUnit + new Vector2(GameScreen.Width, GameScreen.Height) / 2;

    public Vector3 UnitsToWorld(Vector2 units) => Vector3.Transform(new(units, 0), Placement.LocalToWorld);

    public Vector2 WorldToUnits(Vector3 world) => Flat.TryToLocal(Placement, world.XY(), out var units) ? units : default;

    internal static Vector2 SizeAt(int height) =>
        new(MathF.Round(height * (float)GameScreen.Width / Math.Max(1, GameScreen.Height)), height);

    void IDrawSource.Submit(DrawList list)
    {
        if (list.Camera != Camera)
            return;

        var viewport = Camera.PixelRect.Size;
        float perWorldUnit = viewport.Y / (2 * Camera.HalfHeight);
        var view = Rect.FromCenter(Camera.Placement.Position.XY(), viewport / perWorldUnit);
        var fromWorld = Matrix3x2.CreateTranslation(-view.Min) * Matrix3x2.CreateScale(perWorldUnit);
        if (this == Screen)
            CanvasRoot.StandAll();
        survey.TakeRoot(this);
        SpriteAtlas.DrawnAt(viewport.Y / Height);
        batcher.Submit(survey.Widgets, list, new PixelGrid(fromWorld, viewport.Y / Height, IsFlat: true), view, emitters: survey.Emitters);
    }

    protected override void OnCreated()
    {
        if (Owner.Layer == 0)
            Owner.Layer = DefaultLayer;
        if (Camera == null)
            Camera = MakeCamera();
        Owner.GetOrAdd<Panel>();
        Rescale();
    }

    protected override void OnEnabled()
    {
        Running.Add(this);
        Drawing.Add(this);
    }

    protected override void OnDisabled()
    {
        Running.Remove(this);
        Drawing.Remove(this);
    }

    protected override void OnDestroyed() => batcher.Release();

    protected override void OnAfterFrame() => Rescale();

    Camera MakeCamera() => new SceneObject("Camera", Placement) { Layer = Owner.Layer }.Attach(new Camera
    {
        IsOrthographic = true,
        HalfHeight = 1,
        Near = -10,
        Far = 10,
        LayerMask = 1 << Owner.Layer,
        Order = 100,
        Clear = CameraClear.Depth,
    });

    void Change(ref int field, int value)
    {
        field = value;
        if (IsRunning)
            Rescale();
    }

    void Rescale()
    {
        var scale = new Vector3(2f / Height);
        if (Placement.LocalScale != scale)
            Placement.LocalScale = scale;
    }
}
