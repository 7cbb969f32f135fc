/*
 * Builds a character's hair and head ornaments as two meshes, all within the Hair constructor.
 * AddFringe and AddCut choose locks by style; Comb turns angles and a tip height into a path over
 * Shell, the surface round the skull, and Lock turns a path into a patch with its colour, gloss
 * and sway. Curtain, Bunch and Braid lay groups of such locks. One random generator, seeded from
 * the character, feeds these calls in turn, so adding, dropping or reordering a lock changes the
 * variation of those after it.
 */
using SkiaSharp;
using V2 = System.Numerics.Vector2;
using V3 = System.Numerics.Vector3;
using static System.MathF;
using static Lumivane.Content.Cast.Maths;

namespace Lumivane.Content.Cast;


/// <summary>Hair is a dark cap under some forty pointed locks that are lit together as one ball.</summary>
sealed class Hair
{
    static readonly V3 Centre = V(0, .108f, -.001f), Radii = V(.101f, .108f, .104f);
    const int Variants = 4;
    /// <summary>
    /// Also serves as a mark: Lock takes a band equal to this as hair lying on the head and lights
    /// it as a ball. Any other value makes it use the lock's own outward direction.
    /// </summary>
    const float BandHeight = .146f;

    public static readonly Sheet Picture = Paint();
    public readonly Mesh Mesh = NewMesh(), Ornaments = NewMesh();
    public readonly List<V2[]> FringeOutlines = [];
    readonly CharacterSpec spec;
    readonly Random random;
    readonly V3 color, tips;
    readonly float rowShare;

    /// <param name="rows">The share of the rows along each lock that are kept: fewer for figures of middle size, whose locks lose
    /// none of their section, so that their outline and the shading across them stay.</param>
    public Hair(CharacterSpec character, float rows = 1)
    {
        spec = character;
        rowShare = rows;
        random = new Random(spec.Seed);
        (color, tips) = (Hex(spec.Hair.Color), Hex(spec.Hair.Tips));
        Cap();
        AddFringe();
        AddCut();
        AddGlasses();
        AddPin();
        if (spec.Hair.Cowlick)
            Lock(Spline(V(0, .2f, .02f), V(.004f, .234f, .035f), V(.024f, .246f, .055f), V(.044f, .232f, .07f)), _ => V(-.3f, .3f, 1), t => .0045f * Arch(Pow(t, .8f), .8f), 12, band: 9);
        // The cap and the locks lie in many layers round the head.
        Mesh.OuterLayersFirst(V3.Transform(Centre, Head.Space));
    }

    /// <summary>
    /// Hair at height 1.40 or above follows the head alone. Lower down Spine_2 takes over, up to a
    /// share of .9 at 1.2, so long hair stays with the back when the head turns.
    /// </summary>
    static Mesh NewMesh() => new() { Space = Head.Space, Binding = p => Skin.Blend(Bone.Head, Bone.Spine_2, Ease(1.40f, 1.2f, p.Y) * .9f) };

    /// <summary>Rims under the eyes only, so that they never cross a lash.</summary>
    void AddGlasses()
    {
        if (spec.Mark != Mark.Glasses) return;
        var frame = new Surface(Hex(spec.Palette.Main) * 1.3f, Line: 0, Shade: -1);
        static V3 Before(float x, float y) => V(x, y, .0965f - x * x * 4.2f);
        foreach (int side in Sides)
        {
            Ornaments.Tube(4, 14, t => Before(side * (.041f - .0285f * SignedPow(Cos(t * PI), .6f)), .067f - .023f * Arch(t, .6f)), _ => .00095f, frame);
            Ornaments.Rod(Before(side * .0695f, .067f), V(side * .085f, .072f, .02f), .001f, frame, 4);
        }
        Ornaments.Tube(4, 4, t => Before(Mix(-.013f, .013f, t), .064f + .003f * Arch(t)), _ => .0009f, frame);
    }

