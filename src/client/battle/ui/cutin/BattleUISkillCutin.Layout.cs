using Theme;
using static Theme.Kit;

namespace Game;

public sealed partial class BattleUISkillCutin
{
    /// <summary>
    /// The cut-in across the middle of the screen: the coloured band between its base lines, the character's picture with its shadow
    /// at one end, the skill's icon at the other and the name on its own band.
    /// </summary>
    internal static BattleUISkillCutin Build()
    {
        var holder = Box(Places.ScreenWidth, 260, "SkillCutin");
        var presenter = holder.Owner.Add<BattleUISkillCutin>();
        var box = Box(Places.ScreenWidth, 260, "SkillCutinController");
        var controller = presenter._cutinControllerCache = box.Owner.Add<SkillCutinController>();
        var band = Box(Places.ScreenWidth + 120, 170, "Band");
        controller._bgAlphaContainer = band;
        controller._bg = Image(SpriteNames.BannerBand, Places.ScreenWidth + 120, 150, "Background");
        controller._baseLineTop = Image("base_line", Places.ScreenWidth + 120, 8, "BaseLineTop");
        controller._baseLineButtom = Image("base_line", Places.ScreenWidth + 120, 8, "BaseLineBottom");
        band.Holding(controller._bg, controller._baseLineTop.At(0, 80), controller._baseLineButtom.At(0, -80));
        var shadow = Make("Shadow", new Picture { Width = 220, Height = 220 });
        controller._charaShaow = shadow;
        var picture = Make("Character", new Picture { Width = 220, Height = 220 });
        controller._charaTextureList.Add(picture);
        // Her ground rides with the picture, under the shadow that it casts on the band.
        var ground = FaceGround(220, 220);
        ground.Depth = picture.Depth - 1;
        picture.Holding(ground);
        // A glitching enemy's picture glitches here too; the battle switches it on for such an enemy only.
        picture.Owner.Attach(UICyberEffect.Switchable());
        var left = Box(100, 100, "SkillIconLeft");
        controller._skillIconLeftContainer = left.Owner;
        var right = Box(100, 100, "SkillIconRight");
        controller._skillIconRightContainer = right.Owner;
        controller._skillNameBG = Image("red_skill_obi", 420, 56, "SkillNameBand");
        // The name keeps clear of the picture at either end of the band, also when the cut-in is turned round for an enemy, and a
        // long one (a skill with its level) shrinks to fit.
        controller._skillNameLabel = Text(TextStyle.Title with { Size = 30 }, width: NameWidth, align: TextAlign.Centre, name: "SkillName");
        controller._skillNameLabel.Fit = TextFit.Shrink;
        controller._skillNameLabel.MinFontSize = 16;
        // The picture shows through the band only, as if seen through a slit.
        var window = Box(Places.ScreenWidth + 120, 146, "PictureWindow");
        window.Owner.Add<Panel>().ClipTo(Places.ScreenWidth + 120, 146);
        window.Holding(shadow.At(-186, -4), picture.At(-196, 0));
        box.Holding(band, window, left.At(210, 0), right.At(210, 0),
            controller._skillNameBG.At(40, -40), controller._skillNameLabel.At(NameX, -40));
        box.Owner.Add<Animator>().Graph = CutinGraph();
        // The kind's light plays under the controller and takes its layer: the interface's, so that the interface's camera draws it
        // over the band rather than the battle's camera somewhere in the field.
        box.Owner.Layer = InterfaceRoot.DefaultLayer;
        box.Owner.Active = false;
        return holder.Holding(box).Owner.Get<BattleUISkillCutin>()!;
    }

    /// <summary>
    /// One state for each battle speed, the same motion played shorter the faster the battle: the band opens from a line, the picture
    /// and its shadow slide in through it, the name's band follows and the icon pops up; it all fades away and passes into "Empty".
    /// </summary>
    static AnimatorGraph CutinGraph()
    {
        var states = new List<AnimatorState> { new(SkillCutinController._IDLE_STATE_NAME) { Hooks = [typeof(AnimatorStateHandler)] } };
        float[] lengths = [1.2f, 0.9f, 0.7f];
        for (int i = 0; i < SkillCutinController._STATE_NAMES.Count; i++)
        {
            string name = SkillCutinController._STATE_NAMES[i];
            states.Add(new AnimatorState(name, CutinClip(name, lengths[Math.Min(i, lengths.Length - 1)])).Then(SkillCutinController._IDLE_STATE_NAME));
        }
        return AnimatorGraph.Of("SkillCutin", states);
    }

    // The name stands between the picture's right edge and the icon's left edge (160), clear of both: the picture and its shadow
    // drift on to -178 and -160 while the cut-in stands, so their right edges end at -68 and -50. A keeper's own skill with its
    // level ("Marguerite's Ember Lv.1") needs all of that room at the shrink's floor.
    const int NameX = 55;
    const int NameWidth = 206;

    static MotionClip CutinClip(string name, float length)
    {
        // Written for the slowest speed; a faster one keeps the same keys, closer together.
        float k = length / 1.2f;
        (float, Vector3) At(float time, float x, float y) => (time * k, new Vector3(x, y, 0));
        (float, Vector3) Grown(float time, float scale) => (time * k, new Vector3(scale));
        var alpha = Keyed.Member<Widget>(nameof(Widget.Alpha));
        ClipTrack Pop(string path) => ClipTrack.Of(path, Keyed.Scale, KeyBlend.Eased, Grown(0, 0), Grown(0.14f, 0), Grown(0.3f, 1.12f), Grown(0.4f, 1));
        return new MotionClip(name, [
            ClipTrack.Of("", alpha, KeyBlend.Linear, (0, 0f), (0.12f * k, 1f), (1f * k, 1f), (1.2f * k, 0f)),
            ClipTrack.Of("Band", Keyed.Scale, KeyBlend.Eased, (0, new Vector3(1, 0.2f, 1)), (0.16f * k, Vector3.One)),
            ClipTrack.Of("PictureWindow/Character", Keyed.Position, KeyBlend.Eased, At(0, -320, 0), At(0.2f, -196, 0), At(1.2f, -178, 0)),
            ClipTrack.Of("PictureWindow/Shadow", Keyed.Position, KeyBlend.Eased, At(0, -360, -4), At(0.26f, -186, -4), At(1.2f, -160, -4)),
            ClipTrack.Of("SkillNameBand", Keyed.Position, KeyBlend.Eased, At(0, 200, -40), At(0.08f, 200, -40), At(0.28f, 40, -40)),
            ClipTrack.Of("SkillName", Keyed.Position, KeyBlend.Eased, At(0, NameX + 160, -40), At(0.08f, NameX + 160, -40), At(0.28f, NameX, -40)),
            ClipTrack.Of("SkillName", alpha, KeyBlend.Linear, (0, 0f), (0.12f * k, 0f), (0.3f * k, 1f)),
            Pop("SkillIconLeft"),
            Pop("SkillIconRight"),
        ], length);
    }
}
