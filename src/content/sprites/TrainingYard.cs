using SkiaSharp;
using Theme;
using static Lumivane.Content.Sprites.Shapes;

namespace Lumivane.Content.Sprites;

/// <summary>
/// The trainings' pictures: a keeper of the watch at her training in a round window on the yard at first light, drawn in a
/// 64-unit square with the kit's ink contours and light from above, inside a gilt rim.
/// </summary>
static class TrainingYard
{
    /// <summary>How a keeper stands: her shoulders' and hips' joints as elbow and hand, knee and foot; the lean of her body about
    /// the hips, and how far off the ground she is.</summary>
    sealed record Pose((float X, float Y)[] LeftArm, (float X, float Y)[] RightArm, (float X, float Y)[] LeftLeg,
        (float X, float Y)[] RightLeg, float Lean = 0, float Lift = 0, bool ArmsRaised = false);

    /// <summary>Who is training: her hair and its cut.</summary>
    sealed record Keeper(SKColor Hair, SKColor HairLight, Cut Cut);

    enum Cut { Ponytail, Twintails, Bob, Long }

    static readonly SKColor Ink = Palette.Ink.Sk(), Skin = new(0xFF, 0xDD, 0xC6), SkinShade = new(0xE8, 0xAE, 0x96),
        Coat = new(0x2F, 0x65, 0x90), CoatLight = new(0x4E, 0x8E, 0xBE), CoatDark = new(0x1C, 0x42, 0x68),
        Skirt = new(0x22, 0x30, 0x5A), Stocking = new(0x2A, 0x24, 0x40), Boot = new(0x5A, 0x34, 0x28), Trim = Palette.Brass.Sk(),
        Blush = new(0xF0, 0x8A, 0x8A);

    // First light over the valley, as the home's dawn paints it.
    static readonly SKColor Zenith = new(0x2A, 0x3C, 0x78), Middle = new(0x8A, 0x7C, 0xB8), Horizon = new(0xFF, 0xC8, 0xA0),
        FarHill = new(0x9A, 0x82, 0xB0), NearHill = new(0x4A, 0x4A, 0x84);

    // And its last, for the evening's yoga.
    static readonly SKColor DuskZenith = new(0x14, 0x1E, 0x48), DuskMiddle = new(0x54, 0x43, 0x8A), DuskHorizon = new(0xE9, 0x90, 0x8A);

    const float HipX = 32, HipY = 38;

    // The head is drawn larger than the body's measure, about the neck, so that her face still reads where the menus show these at
    // 72 units: at the body's measure her eyes came out as dots.
    const float HeadScale = 1.32f, NeckX = 32, NeckY = 23;

    public static void Stretch(SKCanvas c)
    {
        Window(c, yard: Towel);
        Figure(c, new Keeper(new(0xB8, 0x4A, 0x2E), new(0xE8, 0x86, 0x54), Cut.Ponytail), new Pose(
            [(24, 15), (20.5f, 8)], [(40, 15), (43.5f, 8)], [(28.5f, 46), (26.5f, 53)], [(35.5f, 46), (37.5f, 53)], Lean: -6, ArmsRaised: true));
        Sparkle(c, 47, 15, 2.4f);
        Sparkle(c, 17, 20, 1.8f);
    }

    // The yard's fence with a towel over it, left for after.
    static void Towel(SKCanvas c)
    {
        Fence(c, 12, 47);
        c.Stroke("M14 44C15 50 16 52 17 53L21 52C20 49 19 47 19 44Z", Ink, 2.2f);
        c.Fill("M14 44C15 50 16 52 17 53L21 52C20 49 19 47 19 44Z", Paint.Down(44, 53, new SKColor(0xFF, 0xF4, 0xDC), new SKColor(0xE5, 0xCC, 0x9F)));
    }

    public static void JumpRope(SKCanvas c)
    {
        Window(c, shadowWidth: 7);
        var keeper = new Keeper(new(0x2A, 0x2C, 0x5E), new(0x5A, 0x62, 0xA8), Cut.Twintails);
        // The rope swings over her head behind her; its lower loop passes under her feet in front.
        Rope(c, "M22 33C12 -4 52 -4 42 33");
        Figure(c, keeper, new Pose([(26.5f, 29), (22, 33)], [(37.5f, 29), (42, 33)], [(29, 44), (28, 49)], [(35, 44), (36, 49)], Lift: -4));
        Rope(c, "M22 33C20 54 44 54 42 33", front: true);
        foreach (float x in new[] { 23f, 41f })
            c.Stroke(Invariant($"M{x - 1} 55H{x + 1}"), Palette.BrassLight.Fade(.9f), 1.6f);
    }

