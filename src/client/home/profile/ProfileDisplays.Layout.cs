/*
 * Builds the widget trees of both profile screens in code and fills the fields that the displays,
 * headers and windows later write to. ProfileLayout makes the shared pieces; each display's Layout
 * starts with Screen, hangs a header and a window under one root through Place, adds its own
 * controls and stores both parts in the container. Labels that depend on the profile start empty,
 * because their text comes from BuildView. Click handlers are not set here either: the windows
 * bind them. Positions are offsets from the middle of the holding widget.
 */
using Theme;
using static Theme.Kit;

namespace Home.Profile;

/// <summary>
/// The profiles' common frame: the favourite's night plate at the top, the keeper standing in the 3D view between, the observer's
/// button at her right, and the paper window of the player's data at the foot of the content.
/// </summary>
static class ProfileLayout
{
    public const int HeaderWidth = 270;
    /// <summary>
    /// HeaderX moves the plate's centre half its width, 135, to the right of the panel's left edge,
    /// so the left edges of header and window line up. WindowY is also subtracted when the other
    /// profile's action buttons are placed, so they keep their row if it changes.
    /// </summary>
    public const float HeaderX = -Places.PanelWidth / 2f + HeaderWidth / 2f, HeaderY = 340, WindowY = -176, ObserverX = 250, ObserverY = 190;
    /// <summary>
    /// With thumbnails 82 wide, a pitch of 96 leaves 14 between neighbouring slots.
    /// </summary>
    public const int WindowHeight = 346, DeckSlots = 4, SlotPitch = 96;
    /// <summary>
    /// The left margin of the window's top row, 24 inside the panel's edge; it matches the wells,
    /// which are 48 narrower than the panel.
    /// </summary>
    const float Left = -Places.PanelWidth / 2f + 24;

