/*
 * Makes a dressed character's body and gloves out of parametric surfaces. Garments.Of turns the
 * outfit into measurements, and the Body constructor then runs the garment methods in turn, each
 * setting Mesh.Binding before it adds its surfaces to the one shared Mesh. OnTorso and the three
 * static profiles give the trunk's shape, so belt, lapels and collar follow it when it changes.
 * Skirt makes both skirt and coat, and several other methods repeat its hem and gap sums for
 * hiding and shading. Hands is separate: it returns its own mesh, shaped by two grip weights.
 */
using V3 = System.Numerics.Vector3;
using static System.MathF;
using static Lumivane.Content.Cast.Maths;

namespace Lumivane.Content.Cast;

enum Sleeve { Fitted, Puffed, Bell }
enum Mantle { None, Capelet, Cape, Scarf }

/// <summary>The garments behind an outfit's name. Hems are heights in metres; 0 leaves the garment out.</summary>
record Garments(Sleeve Sleeve, Mantle Mantle, float SkirtHem, float CoatHem, float CoatGap, bool Lapels = false, bool Armour = false, bool Panel = false, bool ShirtSleeves = false, bool DarkSkirt = false)
{
    /// <summary>
    /// A SkirtHem of 0 also switches Leg from stockings to trousers and lengthens the torso. Skirts
    /// makes the coat without testing its hem, so every outfit needs a CoatHem above 0. Outfits not
    /// named here take the last row.
    /// </summary>
    public static Garments Of(Outfit outfit) => outfit switch
    {
        Outfit.Greatcoat => new(Sleeve.Fitted, Mantle.None, 0, .36f, 34, Lapels: true),
        Outfit.Capelet => new(Sleeve.Puffed, Mantle.Capelet, .47f, .74f, 26, ShirtSleeves: true, DarkSkirt: true),
        Outfit.Ranger => new(Sleeve.Fitted, Mantle.Scarf, 0, .66f, 12, Lapels: true),
        Outfit.Robe => new(Sleeve.Bell, Mantle.Capelet, .22f, .34f, 44, Panel: true, ShirtSleeves: true),
        Outfit.Knight => new(Sleeve.Puffed, Mantle.Cape, .48f, .56f, 38, Armour: true),
        _ => new(Sleeve.Puffed, Mantle.None, 0, .60f, 4, ShirtSleeves: true),
    };
}

/// <summary>The dressed body. There is nothing under the clothes: every surface is a garment.</summary>
sealed class Body
{
    public const float TorsoTop = 1.325f, TorsoBottom = .80f, Waist = 1.045f;

    /// <summary>
    /// The arguments alternate height and radius, with heights rising. Front and Back are separate
    /// depths because the trunk is not centred on z = 0: at the waist it reaches .064 forwards and
    /// .053 back.
    /// </summary>
    static readonly Func<float, float>
        HalfWidth = Profile(.80f, .125f, .87f, .140f, .96f, .116f, Waist, .080f, 1.10f, .085f, 1.17f, .100f, 1.23f, .103f, 1.264f, .105f, 1.292f, .066f, TorsoTop, .028f),
        Front = Profile(.80f, .045f, .87f, .078f, .95f, .078f, Waist, .064f, 1.10f, .072f, 1.15f, .097f, 1.185f, .102f, 1.235f, .078f, 1.28f, .048f, TorsoTop, .02f),
        Back = Profile(.80f, .07f, .87f, .095f, .95f, .082f, Waist, .053f, 1.12f, .060f, 1.22f, .070f, 1.28f, .060f, TorsoTop, .044f);

    public readonly Mesh Mesh = new();
    readonly Garments wear;
    readonly V3 light, accent, dark, leather, skin;
    readonly Surface gold, steel = Surface.Metal(Hex(0xcdd6e6));

    /// <summary>
    /// The palette and wear must be set before the first garment method, which reads them.
    /// LastAddedFirst has to stay last, since Torso and Skirts cut triangles by their index in the
    /// order laid.
    /// </summary>
    public Body(CharacterSpec spec)
    {
        wear = Garments.Of(spec.Outfit);
        Palette p = spec.Palette;
        (light, accent, dark, leather, skin) = (Hex(p.Light), Hex(p.Accent), Hex(p.Dark), Hex(p.Leather), Hex(spec.Skin));
        gold = Surface.Metal(Hex(p.Trim));
        Torso();
        Neckwear();
        Skirts();
        Belt();
        AddMantle();
        foreach (int side in Sides) { Arm(side); Leg(side); }
        // Trimmings, sleeves and skirts lie over the garments made before them.
        Mesh.LastAddedFirst();
    }