    public static void HulaHoop(SKCanvas c)
    {
        Window(c);
        var keeper = new Keeper(new(0xE8, 0xB0, 0x48), new(0xFF, 0xE0, 0x90), Cut.Bob);
        var pose = new Pose([(24.5f, 20), (27.5f, 12)], [(39.5f, 20), (36.5f, 12)], [(30, 46), (29, 53)], [(34, 46), (35, 53)], Lean: 4);
        Hoop(c, back: true);
        Figure(c, keeper, pose);
        Hoop(c, back: false);
        // Its whirl, in two strokes beside her.
        c.Stroke("M12 30C9 34 10 38 13 40", Palette.BrassLight.Fade(.85f), 1.4f);
        c.Stroke("M52 26C55 30 54 34 51 37", Palette.BrassLight.Fade(.85f), 1.4f);
    }

    public static void Kendo(SKCanvas c)
    {
        Window(c, yard: y => Post(y, 15, 28));
        var keeper = new Keeper(new(0x1E, 0x1A, 0x2E), new(0x4A, 0x40, 0x66), Cut.Long);
        Figure(c, keeper, new Pose([(30, 28), (34.5f, 31)], [(37, 28), (35.5f, 31.5f)], [(28.5f, 46), (25, 53)], [(36, 46), (40, 53)], Lean: 5),
            hands: h => Sword(h));
        Sparkle(c, 53, 9, 2.2f);
    }

    public static void Yoga(SKCanvas c)
    {
        Window(c, yard: Mat, dusk: true);
        var keeper = new Keeper(new(0x2A, 0x8C, 0x8A), new(0x6A, 0xD0, 0xC0), Cut.Long);
        Figure(c, keeper, new Pose([(23.5f, 13), (31.4f, 3.6f)], [(40.5f, 13), (32.6f, 3.6f)], [(31, 46), (31, 54)], [(39, 43), (32, 45.5f)],
            ArmsRaised: true));
        Sparkle(c, 47, 17, 2.2f);
        Sparkle(c, 16, 14, 1.6f);
    }

    // The round window: the sky with the sun coming up over the far hills and the town, the yard's sand, and the gilt rim.
    static void Window(SKCanvas c, float shadowWidth = 9, Action<SKCanvas>? yard = null, bool dusk = false)
    {
        var round = Circle(32, 32, 29);
        c.Stroke(round.Moved(0, 1.2f), Ink, 5);
        using (c.Clip(round))
        {
            c.Fill(round, dusk ? Paint.Down(3, 46, DuskZenith, DuskMiddle, DuskHorizon) : Paint.Down(3, 46, Zenith, Middle, Horizon));
            c.Glow(44, 40, 20, Color.FromHex(0xFFF0C0), .9f);
            c.Fill(Circle(44, 40, 5), new SKColor(0xFF, 0xF4, 0xD0));
            c.Fill("M0 42C8 36 16 38 24 34C32 31 40 36 48 33C54 31 60 34 64 33V64H0Z", FarHill.Fade(.95f));
            // The hill town's roofs and one lit window.
            c.Fill("M4 41V37L7 34L10 37V40H12V35L15 31L18 35V39L20 38V41Z", NearHill);
            c.Fill(Circle(15, 36, .8f), Palette.Lamp.Sk());
            c.Fill("M0 45C12 41 24 44 36 42C46 40 56 43 64 42V64H0Z", NearHill);
            c.Fill(SKRect.Create(0, 46, 64, 18), Paint.Down(46, 61, new SKColor(0xF0, 0xCF, 0x9C), new SKColor(0xC8, 0x92, 0x60)));
            c.Stroke("M0 46.2H64", new SKColor(0xFF, 0xE8, 0xC0).Fade(.7f), .8f);
            c.Fill(Oval(32, 54, shadowWidth, 1.8f), Palette.Abyss.Fade(.28f));
            yard?.Invoke(c);
        }
        var rim = Circle(32, 32, 29.5f).Minus(Circle(32, 32, 27));
        c.Stroke(Circle(32, 32, 29.5f), Ink, 2.2f);
        c.Gild(rim, 1.2f);
    }