    /// <summary>The guild's vane-star, worn at one temple with a hanging drop.</summary>
    void AddPin()
    {
        if (spec.Team == Team.Dog) return;
        int side = spec.Hair.Fringe == Fringe.Swept ? 1 : -1;
        var gold = Surface.Metal(Hex(spec.Palette.Trim)) with { Shade = -.4f, Line = .6f };
        var gem = new Surface(Mix(Hex(spec.Eyes.Color), White, .2f), Line: .4f, Gloss: 1.5f, Glow: .3f);
        // This replaces the space that the bows and glasses were laid in, so the pin has to be the
        // last ornament added. The pin's own placement is applied first, then the head's.
        Ornaments.Space = Place(Shell(side * 55, 1.36f, 1.125f), V(-8, side * 42, 0)) * Head.Space;
        // Even columns reach .023 and odd ones .008, which gives four long points. Round guards
        // the parity test against an inexact u * 8, and u = 0 and u = 1 both count as even, so the
        // outline closes.
        Ornaments.Patch(8, 1, (u, v) => V(Sin(u * Tau) * .8f, Cos(u * Tau), 0) * v * (Round(u * 8) % 2 == 0 ? .023f : .008f) + Forward * .005f * (1 - v), gold, facing: Forward);
        Ornaments.Ring(Forward * -.001f, V(.012f, 0, 0), V(0, .012f, 0), .0015f, gold, 10);
        Ornaments.Ball(Forward * .004f, .0046f, gem);
        Ornaments.Lathe(V(0, -.033f, 0), 6, gem, 0, .012f, .0045f, -.002f, 0, -.008f);
    }

    /// <summary>A point of the hair's shell: over the skull to its widest ring, then straight down.</summary>
    internal static V3 Shell(float azimuth, float arc, float scale)
    {
        // Past the widest ring the arc goes on as straight length: arc = PI / 2 + 1 gives rise -1,
        // one Y radius below Centre, at y = 0. Only half of scale's change goes into height, so
        // outer layers stand out more at the sides than on top.
        float polar = Min(arc, PI / 2), rise = arc < PI / 2 ? Cos(arc) * Mix(1, scale, .5f) : PI / 2 - arc;
        return Centre + (Around(azimuth * Deg) * Pow(Max(Sin(polar), 0), .98f) * scale + Up * rise) * Radii;
    }

    float Warmth => Sat((color.X - color.Z) * 3) * .8f;
    /// <summary>
    /// The inverse of Shell's height at scale 1: y = 0 gives PI / 2 + 1. A y above .216, the top of
    /// the shell, has no arc and makes Acos return NaN.
    /// </summary>
    static float ArcAt(float y) => y > Centre.Y ? Acos((y - Centre.Y) / Radii.Y) : PI / 2 + (Centre.Y - y) / Radii.Y;
    /// <summary>
    /// Below Centre the downward part is cut to .12 of the drop, so -.2 counts as -.024 and hanging
    /// hair is lit as a side rather than as an underside.
    /// </summary>
    static V3 BallNormal(V3 p) => Unit(V(p.X, Max(p.Y - Centre.Y + .01f, (p.Y - Centre.Y) * .12f), p.Z - Centre.Z));

    void Cap() => Mesh.Patch(16, 6, (u, v) =>
    {
        float azimuth = u * 360 - 180, arc = v * ArcAt(Mix(.15f, .012f, Ease(35, 125, Abs(azimuth))));
        return Shell(azimuth, arc, .95f - .5f * Pow(Ramp(PI / 2, 2.6f, arc), 2));
    }, new Surface(color, Line: .6f, Gloss: 9, Warmth: Warmth), (ref vertex, _, v) => vertex.Shade = Ease(.15f, .5f, v) * .75f);

