/*
 * Runs the sort and filter panel: Create instantiates it and calls Setup, which lights the buttons
 * from a CardSortParameter, lays out one button per character and works out the panel's height.
 * Taps change button states alone; the parameter is written when GetSortParam collects them. Team
 * buttons are a shortcut over the character buttons and are not saved, so character taps recompute
 * them and team taps push their state down to the members. Taps on filters end in
 * UpdateClearButton, which decides whether the big button clears or sets. FixCenterPosition needs
 * the height, so it comes after Create.
 */
using Game.AttachEffect;
using GameEnum;
using Halden;
using Network;

namespace Home.Card;

/// <summary>
/// The panel of the sort window: the sort section of its pattern, then the filters by attribute, rarity, anti-ailment trait with its
/// lock switch, team and character, and the button that clears or sets every filter at once.
/// </summary>
public sealed partial class CardSortRealCell : ListRealCellBase
{
    /// <summary>
    /// Left edges of the two columns, as the buttons are placed by their left side: at 200 wide
    /// they cover -190 to 10 and 32 to 232, inside the panel's -240 to 240.
    /// </summary>
    public const float CHARABTN_L = -190.0f;
    public const float CHARABTN_R = 32.0f;
    public const float CHARABTN_Y = 64.0f;
    public const int COMMON_SORT_BASE_HEIGHT = 222;
    public const int ALBUM_SORT_BASE_HEIGHT = 130;
    public const int DEFAULT_ONOFF_HEIGHT = 662;
    public const int ADD_HEIGHT = 22;
    /// <summary>
    /// Also the height that cellHeight gains per further row of characters, so it has to stay equal
    /// to the row step CHARABTN_Y.
    /// </summary>
    public const int CHARA_BUTTON_HEIGHT = 64;
    public const string ALL_CLEAR_SPRITE = "btn_ok_b";
    public const string ALL_CLEAR_LABEL = "home.card_sort.popup_allclear";
    public const string ALL_SET_SPRITE = "btn_sub_o_001";
    public const string ALL_SET_LABEL = "home.card_sort.popup_allset";

    [Filled] public Widget cell = null!;
    [Filled] public Widget sort = null!;
    [Filled] public Widget onoff = null!;
    [Filled] public Template sortCommonPrefab = null!;
    [Filled] public Template sortAlbumPrefab = null!;
    [Filled] public CheckButtonBase blueAttr = null!, redAttr = null!, greenAttr = null!, whiteAttr = null!, blackAttr = null!;
    [Filled] public CheckButtonBase rare1Button = null!, rare2Button = null!, rare3Button = null!, rare4Button = null!;
    [Filled] public CheckButtonBase antiPoisonButton = null!, antiSleepButton = null!, antiConfusionButton = null!;
    [Filled] public CheckButtonBase antiDarknessButton = null!, antiParalysButton = null!, antiNoneButton = null!, lockAntiButton = null!;
    [Filled] public CheckButtonBase dogButton = null!, catButton = null!, rabbitButton = null!;
    [Filled] public Widget charaButtonHolder = null!;
    [Filled] public ZunaButtonBase clearButton = null!;
    [Filled] public Sprite clearButtonSprite = null!;
    [Filled] public Label clearButtonLabel = null!;

    CardSortCellSortController? sortController;
    /// <summary>
    /// The button maps are keyed by the same values as the filter dictionaries of the parameter,
    /// which lets Bind and GetSortParam copy states across without naming single buttons.
    /// </summary>
    readonly Dictionary<GameEnum.Attribute, CheckButtonBase> attributeButtons = [];
    readonly Dictionary<int, CheckButtonBase> rareButtons = [];
    readonly Dictionary<AttachEffectType, CheckButtonBase> antiButtons = [];
    readonly Dictionary<Team, CheckButtonBase> teamButtons = [];
    readonly Dictionary<CharacterInfo, CharacterSortButton> charaButtons = [];
    readonly Dictionary<Team, List<CharacterInfo>> characters = [];
    /// <summary>
    /// The caller's own object, not a copy: GetSortParam changes it in place and returns it.
    /// </summary>
    CardSortParameter sortParam = null!;
    bool albumPattern;

    /// <summary>
    /// Zero until Setup has run.
    /// </summary>
    public int cellHeight { get; private set; }

    public bool ready { get; private set; }

    public static CardSortRealCell Create(Template template, CardSortParameter sortParam, bool albumPattern)
    {
        // Setup has to follow at once: it fills sortController and sortParam, which GetSortParam
        // uses without a null check.
        var panel = template.Instantiate<CardSortRealCell>();
        panel.Setup(sortParam, albumPattern);
        return panel;
    }

