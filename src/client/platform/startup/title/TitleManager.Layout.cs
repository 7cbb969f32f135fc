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

    /// <summary>The dusk sky, the wordmark and its line, the tap line between two rules and, at the foot, the version and the button.</summary>
    static SceneObject Layout(TitleManager c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "Title").Holding(Sky());
        var tapArea = Box(Places.ScreenWidth, Places.ScreenHeight, "BackHitArea");
        c._backHitArea = tapArea.Owner.Add<HitBox>();
        c._touchToStartTxt = Text(TextStyle.Title, width: 400, align: TextAlign.Centre, name: "TouchToStart");
        c._versionLbl = Text(TextStyle.Small, width: 200, align: TextAlign.Centre, name: "Version");
        var tagline = Text(TextStyle.Caption, Localize.Get("top.tagline"), width: 500, align: TextAlign.Centre, name: "Tagline");
        tagline.LetterSpacing = 4;
        var clear = Button(ButtonStyle.Utility, ButtonSize.Small, " ", width: 150, name: "CacheClear");
        c._cacheClearBtn = clear.Owner.Add<ZunaButtonBase>();
        c._cacheClearLbl = clear.Placement.Find("ButtonLabel")!.Owner.Get<Label>()!;
        const int foot = -Places.ScreenHeight / 2 + 50;
        return screen.Holding(
            Wordmark().At(0, 330), tagline.At(0, 140), tapArea,
            Divider(360).At(0, foot + 122), c._touchToStartTxt.At(0, foot + 94), Divider(360).At(0, foot + 66),
            c._versionLbl.At(0, foot), clear.AtRight(Places.ScreenWidth / 2 - 20, foot)).Owner;
    }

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
