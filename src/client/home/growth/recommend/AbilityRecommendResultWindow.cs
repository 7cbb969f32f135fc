/*
 * Shows, in a window with a single OK button, the abilities set on each deck member. Create builds
 * the window, whose OnAwake makes an AbilityRecommendResultContent inside it; the results then go
 * through SetContent, which instantiates one AbilityRecommendResultCell per entry and stacks them
 * in list order. A cell loads its face and places its ability icons, and unloads the face when
 * destroyed. Content and cell build their look in static Layout methods, tied by PREFAB_PATH to
 * the template they are instantiated from.
 */
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>What the ability recommendation put on each deck member, one cell each; OK closes it and runs the caller's action.</summary>
public sealed class AbilityRecommendResultWindow : ZunaCommonWindowBase
{
    AbilityRecommendResultContent _content = null!;
    Action? callback;

    public static AbilityRecommendResultWindow Create(SceneObject parent, Action? callback)
    {
        var window = Create<AbilityRecommendResultWindow>(parent);
        // The button handler made in OnAwake reads this field when OK is pressed, so it may be
        // filled after the window is built. With null, OK only closes the window.
        window.callback = callback;
        return window;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        SetWindowSize<AbilityRecommendResultWindow>(520, 870);
        SetTitle<AbilityRecommendResultWindow>(Localize.Get("home.card_deck.recommend.ability.result.title"));
        SetMessage<AbilityRecommendResultWindow>("");
        AddWindowButton(ButtonType.SINGLE_OK, () =>
        {
            // Closing comes first, so that whatever the callback opens comes after this window was
            // told to close.
            Close();
            callback?.Invoke();
        });
        _content = AbilityRecommendResultContent.Create(baseSprite.Owner);
        SetContentsAnchor<AbilityRecommendResultWindow>(_content.Owner);
    }

    public void SetContent(bool setAll, List<UserCharacterAbilityInfo> sets) => _content.SetContent(setAll, sets);
}

/// <summary>The result's message and its column of member cells, centred on the window.</summary>
public sealed class AbilityRecommendResultContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/AbilityRecommend/AbilityRecommendResultContent";
    public const float CELL_INTERVAL = 154.0f;

    [Filled] public Label messageLabel = null!;
    [Filled] public Template cellPrefab = null!;
    [Filled] public Widget cells = null!;

    public static AbilityRecommendResultContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<AbilityRecommendResultContent>(PREFAB_PATH, parent.Placement);
        content.Owner.SetLayerDeep(parent.Layer);
        return content;
    }

    /// <summary>
    /// Adds cells without removing earlier ones, so it is meant to run once per window. An empty
    /// list shows the message alone.
    /// </summary>
    public void SetContent(bool setAll, List<UserCharacterAbilityInfo> sets)
    {
        messageLabel.Text = Localize.Get("home.card_deck.recommend.ability.result.message")
            + (setAll ? "\n" + Localize.Get("home.card_deck.recommend.ability.result.message2") : "");
        int n = sets.Count;
        for (int index = 0; index < n; index++)
        {
            var cell = cellPrefab.Instantiate<AbilityRecommendResultCell>(cells.Placement);
            // The cells are made after Create passed the parent's layer down, so each has to be
            // given its layer here.
            SetLayer(cell.Owner, cells.Owner.Layer);
            // The first entry is taken as the leader, so the order of the list matters.
            cell.SetupView(sets[index], index == 0);
            // The column is centred on y = 57 for any count, as 77 is half of CELL_INTERVAL. Five
            // cells stand at 365, 211, 57, -97 and -251.
            cell.Placement.LocalPosition = new Vector3(0, n * 77 - 20 - index * CELL_INTERVAL, 0);
        }
    }

    /// <summary>The message across the top, the cells' column from the centre.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(AbilityRecommendResultContent c)
    {
        var root = Box(480, 686, "AbilityRecommendResultContent");
        c.messageLabel = Text(TextStyle.Body, "", 440, lines: 2, align: TextAlign.Centre, name: "Message").At(0, 300);
        c.cells = Box(480, 600, "Cells").At(0, -30);
        c.cellPrefab = Templates.Find(AbilityRecommendResultCell.PREFAB_PATH);
        return root.Holding(c.messageLabel, c.cells).Owner;
    }
}

