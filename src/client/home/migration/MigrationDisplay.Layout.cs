/*
 * Builds the widget tree of the account transfer screen and fills the button and label fields that
 * MigrationContainer works with. Four rows of one shape come from Way, followed by a paper well
 * for a hint and a button back to the title. Positions are worked out from the centre of the list
 * box, with y growing upwards, and the box is then placed on the screen. Click handlers and the
 * texts holding the account name are set by the container's OnCreated, which needs these fields
 * filled.
 */
using Theme;
using static Theme.Kit;

namespace Home.Migration;

public sealed partial class MigrationDisplay
{
    const int RowHeight = 124;

    /// <summary>The ways to move the account as rows of paper between the title and the footer, and the way back to the title under them.</summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "MigrationDisplayForMobile")]
    internal static SceneObject Layout(MigrationDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "MigrationDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.COMMON;

        var list = Box(Places.RowWidth, Places.ContentBottom - Places.ContentTop, "Container");
        var container = c._container = list.Owner.Add<MigrationContainer>();
        var generate = Way("GeneratePassword", "key", "migration.display.generate_password", "migration.display.generate_password.note",
            out container._generatePasswordBtn);
        var input = Way("PasswordInput", "eye", "migration.display.password_input", "migration.display.password_input.note",
            out container._passwordInputBtn);
        var social = Way("SocialSync", "friend", "migration.display.social", null, out container._facebookBtn);
        // Has no name key because its caption includes the account name, which the container
        // inserts when it is created.
        var accountSync = Way("AccountSync", "heart", null, null, out container._accountSyncBtn);
        // Finds the caption by the object name that Way gives it, so the two "Name" strings must
        // stay the same.
        container._accountSyncBtnLabel = accountSync.Owner.Placement.Find("Name")!.Owner.Get<Label>()!;

        container._titleInductionLabel = Text(TextStyle.Body, width: Places.RowWidth - 2 * Space.XL, lines: 3, align: TextAlign.Centre,
            name: "TitleInduction");
        var induction = Well(Surface.Paper, Places.RowWidth, 130, "TitleInductionWell").Holding(container._titleInductionLabel);
        var title = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("migration.display.title"), width: 300, name: "TitleButton");
        container._titleBtn = title.Owner.Add<ZunaButtonBase>();

        float top = (Places.ContentBottom - Places.ContentTop) / 2f;
        // Row 0 has its upper edge 8 below the top of the list, and each further row lies one row
        // height plus the gap lower.
        float Row(int index) => top - RowHeight / 2f - 8 - index * (RowHeight + Places.RowGap);
        // The hint well overlaps the place of the account sync row. That works because the
        // container keeps that row inactive whenever it shows or hides the list.
        list.Holding(generate.At(0, Row(0)), input.At(0, Row(1)), social.At(0, Row(2)), accountSync.At(0, Row(3)),
            induction.At(0, Row(3) - 30), title.At(0, Row(3) - 140));
        // Turns distances from the top of the screen into an offset from its centre: with a height
        // of 1000 and content from 100 to 800, the list sits at 500 - 450 = 50.
        float centre = Places.ScreenHeight / 2f - (Places.ContentTop + Places.ContentBottom) / 2f;
        return screen.Holding(list.At(0, centre)).Owner;
    }

    /// <summary>A row that starts a flow: its icon, its name and, when it has one, a line on what it is for.</summary>
    static Sprite Way(string name, string icon, string? nameKey, string? noteKey, out ZunaButtonBase button)
    {
        var row = Cell(Places.RowWidth, RowHeight, name: name);
        row.Owner.Add<HitBox>();
        button = row.Owner.Add<ZunaButtonBase>();
        var caption = Text(TextStyle.RowName, nameKey == null ? "" : Localize.Get(nameKey), Places.RowWidth - 140, name: "Name").Pivoted(Pivot.Left);
        // Without a note the name is centred vertically; with one it moves up 16 to make room for
        // the line at -22.
        row.Holding(Icon(icon, IconSize.XL).At(-Places.RowWidth / 2f + 56, 0), caption.At(-Places.RowWidth / 2f + 104, noteKey == null ? 0 : 16));
        if (noteKey != null)
            row.Holding(Text(TextStyle.Note, Localize.Get(noteKey), Places.RowWidth - 140, name: "Note").Pivoted(Pivot.Left)
                .At(-Places.RowWidth / 2f + 104, -22));
        return row;
    }
}
