/*
 * Builds the object trees for the invitation display and for the contents of its input window, and
 * hands the parts that later code touches to the component's fields. Labels made with empty text
 * get their words from _UpdateUI once the server has answered, and the buttons get their click
 * handlers in OnStart. Parts are first placed by fixed offsets; those that move with the
 * registration status are then tied to anchors whose offsets _UpdateUI rewrites, so the numbers
 * here and there must agree.
 */
using Theme;
using static Theme.Kit;

namespace Home.Invitation;

public sealed partial class InvitationDisplay
{
    /// <summary>
    /// The banner at the top; under it a paper block with the player's id, the copy button and the count; the three share buttons;
    /// and the entry of another's id with its notice, or the word that one was entered.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "InvitationDisplay")]
    internal static SceneObject Layout(InvitationDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "InvitationDisplay");
        screen.Owner.Add<Panel>();
        // Both values are set on the component here, while the tree is built, rather than when the
        // display is enabled.
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.FRIEND;

        c._bannerTex = Make("Banner", new Picture { Width = BANNER_TEXTURE_WIDTH, Height = BANNER_TEXTURE_HEIGHT });
        // The frame is 16 larger than the picture each way, 540 by 186, which leaves a border of 8
        // on every side.
        var frame = Panel(Surface.Night, BANNER_TEXTURE_WIDTH + 16, BANNER_TEXTURE_HEIGHT + 16, "BannerFrame").Holding(c._bannerTex);

        var block = Panel(Surface.Paper, Places.RowWidth, 230, "MyInvitation");
        c._containerImg = block;
        c._myInvitationIDLbl = Text(TextStyle.Label, "", 500, align: TextAlign.Centre, name: "MyIdCaption");
        var idWell = Well(Surface.Paper, 360, 64, "MyId");
        c._myInvitationIDValLbl = Text(TextStyle.Title.WithColor(Palette.Navy) with { Size = 34 }, "", 330, align: TextAlign.Centre, name: "MyIdValue");
        idWell.Holding(c._myInvitationIDValLbl);
        var copy = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get("invitation.main.copy_button"), width: 130, name: "CopyButton");
        // The styled button gives the look; the ZunaButtonBase added to the same object is what
        // the display hooks its onClick to. The share and entry buttons below are made the same
        // way.
        c._copyBtn = copy.Owner.Add<ZunaButtonBase>();
        c._invitationCountLbl = Text(TextStyle.Body, "", 500, align: TextAlign.Centre, name: "InvitationCount");
        block.Holding(c._myInvitationIDLbl.At(0, 80), idWell.At(-70, 22), copy.At(200, 22), c._invitationCountLbl.At(0, -40));

        var shares = Text(TextStyle.Label.WithColor(Palette.Mist), Localize.Get("invitation.main.share_caption"), 500, align: TextAlign.Centre, name: "ShareCaption");
        var twitter = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("invitation.sns_icon.twitter"), width: 170, name: "Twitter");
        c._twitterBtn = twitter.Owner.Add<ZunaButtonBase>();
        var line = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("invitation.sns_icon.line"), width: 170, name: "Line");
        c._lineBtn = line.Owner.Add<ZunaButtonBase>();
        var facebook = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("invitation.sns_icon.facebook"), width: 170, name: "Facebook");
        c._facebookBtn = facebook.Owner.Add<ZunaButtonBase>();

        var input = Button(ButtonStyle.Primary, ButtonSize.Normal, Localize.Get("invitation.main.input_button"), width: 320, name: "InputButton");
        c._invitationInputBtn = input.Owner.Add<ZunaButtonBase>();
        c._alreadyInputLbl = Text(TextStyle.Label.WithColor(Palette.Mist), "", 540, align: TextAlign.Centre, name: "AlreadyInput");
        // This label has its final text from here on; _UpdateUI changes its anchors but not its
        // words.
        c._alreadyInputNoticeLbl = Text(TextStyle.Footnote.WithColor(Palette.Mist), Localize.Get("invitation.main.already_notice"), 540, align: TextAlign.Centre, name: "AlreadyNotice");
        c._noticeLbl = Text(TextStyle.Footnote.WithColor(Palette.Mist), "", 540, lines: 3, align: TextAlign.Centre, name: "Notice");

        // The y of the content's top edge, measured from the screen's centre with y upwards. The
        // block, 230 high and centred at top - 330, thus spans top - 215 to top - 445, the same
        // edges that its anchors give below.
        float top = Places.ScreenHeight / 2f - Places.ContentTop;
        screen.Holding(frame.At(0, top - 100), block.At(0, top - 330), shares.At(0, top - 472), twitter.At(-190, top - 520), line.At(0, top - 520),
            facebook.At(190, top - 520), input.At(0, top - 603), c._alreadyInputLbl.At(0, top - 640), c._alreadyInputNoticeLbl.At(0, top - 670),
            c._noticeLbl.At(0, top - 740));
        // The block's foot, the entry button (under the share row) and the notice that one was entered (under its word) move on
        // their bottom and top anchors, which the display sets for whether an id was entered.
        block.TopAnchor.Set(screen.Placement, 1, -Places.ContentTop - 215);
        // InvitationDisplay.OnStart reads this offset as the block's resting foot, and _UpdateUI
        // lowers it from there by 10 once an id was entered.
        block.BottomAnchor.Set(screen.Placement, 1, -Places.ContentTop - 445);
        // Hung from the foot of the share row: from 27 to 83 below it, so 56 high. _UpdateUI
        // writes the same pair while no id was entered, so a change made here alone is overwritten
        // at the first update.
        input.BottomAnchor.Set(twitter.Placement, 0, -83);
        input.TopAnchor.Set(twitter.Placement, 0, -27);
        // Both edges lie on the foot of the word above, which gives the notice no height of its
        // own until _UpdateUI spreads them to -5 and -25.
        c._alreadyInputNoticeLbl.BottomAnchor.Set(c._alreadyInputLbl.Placement, 0, 0);
        c._alreadyInputNoticeLbl.TopAnchor.Set(c._alreadyInputLbl.Placement, 0, 0);
        return screen.Owner;
    }
}

public sealed partial class InvitationInputContent
{
    /// <summary>A line that says what to type, over a field that takes letters and digits.</summary>
    [Template(_TEMPLATE_PATH)]
    internal static SceneObject Layout(InvitationInputContent c)
    {
        var box = Box(ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.XL, 170, "InvitationInputContent");
        var caption = Text(TextStyle.Body, Localize.Get("invitation.input_window.message"), 460, lines: 2, align: TextAlign.Centre, name: "Caption");
        var field = Field(420, 64, Localize.Get("invitation.input_window.placeholder"), maxLength: MaxLength).Named("IdField");
        c._idInput = field.Owner.Get<TextField>()!;
        // The field's own filter is left open; characters pass through the validator that
        // IdInput.Wire sets when the component is created.
        c._idInput.Filter = CharacterFilter.Any;
        return box.Holding(caption.At(0, 44), field.At(0, -30)).Owner;
    }
}
