/*
 * Turns a character's facial features into five thin mesh layers that deform with a list of
 * weights, and paints the picture they share. The Features constructor gives each Morph a function
 * that builds its layer from a weights array. The whites, lid shadow and lashes are all read from
 * the same lid curves, so they move together. Lay and Stroke put the flat shapes onto the face,
 * and the cell each shape names must match what Paint draws there. Expressions holds ready-made
 * weight arrays indexed by Shape.
 */
using V2 = System.Numerics.Vector2;
using V3 = System.Numerics.Vector3;
using static System.MathF;
using static Lumivane.Content.Cast.Maths;

namespace Lumivane.Content.Cast;

/// <summary>
/// Each member's number is its index in a weights array, so the values must run from 0 without
/// gaps. Left is the side below zero.
/// </summary>
enum Shape { BlinkLeft, BlinkRight, JoyLeft, JoyRight, Squint, Wide, Frown, Worry, Smile, Open, Round, Pout, LookSide, LookDown }

/// <summary>Eyes, brows and mouth: thin meshes drawn in millimetres on the front view and laid on the face.</summary>
sealed class Features
{
    public static readonly int ShapeCount = Enum.GetValues<Shape>().Length;

    /// <summary>The face's layers, each a renderer with every shape.</summary>
    public static readonly string[] LayerNames = ["obj_EyeBase", "obj_EyeIris", "obj_EyeLine", "obj_Mth_Base", "obj_Brow"];

    /// <summary>Eye-down is the name that the face's highlight looks for on the iris mesh.</summary>
    public static string ShapeName(Shape shape) => shape == Shape.LookDown ? "blend_Iris.obj_EyeIris_Down" : shape.ToString();
    const float EyeX = 39.5f, EyeY = 65.5f, EyeScale = 1.11f, MouthY = 17;
    /// <summary>
    /// Cells are fractions of the sheet: left, top, width, height. SolidCell has no size, so a
    /// patch using it reads a single point, at .87 × 512 = 445 pixels, inside the white square that
    /// Paint fills from 400 to 512.
    /// </summary>
    static readonly Cell IrisCell = new(0, 0, .5f, .5f), MouthCell = new(.5f, 0, .5f, .5f), StrokeCell = new(0, .5f, .25f, .5f),
        LidShadowCell = new(.25f, .5f, .25f, .5f), GlintCell = new(.5f, .5f, .25f, .25f), SolidCell = new(.87f, .87f, 0, 0);

    readonly CharacterSpec spec;
    readonly V3 lash, skinLine;
    public readonly Morph Whites, Irises, Lines, Mouths, Brows;
    public readonly Sheet Picture;

    public Features(CharacterSpec character)
    {
        spec = character;
        lash = Hex(0x26141f) + Hex(spec.Hair.Color) * .10f;
        skinLine = Hex(spec.Skin) * V(.72f, .44f, .44f);
        Morph Layer(Action<Mesh, Weights, int> build) => new(ShapeCount, weights =>
        {
            var mesh = new Mesh { Space = Head.Space, Binding = _ => Bone.Head };
            foreach (int side in Sides) build(mesh, new(weights), side);
            return mesh;
        });
        Whites = Layer(EyeWhite);
        Irises = Layer(Iris);
        Lines = Layer(Lashes);
        Mouths = Layer((mesh, w, side) => { if (side > 0) Mouth(mesh, w); });
        Brows = Layer(Brow);
        Picture = Paint();
    }

    readonly record struct Weights(float[] Values)
    {
        public float this[Shape shape] => Values[(int)shape];
        public float Blink(int side) => this[side < 0 ? Shape.BlinkLeft : Shape.BlinkRight];
        public float Joy(int side) => this[side < 0 ? Shape.JoyLeft : Shape.JoyRight];
    }

    /// <summary>A lid from the inner corner (t = 0) to the outer; x runs outwards from the eye's centre.</summary>
    V2 Lid(Weights w, int side, bool upper, float t)
    {
        float open = spec.Eyes.Open, tilt = spec.Eyes.Tilt;
        V2 inner = new(-17.5f, .5f - tilt * .6f), outer = new(20.5f, 3 + tilt);
        V2 top = Bezier(inner, new(-12, 16 * open - tilt * .5f), new(11, 17.5f * open + tilt * .2f), outer, t);
        V2 bottom = Bezier(inner, new(-15, -16.3f * open), new(17, -17.8f * open + tilt * .4f), outer, t);
        V2 p = upper ? top : bottom;
        // Frown weighs most on the inner part of the upper lid: its factor falls from 4.2 at t = 0
        // to .2 at t = 1, while Worry's grows from 0 to 2 and lowers the outer part.
        p.Y += Arch(t) * (upper ? 2.4f * w[Shape.Wide] - (4.2f - 4 * t) * w[Shape.Frown] - 1.5f * w[Shape.Squint] - 2 * t * w[Shape.Worry]
                                : 3.6f * w[Shape.Squint] - 1.2f * w[Shape.Wide]);
        // Both lids are pulled to one common curve, so at Blink 1 they coincide and the eye has no
        // height. Joy follows with a curve that bows up instead of down, and at 1 it replaces
        // whatever Blink left.
        p = Mix(p, Bezier(new(-17, -3), new(-8, -9.5f), new(10, -10), new(20.5f, -2.5f), t), w.Blink(side));
        return Mix(p, Bezier(new(-17, -5), new(-9, 7), new(10, 7.5f), new(20.5f, -4), t), w.Joy(side));
    }

