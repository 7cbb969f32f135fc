using Theme;
using static Theme.Kit;

namespace Home;

public partial class CharacterSelectCell
{
    public const string PREFAB_PATH = "Prefabs/Parts/CharacterSelectCell";
    public const int CELL_WIDTH = 276;
    const int EndContentPieces = 5, FaceSize = 88, FaceX = -84;
    const float SlotScale = 0.62f;

    /// <summary>A paper cell: the face on the left with the emblem on its corner, the name, and one of three groups under it.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(CharacterSelectCell c)
    {
        var cell = Cell(CELL_WIDTH, CharacterSelectContent.CELL_HEIGHT - 6, name: "CharacterSelectCell");
        cell.Owner.Add<HitBox>();
        c._charaImage = Make("Face", new Picture { Width = FaceSize, Height = FaceSize });
        c._loader = c._charaImage.Owner.Attach(new TextureAssetLoader { tweenEnable = false });
        // The emblem is pinned on the face's top left corner, its left edge on the face's: the face is her head alone, and nearer the
        // face's middle the emblem sat on her crown.
        c._emblem = Image(GameEnum.Team.DOG.GetIconName(), 34, 34, "Emblem").At(FaceX - FaceSize / 2f + 17, 40);
        // The name starts close to the face and ends inside the cell's rim, at a size at which the longest names fit whole: at 22 in
        // 140 a whole name such as "Maribel Ashdown" shrank.
        c._nameJa = Text(TextStyle.RowName with { Size = 20 }, "", 172, name: "Name").Pivoted(Pivot.Left).At(-38, 40);
        c._nameJa.Fit = TextFit.Shrink;

        // The level and its gauge start under the name, clear of the face, and end inside the cell.
        c._intimacyLevel = Text(TextStyle.Label, "", 140, name: "IntimacyLevel").Pivoted(Pivot.Left).At(-89, 4);
        var gauge = Gauge(GaugeStyle.Progress, 140, 14, 0, Surface.Paper).At(-19, -26);
        c._intimacyGauge = gauge.Owner.Get<ProgressBar>()!;
        c._intimacyGroup = Box(170, 90, "IntimacyGroup").Holding(c._intimacyLevel, gauge);

        c._abilityGroup = Box(170, 90, "AbilityGroup");
        for (int slot = 0; slot < GameDefine.ABILITY_SET_MAX; slot++)
        {
            var holder = Box(CharacterSelectAbilityIcon.ICON_SIZE, CharacterSelectAbilityIcon.ICON_SIZE, $"Ability{slot}");
            var icon = holder.Owner.Add<CharacterSelectAbilityIcon>();
            icon._emptySprite = EmptySlot().Named("Empty").Sized(CharacterSelectAbilityIcon.ICON_SIZE);
            holder.Holding(icon._emptySprite);
            c._icons.Add(icon);
            // Two rows of three that stand whole inside the cell, under the name: larger, the second row was cut by the cell's foot.
            holder.Placement.LocalScale = new Vector3(SlotScale);
            c._abilityGroup.Holding(holder.At(-50 + slot % 3 * 46, slot < 3 ? 16 : -26));
        }

        c._endcontentGroup = Box(170, 90, "EndContentGroup");
        for (int piece = 0; piece < EndContentPieces; piece++)
        {
            var picture = Make($"Piece{piece}", new Picture { Width = 30, Height = 30 });
            var icon = picture.Owner.Add<CharacterSelectECIcon>();
            icon._stageIcon = picture.Owner.Attach(new TextureAssetLoader());
            icon._clearIcon = Icon("check", 20).Named("Clear").At(10, -10);
            picture.Holding(icon._clearIcon);
            c._ecIcons.Add(icon);
            c._endcontentGroup.Holding(picture.At(-70 + piece * 34, -10));
        }
        var locked = Icon("lock", IconSize.M).Named("Locked").At(5, -10);
        c._ecLocked = locked.Owner;
        c._endcontentGroup.Holding(locked);

        c._favoritePanel = Tag(ButtonStyle.Primary, "").Named("FavoritePanel").At(-85, -50);
        c._favoriteLabel = c._favoritePanel.Owner.Placement.Find("Label")!.Owner.Get<Label>()!;
        var groups = Box(170, 90, "Groups").At(51, -22).Holding(c._intimacyGroup, c._abilityGroup, c._endcontentGroup);
        return cell.Holding(FaceGround(FaceSize, FaceSize).At(FaceX, 0), c._charaImage.At(FaceX, 0), c._emblem, c._nameJa, groups, c._favoritePanel).Owner;
    }
}
