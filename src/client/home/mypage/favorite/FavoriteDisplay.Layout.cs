/*
 * Builds the favourite screen's widgets and fills the fields that FavoriteDisplay and FavoriteView
 * later work through. Layout makes the root, puts the view and the picker on it, then has MainSlot
 * and FaceSlot build the four places. Those two store their loaders, labels and plates in the view
 * as they go, so the order of building decides which index means which favourite. Buttons get no
 * action here; the display binds them through the view each time it is entered.
 */
using System.Globalization;
using Theme;
using static Theme.Kit;

namespace Home;

public sealed partial class FavoriteDisplay
{
    /// <summary>
    /// SlotPitch runs from one slot's centre to the next, so slots 222 high stand 14 apart.
    /// </summary>
    const int FullWidth = 300, FullHeight = 600, SlotWidth = 262, SlotHeight = 222, FaceSide = 150, SlotPitch = 236;

    /// <summary>
    /// The main favourite full length on the left with her names under her; the other three down the right, each a face on a
    /// name plate; clear and save on the action line. The picker sits on the display and opens over it.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "FavoriteDisplay")]
    internal static SceneObject Layout(FavoriteDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "FavoriteDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.FAVORITE;
        var view = c._favoriteView = screen.Owner.Add<FavoriteView>();
        c._selectWindow = screen.Owner.Add<CharacterSelectWindow>();
        c._selectWindow._contentPrefab = Templates.Find(CharacterSelectContent.PREFAB_PATH);

        float top = Places.ScreenHeight / 2f - Places.ContentTop;
        var main = MainSlot(view).At(-148, top - FullHeight / 2f - 40);
        // ToArray builds the slots once and in order. Left lazy, each later reading of the query
        // would build them again and append to the view's lists again. The centres lie 117, 353
        // and 589 below top.
        var faces = Enumerable.Range(0, 3).Select(i => FaceSlot(view, i).At(170, top - SlotHeight / 2f - 6 - i * SlotPitch)).ToArray();
        view._chara2ChangeButton = faces[0].Owner.Add<ZunaButtonBase>();
        view._chara3ChangeButton = faces[1].Owner.Add<ZunaButtonBase>();
        view._chara4ChangeButton = faces[2].Owner.Add<ZunaButtonBase>();

        float actions = Places.ScreenHeight / 2f - Places.ActionRow;
        var clear = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("favorite.button.clear"), width: 200, name: "ClearButton");
        view._clearButton = clear.Owner.Add<ZunaButtonBase>();
        var confirm = Button(ButtonStyle.Primary, ButtonSize.Normal, Localize.Get("favorite.button.confirm"), width: 200, name: "ConfirmButton");
        view._confirmButton = confirm.Owner.Add<ZunaButtonBase>();
        // These slide in together in PlayStartAnim. The main slot is left out because its picture
        // has a slide of its own there.
        view._characters = [.. faces, clear, confirm];
        return screen.Holding([main, .. faces, clear.At(-120, actions), confirm.At(120, actions)]).Owner;
    }

    /// <summary>The main favourite: her picture over a lit floor, tappable as a whole, with her two names on a plate.</summary>
    static Widget MainSlot(FavoriteView view)
    {
        // The extra 90 makes room for the plate: the picture, raised by 45, reaches the box's top
        // edge at 345, and the plate's lower edge at -340 stays just inside the bottom at -345.
        var slot = Box(FullWidth, FullHeight + 90, "MainSlot");
        slot.Owner.Add<HitBox>();
        var stage = Cell(FullWidth, FullHeight, lit: true, name: "Stage").At(0, 45);
        var full = Make("Full", new Picture { Width = FullWidth - 12, Height = FullHeight - 12 }).At(0, 45);
        view._charaFull = full.Owner.Attach(new TextureAssetLoader());
        var plate = Image(SpriteNames.NamePlate, FullWidth, 84, "NamePlate").At(0, -FullHeight / 2f + 2);
        plate.Owner.Add<HitBox>();
        view._chara1JaNameLabel = Text(TextStyle.Name, "", FullWidth - 40, align: TextAlign.Centre, name: "NameJa").At(0, 14);
        view._chara1JaNameLabel.Fit = TextFit.Shrink;
        view._chara1EnNameLabel = Text(TextStyle.Caption, "", FullWidth - 40, align: TextAlign.Centre, name: "NameEn").At(0, -18);
        view._chara1EnNameLabel.Fit = TextFit.Shrink;
        // Shares the plate with the two names; SetFullCharacter shows either the names or this
        // text.
        view._chara1EmptyLabel = Text(TextStyle.SectionOnNight, Localize.Get("favorite.label.empty"), FullWidth - 40, align: TextAlign.Centre, name: "Empty").At(0, 0);
        plate.Holding(view._chara1JaNameLabel, view._chara1EnNameLabel, view._chara1EmptyLabel);
        // Slot and plate each have a hit box and so each need a button; SetCharaButton gives both
        // the index 0.
        view._chara1ChangeButton = [slot.Owner.Add<ZunaButtonBase>(), plate.Owner.Add<ZunaButtonBase>()];
        var badge = Text(TextStyle.Label, Localize.Get("favorite.label.main"), 200, align: TextAlign.Centre, name: "MainMark").At(0, FullHeight / 2f + 20);
        return slot.Holding(stage, full, plate, badge);
    }

    /// <summary>One of the three further slots: the face in a frame and the name on its plate, blue when filled, grey when empty.</summary>
    static Widget FaceSlot(FavoriteView view, int index)
    {
        // The index counts from the second favourite, so index 0 is named Slot2 and numbered 2.
        var slot = Cell(SlotWidth, SlotHeight, name: $"Slot{index + 2}");
        slot.Owner.Add<HitBox>();
        var face = Make("Face", new Picture { Width = FaceSide, Height = FaceSide }).At(0, 24);
        // Face, name and plate are each appended once per slot, which keeps the view's three lists
        // in step; SetFaceCharacter reads them with one index.
        view._charaFaces.Add(face.Owner.Attach(new TextureAssetLoader()));
        var number = Text(TextStyle.Label, (index + 2).ToString(CultureInfo.InvariantCulture), 40, align: TextAlign.Centre, name: "Number")
            .At(-SlotWidth / 2f + 26, SlotHeight / 2f - 24);
        // Starts as the empty plate; SetFaceCharacter changes the sprite when a character is put
        // in.
        var plate = Image(FavoriteView.NAME_PLATE_EMPTY, SlotWidth - 30, 40, "NamePlate").At(0, -SlotHeight / 2f + 30);
        var name = Text(TextStyle.Small, "", SlotWidth - 60, align: TextAlign.Centre, name: "Name").At(0, 1);
        name.Fit = TextFit.Shrink;
        plate.Holding(name);
        view._charaNameLabels.Add(name);
        view._charaBaseSprite.Add(plate);
        return slot.Holding(FaceGround(FaceSide, FaceSide).At(0, 24), face, number, plate);
    }
}
