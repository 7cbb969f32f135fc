using System.Globalization;
using Lumivane.Content.Packing;
using Lumivane.Content.Sprites;
using Lumivane.Protocol;
using SkiaSharp;
using Theme;
using static Lumivane.Content.Pictures.Sky;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The pictures of the first-run tutorial's explanation pages: a view of the valley behind a drawn view of what the page
/// explains, in the interface's enamel and brass. The keepers in its rows, cards and frames are the keepers themselves, by the faces
/// that the portraits family draws of them; a row carries its keeper's or creature's name and level, and a button its word.
/// </summary>
[AssetFamily("tutorial-pages", "src/content/pictures/", "src/content/sprites/Shapes", "src/content/sprites/Paint", "src/content/sprites/Icon",
    "src/content/sprites/TrainingYard", "src/client/ui/theme/Enamel", "src/client/ui/theme/Palette", "content/master/character", "content/master/area", "content/master/stage", "content/master/mission", "content/texts/", "content/fonts/",
    Needs = ["portraits"], Work = 3)]
sealed class TutorialPages : AssetFamily
{
    const int Width = 480, Height = 440;

    static readonly (Backdrop Scene, Action<SKCanvas> Diagram)[] All =
    [
        (new("img_tut_main_bat-01", Dusk, 41) { Lanterns = 6 }, Battle),
        (new("img_tut_main_bat-02", Night, 42) { Lanterns = 4, Town = false }, Attributes),
        (new("img_tut_main_training-01", Dawn, 43) { Ring = true, Lanterns = 5 }, Training),
        (new("img_tut_one_training-01", Dusk, 69) { Ring = true, Lanterns = 6 }, Training),
        (new("img_tut_main_vr-01", Violet, 44) { Lanterns = 10 }, WatchGlass),
        (new("img_tut_main_vr-02", Teal, 45) { Lanterns = 6, Town = false }, Mouse),
        (new("img_tut_main_all-01", Dusk, 46) { Indoors = true, Banner = Hex(0x2D6FB0), Lanterns = 7 }, Room),
        (new("img_tut_one_home-01", Dawn, 47) { Indoors = true, Banner = Hex(0xE0607A), Lanterns = 5 }, LookRound),
        (new("img_tut_one_quest-01", Dusk, 56) { Lanterns = 5 }, QuestRoute),
        (new("img_tut_one_quest-04", Night, 48) { Lanterns = 8 }, QuestParty),
        (new("img_tut_one_member-team-01", Dawn, 49) { Indoors = true, Banner = Hex(0xA3244C), Lanterns = 4 }, Team),
        (new("img_tut_one_member-team-03", Violet, 50) { Indoors = true, Lanterns = 6 }, TeamPages),
        (new("img_tut_one_member-power-01", Dawn, 62) { Indoors = true, Banner = Hex(0xA3244C), Lanterns = 5 }, PowerUp),
        (new("img_tut_one_member-power-02", Dusk, 63) { Indoors = true, Lanterns = 6 }, PowerUpGauge),
        (new("img_tut_one_member-limit-01", Violet, 64) { Indoors = true, Banner = Hex(0x2D6FB0), Lanterns = 7 }, LimitBreak),
        (new("img_tut_one_mission-01", Dusk, 57) { Indoors = true, Banner = Hex(0xB0602D), Lanterns = 5 }, Missions),
        (new("img_tut_one_seal-01", Violet, 63) { Indoors = true, Banner = Hex(0x2D6FB0), Lanterns = 6 }, AbilitySlots),
        (new("img_tut_one_seal-03", Dusk, 64) { Indoors = true, Lanterns = 5 }, AbilityHoning),
        (new("img_tut_one_arena-01", Night, 65) { Lanterns = 6 }, ArenaGrade),
        (new("img_tut_one_arena-02", Dusk, 66) { Lanterns = 5 }, ArenaRivals),
        (new("img_tut_one_colosseum-01", Dusk, 67) { Ring = true, Lanterns = 7 }, ColosseumBouts),
        (new("img_tut_one_colosseum-02", Night, 68) { Lanterns = 8 }, ColosseumStars),
        (new("img_tut_one_favorite-01", Dawn, 61) { Indoors = true, Banner = Hex(0xE0607A), Lanterns = 6 }, Favourites),
        (new("img_tut_one_chara-top-01", Dusk, 69) { Indoors = true, Banner = Hex(0xB0486A), Lanterns = 6 }, KeeperRow),
        (new("img_tut_one_chara-story-03", Dusk, 65) { Indoors = true, Banner = Hex(0x40204A), Lanterns = 4 }, StoryRows),
        (new("img_tut_one_chara-story-04", Night, 66) { Lanterns = 6 }, StoryLocks),
        (new("img_tut_one_chara-story-05", Dawn, 67) { Indoors = true, Banner = Hex(0xC86AA0), Lanterns = 5 }, StoryTabs),
        (new("img_tut_revival_0000_00-01", Violet, 51) { Lanterns = 9 }, RevivalArea),
        (new("img_tut_revival_0000_00-02", Dusk, 52) { Lanterns = 6 }, RevivalStages),
        (new("img_tut_revival_0000_00-03", Night, 53) { Lanterns = 7, Town = false }, RevivalExchange),
        (new("img_tut_revival_0000_00-04", Teal, 54) { Lanterns = 5 }, RevivalStory),
        (new("img_tut_revival_0000_00-05", Dawn, 55) { Lanterns = 8 }, RevivalAgain),
        (new("img_tut_one_event-01", Dusk, 71) { Lanterns = 30 }, EventStages),
        (new("img_tut_one_event-02", Ember, 72) { Lanterns = 20, Town = false }, EventBoss),
        (new("img_tut_one_event-03", Dusk, 75) { Lanterns = 24 }, Attributes),
        (new("img_tut_one_tower-01", Night, 73) { Lanterns = 8, Tower = true, Bell = true }, TowerFloors),
        (new("img_tut_one_tower-02", Violet, 74) { Lanterns = 10, Town = false }, TowerRanks),
        (new("img_tut_one_vrlounge-01", Violet, 58) { Indoors = true, Lanterns = 8 }, WatchGlass),
        (new("img_tut_one_vrlounge-02", Teal, 59) { Indoors = true, Lanterns = 6 }, Mouse),
        (new("img_tut_one_vrlounge-03", Dusk, 60) { Indoors = true, Banner = Hex(0x2D6FB0), Lanterns = 5 }, LookRound),
        (new("img_tut_one_ec-01", Night, 81) { Town = false, Lanterns = 9 }, ValleyDoors),
        (new("img_tut_one_ec-02", Ember, 82) { Town = false, Lanterns = 5 }, ValleyEmbers),
        (new("img_tut_one_ec-03", Violet, 83) { Town = false, Lanterns = 7 }, ValleySheets),
        (new("img_tut_one_ec-04", Night, 84) { Town = false, Lanterns = 6 }, ValleyMissions),
        (new("img_tut_one_ec-05", Dusk, 85) { Town = false, Lanterns = 5 }, ValleyHandIn),
        (new("img_tut_one_ec-06", Violet, 86) { Town = false, Lanterns = 8 }, ValleyLimitBreak),
        (new("img_tut_one_ec-07", Ember, 87) { Town = false, Tower = true, Lanterns = 6 }, ValleyEvolution),
        (new("img_tut_one_ec-08", Dusk, 88) { Indoors = true, Banner = Hex(0x40204A), Lanterns = 5 }, ValleyKeepers),
    ];

    static readonly SKColor Ink = Hex(0x002639), Brass = Hex(0xD9AE5F), BrassLight = Hex(0xF8E2A6), Paper = Hex(0xFFFCF4),
        Orange = Hex(0xF58A30), Blue = Hex(0x2599C8), Lamp = Hex(0xFFD27A), Gloam = Hex(0x2A1A3E);

    /// <summary>Who a portrait shows: one of the keepers, one of the valley's creatures, or nobody (a ground for what is drawn over it).</summary>
    enum Who { Keeper, Foe, Nobody }

    /// <summary>The creatures whose faces stand for the foes of a floor or a bout, as the stage rows show them.</summary>
    static readonly string[] FoeSets = ["wis01", "bir01", "tod01", "fox01", "mth01", "bel01"];

    /// <summary>The creatures of the returning festival's stages, which drop its ribbons: the sootfox, the veilmoth and the bramblehog.</summary>
    static readonly string[] FestivalFoeSets = ["fox01", "mth01", "bor01"];