    /// <summary>A point above the torso, by degrees from the front; belts, lapels and buttons are placed with it.</summary>
    static V3 OnTorso(float degrees, float y, float lift = 0)
    {
        // The power below 1 squares the oval slightly: at 45 degrees it turns .707 into .737.
        float x = SignedPow(Sin(degrees * Deg), .88f), z = SignedPow(Cos(degrees * Deg), .88f);
        // The middle is offset so that 0 degrees lands on Front(y) and 180 on -Back(y). Towards
        // the shoulders, from 1.24 to 1.3, lift also raises the point, because the surface there
        // faces more upwards than outwards.
        return V(x * (HalfWidth(y) + lift), y + lift * Ease(1.24f, 1.3f, y), (Front(y) - Back(y)) / 2 + z * ((Front(y) + Back(y)) / 2 + lift));
    }

    /// <summary>
    /// The two ranges meet at 1.06, where both give Spine_1 alone, so there is no jump in the
    /// weights.
    /// </summary>
    static Skin Trunk(V3 p) => p.Y < 1.06f ? Skin.Blend(Bone.Hip, Bone.Spine_1, Ease(.96f, 1.06f, p.Y)) : Skin.Blend(Bone.Spine_1, Bone.Spine_2, Ease(1.06f, 1.17f, p.Y));
    /// <summary>
    /// Cloth passes from the trunk to the thighs between .98 and .68. The front follows them up to
    /// .92 and the back up to .6, so a raised leg carries the front most. Across the middle both
    /// thighs share the weight, which keeps the cloth from splitting.
    /// </summary>
    static Skin Hanging(V3 p) => Skin.Blend(Trunk(p), Skin.Blend(Bone.L_UpLeg, Bone.R_UpLeg, Ease(-.2f, .2f, p.X)), Ease(.98f, .68f, p.Y) * Mix(.6f, .92f, Ease(-.05f, .12f, p.Z)));

    void Torso()
    {
        Mesh.Binding = Trunk;
        float bottom = wear.SkirtHem > 0 ? .98f : TorsoBottom;
        V3 Girth(float u, float v) => OnTorso(u * 360 - 180, Mix(TorsoTop, bottom, Pow(v, 1.35f)));
        // Reduced gives the row count used below to find which row meets the cut, so its argument
        // must match the 13 passed to Patch.
        int rows = Mesh.Reduced(13), first = Mesh.Triangles;
        Mesh.Patch(24, 13, Girth, Surface.Painted(Wardrobe.Torso), (ref vertex, u, _) =>
        {
            // The painting is placed by height rather than by v, so it stays put whether the torso
            // ends at .98 or at TorsoBottom.
            vertex.Uv = Wardrobe.Torso.At(u, Ramp(TorsoTop, TorsoBottom, vertex.Position.Y));
            vertex.Shade = Ease(1.02f, .98f, vertex.Position.Y) + .25f;
            if (wear.Mantle == Mantle.Capelet) vertex.Shade += Ease(1.08f, 1.15f, vertex.Position.Y) * Ease(.02f, .07f, Abs(u - .5f));
        });
        // A skirt hangs from the waist all round, under the belt: the rows below the belt's lower edge cannot be seen, and nothing can
        // look into the torso from below. It ends there, closed, so that its outline is cut like that of any closed part.
        if (wear.SkirtHem > 0)
        {
            // Finds the first row below 1.035. With 13 rows that is row 12, at about 1.015, as row
            // 11 is still at 1.050. First would throw if no row lay below, but the last row is at
            // .98. The height does not depend on u, so one column is enough.
            float under = Waist - .01f, last = Enumerable.Range(0, rows + 1).Select(j => j / (float)rows).First(v => Girth(0, v).Y < under), end = Girth(0, last).Y;
            Mesh.LeaveOut(first, Mesh.Triangles, p => p.Y < under);
            // Row v = 0 repeats the torso's ring at that height and row v = 1 is a single point,
            // which closes it with a disc facing down.
            Mesh.Patch(24, 1, (u, v) => v == 0 ? Girth(u, last) : V(0, end, (Front(end) - Back(end)) / 2), Surface.Painted(Wardrobe.Torso) with { Shade = 1 }, facing: -Up);
        }
        if (wear.Lapels)
            foreach (int side in Sides)
            {
                var outer = Profile(0, 62, .3f, 56, .42f, 44, 1, 7);
                // u runs from the inner edge to the outer. Both edges close in on the front as
                // they go down, from 34 and 62 degrees to 5 and 7, so the lapels nearly meet at
                // 1.09.
                Mesh.Patch(2, 7, (u, v) => OnTorso(side * Mix(Mix(34, 5, Pow(v, .6f)), outer(v), u), Mix(1.30f, 1.09f, v), .003f + .005f * u), Surface.Painted(Wardrobe.Lapel), facing: Forward);
            }
        Mesh.Binding = p => Skin.Blend(Bone.Spine_2, Skin.Blend(Bone.Neck, Bone.Head, Ease(1.35f, 1.40f, p.Y)), Ease(1.3f, 1.34f, p.Y));
        Mesh.Tube(10, 4, Spline(V(0, 1.3f, -.012f), V(0, 1.42f, -.002f)), t => .0235f + .007f * Abs(t - .5f), new Surface(skin, Warmth: 1),
            edit: (ref vertex, _, t) => vertex.Shade = Ease(.05f, .5f, t) * 1.4f);
    }

