using Lumivane.Engine.Device;

namespace Lumivane.Engine.Widgets;

/// <summary>The top of an interface. It scales itself so that the screen, two world units high, shows <see cref="Height"/> units.</summary>
public sealed class InterfaceRoot : Component
{
    public const int DefaultHeight = 1138;

    static readonly List<InterfaceRoot> Running = [];

    /// <summary>The running roots, oldest first.</summary>
    public static IReadOnlyList<InterfaceRoot> All => Running;

    public int ManualHeight { get; set => Change(ref field, value); } = DefaultHeight;

    public int MinHeight { get; set => Change(ref field, value); } = 320;

    public int MaxHeight { get; set => Change(ref field, value); } = 4096;

    /// <summary>The units over the screen's height: the manual height, kept between the least and the most.</summary>
    public int Height => Math.Max(1, Math.Max(MinHeight, Math.Min(ManualHeight, MaxHeight)));

    /// <summary>The screen's size in units.</summary>
    public Vector2 Size => SizeAt(Height);

    public float PixelsPerUnit => GameScreen.Height / (float)Height;

    /// <summary>Turns pixels of the game's area into units from the centre of the screen.</summary>
    public Vector2 PixelsToUnits(Vector2 pixels) => (pixels - new Vector2(GameScreen.Width, GameScreen.Height) / 2) / PixelsPerUnit;

    public Vector2 UnitsToPixels(Vector2 units) => units * PixelsPerUnit + new Vector2(GameScreen.Width, GameScreen.Height) / 2;

    public Vector3 UnitsToWorld(Vector2 units) => Vector3.Transform(new(units, 0), Placement.LocalToWorld);

    public Vector2 WorldToUnits(Vector3 world) => Flat.TryToLocal(Placement, world.XY(), out var units) ? units : default;

    internal static Vector2 SizeAt(int height) => new(MathF.Round(height * (float)GameScreen.Width / Math.Max(1, GameScreen.Height)), height);

    protected override void OnCreated()
    {
        Owner.GetOrAdd<Panel>();
        Rescale();
    }

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);

    protected override void OnAfterFrame() => Rescale();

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
