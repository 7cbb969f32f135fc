using Halden;

namespace Home.Card;

/// <summary>The balloon that tells at which intimacy level a locked sub slot opens; a tap anywhere closes it.</summary>
public sealed partial class CardDeckSubReleasePopup : ComponentExtend
{
    [Filled] public ZunaButtonBase screen = null!;
    [Filled] public Sprite maskIcon = null!;
    [Filled] public Widget skillInfoBox = null!;
    [Filled] public Label descriptionLabel = null!;
    [Filled] public Sprite baseSprite = null!;

    protected override void OnCreated()
    {
        screen.playSEType = ZunaButtonBase.ButtonSEType.NONE;
        screen.onClick = Hide;
        Owner.Active = false;
    }

    /// <summary>Shows the balloon over the pressed lock, kept inside the screen's width.</summary>
    public void Show(int level, Widget thumb)
    {
        var world = thumb.Placement.Position;
        maskIcon.Placement.Position = new Vector3(world.X, world.Y, -1);
        maskIcon.Placement.LocalScale = thumb.Placement.LocalScale;
        descriptionLabel.Text = Localize.Get("home.card_deck.sub_member_intimacy", level);
        int limit = (int)ScreenManager.ScreenHalfSize.X - baseSprite.Width / 2;
        var local = maskIcon.Placement.LocalPosition;
        skillInfoBox.Placement.LocalPosition = new Vector3(Math.Clamp(local.X, -limit, limit), local.Y + 70, 0);
        Owner.Active = true;
    }

    public void Hide() => Owner.Active = false;
}