    public static Widget Screen(ProfileDisplayBase c, string name)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, name);
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.PROFILE;
        c.observerMode = new SceneObject("ObserverMode", screen.Placement).Add<ObserverMode>();
        // Only an empty holder: the button itself is put into it by InitializeObserverMode once
        // the keeper's model has loaded, so without a model nothing appears here.
        c.observerOnWidget = Box(96, 96, "ObserverOn").At(ObserverX, ObserverY);
        screen.Holding(c.observerOnWidget);
        return screen;
    }

    /// <summary>
    /// A slim night plate at the top left, clear of the keeper's face: "Favourite" over her two names, her intimacy's level beside its
    /// caption, and the gauge with the points.
    /// </summary>
    /// <summary>Hangs a part of the profile (header or window) under the screen's root at its place, its plate under it.</summary>
    public static void Place(Widget root, Component part, Widget plate, float x, float y)
    {
        part.Owner.Placement.SetParent(root.Placement, false);
        plate.Placement.SetParent(part.Placement, false);
        // Set after the parenting, so that x and y count from the root and the plate moves along
        // with its part.
        part.Placement.LocalPosition = new Vector3(x, y, 0);
    }

    public static Sprite Header(ProfileHeaderBase h)
    {
        var plate = Panel(Surface.Night, HeaderWidth, 150, "ProfileHeader");
        // The two captions, this one and the intimacy's, are filled by the header's OnStart and
        // the other labels by BuildView.
        h.favoriteLbl = Text(TextStyle.Caption, "", 200, name: "Favorite").Pivoted(Pivot.Left);
        h.characterNameLbl = Text(TextStyle.Name, "", HeaderWidth - 40, name: "CharacterName").Pivoted(Pivot.Left);
        // A long name is made smaller to stay within its 230 instead of running over the plate's
        // edge.
        h.characterNameLbl.Fit = TextFit.Shrink;
        h.characterNameEngLbl = Text(TextStyle.Footnote.WithColor(Palette.Mist), "", HeaderWidth - 40, name: "CharacterNameEng").Pivoted(Pivot.Left);
        h.intimacyLabel = Text(TextStyle.Caption, "", 120, name: "Intimacy").Pivoted(Pivot.Left);
        h.intimacyLevelLbl = Text(TextStyle.SectionOnNight, "", 110, align: TextAlign.Right, name: "IntimacyLevel").Pivoted(Pivot.Right);
        var gauge = Gauge(GaugeStyle.Progress, HeaderWidth - 110, 14, 0);
        // The bar is looked up on the gauge's own object, since BuildView sets the progress
        // through the component and not through the widget.
        h.intimacyGaugeBar = gauge.Owner.Get<ProgressBar>()!;
        h.intimacyTotalLbl = Text(TextStyle.Value, "", 70, align: TextAlign.Right, name: "IntimacyTotal").Pivoted(Pivot.Right);
        const float L = -HeaderWidth / 2f + 20, R = HeaderWidth / 2f - 20;
        // L and R are -115 and 115. The gauge is 160 wide and centred at -35, so it ends at 45,
        // just where the 70 wide points label begins. The caption, 120 from the left, and the
        // level, 110 from the right, likewise meet at 5. Widening one of a pair means narrowing
        // the other.
        return plate.Holding(h.favoriteLbl.At(L, 52), h.characterNameLbl.At(L, 24), h.characterNameEngLbl.At(L, -2),
            h.intimacyLabel.At(L, -30), h.intimacyLevelLbl.At(R, -30), gauge.At(L + (HeaderWidth - 110) / 2f, -56), h.intimacyTotalLbl.At(R, -56));
    }

    /// <summary>The level and the grade's emblem and name over the name, the deck's four slots, and the message in a well.</summary>
    public static Sprite Window(ProfileWindowBase w, out Sprite message, out Widget nameRow)
    {
        var panel = Panel(Surface.Paper, Places.PanelWidth, WindowHeight, "ProfileWindow");
        w.userLevelLbl = Text(TextStyle.Label, "", 140, name: "UserLevel").Pivoted(Pivot.Left);
        var emblem = Make("GradeIcon", new Picture { Width = 44, Height = 44 });
        // The picture has no texture yet; BuildCommon gives it one when the emblem's load
        // succeeds.
        w.gradeIconTex = emblem;
        w.gradeLbl = Text(TextStyle.Label.WithColor(Palette.Navy), "", 200, name: "Grade").Pivoted(Pivot.Left);
        w.userNameLbl = Text(TextStyle.RowName, "", 330, name: "UserName").Pivoted(Pivot.Left);
        w.userNameLbl.Fit = TextFit.Shrink;
        w.teamLbl = Text(TextStyle.Note, "", 10, name: "Team");
        // Switched off at once, so the label takes no visible place at the window's foot, though
        // the field still holds one.
        w.teamLbl.Owner.Active = false;
        // Handed out to the caller, as is the message well, so that each display can add its own
        // controls: the name button or the relation's icon here, the edit button there.
        nameRow = Box(Places.PanelWidth - 48, 48, "NameRow");
        nameRow.Holding(w.userNameLbl.At(-(Places.PanelWidth - 48) / 2f, 0));

        var deck = Well(Surface.Paper, Places.PanelWidth - 48, 104, "Deck");
        var deckCaption = Text(TextStyle.Caption.WithColor(Palette.SlateText), Localize.Get("profile.deck.caption"), 120, name: "DeckCaption").Pivoted(Pivot.Left);
        deck.Holding(deckCaption.At(-(Places.PanelWidth - 48) / 2f + 14, 0));
        // A fresh list in deck order: the window later creates one thumbnail per entry, and the
        // index ties a card to its slot.
        w.thumbWidget = [];
        for (int i = 0; i < DeckSlots; i++)
        {
            var slot = Box(ProfileWindowBase.THUMBNAIL_SIZE, ProfileWindowBase.THUMBNAIL_SIZE, $"DeckSlot{i + 1}");
            // Stays in the slot for good. A thumbnail covers it when there is a card and is
            // inactive when there is none, which lets the empty frame show.
            var empty = Image(SpriteNames.EmptySlot, ProfileWindowBase.THUMBNAIL_SIZE, ProfileWindowBase.THUMBNAIL_SIZE, "Empty");
            slot.Holding(empty);
            // Slot centres fall at -100, -4, 92 and 188, so the row runs from -141 to 229, with
            // the caption to its left. A fifth slot would be centred at 284.
            deck.Holding(slot.At(-100 + i * SlotPitch, 0));
            w.thumbWidget.Add(slot);
        }

        message = Well(Surface.Paper, Places.PanelWidth - 48, 92, "Message");
        w.userMessage = Text(TextStyle.Body, "", Places.PanelWidth - 140, lines: 2, name: "UserMessage").Pivoted(Pivot.Left);
        // A player's own words, with the line breaks that she may have typed: what passes two lines ends in an ellipsis.
        w.userMessage.Fit = TextFit.Cut;
        message.Holding(w.userMessage.At(-(Places.PanelWidth - 48) / 2f + 16, 0));

        // The panel reaches from 173 down to -173. The name row covers 116 to 68, the deck 60 to
        // -44 and the message -64 to -156, so a taller row needs the ones beneath it moved as
        // well.
        return panel.Holding(w.userLevelLbl.At(Left, 138), emblem.At(Left + 160, 138), w.gradeLbl.At(Left + 190, 138),
            nameRow.At(0, 92), deck.At(0, 8), message.At(0, -110), w.teamLbl.At(0, -160));
    }
}