    void Neckwear()
    {
        Mesh.Binding = _ => Bone.Spine_2;
        if (wear.Mantle == Mantle.Scarf) return;
        // The collar is open by 14 degrees at the top and closed at its base. It is lowest in
        // front, 1.338 against 1.354 behind.
        Mesh.Patch(16, 1, (u, v) => V(0, Mix(1.346f - .008f * Cos(u * Tau), 1.306f, v), -.01f) + Around(Mix(Mix(7, 0, v), Mix(353, 360, v), u) * Deg) * Mix(.031f, .038f, v), Surface.Painted(Wardrobe.Collar) with { Shade = .35f });
        if (!wear.Lapels)
            Mesh.Patch(24, 3, (u, v) =>
            {
                // The fifth power keeps point near zero except close to the two front ends, which
                // hang .044 below the neckline while the back hangs .024.
                float open = Mix(2, 34, v), degrees = Mix(open, 360 - open, u), point = Pow(Abs(u * 2 - 1), 5);
                return OnTorso(degrees, 1.322f - v * (.024f + .02f * point), .005f + Sqrt(v) * (wear.Mantle == Mantle.None ? .002f : .01f));
            }, Surface.Painted(Wardrobe.CollarFlap) with { Shade = -.2f }, facing: Up);
        V3 knot = V(0, 1.292f, .052f);
        if (wear.Lapels)
            for (int i = 0; i < 3; i++)
                Mesh.Patch(8, 2, (u, v) => OnTorso((u - .5f) * Mix(8, 34 - i * 5, v), 1.295f - i * .028f - v * (.05f - .03f * Abs(u - .5f)), .006f + v * (.014f + .005f * Cos(u * Tau * 2))),
                    Surface.Painted(Wardrobe.Frill), facing: Forward);
        else Bow(Mesh, knot, 1, accent);
        // The gem's front reaches .017 beyond the knot and the gold's .014, so the gem shows with
        // a gold rim round it.
        Mesh.Ball(knot + Forward * .008f, V(.011f, .013f, .006f), gold);
        Mesh.Ball(knot + Forward * .012f, V(.007f, .009f, .005f), new Surface(Mix(accent, White, .25f), Line: 0, Gloss: 1.5f));
    }

    /// <summary>
    /// Draws in the mesh's current Space and Binding, so the caller sets both first. Accessories
    /// uses it this way for the hair ribbon.
    /// </summary>
    public static void Bow(Mesh mesh, V3 knot, float size, V3 color, bool tails = true)
    {
        foreach (int side in Sides)
        {
            // The crease is tested with u == .5, which matches exactly because 8 columns put one
            // at 4/8. An odd count would lose it.
            mesh.Tube(8, 6, Spline(knot, knot + V(side * .026f, -.002f, .014f) * size, knot + V(side * .046f, -.01f, .016f) * size), Profile(0, .004f * size, .75f, .018f * size, .95f, .015f * size, 1, 0), color, Forward, .4f,
                (ref vertex, u, t) => vertex.Shade = u == .5f && t < .6f ? 1.2f : 0);
            if (tails)
                mesh.Tube(4, 4, Spline(knot, knot + V(side * .015f, -.035f, .032f) * size, knot + V(side * .028f, -.085f, .055f) * size), Profile(0, .004f * size, .8f, .013f * size, 1, .002f), color * .92f, Forward + Up, .25f);
        }
    }