    static V3 OnFace(V2 mm) => V(mm.X / 1000, mm.Y / 1000, Head.Depth(mm.X / 1000, mm.Y / 1000) + .0003f);
    /// <summary>
    /// Multiplying by side after adding EyeX mirrors the whole eye: p.X = 20.5 lands at 39.5 + 20.5
    /// × 1.11 = 62.3 on one side and at -62.3 on the other.
    /// </summary>
    static Func<V2, V3> AtEye(int side) => p => OnFace(new(side * (EyeX + p.X * EyeScale), EyeY + p.Y * EyeScale));

    static void Lay(Mesh mesh, int columns, int rows, Func<float, float, V3> shape, Cell cell, V3 color, VertexEdit? edit = null) =>
        mesh.Patch(columns, rows, shape, new Surface(color) { Cell = cell }, edit, Forward);

    /// <summary>A pen stroke; <paramref name="offset"/> 0.5 puts all its width on the left of its direction.</summary>
    static void Stroke(Mesh mesh, Func<V2, V3> place, int steps, Func<float, V2> path, Func<float, float> width, Func<float, V3> color, float offset = 0) =>
        Lay(mesh, steps, 1, (t, v) =>
        {
            // The direction comes from two nearby points, clamped so that the path is not read
            // outside 0 to 1. The floor on the length avoids dividing by zero where the path
            // stands still.
            V2 along = path(Min(1, t + .02f)) - path(Max(0, t - .02f));
            along /= Max(along.Length(), 1e-6f);
            // The stroke picture fades out at both edges, so the strip is laid 1.25 widths across.
            // With offset .5 it reaches from -.125 to 1.125 widths from the path.
            return place(path(t) + new V2(-along.Y, along.X) * width(t) * ((v - .5f) * 1.25f + offset));
        }, StrokeCell, White, (ref vertex, t, _) => vertex.Color = color(t));

    void EyeWhite(Mesh mesh, Weights w, int side) =>
        Lay(mesh, 10, 2, (t, v) => AtEye(side)(Mix(Lid(w, side, true, t), Lid(w, side, false, t), v)), SolidCell, V(1, .99f, .99f));

    void Iris(Mesh mesh, Weights w, int side)
    {
        float size = EyeScale - .1f * w[Shape.Wide], tall = Mix(6, 15, spec.Eyes.Open);
        // LookSide is not multiplied by side, so both irises move the same way. The glints are
        // placed from this centre and follow the gaze; their offsets are not mirrored either, so
        // they sit alike in both eyes.
        V2 centre = new(side * (EyeX - .4f) + 4 * w[Shape.LookSide], EyeY + 1.5f - 3.5f * w[Shape.LookDown]);
        Lay(mesh, 3, 3, (u, v) => OnFace(centre + new V2((u * 2 - 1) * 12.1f, (1 - v * 2) * tall) * size), IrisCell, White);
        Lay(mesh, 10, 1, (t, v) => AtEye(side)(Lid(w, side, true, t) + new V2(0, .5f - 7.5f * v)), LidShadowCell, White);
        void Glint(float x, float y, float rx, float ry) =>
            Lay(mesh, 1, 1, (u, v) => OnFace(centre + new V2(x + (u * 2 - 1) * rx, y + (v * 2 - 1) * ry)), GlintCell, V(1.1f, 1.1f, 1.2f));
        Glint(5.4f, 5f * spec.Eyes.Open - .5f, 4.1f, 3.2f);
        Glint(-6.6f, -4.6f, 1.8f, 1.6f);
        Glint(9, -.5f, 1, 1);
    }

