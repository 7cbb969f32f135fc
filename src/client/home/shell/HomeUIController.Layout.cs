using Theme;
using static Theme.Kit;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

public sealed partial class HomeUIController
{
    const int ChromeDepth = 50;
    const float GlowWidth = 3;
    const float Top = Places.ScreenHeight / 2f, LeftEdge = -Places.ScreenWidth / 2f;

    // The footer's buttons, left to right: what each shows and where it leads.
    static readonly (string Icon, string Caption, State Target)[] FooterButtons =
    [
        ("home", "ui.footer.home", State.MY_PAGE), ("quest", "ui.footer.quest", State.QUEST_TOP), ("cards", "ui.footer.card", State.CARD_TOP),
        ("arena", "ui.footer.arena", State.ARENA), ("characters", "ui.footer.character", State.CHARACTER_LIST),
        ("lottery", "ui.footer.gacha", State.GACHA),
    ];

    /// <summary>Builds the background and the chrome under the manager, and hands the manager their holder.</summary>
    public static HomeUIController Build(HomeSceneManager manager)
    {
        var ui = new HomeUIController();
        var background = HomeBackgroundController.Layout(new HomeBackgroundController());
        background.Placement.SetParent(manager.Placement, keepWorld: false);
        ui._backgroundController = background.Get<HomeBackgroundController>()!;
        Layout(ui).Placement.SetParent(manager.Placement, keepWorld: false);
        manager.homeUIController = ui;
        return ui;
    }