    /// <summary>Cloth hanging from the waist, open in front by <paramref name="gap"/> degrees each way.</summary>
    void Skirt(Cell cell, float hem, float gap, float lift, int folds, float dip)
    {
        var flare = Profile(0, 0, .06f, .032f, .15f, .07f, .3f, .11f, .55f, .162f, .85f, .2f);
        Mesh.Patch(folds * 4, 7, (u, v) =>
        {
            float open = gap * Mix(.25f, 1, Pow(v, .7f)), angle = Mix(open, 360 - open, u) * Deg;
            // The dip shortens the drop most at the front, where the cosine is 1, so the hem rises
            // there and is full length at the back.
            float drop = Pow(v, 1.2f) * (Waist - hem - dip * Pow(.5f + .5f * Cos(angle), 1.5f));
            // A closed skirt's folds meet again at its front seam, which would otherwise stand open.
            float seam = gap == 0 ? (1 - Cos(.7f * Sin(17f))) * Ease(.96f, 1, u) : 0;
            // At u = 0 the cosine is 1, but at u = 1 it is cos(.7 sin 17), about .78; seam adds
            // the missing .22. That works for a whole number of folds only. Folds scale with drop,
            // so the cloth is smooth at the waist.
            float fold = (Cos(u * folds * Tau + .7f * Sin(u * 17)) + seam) * .03f * drop, spread = flare(drop) * (wear.SkirtHem > 0 ? 1 : .82f) + lift * (.3f + v) + fold;
            return V(Sin(angle) * (.081f + spread), Waist - drop + fold * .4f, .004f + Cos(angle) * (.06f + spread * .92f) - .04f * drop);
        }, Surface.Painted(cell), (ref vertex, u, v) =>
        {
            // Sway grows with the square of v and with the garment's length, and the back swings
            // more than the front.
            vertex.Sway = v * v * (Waist - hem) * (gap > 0 ? .75f : .55f) * Mix(.3f, 1, Ease(.15f, -.1f, vertex.Position.Z));
            // The coat's shadow on the skirt beneath it.
            float fromFront = 180 - Abs(u * 360 - 180), coatEdge = wear.CoatGap * Mix(.25f, 1, Pow(Sat(v * (Waist - hem) / (Waist - wear.CoatHem)), .7f));
            if (gap == 0) vertex.Shade = Ease(-16, 2, fromFront - coatEdge) * Ease(-.07f, .03f, vertex.Position.Y - wear.CoatHem) * 1.1f;
        });
    }

    /// <summary>
    /// Whether this point of the skirt lies under the coat, where no eye can reach it: well to the side of the coat's widest opening and
    /// well above its hem, which is highest in front. Left out there, the skirt also no longer shows through the coat where a pose presses
    /// the two together.
    /// </summary>
    bool UnderCoat(V3 p)
    {
        float drop = Waist - p.Y;
        // This is the same backward-leaning axis that Skirt builds round, so the angle measured
        // here agrees with the one used there.
        V3 axis = V(0, p.Y, .004f - .04f * drop), outward = Unit(p - axis);
        float fromFront = Abs(Atan2(outward.X, outward.Z)) / Deg;
        // The .22 and the power 1.5 repeat the dip that Skirts passes for the coat and the curve
        // Skirt gives it. If they drift apart, bare gaps can show below the coat.
        float length = (Waist - wear.CoatHem) * (1 - .22f * Pow(.5f + .5f * Cos(fromFront * Deg), 1.5f));
        return fromFront > wear.CoatGap + 20 && drop < length - .06f;
    }

    void Skirts()
    {
        Mesh.Binding = Hanging;
        int skirt = Mesh.Triangles;
        if (wear.SkirtHem > 0) Skirt(Wardrobe.Skirt, wear.SkirtHem, 0, 0, 11, 0);
        // Must run before the coat is added, or the coat's own triangles would fall in the range.
        // Without a skirt the range is empty.
        Mesh.LeaveOut(skirt, Mesh.Triangles, UnderCoat);
        Skirt(Wardrobe.Coat, wear.CoatHem, wear.CoatGap, .022f, 8, (Waist - wear.CoatHem) * .22f);
        if (wear.Panel)
            Mesh.Patch(4, 6, (u, v) =>
            {
                float x = (u * 2 - 1) * Mix(.04f, .085f, v), drop = v * (.52f - .06f * Abs(u * 2 - 1));
                // The panel bends back at its sides, by .018 at the hem's corners, and its middle
                // hangs .06 lower than they do.
                return V(x, Waist - drop, .072f + .26f * Pow(drop, .72f) - x * x * 2.5f);
            }, Surface.Painted(Wardrobe.Panel), (ref vertex, _, v) => vertex.Sway = v * v * .1f, Forward);
    }

