/*
 * Shows one card by copying values from a CardDetailModuleParameter into widgets that must be
 * filled in beforehand. The container's Setup settles the level and phase, then passes the card to
 * the overview, the battle values, the traits and the skills in turn. The overview splits on the
 * type: ALBUM and CARD_INFO show a top level and no limit-break marks, the other types show the
 * card's own level and marks, and USER adds experience. The widgets do not follow the parameter,
 * so Setup has to run again after it changes.
 */
using System.Globalization;
using Halden;
using Lumivane.Protocol;
using Network;

namespace Home.CardDetail;

/// <summary>The first page of the card detail: the overview, the battle values, the traits and the skill row.</summary>
public sealed partial class CardDetailParameterContainer : CardDetailUIContainerBase
{
    [Filled] public CardDetailParameterOverview overview = null!;
    [Filled] public CardDetailParameterParams parameters = null!;
    [Filled] public CardDetailParameterInherences inherences = null!;
    [Filled] public CardDetailParameterSkills skills = null!;

    /// <summary>
    /// Reads skills, so that field must be filled by the time this runs.
    /// </summary>
    protected override void OnCreated() => skills.mode = CardDetailUIMode.PARAMETER;

    public override TweenSequence GetSwitchOutSequence() => SlideOutTo(-ScreenManager.ScreenSize.X);

    public void Setup(CardDetailModuleParameter param)
    {
        bool album = param.type == CardDetailModuleType.ALBUM;
        // The album factory leaves level at 0, so the level comes from the rarity's cap at the
        // phase where the card evolves. The other types carry a level of their own.
        int level = album ? CardRules.MaxLevel(param.card.rarity, _GetMaxPhase(param.card.cardId)) : param.level;
        overview.Setup(param);
        parameters.Setup(param.card.GetParameter(level));
        // An album parameter has phase 0, which would lock the traits that need a higher phase;
        // passing the highest phase shows them as unlocked.
        inherences.Setup(param.card.inherences, album ? CardRules.MaxPhase : param.phase);
        skills.Setup(param.card.skills, param.skillLevels);
    }

    /// <summary>The phase at which the card evolves, or the highest phase when it does not.</summary>
    public static int _GetMaxPhase(string cardId) => ZunaDataManager.GetMaster().GetCardEvolutionByCardId(cardId)?.phase ?? CardRules.MaxPhase;
}

/// <summary>Level, experience to the next level with its gauge, limit-break marks and weapon.</summary>
public sealed class CardDetailParameterOverview : ComponentExtend
{
    public const string LBICON_ACTIVE = "ico_limitbreak_num_active";
    public const string LBICON_INACTIVE = "ico_limitbreak_num_inactive";
    public static readonly Color UNDEFINED_ATTRIBUTE_COLOR = Color.FromBytes(135, 154, 161, 255);

    [Filled] public Label userCurrentLevel = null!;
    [Filled] public Label userMaxLevel = null!;
    [Filled] public Label albumMaxText = null!;
    [Filled] public Label albumMaxLevel = null!;
    [Filled] public Label expRemainLabel = null!;
    [Filled] public Label expLabel = null!;
    [Filled] public Widget gaugeContainer = null!;
    [Filled] public Widget gauge = null!;
    [Filled] public Label limitBreakNonText = null!;
    [Filled] public Sprite limitBreakBase = null!;
    [Filled] public Sprite limitBreakIcon1 = null!;
    [Filled] public Sprite limitBreakIcon2 = null!;
    [Filled] public Sprite weaponIcon = null!;
    [Filled] public Label weaponLabel = null!;

    /// <summary>
    /// The strip's colour before the first recolouring. It is read once, because after a master
    /// card the strip holds the grey and a second read would lose the real colour.
    /// </summary>
    Color? baseColor;

    public void Setup(CardDetailModuleParameter param)
    {
        SetupLevel(param);
        SetupExp(param);
        SetupExpGauge(param);
        SetupLimitBreak(param);
        SetupWeapon(param);
    }

    /// <summary>
    /// True for the types that stand for the card as such, not for a copy with its own progress.
    /// GACHA_RESULT is not among them: it is shown at level 1, phase 0.
    /// </summary>
    static bool IsMaster(CardDetailModuleParameter param) => param.type is CardDetailModuleType.ALBUM or CardDetailModuleType.CARD_INFO;

    /// <summary>
    /// The cap at the phase the card is in now. It does not suit an album card, whose phase is 0,
    /// so SetupLevel works that cap out separately.
    /// </summary>
    static int MaxLevel(CardDetailModuleParameter param) => CardRules.MaxLevel(param.card.rarity, param.phase);