    public void FixCenterPosition() => FixCenterPosition(0);

    /// <summary>Puts the sort section's top at the panel's top, moved by the correction.</summary>
    public void FixCenterPosition(float correction)
    {
        // The panel's origin is its centre, so half the height up is its top edge: a cellHeight of
        // 1098 gives y = 549. The filters hang from the sort section and move along.
        var at = sort.Placement.LocalPosition;
        sort.Placement.LocalPosition = new Vector3(at.X, cellHeight * 0.5f + correction, at.Z);
    }

    void Setup(CardSortParameter param, bool album)
    {
        (sortParam, albumPattern) = (param, album);
        sort.SetSize(sort.Width, album ? ALBUM_SORT_BASE_HEIGHT : COMMON_SORT_BASE_HEIGHT);
        // Reads the height set just before, so the order matters: the filters start at -130 for
        // the album and at -222 otherwise.
        onoff.Placement.LocalPosition = new Vector3(0, -sort.Height, 0);
        var section = (album ? sortAlbumPrefab : sortCommonPrefab).Instantiate<CardSortCellSortController>(sort.Placement);
        section.localPosition = Vector3.Zero;
        sortController = section;
        section.SetUp(param);

        (attributeButtons[GameEnum.Attribute.BLUE], attributeButtons[GameEnum.Attribute.RED], attributeButtons[GameEnum.Attribute.GREEN],
            attributeButtons[GameEnum.Attribute.WHITE], attributeButtons[GameEnum.Attribute.BLACK]) = (blueAttr, redAttr, greenAttr, whiteAttr, blackAttr);
        (rareButtons[1], rareButtons[2], rareButtons[3], rareButtons[4]) = (rare1Button, rare2Button, rare3Button, rare4Button);
        (antiButtons[AttachEffectType.POISON_DEF_UP], antiButtons[AttachEffectType.SLEEP_DEF_UP], antiButtons[AttachEffectType.CONFUSION_DEF_UP],
            antiButtons[AttachEffectType.DARKNESS_DEF_UP], antiButtons[AttachEffectType.PARALYS_DEF_UP], antiButtons[AttachEffectType.Unknown]) =
            (antiPoisonButton, antiSleepButton, antiConfusionButton, antiDarknessButton, antiParalysButton, antiNoneButton);
        (teamButtons[Team.DOG], teamButtons[Team.CAT], teamButtons[Team.RABBIT]) = (dogButton, catButton, rabbitButton);

        // A key missing from these three filters means off, while a character missing from
        // charaFilter below means on.
        Bind(attributeButtons, param.attributeFilter);
        Bind(rareButtons, param.rareFilter);
        Bind(antiButtons, param.antiFilter);
        lockAntiButton.SetStatus(param.inherenceLockFilter);
        lockAntiButton.callback = (_, _) => UpdateClearButton();

        var master = ZunaDataManager.GetMaster().characterList;
        var user = ZunaDataManager.GetUser();
        CharacterSortButton? last = null;
        for (int i = 0; i < master.Count; i++)
        {
            var character = master[i];
            var button = CharacterSortButton.Create(character, album);
            button.Placement.SetParent(charaButtonHolder.Placement, keepWorld: false);
            // Fills row by row, left then right: characters 0 and 1 stand at y = -35, 2 and 3 at
            // -99. With five characters the last stands at -163, and half its height of 56 more
            // makes the holder 191 high.
            button.localPosition = new Vector3(i % 2 == 0 ? CHARABTN_L : CHARABTN_R, -35 - CHARABTN_Y * (i / 2), 0);
            charaButtons[character] = button;
            // The button of a character the player lacks was frozen off by its own set-up, and a
            // frozen button ignores SetStatus.
            if (user?.HasCharacter(character.characterId) == true || album)
                button.SetStatus(param.charaFilter.GetValueOrDefault(character.characterId, true));
            button.callback = SelectFilterCharacter;
            last = button;
            if (!characters.TryGetValue(character.team, out var team))
                characters[character.team] = team = [];
            team.Add(character);
        }
        // The holder's foot meets the last button's foot; held once, as the buttons never move and an anchor to a child would chase itself.
        if (last != null)
            charaButtonHolder.SetSize(charaButtonHolder.Width, (int)(-last.localPosition.Y + last.Owner.Get<Widget>()!.Height / 2f));
        // Comes after the character loop, because a team's state is read from the buttons of its
        // members.
        foreach (var (team, button) in teamButtons)
        {
            button.SetStatus(IsSelectedAll(team));
            button.callback = SelectFilterTeam;
        }
        UpdateClearButton();
        // 748 covers the filters with one row of characters, and each further row adds 64. Five
        // characters make (5 - 1) / 2 = 2 further rows, so the common panel is 222 + 748 + 128 =
        // 1098 high. With no characters the integer division -1 / 2 gives 0.
        cellHeight = (int)sort.Height + 748 + CHARA_BUTTON_HEIGHT * ((master.Count - 1) / 2);
        cell.SetSize(cell.Width, cellHeight);
        ready = true;
    }

