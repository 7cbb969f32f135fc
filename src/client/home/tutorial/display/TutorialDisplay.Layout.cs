using Theme;
using static Theme.Kit;

namespace Home.Tutorial;

public sealed partial class TutorialDisplay
{
    /// <summary>
    /// The whole screen without the chrome: the favourite's choice over the room, the download under the film, and the tutorial's
    /// windows, which open over it.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "TutorialDisplay")]
    internal static SceneObject Layout(TutorialDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "TutorialDisplay");
        c.enableHeader = c.enableFooter = c.enableMenu = false;
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.QUEST;
        c._charaSelectView = TutorialCharaSelectView.Build();
        c._downloadViewVertical = TutorialDownloadView.Build("DownloadViewVertical", TutorialDownloadView.ScreenType.VERTICAL);
        c._downloadViewHorizontal = TutorialDownloadView.Build("DownloadViewHorizontal", TutorialDownloadView.ScreenType.HORIZONTAL);
        screen.Holding(c._charaSelectView.Owner.Get<Widget>()!, c._downloadViewVertical.Owner.Get<Widget>()!,
            c._downloadViewHorizontal.Owner.Get<Widget>()!);
        c._policyWindow = screen.Owner.Add<PolicyWindow>();
        c._favoriteWindow = screen.Owner.Add<FavoriteConfirmWindow>();
        c._nameChangeWindow = screen.Owner.Add<TutorialNameChangeWindow>();
        c._soundWindow = screen.Owner.Add<SoundConfirmWindow>();
        return screen.Owner;
    }
}

public sealed partial class TutorialDownloadView
{
    const int FilmWidth = 1138, FilmHeight = 640;

    /// <summary>Black behind the film, the film across the middle, the gauge and its share at the foot, and skip under them.</summary>
    internal static TutorialDownloadView Build(string name, ScreenType type)
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, name);
        var black = Fill(Palette.Abyss, Places.ScreenWidth + 400, Places.ScreenHeight + 400, "Black");
        black.Owner.Add<HitBox>();
        var film = Make("Movie", new Picture { Width = type == ScreenType.HORIZONTAL ? Places.ScreenWidth : FilmWidth, Height = FilmHeight });
        var other = Make("SubMovie", new Picture { Width = Places.ScreenWidth, Height = 360 });
        var caption = Text(TextStyle.Caption, Localize.Get("tutorial.download.caption"), 440, align: TextAlign.Centre, name: "Caption");
        var preAssetLoading = Loading.PreAssetLoading.Make(440);
        var loading = preAssetLoading.Owner.Get<Widget>()!.Holding(caption.At(0, 34));
        var skip = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("tutorial.download.skip"), width: 220, name: "SkipButton");
        var error = Text(TextStyle.Body.WithColor(Palette.Mist), Localize.Get("tutorial.download.movie_error"), 520, lines: 2,
            align: TextAlign.Centre, name: "ErrorLabel");
        root.Holding(black, film, other, error.At(0, 0), loading.At(0, -400), skip.At(0, -490));
        var view = root.Owner.Add<TutorialDownloadView>();
        view._screenType = type;
        view._movieTexture = film;
        view._subMovie = other.Owner;
        view._errorLabel = error;
        view._skipButton = skip.Owner.Add<ZunaButtonBase>();
        view._preAssetLoading = preAssetLoading;
        return view;
    }
}

public sealed partial class TutorialCharaSelectView
{
    const float PanelY = -330, ArrowY = 40, DotsY = -150, ConfirmY = -500;