public sealed partial class MyProfileDisplay
{
    /// <summary>
    /// Builds the player's own screen and returns its root object. The container's two fields must
    /// be set before the display calls Initialize, which uses them without a null check.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(MyProfileDisplay))]
    internal static SceneObject Layout(MyProfileDisplay c)
    {
        var screen = ProfileLayout.Screen(c, nameof(MyProfileDisplay));
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "ProfileContainer");
        var container = c.profileContainer = root.Owner.Add<MyProfileContainer>();
        var header = new SceneObject("Header").Add<MyProfileHeader>();
        ProfileLayout.Place(root, header, ProfileLayout.Header(header), ProfileLayout.HeaderX, ProfileLayout.HeaderY);

        var window = new SceneObject("Window").Add<MyProfileWindow>();
        var plate = ProfileLayout.Window(window, out var message, out var nameRow);
        // The caption is empty because MyProfileWindow.OnStart writes it into the label that the
        // button brings along, found among its children.
        var change = Button(ButtonStyle.Secondary, ButtonSize.Small, "", width: 150, name: "NameChange");
        window.nameChangeBtn = change.Owner.Add<ZunaButtonBase>();
        window.nameChangeLbl = change.Owner.GetInChildren<Label>()!;
        // Half the button's width of 150 is taken off, so its right edge is flush with the row's.
        nameRow.Holding(change.At((Places.PanelWidth - 48) / 2f - 75, 0));
        var id = Text(TextStyle.Label.WithColor(Palette.Navy), "", 200, align: TextAlign.Right, name: "InvitationID").Pivoted(Pivot.Right);
        window.invitationIDLbl = id;
        var idCaption = Text(TextStyle.Caption.WithColor(Palette.SlateText), Localize.Get("profile.invitation_id"), 60, align: TextAlign.Right, name: "InvitationCaption").Pivoted(Pivot.Right);
        var edit = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get("profile.message_edit.button"), width: 96, name: "MessageEdit");
        window.userMessageEditBtn = edit.Owner.Add<ZunaButtonBase>();
        message.Holding(edit.At((Places.PanelWidth - 48) / 2f - 60, 0));
        // The id is 200 wide and ends 24 inside the panel, so it begins 224 from the edge; the
        // caption ends at 236, which leaves 12 between them.
        plate.Holding(id.At(Places.PanelWidth / 2f - 24, 138), idCaption.At(Places.PanelWidth / 2f - 236, 138));
        ProfileLayout.Place(root, window, plate, 0, ProfileLayout.WindowY);
        container.profilePatnerHeader = header;
        container.profilePatnerWindow = window;
        return screen.Holding(root).Owner;
    }
}

