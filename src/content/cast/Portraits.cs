using GameEnum;
using Lumivane.Content.Packing;
using Lumivane.Engine.Rendering;
using Lumivane.Protocol;
using SkiaSharp;
using Zuna.Api;
using static Lumivane.Content.Cast.Maths;
using Attribute = GameEnum.Attribute;
using V3 = System.Numerics.Vector3;

namespace Lumivane.Content.Cast;

/// <summary>
/// The pictures of the cast, drawn from the models: each card's art over a painted dusk in its attribute's light, with its face and icon;
/// each keeper standing, her face and her icon; and the creatures' icons, by kind and by attribute. Cards come without frame or marks,
/// which the game draws.
/// </summary>
[AssetFamily("portraits", "src/content/cast/", "content/master/card", Draws = true)]
sealed class Portraits : AssetFamily
{
    const int CardWidth = 640, CardHeight = 960, Face = 256, Icon = 128;

    public override void Build(PackWriter pack)
    {
        var cards = new ContentFolder(ContentFolder.Shipped).Rows<CardMasterResponseData>("master/card");
        using var studio = new PhotoStudio();
        // The models are made on all cores; only the photographs need this thread.
        var models = new (SceneObject Body, SceneObject[] Others)[Roster.Keepers.Length];
        Parallel.For(0, models.Length, i =>
        {
            using var _ = Dormancy.Begin();
            var parts = new KeeperParts(Roster.Keepers[i], storedPictures: false);
            models[i] = (parts.Body(1), [parts.Face(), parts.Hair(), parts.Animal(), parts.Weapon(2)]);
        });
        pack.ForEach(Enumerable.Range(0, models.Length), i =>
            Keeper(pack, studio, Roster.Keepers[i], models[i], cards.Where(card => card.character_id == Roster.Keepers[i].Id)));
        Empty(pack);
        foreach (var beast in Gloam.All)
            Beast(pack, studio, beast);
    }

    static void Keeper(PackWriter pack, PhotoStudio studio, Keeper keeper, (SceneObject Body, SceneObject[] Others) model,
        IEnumerable<CardMasterResponseData> cards)
    {
        var (body, others) = model;
        var face = others[0];
        body.Wake();
        foreach (var other in others)
            other.Wake();
        var stand = new Studio(body, others, keeper.HeightScale);
        var head = face.Placement.Find("J_Head_Face")!;
        try
        {
            stand.Strike(Poses.AtEase(keeper.Spec.Weapon), Matrix4x4.Identity);
            Express(face, Expressions.Calm);
            using (var full = studio.Take(512, 1024, V(.15f, .95f * keeper.HeightScale, 4.4f), V(0, .85f * keeper.HeightScale, 0), 24))
                pack.Add($"img_chr_{keeper.Id}_full", Texture(full));
            var portrait = Portrait(studio, head.Position, Hex(keeper.Spec.Palette.Main));
            pack.Add($"img_chr_{keeper.Id}_face", Texture(portrait));
            pack.Add($"img_chr_{keeper.Id}_icon", Texture(Shrunk(portrait, Icon)));
            foreach (var card in cards)
            {
                int number = int.TryParse(card.card_id.Split('-').Last(), out int n) ? n : 1;
                var (pose, expression, eye, target, lens, roll) = CardPose(keeper, number);
                stand.Strike(pose, Matrix4x4.Identity);
                Express(face, expression);
                using var figure = studio.Take(CardWidth, CardHeight, eye, target, lens, roll);
                pack.Add(ZunaResourceDefine.Image.GetCardFull(card.card_id), Texture(CardArt.Compose(figure, card.attribute, number)));
                var close = Portrait(studio, head.Position, CardArt.Light(card.attribute));
                pack.Add(ZunaResourceDefine.Image.GetCardFace(card.card_id), Texture(close));
                pack.Add(ZunaResourceDefine.Image.GetCardIcon(card.card_id), Texture(Shrunk(close, Icon)));
            }
        }
        finally
        {
            Life.DestroyNow(body);
            foreach (var other in others)
                Life.DestroyNow(other);
        }
    }

