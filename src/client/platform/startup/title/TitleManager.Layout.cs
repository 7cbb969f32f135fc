using Halden;
using Theme;
using static Theme.Kit;

namespace Title;

public sealed partial class TitleManager
{
    [Scene("TitleScene")]
    internal static void Build()
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer };
        root.Add<InterfaceRoot>();
        var title = new SceneObject("TitleManager", root.Placement) { Layer = root.Layer }.Add<TitleManager>();
        Layout(title).Placement.SetParent(title.Placement, keepWorld: false);
    }

    /// <summary>Reads the title's sprites and painting on workers while the first scene comes up, so that the title need not wait.</summary>
    public static void ReadAhead()
    {
        Workers.Run(() => BuiltIns.ReadAhead(SpriteAtlas.DefaultPath));
        Workers.Run(() => BuiltIns.ReadAhead(BACKDROP_PATH));
        Workers.Run(() => BuiltIns.ReadAhead(LOGO_PATH));
    }

    /// <summary>The dusk town, the wordmark's skeleton and its line, the tap line between two rules and, at the foot, the version and the button.</summary>
    static SceneObject Layout(TitleManager c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "Title").Holding(Backdrop());
        var tapArea = Box(Places.ScreenWidth, Places.ScreenHeight, "BackHitArea");
        c._backHitArea = tapArea.Owner.Add<HitBox>();
        c._touchToStartTxt = Text(TextStyle.Title, width: 400, align: TextAlign.Centre, name: "TouchToStart");
        c._versionLbl = Text(TextStyle.Small, width: 200, align: TextAlign.Centre, name: "Version");
        var tagline = Text(TextStyle.Caption, Localize.Get("top.tagline"), width: 500, align: TextAlign.Centre, name: "Tagline");
        tagline.LetterSpacing = 4;
        var migration = FootButton("Migration", out c._migrationBtn, out c._migrationLbl);
        var contract = FootButton("Contract", out c._contractBtn, out c._contractLbl);
        var clear = FootButton("CacheClear", out c._cacheClearBtn, out c._cacheClearLbl);
        var wordmark = Logo().At(0, 330);
        c._titleAnimation = wordmark.Owner.Add<TitleAnimation>();
        c._titleAnimation._titleSpine = wordmark as Puppet;
        c.bgmDefine = TitleMusic();
        c.seTop = BuiltIns.Load<SoundClip>(TAP_SE_PATH);
        const int foot = -Places.ScreenHeight / 2 + 50;
        return screen.Holding(
            wordmark, tagline.At(0, 140), tapArea,
            Divider(360).At(0, foot + 172), c._touchToStartTxt.At(0, foot + 144), Divider(360).At(0, foot + 116),
            migration.At(-Places.ScreenWidth / 2 + 20 + 90, foot + 50), contract.At(0, foot + 50),
            clear.At(Places.ScreenWidth / 2 - 20 - 90, foot + 50), c._versionLbl.At(0, foot - 4)).Owner;
    }

    /// <summary>
    /// The wordmark's skeleton, built in so that it plays before anything has been downloaded; without a pack, as in a test's world,
    /// the wordmark stands still. The robot's lint checks that the pack holds the skeleton.
    /// </summary>
    static Widget Logo() => BuiltIns.Load<Template>(LOGO_PATH)?.BuildDormant().Get<Puppet>() is { } logo ? logo.Named("Wordmark") : Wordmark();

    static Sprite FootButton(string name, out ZunaButtonBase button, out Label label)
    {
        var sprite = Button(ButtonStyle.Utility, ButtonSize.Small, " ", width: 180, name: name);
        button = sprite.Owner.Add<ZunaButtonBase>();
        label = sprite.Placement.Find("ButtonLabel")!.Owner.Get<Label>()!;
        label.Fit = TextFit.Shrink;
        label.Width = 160;
        return sprite;
    }

    /// <summary>The title's music is built in, so that it plays before anything has been downloaded.</summary>
    static AudioGroupDefine TitleMusic()
    {
        const string name = ZunaResourceDefine.BGM.Top.TOP;
        var clip = BuiltIns.Load<SoundClip>(BGM_PATH);
        return new AudioGroupDefine { _groupName = name, _audio = [new AudioDefine(name, clip, 0, clip?.Length ?? 0)] };
    }

    /// <summary>The built-in painting of the town at dusk; without it, a sky of plain bands.</summary>
    static Widget Backdrop() => BuiltIns.Load<Texture>(BACKDROP_PATH) is { } painting
        ? Make("Sky", new Picture { Texture = painting, Width = Places.ScreenWidth, Height = Places.ScreenHeight })
        : Sky();

    /// <summary>Bands from the night above to the dusk's glow on the horizon, and the dark hills below it.</summary>
    static Widget Sky()
    {
        const int bands = 64, horizon = -260, band = (Places.ScreenHeight / 2 - horizon) / bands + 1;
        var sky = Box(Places.ScreenWidth, Places.ScreenHeight, "Sky");
        for (int i = 0; i < bands; i++)
        {
            float t = i / (bands - 1f);
            var color = t < .6f ? Color.Lerp(Palette.Abyss, Palette.Dusk, t / .6f) : Color.Lerp(Palette.Dusk, Palette.Rose, (t - .6f) / .4f);
            sky.Holding(Fill(color, Places.ScreenWidth, band, "Band").At(0, Places.ScreenHeight / 2 - band * (i + .5f)));
        }
        int ground = Places.ScreenHeight / 2 + horizon;
        return sky.Holding(
            Fill(Palette.Night, Places.ScreenWidth, ground, "Hills").At(0, horizon - ground / 2f),
            Fill(Palette.Abyss, Places.ScreenWidth, ground - 120, "Valley").At(0, horizon - 120 - (ground - 120) / 2f));
    }
}