    // A keeper in the watch's coat and skirt, stockings and boots, drawn limb by limb with an ink line round each.
    static void Figure(SKCanvas c, Keeper keeper, Pose pose, Action<SKCanvas>? hands = null)
    {
        using var _ = c.At(0, pose.Lift);
        var hipL = (HipX - 1.8f, HipY + 1.5f);
        var hipR = (HipX + 1.8f, HipY + 1.5f);
        Leg(c, hipL, pose.LeftLeg);
        Leg(c, hipR, pose.RightLeg);
        using (c.At(HipX, HipY, degrees: pose.Lean))
        {
            c.Translate(-HipX, -HipY);
            using (HeadScope(c))
                HairBehind(c, keeper);
            // The skirt, then the coat over it, with its brass buttons and collar.
            var skirt = Svg("M29 32L35 32L38.5 40.5C36 42 28 42 25.5 40.5Z");
            c.Stroke(skirt, Ink, 2.4f);
            c.Fill(skirt, Paint.Down(32, 41, new SKColor(0x3A, 0x4C, 0x80), Skirt));
            var coat = Svg("M27.5 23.5C29 22.6 35 22.6 36.5 23.5L35.6 33.5C34 34.6 30 34.6 28.4 33.5Z");
            c.Stroke(coat, Ink, 2.4f);
            c.RimLit(coat, Paint.Down(23, 34, CoatLight, Coat, CoatDark), CoatLight.Fade(.8f), .9f, .9f);
            c.Stroke("M28.4 32.8C30 33.8 34 33.8 35.6 32.8", Trim, .9f);
            c.Fill("M30.2 23L32 26.2L33.8 23Z", Skin);
            c.Stroke("M30 23L32 26.4L34 23", new SKColor(0xFF, 0xF4, 0xDC), .9f);
            foreach (float y in new[] { 28f, 30.6f })
                c.Fill(Circle(32, y, .55f), Palette.Lamp.Sk());
            if (!pose.ArmsRaised)
                Arms(c, pose, hands);
            using (HeadScope(c))
                Head(c, keeper);
            // Arms raised over her head come in front of it.
            if (pose.ArmsRaised)
                Arms(c, pose, hands);
        }
    }

    static void Arms(SKCanvas c, Pose pose, Action<SKCanvas>? hands)
    {
        Arm(c, (28.5f, 24.6f), pose.LeftArm);
        Arm(c, (35.5f, 24.6f), pose.RightArm);
        hands?.Invoke(c);
    }

    static Scope HeadScope(SKCanvas c)
    {
        var scope = c.At(NeckX, NeckY, HeadScale);
        c.Translate(-NeckX, -NeckY);
        return scope;
    }

    static void Leg(SKCanvas c, (float X, float Y) hip, (float X, float Y)[] joints)
    {
        var knee = joints[0];
        var foot = joints[1];
        var leg = Svg(Invariant($"M{hip.X} {hip.Y}L{knee.X} {knee.Y}L{foot.X} {foot.Y}"));
        c.Stroke(leg, Ink, 5.2f);
        c.Stroke(leg, Stocking, 2.8f);
        // The boot: the shin's last third and the toe, turned outwards.
        float bx = knee.X + (foot.X - knee.X) * .45f, by = knee.Y + (foot.Y - knee.Y) * .45f;
        float toe = foot.X >= HipX ? 1.6f : -1.6f;
        var boot = Svg(Invariant($"M{bx} {by}L{foot.X} {foot.Y}L{foot.X + toe} {foot.Y + .2f}"));
        c.Stroke(boot, Ink, 5.6f);
        c.Stroke(boot, Boot, 3.4f);
        c.Stroke(Svg(Invariant($"M{bx} {by}L{bx + (foot.X - bx) * .3f} {by + (foot.Y - by) * .3f}")), Trim, 3.2f);
    }

    static void Arm(SKCanvas c, (float X, float Y) shoulder, (float X, float Y)[] joints)
    {
        var elbow = joints[0];
        var hand = joints[1];
        var arm = Svg(Invariant($"M{shoulder.X} {shoulder.Y}L{elbow.X} {elbow.Y}L{hand.X} {hand.Y}"));
        c.Stroke(arm, Ink, 5);
        c.Stroke(arm, Coat, 2.8f);
        c.Stroke(Svg(Invariant($"M{shoulder.X} {shoulder.Y}L{elbow.X} {elbow.Y}")), CoatLight.Fade(.6f), 1);
        var palm = Circle(hand.X, hand.Y, 1.5f);
        c.Stroke(palm, Ink, 1.8f);
        c.Fill(palm, Skin);
    }