    /// <summary>One lock: a flattened diamond in section, fullest past its middle, ending in a point.</summary>
    void Lock(Func<float, V3> path, Func<float, V3> outward, Func<float, float> halfWidth, int rows, float shade = 0, float band = BandHeight, bool shadesFace = false, float plump = .5f, bool even = true)
    {
        // The random draws do not depend on the number of rows, so one seed gives the same hair at
        // each rowShare.
        int variant = random.Next(Variants);
        float jitter = random.Range(-.03f, .03f), length = V3.Distance(path(0), path(1));
        V3 tone = Mix(White, Mix(tips, White, .3f) * .92f, random.Range(0, shadesFace ? .3f : .7f) + shade * .8f);
        V3 Point(float u, float v)
        {
            // Four columns give the corners of the diamond: edges at u = 0 and .5, the outer ridge
            // at .25 and the underside at .75. With plump .5 they lie at -.16, .3 and -.5 half
            // widths along the normal.
            float t = Spacing(v), across = -Cos(u * Tau), w = halfWidth(t);
            V3 along = Tangent(path, t), normal = Across(outward(t), along);
            return path(t) + V3.Cross(along, normal) * across * w + normal * w * (plump * Sin(u * Tau) * (u < .5f ? .6f : 1) - .16f * across * across);
        }
        float Spacing(float v) => even ? v * (1.1f - .1f * v * v) : v * (.55f + v * (.95f - .5f * v));
        // The edit below compares u with .25 and .75 exactly. That works with four columns because
        // quarters are exact in floats; a count that is not a multiple of four would lose the
        // ridge and the underside.
        Mesh.Patch(4, Math.Max(3, (int)Math.Round(rows * rowShare)), Point, color, (ref vertex, u, v) =>
        {
            float t = Spacing(v);
            V3 p = vertex.Position, smooth = band == BandHeight ? BallNormal(p) : Unit(outward(t));
            // Mapped flat rather than edge to edge: painted lines would zigzag where the lock tapers.
            vertex.Uv = new((variant + .5f - Cos(u * Tau) * Min(.47f, halfWidth(t) * 18)) / Variants, t * .94f);
            vertex.Warmth = Warmth;
            vertex.Color = Mix(color * Mix(Mix(color, White, .6f), White, Ease(.215f, .15f, p.Y)), tips, Ease(.45f, 1.05f, t) * Mix(.45f, 1, Ramp(.15f, .3f, length)));
            vertex.Normal = Unit(Mix(smooth, vertex.Normal, u == .75f ? 0 : .3f));
            vertex.Hull *= Mix(u == .25f || band != BandHeight ? .9f : .1f, 1, Ease(.18f, .12f, p.Y)) * (v == 1 ? .4f : 1);
            vertex.Shade = shade + (u == .75f ? .9f : u == .25f ? .05f : .26f);
            vertex.Color *= Mix(White, tone, Ease(.1f, .5f, t) * (u == .25f ? .3f : 1));
            if (shadesFace) vertex.Color = Mix(vertex.Color, Hex(spec.Skin), .12f * Ease(.13f, .07f, p.Y) * Ease(.08f, .04f, Abs(p.X)) * Ease(-.02f, .04f, p.Y));
            // Measures the drop below the band: 0 at band height and 1 at .085 under it. The
            // jitter shifts this a little for each lock, so the highlight does not form one even
            // ring.
            vertex.Gloss = (band - p.Y) / .085f + jitter;
            // The square of t keeps the root still. At the tip a lock .2 long gets .2 × .2 × 2.6 =
            // .104; beyond .4 the growth is only linear, and jitter moves the 2.6 between 1.4 and
            // 3.8.
            vertex.Sway = t * t * length * Min(length, .4f) * (2.6f + jitter * 40);
        });
        // The outline goes down one edge for i = 0 to 12 and back up the other for 13 to 25, so
        // the points run in order round the lock and the tip appears twice.
        if (shadesFace)
            FringeOutlines.Add([.. Enumerable.Range(0, 26).Select(i => i < 13 ? Point(0, i / 12f) : Point(.5f, (25 - i) / 12f)).Select(p => new V2(p.X, p.Y))]);
    }

