using SkiaSharp;
using Theme;
using static Lumivane.Content.Sprites.Shapes;
using static Theme.Palette;
using N = Theme.SpriteNames;

namespace Lumivane.Content.Sprites;

/// <summary>Buttons, tabs, tags, gauges, checks and badges.</summary>
static class Controls
{
    public static IEnumerable<SpriteArt> All()
    {
        foreach (var style in ButtonStyles.All)
        {
            foreach (var size in ButtonStyles.Sizes)
                yield return Button(N.Button(style, size), style.Enamel(), (int)size);
            yield return Tag(N.Tag(style), style.Enamel());
        }

        // The popup's buttons under the names that its code gives them.
        yield return Button(N.PopupOrange, Enamel.Orange, (int)ButtonSize.Popup);
        yield return Button(N.PopupGrey, Enamel.Grey, (int)ButtonSize.Popup);
        yield return Button(N.PopupBlue, Enamel.Blue, (int)ButtonSize.Popup);

        // The lottery's draw buttons, as high as a hero button.
        yield return Button(N.GachaOrange, Enamel.Orange, (int)ButtonSize.Hero);
        yield return Button(N.GachaYellow, Enamel.Flame, (int)ButtonSize.Hero);

        // The mission row's button: orange to receive, blue for the details.
        yield return Button(N.MissionReceive, Enamel.Orange, (int)ButtonSize.Normal);
        yield return Button(N.MissionDetail, Enamel.Blue, (int)ButtonSize.Normal);
        // The enhancement's bulk button: blue to choose the most, grey to put the count back.
        yield return Button(N.BulkReset, Enamel.Grey, (int)ButtonSize.Normal);
        // The ability popup's wear button: orange to wear, blue to take off.
        yield return Button(N.AbilityWear, Enamel.Orange, (int)ButtonSize.Normal);
        yield return Button(N.AbilityTakeOff, Enamel.Blue, (int)ButtonSize.Normal);
        // The arena's condition buttons, as high as a small button.
        yield return Button(N.SubConditionMet, Enamel.Blue, (int)ButtonSize.Small);
        yield return Button(N.SubConditionOpen, Enamel.Grey, (int)ButtonSize.Small);

        // The favourite screen's name plates: blue under a chosen keeper, grey under an empty place.
        yield return Tag(N.NamePlateFilled, Enamel.Blue);
        yield return Tag(N.NamePlateEmpty, Enamel.Grey);
        // A name plate in greys, which a colour of its own (a speaker's, an attribute's) tints into an enamel of that colour.
        yield return SpritePainter.Sideways(N.TintedPlate, 120, 52, 22, (c, r) =>
        {
            c.Stroke(Blade(r, 14, 14), Ink, 3);
            c.Fill(Blade(r, 14, 14), Paint.Down(0, 52, Palette.White, Color.FromHex(0xDADADA), Color.FromHex(0xA6A6A6)));
            c.Stroke(Blade(r, 14, 14, 2.5f), Palette.White.Fade(.7f), 1.2f);
            c.Fill(Diamond(11, 26, 3, 4), Palette.White);
            c.Fill(Diamond(109, 26, 3, 4), Palette.White);
        });

        foreach (var style in Enum.GetValues<GaugeStyle>())
            yield return GaugeFill(N.GaugeFill(style), style.Enamel());

        yield return Tab(N.TabOn, on: true);
        yield return Tab(N.TabOff, on: false);
        yield return Tab(N.TabOuterOn, on: true);
        yield return Tab(N.TabOuterOff, on: false);
        yield return Pane(N.FooterPane, lit: false);
        yield return Pane(N.FooterPaneLit, lit: true);
        yield return Medallion();
        yield return Badge();
        yield return Check(N.CheckOn, on: true, radio: false);
        yield return Check(N.CheckOff, on: false, radio: false);
        yield return Check(N.FilterCheckOn, on: true, radio: false);
        yield return Check(N.FilterCheckOff, on: false, radio: false);
        yield return Check(N.RadioOn, on: true, radio: true);
        yield return Check(N.RadioOff, on: false, radio: true);
        yield return Toggle(N.LockOn, Enamel.Orange, Icons.Lock);
        yield return Toggle(N.LockOff, Enamel.Utility, Icons.Unlocked);
        yield return Toggle(N.MenuButtonOn, Enamel.Orange, Icons.Menu);
        yield return Toggle(N.MenuButtonOff, Enamel.Utility, Icons.Menu);
        yield return Toggle(ZunaResourceDefine.Image.CAMERA_ICON_SPRITE, Enamel.Utility, Icons.Camera);
        yield return Dot(N.Dot, Slate, 5);
        yield return Dot(N.DotLit, Lamp, 7);
        // The ring round a floor mark of the stereo room, filled as the gaze rests on it.
        yield return SpritePainter.Whole(N.GazeRing, 96, 96, (c, r) =>
        {
            c.Stroke(Circle(48, 48, 42), Ink, 11);
            c.Stroke(Circle(48, 48, 42), Lamp, 7);
        }, bleed: 2);
        yield return SpritePainter.Paint(N.ScrollThumb, 6, 40, new(0, 3, 0, 3), (c, r) => c.Fill(Chamfer(r, 3), Paint.Across(0, 6, BrassLight.Sk(), Brass.Sk())));
        yield return SpritePainter.Paint(N.ScrollRail, 6, 40, new(0, 2, 0, 2), (c, r) => c.Stroke(Invariant($"M3 0V{r.Bottom}"), Brass.Fade(.4f), 1.5f));
        yield return SpritePainter.Whole(N.Spark, 32, 32, (c, r) => c.Fill(Spark(16, 16, 16), PaperLine), bleed: 2);
        // The small triangle under a message that has more to say.
        yield return SpritePainter.Whole(N.MoreArrow, 18, 12, (c, r) => c.Fill("M0 0h18l-9 12z", Palette.Cost), bleed: 2);
        yield return SpritePainter.Whole(N.ChangeArrow, 16, 14, (c, r) => c.Fill("M16 7l-14 -7l4 7l-4 7z", Brass), bleed: 2);
        // An arrow with its shaft, for a chart whose arrows run between two marks at any angle: the shaft stretches between its round
        // tail and its head, so that the head keeps its shape and the line shows which way it points.
        const string beats = "M40 8L24 0.5V5.5H5.5a2.5 2.5 0 0 0 0 5H24V15.5Z";
        yield return SpritePainter.Paint(N.BeatArrow, 40, 16, new(8, 0, 18, 0), (c, r) =>
        {
            c.Stroke(beats, Ink, 3);
            c.Fill(beats, Brass);
        }, bleed: 2);
        // The tutorial's arrows point up at what they show, the "_rvs" forms down, and its finger shows a drag. The small one stands
        // 5 off its rectangle and is low enough to keep its tip off what the rectangle frames.
        foreach (var (name, fill, width, height) in new[] { ("arrow", Lamp, 56, 64), ("arrow_gray", Slate, 22, 20) })
        {
            yield return TutorialArrow(name, fill, width, height, down: false);
            yield return TutorialArrow(name + "_rvs", fill, width, height, down: true);
        }
        yield return SpritePainter.Whole("tutorial_finger", 72, 84, (c, r) =>
        {
            c.Fill("M30 4a7 7 0 0 1 14 0V38l16 4c6 2 8 6 7 12l-4 20c-1 6 -6 10 -12 10H33c-5 0 -9 -2 -12 -6L8 56c-3 -4 -2 -9 2 -11c4 -2 8 -1 11 2l9 9Z", Paper);
            c.Stroke("M30 4a7 7 0 0 1 14 0V38l16 4c6 2 8 6 7 12l-4 20c-1 6 -6 10 -12 10H33c-5 0 -9 -2 -12 -6L8 56c-3 -4 -2 -9 2 -11c4 -2 8 -1 11 2l9 9Z", Ink, 3);
        }, bleed: 3);
        yield return SpritePainter.Whole(N.Glow, 64, 64, (c, r) => c.Glow(32, 32, 32, Palette.White), bleed: 0);
        yield return SpritePainter.Sliced(N.Plain, 16, 16, 5, (c, r) => c.Fill(r, Palette.White));
    }

