using Theme;
using static Theme.Kit;

namespace Game;

public sealed partial class BattleUIAllyStatusPanel
{
    const int _MODULE_WIDTH = 600;
    const int _MODULE_HEIGHT = 196;
    const int _PANEL_DEPTH = 300;

    /// <summary>The dimmed screen, four places for the allies from the top down and the close button at the foot.</summary>
    internal static BattleUIAllyStatusPanel Build()
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "AllyStatusPanel");
        var panel = root.Owner.Add<BattleUIAllyStatusPanel>();
        var window = root.Owner.Add<Panel>();
        window.Depth = _PANEL_DEPTH;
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

    /// <summary>
    /// One ally on a band across the screen: the face with the level, attribute and health under it, the skills beside it and the
    /// buffs under them. The parts stand in a container and the skills in one of their own, which the module scales to the screen.
    /// </summary>
    static BattleUIAllyStatusModule Module()
    {
        var box = Box(_MODULE_WIDTH, _MODULE_HEIGHT, "AllyStatusModule");
        // A panel of its own, whose alpha fades the module, over the status panel's dimmed screen.
        var window = box.Owner.Add<Panel>();
        window.Depth = _PANEL_DEPTH + 1;
        window.Area = Rect.FromCenter(default, new Vector2(_MODULE_WIDTH, _MODULE_HEIGHT));
        var module = box.Owner.Add<BattleUIAllyStatusModule>();
        var face = module._characterTexture = Make("Face", new Picture { Width = 112, Height = 112 });
        // The fallen's face: the same picture, darkened.
        module._characterDeadTexture = Make("Dead", new Picture { Width = 112, Height = 112, Color = new Color(0.2f, 0.2f, 0.25f, 1), Alpha = 0.85f });
        var parameters = Box(160, 60, "Parameters");
        module._parameterHolder = parameters.Owner;
        module._attributeSprite = Image(SpriteNames.Attribute(GameEnum.Attribute.RED, small: true), 28, 28, "Attribute");
        var levelCaption = Text(TextStyle.Small, "Lv.", name: "LevelCaption");
        module._lvLabel = Text(TextStyle.Small, "1", width: 60, name: "Level");
        module._hpGauge = BattleUICharacterGauge.Build(140, 14, true);
        var track = module._hpGauge.Owner.Get<Widget>()!;
        parameters.Holding(module._attributeSprite.At(-56, 12), levelCaption.AtLeft(-36, 12), module._lvLabel.AtLeft(-36 + levelCaption.Width, 12),
            track.At(0, -14));
        var skills = module._skillGroup = BattleUIMainPanel.SkillGroup();
        module._skillButtonAnchor = skills._buttonHolder;
        var skillBox = skills.Owner.Get<Widget>()!;
        skillBox.Placement.LocalScale = new Vector3(0.72f, 0.72f, 1);
        var skillContainer = Box(_MODULE_WIDTH, _MODULE_HEIGHT, "SkillContainer").Holding(skillBox.At(72, 22));
        module._skillContainer = skillContainer.Placement;
        var buffs = Box(400, 24, "Buffs");
        var row = module._buffRoot = buffs.Owner.Add<BattleUIAttachEffectContainer>();
        var grid = buffs.Owner.Add<Grid>();
        grid.Axis = Axis.Horizontal;
        grid.CellWidth = 26;
        var icon = BattleUICharacterPanel.AttachEffectIcon();
        icon.Owner.Active = false;
        row._iconPrefab = icon;
        buffs.Holding(icon.Owner.Get<Widget>()!);
        var background = module._background = Panel(Surface.Night, _MODULE_WIDTH, _MODULE_HEIGHT, "Background");
        var container = Box(_MODULE_WIDTH, _MODULE_HEIGHT, "Container").Holding(face.At(-218, 24), module._characterDeadTexture.At(-218, 24),
            parameters.At(-218, -62), buffs.AtLeft(-110, -76));
        module._container = container.Placement;
        return box.Holding(background, container, skillContainer).Owner.Get<BattleUIAllyStatusModule>()!;
    }
}