    void Belt()
    {
        Mesh.Binding = Trunk;
        // The belt reaches down to 1.027, below the 1.035 at which Torso starts cutting. Raising
        // its lower edge would uncover the cut.
        Mesh.Patch(18, 2, (u, v) => OnTorso(u * 360, Waist + .02f - .038f * v, .005f + .003f * Arch(v) + .008f * v), Surface.Painted(Wardrobe.Belt));
        V3 buckle = OnTorso(0, Waist, .013f);
        Mesh.Ring(buckle, V(.017f, 0, 0), V(0, .017f, 0), .004f, gold, 14);
        Mesh.Binding = _ => Bone.Hip;
        V3 hook = OnTorso(-36, Waist - .02f, .015f), lantern = hook + V(-.045f, -.09f, .085f);
        Mesh.Rod(hook, lantern + Up * .04f, .003f, leather, 4);
        Props.Lantern(Mesh, lantern, .032f, gold, 4);
        // From here the pouch is drawn round its own middle, turned to face out from the hip. The
        // reset at the end matters, since the mantle, arms and legs go into the same mesh.
        Mesh.Space = Place(OnTorso(64, .985f, .042f), V(-18, 58, 0));
        // Powers below 1 flatten the sides of a ball into a rounded box. The second call makes a
        // wider, shallower one higher up, as the flap.
        void Case(V3 centre, V3 size, V3 color) => Mesh.Patch(12, 5, (u, v) =>
            centre + V(SignedPow(Sin(u * Tau), .45f) * Arch(v, .25f), SignedPow(Cos(v * PI), .5f), SignedPow(Cos(u * Tau), .45f) * Arch(v, .25f)) * size, color);
        Case(default, V(.034f, .04f, .016f), leather * 1.1f);
        Case(V(0, .024f, .002f), V(.037f, .021f, .019f), leather * 1.35f);
        Mesh.Ball(V(0, .006f, .021f), .006f, gold, 4);
        Mesh.Space = Matrix4x4.Identity;
    }

    void AddMantle()
    {
        Mesh.Binding = Trunk;
        switch (wear.Mantle)
        {
            case Mantle.Capelet:
                // The pull of the arm is zero within .09 of the middle, so changing sides at x = 0
                // makes no jump. It also fades out towards the neck and stops at .8, so a raised
                // arm lifts the capelet without taking it along fully.
                Mesh.Binding = p => Skin.Blend(Bone.Spine_2, Bone.L_Arm.On(p.X < 0 ? -1 : 1), Ease(.09f, .21f, Abs(p.X)) * Ease(1.31f, 1.2f, p.Y) * .8f);
                Func<float, float> wide = Profile(0, .03f, .2f, .092f, .42f, .152f, .7f, .194f, 1, .228f), deep = Profile(0, .034f, .2f, .07f, .42f, .094f, .7f, .116f, 1, .128f),
                    height = Profile(0, 1.32f, .2f, 1.302f, .42f, 1.274f, .7f, 1.205f, 1, 1.13f);
                Mesh.Patch(32, 7, (u, v) =>
                {
                    float open = Mix(8, 20, v), angle = Mix(open, 360 - open, u) * Deg, fold = 1 + .05f * v * v * Cos(u * Tau * 8);
                    return V(Sin(angle) * wide(v) * fold, height(v) - .006f * Cos(angle) * (1 - v), Mix(-.01f, .008f, v) + SignedPow(Cos(angle), .8f) * deep(v) * fold);
                }, Surface.Painted(Wardrobe.Mantle), (ref vertex, _, v) => vertex.Sway = v * v * .06f);
                break;
            case Mantle.Cape:
                Mesh.Binding = _ => Bone.Spine_2;
                Mesh.Patch(20, 8, (u, v) =>
                {
                    // The cape covers the back alone, from 100 to 260 degrees, and widens to the
                    // shoulders within the first tenth of t.
                    float t = Pow(v, 1.5f), angle = Mix(100, 260, u) * Deg, fold = .022f * t * Cos(u * Tau * 5);
                    return V(Sin(angle) * (Mix(.05f, .14f, Ease(0, .1f, t)) + .13f * t + fold), 1.312f - t * (.56f + .08f * Arch(u)), -.02f - .11f * t + Cos(angle) * (Mix(.04f, .075f, Ease(0, .1f, t)) + .06f * t + fold));
                }, Surface.Painted(Wardrobe.Mantle), (ref vertex, u, v) => vertex.Sway = Pow(v, 2.2f) * Mix(.7f, 1.1f, u));
                break;
            case Mantle.Scarf:
                // Two closed loops. The waves in height and thickness make whole turns over t, so
                // each loop's ends meet; the second is lower, wider and darker.
                for (int i = 0; i < 2; i++)
                    Mesh.Tube(8, 16, t => V(0, 1.328f - i * .024f + (.01f + i * .012f) * Cos(t * Tau + i - .5f), -.004f + i * .006f) - Around(t * Tau) * (.042f + i * .018f), t => .017f + .003f * Sin(t * Tau * 2 + i * 2), accent * (1 - i * .06f), Up, 1.15f);
                foreach (int i in new[] { 0, 1 })
                    Mesh.Tube(4, 8, Spline(V(.04f, 1.32f, -.05f), V(.10f + i * .02f, 1.25f, -.11f), V(.15f + i * .05f, 1.1f, -.14f), V(.22f + i * .08f, .9f + i * .08f, -.15f)), t => Mix(.022f, .045f, t), Surface.Painted(Wardrobe.Scarf), Forward, .15f,
                        (ref vertex, _, t) => vertex.Sway = t * t * .9f);
                break;
        }
    }