public sealed partial class OtherProfileDisplay
{
    /// <summary>Beside the common frame: the relation's icon and the last login on the window, and its two buttons in the action row.</summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(OtherProfileDisplay))]
    internal static SceneObject Layout(OtherProfileDisplay c)
    {
        var screen = ProfileLayout.Screen(c, nameof(OtherProfileDisplay));
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "ProfileContainer");
        var container = c.profileContainer = root.Owner.Add<OtherProfileContainer>();
        var header = new SceneObject("Header").Add<OtherProfileHeader>();
        ProfileLayout.Place(root, header, ProfileLayout.Header(header), ProfileLayout.HeaderX, ProfileLayout.HeaderY);

        var window = new SceneObject("Window").Add<OtherProfileWindow>();
        // The message well is discarded, since another player's message gets no edit button.
        var plate = ProfileLayout.Window(window, out _, out var nameRow);
        // Starts with the same relation as the window's shownStatus, until the first
        // UpdateFriendStatus sets the real one.
        window.friendStatusImg = Image(GameEnum.FriendStatus.UNRELATED.GetFriendStatusTypeIcon(), 40, 40, "FriendStatus");
        window.lastLoginLbl = Text(TextStyle.Note, "", 170, align: TextAlign.Right, name: "LastLogin").Pivoted(Pivot.Right);
        var lastCaption = Text(TextStyle.Caption.WithColor(Palette.SlateText), Localize.Get("profile.last_login"), 120, align: TextAlign.Right, name: "LastLoginCaption").Pivoted(Pivot.Right);
        plate.Holding(lastCaption.At(Places.PanelWidth / 2f - 24, 150), window.lastLoginLbl.At(Places.PanelWidth / 2f - 24, 126));
        nameRow.Holding(window.friendStatusImg.At((Places.PanelWidth - 48) / 2f - 20, 0));
        ProfileLayout.Place(root, window, plate, 0, ProfileLayout.WindowY);

        // The two buttons stand on the right of the back button's row.
        var actions = Box(400, (int)ButtonSize.Normal, "SubButtons");
        c.otherProfileSubButtonImg = actions;
        var follow = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("profile.follow.button"), width: 190, name: "FollowButton");
        window.friendStatusChangeBtn = follow.Owner.Add<ZunaButtonBase>();
        // The button's own sprite, kept so that the window can change its look between follow and
        // unfollow.
        window.friendStatusChangeImg = follow;
        window.friendStatusChangeLbl = follow.Owner.GetInChildren<Label>()!;
        var release = Button(ButtonStyle.Danger, ButtonSize.Normal, Localize.Get("profile.follower_release.button"), width: 190, name: "FollowerRelease");
        window.followerReleaseBtn = release.Owner.Add<ZunaButtonBase>();
        // Each button is 190 wide: the release covers -193 to -3 and the follow 7 to 197, with 10
        // between them inside the 400 of the box.
        actions.Holding(release.At(-98, 0), follow.At(102, 0));
        // Under the window and not the screen, so that hiding the window hides the two buttons
        // too.
        actions.Placement.SetParent(window.Placement, false);
        // Turns distances from the screen's left and top into an offset from the window. X takes
        // off half the screen and half the box, 200, so the box ends at ActionRight. Y subtracts
        // WindowY, which adds 176, because the window itself stands that far below the middle;
        // without it the row would sink by as much.
        actions.Placement.LocalPosition = new Vector3(Places.ActionRight - Places.ScreenWidth / 2f - 200, Places.ScreenHeight / 2f - Places.ActionRow - ProfileLayout.WindowY, 0);
        container.profilePatnerHeader = header;
        container.profilePatnerWindow = window;
        return screen.Holding(root).Owner;
    }
}
