using Theme;
using static Theme.Kit;

namespace Game;

public sealed partial class BattleUIAllyStatusPanel
{
    const int _MODULE_WIDTH = 600;
    const int _MODULE_HEIGHT = 196;

    /// <summary>The dimmed screen, four places for the allies from the top down and the close button at the foot.</summary>
    internal static BattleUIAllyStatusPanel Build()
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "AllyStatusPanel");
        var panel = root.Owner.Add<BattleUIAllyStatusPanel>();
        var window = root.Owner.Add<Panel>();
        window.Depth = 300;
        panel._background = Fill(Palette.Dimmer, Places.ScreenWidth, Places.ScreenHeight, "Background");
        // The dimmed screen takes every touch while the panel is open, so that nothing of the battle under it can be pressed.
        panel._background.Owner.Add<HitBox>();
        root.Holding(panel._background);
        for (int i = 0; i < 4; i++)
        {
            var holder = Box(_MODULE_WIDTH, _MODULE_HEIGHT, $"StatusHolder{i}");
            panel._statusHolder.Add(holder);
            root.Holding(holder.At(0, 400 - i * (_MODULE_HEIGHT + 12)));
        }
        var close = Button(ButtonStyle.Cancel, ButtonSize.Normal, Localize.Get("ui.popup.close"), width: 220, name: "CloseButton");
        panel._closeButton = close.Owner.Add<ZunaButtonBase>();
        panel._closeButton.playSEType = ZunaButtonBase.ButtonSEType.BACK;
        var module = Module();
        module.Owner.Active = false;
        panel._modulePrefab = module;
        root.Holding(close.At(0, -480), module.Owner.Get<Widget>()!);
        return panel;
    }

    /// <summary>One ally: the face with the level, attribute and health under it, the skills beside it and the buffs under them.</summary>
    static BattleUIAllyStatusModule Module()
    {
        var box = Box(_MODULE_WIDTH, _MODULE_HEIGHT, "AllyStatusModule");
        var module = box.Owner.Add<BattleUIAllyStatusModule>();
        var face = Make("Face", new Picture { Width = 112, Height = 112 });
        module._characterTexture = face.Owner.Add<TextureAssetLoader>();
        module._characterDeadTexture = Fill(Palette.Abyss with { A = 0.7f }, 112, 112, "Dead");
        var parameters = Box(160, 60, "Parameters");
        module._parameterHolder = parameters.Owner;
        module._attributeSprite = Image(SpriteNames.Attribute(GameEnum.Attribute.RED, small: true), 28, 28, "Attribute");
        module._lvLabel = Text(TextStyle.Small, "Lv.1", width: 90, name: "Level");
        module._hpGauge = BattleUICharacterGauge.Build(140, 14, true);
        var track = module._hpGauge.Owner.Get<Widget>()!;
        parameters.Holding(module._attributeSprite.At(-56, 12), module._lvLabel.AtLeft(-36, 12), track.At(0, -14));
        var skills = module._skillGroup = BattleUIMainPanel.SkillGroup();
        var skillBox = skills.Owner.Get<Widget>()!;
        skillBox.Placement.LocalScale = new Vector3(0.72f, 0.72f, 1);
        var buffs = Box(400, 24, "Buffs");
        var row = module._buffRoot = buffs.Owner.Add<BattleUIAttachEffectContainer>();
        var grid = buffs.Owner.Add<Grid>();
        grid.Axis = Axis.Horizontal;
        grid.CellWidth = 26;
        var icon = BattleUICharacterPanel.AttachEffectIcon();
        icon.Owner.Active = false;
        row._iconPrefab = icon;
        buffs.Holding(icon.Owner.Get<Widget>()!);
        return box.Holding(Panel(Surface.Night, _MODULE_WIDTH, _MODULE_HEIGHT, "Background"), face.At(-218, 24), module._characterDeadTexture.At(-218, 24),
            parameters.At(-218, -62), skillBox.At(72, 22), buffs.AtLeft(-110, -76)).Owner.Get<BattleUIAllyStatusModule>()!;
    }
}