    void Lashes(Mesh mesh, Weights w, int side)
    {
        var place = AtEye(side);
        // A full Blink or Joy gives shut = 1, which brings the fold, the lower line and the corner
        // stroke to zero width and thins the upper line to .7. Those widths stay positive while
        // the two weights add up to less than 1 for an eye.
        float shut = w.Blink(side) + w.Joy(side), weight = 1 - .3f * shut;
        V2 Top(float t) => Lid(w, side, true, t);
        V2 Bottom(float t) => Lid(w, side, false, t);
        V3 warm = Mix(lash, Hex(0xb04a50), .55f);
        Stroke(mesh, place, 6, t => Top(Mix(.12f, .80f, t)) + new V2(0, 5.6f + t * 1.2f), t => .65f * Arch(t, .6f) * (1 - shut), _ => skinLine);
        Stroke(mesh, place, 6, t => Bottom(Mix(.30f, .82f, t)), t => 1.35f * Arch(Pow(t, 1.4f), .7f) * (1 - shut), t => Mix(skinLine, warm, t));
        Stroke(mesh, place, 4, t => Bottom(Mix(1, .83f, t)), t => 2.7f * (1 - t) * (1 - shut), t => Mix(lash, warm, t), .1f);
        var thickness = Profile(0, .3f, .15f, 2.5f, .45f, 3.9f, .78f, 4.9f, 1, 3.2f);
        // Left of the path is up, since Top runs outwards and the mirroring happens later, in
        // place. Offset .38 puts the line between -.245 and 1.005 widths, so it grows upwards and
        // covers only a little of the eye.
        Stroke(mesh, place, 14, Top, t => thickness(t) * weight, t => Mix(warm, lash, Ease(0, .3f, t)), .38f);
        // The tip's height against its root depends on the lid: for reach.Y = 1 it ends 1.2 below
        // when open (1 - 2.2), 2 below in a blink (1 - 3) and 1 above in joy.
        void Flick(float at, V2 reach, float width) =>
            Stroke(mesh, place, 3, t => Top(at) + new V2(0, 1.5f * weight) + new V2(reach.X * t, reach.Y * t * t - 2.2f * t * (1 - shut) - 3 * t * w.Blink(side)),
                t => width * (1 - t) * weight, t => Mix(lash, warm, t * t));
        Flick(.93f, new(7.5f, 1), 4.4f);
        Flick(.78f, new(8.5f, 3.6f), 3.8f);
        Flick(.62f, new(7, 5f), 2.8f);
    }

    void Brow(Mesh mesh, Weights w, int side)
    {
        // The two ends move against each other: Frown 1 drops the inner end by 7 and raises the
        // outer by 2.8, while Worry 1 raises the inner by 5 and drops the outer by 2.
        float lift = 3.5f * w[Shape.Wide] + 1.2f * w.Joy(side), inner = 5 * w[Shape.Worry] - 7 * w[Shape.Frown], tilt = spec.Eyes.Tilt * .5f;
        V3 hair = Hex(spec.Hair.Color);
        Stroke(mesh, AtEye(side), 8,
            t => Bezier(new(-17, 24 + inner - tilt), new(-8, 27 + inner * .3f - 2 * w[Shape.Worry]), new(8, 27.5f - 3 * w[Shape.Worry]), new(19, 22.5f + tilt - inner * .4f), t) + new V2(0, lift),
            t => 2f * Arch(Pow(t, .6f), .6f), _ => hair * hair * .42f + V(.12f, .06f, .09f));
    }

    void Mouth(Mesh mesh, Weights w)
    {
        float smile = w[Shape.Smile], open = w[Shape.Open], round = w[Shape.Round], pout = w[Shape.Pout];
        // The corners move by .6 of curve and the middle by -.4. At Smile 1 curve is 3.5, so the
        // corners rise 2.1 and the middle sinks 1.4; Pout 1 makes it -1.3 and turns the bend over.
        float half = 9.5f + 3 * smile + .8f * open - 3.8f * round - 2 * pout, curve = 1.3f + 2.2f * smile - 1.2f * round - 2.6f * pout;
        V2 Lip(float t, bool upper)
        {
            // The cosine sets evenly stepped points closer together at the corners. Without Open
            // or Round both lips give the same points, so the inside of the mouth has no height.
            float x = -Cos(t * PI), gap = Arch(t);
            return new(x * half, MouthY + curve * (x * x - .4f) + (upper ? (2 * open + 4 * round) * gap : -(10f * open * Pow(gap, 1.1f) + 5.5f * round * gap)));
        }
        V3 line = skinLine * V(.85f, .68f, .72f);
        Stroke(mesh, OnFace, 6, t => Lip(Mix(.24f, .76f, t), false) + new V2(0, (.7f * open - 1.5f) * Arch(t, .6f)), t => (3.2f - 1.6f * open) * Arch(t, .8f), _ => Hex(spec.Skin) * V(1, .78f, .79f));
        Lay(mesh, 12, 2, (t, v) => OnFace(Mix(Lip(t, true), Lip(t, false), v)), MouthCell, White);
        Stroke(mesh, OnFace, 12, t => Lip(t, false), _ => .45f, _ => skinLine);
        Stroke(mesh, OnFace, 12, t => Lip(t, true), t => 1.25f - .5f * Bell(t - .5f, .12f), _ => line);
    }