    void Arm(int side)
    {
        const float elbow = Skeleton.UpperArm, wrist = elbow + Skeleton.Forearm;
        Matrix4x4 bind = Skeleton.Bind(Bone.L_Arm.On(side));
        V3 shoulder = bind.Translation, along = V3.TransformNormal(V3.UnitX * side, bind);
        Mesh.Binding = p =>
        {
            // Distance along the arm from the shoulder joint decides the weights, which blend over
            // .045 on each side of the elbow.
            float d = V3.Dot(p - shoulder, along);
            return Skin.Blend(Bone.L_Shoulder.On(side), Skin.Blend(Bone.L_Arm.On(side), Bone.L_ForeArm.On(side), Ease(elbow - .045f, elbow + .045f, d)), Ease(-.06f, .03f, d));
        };
        // from, to and the radius profile are all metres along the arm from the shoulder joint, so
        // pieces with different ends still line up. gather puckers the cloth in six waves round
        // the arm.
        void Section(float from, float to, int rows, Func<float, float> radius, Surface surface, float gather = 0) =>
            Mesh.Tube(12, rows, t => shoulder + along * Mix(from, to, t), t => radius(Mix(from, to, t)), surface, edit: (ref vertex, u, t) =>
            {
                vertex.Position += vertex.Normal * gather * Cos(u * Tau * 6) * Arch(t);
                vertex.Shade = .2f + (wear.Mantle == Mantle.Capelet ? Ease(.19f, .14f, Mix(from, to, t)) : 0);
            });
        var sleeve = Surface.Painted(Wardrobe.Sleeve);
        float top = wear.Mantle == Mantle.Capelet ? .05f : -.036f;
        switch (wear.Sleeve)
        {
            case Sleeve.Fitted:
                Section(top, wrist - .04f, 16, Profile(-.036f, .004f, -.012f, .033f, .03f, .038f, .12f, .032f, .19f, .030f, .235f, .034f, .3f, .030f, wrist, .024f), sleeve);
                Section(wrist - .095f, wrist - .012f, 2, Profile(wrist - .095f, .044f, wrist, .029f), Surface.Painted(Wardrobe.Cuff));
                break;
            case Sleeve.Puffed:
                var puff = wear.Mantle == Mantle.Capelet ? Profile(0, .034f, .15f, .035f, .25f, .041f, .33f, .047f, .375f, .03f)
                    : Profile(-.036f, .006f, -.012f, .035f, .05f, .045f, .1f, .045f, .14f, .029f, .19f, .029f, .235f, .033f, .29f, .030f, .375f, .027f);
                Section(top, .375f, 16, puff, sleeve, .001f);
                Section(wrist - .10f, wrist - .004f, 3, Profile(wrist - .1f, .039f, wrist - .05f, .026f, wrist, .018f), wear.Armour ? steel : Surface.Painted(Wardrobe.Cuff));
                break;
            default:
                Section(top, wrist - .01f, 12, Profile(0, .033f, .15f, .031f, .25f, .033f, .35f, .041f, wrist, .058f), sleeve);
                Section(wrist - .03f, wrist - .002f, 2, Profile(wrist - .03f, .05f, wrist - .02f, .024f, wrist, .018f), light * .92f);
                break;
        }
        // Armour puts plates on both shoulders; an outfit with lapels gets leather ones on the
        // negative side alone.
        if (!wear.Armour && !(wear.Lapels && side < 0)) return;
        for (int plate = 0; plate < 2; plate++)
        {
            // The cross product flips with the arm's direction, and the factor side undoes that,
            // so both shoulders' plates bulge the same way.
            V3 outward = V3.Cross(Forward, along) * side;
            // The radius grows from about 27% at v = 0 to full at v = 1, which domes the plate.
            // The second plate sits .034 further out and .001 closer in, so it tucks under the
            // first.
            V3 Plate(float u, float v) => shoulder + along * (Mix(-.04f, .045f, v) + plate * .034f - .02f * v * Pow(Abs(u * 2 - 1), 2))
                + (outward * Cos((u - .5f) * 3.9f) + Forward * Sin((u - .5f) * 3.9f)) * (.052f - plate * .001f) * Pow(Sin(Mix(.06f, 1, v) * PI / 2), .55f);
            Mesh.Patch(8, 4, Plate, wear.Armour ? steel : leather * 1.2f);
            Mesh.Tube(4, 8, t => Plate(t, 1), _ => .004f, gold, along);
        }
    }

