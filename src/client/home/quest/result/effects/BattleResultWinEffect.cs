using Halden;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>The confetti of a win: lamp-coloured sparks and diamonds that burst from above the screen and drift down through it.</summary>
public sealed class BattleResultWinEffect : ComponentExtend
{
    const int PIECES = 36;
    const float LIFE = 3.2f;
    const int DEPTH = 33;

    static readonly Color[] Colours = [Palette.Lamp, Palette.BrassLight, Palette.Rose, Palette.Value, Palette.White];

    readonly List<(Sprite Piece, Vector2 Velocity, float Spin, float Delay)> _pieces = [];
    float _time = -1;

    public static BattleResultWinEffect Create(SceneObject parent)
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "ef_out_par_02");
        root.Placement.SetParent(parent.Placement, keepWorld: false);
        var effect = root.Owner.Add<BattleResultWinEffect>();
        for (int i = 0; i < PIECES; i++)
        {
            var piece = Image(i % 3 == 0 ? SpriteNames.Spark : SpriteNames.Dot, 14 + i % 4 * 5, 14 + i % 4 * 5, $"Piece{i}");
            piece.Color = Colours[i % Colours.Length];
            piece.Depth = DEPTH;
            piece.Alpha = 0;
            root.Holding(piece);
            var velocity = new Vector2((Scatter(i, 1) * 2 - 1) * 260, -(120 + Scatter(i, 2) * 260));
            effect._pieces.Add((piece, velocity, (Scatter(i, 3) * 2 - 1) * 360, Scatter(i, 4) * 0.6f));
        }
        return effect;
    }

    // The same spread every time: a fraction from 0 to 1 for each piece and property.
    static float Scatter(int piece, int property) => (piece * 0.618034f + property * 0.414214f + piece * property * 0.1732f) % 1f;

    /// <summary>Starts the burst at a point of the display, in its own units whatever the display's scale.</summary>
    public void Play(Vector3 position)
    {
        Owner.Placement.LocalPosition = position;
        var parentScale = Owner.Placement.Parent?.WorldScale ?? Vector3.One;
        Owner.Placement.LocalScale = new Vector3(1 / MathF.Max(parentScale.X, 0.001f), 1 / MathF.Max(parentScale.Y, 0.001f), 1);
        _time = 0;
    }

    public void Stop()
    {
        _time = -1;
        foreach (var (piece, _, _, _) in _pieces)
            piece.Alpha = 0;
    }

    protected override void OnFrame()
    {
        if (_time < 0)
            return;
        _time += GameTime.Delta;
        foreach (var (piece, velocity, spin, delay) in _pieces)
        {
            float t = _time - delay;
            if (t < 0)
                continue;
            // A burst outwards that slows, then a fall that gravity gathers.
            var place = new Vector2(velocity.X * t * (1 - t / (2 * LIFE)), velocity.Y * t * 0.5f - 60 * t * t);
            piece.Placement.LocalPosition = new Vector3(place, 0);
            piece.Placement.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, spin * t * MathF.PI / 180);
            piece.Alpha = Math.Clamp(Math.Min(t * 4, (LIFE - t) / 0.6f), 0, 1);
        }
        if (_time > LIFE + 1)
            _time = -1;
    }
}
