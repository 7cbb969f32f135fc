using V2 = System.Numerics.Vector2;
using V3 = System.Numerics.Vector3;
using static System.MathF;
using static Lumivane.Content.Cast.Maths;

namespace Lumivane.Content.Cast;

/// <summary>The bare head, in the head bone's space, and its painted skin.</summary>
static class Head
{
    public static readonly Matrix4x4 Space = Place(V(0, .002f, 0), scale: 1.06f) * Skeleton.Bind(Bone.Head);
    const float Chin = -.0135f, Crown = .195f, NoseTip = .039f;

    /// <summary>
    /// A stretched ball in the model's space that the skin, fine or reduced, holds with a few millimetres to spare, and the radius of a
    /// ball about the same centre that holds the whole head: seen from outside the head, whatever lies behind the first the skin hides.
    /// </summary>
    public static readonly (V3 Centre, V3 Radii, float Reach) Hidden = (V(0, 1.48f, 0), V(.080f, .080f, .076f), .16f);

    static readonly Func<float, float>
        HalfWidth = Profile(Chin, 0, -.0122f, .0105f, -.005f, .026f, .008f, .0465f, .023f, .0625f, .040f, .0725f, .058f, .076f, .10f, .082f, .135f, .078f, .17f, .052f, Crown, 0),
        Front = Profile(Chin, .072f, -.011f, .079f, 0, .0825f, .018f, .087f, .036f, .089f, .052f, .087f, .070f, .0845f, .10f, .087f, .135f, .080f, .17f, .052f, Crown, -.005f),
        Back = Profile(Chin, .067f, -.009f, .048f, .006f, .016f, .024f, -.022f, .05f, -.060f, .10f, -.086f, .135f, -.082f, .17f, -.055f, Crown, -.005f);

    static readonly float[] Rings = [Chin, -.0128f, -.0098f, -.004f, .003f, .011f, .018f, .025f, .031f, .036f, NoseTip, .045f, .053f, .063f, .075f, .09f, .11f, .135f, .17f, Crown];

    /// <summary>
    /// The reduced head's rings: a small figure keeps the chin's curve, the lips, the nose's tip and the eyes' and brows' heights, which set
    /// where the face's layers lie on it, and loses the rings between them, which only round the skin finer than its pixels.
    /// </summary>
    static readonly float[] FewerRings = [Chin, -.0098f, .003f, .018f, .031f, NoseTip, .053f, .063f, .075f, .09f, .11f, .135f, .17f, Crown];

    /// <summary>Depth of the face at a point of its front view. Sections are wedges at the jaw and flat across the eyes.</summary>
    public static float Depth(float x, float y)
    {
        float squareness = Mix(1.9f, 2.55f, Ease(0, .06f, y)), middle = (Front(y) + Back(y)) / 2;
        float bulge = Pow(Max(0, 1 - Pow(Abs(x) / Max(HalfWidth(y), 1e-5f), squareness)), 1 / squareness);
        float nose = .0085f * Bell(x, .0065f) * Bell(y - NoseTip, y > NoseTip ? .014f : .006f);
        float lips = .002f * Bell(x, .014f) * Bell(y - .018f, .007f);
        return middle + (Front(y) - middle) * bulge + nose + lips;
    }

    /// <param name="reduced">The head of small figures: fewer rings, and fewer columns round them.</param>
    public static Mesh Build(bool reduced = false)
    {
        var mesh = new Mesh { Space = Space, Binding = _ => Bone.Head };
        var rings = reduced ? FewerRings : Rings;
        mesh.Patch(reduced ? 18 : 28, rings.Length - 1, (u, v) =>
        {
            float y = rings[(int)Round(v * (rings.Length - 1))], s = u * 2 - 1;
            float angle = PI * s * (.26f + .74f * s * s), x = HalfWidth(y) * Sin(angle);
            return V(x, y, Cos(angle) > 0 ? Depth(x, y) : Mix((Front(y) + Back(y)) / 2, Back(y), -Cos(angle)));
        }, new Surface(White, Warmth: 1), (ref vertex, _, _) =>
        {
            V3 p = vertex.Position;
            vertex.Uv = new(.5f + p.X / .2f, (.18f - p.Y) / .2f);
            // Lit as an upright cylinder leaning forward, so no nose or cheek ever breaks the shadow edge.
            vertex.Normal = Unit(V(p.X, .012f, p.Z + .035f));
            vertex.Shade = -.3f + 1.6f * Ease(.046f, .026f, p.Z);
            vertex.Hull *= 1 - Ease(.05f, .03f, Abs(p.X)) * Ease(.002f, .014f, p.Y) * Ease(0, .03f, p.Z);
        });
        return mesh;
    }

    /// <param name="fringe">Front-view outlines of the locks over the face, in metres; their shadow is painted in.</param>
    public static Sheet Paint(CharacterSpec spec, IEnumerable<V2[]> fringe)
    {
        V3 skin = Hex(spec.Skin), shadow = skin * V(.94f, .75f, .75f), blush = skin * V(1, .56f, .60f);
        var s = new Sheet(512, 512, skin);
        s.In(Cell.Whole, -100, 180, 100, -20, () =>
        {
            s.Mirrored(() =>
            {
                s.Oval(46, 45, 17, 6, new(blush, .4f), 6);
                s.Oval(52, 47, 1.5f, 1.1f, new(White, .55f), .5f);
                s.Oval(46, 77, 19, 8, new(blush, .38f), 4);
                for (int i = 0; i < 3; i++) s.Stroke($"M{40 + i * 4.5f} 43.5 l2.2 4", .5f, new(blush * .95f, .3f));
            });
            if (spec.Mark == Mark.Mole) s.Oval(54, 49, .9f, .9f, 0x6a4048);
            if (spec.Mark == Mark.Freckles)
                s.Mirrored(() => { for (int i = 0; i < 7; i++) s.Oval(16 + i * 5, 44 + i * 7 % 5 * 1.2f - i * .4f, .65f, .6f, new(skin * V(.82f, .6f, .5f), .6f)); });
            s.Oval(0, 41, 4, 3, new(blush, .25f), 2.5f);
            s.Fill("M-2 56 Q-3 46 -5 39 Q-3 35.5 0 35.5 Q-1 44 -2 56Z", new(shadow, .6f), .7f);
            s.Fill("M-.6 43.5 Q-3.4 38.5 .6 36.2 Q-1.2 39 -.6 43.5Z", skin * V(.80f, .56f, .54f));
            s.Oval(1.4f, 42, .9f, 1.5f, new(White, .65f), .4f);
            foreach (var outline in fringe) s.Fill(Sheet.Polygon(outline.Select(p => p * 1000 + new V2(-2, -7.5f))), shadow);
            s.Rect(-100, 128, 200, 60, shadow);
        });
        return s;
    }
}