    /// <summary>The head and shoulders, wherever the pose has put them, over a soft disc of the given colour.</summary>
    static SKBitmap Portrait(PhotoStudio studio, V3 headBone, V3 ground)
    {
        V3 eyes = headBone + V(0, .07f, 0);
        using var head = studio.Take(Face, Face, eyes + V(.05f, .03f, 1.05f), eyes - V(0, .02f, 0), 25);
        var picture = new Sheet(Face, Face, Mix(ground, Hex(0x1c1838), .45f));
        picture.Glow(Face / 2f, Face * .45f, Face * .8f, Ink.Of(0xffe0b0, .55f));
        picture.Draw(head, 0, 0, Face, Face);
        return picture.Bitmap;
    }

    static (Pose, float[], V3 Eye, V3 Target, float Lens, float Roll) CardPose(Keeper keeper, int number)
    {
        float h = keeper.HeightScale;
        return (number % 4) switch
        {
            1 => (Poses.Leaping, Expressions.Fierce.Looking(.3f), V(.22f, 1.46f, 1.70f) * h, V(.035f, 1.2f, 0) * h, 43, 14),
            2 => (Poses.Welcoming, Expressions.Glad, V(.3f, 1.35f, 2.4f) * h, V(0, 1.08f, 0) * h, 38, -4),
            3 => (Poses.Ready(keeper.Spec.Weapon), Expressions.Stern, V(-.4f, 1.1f, 2.3f) * h, V(0, 1.0f, 0) * h, 42, 6),
            _ => (Poses.AtEase(keeper.Spec.Weapon), Expressions.Gentle, V(.2f, 1.3f, 2.6f) * h, V(0, 1.05f, 0) * h, 36, 0),
        };
    }

    /// <summary>Sets the face's expression on every layer.</summary>
    static void Express(SceneObject face, float[] expression)
    {
        foreach (var renderer in face.Subtree().SelectMany(o => o.Components.OfType<SkinRenderer>()))
        {
            foreach (var shape in Enum.GetValues<Shape>())
                renderer.SetShapeWeight(renderer.Mesh!.IndexOfShape(Features.ShapeName(shape)), expression[(int)shape] * 100);
        }
    }

    /// <summary>An empty place in a team: a lantern's glow with nobody in it.</summary>
    static void Empty(PackWriter pack)
    {
        var full = new Sheet(512, 1024);
        full.Glow(256, 620, 360, Ink.Of(0xffd890, .25f));
        pack.Add(ZunaResourceDefine.Image.GetEmptyCharacterFull(), Texture(full.Bitmap));
        var face = new Sheet(Face, Face, Hex(0x2a2444));
        face.Glow(Face / 2f, Face / 2f, Face * .6f, Ink.Of(0xffd890, .35f));
        pack.Add(ZunaResourceDefine.Image.GetEmptyCharacterFace(), Texture(face.Bitmap));
    }

    /// <summary>Each kind's face and small icon, and the common icons of a plain creature and of a boss in every attribute.</summary>
    static void Beast(PackWriter pack, PhotoStudio studio, Beast beast)
    {
        // Each kind is shown in black; the plain creature and the boss of the common icons in every colour.
        bool common = beast.Set is "wis01" or "stg01";
        foreach (var (word, glow) in Gloam.Colours.Where(colour => common || colour.Word == "black"))
        {
            var model = BeastParts.Body(beast, word, glow);
            model.Wake();
            try
            {
                // Framed on the head, from a little above and to one side, with room for horns, wings and hands.
                var head = model.Placement.FindDeep("J_Head")!.Position;
                float reach = beast.BigBoss ? 3.4f : beast.Boss ? 2.4f : 1.5f;
                V3 target = Mix(head, V(0, head.Y * .75f, 0), .35f);
                using var shot = studio.Take(Face, Face, target + V(.3f, .2f, 1) * reach, target, 36);
                var icon = new Sheet(Face, Face, Mix(Hex(glow), Hex(0x141020), .75f));
                icon.Glow(Face / 2f, Face * .55f, Face * .7f, Ink.Of(glow, .5f));
                icon.Draw(shot, 0, 0, Face, Face);
                if (word == "black")
                {
                    pack.Add(ZunaResourceDefine.Image.GetEnemyCharcterIcon(beast.Set), Texture(Shrunk(icon.Bitmap, Icon)));
                    pack.Add($"img_chr_{beast.Set}_face", Texture(icon.Bitmap));
                }
                if (common)
                {
                    foreach (var attribute in CardArt.AttributesOf(word))
                        pack.Add(ZunaResourceDefine.Image.GetEnemyCommonIcon(beast.Boss, attribute), Texture(Shrunk(icon.Bitmap, Icon)));
                }
            }
            finally
            {
                Life.DestroyNow(model);
            }
        }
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
