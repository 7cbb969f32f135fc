/*
 * Asks the player to confirm fighting a stage again with a given deck. Create opens the window and
 * passes stage and deck type to the content, which OnAwake must have mounted by then. The content
 * hands the stage to the stamina line and one card, or null, to each member slot, then writes the
 * team and supporter messages. The stamina line gets only its cost that way: it reads the player's
 * stamina itself in OnFrame and rewrites its labels when the count changes.
 */
using GameEnum;
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Quest;

/// <summary>The confirmation of a retry: the deck that fights again, that no supporter joins, and the stamina that it costs.</summary>
public sealed class BattleResultRetryWindow : ZunaCommonWindowBase
{
    public BattleResultRetryContent _content = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        _content = MountContent(BattleResultRetryContent.Create);
    }

    public static BattleResultRetryWindow Create(SceneObject parent, StageInfo? stage, DeckType deck)
    {
        var window = Create<BattleResultRetryWindow>(parent);
        window.SetTitle<BattleResultRetryWindow>(Localize.Get("home.quest_result.retry_popup.title.1000"));
        return window.SetContent(stage, deck);
    }

    public BattleResultRetryWindow SetContent(StageInfo? stage, DeckType deck)
    {
        _content.SetContent(stage, deck);
        return this;
    }
}

/// <summary>The body of the retry confirmation.</summary>
public sealed class BattleResultRetryContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Quest/BattleResultRetryContent";
    const int Width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.XL;
    const int Slots = 4;
    const int SlotSide = BattleResultRetryMember.SlotSide;
    /// <summary>
    /// Distance between slot centres: a side of 100 and a gap of 12 make 112, so the four slots
    /// span 436 in all, which has to fit in Width.
    /// </summary>
    const int SlotStep = SlotSide + 12;

    [Filled] public List<BattleResultRetryMember> _members = [];
    [Filled] public BattleResultRetryStamina _stamina = null!;
    [Filled] public Label _teamLabel = null!;
    [Filled] public Label _supporterLabel = null!;

    public static BattleResultRetryContent Create(SceneObject parent) => CreateUnder<BattleResultRetryContent>(PREFAB_PATH, parent);

    public void SetContent(StageInfo? stage, DeckType deckType)
    {
        // Without a stage the body stays as Layout built it: the member slots show empty, the team
        // and supporter labels get no text, and the stamina line stays idle because its cost is
        // never set.
        if (stage == null)
            return;
        _stamina.Setup(stage);
        var deck = ZunaDataManager.GetUser().GetUserDecks()?.userDecks.GetValueOrDefault(deckType);
        // Runs over the slots, not the cards, so that each slot is set up once. A missing deck, or
        // one shorter than four, passes null for the slots left over; a fifth card would not be
        // shown.
        for (int i = 0; i < _members.Count; i++)
            _members[i].Setup(deck != null && i < deck.cards.Count ? deck.cards[i] : null);
        // The enum's number counts from zero and the message from one, so a deck type of value 0
        // reads as team 1.
        _teamLabel.Text = Localize.Get("home.quest_result.retry_popup.message1.1000", (int)deckType + 1);
        _supporterLabel.Text = Localize.Get(stage.mode.isNoSupport
            ? "home.quest_result.retry_popup.no_supporter.1000" : "home.quest_result.retry_popup.select_suppoter.1000");
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(BattleResultRetryContent c)
    {
        var root = Box(Width, 330, "BattleResultRetryContent");
        c._teamLabel = Text(TextStyle.Heading, width: Width, align: TextAlign.Centre, name: "TeamLabel");
        root.Holding(c._teamLabel.At(0, 140));
        for (int i = 0; i < Slots; i++)
        {
            var slot = Box(SlotSide, SlotSide, $"Member{i}");
            var member = slot.Owner.Add<BattleResultRetryMember>();
            member._emptySprite = EmptySlot().Sized(SlotSide);
            slot.Holding(member._emptySprite);
            c._members.Add(member);
            // The 1.5 is half of Slots - 1 and must change with Slots; it places the centres at x
            // = -168, -56, 56 and 168.
            root.Holding(slot.At((i - 1.5f) * SlotStep, 60));
        }
        c._supporterLabel = Text(TextStyle.Note, width: Width, lines: 2, align: TextAlign.Centre, name: "SupporterLabel");
        var line = Well(Surface.Paper, Width, 48, "StaminaLine");
        var stamina = c._stamina = line.Owner.Add<BattleResultRetryStamina>();
        // The two stamina numbers hang from their right edge and the cost from its left, so a
        // longer number grows away from its neighbour: the current stamina ends at right - 120 and
        // never runs into the arrow at right - 100.
        stamina._before = Text(TextStyle.Label with { Size = 22 }, name: "Before").Pivoted(Pivot.Right);
        stamina._after = Text(TextStyle.Gain, name: "After").Pivoted(Pivot.Right);
        stamina._reduce = Text(TextStyle.Cost, name: "Reduce").Pivoted(Pivot.Left);
        float left = -Width / 2f, right = Width / 2f;
        line.Holding(Icon("stamina", 30).At(left + 26, 0), stamina._reduce.At(left + 50, 0),
            Image(SpriteNames.ChangeArrow, 16, 14, "Arrow").At(right - 100, 0), stamina._before.At(right - 120, 0),
            stamina._after.At(right - Space.L, 0));
        return root.Holding(c._supporterLabel.At(0, -30), line.At(0, -100)).Owner;
    }
}

