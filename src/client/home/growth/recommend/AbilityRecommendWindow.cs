/*
 * Builds a popup in which the player sets two either-or options and from which the opener reads
 * them back. The window supplies the frame and title, while the content inside it owns the four
 * radio buttons. The layout fills the button fields, creation sorts them into two pairs and
 * preselects one of each from the local settings, and a tap then redraws only its own pair. No
 * separate copy of the choice is kept: the buttons' state is the answer, and this code does not
 * write it back to the settings.
 */
using Halden;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>The options of the ability recommendation: power or weapon type first, and every character or only the deck's.</summary>
public sealed class AbilityRecommendWindow : ZunaCommonWindowBase
{
    AbilityRecommendContent _content = null!;

    public static AbilityRecommendWindow Create(SceneObject parent) => Create<AbilityRecommendWindow>(parent);

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        SetWindowSize<AbilityRecommendWindow>(WindowSize.SIZE_M);
        SetTitle<AbilityRecommendWindow>(Localize.Get("home.card_deck.recommend.ability.title"));
        SetMessage<AbilityRecommendWindow>("");
        _content = AbilityRecommendContent.Create(baseSprite.Owner);
        SetContentsAnchor<AbilityRecommendWindow>(_content.Owner);
    }

    /// <summary>The choice: power first, and every character.</summary>
    public (bool Priority, bool Target) GetRecommendType() => _content.GetRecommendType();
}

/// <summary>Two groups of two choices; one of each is always on, and the one on cannot be tapped again.</summary>
public sealed class AbilityRecommendContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/AbilityRecommend/AbilityRecommendContent";

    [Filled] public CheckButtonBase powerButton = null!;
    [Filled] public CheckButtonBase weaponButton = null!;
    [Filled] public CheckButtonBase allButton = null!;
    [Filled] public CheckButtonBase selectDeckButton = null!;

    List<CheckButtonBase> priorityButtons = [];
    List<CheckButtonBase> targetButtons = [];

    public static AbilityRecommendContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<AbilityRecommendContent>(PREFAB_PATH, parent.Placement);
        // The whole subtree takes the parent's layer, so the content does not stay on whatever
        // layer the template gave it.
        content.Owner.SetLayerDeep(parent.Layer);
        return content;
    }

    protected override void OnCreated()
    {
        priorityButtons = [powerButton, weaponButton];
        targetButtons = [allButton, selectDeckButton];
        var settings = ZunaDataManager.GetLocalSetting();
        // Both pairs get their starting state before the callbacks are attached, so the tap
        // handlers play no part in the preselection.
        Choose(priorityButtons, settings.abilityRecommendPriority ? powerButton : weaponButton);
        Choose(targetButtons, settings.abilityRecommendTarget ? allButton : selectDeckButton);
        foreach (var button in priorityButtons)
            button.callback = OnTapPriorityButton;
        foreach (var button in targetButtons)
            button.callback = OnTapTargetButton;
    }

    /// <summary>
    /// Two flags are enough because Choose leaves exactly one button of a pair on: (false, true)
    /// means weapon type first and every character.
    /// </summary>
    public (bool Priority, bool Target) GetRecommendType() => (powerButton.active, allButton.active);

    /// <summary>
    /// The reported state is ignored; being tapped is what makes a button the chosen one.
    /// </summary>
    public void OnTapPriorityButton(CheckButtonBase button, bool active) => Choose(priorityButtons, button);

    public void OnTapTargetButton(CheckButtonBase button, bool active) => Choose(targetButtons, button);

    /// <summary>
    /// Goes through the whole pair rather than only the tapped button, so the other one is switched
    /// off in the same pass. The chosen button loses its collider, as a second tap could otherwise
    /// leave the pair with nothing on.
    /// </summary>
    static void Choose(List<CheckButtonBase> group, CheckButtonBase chosen)
    {
        foreach (var button in group)
        {
            button.SetStatus(button == chosen);
            button.enabledCollider = button != chosen;
        }
    }

    /// <summary>Each group under its heading, its two choices side by side.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(AbilityRecommendContent c)
    {
        var root = Box(476, 300, "AbilityRecommendContent");
        root.Holding(Heading("home.card_deck.recommend.ability.priority", 110), Heading("home.card_deck.recommend.ability.target", -10));
        c.powerButton = Choice(root, "home.card_deck.recommend.ability.power", -110, 64);
        c.weaponButton = Choice(root, "home.card_deck.recommend.ability.weapon", 120, 64);
        c.allButton = Choice(root, "home.card_deck.recommend.ability.all", -110, -56);
        c.selectDeckButton = Choice(root, "home.card_deck.recommend.ability.deck", 120, -56);
        return root.Owner;
    }

    static Label Heading(string key, float y) => Text(TextStyle.Heading, Localize.Get(key), 440, name: "Heading").Pivoted(Pivot.Left).At(-220, y);

    /// <summary>
    /// The caption starts at -70, right of the 34-wide mark centred at -93, and its 170 units end
    /// at 100, inside the row's right edge at 110. Longer texts shrink to fit.
    /// </summary>
    static CheckButtonBase Choice(Widget parent, string key, float x, float y)
    {
        // The object is named after the last part of the key, so
        // "home.card_deck.recommend.ability.deck" gives "Choice_deck".
        var row = Box(220, 48, "Choice_" + key[(key.LastIndexOf('.') + 1)..]);
        row.Owner.Add<HitBox>();
        var mark = Image(SpriteNames.RadioOff, 34, 34, "Radio").At(-93, 0);
        var caption = Text(TextStyle.Label, Localize.Get(key), 170, name: "Caption").Pivoted(Pivot.Left).At(-70, 0);
        caption.Fit = TextFit.Shrink;
        row.Holding(mark, caption);
        var button = row.Owner.Add<CheckButtonBase>();
        (button.button, button.text) = (mark, caption);
        (button.buttonActiveSprite, button.buttonInactiveSprite) = (SpriteNames.RadioOn, SpriteNames.RadioOff);
        parent.Holding(row.At(x, y));
        return button;
    }
}