    /// <summary>A lock combed from the crown over the shell. Angles are degrees from the nose towards +X.</summary>
    /// <param name="tuck">How far the hanging part turns in (negative) or flares, as a share of the shell's radius.</param>
    /// <param name="hook">Degrees the tip curls sideways.</param>
    void Comb(float from, float to, float tipY, float width, float layer = 1, float tuck = 0, float hook = 0, float flick = 0, float wave = 0, float shade = 0, float blunt = 0)
    {
        float end = ArcAt(tipY), phase = random.Range(-.5f, .5f);
        bool behind = Abs(to) > 88 && tipY < -.09f, before = Abs(to) <= 88;
        // Long locks finish turning early: with end = 4 the factor is 2 and the sideways move is
        // done at t = .5, so the rest hangs straight. The fourth power leaves hook to the tip.
        float Azimuth(float t) => Mix(from, to, Sin(Min(t * Max(1, end / 2), 1) * PI / 2)) + hook * Pow(t, 4);
        V3 Path(float t)
        {
            float arc = Mix(.06f, end, t), hang = Ramp(1.35f, end, arc);
            V3 p = Shell(Azimuth(t), arc, Mix(1, layer, Ease(0, .7f, arc)) + tuck * hang * hang + flick * Pow(hang, 5));
            // Long hair at the back is drawn to a shallow sheet behind the neck, blending in from
            // y = .07 to -.13, instead of following the round shell. Outer layers sit further
            // back.
            if (behind) p.Z = Mix(p.Z, -.098f + .05f * Cos(to * Deg) - (layer - 1) * .2f + p.Y * .05f, Ease(.07f, -.13f, p.Y));
            if (before) p.Z += .098f * Ease(.03f, -.19f, p.Y);
            return p + (Around(to * Deg) * .7f + V3.UnitX * Sign(to) * .6f) * wave * Sin(p.Y * 36 + phase) * Ease(.09f, -.04f, p.Y);
        }
        // The lock is widest at arc 1.15, or at .7 of its length if that comes first, and tapers
        // over its last 1.3 of arc. Max stops the taper from starting before the widest point, and
        // blunt moves that start towards .86.
        float fullest = Min(1.15f / end, .7f), taper = Mix(Max(fullest, 1 - 1.3f / end), .86f, blunt);
        Lock(Path, t => before && tipY < 0 ? Unit(BallNormal(Path(t)) + Forward * t) : BallNormal(Path(t)),
            t => width * Mix(.18f, 1, Sin(Ramp(0, fullest, t) * PI / 2)) * (1 - Pow(Ramp(taper, 1, t), 2.1f)),
            shade > 0 ? 10 : wave > 0 ? 20 : end > 3.4f ? 16 : 12, shade, shadesFace: before, even: end < 3.4f);
    }

    void AddFringe()
    {
        switch (spec.Hair.Fringe)
        {
            case Fringe.Wispy:
                Comb(-2, 3, .068f, .0165f, 1.04f, -.10f, -7);
                Comb(-14, -19, .084f, .017f, 1.01f, -.06f, 5);
                Comb(14, 23, .086f, .017f, 1.02f, -.06f, -4);
                Comb(-30, -39, .080f, .017f, 1.03f, -.06f, 2);
                Comb(32, 42, .078f, .016f, 1.03f, -.06f, -1);
                Comb(-6, -12, .078f, .005f, 1.06f, -.09f, 4);
                Comb(8, 15, .076f, .0045f, 1.06f, -.09f, -6);
                break;
            case Fringe.Swept:
                Comb(38, 4, .071f, .018f, 1.05f, -.11f, -11);
                Comb(20, -16, .080f, .020f, 1.035f, -.07f, -13);
                Comb(-4, -35, .076f, .020f, 1.02f, -.05f, -12);
                Comb(40, 19, .090f, .011f, 1.02f, -.05f, -9);
                Comb(44, 41, .082f, .015f, 1.04f, -.05f, 9);
                Comb(34, -4, .080f, .004f, 1.08f, -.10f, -15);
                Comb(-26, -44, .082f, .016f, 1, -.04f, -6);
                break;
            case Fringe.Parted:
                Comb(0, -1, .070f, .011f, 1, -.07f, 6);
                foreach (int side in Sides)
                {
                    Comb(side * 2, side * 21, .084f, .016f, 1.06f, -.10f, side * 11);
                    Comb(side * 18, side * 37, .072f, .018f, 1.04f, -.07f, side * 13);
                    Comb(side * 2, side * 11, .083f, .005f, 1.03f, -.07f, side * 6);
                }
                break;
            default:
                // Only i = 1 gets the thin .009 lock, because C# remainders keep the sign (-2 % 3
                // is -2). i & 1 is 1 for odd negatives too, so the layers alternate between 1.03
                // and 1.05.
                for (int i = -3; i <= 3; i++)
                    Comb(i * 12 + 8, i * 15.5f, .085f - Abs(i) * .002f - (i == 0 ? .008f : 0), i % 3 == 1 ? .009f : .016f, 1.03f + (i & 1) * .02f, -.09f, -i * 1.2f - 4, blunt: .3f);
                break;
        }
    }