    static void HairBehind(SKCanvas c, Keeper keeper)
    {
        var shade = Paint.Down(10, 34, keeper.HairLight, keeper.Hair);
        SKPath? back = keeper.Cut switch
        {
            Cut.Ponytail => Svg("M35 13C42 12 44 18 42 24C41 28 38 30 37 31C38 26 39 21 35 17Z"),
            Cut.Twintails => Union(Svg("M27 15C21 16 20 24 22 29C23 26 25 23 27 20Z"), Svg("M37 15C43 16 44 24 42 29C41 26 39 23 37 20Z")),
            Cut.Bob => Svg("M25.6 16C25 21 25.6 24 27.5 24.5H36.5C38.4 24 39 21 38.4 16Z"),
            Cut.Long => Svg("M25.8 15C24.5 22 25 28 26.5 31H37.5C39 28 39.5 22 38.2 15Z"),
            _ => null,
        };
        if (back is null)
            return;
        c.Stroke(back, Ink, 2.4f);
        c.Fill(back, shade);
    }

    // Her head: the face with its eyes and a touch of blush, and the fringe over it.
    static void Head(SKCanvas c, Keeper keeper)
    {
        var neck = Svg("M31 21.5H33V23.8H31Z");
        c.Fill(neck, SkinShade);
        var face = Oval(32, 17, 5.4f, 5.8f);
        c.Stroke(face, Ink, 2.4f);
        c.Fill(face, Paint.Down(11, 23, Skin, Skin, SkinShade));
        // Large eyes under a lash line, the iris lit from below in her hair's colour with a catch-light above, and a blush under each.
        foreach (float x in new[] { 29.8f, 34.2f })
        {
            float outer = x < 32 ? -1 : 1;
            c.Fill(Oval(x + outer * 1.1f, 20.3f, 1.1f, .5f), Blush.Fade(.6f));
            var iris = Oval(x, 18.5f, 1.05f, 1.45f);
            c.Fill(iris, Paint.Down(17.1f, 19.9f, Ink, Ink, keeper.HairLight));
            c.Fill(Circle(x - outer * .3f, 17.9f, .42f), SKColors.White);
            c.Fill(Circle(x + outer * .35f, 19.3f, .2f), SKColors.White.Fade(.8f));
            c.Stroke(Invariant($"M{x - outer * 1.2f} 17.5Q{x} 16.5 {x + outer * 1.35f} 17.3L{x + outer * 1.8f} 16.8"), Ink, .75f);
        }
        c.Stroke("M31.4 20.9Q32 21.4 32.6 20.9", new SKColor(0xB0, 0x5A, 0x50), .6f);
        var fringe = keeper.Cut switch
        {
            Cut.Bob => Svg("M26 18C25.4 12 29 10.4 32 10.4C35 10.4 38.6 12 38 18C37 15.6 35.6 14.6 34 14.2C33 15.4 31 15.8 28.6 15.4C27.6 16 26.6 16.8 26 18Z"),
            Cut.Long => Svg("M26.2 19C25.6 12.4 29 10.6 32 10.6C35 10.6 38.4 12.4 37.8 19C37 16 35.8 14.8 33.2 14.4L32 15.6L30.8 14.4C28.2 14.8 27 16 26.2 19Z"),
            _ => Svg("M26.4 17.4C26 12.4 29 10.6 32 10.6C35 10.6 38 12.4 37.6 17.4C36.6 15 34.6 14 32.6 14.2C31 15.6 28.8 15.6 27.6 15.2C27 15.8 26.6 16.6 26.4 17.4Z"),
        };
        c.Stroke(fringe, Ink, 2.4f);
        c.RimLit(fringe, Paint.Down(10.5f, 17, keeper.HairLight, keeper.Hair), keeper.HairLight.Fade(.9f), 0, .9f);
        c.Stroke("M29 11.8Q31.6 11 34.4 11.8", SKColors.White.Fade(.45f), .7f);
        if (keeper.Cut is Cut.Twintails)
            foreach (float x in new[] { 26.6f, 37.4f })
                c.Fill(Circle(x, 14.2f, 1), new SKColor(0xE2, 0x45, 0x60));
        if (keeper.Cut is Cut.Ponytail)
            c.Fill(Oval(36.6f, 13.2f, .9f, 1.2f), Palette.Lamp.Sk());
    }

    static void Rope(SKCanvas c, string path, bool front = false)
    {
        c.Stroke(path, Ink, front ? 2.6f : 2.2f);
        c.Stroke(path, front ? new SKColor(0xF5, 0x8A, 0x30) : new SKColor(0xD0, 0x5A, 0x1E), front ? 1.2f : 1);
    }