    /// <summary>The names that the rows write beside the faces of <see cref="FoeSets"/> and <see cref="FestivalFoeSets"/>.</summary>
    static readonly Dictionary<string, string> FoeNames = new()
    {
        ["wis01"] = "Gutterwisp", ["bir01"] = "Duskwing", ["tod01"] = "Mirecroak", ["fox01"] = "Sootfox", ["mth01"] = "Veilmoth",
        ["bel01"] = "Hollow Bell", ["bor01"] = "Bramblehog",
    };

    /// <summary>
    /// The keepers' faces, in the order of the character table, and the foes', with the names that go with them and the type that
    /// writes them; set before the pages are painted and only read by them.
    /// </summary>
    static SKImage[] faces = [], foes = [], festivalFoes = [];
    static string[] keeperNames = [], foeNames = [];

    /// <summary>
    /// The game's own texts, by key, so that a button or a tab in a picture says what the screen it shows says; set with the faces.
    /// </summary>
    static Dictionary<string, string> texts = [];

    /// <summary>The way to a battle as the screens name it: the first area, its first stage, the party's screen and its button.</summary>
    static string[] routeSteps = [];

    /// <summary>The day's first missions, by their names.</summary>
    static string[] tasks = [];

    /// <summary>The returning festival's stages, whose stories its list names them by.</summary>
    static string[] episodes = [];

    static string Level(int level) => string.Format(CultureInfo.InvariantCulture, texts["home.card_disp.card_level"], level);