    void AddCut()
    {
        Cut cut = spec.Hair.Cut;
        // The tip height of the sidelocks is side0. Values below -.1, here only Long and Wavy,
        // also pick the long loose strand over the short wisp further down.
        float wave = cut == Cut.Wavy ? .011f : 0, side0 = cut switch { Cut.Long => -.2f, Cut.Wavy => -.19f, Cut.Ponytail => -.04f, Cut.Shag => .0f, _ => -.012f };
        foreach (int side in Sides)
        {
            Comb(side * 44, side * 58, .022f, .014f, 1.05f, -.20f, side * -9);
            Comb(side * 62, side * 71, side0, .019f, 1.08f, side0 < -.1f ? -.22f : -.33f, side * -10, wave: wave);
            Comb(side * 78, side * 85, Max(side0, -.03f) + (cut == Cut.Bob ? -.012f : .012f), .023f, 1.09f, -.28f, side * -8, cut == Cut.Shag ? .3f : 0);
            if (side0 < -.1f) Comb(side * 66, side * 80, side0 + .05f + side * .02f, .009f, 1.14f, .1f, side * -16, -.1f, wave);
            else Comb(side * 55, side * 76, .01f - side * .012f, .007f, 1.13f, -.12f, side * -14);
        }
        switch (cut)
        {
            case Cut.Long or Cut.Wavy:
                foreach (int side in Sides) Comb(side * 92, side * 92, -.085f, .024f, 1.04f, -.05f, wave: wave / 2, shade: .2f);
                Curtain(8, -.36f, .04f, .97f, .5f, 0, wave, .5f);
                Curtain(11, -.42f, .028f, 1.04f, .7f, 0, wave, 0);
                break;
            case Cut.Bob:
                Curtain(9, -.034f, .034f, 1, -.3f, 0, 0, .6f);
                Curtain(12, -.04f, .028f, 1.08f, .34f, -.5f, 0, 0);
                break;
            case Cut.Shag:
                Curtain(9, -.045f, .024f, .99f, -.55f, .5f, 0, .4f);
                Curtain(10, .02f, .026f, 1.04f, -.12f, .3f, 0, 0);
                Curtain(7, .085f, .024f, 1.08f, 0, .16f, 0, 0);
                break;
            default:
                // Ponytail, Bunches and Braid land here: their length is gathered further down, so
                // the back needs only a short row tucked in.
                Curtain(10, -.02f, .028f, 1, -.6f, 0, 0, 0);
                break;
        }
        foreach (int side in Sides) Comb(side * 70, side * 78, -.004f, .024f, .97f, -.3f, side * -2, shade: .5f);
        V3 ribbon = Hex(spec.Palette.Accent);
        if (cut == Cut.Ponytail)
        {
            Bunch(Spline(V(0, .17f, -.08f), V(-.03f, .225f, -.14f), V(-.09f, .16f, -.19f), V(-.115f, .02f, -.18f), V(-.14f, -.12f, -.17f), V(-.20f, -.25f, -.17f)), .052f, 9);
            Body.Bow(Ornaments, V(-.008f, .218f, -.085f), 1.35f, Hex(spec.Palette.Main), tails: false);
        }
        if (cut == Cut.Bunches)
            foreach (int side in Sides)
            {
                Bunch(Spline(V(side * .06f, .04f, -.06f), V(side * .11f, 0, -.08f), V(side * .14f, -.1f, -.10f), V(side * .15f, -.2f, -.11f), V(side * .19f, -.29f, -.10f)), .032f, 6);
                Ornaments.Ball(V(side * .085f, .025f, -.068f), .022f, ribbon);
            }
        if (cut == Cut.Braid) Braid(Spline(V(-.04f, .05f, -.07f), V(-.082f, -.005f, -.02f), V(-.092f, -.07f, .062f), V(-.088f, -.16f, .122f), V(-.08f, -.25f, .13f)), ribbon);
    }

    /// <summary>A row of locks round the back of the head, from ear to ear.</summary>
    void Curtain(int count, float tipY, float width, float layer, float tuck, float flick, float wave, float shade)
    {
        for (int i = 0; i < count; i++)
        {
            // The row runs from 97 through 180 to 263 degrees, and count must be at least 2 to
            // avoid 0 / 0. ragged lifts a tip by up to 16% of its drop from Centre: .084 for tipY
            // -.42.
            float azimuth = Mix(97, 263, i / (count - 1f)), ragged = random.Range(0, .16f) * (Centre.Y - tipY);
            if (azimuth > 180) azimuth -= 360;
            Comb(azimuth, azimuth, tipY + ragged, width, layer + i % 2 * .045f, tuck, random.Range(-9, 9), flick, wave, shade);
        }
    }

