/*
 * Shows the player's holdings in one of two forms that share the same space: a single amount with
 * an item's icon, or the paid and earned quartz. Both SetPossesionInfo overloads switch one form
 * on and the other off on each call, so a box can be refilled for another lottery without being
 * rebuilt. The figures are read or passed in at the time of the call and are not followed
 * afterwards, so a caller has to set the box again when the holdings change.
 */
using System.Globalization;
using GameEnum;
using Halden;
using Zuna.Api;
using Theme;
using static Theme.Kit;

namespace Home.Gacha;

/// <summary>What the player holds of a lottery's currency, beside its draw buttons: medals or tickets, or quartz bought and earned.</summary>
public sealed class PossessionBox : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Gacha/PossessionBox";
    public const string QUARTZ_ICON = "img_item_quartz";
    const int Width = 300, Height = 48;

    [Filled] public TextureAssetLoader _loader = null!;
    [Filled] public Label _exchangeAmount = null!;
    /// <summary>
    /// May be absent, unlike the filled fields, which is why it is switched through a null check.
    /// </summary>
    public SceneObject? _quartzGroup;
    [Filled] public Label _paidLabel = null!;
    [Filled] public Label _earnedLabel = null!;

    /// <summary>
    /// An id of "quartz" gives "img_item_quartz", the same name as QUARTZ_ICON; a null id leaves
    /// just the prefix.
    /// </summary>
    public static string ItemIcon(string? itemId) => string.Format(CultureInfo.InvariantCulture, "img_item_{0}", itemId);

    /// <summary>The holdings of a lottery of this kind: the first item that it costs for medal and ticket series, else quartz.</summary>
    public void SetPossesionInfo(GachaType type, ConsumptionDto? consumptions)
    {
        if (type is GachaType.ARENA or GachaType.TICKET)
        {
            _quartzGroup?.Active = false;
            _exchangeAmount.Owner.Active = true;
            // Only the first cost item counts. A missing cost, list or entry gives a null id, and
            // a player without a record of the item is shown as holding 0.
            var itemId = consumptions?.item?.FirstOrDefault()?.item_id;
            _loader.LoadAsset(ItemIcon(itemId), null);
            int held = ZunaDataManager.GetUser().GetUserItem(itemId)?.quantity ?? 0;
            _exchangeAmount.Text = Localize.Get(type == GachaType.ARENA ? "gacha.possession.medal" : "gacha.possession.ticket",
                Utility.ConvertItemMaxQuantityText(held));
            return;
        }
        _quartzGroup?.Active = true;
        _exchangeAmount.Owner.Active = false;
        _loader.LoadAsset(QUARTZ_ICON, null);
        // Without quartz data both numbers read 0, so the labels do not keep figures from an
        // earlier call.
        var quartz = ZunaDataManager.GetUser().quartzInfo;
        _paidLabel.Text = (quartz?.paid ?? 0).ToString(CultureInfo.InvariantCulture);
        _earnedLabel.Text = (quartz?.earned ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A given item and amount: a box lottery's exchange material.</summary>
    public void SetPossesionInfo(string itemId, int quantity)
    {
        // The quantity comes from the caller and the user data is not consulted, so the amount
        // shown is only as fresh as the argument.
        _quartzGroup?.Active = false;
        _exchangeAmount.Owner.Active = true;
        _loader.LoadAsset(ItemIcon(itemId), null);
        _exchangeAmount.Text = Localize.Get("gacha.possession.medal", Utility.ConvertItemMaxQuantityText(quantity));
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(PossessionBox c)
    {
        var box = Well(Surface.Night, Width, Height, "PossessionBox");
        float left = -Width / 2f;
        var icon = Make("Icon", new Picture { Width = 40, Height = 40 });
        c._loader = icon.Owner.Add<TextureAssetLoader>();
        c._exchangeAmount = Text(TextStyle.Count, "", 220, name: "ExchangeAmount").Pivoted(Pivot.Left);
        // 230 wide and centred at left + 56 + 115, so it begins at left + 56, exactly where the
        // single amount begins. The two would overlap if both were active.
        var quartz = Box(230, Height, "QuartzGroup");
        c._quartzGroup = quartz.Owner;
        var paidCaption = Text(TextStyle.Caption, Localize.Get("gacha.possession.paid"), name: "PaidCaption").Pivoted(Pivot.Left);
        var earnedCaption = Text(TextStyle.Caption, Localize.Get("gacha.possession.earned"), name: "EarnedCaption").Pivoted(Pivot.Left);
        c._paidLabel = Text(TextStyle.Count, "0", 70, align: TextAlign.Right, name: "Paid").Pivoted(Pivot.Right);
        c._earnedLabel = Text(TextStyle.Count, "0", 70, align: TextAlign.Right, name: "Earned").Pivoted(Pivot.Right);
        // Offsets count from the group's centre, so -115 and 115 are its two edges; each caption
        // starts a half and its number ends it.
        quartz.Holding(paidCaption.At(-115, 0), c._paidLabel.At(-8, 0), earnedCaption.At(4, 0), c._earnedLabel.At(115, 0));
        return box.Holding(icon.At(left + 28, 0), c._exchangeAmount.At(left + 56, 0), quartz.At(left + 56 + 115, 0)).Owner;
    }
}