    /// <summary>Every text of the texts' files by its key, a line break written \n taken as it is shown.</summary>
    internal static Dictionary<string, string> ReadWords(ContentFolder folder)
    {
        var words = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in folder.Files("texts", "*.csv"))
            foreach (var line in folder.ReadText(file).Split('\n'))
                if (line.TrimEnd('\r') is { Length: > 0 } row && !row.StartsWith('#') && row.Split(',', 2) is [var key, var text])
                    words[key] = text.Replace("\\n", "\n", StringComparison.Ordinal);
        return words;
    }

    static SKTypeface? type;

    /// <summary>Told each word that a page writes, while a test paints them.</summary>
    static Action<string>? lettered;

    public override void Build(PackWriter pack) =>
        WithFaces(new ContentFolder(ContentFolder.Shipped), name => SKImage.FromBitmap(pack.Needed.Load<Texture>(name).Read().ToBitmap()),
            () => pack.ForEach(All, page => pack.Add(page.Scene.Name, Paint(page.Scene, page.Diagram))));

    /// <summary>Every page painted in turn, each word it writes told to <paramref name="written"/>, the faces those that <paramref name="face"/> gives.</summary>
    internal static void PaintAll(ContentFolder folder, Func<string, SKImage> face, Action<string> written)
    {
        lettered = written;
        try
        {
            WithFaces(folder, face, () =>
            {
                foreach (var page in All)
                    Paint(page.Scene, page.Diagram);
            });
        }
        finally
        {
            lettered = null;
        }
    }

    // Sets what the pages read while they are painted: the keepers' and the creatures' faces by their pictures' names, the names and
    // the texts that go with them and the type; and lets it all go after.
    static void WithFaces(ContentFolder folder, Func<string, SKImage> face, Action paint)
    {
        var keepers = folder.Rows<Zuna.Api.CharacterMasterResponseData>("master/character");
        texts = ReadWords(folder);
        var area = folder.Rows<Zuna.Api.AreaMasterResponseData>("master/area").Single(row => row.area_id == "road");
        var stage = folder.Rows<Zuna.Api.StageMasterResponseData>("master/stage").Where(row => row.area_id == area.area_id).MinBy(row => row.sequence)!;
        routeSteps = [area.name, stage.name, texts["ui.header_title.quest_deck"], texts["home.quest_confirm.start"]];
        tasks = [.. folder.Rows<Zuna.Api.MissionMasterResponseData>("master/mission").Where(row => row.category == GameEnum.MissionCategory.DAILY)
            .Take(3).Select(row => row.name)];
        episodes = [.. folder.Rows<Zuna.Api.StageMasterResponseData>("master/stage").Where(row => row.area_id == "kite-festival").OrderBy(row => row.sequence)
            .Select(row => row.name)];
        var loaded = keepers.Select(keeper => OnDisc(face($"img_chr_{Network.CharacterInfo.AssetIdOf(keeper.character_id)}_face"), keeper.character_id)).ToArray();
        var creatures = FoeSets.Select(set => face($"img_chr_{set}_face")).ToArray();
        var festival = FestivalFoeSets.Select(set => face($"img_chr_{set}_face")).ToArray();
        (faces, foes, festivalFoes) = (loaded, creatures, festival);
        // A keeper goes by the first of the names she is called by, as a row of the interface has room for.
        keeperNames = keepers.Select(keeper => keeper.name.ja.Split(' ')[0]).ToArray();
        foeNames = FoeSets.Select(set => FoeNames[set]).ToArray();
        type = SKTypeface.FromStream(Lumivane.Engine.Widgets.Font.Bold.OpenFile());
        try
        {
            paint();
        }
        finally
        {
            (faces, foes, festivalFoes, keeperNames, foeNames, routeSteps, tasks, episodes, texts) = ([], [], [], [], [], [], [], [], []);
            type?.Dispose();
            type = null;
            foreach (var image in loaded.Concat(creatures).Concat(festival))
                image.Dispose();
        }
    }

    // A keeper's face is her head alone: the pages' portraits show her on her own disc, as her icon does.
    static SKImage OnDisc(SKImage head, string characterId)
    {
        using (head)
        {
            if (Array.Find(Cast.Roster.Keepers, keeper => keeper.Id == characterId) is not { } keeper)
                throw new InvalidOperationException($"No keeper {characterId} in the roster.");
            using var shot = SKBitmap.FromImage(head);
            using var portrait = Cast.Portraits.Portrait(shot, Cast.Portraits.KeeperGround(keeper));
            return SKImage.FromBitmap(portrait);
        }
    }

    static Texture Paint(Backdrop scene, Action<SKCanvas> diagram)
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Save();
            float scale = Width / BackdropPainter.Width * 1.2f;
            canvas.Scale(scale);
            canvas.Translate(-(BackdropPainter.Width - Width / scale) / 2, -(700 - Height / scale * .62f));
            BackdropPainter.Paint(canvas, scene);
            canvas.Restore();
            using (var veil = new SKPaint { Color = Hex(0x08132A).WithAlpha(70) })
                canvas.DrawRect(0, 0, Width, Height, veil);
            diagram(canvas);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return Texture.Decode(data.ToArray()) ?? throw new InvalidOperationException($"The page \"{scene.Name}\" did not encode.");
    }

    // The valley's three doors, the middle one open on its lamp.
    static void ValleyDoors(SKCanvas c)
    {
        for (int i = 0; i < 3; i++)
        {
            Plate(c, 110 + i * 130, 230, 100, 200, i == 1 ? Hex(0x3A5F86) : Hex(0x1C4268));
            Disc(c, 110 + i * 130, 110, 22, i == 1 ? Lamp : Hex(0x34466E));
        }
        c.Glow(240, 230, 90, Palette.Lamp, .55f);
    }

    // Embers from the quests and the stories, carried to a door.
    static void ValleyEmbers(SKCanvas c)
    {
        for (int i = 0; i < 3; i++)
            Disc(c, 90, 100 + i * 110, 26, Orange);
        Arrow(c, 140, 210, 280, 210, Lamp);
        Plate(c, 360, 210, 110, 220, Hex(0x3A5F86));
        Disc(c, 410, 110, 24, Lamp);
    }

    // A door's map: its sheets on a winding path, the first done and ticked, the second lit, the rest locked, and the door's keeper
    // waiting at its end.
    static void ValleySheets(SKCanvas c)
    {
        (float X, float Y)[] path = [(90, 380), (200, 320), (120, 220), (250, 160), (360, 230), (390, 90)];
        for (int i = 0; i + 1 < path.Length; i++)
            Arrow(c, path[i].X, path[i].Y, path[i + 1].X, path[i + 1].Y, BrassLight);
        for (int i = 0; i + 1 < path.Length; i++)
        {
            Disc(c, path[i].X, path[i].Y, 26, i == 0 ? Brass : i == 1 ? Lamp : Hex(0x34466E));
            if (i == 0)
                Icons.Check.Draw(c, path[i].X, path[i].Y, 34);
            else if (i > 1)
                Icons.Lock.Draw(c, path[i].X, path[i].Y, 30);
        }
        Disc(c, path[^1].X, path[^1].Y, 36, BrassLight);
    }

    // A sheet's missions, the first done with its button lit.
    static void ValleyMissions(SKCanvas c)
    {
        for (int i = 0; i < 4; i++)
        {
            Plate(c, 210, 70 + i * 96, 320, 72, i == 0 ? Hex(0x3A5F86) : Hex(0x1C4268));
            Plate(c, 410, 70 + i * 96, 80, 48, i == 0 ? Orange : Hex(0x34466E), text: texts["ec.map.mission.cell.receive"]);
            // The missions not yet done keep their button dark, its word dimmed.
            if (i > 0)
                Write(c, texts["ec.map.mission.cell.receive"], 410, 70 + i * 96, 20, 60, Hex(0x80869A), null, SKTextAlign.Center);
        }
    }

    // Embers handed in to a mission's row.
    static void ValleyHandIn(SKCanvas c)
    {
        Plate(c, 240, 110, 380, 90, Hex(0x3A5F86));
        for (int i = 0; i < 4; i++)
            Disc(c, 120 + i * 80, 330, 24, Orange);
        Arrow(c, 240, 290, 240, 170, Lamp);
        Plate(c, 400, 110, 80, 48, Orange, text: texts["ec.map.mission.cell.receive.item"]);
    }

    // The beacon card with its cap raised: two lamps of phase lit over it.
    static void ValleyLimitBreak(SKCanvas c)
    {
        Disc(c, 240, 200, 120, Gloam);
        Plate(c, 240, 210, 120, 180, Blue);
        Arrow(c, 360, 300, 360, 120, Lamp);
        for (int i = 0; i < 5; i++)
            Disc(c, 140 + i * 50, 380, 16, i < 2 ? Lamp : Hex(0x34466E));
    }

    // The last sheet done: the card evolved, its beacon burning.
    static void ValleyEvolution(SKCanvas c)
    {
        Plate(c, 130, 220, 100, 150, Blue);
        Arrow(c, 200, 220, 280, 220, Lamp);
        Disc(c, 360, 220, 100, Gloam);
        Plate(c, 360, 230, 120, 180, Orange);
        Disc(c, 360, 110, 26, Lamp);
    }

    // The keepers' row of their doors' progress, one gauge nearly full.
    static void ValleyKeepers(SKCanvas c)
    {
        for (int i = 0; i < 3; i++)
        {
            Disc(c, 90, 90 + i * 120, 34, i == 0 ? Lamp : BrassLight);
            Plate(c, 280, 90 + i * 120, 280, 28, Hex(0x1C4268));
            Plate(c, 160 + (i == 0 ? 110 : 40), 90 + i * 120, i == 0 ? 220 : 80, 20, Hex(0x2DA0C9));
        }
    }

    // The order strip, a creature, the three skill buttons with the first lit and the hand that presses it.
    static void Battle(SKCanvas c)
    {
        // The turn order: the keeper to act first, large and lit, then keepers and foes in turn.
        for (int i = 0; i < 5; i++)
        {
            float x = 80 + i * 56, r = i == 0 ? 24 : 18;
            if (i % 2 == 0)
                Disc(c, x, 52, r, BrassLight);
            else
            {
                Disc(c, x, 52, r, Hex(0x3A2A5A));
                Creature(c, x, 56, r * .6f);
            }
        }
        Creature(c, 240, 190, 64);
        Icon[] skills = [Icons.Slash, Icons.Sword, Icons.Shield];
        for (int i = 0; i < 3; i++)
        {
            Plate(c, 90 + i * 150, 350, 120, 64, i == 0 ? Orange : Blue, text: "");
            skills[i].Draw(c, 90 + i * 150, 350, 44);
        }
        Arrow(c, 90, 300, 90, 250, Lamp);
    }

    // The ring of the three colours, each arrow towards the one it beats, the pair that beat each other, and ultima apart from them
    // all, since it beats none and none beats it.
    static void Attributes(SKCanvas c)
    {
        (float X, float Y, SKColor Colour)[] ring = [(240, 90, Hex(0xEB566B)), (130, 270, Hex(0x93BC16)), (350, 270, Hex(0x39B3D8))];
        for (int i = 0; i < 3; i++)
        {
            var (a, b) = (ring[i], ring[(i + 1) % 3]);
            Arrow(c, a.X + (b.X - a.X) * .28f, a.Y + (b.Y - a.Y) * .28f, a.X + (b.X - a.X) * .72f, a.Y + (b.Y - a.Y) * .72f, BrassLight);
        }
        // The attributes' own moons, as the cards and the battle mark them.
        GameEnum.Attribute[] kinds = [GameEnum.Attribute.RED, GameEnum.Attribute.GREEN, GameEnum.Attribute.BLUE];
        for (int i = 0; i < 3; i++)
        {
            c.Glow(ring[i].X, ring[i].Y, 70, Color.FromBytes(ring[i].Colour.Red, ring[i].Colour.Green, ring[i].Colour.Blue), .45f);
            Icons.Moons[kinds[i]].Draw(c, ring[i].X, ring[i].Y, 96);
        }
        Icons.Moons[GameEnum.Attribute.WHITE].Draw(c, 70, 390, 60);
        Icons.Moons[GameEnum.Attribute.BLACK].Draw(c, 410, 390, 60);
        Arrow(c, 110, 382, 370, 382, BrassLight);
        Arrow(c, 370, 398, 110, 398, BrassLight);
        c.Glow(410, 80, 48, Color.FromBytes(255, 255, 255), .3f);
        Icons.Moons[GameEnum.Attribute.ULTIMA].Draw(c, 410, 80, 60);
    }

    // A practice post in the yard, a keeper's lamp beside it and the gauge that fills while she trains.
    static void Training(SKCanvas c)
    {
        // A keeper at her training in the yard, and the gauge that fills while she trains.
        using (c.At(240 - 128, 20, 256 / 64f))
            TrainingYard.Stretch(c);
        Disc(c, 390, 240, 28, Lamp);
        Plate(c, 240, 380, 340, 34, Hex(0x1F4468));
        using var fill = new SKPaint { Color = Blue, IsAntialias = true };
        Fill(c, new SKRect(76, 368, 296, 392), fill);
        Icons.Clock.Draw(c, 70, 380, 46);
    }

    // The watch-glass: a round lens with the keeper close inside it and arcs that say it turns.
    static void WatchGlass(SKCanvas c)
    {
        // Her face close in the glass, as the stereo view brings her, under the lens's sheen.
        using (var glass = Shapes.Circle(240, 210, 124))
        using (c.Clip(glass))
            Portrait(c, new SKRect(116, 86, 364, 334), BrassLight, 0);
        using var lens = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new(200, 160), 170, [Paper.WithAlpha(70), Paper.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(240, 210, 124, lens);
        using var rim = new SKPaint { Color = Brass, Style = SKPaintStyle.Stroke, StrokeWidth = 14, IsAntialias = true };
        c.DrawCircle(240, 210, 130, rim);
        using var arc = new SKPaint { Color = BrassLight, Style = SKPaintStyle.Stroke, StrokeWidth = 6, IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        c.DrawArc(new SKRect(70, 40, 410, 380), 200, 40, false, arc);
        c.DrawArc(new SKRect(70, 40, 410, 380), -60, 40, false, arc);
    }

    // A mouse with its right button lit, the keeper in the view that it turns, and the drag either way.
    static void Mouse(SKCanvas c)
    {
        // The view it turns: the keeper close in a round brass frame above the mouse's shoulder.
        Disc(c, 372, 112, 56, BrassLight);
        var shell = new SKRect(150, 120, 290, 340);
        var round = new SKRoundRect(shell, 70, 70);
        using (var shadow = new SKPaint { Color = Abyss.WithAlpha(130), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) })
            c.DrawRoundRect(new SKRoundRect(SKRect.Create(shell.Left, shell.Top + 6, shell.Width, shell.Height), 70, 70), shadow);
        using var ink = new SKPaint { Color = Ink, Style = SKPaintStyle.Stroke, StrokeWidth = 6, IsAntialias = true };
        c.DrawRoundRect(round, ink);
        // Its shell in the paper enamel of the kit, shaded towards its foot.
        using var body = new SKPaint
        {
            IsAntialias = true, Shader = SKShader.CreateLinearGradient(new(shell.Left, shell.Top), new(shell.Right, shell.Bottom),
            [Paper, PaperShade, PaperLine], [0, .55f, 1], SKShaderTileMode.Clamp)
        };
        c.DrawRoundRect(round, body);
        float split = shell.Top + 78;
        c.Save();
        c.ClipRoundRect(round, antialias: true);
        {
            // The right button lit in the orange of a pressed control, with its glaze.
            using var lit = new SKPaint
            {
                IsAntialias = true, Shader = SKShader.CreateLinearGradient(new(0, shell.Top), new(0, split), [Hex(0xFFB04A), Orange, Hex(0xE06A22)], SKShaderTileMode.Clamp)
            };
            c.DrawRect(shell.MidX, shell.Top, shell.Width / 2, split - shell.Top, lit);
            using var gloss = new SKPaint { Color = SKColors.White.WithAlpha(90), IsAntialias = true };
            c.DrawOval(shell.MidX + 34, shell.Top + 26, 20, 10, gloss);
            c.DrawOval(shell.MidX - 40, split + 50, 12, 38, gloss);
        }
        c.Restore();
        using var seam = new SKPaint { Color = Ink, Style = SKPaintStyle.Stroke, StrokeWidth = 4, IsAntialias = true };
        c.DrawLine(shell.MidX, shell.Top + 2, shell.MidX, split, seam);
        c.DrawLine(shell.Left + 2, split, shell.Right - 2, split, seam);
        // The wheel between the buttons, in brass.
        var wheel = new SKRect(shell.MidX - 9, shell.Top + 24, shell.MidX + 9, split - 14);
        c.DrawRoundRect(wheel, 9, 9, ink);
        using var brass = new SKPaint
        {
            IsAntialias = true, Shader = SKShader.CreateLinearGradient(new(0, wheel.Top), new(0, wheel.Bottom), [BrassLight, Brass, Hex(0x96682E)], SKShaderTileMode.Clamp)
        };
        c.DrawRoundRect(wheel, 9, 9, brass);
        using var rim = new SKPaint { Color = Brass, Style = SKPaintStyle.Stroke, StrokeWidth = 2, IsAntialias = true };
        c.DrawRoundRect(new SKRoundRect(shell.Inset(5), 65, 65), rim);
        Arrow(c, 130, 390, 40, 390, BrassLight);
        Arrow(c, 310, 390, 400, 390, BrassLight);
    }

    // The room's ways out: six panes like the footer's, with the lit one in the middle.
    static void Room(SKCanvas c)
    {
        Icon[] ways = [Icons.Home, Icons.Quest, Icons.Cards, Icons.Arena, Icons.Characters, Icons.Lottery];
        for (int i = 0; i < 6; i++)
        {
            float x = 80 + i % 3 * 160, y = 130 + i / 3 * 160;
            Plate(c, x, y, 120, 120, i == 1 ? Orange : Hex(0x1C4268));
            ways[i].Draw(c, x, y - 4, 70);
        }
    }

    // Looking round the room: the keeper in the middle, and a drag either way that turns the view about her.
    static void LookRound(SKCanvas c)
    {
        Plate(c, 240, 200, 150, 190, Hex(0x1C4268));
        Arrow(c, 150, 360, 60, 360, BrassLight);
        Arrow(c, 330, 360, 420, 360, BrassLight);
    }


    // The way to a battle: an area, one of its stages, the party and the start, one after the other.
    static void QuestRoute(SKCanvas c)
    {
        for (int i = 0; i < 4; i++)
        {
            float y = 70 + i * 100, well = 103 + i * 40;
            Plate(c, 200 + i * 40, y, 260, 64, i == 3 ? Orange : Blue, text: routeSteps[i]);
            if (i < 3)
                Arrow(c, 350 + i * 40, y + 18, 350 + i * 40, y + 70, BrassLight);
            // What each row is: the area on the map, a stage with its foe, the party of three.
            if (i == 0)
                Icons.Quest.Draw(c, well, y, 40);
            else if (i == 1)
            {
                using var night = new SKPaint { Color = Gloam };
                c.DrawRect(well - 22, y - 22, 44, 44, night);
                Creature(c, well, y + 4, 14);
            }
            else if (i == 2)
                for (int k = 0; k < 3; k++)
                    Disc(c, well + (k - 1) * 15, y, 9, BrassLight);
        }
    }

    // A party of three keepers and a supporter's lamp beside them, with the plate that starts the battle.
    static void QuestParty(SKCanvas c)
    {
        for (int i = 0; i < 4; i++)
            Plate(c, 75 + i * 110, 170, 90, 150, i == 3 ? Hex(0x1C4268) : Blue);
        Icons.Friend.Draw(c, 405, 110, 46);
        Plate(c, 240, 360, 220, 64, Orange, text: texts["home.quest_confirm.start"]);
    }

    // A team: the leader's plate in front, the others beside it, and a card being set into the empty place.
    static void Team(SKCanvas c)
    {
        for (int i = 0; i < 5; i++)
            Plate(c, 60 + i * 90, 200, 76, 130, i == 0 ? Orange : i == 4 ? Hex(0x1C4268) : Blue);
        Plate(c, 420, 360, 76, 100, Blue);
        Arrow(c, 420, 300, 420, 275, Lamp);
    }

    // Teams side by side: the arrows page from one to the next.
    static void TeamPages(SKCanvas c)
    {
        for (int i = 0; i < 3; i++)
            Plate(c, 100 + i * 140, 200, 110, 180, i == 1 ? Orange : Hex(0x1C4268));
        Arrow(c, 300, 360, 420, 360, BrassLight);
        Arrow(c, 180, 360, 60, 360, BrassLight);
        for (int i = 0; i < 5; i++)
            Disc(c, 180 + i * 30, 410, 8, i == 1 ? Lamp : BrassLight);
    }

    // Cards and glow shards poured into one card: the materials' row, arrows up into the base.
    static void PowerUp(SKCanvas c)
    {
        Plate(c, 240, 150, 110, 160, Orange);
        for (int i = 0; i < 4; i++)
        {
            Plate(c, 90 + i * 100, 350, 70, 100, i < 2 ? Blue : Hex(0x1C4268));
            Arrow(c, 90 + i * 100, 290, 240 + (i - 1.5f) * 30, 240, BrassLight);
        }
    }

    // The gauge that fills level by level, a burst at each new level.
    static void PowerUpGauge(SKCanvas c)
    {
        Plate(c, 240, 160, 110, 160, Orange);
        Plate(c, 240, 320, 380, 30, Hex(0x1C4268));
        Plate(c, 165, 320, 230, 18, Lamp);
        for (int i = 0; i < 3; i++)
            Disc(c, 120 + i * 60, 380, 10 + i * 4, i == 2 ? Lamp : BrassLight);
    }

    // A keeper's six slots beside her, two each of health, attack and defence, the last one empty and the hand that fills it.
    static void AbilitySlots(SKCanvas c)
    {
        Plate(c, 120, 220, 130, 300, Orange);
        SKColor[] kinds = [Hex(0xE24560), Orange, Blue];
        // Each gem carries the mark of what it raises, as the ability list marks it.
        Icon[] gems = [Icons.Health, Icons.Attack, Icons.Defence];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 2; column++)
            {
                bool empty = row == 2 && column == 1;
                Plate(c, 290 + column * 100, 110 + row * 110, 80, 80, empty ? Hex(0x1C4268) : BrassLight);
                if (!empty)
                {
                    Disc(c, 290 + column * 100, 110 + row * 110, 26, kinds[row]);
                    gems[row].Draw(c, 290 + column * 100, 110 + row * 110, 34);
                }
            }
        }
        Arrow(c, 420, 410, 395, 350, Lamp);
    }

    // An ability honed with luna: the moon poured into its gauge, lamps at its third, sixth and ninth levels, and the lock that keeps it.
    static void AbilityHoning(SKCanvas c)
    {
        Plate(c, 110, 150, 90, 90, BrassLight);
        Disc(c, 110, 150, 28, Blue);
        Icons.Defence.Draw(c, 110, 150, 36);
        c.Glow(110, 330, 70, Palette.Lamp, .6f);
        Icons.Luna.Draw(c, 110, 330, 84);
        Arrow(c, 110, 285, 110, 210, BrassLight);
        Plate(c, 310, 150, 260, 28, Hex(0x1C4268));
        Plate(c, 250, 150, 140, 18, Lamp);
        for (int i = 0; i < 3; i++)
            Disc(c, 230 + i * 80, 220, 14, i == 0 ? Lamp : BrassLight);
        Disc(c, 330, 340, 46, Hex(0x1C4268));
        Icons.Lock.Draw(c, 330, 340, 62);
    }

    // A card breaking its limit: two marks over it and the cap rising.
    static void LimitBreak(SKCanvas c)
    {
        Disc(c, 240, 190, 120, Gloam);
        Plate(c, 240, 200, 120, 180, Orange);
        Disc(c, 190, 90, 18, Lamp);
        Disc(c, 290, 90, 18, Lamp);
        Plate(c, 170, 370, 90, 44, Hex(0x1C4268));
        Arrow(c, 230, 370, 290, 370, BrassLight);
        Plate(c, 340, 370, 90, 44, Blue);
        // The level's cap before and after, white on the enamel.
        Write(c, Level(40), 170, 370, 20, 76, SKColors.White, Ink, SKTextAlign.Center);
        Write(c, Level(50), 340, 370, 20, 76, SKColors.White, Ink, SKTextAlign.Center);
    }

    // An event that is back: its area's plate under a lit lamp.
    static void RevivalArea(SKCanvas c)
    {
        Disc(c, 240, 100, 44, Lamp);
        Plate(c, 240, 250, 380, 100, Orange);
        Plate(c, 240, 370, 380, 70, Hex(0x1C4268));
    }

    // Its stages, one open below the other, the first cleared.
    static void RevivalStages(SKCanvas c)
    {
        for (int i = 0; i < 4; i++)
            Plate(c, 240, 70 + i * 100, 360, 70, i == 0 ? Hex(0x1C4268) : Blue);
        Disc(c, 90, 70, 20, Lamp);
    }

    // The pieces found in its stages, each creature of theirs by its face with the festival's ribbon that it drops, traded for the
    // keeper's card that the exchange offers.
    static void RevivalExchange(SKCanvas c)
    {
        for (int i = 0; i < 3; i++)
        {
            float y = 120 + i * 100;
            Framed(c, 80, y, 34, festivalFoes[i]);
            c.Glow(152, y + 14, 32, Palette.Lamp, .45f);
            ItemIcons.Ribbon.Draw(c, 152, y + 14, 54);
        }
        Arrow(c, 190, 220, 300, 220, BrassLight);
        Plate(c, 380, 220, 130, 180, Orange);
        Icons.Chest.Draw(c, 380, 345, 56);
    }

    // Its story, read again from its first episode, each row named as the story list names it.
    static void RevivalStory(SKCanvas c)
    {
        Plate(c, 240, 200, 300, 240, Hex(0x1C4268));
        for (int i = 0; i < Math.Min(4, episodes.Length); i++)
        {
            Plate(c, 240, 130 + i * 52, 240, 28, i == 0 ? Orange : Blue);
            Write(c, episodes[i], 240, 130 + i * 52, 18, 200, SKColors.White, Ink, SKTextAlign.Center);
        }
        Icons.Story.Draw(c, 240, 78, 60);
        Arrow(c, 240, 350, 240, 410, BrassLight);
    }

    // The round comes again: its area under the lamp, its stages' foes and its exchange, and the way back from the last to the first.
    static void RevivalAgain(SKCanvas c)
    {
        Disc(c, 120, 220, 40, Lamp);
        Disc(c, 240, 220, 40, Gloam);
        Creature(c, 240, 226, 22);
        Disc(c, 360, 220, 40, Orange);
        Icons.Chest.Draw(c, 360, 220, 52);
        Arrow(c, 360, 290, 120, 290, BrassLight);
        Arrow(c, 160, 220, 200, 220, BrassLight);
        Arrow(c, 280, 220, 320, 220, BrassLight);
    }

    // The fair's stages, one open below the other, and the tokens that each clear drops towards the stall.
    static void EventStages(SKCanvas c)
    {
        for (int i = 0; i < 3; i++)
            Plate(c, 170, 100 + i * 110, 240, 80, i == 0 ? Hex(0x1C4268) : Blue);
        for (int i = 0; i < 3; i++)
            Disc(c, 380, 120 + i * 70, 20, Lamp);
        Arrow(c, 300, 210, 350, 210, BrassLight);
        Plate(c, 400, 380, 120, 64, Orange, text: texts["home.quest_confirm.start"]);
    }

    // The great foe, its damage filling the score's gauge, and the reward at the gauge's end.
    static void EventBoss(SKCanvas c)
    {
        Creature(c, 240, 150, 80);
        Plate(c, 220, 320, 320, 34, Hex(0x1C4268));
        Plate(c, 150, 320, 180, 26, Orange);
        Disc(c, 410, 320, 28, Lamp);
        Arrow(c, 240, 240, 240, 295, BrassLight);
    }

    // The tower's floors stacked up, each row by the creature that waits on it, the lowest cleared, an arrow climbing from one to the next.
    static void TowerFloors(SKCanvas c)
    {
        for (int i = 0; i < 4; i++)
            Plate(c, 240, 380 - i * 90, 300 - i * 30, 64, i == 0 ? Hex(0x1C4268) : Blue, Who.Foe, $"Floor {i + 1}");
        Icons.Check.Draw(c, 350, 380, 36);
        Arrow(c, 400, 370, 400, 120, BrassLight);
    }

    // The climbers' ranks: three bars of a podium, the highest lit, and the reward that the place brings.
    static void TowerRanks(SKCanvas c)
    {
        Plate(c, 150, 330, 110, 120, Blue);
        Plate(c, 260, 300, 110, 180, Orange);
        Plate(c, 370, 350, 110, 80, Blue);
        Disc(c, 260, 150, 34, Lamp);
        Arrow(c, 260, 240, 260, 195, BrassLight);
    }

    // The list of tasks: three rows, the first stamped as done and its reward in hand, and the button that takes them all.
    static void Missions(SKCanvas c)
    {
        for (int i = 0; i < 3; i++)
        {
            Plate(c, 240, 80 + i * 96, 380, 72, i == 0 ? Blue : Hex(0x1C4268), text: tasks[i], reserve: 76);
            Disc(c, 390, 80 + i * 96, 22, i == 0 ? Lamp : Hex(0x34466E));
        }
        // The first is done: its stamp over the row.
        using (c.At(380, 72, 1, -14))
        {
            using var stamp = new SKPaint { Color = Hex(0xD8402F).WithAlpha(220), Style = SKPaintStyle.Stroke, StrokeWidth = 6, IsAntialias = true };
            c.DrawCircle(0, 0, 30, stamp);
            Icons.Check.Draw(c, 0, 0, 44);
        }
        Plate(c, 240, 384, 240, 60, Orange, text: texts["home.mission.all_provide"]);
        Icons.Mission.Draw(c, 146, 384, 40);
        Arrow(c, 240, 330, 240, 280, Lamp);
    }

    // A grade's emblem over its gauge, the five battle-point lamps under it, one of them dark.
    static void ArenaGrade(SKCanvas c)
    {
        Disc(c, 240, 110, 56, Brass);
        Disc(c, 240, 110, 36, Lamp);
        Plate(c, 240, 214, 360, 28, Hex(0x1C4268));
        Plate(c, 180, 214, 240, 20, Hex(0x2DA0C9));
        for (int i = 0; i < 5; i++)
            Disc(c, 120 + i * 60, 300, 20, i < 4 ? Lamp : Hex(0x34466E));
        Plate(c, 240, 384, 220, 60, Orange, text: texts["arena.top.rival"]);
    }

    // Three rivals on plates, each by her leading keeper, the first marked for the greater gain, and the arrow to the fight.
    static void ArenaRivals(SKCanvas c)
    {
        for (int i = 0; i < 3; i++)
            Plate(c, 240, 90 + i * 96, 380, 72, i == 0 ? Hex(0x3A5F86) : Hex(0x1C4268));
        Disc(c, 380, 90, 18, Hex(0xEF4274));
        Arrow(c, 240, 340, 240, 290, Lamp);
        Plate(c, 240, 390, 200, 56, Orange, text: texts["arena.confirm.start"]);
    }

    // The ring's three bouts in a row, each a card of the foe that waits behind its door, the first lit.
    static void ColosseumBouts(SKCanvas c)
    {
        for (int i = 0; i < 3; i++)
        {
            Plate(c, 110 + i * 130, 200, 100, 170, i == 0 ? Hex(0x3A5F86) : Hex(0x1C4268), Who.Foe);
        }
        for (int i = 0; i < 3; i++)
            Disc(c, 190 + i * 50, 340, 14, Lamp);
    }

    // The day's stars and the week's board, the player's row raised on it.
    static void ColosseumStars(SKCanvas c)
    {
        for (int i = 0; i < 3; i++)
        {
            using var star = Shapes.Star(170 + i * 70, 90, 30, 14);
            c.Glow(170 + i * 70, 90, 44, Palette.Lamp, .5f);
            c.Gild(star, 5);
        }
        for (int i = 0; i < 4; i++)
            Plate(c, 240, 180 + i * 62, 360, 50, i == 1 ? Blue : Hex(0x1C4268));
        Arrow(c, 440, 260, 440, 220, Lamp);
    }

    static readonly string[] FavouriteNames = ["Thessaly", "Corva"];

    // The four places: the main favourite tall on the left, the three others on plates beside her, one swapping with the first.
    static void Favourites(SKCanvas c)
    {
        Plate(c, 130, 220, 160, 300, Orange);
        Icons.Heart.Draw(c, 70, 92, 44);
        for (int i = 0; i < 3; i++)
        {
            Plate(c, 340, 110 + i * 110, 200, 84, i == 2 ? Hex(0x1C4268) : Blue);
            Disc(c, 280, 110 + i * 110, 26, i == 2 ? Hex(0x3A5F86) : BrassLight);
            // A favourite's name and the slot's number beside her portrait; the last slot is still empty.
            Write(c, i == 2 ? texts["favorite.label.empty"] : FavouriteNames[i], 318, 110 + i * 110, 20, 112, i == 2 ? Hex(0xC3D6E6) : SKColors.White, i == 2 ? null : Ink, SKTextAlign.Left);
        }
        Arrow(c, 250, 130, 215, 150, Lamp);
    }

    // The row of keepers, the one in the middle lit under her balloon, one not met a shade at the end, and the drag that turns it.
    static void KeeperRow(SKCanvas c)
    {
        Plate(c, 240, 80, 220, 60, BrassLight);
        for (int i = 0; i < 3; i++)
            Plate(c, 100 + i * 140, 250, 110, 230, i == 1 ? Orange : i == 2 ? Hex(0x1C4268) : Blue);
        Disc(c, 300, 150, 24, Lamp);
        Arrow(c, 330, 400, 170, 400, Lamp);
    }

    // A keeper's episodes as rows, the newest lit, the first played one with its tick, and the hand that opens a row.
    static void StoryRows(SKCanvas c)
    {
        for (int i = 0; i < 3; i++)
        {
            Plate(c, 240, 90 + i * 100, 380, 76, i == 2 ? Orange : Hex(0x1C4268));
            Icons.Story.Draw(c, 370, 90 + i * 100, 44);
        }
        Icons.Check.Draw(c, 410, 72, 30);
        Arrow(c, 330, 390, 300, 320, Lamp);
    }

    // A locked row under its veil with the padlock, and the bond gauge that opens it.
    static void StoryLocks(SKCanvas c)
    {
        Plate(c, 240, 130, 380, 90, Hex(0x3A5F86));
        using var veil = new SKPaint { Color = Hex(0x08132A).WithAlpha(150) };
        c.DrawRect(50, 85, 380, 90, veil);
        Icons.Lock.Draw(c, 240, 130, 60);
        Plate(c, 240, 330, 320, 34, Hex(0x1F4468));
        using var fill = new SKPaint { Color = Hex(0xE0607A), IsAntialias = true };
        Fill(c, new SKRect(86, 318, 286, 342), fill);
        Icons.Heart.Draw(c, 80, 330, 50);
        Arrow(c, 240, 290, 240, 190, Lamp);
    }

    // The keeper's tab and the cards' tab over their rows, and the box that shows only the new ones.
    static void StoryTabs(SKCanvas c)
    {
        Plate(c, 150, 70, 180, 50, Orange, text: texts["storymap.tab.character"]);
        Plate(c, 330, 70, 180, 50, Hex(0x1C4268), text: texts["storymap.tab.card"]);
        Plate(c, 240, 200, 380, 110, Blue);
        Plate(c, 240, 320, 380, 80, Hex(0x1C4268));
        Plate(c, 360, 400, 110, 40, BrassLight);
        Arrow(c, 420, 340, 390, 385, Lamp);
    }

    static readonly SKColor Midnight = Hex(0x102544), Navy = Hex(0x1C4268), Abyss = Hex(0x08132A), PaperShade = Hex(0xF5ECD9),
        PaperLine = Hex(0xDFCDA8);

    /// <summary>A round enamel piece of the interface: a gem or a lamp, its ink edge, a brass rim and the gloss of its glaze.</summary>
    /// <summary>A face in a round brass frame, as the keepers' are drawn in their discs.</summary>
    static void Framed(SKCanvas c, float x, float y, float r, SKImage face)
    {
        using var shadow = new SKPaint { Color = Abyss.WithAlpha(120), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) };
        c.DrawCircle(x, y + 3, r + 1, shadow);
        using var round = Shapes.Circle(x, y, r);
        using var edge = new SKPaint { Color = Ink, Style = SKPaintStyle.Stroke, StrokeWidth = 5, IsAntialias = true };
        c.DrawPath(round, edge);
        using (c.Clip(round))
        {
            using var ground = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new(x, y - r * .2f), r * 1.3f, [Lighten(Hex(0x3A5F86), .45f), Hex(0x3A5F86), Shade(Hex(0x3A5F86))], [0, .5f, 1], SKShaderTileMode.Clamp),
            };
            c.DrawCircle(x, y, r, ground);
            c.DrawImage(face, SKRect.Create(x - r, y - r, r * 2, r * 2), new SKSamplingOptions(SKCubicResampler.Mitchell));
        }
        using var rimLine = new SKPaint { Color = Brass, Style = SKPaintStyle.Stroke, StrokeWidth = 3, IsAntialias = true };
        c.DrawPath(round, rimLine);
    }

    static void Disc(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var shadow = new SKPaint { Color = Abyss.WithAlpha(120), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) };
        c.DrawCircle(x, y + 3, r + 1, shadow);
        bool lamp = colour == Lamp || colour == Brass;
        if (colour == Lamp && r >= 16)
        {
            // A lamp of the watch: the lantern itself in its light.
            c.Glow(x, y, r * 2.2f, Palette.Lamp, .8f);
            Icons.Lantern.Draw(c, x, y, r * 2.3f);
            return;
        }
        if (colour == BrassLight && r >= 16)
        {
            // A keeper: her portrait in a round brass frame.
            using var round = Shapes.Circle(x, y, r);
            using var edge = new SKPaint { Color = Ink, Style = SKPaintStyle.Stroke, StrokeWidth = 5, IsAntialias = true };
            c.DrawPath(round, edge);
            using (c.Clip(round))
                Portrait(c, new SKRect(x - r, y - r, x + r, y + r), Hex(0xE0607A), 0);
            using var rimLine = new SKPaint { Color = Brass, Style = SKPaintStyle.Stroke, StrokeWidth = 3, IsAntialias = true };
            c.DrawPath(round, rimLine);
            return;
        }
        if (lamp && r >= 14)
        {
            using var halo = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new(x, y), r * 2, [Lamp.WithAlpha(110), Lamp.WithAlpha(0)], SKShaderTileMode.Clamp) };
            c.DrawCircle(x, y, r * 2, halo);
        }
        using var ink = new SKPaint { Color = Ink, Style = SKPaintStyle.Stroke, StrokeWidth = r >= 12 ? 4 : 3, IsAntialias = true };
        c.DrawCircle(x, y, r, ink);
        using var face = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new(x - r * .3f, y - r * .35f), r * 1.4f, [Lighten(colour, .45f), colour, Shade(colour)], [0, .45f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(x, y, r, face);
        if (r >= 12)
        {
            using var rim = new SKPaint
            {
                Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(2, r * .12f), IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new(x, y - r), new(x, y + r), [BrassLight, Brass, Hex(0x96682E)], SKShaderTileMode.Clamp)
            };
            c.DrawCircle(x, y, r - rim.StrokeWidth / 2, rim);
        }
        using var gloss = new SKPaint { Color = SKColors.White.WithAlpha(120), IsAntialias = true };
        c.DrawOval(x - r * .22f, y - r * .42f, r * .42f, r * .2f, gloss);
        using var glint = new SKPaint { Color = SKColors.White.WithAlpha(230), IsAntialias = true };
        c.DrawCircle(x - r * .48f, y - r * .3f, Math.Max(1.2f, r * .08f), glint);
    }

    /// <summary>
    /// A piece of a screen, drawn as the interface draws it: by its shape a gauge's track, a button, a list row, a keeper's card or a
    /// panel, in the kit's enamel with its ink edge and brass; lit pieces (orange) carry the gold.
    /// </summary>
    static void Plate(SKCanvas c, float x, float y, float w, float h, SKColor colour, Who who = Who.Keeper, string? text = null, float reserve = 0)
    {
        var rect = new SKRect(x - w / 2, y - h / 2, x + w / 2, y + h / 2);
        using var shadow = new SKPaint { Color = Abyss.WithAlpha(130), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
        // Cut corners, as every plate of the interface has, a fifth of the height and at most a panel's 14.
        float cut = Math.Min(h / 5, 14);
        using (var drop = Shapes.Chamfer(new SKRect(rect.Left, rect.Top + 4, rect.Right, rect.Bottom + 4), cut))
            c.DrawPath(drop, shadow);
        if (h <= 36)
            Track(c, rect, colour);
        else if (colour == Orange && h <= 72 && w >= h * 1.6f)
            Button(c, rect, cut, text);
        else if (h >= w * 1.2f)
            Card(c, rect, colour, who);
        else if (w >= h * 2.4f)
            Row(c, rect, colour, cut, who, text, reserve);
        else
            Panel(c, rect, colour, cut);
    }

    // A gauge's track or its fill: a bar in a dark well, lit along its top.
    static void Track(SKCanvas c, SKRect rect, SKColor colour)
    {
        float round = rect.Height / 2;
        using var ink = new SKPaint { Color = Ink, Style = SKPaintStyle.Stroke, StrokeWidth = 4, IsAntialias = true };
        c.DrawRoundRect(rect, round, round, ink);
        bool well = colour == Navy || colour == Hex(0x1F4468) || colour == Hex(0x34466E);
        using var face = new SKPaint
        {
            IsAntialias = true, Shader = SKShader.CreateLinearGradient(new(0, rect.Top), new(0, rect.Bottom),
            well ? [Abyss, Midnight, Hex(0x1F4468)] : [Lighten(colour, .5f), colour, Shade(colour)], SKShaderTileMode.Clamp)
        };
        c.DrawRoundRect(rect, round, round, face);
        if (!well)
        {
            using var shine = new SKPaint { Color = SKColors.White.WithAlpha(110), IsAntialias = true };
            c.DrawRoundRect(new SKRect(rect.Left + round * .6f, rect.Top + rect.Height * .16f, rect.Right - round * .6f, rect.Top + rect.Height * .38f), 3, 3, shine);
        }
        using var brass = new SKPaint { Color = Brass.WithAlpha(well ? (byte)255 : (byte)0), Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, IsAntialias = true };
        c.DrawRoundRect(rect, round, round, brass);
    }

    // A button: orange enamel with its darker rim, a glossy top and its word, white in an ink outline; a button that shows its icon
    // instead is given no word.
    static void Button(SKCanvas c, SKRect rect, float cut, string? text)
    {
        using var shape = Shapes.Chamfer(rect, cut);
        using var ink = new SKPaint { Color = Ink, Style = SKPaintStyle.Stroke, StrokeWidth = 5, IsAntialias = true };
        c.DrawPath(shape, ink);
        using var rim = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new(0, rect.Top), new(0, rect.Bottom), [Hex(0xFFC566), Hex(0xD05A1E)], SKShaderTileMode.Clamp) };
        c.DrawPath(shape, rim);
        using var inner = Shapes.Chamfer(rect.Inset(4), Math.Max(2, cut - 3));
        using var face = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new(0, rect.Top), new(0, rect.Bottom), [Hex(0xFFB04A), Orange, Hex(0xE06A22)], SKShaderTileMode.Clamp) };
        c.DrawPath(inner, face);
        using var gloss = new SKPaint { Color = SKColors.White.WithAlpha(70), IsAntialias = true };
        using (var top = Shapes.Chamfer(new SKRect(rect.Left + 6, rect.Top + 6, rect.Right - 6, rect.MidY), Math.Max(2, cut - 4)))
            c.DrawPath(top, gloss);
        if (!string.IsNullOrEmpty(text))
            Write(c, text, rect.MidX, rect.MidY, Math.Min(26, rect.Height * .42f), rect.Width - 24, SKColors.White, Ink, SKTextAlign.Center);
    }

    // A list row: a paper row when lit, a night one else, with its picture's well at the left, the name of whom it shows (or the
    // row's own) and her level under it.
    static void Row(SKCanvas c, SKRect rect, SKColor colour, float cut, Who who = Who.Keeper, string? text = null, float reserve = 0)
    {
        bool paper = colour == Orange || colour == Blue || colour == BrassLight;
        Frame(c, rect, cut, paper ? [Paper, PaperShade] : [Lighten(colour, .12f), Shade(colour)], colour == Orange);
        float side = rect.Height - 18;
        var well = SKRect.Create(rect.Left + 10, rect.Top + 9, side, side);
        Portrait(c, well, paper ? (colour == BrassLight ? Hex(0xB0602D) : colour) : Hex(0x3A5F86), who: who);
        // A row too low for two lines keeps its name alone.
        bool level = text == null && rect.Height >= 48;
        float left = well.Right + 12, size = Math.Min(22, rect.Height * (level ? .3f : .4f)), room = text == null ? (rect.Right - left) * .62f : rect.Right - left - 12 - reserve;
        var names = who == Who.Foe ? foeNames : keeperNames;
        string name = text ?? (names.Length > 0 ? names[Pick(well, names.Length)] : "");
        // Names in Navy on paper and white on night, the level in Slate or Mist, as the interface's rows set them.
        Write(c, name, left, level ? rect.MidY - size * .42f : rect.MidY, size, room, paper ? Hex(0x1F4468) : SKColors.White, null, SKTextAlign.Left);
        if (level)
            Write(c, Level(10 + Pick(well, 61)), left, rect.MidY + size * .62f, size * .74f, room, paper ? Hex(0x6D858D) : Hex(0xC3D6E6), null, SKTextAlign.Left);
    }

    /// <summary>Which of <paramref name="count"/> a picture at this place shows, so that the rows of one page differ.</summary>
    static int Pick(SKRect rect, int count) => (int)(Math.Abs(rect.Left * 7 + rect.Top * 3) / 11) % count;

    // A keeper's card: her portrait in the frame of the kit's thumbnails, gold when lit, with its stars along the foot.
    static void Card(SKCanvas c, SKRect rect, SKColor colour, Who who = Who.Keeper)
    {
        float cut = Math.Min(rect.Width / 6, 12);
        using var shape = Shapes.Chamfer(rect, cut);
        using var ink = new SKPaint { Color = Ink, Style = SKPaintStyle.Stroke, StrokeWidth = 5, IsAntialias = true };
        c.DrawPath(shape, ink);
        bool lit = colour == Orange || colour == BrassLight;
        using var frame = new SKPaint
        {
            IsAntialias = true, Shader = SKShader.CreateLinearGradient(new(0, rect.Top), new(0, rect.Bottom),
            lit ? [BrassLight, Brass, Hex(0x96682E)] : [Hex(0xCBDAE6), Hex(0x8299B2), Hex(0x4A5F70)], SKShaderTileMode.Clamp)
        };
        c.DrawPath(shape, frame);
        var inner = rect.Inset(5);
        Portrait(c, inner, colour, cut - 3, who);
        int stars = Math.Clamp((int)(rect.Width / 26), 2, 4);
        float star = Math.Min(8, rect.Width / 12);
        for (int i = 0; i < stars; i++)
        {
            using var path = Shapes.Star(rect.MidX + (i - (stars - 1) / 2f) * star * 2.3f, rect.Bottom - star * 1.6f, star, star * .45f);
            using var edge = new SKPaint { Color = Ink, Style = SKPaintStyle.Stroke, StrokeWidth = 2.4f, IsAntialias = true };
            c.DrawPath(path, edge);
            using var gold = new SKPaint { Color = lit ? Lamp : BrassLight, IsAntialias = true };
            c.DrawPath(path, gold);
        }
    }

    // A panel: night enamel in a brass frame, a lighter band along its top.
    static void Panel(SKCanvas c, SKRect rect, SKColor colour, float cut) =>
        Frame(c, rect, cut, colour == Orange ? [Hex(0xFFB04A), Hex(0xD05A1E)] : [Lighten(colour, .14f), Shade(colour)], colour == Orange);

    static void Frame(SKCanvas c, SKRect rect, float cut, SKColor[] fill, bool lit)
    {
        using var shape = Shapes.Chamfer(rect, cut);
        using var ink = new SKPaint { Color = Ink, Style = SKPaintStyle.Stroke, StrokeWidth = 5, IsAntialias = true };
        c.DrawPath(shape, ink);
        using var face = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new(0, rect.Top), new(0, rect.Bottom), fill, SKShaderTileMode.Clamp) };
        c.DrawPath(shape, face);
        using var brass = new SKPaint
        {
            Style = SKPaintStyle.Stroke, StrokeWidth = lit ? 3.4f : 2.6f, IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new(0, rect.Top), new(0, rect.Bottom), [BrassLight, Brass, Hex(0x96682E)], SKShaderTileMode.Clamp)
        };
        c.DrawPath(shape, brass);
        using var inner = Shapes.Chamfer(rect.Inset(4.5f), Math.Max(1, cut - 2));
        using var line = new SKPaint { Color = BrassLight.WithAlpha(90), Style = SKPaintStyle.Stroke, StrokeWidth = 1, IsAntialias = true };
        c.DrawPath(inner, line);
        using var sheen = new SKPaint { Color = SKColors.White.WithAlpha(lit ? (byte)60 : (byte)22), IsAntialias = true };
        using (c.Clip(shape))
            c.DrawRect(rect.Left, rect.Top, rect.Width, Math.Min(rect.Height * .4f, 26), sheen);
    }

    // A keeper's portrait as the thumbnails draw one: her face, which of the keepers going by where the portrait stands, so that the
    // rows and cards of one picture show different keepers; an unlit one lies a little in shadow.
    static void Portrait(SKCanvas c, SKRect rect, SKColor colour, float cut = 3, Who who = Who.Keeper)
    {
        using var shape = Shapes.Chamfer(rect, Math.Max(1, cut));
        SKColor ground = colour == Navy || colour == Hex(0x34466E) ? Hex(0x3A5F86) : colour == BrassLight ? Hex(0xE0A050) : colour;
        bool unlit = ground == Hex(0x3A5F86) || ground == Hex(0x1C4268);
        using (c.Clip(shape))
        {
            using var bg = new SKPaint
            {
                IsAntialias = true, Shader = SKShader.CreateRadialGradient(new(rect.MidX, rect.Top + rect.Height * .4f), rect.Height * .8f,
                [Lighten(ground, .55f), ground, Shade(ground)], [0, .5f, 1], SKShaderTileMode.Clamp)
            };
            c.DrawRect(rect, bg);
            var pictures = who switch { Who.Keeper => faces, Who.Foe => foes, _ => [] };
            if (pictures.Length > 0)
            {
                var face = pictures[Pick(rect, pictures.Length)];
                // The square face covers the portrait, its top kept for a tall card so that the eyes stand in its upper half.
                float side = Math.Max(rect.Width, rect.Height);
                float top = rect.Height >= rect.Width ? rect.Top - side * .06f : rect.MidY - side / 2;
                c.DrawImage(face, SKRect.Create(rect.MidX - side / 2, top, side, side), new SKSamplingOptions(SKCubicResampler.Mitchell));
                if (unlit && who == Who.Keeper)
                {
                    using var shade = new SKPaint { Color = Hex(0x08132A).WithAlpha(70) };
                    c.DrawRect(rect, shade);
                }
            }
        }
        using var edge = new SKPaint { Color = Ink.WithAlpha(200), Style = SKPaintStyle.Stroke, StrokeWidth = 2, IsAntialias = true };
        c.DrawPath(shape, edge);
    }

    // Words in the interface's heavy type, centred on their middle line, shrunk to fit their room; an outline when they lie on enamel.
    static void Write(SKCanvas c, string text, float x, float y, float size, float room, SKColor colour, SKColor? outline, SKTextAlign align)
    {
        var face = type ?? throw new InvalidOperationException("The pages' type is not loaded.");
        lettered?.Invoke(text);
        using var font = new SKFont(face, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        float width = font.MeasureText(text);
        if (width > room)
            font.Size = size * room / width;
        font.GetFontMetrics(out var metrics);
        float baseline = y - (metrics.Ascent + metrics.Descent) / 2;
        if (outline is { } o)
        {
            using var edge = new SKPaint { Color = o, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(2.5f, font.Size * .16f), StrokeJoin = SKStrokeJoin.Round, IsAntialias = true };
            c.DrawText(text, x, baseline, align, font, edge);
        }
        using var fill = new SKPaint { Color = colour, IsAntialias = true };
        c.DrawText(text, x, baseline, align, font, fill);
    }

    /// <summary>A gauge's fill inside its plate, its corners cut as the plate's.</summary>
    static void Fill(SKCanvas c, SKRect rect, SKPaint paint)
    {
        float round = rect.Height / 2;
        c.DrawRoundRect(rect, round, round, paint);
        using var shine = new SKPaint { Color = SKColors.White.WithAlpha(100), IsAntialias = true };
        c.DrawRoundRect(new SKRect(rect.Left + round, rect.Top + rect.Height * .18f, rect.Right - round, rect.Top + rect.Height * .4f), 2, 2, shine);
    }

    /// <summary>A shadow creature of the valley: a horned dark body in its own haze, lamp-lit eyes and a pale mask.</summary>
    static void Creature(SKCanvas c, float x, float y, float r)
    {
        using var haze = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new(x, y), r * 2, [Hex(0x8A5AD0).WithAlpha(120), Hex(0x8A5AD0).WithAlpha(0)], SKShaderTileMode.Clamp) };
        c.DrawCircle(x, y, r * 2, haze);
        string path = Shapes.Invariant($"M{x - r * 1.1f} {y + r * .9f}C{x - r * 1.3f} {y} {x - r * .9f} {y - r * .7f} {x - r * .5f} {y - r * .8f}L{x - r * .8f} {y - r * 1.5f}L{x - r * .2f} {y - r * .95f}C{x} {y - r} {x} {y - r} {x + r * .2f} {y - r * .95f}L{x + r * .8f} {y - r * 1.5f}L{x + r * .5f} {y - r * .8f}C{x + r * .9f} {y - r * .7f} {x + r * 1.3f} {y} {x + r * 1.1f} {y + r * .9f}Q{x + r * .7f} {y + r * .6f} {x + r * .4f} {y + r * .95f}Q{x} {y + r * .6f} {x - r * .4f} {y + r * .95f}Q{x - r * .7f} {y + r * .6f} {x - r * 1.1f} {y + r * .9f}Z");
        using var body = Shapes.Svg(path);
        using var ink = new SKPaint { Color = Ink, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(3, r * .08f), IsAntialias = true };
        c.DrawPath(body, ink);
        using var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new(x, y - r * 1.5f), new(x, y + r), [Hex(0x5A3A92), Gloam, Hex(0x120A22)], SKShaderTileMode.Clamp) };
        c.DrawPath(body, fill);
        using var mask = new SKPaint { Color = Hex(0xD8D0F0).WithAlpha(200), IsAntialias = true };
        c.DrawOval(x, y - r * .15f, r * .62f, r * .42f, mask);
        foreach (float side in new[] { -1f, 1f })
        {
            using var eye = new SKPaint { Color = Lamp, IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, Math.Max(1, r * .06f)) };
            using var slit = Shapes.Svg(Shapes.Invariant($"M{x + side * r * .12f} {y - r * .1f}L{x + side * r * .5f} {y - r * .3f}L{x + side * r * .42f} {y - r * .02f}Z"));
            c.DrawPath(slit, eye);
        }
    }

    /// <summary>An arrow of the kit: brass with an ink edge and a broad head.</summary>
    static void Arrow(SKCanvas c, float x0, float y0, float x1, float y1, SKColor colour)
    {
        float angle = MathF.Atan2(y1 - y0, x1 - x0), head = 16;
        float bx = x1 - head * MathF.Cos(angle), by = y1 - head * MathF.Sin(angle);
        using var shaft = new SKPaint { Color = Ink, Style = SKPaintStyle.Stroke, StrokeWidth = 11, IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(x0, y0, bx, by, shaft);
        using var tip = Shapes.Polygon([(x1, y1), (bx + 12 * MathF.Cos(angle + 1.5708f), by + 12 * MathF.Sin(angle + 1.5708f)),
            (bx + 12 * MathF.Cos(angle - 1.5708f), by + 12 * MathF.Sin(angle - 1.5708f))]);
        using var tipInk = new SKPaint { Color = Ink, Style = SKPaintStyle.Stroke, StrokeWidth = 5, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(tip, tipInk);
        shaft.Color = colour;
        shaft.StrokeWidth = 6;
        c.DrawLine(x0, y0, bx, by, shaft);
        using var face = new SKPaint { Color = colour, IsAntialias = true };
        c.DrawPath(tip, face);
    }

    static SKColor Lighten(SKColor colour, float t) =>
        new((byte)(colour.Red + (255 - colour.Red) * t), (byte)(colour.Green + (255 - colour.Green) * t), (byte)(colour.Blue + (255 - colour.Blue) * t));

    static SKColor Shade(SKColor colour) => new((byte)(colour.Red * .7f), (byte)(colour.Green * .7f), (byte)(colour.Blue * .7f));
}