    /// <summary>
    /// The chrome over every display: the header across the top with the menu button at its right end, the title plate and the help
    /// button under it, the back button on the action row, and the footer of category buttons. A control that leads to a display which
    /// this build lacks is shown locked.
    /// </summary>
    internal static SceneObject Layout(HomeUIController c)
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "HomeUI");
        c.panel = root.Owner.Add<Panel>();
        c.panel.Depth = ChromeDepth;
        c.panel.IsEnabled = false;
        root.Holding(Title(c), Help(c));
        c._headerController = Part<HeaderController>(root, HeaderController.Layout(new HeaderController()));
        c._menuController = Part(root, Menu());
        c._backButton = Part(root, Back());
        c._footerController = Part(root, Footer());
        root.Owner.Attach(c);
        return root.Owner;
    }

    static T Part<T>(Widget root, SceneObject part) where T : Component
    {
        part.Placement.SetParent(root.Placement, keepWorld: false);
        return part.Get<T>()!;
    }

    static T Part<T>(Widget root, T part) where T : Component
    {
        part.Owner.Placement.SetParent(root.Placement, keepWorld: false);
        return part;
    }

    static Widget Title(HomeUIController c)
    {
        // The controller moves the plate's holder relative to the title's place, so the place is a box of its own.
        var place = Box(Places.ScreenWidth, Places.TitleHeight, "TitlePlace").At(0, Top - Places.TitleTop - Places.TitleHeight / 2f);
        var holder = Box(Places.ScreenWidth, Places.TitleHeight, "Title");
        var plate = TitlePlate("", out var label).At(LeftEdge - 8, 0);
        plate.BottomAnchor.Offset = -(Places.ScreenHeight - Places.TitleTop - Places.TitleHeight);
        var title = holder.Owner.Attach(new DisplayTitleController
        {
            rootWidget = holder, baseSprite = plate, titleText = label, basePosition = holder.Placement.LocalPosition,
        });
        c._titleController = title;
        holder.Owner.Active = false;
        return place.Holding(holder.Holding(plate));
    }

    static Widget Help(HomeUIController c)
    {
        var holder = Box(Places.ScreenWidth, Places.TitleHeight, "Help").At(0, Top - Places.TitleTop - Places.TitleHeight / 2f);
        var module = Box(Places.ScreenWidth, Places.TitleHeight, "HelpModule");
        // The page's name is set later, by the display on show.
        var button = LeadingIconButton(ButtonStyle.Utility, ButtonSize.Small, "help", Places.HelpWidth, "HelpButton");
        var label = button.Placement.Find("ButtonLabel")!.Owner.Get<Label>()!;
        var zuna = button.Owner.Add<ZunaButtonBase>();
        module.Holding(button.At(LeftEdge + Places.HelpLeft + Places.HelpWidth / 2f, 0));
        module.Owner.Active = false;
        c._helpController = holder.Owner.Attach(new DisplayHelpController { helpModule = module, helpLabel = label, helpButton = zuna });
        return holder.Holding(module);
    }

    static HomeMenuController Menu()
    {
        var holder = Box(0, 0, "Menu");
        var button = IconButton("menu", name: "MenuButton").At(LeftEdge + 598, Top - Places.HeaderHeight / 2f + 1);
        var zuna = button.Owner.Add<ZunaButtonBase>();
        holder.Holding(button);
        return holder.Owner.Attach(new HomeMenuController { menuButton = zuna, rootWidget = holder });
    }

    static BackButtonController Back()
    {
        var holder = Box(Places.ScreenWidth, Places.ScreenHeight, "Back");
        var button = BackButton().At(LeftEdge + Places.BackX, Top - Places.ActionRow);
        var zuna = button.Owner.Add<ZunaButtonBase>();
        zuna.playSEType = ZunaButtonBase.ButtonSEType.BACK;
        holder.Holding(button);
        return holder.Owner.Attach(new BackButtonController { backButton = zuna, rootWidget = holder });
    }

    static FooterController Footer()
    {
        var holder = Box(Places.ScreenWidth, Places.FooterHeight, "Footer");
        var bar = Bar(SpriteNames.FooterBar, Places.FooterHeight).At(0, Top - Places.FooterTop - 22 - Places.FooterHeight / 2f);
        // Between and below its panes the bar takes the presses, which would otherwise reach what the display has under it.
        bar.Owner.Add<HitBox>();
        holder.Holding(bar);
        var buttons = new FooterMenuButton[FooterButtons.Length];
        for (int i = 0; i < FooterButtons.Length; i++)
        {
            var (icon, caption, target) = FooterButtons[i];
            buttons[i] = FooterButton(bar, icon, Localize.Get(caption), target, LeftEdge + Places.FooterPaneFirst + i * Places.FooterPanePitch);
        }
        return holder.Owner.Attach(new FooterController
        {
            rootWidget = holder, menuBase = bar,
            homeButton = buttons[0], questButton = buttons[1], cardButton = buttons[2],
            arenaButton = buttons[3], characterButton = buttons[4], gachaButton = buttons[5],
        });
    }

    // An arched pane with its idle icon, the bright icon that the glow fades in over it, the caption and the badge.
    static FooterMenuButton FooterButton(Widget bar, string icon, string caption, State target, float x)
    {
        var pane = Image(SpriteNames.FooterPane, 100, 112, target.ToString()).At(x, 21);
        pane.Owner.Add<HitBox>();
        var idle = Icon(icon, 52).At(0, 6);
        idle.Color = Palette.IdlePane;
        var strong = Icon(icon, 52).Named("IconStrong").At(0, 6);
        // The glow is a wide white outline round the caption; the caption's own letters and ink rim lie over it, so that the
        // name reads at every moment of the glow.
        var glow = Text(TextStyle.Small.WithColor(Palette.Mist), caption, name: "CaptionGlow").At(0, -36);
        glow.EffectDistance = new(GlowWidth);
        var label = Text(TextStyle.Small.WithColor(Palette.Mist), caption, name: "Caption").At(0, -36);
        var badge = Badge("!", out var badgeLabel).Named("Noti").At(36, 40);
        badge.Owner.Active = false;
        pane.Holding(idle, strong, glow, label, badge);
        bar.Holding(pane);
        if (!HomeDisplayMap.IsOpen(target))
            pane.Locked("");
        var button = pane.Owner.Attach(new FooterMenuButton
        {
            target = target, categoryLabel = glow, iconStrong = strong, notiLabel = badgeLabel, notiBase = badge, pane = pane,
        });
        return button;
    }
}