    /// <summary>
    /// Shade under the hem falls on the legs. Under a skirt it is full .03 below the hem and gone
    /// by .1. Without one, a coat longer than .66 counts as ending at .66, or a hem of .36 would
    /// darken the leg down to .31.
    /// </summary>
    float ShadeFromHem(float y) => wear.SkirtHem > 0 ? 1.2f * Ease(-.1f, -.03f, y - wear.SkirtHem) : Ease(-.05f, .12f, y - Max(wear.CoatHem, .66f));

    void Leg(int side)
    {
        float x = side * .068f, bootTop = wear.SkirtHem > 0 ? .37f : .44f;
        // Both branches give the lower leg alone at .3, so the switch leaves no seam. The knee
        // bends between .53 and .44.
        Mesh.Binding = p => p.Y > .3f
            ? Skin.Blend(Bone.Hip, Skin.Blend(Bone.L_UpLeg.On(side), Bone.L_Leg.On(side), Ease(.53f, .44f, p.Y)), Ease(.93f, .8f, p.Y))
            : Skin.Blend(Bone.L_Leg.On(side), Bone.L_Foot.On(side), Ease(.14f, .08f, p.Y));
        var calf = Profile(.06f, .029f, .13f, .024f, .2f, .028f, .33f, .043f, .4f, .042f, .46f, .038f, .52f, .042f, .65f, .057f, .8f, .072f, .92f, .058f);
        void Section(float from, float to, int rows, Func<float, float> radius, Surface surface) =>
            Mesh.Tube(10, rows, t => { float y = Mix(from, to, t); return V(x, y, -.009f * Bell(y - .33f, .1f) + .005f * Bell(y - .5f, .05f)); }, t => radius(Mix(from, to, t)), surface, depth: 1.08f,
                edit: (ref vertex, _, _) => vertex.Shade = ShadeFromHem(vertex.Position.Y));
        // The stocking is slightly thinner than the calf and, like the trousers, runs .02 below
        // the boot's top, so no gap opens there.
        if (wear.SkirtHem > 0) Section(.6f, bootTop - .02f, 4, y => calf(y) - .003f, dark);
        else Section(.92f, bootTop - .02f, 10, y => calf(y) + .012f * Bell(y - .56f, .09f), Surface.Painted(Wardrobe.Trousers));
        Section(bootTop, .06f, 7, y => calf(y) + .002f, Surface.Painted(Wardrobe.Boot));
        Section(bootTop + .012f, bootTop - .055f, 2, y => .047f + (y - bootTop + .055f) * .08f, Surface.Painted(Wardrobe.BootCuff));

        Func<float, float> instep = Profile(0, .075f, .12f, .115f, .4f, .108f, .62f, .062f, .88f, .042f, 1, .022f), arch = Profile(0, .04f, .28f, .036f, .6f, .008f, 1, .012f),
            half = Profile(0, .004f, .08f, .022f, .35f, .027f, .68f, .032f, .92f, .018f, 1, .003f);
        Mesh.Binding = _ => Bone.L_Foot.On(side);
        Mesh.Patch(8, 8, (u, t) => V(x + SignedPow(Sin(u * Tau), .7f) * half(t), Mix(arch(t), instep(t), .5f + .5f * SignedPow(Cos(u * Tau), .7f)), Mix(-.04f, .13f, t)), leather);
        // The sole's section is a rectangle made by the four columns: u = 0 and .25 are its upper
        // corners, .5 and .75 the lower, and 1 closes on 0. Another column count would break it.
        Mesh.Patch(4, 6, (u, t) => V(x + (u is > .2f and < .6f ? 1 : -1) * (half(t) + .002f), arch(t) + (u is > .4f and < .9f ? -.008f : .004f), Mix(-.041f, .133f, t)), leather * .45f);
        Mesh.Lathe(V(x, 0, -.016f), 6, leather * .45f, .02f, 0, .027f, .042f);
    }