    void Bind<TKey>(Dictionary<TKey, CheckButtonBase> buttons, Dictionary<TKey, bool> filter) where TKey : notnull
    {
        foreach (var (key, button) in buttons)
        {
            button.SetStatus(filter.GetValueOrDefault(key));
            button.callback = (_, _) => UpdateClearButton();
        }
    }

    /// <summary>Writes the panel's state into the parameter it was set up with; the direction stays as it was.</summary>
    public CardSortParameter GetSortParam()
    {
        sortParam.cardSortType = sortController!.GetSortParam();
        // Puts new dictionaries in place of the old ones, so a filter dictionary someone took
        // earlier does not change.
        sortParam.attributeFilter = attributeButtons.ToDictionary(pair => pair.Key, pair => pair.Value.active);
        sortParam.rareFilter = rareButtons.ToDictionary(pair => pair.Key, pair => pair.Value.active);
        sortParam.antiFilter = antiButtons.ToDictionary(pair => pair.Key, pair => pair.Value.active);
        sortParam.inherenceLockFilter = lockAntiButton.active;
        var user = ZunaDataManager.GetUser();
        // Outside the album a character the player lacks is written as on, although its frozen
        // button reads off. Once the player has her, the next panel therefore shows her lit
        // instead of filtered out.
        sortParam.charaFilter = charaButtons.ToDictionary(pair => pair.Key.characterId,
            pair => user?.HasCharacter(pair.Key.characterId) == true || albumPattern ? pair.Value.active : true, StringComparer.Ordinal);
        return sortParam;
    }

    /// <summary>Whether every character of a team has its button lit; an unowned character's frozen button never is.</summary>
    public bool IsSelectedAll(Team team) =>
        characters.TryGetValue(team, out var members) && members.All(character => charaButtons[character].active);

    public void SelectFilterCharacter(CheckButtonBase button, bool active)
    {
        // One tap can complete or break a team, so the team buttons are computed afresh from their
        // members.
        foreach (var (team, teamButton) in teamButtons)
            teamButton.SetStatus(IsSelectedAll(team));
        UpdateClearButton();
    }

    public void SelectFilterTeam(CheckButtonBase button, bool active)
    {
        // Throws if the button is not one of the team buttons, so bind this handler to those only.
        var team = teamButtons.First(pair => pair.Value == button).Key;
        // Frozen members ignore the call and stay off. A team without characters has no entry in
        // the map and falls back to an empty list.
        foreach (var character in characters.GetValueOrDefault(team) ?? [])
            charaButtons[character].SetStatus(button.active);
        UpdateClearButton();
    }

    public void UpdateClearButton()
    {
        // Team buttons are left out, as they only stand for character buttons and are not part of
        // the saved filter. A single lit button is enough to offer "clear all".
        bool nothingOn = !attributeButtons.Values.Concat(rareButtons.Values).Concat(antiButtons.Values).Any(button => button.active)
            && !lockAntiButton.active && !charaButtons.Values.Any(button => button.active);
        SetClearButton(nothingOn);
    }

    /// <summary>Draws the button as "set all" or as "clear all".</summary>
    public void SetClearButton(bool setAll)
    {
        clearButtonSprite.SpriteName = setAll ? ALL_SET_SPRITE : ALL_CLEAR_SPRITE;
        clearButtonLabel.Text = Localize.Get(setAll ? ALL_SET_LABEL : ALL_CLEAR_LABEL);
        clearButton.onClick = setAll ? AllSet : AllClear;
    }

    public void AllClear() => SetAll(false);

    public void AllSet() => SetAll(true);

    void SetAll(bool on)
    {
        // Sets states directly instead of going through the tap handlers, so the clear button is
        // switched once, at the end, to offer the opposite action.
        foreach (var button in attributeButtons.Values.Concat(rareButtons.Values).Concat(antiButtons.Values).Concat(teamButtons.Values))
            button.SetStatus(on);
        lockAntiButton.SetStatus(on);
        foreach (var button in charaButtons.Values)
            button.SetStatus(on);
        SetClearButton(!on);
    }
}