    // The hoop round her waist, striped red and gold: its far half behind her, its near half in front.
    static void Hoop(SKCanvas c, bool back)
    {
        using var _ = c.At(32, 33.5f, degrees: -8);
        using var ring = Svg(back ? "M-13 0A13 3.6 0 0 1 13 0" : "M13 0A13 3.6 0 0 1 -13 0");
        c.Stroke(ring, Ink, 3.6f);
        c.Stroke(ring, new SKColor(0xE2, 0x45, 0x60), 1.8f);
        using var dash = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.8f, Color = new SKColor(0xFF, 0xD2, 0x7A),
            PathEffect = SKPathEffect.CreateDash([2.2f, 2.6f], 0),
        };
        c.DrawPath(ring, dash);
    }

    // The bamboo sword in both hands, raised at the ready towards the right.
    static void Sword(SKCanvas c)
    {
        var blade = Svg("M35 31.5L53 9");
        c.Stroke(blade, Ink, 3.6f);
        c.Stroke(blade, new SKColor(0xE8, 0xD0, 0x8A), 1.8f);
        foreach (float t in new[] { .45f, .7f })
            c.Stroke(Svg(Invariant($"M{35 + 18 * t - .8f} {31.5f - 22.5f * t - .6f}L{35 + 18 * t + .8f} {31.5f - 22.5f * t + .6f}")), new SKColor(0x96, 0x68, 0x2E), .8f);
        var guard = Oval(37, 29, 1.8f, 1.2f);
        c.Stroke(guard, Ink, 1.6f);
        c.Fill(guard, new SKColor(0x5A, 0x34, 0x28));
        c.Stroke("M35 31.5L33.6 33.2", Ink, 3.2f);
        c.Stroke("M35 31.5L33.6 33.2", new SKColor(0xFF, 0xF4, 0xDC), 1.6f);
        c.Stroke("M49 8C54 10 56 14 55 18", Palette.BrassLight.Fade(.85f), 1.2f);
    }

    // A mat on the sand.
    static void Mat(SKCanvas c)
    {
        var mat = Svg("M18 51L46 51L49 56L15 56Z");
        c.Stroke(mat, Ink, 2.4f);
        c.Fill(mat, Paint.Down(51, 56, new SKColor(0xB0, 0xDA, 0x5A), new SKColor(0x5E, 0x9A, 0x30)));
        c.Stroke("M17 54.2H47", new SKColor(0xD0, 0xEC, 0x6A).Fade(.8f), .8f);
    }

    // The yard's wooden fence along the back.
    static void Fence(SKCanvas c, float x, float y)
    {
        var rail = Svg(Invariant($"M{x - 8} {y - 3}H{x + 14}"));
        c.Stroke(rail, Ink, 2.6f);
        c.Stroke(rail, new SKColor(0xA0, 0x6C, 0x2C), 1.2f);
        for (int i = 0; i < 3; i++)
        {
            var post = Svg(Invariant($"M{x - 4 + i * 6} {y}V{y - 7}"));
            c.Stroke(post, Ink, 3);
            c.Stroke(post, new SKColor(0xBC, 0x82, 0x58), 1.6f);
        }
    }

    // A striking post bound in straw rope.
    static void Post(SKCanvas c, float x, float y)
    {
        var post = SKRect.Create(x - 2.6f, y, 5.2f, 23);
        var shape = Chamfer(post, 1);
        c.Stroke(shape, Ink, 2.2f);
        c.Fill(shape, Paint.Across(post.Left, post.Right, new SKColor(0xBC, 0x82, 0x58), new SKColor(0x7C, 0x4E, 0x35)));
        var straw = Chamfer(SKRect.Create(x - 3.6f, y + 3, 7.2f, 8), 1.4f);
        c.Stroke(straw, Ink, 2);
        c.Fill(straw, Paint.Down(y + 3, y + 11, new SKColor(0xF8, 0xE2, 0xA6), new SKColor(0xD9, 0xAE, 0x5F)));
        for (int i = 1; i < 4; i++)
            c.Stroke(Invariant($"M{x - 3.4f} {y + 3 + i * 2}H{x + 3.4f}"), new SKColor(0x96, 0x68, 0x2E), .6f);
    }

    static void Sparkle(SKCanvas c, float x, float y, float r) => c.Fill(Spark(x, y, r), new SKColor(0xFF, 0xF8, 0xE0));
}
