/*
 * Lists the sounds of the asset pack on pages and plays the one tapped. LayOut mounts the pack,
 * sorts the bundle names into pages by their prefixes, builds the fixed frame and shows page 0;
 * Show then replaces the sheet of rows at each page change. A sound goes by one string throughout,
 * either a bundle name or "group:cue", and ClipOf, RowOf and Play each read its kind from that
 * form. A new prefix or form must therefore be taught to all the places that test for it.
 */
using Halden;
using Lumivane.Content.Packing;
using SkiaSharp;
using Theme;
using static Theme.Kit;

namespace Lumivane.Playtest.Gallery;

/// <summary>
/// Every sound of the pack on pages: its name over a picture of its waveform, so that a clipped peak, a click at an end or a quiet
/// one stands out at a glance, and a tap plays it as the game does: music looping, cues as effects, lines as voices.
/// </summary>
sealed class SoundGallery : Component
{
    /// <summary>
    /// A page holds 19 * 2 = 38 sounds; AddPages cuts the lists by this number and Show places the
    /// rows by it.
    /// </summary>
    const int PerColumn = 19;
    const int Columns = 2;
    const int RowWidth = 300;
    const int RowHeight = 50;
    static readonly string[] families = ["music", "sound-effects", "voices"];

    /// <summary>
    /// Filled by AddPages during LayOut, before the first Show; its order is the order of paging.
    /// </summary>
    readonly List<(string Title, List<string> Names)> pages = [];
    AssetPack pack = null!;
    Widget sheet = null!;
    Label heading = null!;
    Label status = null!;
    int page;