/// <summary>One slot of the deck in the retry confirmation: the main card, or the empty slot.</summary>
public sealed class BattleResultRetryMember : ComponentExtend
{
    /// <summary>A slot's side: four of them stand in the middle window's width.</summary>
    internal const int SlotSide = 100;

    [Filled] public Sprite _emptySprite = null!;
    public ZunaThumbnailController? _cardThumb;

    public void Setup(UserDeckContentInfo? deckCard)
    {
        // A missing deck card and one without a main card end alike: no thumbnail is made and the
        // empty sprite stays visible.
        if (deckCard?.main is not { } main)
            return;
        // The large thumbnail, under a holder that brings it to the slot's side.
        var holder = new SceneObject("Card", Owner.Placement) { Layer = Owner.Layer };
        // The number behind SIZE_L serves as the thumbnail's side, and the float cast keeps the
        // fraction of the division. The scale goes on the holder, so the thumbnail's own scale is
        // left alone.
        float scale = SlotSide / (float)ZunaThumbnailController.ThumbSize.SIZE_L;
        holder.Placement.LocalScale = new Vector3(scale, scale, 1);
        _cardThumb = ZunaThumbnailController.Create(holder, ZunaThumbnailController.ThumbSize.SIZE_L);
        _cardThumb.UpdateCard(main);
        _emptySprite.IsEnabled = false;
    }
}

/// <summary>The stamina of a retry: the cost, and the stamina now and after, which follow stamina that recovers meanwhile.</summary>
public sealed class BattleResultRetryStamina : ComponentExtend
{
    [Filled] public Label _before = null!;
    [Filled] public Label _after = null!;
    [Filled] public Label _reduce = null!;
    /// <summary>
    /// Below zero means that Setup has not run, and OnFrame then does nothing; a cost of 0 is a
    /// real cost and is shown.
    /// </summary>
    int _stageStamina = -1;
    /// <summary>
    /// The count last written to the labels. It starts at -1 so that even a stamina of 0 differs
    /// from it and is written on the first frame after Setup.
    /// </summary>
    int _beforeStamina = -1;

    public void Setup(StageInfo stage) => _stageStamina = stage.consumptionStamina;

    public void SetActive(bool active) => Owner.Active = active;

    protected override void OnFrame()
    {
        if (_stageStamina < 0)
            return;
        int stamina = ZunaDataManager.GetUser().lifeCount;
        // Skips the text work while the count stands still. With a cost of 10 and a stamina of 50
        // the labels read 50 and 40; when one point recovers, the next frame makes them 51 and 41.
        if (stamina == _beforeStamina)
            return;
        _beforeStamina = stamina;
        _before.Text = stamina.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _after.Text = (stamina - _stageStamina).ToString(System.Globalization.CultureInfo.InvariantCulture);
        _reduce.Text = Localize.Get("home.quest_select.confirm.reduce_stamina", _stageStamina);
    }
}
