using Lumivane.Content.Packing;
using Lumivane.Protocol;
using SkiaSharp;
using Zuna.Api;
using static Lumivane.Content.Cast.Maths;
using Attribute = GameEnum.Attribute;
using V3 = System.Numerics.Vector3;

namespace Lumivane.Content.Cast;

/// <summary>
/// The pictures of the cast, drawn from the models: each card's art over a painting of its attribute's place, with its face and icon;
/// each keeper standing, her face (her head alone, on a clear ground) and her icon on her disc; and the creatures' icons, by kind and by attribute. Cards come without frame or marks,
/// which the game draws.
/// </summary>
[AssetFamily("portraits", "src/content/cast/", "content/master/card", "content/master/character", "src/client/net/master/characters/CharacterInfo", Draws = true, Work = 60)]
sealed class Portraits : AssetFamily
{
    const int CardWidth = 640, CardHeight = 960, Face = 256, Icon = 128;

    public override void Build(PackWriter pack)
    {
        var folder = new ContentFolder(ContentFolder.Shipped);
        var cards = folder.Rows<CardMasterResponseData>("master/card");
        var bodies = folder.Rows<CharacterMasterResponseData>("master/character").ToDictionary(row => row.character_id, BodyDress);
        using var studio = new PhotoStudio(pack.Beat);
        // The models are made in the order in which they are photographed, on a thread of their own that the other families' work
        // cannot keep waiting; this thread, which the photographs need, shows the progress while it waits for one.
        var models = Array.ConvertAll(Roster.Keepers, _ => new TaskCompletionSource<(SceneObject Body, SceneObject[] Others)>());
        _ = Task.Factory.StartNew(() =>
        {
            for (int i = 0; i < models.Length; i++)
            {
                try
                {
                    using var _ = Dormancy.Begin();
                    var parts = new KeeperParts(Roster.Keepers[i], storedPictures: false);
                    models[i].SetResult((parts.Body(1), [parts.Face(), parts.Hair(), parts.Animal(), parts.Weapon(2)]));
                }
                catch (Exception failure)
                {
                    // Told where her pictures are taken.
                    models[i].SetException(failure);
                }
            }
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        pack.ForEach(Enumerable.Range(0, models.Length), i => Keeper(pack, studio, Roster.Keepers[i], pack.Await(models[i].Task),
            cards.Where(card => card.character_id == Roster.Keepers[i].Id), bodies.GetValueOrDefault(Roster.Keepers[i].Id, ""), empty: i == 0));
        foreach (var beast in Gloam.All)
            Beast(pack, studio, beast);
    }

    static string BodyDress(CharacterMasterResponseData row) => row.dresses?.FirstOrDefault(slot => slot.dress_type == "BODY")?.dress_id ?? "";

    /// <summary>
    /// A keeper's pictures and her cards'; the first keeper also lends her outline to the picture of an empty place. Her body dress has
    /// a card icon of its own, by its dress id: that of her first card that wears it, else of her first card.
    /// </summary>
    static void Keeper(PackWriter pack, PhotoStudio studio, Keeper keeper, (SceneObject Body, SceneObject[] Others) model,
        IEnumerable<CardMasterResponseData> cards, string bodyDress, bool empty)
    {
        var ordered = cards.OrderBy(card => card.sequence).ToList();
        var wearer = ordered.FirstOrDefault(card => bodyDress.Length > 0
            && card.dresses?.Any(slot => slot.dress_type == "BODY" && slot.dress_id == bodyDress) == true) ?? ordered.FirstOrDefault();
        var (body, others) = model;
        var face = others[0];
        body.Wake();
        foreach (var other in others)
            other.Wake();
        var stand = new Studio(body, others, keeper.HeightScale);
        // Her own pictures go by her asset id; her cards' by their ids.
        string asset = Network.CharacterInfo.AssetIdOf(keeper.Id);
        var head = face.Placement.Find("J_Head_Face")!;
        try
        {
            // Only the photographs need this thread; what is painted from them is handed off to the idle cores.
            stand.Strike(Poses.AtEase(keeper.Spec.Weapon), Matrix4x4.Identity);
            Express(face, Expressions.Calm);
            var full = studio.Take(512, 1024, V(.15f, .95f * keeper.HeightScale, 4.4f), V(0, .85f * keeper.HeightScale, 0), 24);
            var headShot = HeadShot(studio, head.Position);
            pack.HandOff(() =>
            {
                using (full)
                using (headShot)
                {
                    pack.Add(ZunaResourceDefine.Image.GetCharacterFull(asset), Texture(full));
                    // Her face is the head shot on its clear ground, which each screen lays on a ground of its own, and which a screen
                    // tints black for a keeper not met yet, her shadow; her icon keeps her disc.
                    pack.Add(ZunaResourceDefine.Image.GetCharacterFace(asset), Texture(headShot));
                    if (empty)
                        Empty(pack, full, headShot);
                    using var portrait = Portrait(headShot, KeeperGround(keeper));
                    pack.Add(ZunaResourceDefine.Image.GetCharacterIcon(asset), Texture(Shrunk(portrait, Icon)));
                }
            });
            foreach (var card in cards)
            {
                int number = int.TryParse(card.card_id.Split('-').Last(), out int n) ? n : 1;
                var (figure, _) = CardFigure(studio, stand, keeper, face, others[3], number);
                var closeShot = HeadShot(studio, head.Position);
                pack.HandOff(() =>
                {
                    using (figure)
                    using (closeShot)
                    {
                        pack.Add(ZunaResourceDefine.Image.GetCardFull(card.card_id), Texture(CardArt.Compose(figure, card.attribute, number)));
                        var close = Portrait(closeShot, CardArt.Light(card.attribute));
                        pack.Add(ZunaResourceDefine.Image.GetCardFace(card.card_id), Texture(close));
                        pack.Add(ZunaResourceDefine.Image.GetCardIcon(card.card_id), Texture(Shrunk(close, Icon)));
                        if (bodyDress.Length > 0 && card == wearer)
                            pack.Add(ZunaResourceDefine.Image.GetCardIcon(bodyDress), Texture(Shrunk(close, Icon)));
                    }
                });
            }
        }
        finally
        {
            Life.DestroyNow(body);
            foreach (var other in others)
                Life.DestroyNow(other);
        }
    }

    /// <summary>The head and shoulders, wherever the pose has put them, on a clear ground.</summary>
    static SKBitmap HeadShot(PhotoStudio studio, V3 headBone)
    {
        V3 eyes = headBone + V(0, .07f, 0);
        return studio.Take(Face, Face, eyes + V(.05f, .03f, 1.05f), eyes - V(0, .02f, 0), 25);
    }

    /// <summary>The colour of a keeper's disc.</summary>
    internal static V3 KeeperGround(Keeper keeper) => Hex(keeper.Spec.Palette.Main);

    /// <summary>A head shot over a soft disc of the given colour.</summary>
    internal static SKBitmap Portrait(SKBitmap head, V3 ground)
    {
        var picture = new Sheet(Face, Face, Mix(ground, Hex(0x1c1838), .45f));
        picture.Glow(Face / 2f, Face * .45f, Face * .8f, Ink.Of(0xffe0b0, .55f));
        picture.Draw(head, 0, 0, Face, Face);
        return picture.Bitmap;
    }

    /// <summary>Where the camera stood for a card's figure, and its lens.</summary>
    internal readonly record struct CardCamera(V3 Eye, V3 Target, float Lens, float Roll);

    /// <summary>The n-th card's figure of a keeper in her card pose, framed, and the camera that took it.</summary>
    internal static (SKBitmap Figure, CardCamera Camera) CardFigure(PhotoStudio studio, Studio stand, Keeper keeper, SceneObject face,
        SceneObject weapon, int number)
    {
        var (pose, expression, eye, target, lens, roll) = CardPose(keeper, number);
        stand.Strike(pose, Matrix4x4.Identity);
        Express(face, expression);
        return Framed(studio, stand, weapon, eye, target, lens, roll);
    }

    static (Pose, float[], V3 Eye, V3 Target, float Lens, float Roll) CardPose(Keeper keeper, int number)
    {
        float h = keeper.HeightScale;
        return (number % 4) switch
        {
            // A lance held level overhead would be wider than the card: she holds it slanting up past her head instead.
            1 when keeper.Spec.Weapon == Weapon.Lance => (LanceLeap, Expressions.Fierce.Looking(.3f), V(.22f, 1.46f, 1.70f) * h, V(.035f, 1.2f, 0) * h, 43, 14),
            1 => (Poses.Leaping, Expressions.Fierce.Looking(.3f), V(.22f, 1.46f, 1.70f) * h, V(.035f, 1.2f, 0) * h, 43, 14),
            // A lance or a gun raised in greeting would cross her face: the lance stands upright at her side, the gun hangs low.
            2 when keeper.Spec.Weapon is Weapon.Lance or Weapon.Gun => (Greeting(keeper.Spec.Weapon), Expressions.Glad,
                V(.3f, 1.35f, 2.4f) * h, V(0, 1.08f, 0) * h, 38, -4),
            2 => (Poses.Welcoming, Expressions.Glad, V(.3f, 1.35f, 2.4f) * h, V(0, 1.08f, 0) * h, 38, -4),
            // A hammer held ready rises over her head: the camera stands back far enough to keep its head in the picture.
            3 when keeper.Spec.Weapon == Weapon.Hammer => (Poses.Ready(Weapon.Hammer), Expressions.Stern, V(-.3f, 1.2f, 2.7f) * h,
                V(-.1f, 1.12f, 0) * h, 46, 4),
            3 => (Poses.Ready(keeper.Spec.Weapon), Expressions.Stern, V(-.4f, 1.1f, 2.3f) * h, V(0, 1.0f, 0) * h, 42, 6),
            _ => (Poses.AtEase(keeper.Spec.Weapon), Expressions.Gentle, V(.2f, 1.3f, 2.6f) * h, V(0, 1.05f, 0) * h, 36, 0),
        };
    }

    /// <summary>The width of the card's frame at its sides and top, as a share of the picture's width, and a little more.</summary>
    internal const float Rail = .055f;

    /// <summary>The share of the picture's height at its foot that the frame's bottom rail and the rarity's stars take.</summary>
    internal const float Foot = .1f;

    /// <summary>
    /// The card's figure from that view; while she or what she holds comes within the frame's rail of a side or the top, or what she
    /// holds reaches down into the foot's stars, the camera turns its aim towards what stands out, as far as the other side has room,
    /// and steps back, so that the frame cuts nothing but her legs: a hammer whose head the foot cut off read as a walking stick.
    /// </summary>
    static (SKBitmap, CardCamera) Framed(PhotoStudio studio, Studio stand, SceneObject weapon, V3 eye, V3 target, float lens, float roll)
    {
        const int Tries = 14;
        for (int attempt = 0; ; attempt++)
        {
            var figure = studio.Take(CardWidth, CardHeight, eye, target, lens, roll);
            var (left, right, top) = Overhang(figure);
            float bottom = stand.Alone(weapon, () =>
            {
                using var held = studio.Take(CardWidth, CardHeight, eye, target, lens, roll);
                return Lowest(held) - CardHeight * (1 - Foot);
            });
            if (left <= 0 && right <= 0 && top <= 0 && bottom <= 0 || attempt == Tries)
                return (figure, new(eye, target, lens, roll));
            figure.Dispose();
            V3 view = target - eye, across = V3.Normalize(V3.Cross(V3.UnitY, view)), up = V3.Normalize(V3.Cross(view, across));
            float pixel = 2 * view.Length() * MathF.Tan(lens / 2 * Deg) / CardHeight;
            // A point too far left comes in when the camera moves left; the other side gives up only the room that it has.
            float pan = left > 0 ? -MathF.Min(left, MathF.Max(0, -right)) : right > 0 ? MathF.Min(right, MathF.Max(0, -left)) : 0;
            float tilt = bottom > 0 ? MathF.Min(bottom, MathF.Max(0, -top)) : 0;
            target += across * pan * pixel - up * tilt * pixel;
            bool wide = left + right > 0;
            eye = target - view * (wide || top > 0 || bottom > tilt ? 1.07f : 1);
        }
    }

    /// <summary>The lowest row of the picture that shows anything, or -1.</summary>
    static int Lowest(SKBitmap picture)
    {
        var pixels = picture.GetPixelSpan();
        for (int y = picture.Height - 1; y >= 0; y--)
        {
            var row = pixels.Slice(y * picture.RowBytes, picture.Width * 4);
            for (int x = 0; x < picture.Width; x++)
            {
                if (row[x * 4 + 3] >= 48)
                    return y;
            }
        }
        return -1;
    }

    /// <summary>How many pixels the figure reaches past the rail at the left, the right and the top; negative is room to spare.</summary>
    static (float Left, float Right, float Top) Overhang(SKBitmap figure)
    {
        var pixels = figure.GetPixelSpan();
        int width = figure.Width, height = figure.Height, stride = figure.RowBytes;
        int minX = width, maxX = -1, minY = height;
        for (int y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * stride, width * 4);
            for (int x = 0; x < width; x++)
            {
                if (row[x * 4 + 3] < 48)
                    continue;
                (minX, maxX, minY) = (Math.Min(minX, x), Math.Max(maxX, x), Math.Min(minY, y));
            }
        }
        if (maxX < 0)
            return (-width, -width, -height);
        float rail = Rail * width;
        return (rail - minX, maxX - (width - 1 - rail), rail - minY);
    }

    static Pose LanceLeap => Poses.Leaping with { RightHand = Poses.Leaping.RightHand with { Fingers = V(-.8f, .55f, -.2f), Thumb = V(.55f, .75f, -.3f) } };

    static Pose Greeting(Weapon weapon) =>
        Poses.Welcoming with { RightHand = Poses.AtEase(weapon == Weapon.Lance ? Weapon.Lance : Weapon.Sword).RightHand };

    /// <summary>Sets the face's expression on every layer.</summary>
    static void Express(SceneObject face, float[] expression)
    {
        foreach (var renderer in face.Subtree().SelectMany(o => o.Components.OfType<SkinRenderer>()))
        {
            foreach (var shape in Enum.GetValues<Shape>())
                renderer.SetShapeWeight(renderer.Mesh!.IndexOfShape(Features.ShapeName(shape)), expression[(int)shape] * 100);
        }
    }

    /// <summary>
    /// An empty place in a team: a keeper's outline, filled with a pale violet and lit at its rim, standing in a lantern's glow, and
    /// the same outline of a head and shoulders.
    /// </summary>
    static void Empty(PackWriter pack, SKBitmap figure, SKBitmap head)
    {
        var full = new Sheet(512, 1024);
        full.Glow(256, 560, 420, Ink.Of(0xffd890, .22f));
        full.Oval(256, 1000, 150, 18, Ink.Of(0x1c1838, .35f), 8);
        Silhouette(full, figure, 512, 1024, 5);
        pack.Add(ZunaResourceDefine.Image.GetEmptyCharacterFull(), Texture(full.Bitmap));
        var face = new Sheet(Face, Face, Hex(0x2a2444));
        face.Glow(Face / 2f, Face * .45f, Face * .7f, Ink.Of(0xffd890, .3f));
        Silhouette(face, head, Face, Face, 3);
        pack.Add(ZunaResourceDefine.Image.GetEmptyCharacterFace(), Texture(face.Bitmap));
    }

    static void Silhouette(Sheet target, SKBitmap shape, int width, int height, float rim)
    {
        var sheet = new Sheet(width, height);
        using var fill = SKColorFilter.CreateBlendMode(new SKColor(0x6c, 0x64, 0x9c), SKBlendMode.SrcIn);
        using var light = SKColorFilter.CreateBlendMode(new SKColor(0xff, 0xe6, 0xb8), SKBlendMode.SrcIn);
        using var filled = SKImageFilter.CreateColorFilter(fill);
        using var lit = SKImageFilter.CreateColorFilter(light, SKImageFilter.CreateDilate(rim, rim));
        sheet.Draw(shape, 0, 0, width, height, lit, .55f);
        sheet.Draw(shape, 0, 0, width, height, filled, .92f);
        sheet.Blend = SKBlendMode.SrcATop;
        sheet.Gradient(0, height, Ink.Of(0xb8b0e8, .35f), Ink.Of(0x6c649c, 0), Ink.Of(0x1c1838, .45f));
        target.Draw(sheet, 0, 0, width, height);
    }

    /// <summary>The glow of the common creature icons, one for each attribute: the colours of the bodies.</summary>
    static readonly (Attribute Attribute, int Glow)[] CommonGlows =
        [.. Gloam.Colours.Select(colour => (Enum.Parse<Attribute>(colour.Word, ignoreCase: true), colour.Glow))];

    /// <summary>
    /// Each kind whole as its small icon and its mask close up as its face, in the kind's own hue; and the common icons of a plain
    /// creature and of a boss in every attribute.
    /// </summary>
    static void Beast(PackWriter pack, PhotoStudio studio, Beast beast)
    {
        var (points, mask, size) = BeastParts.Shape(beast);
        Photograph(beast, beast.Hue, () =>
        {
            var whole = Whole(studio, points, beast.Boss);
            // The mask with the head about it, a little from one side and above, looking into its eyes.
            V3 target = mask + V(0, .05f * size, 0);
            float half = .6f * size, distance = half / MathF.Tan(15 * Deg);
            var close = studio.Take(Face, Face, target + V3.Normalize(V(.22f, .12f, 1)) * distance, target, 30);
            pack.HandOff(() =>
            {
                using (whole)
                using (close)
                {
                    pack.Add(ZunaResourceDefine.Image.GetEnemyCharcterIcon(beast.Set), Texture(Shrunk(Grounded(whole, beast.Hue, false), Icon)));
                    pack.Add($"img_chr_{beast.Set}_face", Texture(Grounded(close, beast.Hue, false)));
                }
            });
        });
        if (beast.Set is not ("wis01" or "stg01"))
            return;
        foreach (var (attribute, glow) in CommonGlows)
        {
            Photograph(beast, glow, () =>
            {
                var whole = Whole(studio, points, beast.Boss);
                pack.HandOff(() =>
                {
                    using (whole)
                        pack.Add(ZunaResourceDefine.Image.GetEnemyCommonIcon(beast.Boss, attribute), Texture(Shrunk(Grounded(whole, glow, attribute == Attribute.ULTIMA), Icon)));
                });
            });
        }
    }

    /// <summary>Stands the creature up glowing in that colour for as long as the pictures take.</summary>
    static void Photograph(Beast beast, int glow, Action take)
    {
        var model = BeastParts.Body(beast, "photo", glow);
        model.Wake();
        try
        {
            take();
        }
        finally
        {
            Life.DestroyNow(model);
        }
    }

    const float BeastLens = 36;

    /// <summary>The whole creature from in front, a little from one side and above, with all its horns, wings and tails in the frame.</summary>
    static SKBitmap Whole(PhotoStudio studio, V3[] points, bool boss)
    {
        var (eye, target) = Frame(points, V(.3f, .2f, 1), BeastLens, boss ? 1.02f : 1.08f);
        return studio.Take(Face, Face, eye, target, BeastLens);
    }

    /// <summary>Where a square camera of that lens stands, looking back along the view, to hold every point with that much room.</summary>
    internal static (V3 Eye, V3 Target) Frame(V3[] points, V3 view, float lens, float room)
    {
        view = V3.Normalize(view);
        V3 right = V3.Normalize(V3.Cross(V3.UnitY, view)), up = V3.Cross(view, right);
        float Low(V3 axis) => points.Min(p => V3.Dot(p, axis));
        float High(V3 axis) => points.Max(p => V3.Dot(p, axis));
        V3 centre = right * (Low(right) + High(right)) / 2 + up * (Low(up) + High(up)) / 2 + view * (Low(view) + High(view)) / 2;
        float half = MathF.Max(High(right) - Low(right), High(up) - Low(up)) / 2 * room;
        return (centre + view * (half / MathF.Tan(lens / 2 * Deg) + (High(view) - Low(view)) / 2), centre);
    }

    /// <summary>A photograph over a dark ground lit in its glow's colour, or over every colour at once for the mixed attribute.</summary>
    static SKBitmap Grounded(SKBitmap shot, int glow, bool prism)
    {
        var icon = new Sheet(Face, Face, Mix(Hex(glow), Hex(0x141020), .75f));
        if (prism)
        {
            using var paint = new SKPaint
            {
                Shader = SKShader.CreateSweepGradient(new SKPoint(Face / 2f, Face * .55f),
                    [new(0xffff6a8a), new(0xffffc85a), new(0xff6ae08a), new(0xff5aa8ff), new(0xffb070ff), new(0xffff6a8a)]),
            };
            icon.Canvas.DrawRect(0, 0, Face, Face, paint);
            icon.Flood(Ink.Of(0x141020, .55f));
            icon.Glow(Face / 2f, Face * .55f, Face * .7f, Ink.Of(0xffffff, .45f));
        }
        else
            icon.Glow(Face / 2f, Face * .55f, Face * .7f, Ink.Of(glow, .5f));
        icon.Draw(shot, 0, 0, Face, Face);
        return icon.Bitmap;
    }

    static SKBitmap Shrunk(SKBitmap picture, int size)
    {
        var small = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(small);
        using var image = SKImage.FromBitmap(picture);
        canvas.DrawImage(image, SKRect.Create(size, size), new SKSamplingOptions(SKCubicResampler.Mitchell));
        return small;
    }

    static Texture Texture(SKBitmap picture) => Engine.Rendering.Texture.Decode(PixelMap.From(picture).EncodeWebp(90))!;
}