    /// <summary>Buttons stretch sideways only; each height is its own sprite.</summary>
    static SpriteArt Button(string name, Enamel enamel, int height) => SpritePainter.Sideways(name, 120, height, 22, (c, r) =>
    {
        float cut = MathF.Round(height * .2f), rim = height > 50 ? 3 : 2;
        Surfaces.Rim(c, r, i => Chamfer(r, cut, i), rim);
        var face = Chamfer(r, cut, rim + 2);
        c.Fill(face, Paint.Down(0, height, enamel.Light.Mix(enamel.Mid, .25f), enamel.Mid.Sk(), enamel.Dark.Sk()));
        using (c.Clip(face))
        {
            float half = height * .5f;
            c.Fill(Invariant($"M0 0H120V{half - 12}L104 {half}H16L0 {half - 12}Z"), Paint.Down(0, half, Palette.White.Fade(.2f), Palette.White.Fade(.08f)));
            c.Stroke(face, enamel.Dark.Fade(.7f), 5, 2.5f);
        }
        c.Stroke(Chamfer(r, cut, rim + 3), Paint.Down(0, height, Palette.White.Fade(.75f), Palette.White.Fade(.05f), enamel.Light.Fade(.75f)), 1.2f);
        if (height < 70)
            return;
        foreach (float x in new[] { 5f, 115f })
        {
            c.Stroke(Diamond(x, r.MidY, 5, 9), Ink, 2.4f);
            c.Fill(Diamond(x, r.MidY, 5, 9), Enamel.Gold.Over(Around(x, r.MidY, 12, 18)));
        }
    });