    /// <summary>Both gloved hands; the two shape weights close the left and the right into a grip.</summary>
    public static Mesh Hands(CharacterSpec spec, float[] grips)
    {
        var mesh = new Mesh();
        bool pale = spec.Outfit is not (Outfit.Ranger or Outfit.Smith);
        var glove = new Surface(pale ? Hex(spec.Palette.Light) : Hex(spec.Palette.Leather) * 1.15f, Line: .7f);
        foreach (int side in Sides)
        {
            float grip = grips[side < 0 ? 0 : 1];
            // The mirror and the .9 scale act in the hand's own space, before the bind pose, so
            // the fingers below are all written along positive x.
            mesh.Space = Matrix4x4.CreateScale(V(side, 1, 1) * .9f) * Skeleton.Bind(Bone.L_Hand.On(side));
            mesh.Binding = _ => Bone.L_Hand.On(side);
            Func<float, float> wide = Profile(0, .015f, .25f, .018f, .62f, .027f, .9f, .028f, 1, .025f), thick = Profile(0, .014f, .25f, .015f, .6f, .012f, .9f, .0085f, 1, .003f);
            mesh.Patch(8, 5, (u, t) => V(Mix(-.025f, .072f, t), Sin(u * Tau) * thick(t), Cos(u * Tau) * wide(t)), glove);
            mesh.Ring(V(-.002f, 0, 0), V(0, .016f, 0), V(0, 0, .019f), .0032f, Surface.Metal(Hex(spec.Palette.Trim)), 8);
            for (int finger = 0; finger < 4; finger++)
            {
                // An open hand keeps its middle two fingers together and lets the outer two stray.
                float stray = finger switch { 0 => .17f, 1 => .02f, 2 => -.03f, _ => -.24f };
                float bone = (.076f - .008f * Abs(finger - 1.2f)) / 3, bend = Mix(finger is 1 or 2 ? 17 : 9, 62, grip) * Deg;
                var joints = new V3[4];
                joints[0] = V(.064f - .003f * Abs(finger - 1), 0, .0207f - finger * .0138f);
                // Each angle is measured from the flat hand, not from the joint before. At a full
                // grip, 62 degrees, the three bones point 43, 105 and 167 degrees down, which
                // curls the finger back to the palm. A grip also removes the stray.
                for (int k = 1; k < 4; k++) joints[k] = joints[k - 1] + V(Cos(bend * (k - .3f)), -Sin(bend * (k - .3f)), stray * (1 - grip)) * bone;
                // Four rows reach .95 of the path at t = .75 and its end at t = 1, where the
                // radius drops to 0, so the fingertip closes bluntly. Hull starts at zero inside
                // the palm.
                mesh.Tube(6, 4, t => Spline(joints)(Min(t * 1.27f, 1)), t => t == 1 ? 0 : Mix(.0078f, .0052f, t), glove, Forward, edit: (ref vertex, _, t) => vertex.Hull *= Sat(t * 4));
            }
            mesh.Tube(6, 5, Spline(V(.008f, -.003f, .008f), V(.036f, -.012f, .031f), Mix(V(.074f, -.018f, .048f), V(.066f, -.038f, .024f), grip)), Profile(0, .011f, .4f, .0095f, .8f, .007f, 1, 0), glove, Up);
        }
        return mesh;
    }
}