    public void SetupLevel(CardDetailModuleParameter param)
    {
        // An attribute other than the four named falls to black.
        var colour = param.card.attribute switch
        {
            GameEnum.Attribute.RED => ZunaLabelColor.ColorType.ATTRIBUTE_RED,
            GameEnum.Attribute.BLUE => ZunaLabelColor.ColorType.ATTRIBUTE_BLUE,
            GameEnum.Attribute.GREEN => ZunaLabelColor.ColorType.ATTRIBUTE_GREEN,
            GameEnum.Attribute.WHITE => ZunaLabelColor.ColorType.ATTRIBUTE_WHITE,
            _ => ZunaLabelColor.ColorType.ATTRIBUTE_BLACK,
        };
        bool master = IsMaster(param);
        if (!master)
        {
            userCurrentLevel.Text = Localize.Get("home.card_detail.level.other1", param.level);
            userMaxLevel.Text = Localize.Get("home.card_detail.level.other2", MaxLevel(param));
            ZunaLabelColor.UpdateLabelColor(userCurrentLevel, colour, true);
            ZunaLabelColor.UpdateLabelColor(userMaxLevel, colour, true);
            var at = userCurrentLevel.Placement.LocalPosition;
            // Needs the text set above, since the offset is its measured width: with the current
            // level at -290 and a text 41.3 wide, this label goes to -290 + 42 + 4 = -244. The y
            // is copied too.
            userMaxLevel.Placement.LocalPosition = at with { X = at.X + MathF.Ceiling(userCurrentLevel.TextSize.X) + 4 };
        }
        else
        {
            int max = CardRules.MaxLevel(param.card.rarity, _GetMaxPhase(param.card.cardId));
            albumMaxLevel.Text = Localize.Get("home.card_detail.level.other1", max);
            ZunaLabelColor.UpdateLabelColor(albumMaxLevel, colour, true);
            ZunaLabelColor.UpdateLabelColor(albumMaxText, colour, true);
        }
        // Both pairs are set on each run, so going from an owned card to an album card leaves no
        // label of the former visible.
        userCurrentLevel.Owner.Active = userMaxLevel.Owner.Active = !master;
        albumMaxText.Owner.Active = albumMaxLevel.Owner.Active = master;
    }

    /// <summary>The phase at which the card evolves, or the highest phase when it does not.</summary>
    public static int _GetMaxPhase(string cardId) => CardDetailParameterContainer._GetMaxPhase(cardId);

    public void SetupExp(CardDetailModuleParameter param)
    {
        bool user = param.type == CardDetailModuleType.USER;
        expRemainLabel.Owner.Active = expLabel.Owner.Active = user;
        if (!user)
            return;
        // At the cap of the current phase nothing remains, even if a limit break would raise the
        // cap. Below it, the level's upper bound less the experience held is shown: 500 less 420
        // gives 80.
        int remain = param.level == MaxLevel(param) ? 0 : CardExpDefine.GetLevelMinMax(param.card.rarity, param.level).Max - param.exp;
        expLabel.Text = remain.ToString(CultureInfo.InvariantCulture);
    }

    public void SetupExpGauge(CardDetailModuleParameter param)
    {
        if (param.type != CardDetailModuleType.USER)
        {
            gauge.Owner.Active = false;
            return;
        }
        // A card at its cap gets a full bar without asking the experience table.
        float progress = param.level == MaxLevel(param) ? 1 : CardExpDefine.GetLevelProgress(param.card.rarity, param.exp);
        int frame = gaugeContainer.Width;
        // Halves go to the even number: a quarter of a 270 frame is 67.5 and becomes 68.
        int w = (int)MathF.Round(progress * frame, MidpointRounding.ToEven);
        // Below 6 units the bar is hidden, not drawn as a sliver; in a 270 frame that is progress
        // under about 2 percent.
        gauge.Owner.Active = w >= 6;
        if (w < 6)
            return;
        // The lower bound already holds here; the upper one keeps progress above 1 from
        // overrunning the frame.
        w = Math.Clamp(w, 6, frame);
        gauge.SetSize(w, gauge.Height);
        // The gauge is placed by its centre, so its x has to change with its width: with a pivot X
        // of 0, a width of 68 gives x 34.
        var at = gauge.Placement.LocalPosition;
        // The fill grows from the frame's left edge, wherever the frame's pivot puts its origin.
        gauge.Placement.LocalPosition = at with { X = -frame * gaugeContainer.Pivot.X + w / 2f };
    }

    public void SetupLimitBreak(CardDetailModuleParameter param)
    {
        baseColor ??= limitBreakBase.Color;
        bool master = IsMaster(param);
        if (!master)
        {
            // The marks build up with the phase: none at 0, the first at 1, both from 2 on.
            limitBreakIcon1.SpriteName = param.phase >= 1 ? LBICON_ACTIVE : LBICON_INACTIVE;
            limitBreakIcon2.SpriteName = param.phase >= 2 ? LBICON_ACTIVE : LBICON_INACTIVE;
            limitBreakBase.Color = baseColor.Value;
        }
        else
        {
            // The icons keep their last sprites here, as they are hidden just below.
            limitBreakBase.Color = UNDEFINED_ATTRIBUTE_COLOR;
        }
        limitBreakIcon1.Owner.Active = limitBreakIcon2.Owner.Active = !master;
        limitBreakNonText.Owner.Active = master;
    }

    public void SetupWeapon(CardDetailModuleParameter param)
    {
        var weapon = param.card.character.weaponType;
        weaponIcon.SpriteName = weapon.GetIconNameS() ?? "";
        // A weapon type without a text key blanks the label, so the previous card's weapon name
        // does not stay.
        weaponLabel.Text = weapon.GetLocalizeBase() is { } key ? Localize.Get(key) : "";
    }
}

/// <summary>The battle values of the card at the level shown.</summary>
public sealed class CardDetailParameterParams : ComponentExtend
{
    [Filled] public Label health = null!, attack = null!, defense = null!, speed = null!, accuracy = null!, agility = null!;
    /// <summary>
    /// Optional, unlike the labels above: Setup skips it when it is null.
    /// </summary>
    public Label? criticalRate;

    /// <summary>
    /// The values arrive worked out for a level that the container chose; nothing here checks or
    /// scales them.
    /// </summary>
    public void Setup(ParameterInfo param)
    {
        health.Text = Number(param.health);
        attack.Text = Number(param.attack);
        defense.Text = Number(param.defense);
        speed.Text = Number(param.speed);
        accuracy.Text = Number(param.accuracy);
        agility.Text = Number(param.agility);
        if (criticalRate != null)
            criticalRate.Text = param.criticalRate.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The invariant culture keeps the number's format the same whatever the device's language.
    /// </summary>
    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