    static SpriteArt Tag(string name, Enamel enamel) => SpritePainter.Sideways(name, 48, 24, 14, (c, r) =>
    {
        c.Stroke(Blade(r, -6, 8), Ink, 3);
        c.Fill(Blade(r, -6, 8), Paint.Down(-8, 28, enamel.Light, enamel.Mid, enamel.Dark));
        c.Stroke(Blade(r, -6, 8, .6f), enamel.Light.Fade(.8f), 1);
    });

    static SpriteArt GaugeFill(string name, Enamel enamel) => SpritePainter.Sideways(name, 40, 16, 8, (c, r) =>
    {
        c.Fill(Blade(r, 5, 5), Paint.Down(0, 20, enamel.Light, enamel.Mid, enamel.Dark));
        c.Fill("M5 2H35L37 6H3Z", Palette.White.Fade(.35f));
    });

    static SpriteArt Tab(string name, bool on) => SpritePainter.Sideways(name, 80, 48, 24, (c, r) =>
    {
        SKPath Outline(float i) => Svg(Invariant($"M{i} 48V{14 + i * .4f}L{14 + i * .4f} {i}H{66 - i * .4f}L{80 - i} {14 + i * .4f}V48Z"));
        c.Fill(Outline(-.6f), Ink);
        c.Fill(Outline(1), on ? Enamel.Gold.Over(r) : Brass.Mix(Night, .45f));
        c.Fill(Outline(on ? 3.5f : 2.2f), on
            ? Paint.Down(0, 48, Color.FromHex(0xFFF6D2), Color.FromHex(0xFFDC8C), Color.FromHex(0xF8B858))
            : Paint.Down(0, 48, Navy, Night));
    });

    /// <summary>An arched footer pane; the lit one glows warm.</summary>
    static SpriteArt Pane(string name, bool lit) => SpritePainter.Whole(name, 100, 112, (c, r) =>
    {
        SKPath Arch(float i) => Svg(Invariant(
            $"M{i} 124V{30 + i * .4f}Q{i} {18 + i * .7f} {18 + i * .3f} {14 + i}Q40 {10 + i} 50 {i * 1.4f}Q60 {10 + i} {82 - i * .3f} {14 + i}Q{100 - i} {18 + i * .7f} {100 - i} {30 + i * .4f}V124Z"));
        if (lit)
            c.Fill(Arch(-2), Cost.Fade(.9f), 7);
        Surfaces.Rim(c, r, Arch, lit ? 3 : 2, lit ? null : Paint.Down(0, 112, BrassLight, BrassDark, Night));
        c.Fill(Arch(lit ? 4 : 2.8f), lit
            ? Paint.Radial(50, 48, 78, Color.FromHex(0xFFF6CC), Color.FromHex(0xFFC35C), Color.FromHex(0xE8762A), Color.FromHex(0xA8401E))
            : Paint.Down(0, 112, NightGlaze, Color.FromHex(0x16325A), Color.FromHex(0x0C1C38)));
        c.Stroke(Arch(7), Paint.Down(0, 100, Palette.White.Fade(lit ? .7f : .16f), Palette.White.Fade(0)), 1);
    });

