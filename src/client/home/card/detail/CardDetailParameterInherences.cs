/*
 * Fills the trait rows for a card and phase, and explains a locked trait while its row is held.
 * OnFirstFrame ties the row buttons to OnLongPress, and Setup stores the trait list that a later
 * press reads by row index. The popup then shows the unlocking phase beside the button and hides
 * itself on release.
 */
using Halden;
using Network;

namespace Home.CardDetail;

/// <summary>The card's traits, one row each; a trait that the card has yet to unlock is greyed with a key, and holding it says when.</summary>
public sealed class CardDetailParameterInherences : ComponentExtend
{
    public const float ENABLE_ALPHA = 1.0f;
    public const float DISABLE_ALPHA = 0.3f;
    public const string INACTIVE_SPRITE = "icon_key";
    public const string ACTIVE_SPRITE = "ico_tri_headline_w";
    public static readonly Color UNDEFINED_ATTRIBUTE_COLOR = Color.FromBytes(135, 154, 161, 255);

    public CardDetailParameterInherencePopup? inherencePopup;
    [Filled] public Sprite titleBase = null!;
    [Filled] public List<Label> inherenceLabels = [];
    [Filled] public List<Sprite> inherenceIcons = [];
    [Filled] public List<ZunaButtonBase> inherenceButton = [];

    IReadOnlyList<CardInherenceInfo> inherences = [];
    Color? titleColor;

    protected override void OnFirstFrame()
    {
        for (int i = 0; i < inherenceButton.Count; i++)
        {
            // The lambda needs its own copy: the loop variable is shared, so a press would
            // otherwise pass the final count.
            int row = i;
            if (i < 4)
                inherenceButton[i].onLongPress = () => OnLongPress(row);
            inherenceButton[i].longPressThresholdTime = GameDefine.INHERENCE_LONG_PRESS_TIME;
        }
    }

    public void Setup(IReadOnlyList<CardInherenceInfo> inherences, int phase)
    {
        // A balloon still open would describe the previous card's trait.
        inherencePopup?.Hide();
        this.inherences = inherences;
        // Kept from the first run, before the title can be greyed.
        titleColor ??= titleBase.Color;
        bool anyUnlocked = false;
        for (int i = 0; i < inherenceLabels.Count; i++)
        {
            var label = inherenceLabels[i];
            var icon = inherenceIcons[i];
            // A row beyond the card's traits, or whose trait the master data lacks, is hidden.
            if (i < inherences.Count && ZunaDataManager.GetMaster().GetInherence(inherences[i].id) is { } inherence)
            {
                label.Text = inherence.name;
                // A trait of phase 2 is locked at phase 1 and open at 2.
                bool locked = phase < inherences[i].phase;
                label.Alpha = locked ? DISABLE_ALPHA : ENABLE_ALPHA;
                icon.SpriteName = locked ? INACTIVE_SPRITE : ACTIVE_SPRITE;
                icon.Color = locked ? UNDEFINED_ATTRIBUTE_COLOR : Color.White;
                // Unlocked rows take no press, as there is nothing to explain.
                inherenceButton[i].enabledCollider = locked;
                icon.FitToContent();
                anyUnlocked |= !locked;
                label.Owner.Active = icon.Owner.Active = true;
            }
            else
            {
                label.Owner.Active = icon.Owner.Active = false;
            }
        }
        // A card without traits also gets the grey title.
        titleBase.Color = anyUnlocked ? titleColor.Value : UNDEFINED_ATTRIBUTE_COLOR;
    }

    public void OnLongPress(int index)
    {
        if (inherencePopup != null && index < inherences.Count)
            inherencePopup.Show(inherences[index], inherenceButton[index].Placement);
    }
}

/// <summary>The balloon of a held locked trait: at which phase it unlocks. It lives while the finger stays down.</summary>
public sealed class CardDetailParameterInherencePopup : ComponentExtend
{
    public const string LOCALIZE_BASE = "home.card_detail.inherece.popup";

    [Filled] public Sprite baseSprite = null!;
    [Filled] public Label label = null!;

    public void Show(CardInherenceInfo inherence, Placement button)
    {
        var master = ZunaDataManager.GetMaster().GetInherence(inherence.id);
        label.Text = Localize.Get(LOCALIZE_BASE, inherence.phase, master?.name ?? "");
        var at = Placement.PointToLocal(button.Position);
        // The balloon stays inside the screen's width: its centre keeps half its own width from either edge.
        float limit = ScreenManager.ScreenHalfSize.X - baseSprite.Width / 2;
        // With a half screen of 320 and a balloon of 300 the limit is 170, so a button at -290
        // gives -210, held to -170. A balloon wider than the screen would make Math.Clamp throw.
        baseSprite.Placement.LocalPosition = new Vector3(Math.Clamp(at.X + 80, -limit, limit), at.Y + 60, 0);
        Owner.Active = true;
    }

    public void Hide() => Owner.Active = false;

    protected override void OnFrame()
    {
        // Polls the input as a whole, not the button, so sliding off the row keeps the balloon
        // open.
        if (!InputManager.isDown)
            Hide();
    }
}
