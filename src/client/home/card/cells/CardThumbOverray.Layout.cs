/*
 * Builds the scene tree of the card overlay and hands its parts to the component's fields. Layout
 * makes two masks and eleven modules, each module a box of the thumbnail's size put together by
 * the small tag helpers, and hangs them under one root, masks first. The modules and the dim mask
 * start inactive, and SetOverray later switches them on by kind.
 */
using Theme;
using static Theme.Kit;

namespace Home.Card;

public sealed partial class CardThumbOverray
{
    public const string PREFAB_PATH = "Prefabs/Card/CardThumbOverray";
    const int Side = Places.ThumbnailSize;

    /// <summary>
    /// Over a 130 thumbnail: the dim mask and the question-mark mask, then one module per kind. The marks of choice and use sit in
    /// the middle; the deck marks and bonuses are tags along the top, where the thumbnail's own corner icons leave room.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(CardThumbOverray c)
    {
        var root = Box(Side, Side, "CardThumbOverray");
        // Both masks are 8 smaller than the thumbnail, so a side of 130 gives 122 and leaves a rim
        // of 4 around them.
        c.mask = Fill(Palette.Abyss with { A = 0.55f }, Side - 8, Side - 8, "Mask");
        var hatena = Fill(Palette.Abyss with { A = 0.5f }, Side - 8, Side - 8, "HatenaMask");
        hatena.Holding(Text(TextStyle.Banner, "?", align: TextAlign.Centre, name: "Question").At(0, 6));
        c.hatenaMask = hatena;
        c.selectModule = Module("Select", Focus(Side + 6, Side + 6), Icon("check", IconSize.L).Named("SelectCheck"));
        c.usingModule = Module("Using", Middle("home.card_thumb.using", ButtonStyle.Secondary));
        c.baseModule = Module("Base", Middle("home.card_thumb.base", ButtonStyle.Primary));
        c.popupMainModule = Module("PopupMain", TopTag("home.card_thumb.main", ButtonStyle.Primary));
        c.popupSubModule = Module("PopupSub", TopTag("home.card_thumb.sub", ButtonStyle.Secondary));
        var face = Make("MainFace", new Picture { Width = 40, Height = 40 });
        // The loader sits on the picture itself and loads nothing yet; SetOverray gives it the
        // icon of the main card's character.
        c.characterIcon = face.Owner.Attach(new TextureAssetLoader());
        c.popupSubWithCharacterModule = Module("PopupSubWithCharacter", TopTag("home.card_thumb.sub", ButtonStyle.Secondary), face.At(38, 8));
        c.weaponBonusModule = Module("WeaponBonus", TopTag("home.card_thumb.weapon_bonus", ButtonStyle.Primary));
        c.skillBonusModule = Module("SkillBonus", TopTag("home.card_thumb.skill_bonus", ButtonStyle.Primary));
        // The label goes 34 below the middle because the lock icon takes the middle.
        c.lockedModule = Module("Locked", Icon("lock", IconSize.L).Named("LockedIcon"), Middle("home.card_thumb.locked", ButtonStyle.Danger).At(0, -34));
        c.maxLevelModule = Module("MaxLevel", Middle("home.card_thumb.max_level", ButtonStyle.Cancel));
        c.maxPhaseModule = Module("MaxPhase", Middle("home.card_thumb.max_phase", ButtonStyle.Cancel));
        root.Holding(c.mask, hatena);
        foreach (var module in new[] { c.selectModule, c.usingModule, c.baseModule, c.popupMainModule, c.popupSubModule,
            c.popupSubWithCharacterModule, c.weaponBonusModule, c.skillBonusModule, c.lockedModule, c.maxLevelModule, c.maxPhaseModule })
        {
            root.Holding(module.Get<Widget>()!);
            module.Active = false;
        }
        // The question-mark mask is not switched off here; the first Setup does that.
        c.mask.Owner.Active = false;
        return root.Owner;
    }

    static SceneObject Module(string name, params Widget[] parts) => Box(Side, Side, name).Holding(parts).Owner;

    static Sprite Middle(string key, ButtonStyle style) => Label(key, style, 108);

    /// <summary>
    /// Lifts the tag to the top edge, at 55 for a side of 130. That keeps it clear of a Middle tag,
    /// so that SetOverray can show one of each, such as base with main.
    /// </summary>
    static Sprite TopTag(string key, ButtonStyle style) => Label(key, style, 72).At(0, Side / 2f - 10);

    static Sprite Label(string key, ButtonStyle style, int width)
    {
        var tag = Image(SpriteNames.Tag(style), width, 24, "Tag");
        // The text gets the tag's width less 12, so 96 of 108 or 60 of 72, and a longer
        // translation shrinks to fit.
        var text = Text(TextStyle.Small, Localize.Get(key), width - 12, align: TextAlign.Centre, name: "TagText");
        text.Fit = TextFit.Shrink;
        return tag.Holding(text.At(0, 1));
    }
}