    /// <summary>The round brass-and-night plate of the rank, the back button and the home's side buttons.</summary>
    static SpriteArt Medallion() => SpritePainter.Whole(N.Medallion, 76, 76, (c, r) =>
    {
        c.Stroke(Star(38, 38, 43, 26, 4), Ink, 2);
        c.Fill(Star(38, 38, 43, 26, 4), Enamel.Gold.Polished(r));
        Surfaces.Rim(c, r, i => Circle(38, 38, 37 - i), 3);
        c.Fill(Circle(38, 38, 33), Paint.Radial(38, 18, 56, Color.FromHex(0x3470A0), Night));
        c.Stroke(Circle(38, 38, 30), BrassLight.Fade(.22f), 1);
    });

    static SpriteArt Badge() => SpritePainter.Whole(N.Badge, 30, 30, (c, r) =>
    {
        c.Fill(Circle(15, 15.5f, 15), Ink);
        c.Fill(Circle(15, 15, 13.6f), Paper);
        c.Fill(Circle(15, 15, 11.8f), Paint.Down(3, 27, BadgeTop, BadgeBottom));
    }, bleed: 4);

    static SpriteArt Check(string name, bool on, bool radio) => SpritePainter.Whole(name, 34, 34, (c, r) =>
    {
        SKPath Outline(float i) => radio ? Circle(17, 17, 17 - i) : Chamfer(r, 7, i);
        c.Fill(Outline(0), BrassDark);
        c.Fill(Outline(1), Enamel.Gold.Polished(r));
        c.Fill(Outline(3.5f), on ? Enamel.Blue.Over(r) : Paint.Down(r.Top, r.MidY, PaperLine, Paper));
        if (on && radio)
            c.Fill(Spark(17, 17, 11), Palette.White);
        else if (on)
            Icons.Check.Draw(c, 19, 15, 30);
    }, bleed: 6);

    /// <summary>A square utility button whose icon says what it switches.</summary>
    static SpriteArt Toggle(string name, Enamel enamel, Icon icon) => SpritePainter.Whole(name, 56, 56, (c, r) =>
    {
        float cut = 11, rim = 3;
        Surfaces.Rim(c, r, i => Chamfer(r, cut, i), rim);
        c.Fill(Chamfer(r, cut, rim + 2), Paint.Down(0, 56, enamel.Light.Mix(enamel.Mid, .25f), enamel.Mid.Sk(), enamel.Dark.Sk()));
        c.Stroke(Chamfer(r, cut, rim + 3), Paint.Down(0, 56, Palette.White.Fade(.6f), Palette.White.Fade(.05f)), 1.2f);
        icon.Draw(c, 28, 28, 32);
    });

    static SpriteArt Dot(string name, Color color, float size) => SpritePainter.Whole(name, 2 * size, 2 * size, (c, r) =>
    {
        var dot = Diamond(size, size, size, size);
        c.Stroke(dot, Ink, 3);
        c.Fill(dot, color);
    }, bleed: 3);

    static SpriteArt TutorialArrow(string name, Color fill, int width, int height, bool down)
    {
        float w = width, h = height, stem = w * .28f;
        var path = Invariant($"M{w / 2} 0L{w} {h * .5f}H{w / 2 + stem}V{h}H{w / 2 - stem}V{h * .5f}H0Z");
        return SpritePainter.Whole(name, width, height, (c, r) =>
        {
            if (down)
            {
                c.Translate(0, h);
                c.Scale(1, -1);
            }
            c.Fill(path, fill);
            c.Stroke(path, Ink, 2.5f);
        }, bleed: 3);
    }
}