    Sheet Paint()
    {
        var s = new Sheet(512, 512);
        V3 iris = Hex(spec.Eyes.Color), deep = iris * iris * .26f + V(.06f, .03f, .10f), bright = Mix(iris * 1.25f, V(1, 1, .85f), .45f);
        s.In(IrisCell, -104, -104, 104, 104, () =>
        {
            s.Clipped(Sheet.Ellipse(0, 0, 98, 98), () =>
            {
                s.Gradient(-75, 90, deep, Mix(deep, iris, .5f), iris, Mix(iris, bright, .6f));
                s.Oval(0, 58, 62, 32, bright, 7);
                for (int i = 0; i < 22; i++) s.At(0, -4, 1, i * 360 / 22f, () => s.Stroke($"M0 50 V{70 + i % 3 * 8}", 4, new(i % 2 == 0 ? deep : bright, .22f)));
                s.Oval(0, -8, 58, 54, new(Mix(deep, iris, .3f), .55f), 2);
                s.Oval(0, -8, spec.Team == Team.Cat ? 17 : 25, 33, deep * .7f);
                s.Oval(-38, -44, 30, 13, new(Mix(iris, V(.7f, .75f, 1), .6f), .45f), 3);
                s.Stroke("M-44 52 Q0 80 44 52", 10, new(Mix(bright, White, .6f), .8f), 2);
                // The clip cuts away the outer half of this ring, so 8.5 of its 17 units show.
                s.Stroke(Sheet.Ellipse(0, 0, 98, 98), 17, deep, 2.5f);
            });
        });
        s.In(MouthCell, 0, 0, 100, 100, () =>
        {
            s.Flood(0xb0465a);
            s.Oval(50, 96, 40, 52, 0xf4969a);
            s.Fill("M16 0 H84 Q76 24 50 22 Q24 24 16 0Z", 0xfffafa);
        });
        s.In(StrokeCell, 0, 0, 1, 100, () => s.Clipped("M-1 2 H2 V98 H-1Z", () =>
            s.Gradient(2, 98, [new(White, 0), .. Enumerable.Repeat<Ink>(White, 5), new(White, 0)])));
        s.In(LidShadowCell, 0, 0, 1, 100, () => s.Gradient(0, 95, Ink.Of(0x40265a, .42f), Ink.Of(0x40265a, .34f), Ink.Of(0x40265a, .28f), Ink.Of(0x40265a, 0)));
        s.In(GlintCell, -10, -10, 10, 10, () => s.Oval(0, 0, 8.5f, 8.5f, White, .3f));
        s.Rect(400, 400, 112, 112, White);
        return s;
    }
}

static class Expressions
{
    /// <summary>
    /// These arrays are shared by everyone who reads them, so copy one before changing it, as
    /// Looking does.
    /// </summary>
    public static readonly float[]
        Calm = Of((Shape.Smile, .35f)),
        Cheerful = Of((Shape.Smile, 1), (Shape.Open, .9f)),
        Glad = Of((Shape.Smile, 1.1f), (Shape.Wide, .45f), (Shape.Worry, .1f)),
        Cool = Of((Shape.Frown, .35f), (Shape.Smile, .3f), (Shape.BlinkLeft, .08f), (Shape.BlinkRight, .08f)),
        Stern = Of((Shape.Frown, .85f), (Shape.Pout, .8f), (Shape.Wide, .2f)),
        Gentle = Of((Shape.Smile, .9f), (Shape.Worry, .7f), (Shape.Squint, .45f)),
        Laughing = Of((Shape.JoyLeft, 1), (Shape.JoyRight, 1), (Shape.Smile, 1), (Shape.Open, 1)),
        Wink = Of((Shape.JoyLeft, 1), (Shape.Smile, 1.2f)),
        Surprised = Of((Shape.Wide, 1), (Shape.Round, 1)),
        Fierce = Of((Shape.Frown, .8f), (Shape.Wide, .3f), (Shape.Smile, 1), (Shape.Open, 1.1f)),
        Blink = Of((Shape.BlinkLeft, 1), (Shape.BlinkRight, 1)),
        Worried = Of((Shape.Worry, 1), (Shape.Frown, .2f), (Shape.Pout, .6f), (Shape.LookDown, .7f));

    public static float[] Looking(this float[] expression, float side)
    {
        float[] weights = [.. expression];
        weights[(int)Shape.LookSide] = side;
        return weights;
    }

    /// <summary>
    /// Shapes that are not named stay 0, and if one is named twice the last weight wins.
    /// </summary>
    static float[] Of(params (Shape Shape, float Weight)[] shapes)
    {
        var weights = new float[Features.ShapeCount];
        foreach (var (shape, weight) in shapes) weights[(int)shape] = weight;
        return weights;
    }
}
