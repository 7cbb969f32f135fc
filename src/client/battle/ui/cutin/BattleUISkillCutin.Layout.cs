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
        var controller = presenter._cutinController = box.Owner.Add<SkillCutinController>();
        var band = Box(Places.ScreenWidth + 120, 170, "Band");
        controller._bgAlphaContainer = band;
        controller._bg = Image(SpriteNames.BannerBand, Places.ScreenWidth + 120, 150, "Background");
        controller._baseLineTop = Image("base_line", Places.ScreenWidth + 120, 8, "BaseLineTop");
        controller._baseLineButtom = Image("base_line", Places.ScreenWidth + 120, 8, "BaseLineBottom");
        band.Holding(controller._bg, controller._baseLineTop.At(0, 80), controller._baseLineButtom.At(0, -80));
        var shadow = Make("Shadow", new Picture { Width = 220, Height = 220 });
        controller._charaShaow = shadow.Owner.Add<TextureAssetLoader>();
        var picture = Make("Character", new Picture { Width = 220, Height = 220 });
        controller._charaTextureList.Add(picture.Owner.Add<TextureAssetLoader>());
        // A glitching enemy's picture glitches here too; the battle switches it on for such an enemy only.
        picture.Owner.Add<UICyberEffect>().IsEnabled = false;
        var left = Box(100, 100, "SkillIconLeft");
        controller._skillIconLeftContainer = left.Owner;
        var right = Box(100, 100, "SkillIconRight");
        controller._skillIconRightContainer = right.Owner;
        controller._skillNameBG = Image("red_skill_obi", 420, 56, "SkillNameBand");
        // The name keeps clear of the picture at either end of the band, also when the cut-in is turned round for an enemy, and a
        // long one (a skill with its level) shrinks to fit.
        controller._skillNameLabel = Text(TextStyle.Title with { Size = 30 }, width: 290, align: TextAlign.Centre, name: "SkillName");
        controller._skillNameLabel.Fit = TextFit.Shrink;
        // The picture shows through the band only, as if seen through a slit.
        var window = Box(Places.ScreenWidth + 120, 146, "PictureWindow");
        window.Owner.Add<Panel>().ClipTo(Places.ScreenWidth + 120, 146);
        window.Holding(shadow.At(-186, -4), picture.At(-196, 0));
        box.Holding(band, window, left.At(210, 0), right.At(210, 0),
            controller._skillNameBG.At(40, -40), controller._skillNameLabel.At(62, -40));
        box.Owner.Active = false;
        return holder.Holding(box).Owner.Get<BattleUISkillCutin>()!;
    }
}