    /// <summary>
    /// The room shows through: arrows at the sides, a heading over her skirt, the two panels that take turns at the foot, their dots
    /// above them, and the confirm button under all.
    /// </summary>
    internal static TutorialCharaSelectView Build()
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "CharaSelectView");
        var heading = Image(SpriteNames.NamePlate, 420, 56, "Heading")
            .Holding(Text(TextStyle.Title, Localize.Get("tutorial.chara_select.title"), 380, align: TextAlign.Centre, name: "HeadingText"));
        var left = Arrow("LeftArrow", 180);
        var right = Arrow("RightArrow", 0);
        var leftHolder = Box(64, 64, "LeftArrowHolder").Holding(left);
        var rightHolder = Box(64, 64, "RightArrowHolder").Holding(right);
        // The dots lie over the keeper's dress, so they sit on a dark plate to be seen on pale cloth as on dark.
        var dots = Box(6 * 24, 20, "PagerDots").Holding(Image(SpriteNames.NamePlate, 6 * 24 + 28, 30, "PagerDotsPlate"));
        var dotList = new List<Widget>();
        for (int i = 0; i < 6; i++)
        {
            var dot = Image(SpriteNames.DotLit, 14, 14, $"Dot{i}");
            dots.Holding(dot.At((i - 2.5f) * 24, 0));
            dotList.Add(dot);
        }
        var first = TutorialCharaInfoObject.Build("CharaInfo0");
        var second = TutorialCharaInfoObject.Build("CharaInfo1");
        var confirm = Button(ButtonStyle.Primary, ButtonSize.Normal, Localize.Get("tutorial.chara_select.confirm"), width: 300, name: "ConfirmButton");
        // The heading stands over the dots, across her skirt: the camera fills the top of the screen with her head, where it hid her
        // hair and ears.
        root.Holding(heading.At(0, DotsY + 54), leftHolder.At(-Places.ScreenWidth / 2f + 48, ArrowY), rightHolder.At(Places.ScreenWidth / 2f - 48, ArrowY),
            dots.At(0, DotsY), first.Widget.At(0, PanelY), second.Widget.At(Places.ScreenWidth + 30, PanelY), confirm.At(0, ConfirmY));
        var view = root.Owner.Add<TutorialCharaSelectView>();
        view._leftArrow = [left.Owner.Add<ZunaButtonBase>()];
        view._rightArrow = [right.Owner.Add<ZunaButtonBase>()];
        view._pagerDots = [.. dotList];
        view._characterInfoObjects = [first, second];
        view._confirmButton = confirm.Owner.Add<ZunaButtonBase>();
        return view;
    }

    static Sprite Arrow(string name, float turn)
    {
        var arrow = IconButton("next", ButtonStyle.Utility, ButtonSize.Normal, name);
        arrow.Placement.LocalEuler = new Vector3(0, 0, turn);
        return arrow;
    }
}

public sealed partial class TutorialCharaInfoObject
{
    const int Width = Places.RowWidth, Height = 250;

    /// <summary>A paper panel: her face on the left, her names and voice beside it, the description under them, and the voice button.</summary>
    internal static TutorialCharaInfoObject Build(string name)
    {
        var panel = Panel(Surface.Paper, Width, Height, name);
        panel.Owner.Add<HitBox>();
        var faceWell = Well(Surface.Paper, 132, 132, "FaceWell");
        var face = Make("Face", new Picture { Width = 120, Height = 120 });
        var ja = Text(TextStyle.RowName, "", 380, name: "JaName").Pivoted(Pivot.Left);
        var en = Text(TextStyle.Note, "", 380, name: "EnName").Pivoted(Pivot.Left);
        var cv = Text(TextStyle.Footnote, "", 260, name: "CV").Pivoted(Pivot.Left);
        var description = Text(TextStyle.Body, "", Width - 2 * Space.XL, lines: 2, align: TextAlign.Left, name: "Description");
        var voice = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get("tutorial.chara_select.voice"), width: 150, name: "VoiceButton");
        float left = -Width / 2f;
        panel.Holding(faceWell.At(left + 90, 38), FaceGround(120, 120).At(left + 90, 38), face.At(left + 90, 38), ja.At(left + 172, 80), en.At(left + 172, 46), cv.At(left + 172, 14),
            voice.At(Width / 2f - 95, 14), description.At(0, -70));
        var info = panel.Owner.Add<TutorialCharaInfoObject>();
        info._widget = panel;
        info._collider = panel.Owner.Add<ZunaButtonBase>();
        info._jaNameLabel = ja;
        info._enNameLabel = en;
        info._cvLabel = cv;
        info._descriptionLabel = description;
        info._voiceButton = voice.Owner.Add<ZunaButtonBase>();
        info._charaTextureLoader = face.Owner.Add<TextureAssetLoader>();
        return info;
    }
}