    void Bunch(Func<float, V3> spine, float radius, int count)
    {
        var fullness = Profile(0, .3f, .1f, .45f, .35f, 1, .7f, 1, 1, .95f);
        for (int i = 0; i < count; i++)
        {
            float turn = i * Tau / count, reach = i % 2 == 0 ? 1 : random.Range(.7f, .88f);
            V3 Out(float t)
            {
                V3 along = Tangent(spine, t * reach), x = Across(V(1, 0, -.3f), along);
                return x * Cos(turn + t * .9f) + V3.Cross(along, x) * Sin(turn + t * .9f);
            }
            // The highlight is placed at the tail's own height, spine(.36), instead of the head's
            // band. That also makes Lock take its normals from Out.
            Lock(t => spine(t * reach) + Out(t) * radius * .75f * fullness(t * reach), Out, t => radius * .66f * fullness(t) * (1 - Pow(t, 4)), 15, band: spine(.36f).Y, plump: .6f, even: false);
        }
    }

    void Braid(Func<float, V3> spine, V3 ribbon)
    {
        const int links = 12;
        for (int i = 0; i < links; i++)
        {
            float at = i / (float)links, size = Mix(.028f, .018f, at);
            V3 across = V3.Cross(Tangent(spine, at), V(-.4f, 0, 1)) * (i % 2 * 2 - 1) * size;
            // Links start 1/12 apart but cover .2 of the spine, so each overlaps the next two. The
            // last one reads the spine at about 1.09, so the spine must give points beyond 1.
            Lock(Spline(spine(at - .03f) + across * .5f, spine(at + .06f) + across * .5f + Forward * .006f, spine(at + .17f) - across * .35f), _ => V(-.4f, .1f, 1), t => size * .8f * Arch(t, .6f), 7, band: 9, plump: 1.1f);
        }
        V3 end = spine(1.05f);
        Body.Bow(Ornaments, end + Forward * .016f, .7f, ribbon, tails: false);
        Bunch(Spline(end, end + V(0, -.04f, 0), end + V(-.012f, -.09f, -.006f)), .02f, 4);
    }

    /// <summary>Colour holds strand lines along a lock; transparency holds the cut-out of the highlight band.</summary>
    static Sheet Paint()
    {
        var s = new Sheet(512, 512, White);
        var random = new Random(3);
        for (int variant = 0; variant < Variants; variant++)
            s.In(new(variant / (float)Variants, 0, 1f / Variants, 1), 0, 0, 100, 100, () =>
            {
                for (int i = 0; i < 3; i++)
                {
                    float x = 24 + i * 26 + random.Range(-9, 9), top = random.Range(48, 68), w = i == 1 ? 2.5f : 5;
                    s.Fill($"M{x} {top} Q{x + w} 80 {x} 100 Q{x - w} 80 {x} {top}Z", Ink.Of(0, .7f));
                }
            });
        // DstOut makes drawing erase: the sheet starts opaque, and each white shape lowers its
        // alpha where it falls.
        var mask = new Sheet(512, 512, White) { Blend = SKBlendMode.DstOut };
        mask.In(Cell.Whole, 0, 0, 100 * Variants, 100, () =>
        {
            mask.Gradient(22, 78, new(White, 0), new(White, .22f), new(White, 0));
            for (float x = 8; x < 100 * Variants;)
            {
                // A slab with a spike at each end, then a gap.
                float w = random.Range(10, 28), y = 50 + random.Range(-2, 2);
                float Spike() => random.Range(7, 19);
                mask.Fill($"M{x + 1} {y - Spike()} Q{x + 4} {y - 4} {x + w / 2} {y - 5} Q{x + w - 3} {y - 4} {x + w - 1} {y - Spike() * .7f} Q{x + w + 1} {y} {x + w - 1} {y + Spike()} " +
                          $"Q{x + w - 4} {y + 4} {x + w / 2} {y + 5} Q{x + 3} {y + 4} {x + 1} {y + Spike() * .8f} Q{x - 1} {y} {x + 1} {y - 4}Z", White);
                x += w + random.Range(2, 7);
            }
        });
        Span<byte> pixels = s.Bitmap.GetPixelSpan(), cutOut = mask.Bitmap.GetPixelSpan();
        // Only the alpha byte, the last of four, is copied, so the colour bytes keep the strand
        // lines. Both sheets must have the same size and pixel layout.
        for (int i = 3; i < pixels.Length; i += 4) pixels[i] = cutOut[i];
        return s;
    }
}