    [Scene("SoundGallery")]
    public static void Build()
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        root.Owner.Add<SoundGallery>().LayOut();
    }

    void LayOut()
    {
        pack = AssetPack.Ensure(only: families);
        pack.MountBuiltIns();
        // Ordinal order does not depend on the machine's language, so the pages come out the same
        // everywhere.
        var names = pack.Bundles.Keys.Order(StringComparer.Ordinal).ToList();
        // Jingles begin with "bgm_" too, so they have to be taken out here or they would be listed
        // twice.
        AddPages("Music", names.Where(name => name.StartsWith("bgm_", StringComparison.Ordinal) && !IsJingle(name)));
        AddPages("Jingles and cues", [.. names.Where(IsJingle), .. CommonCues()]);
        AddPages("Battle", names.Where(name => name.StartsWith("se_", StringComparison.Ordinal) || name.StartsWith("ef_cm_", StringComparison.Ordinal)));
        AddPages("Voices", names.Where(name => name.StartsWith("vo_", StringComparison.Ordinal) && IsSampleLine(name)));

        Put(Make("Backdrop", new ColorBlock { Color = Palette.Abyss, Width = Places.ScreenWidth, Height = Places.ScreenHeight }));
        heading = Put(Text(TextStyle.Title, "", width: 600, align: TextAlign.Centre, name: "Heading").At(0, 530));
        status = Put(Text(TextStyle.Small, "Tap a sound to hear it", width: 600, align: TextAlign.Centre, name: "Status").At(0, -540));
        var previous = Put(Button(ButtonStyle.Utility, ButtonSize.Small, "Previous", width: 150, name: "Previous").At(-220, -505));
        var next = Put(Button(ButtonStyle.Utility, ButtonSize.Small, "Next", width: 150, name: "Next").At(220, -505));
        PointerListener.On(previous.Owner).Clicked = _ => Show(page - 1);
        PointerListener.On(next.Owner).Clicked = _ => Show(page + 1);
        // Comes last, since Show needs the pages and the heading.
        Show(0);
    }

    static bool IsJingle(string name) => name.StartsWith("bgm_me-", StringComparison.Ordinal);

    // One title call, a battle cry and a touch of each singer show her voice; the pack holds dozens of lines for each.
    static bool IsSampleLine(string name) =>
        name.EndsWith("_titlecall-01", StringComparison.Ordinal) || name.EndsWith("_attack-01", StringComparison.Ordinal)
        || name.StartsWith("vo_cmn_zun_", StringComparison.Ordinal) && name.EndsWith("-01", StringComparison.Ordinal);

    /// <summary>
    /// The ending ":*" stands for all cues of the group; AddPages replaces it with one name per
    /// cue.
    /// </summary>
    static IEnumerable<string> CommonCues() => [ZunaResourceDefine.SE.Common.GROUP_NAME + ":*"];

    void AddPages(string title, IEnumerable<string> names)
    {
        var all = names.SelectMany(name => name.EndsWith(":*", StringComparison.Ordinal) ? GroupCues(name[..^2]) : [name]).ToList();
        int size = PerColumn * Columns;
        // 80 names make pages of 38, 38 and 4, numbered 1 to 3; up to 38 make one page without a
        // number, and an empty list adds none.
        for (int start = 0, number = 1; start < all.Count; start += size, number++)
            pages.Add((all.Count > size ? $"{title} {number}" : title, all.GetRange(start, Math.Min(size, all.Count - start))));
    }

    IEnumerable<string> GroupCues(string group) =>
        pack.Load<AudioGroupDefine>(group).defines.Select(define => $"{group}:{define.shortName}");

    void Show(int which)
    {
        // The count is added first because the remainder of a negative number is negative in C#:
        // with 6 pages, -1 gives 5 and 6 gives 0. At least one page must exist.
        page = (which + pages.Count) % pages.Count;
        var (title, names) = pages[page];
        heading.Text = $"{title}  ({page + 1}/{pages.Count})";
        // There is no sheet yet at the first call, which OrNull lets through. The rows are
        // children of the sheet and go with it.
        Life.Destroy(sheet.OrNull()?.Owner);
        sheet = Put(Box(Places.ScreenWidth, 1000, "Sheet").At(0, 20));
        for (int i = 0; i < names.Count; i++)
        {
            // The whole-number division picks the column: sounds 0 to 18 stand at x -158, 19 to 37
            // at 158. In each column y falls from 470 to -430.
            float x = (i / PerColumn - (Columns - 1) / 2f) * (RowWidth + 16), y = 470 - i % PerColumn * RowHeight;
            var row = RowOf(names[i]).At(x, y);
            row.Placement.SetParent(sheet.Placement, keepWorld: false);
        }
    }

    Widget RowOf(string name)
    {
        var clip = ClipOf(name);
        var row = Box(RowWidth, RowHeight - 4, "Row");
        row.Owner.Add<HitBox>();
        var label = Text(TextStyle.Caption, name.Split(':')[^1], width: RowWidth, name: "Name").At(0, 12);
        // Drawn at twice the size it is shown at, 600 by 44 for 300 by 22.
        var wave = Make("Wave", new Picture { Texture = Waveform(clip, RowWidth * 2, 44), Width = RowWidth, Height = 22 }).At(0, -12);
        PointerListener.On(row.Owner).Clicked = _ => Play(name, clip);
        return row.Holding(label, wave);
    }

    SoundClip ClipOf(string name)
    {
        // Matches names of exactly two parts, that is, a cue in a group. Looping music is a group
        // as well and gives its main clip, while jingles, effects and voices are loaded as clips
        // directly.
        if (name.Split(':') is [var group, var cue])
            return pack.Load<AudioGroupDefine>(group).FindWithShortName(cue)!.clip!;
        return name.StartsWith("bgm_", StringComparison.Ordinal) && !IsJingle(name)
            ? pack.Load<AudioGroupDefine>(name).main!.clip!
            : pack.Load<SoundClip>(name);
    }

    void Play(string name, SoundClip clip)
    {
        // Effects and voices are stopped at every tap, but music only when an effect or jingle is
        // played, so a voice can be heard over running music.
        SoundManager.StopSE();
        SoundManager.StopVoice();
        if (name.StartsWith("vo_", StringComparison.Ordinal))
            SoundManager.PlayVoice(clip);
        else if (name.StartsWith("bgm_", StringComparison.Ordinal) && !IsJingle(name))
        {
            // The file is loaded before it is chosen by name, and chosen before PlayBGM, which is
            // given no name itself.
            SoundManager.LoadBGMFile(pack.Load<AudioGroupDefine>(name));
            SoundManager.SetBGMFile(name);
            SoundManager.PlayBGM(isLoop: true);
        }
        else
        {
            SoundManager.StopBGM();
            SoundManager.PlaySE(clip);
        }
        status.Text = $"{name.Split(':')[^1]}: {clip.Length:0.00} s";
    }

    /// <summary>The highest and lowest sample of each column, lamp-gold on night blue, with the full scale marked.</summary>
    static Texture Waveform(SoundClip clip, int width, int height)
    {
        // One entry per channel and frame, so the picture takes in all channels together.
        var samples = new float[clip.FrameCount * clip.Channels];
        clip.Read(samples, 0);
        using var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0xFF102544));
        using var scale = new SKPaint { Color = new SKColor(0xFF1F4468) };
        canvas.DrawLine(0, 1, width, 1, scale);
        canvas.DrawLine(0, height - 2, width, height - 2, scale);
        using var ink = new SKPaint { Color = new SKColor(0xFFFFD27A) };
        for (int x = 0; x < width; x++)
        {
            // The product is taken as long because it outgrows an int: 17,280,000 samples (three
            // minutes of stereo at 48 kHz) times 600 columns is over ten billion. Each column
            // covers at least one sample, so a clip shorter than the picture is wide still fills
            // it.
            int from = (int)((long)samples.Length * x / width), to = Math.Max(from + 1, (int)((long)samples.Length * (x + 1) / width));
            // Starting from 0 makes each bar touch the middle line, even where the samples lie on
            // one side of it.
            float low = 0, high = 0;
            // The second bound matters for an empty clip, where to is 1 but there is no sample to
            // read.
            for (int i = from; i < to && i < samples.Length; i++)
                (low, high) = (Math.Min(low, samples[i]), Math.Max(high, samples[i]));
            // A sample of 1 lands on the top edge and -1 on the bottom one. The extra pixel keeps
            // silence visible: at height 44 it is a line from 22 to 23.
            canvas.DrawLine(x, (1 - high) * height / 2, x, (1 - low) * height / 2 + 1, ink);
        }
        return new Texture(PixelMap.From(bitmap));
    }

    T Put<T>(T widget) where T : Widget
    {
        widget.Placement.SetParent(Placement, keepWorld: false);
        return widget;
    }
}