/// <summary>One deck member in the result: face, team emblem, name, the leader's mark and the six ability slots.</summary>
public class AbilityRecommendResultCell : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/AbilityRecommend/AbilityRecommendResultCell";

    [Filled] public Sprite _emblem = null!;
    [Filled] public Label _nameJa = null!;
    [Filled] public Widget _leaderLabel = null!;
    [Filled] public Picture _charaImage = null!;
    [Filled] public TextureAssetLoader _loader = null!;
    [Filled] public List<SceneObject> _iconParents = [];

    public virtual void SetupView(UserCharacterAbilityInfo set, bool isLeader)
    {
        _leaderLabel.Owner.Active = isLeader;
        // A character not found in the master data leaves face, emblem and name as the template
        // made them; the abilities are still placed.
        if (ZunaDataManager.GetMaster().GetCharacterInfo(set.characterId) is { } character)
        {
            _loader.LoadAsset(ZunaResourceDefine.Image.GetCharacterFace(character.assetId), null);
            _emblem.SpriteName = ZunaResourceDefine.Image.GetTeamIcon(character.team);
            _nameJa.Text = character.name.ja;
        }
        _charaImage.Alpha = 1;
        _charaImage.Color = Color.White;
        for (int index = 0; index < GameDefine.ABILITY_SET_MAX && index < set.abilities.Count; index++)
        {
            var slot = set.abilities[index];
            // The parent is picked by the slot's position, not by its place in the list: an entry
            // with position 3 goes to the fourth parent even when it comes first. Positions
            // without a parent are skipped.
            if (slot.position >= 0 && slot.position < _iconParents.Count)
                SetIcon(_iconParents[slot.position], slot.info);
        }
    }

    /// <summary>
    /// With a null ability the icon is hidden, which leaves the EmptySlot that Layout put at the
    /// same spot in view. The collider is off, so these icons take no taps.
    /// </summary>
    public void SetIcon(SceneObject parent, UserAbilityInfo? ability)
    {
        var icon = ZunaThumbnailController.Create(parent, 54);
        icon.SetDepth(6);
        icon.button.enabledCollider = false;
        if (ability == null)
        {
            icon.Owner.Active = false;
            return;
        }
        icon.UpdateAbility(ability, false);
        icon.Owner.Active = true;
    }

    /// <summary>
    /// Pairs with the LoadAsset call in SetupView.
    /// </summary>
    protected override void OnDestroyed() => _loader.Unload();

    /// <summary>A paper row of 150: the face with the emblem on its corner, the name and the leader's tag, the six slots in a row.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(AbilityRecommendResultCell c)
    {
        var row = Cell(470, 146, name: "AbilityRecommendResultCell");
        c._charaImage = Make("Face", new Picture { Width = 110, Height = 110 });
        c._loader = c._charaImage.Owner.Attach(new TextureAssetLoader());
        c._emblem = Image(GameEnum.Team.DOG.GetIconName(), 36, 36, "Emblem").At(-188, 36);
        c._nameJa = Text(TextStyle.Section, "", 300, name: "Name").Pivoted(Pivot.Left).At(-110, 46);
        c._nameJa.Fit = TextFit.Shrink;
        var leader = Image(SpriteNames.Tag(ButtonStyle.Primary), 90, 24, "Leader").At(180, 46);
        leader.Holding(Text(TextStyle.Small, Localize.Get("home.card_deck.recommend.ability.leader"), 80, align: TextAlign.Centre, name: "LeaderText").At(0, 1));
        c._leaderLabel = leader;
        row.Holding(FaceGround(110, 110).At(-170, 0), c._charaImage.At(-170, 0), c._emblem, c._nameJa, leader);
        // Slots are 54 wide and 58 apart, leaving a gap of 4: i = 0 stands at x = -80 and i = 3 at
        // 94. The order of this list is what SetupView indexes by ability position.
        c._iconParents = [.. Enumerable.Range(0, GameDefine.ABILITY_SET_MAX).Select(i =>
        {
            var slot = Box(54, 54, $"Slot{i}").At(-80 + 58 * i, -20);
            row.Holding(EmptySlot().Named("EmptySlot").Sized(54).At(-80 + 58 * i, -20), slot);
            return slot.Owner;
        })];
        return row.Owner;
    }
}
