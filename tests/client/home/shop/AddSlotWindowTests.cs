/*
 * Checks the window that sells more card slots, first the arithmetic of one purchase and then what
 * the window shows. SlotsAfter is called alone with plain numbers. The window test builds the
 * window on the UI stage and reads its labels, arrows and button straight after SetContent,
 * without stepping the engine.
 */
using Lumivane.Client.Tests.Ui;
using Zuna.Api;

namespace Lumivane.Client.Tests.Home;

public sealed class AddSlotWindowTests : UiStage
{
    /// <summary>
    /// The limit of 500 matches the cap used by the rows and by Math.Min below; SetContent is
    /// handed no ceiling of its own.
    /// </summary>
    public AddSlotWindowTests() => ZunaDataManager.Instance.UpdateSettingMaster(new SettingsMasterResponseDto
    {
        data = [new SettingsMasterResponseData { key = "card.box_limit", int_value = 500 }],
    });

    /// <summary>
    /// 495 + 10 would be 505 and is cut to 500. A ceiling of 0 leaves the 200 slots as they are
    /// instead of lowering them.
    /// </summary>
    [Theory]
    [InlineData(200, 10, 500, 210)]
    [InlineData(495, 10, 500, 500)]
    [InlineData(500, 10, 500, 500)]
    [InlineData(200, 10, 0, 200)]
    public void One_step_never_passes_the_ceiling(int before, int step, int ceiling, int after) =>
        Assert.Equal(after, ShopAddSlot.SlotsAfter(before, step, ceiling));

    // Below the ceiling with enough quartz: the orange OK; short of quartz: the purchase button, off while no purchase is given; at the
    // ceiling: only the current values, the reason, and OK switched off whatever the quartz.
    [Theory]
    [InlineData(200, 30, true, "ui.popup.ok", true, "shop.add_slot.message2")]
    [InlineData(200, -1, true, "gacha_error.button.title", false, "gacha_top.quartz_shortage.message")]
    [InlineData(500, 30, false, "ui.popup.ok", false, "shop.add_slot.message_error")]
    [InlineData(500, -1, false, "ui.popup.ok", false, "shop.add_slot.message_error")]
    public void The_window_offers_what_the_box_and_the_quartz_allow(int before, int quartzAfter, bool arrows, string button, bool usable,
        string confirm)
    {
        // The price is 20, so the quartz held is always 20 above quartzAfter: -1 stands for a
        // player holding 19, one short.
        var window = AddSlotWindow.Create(Root.Owner).SetContent(20, before, Math.Min(before + 10, 500), quartzAfter + 20, quartzAfter);
        var content = window.Owner.GetAllInChildren<AddSlotContent>().Single();

        Assert.Equal(arrows, content._arrows.All(arrow => arrow.Owner.Active));
        Assert.Equal(arrows, content._labelSlotAfter!.Owner.Active);
        Assert.Equal(!arrows, content._labelSlotCurrent!.Owner.Active);
        // The text is checked in every row, so the current count has to be written even while its
        // label is hidden.
        Assert.Equal(before.ToString(System.Globalization.CultureInfo.InvariantCulture), content._labelSlotCurrent.Text);
        Assert.Equal(Texts.Of(confirm), content._labelConfirm!.Text);
        Assert.Equal((Texts.Of(button), usable), (window.executeButton!.label.Text, window.executeButton.enabledCollider));
    }
}
