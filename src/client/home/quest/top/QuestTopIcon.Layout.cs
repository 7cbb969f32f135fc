using Theme;
using static Theme.Kit;

namespace Home.Quest;

public sealed partial class QuestTopIcon
{
    internal const string PREFAB = "Prefabs/Quest/QuestTopIcon";
    const int PictureSide = 196;

    /// <summary>
    /// A piece of the map: the picture with its name plate across its foot, the new tag on its upper corner, the line of a campaign
    /// or term on a veil over its top, low enough that its first line clears the tag, and, when closed, a padlock over
    /// the greyed picture. Over the picture's middle, under the line's veil, sit the event logo, or a rare card with its rarity, with
    /// the mark of a finished event; a returning event's logo sits low.
    /// </summary>
    [Template(PREFAB)]
    internal static SceneObject Layout(QuestTopIcon c)
    {
        var root = Box(PictureSide + 24, PictureSide + 40, "QuestTopIcon");
        var picture = Make("Picture", new Picture { Width = PictureSide, Height = PictureSide });
        c.iconLoader = picture.Owner.Add<TextureAssetLoader>();
        c.button = picture.Owner.Add<ZunaButtonBase>();
        c.title = Text(TextStyle.Name, "", PictureSide - 48, align: TextAlign.Centre, name: "Title");
        c.title.Fit = TextFit.Shrink;
        var plate = Image(SpriteNames.NamePlate, PictureSide + 20, 42, "NamePlate").Holding(c.title);
        var line = Image(SpriteNames.Veil, PictureSide + 16, 52, "Campaign");
        c.campaign = Text(TextStyle.Outlined(16), "", PictureSide - 8, lines: 2, align: TextAlign.Centre, name: "Label");
        c.campaign.Fit = TextFit.Shrink;
        c.campaignBase = line.Holding(c.campaign);
        c.newSprite = QuestSelectAreaRealCell.NewTag();
        var locked = Fill(Palette.Dimmer, PictureSide - 24, 88, "Lock");
        c.lockSprite = locked.Holding(Icon("lock", IconSize.L));
        var reward = Make("FirstClearReward", new Picture { Width = 83, Height = 83 });
        c.firstClearRewardLoader = reward.Owner.Add<TextureAssetLoader>();
        reward.Placement.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
        var logos = c.logoWidget = Box(PictureSide, 96, "Logos");
        var logo = Make("Logo", new Picture { Width = PictureSide - 16, Height = 80 });
        c.logoLoader = logo.Owner.Add<TextureAssetLoader>();
        c.logoButton = logo.Owner.Add<ZunaButtonBase>();
        var card = Make("RareCard", new Picture { Width = 96, Height = 96 });
        c.cardLoader = card.Owner.Add<TextureAssetLoader>();
        c.cardButton = card.Owner.Add<ZunaButtonBase>();
        c.cardLabel = Text(TextStyle.Outlined(16), "", PictureSide - 16, align: TextAlign.Centre, name: "Rarity");
        card.Holding(c.cardLabel.At(0, -40));
        c.closeIcon = Tag(ButtonStyle.Secondary, Localize.Get("home.quest_top.text.finished")).Named("Finished");
        logos.Holding(logo, card, c.closeIcon.At(0, -34));
        var revival = Make("RevivalLogo", new Picture { Width = PictureSide - 40, Height = 60 });
        c.revivalLogoLoader = revival.Owner.Add<TextureAssetLoader>();
        return root.Holding(
            picture.At(0, 12),
            reward.At(48, 30),
            logos.At(0, -4),
            revival.At(0, -40),
            line.At(0, PictureSide / 2f - 28),
            c.newSprite.At(PictureSide / 2f - 30, PictureSide / 2f + 6),
            locked.At(0, 12),
            plate.At(0, -PictureSide / 2f + 4)).Owner;
    }
}
