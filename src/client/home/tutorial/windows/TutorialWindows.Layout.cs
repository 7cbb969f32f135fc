using Theme;
using static Theme.Kit;

namespace Home;

public sealed partial class PolicyContent
{
    const int Width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.L;

    /// <summary>
    /// The town's lantern, the terms' summary in a well that holds its three lines, and under it the buttons that open the full terms; the set-up
    /// places the well and the terms button for a beta build or not, and the beta terms button stands between them.
    /// </summary>
    [Template(PolicyWindow.CONTENT_PREFAB_PATH)]
    internal static SceneObject Layout(PolicyContent c)
    {
        var well = Well(Surface.Paper, Width, 110, "Contents");
        var body = Text(TextStyle.Body, Localize.Get("tutorial.window.policy.contents"), Width - 2 * Space.L, lines: 3, align: TextAlign.Centre, name: "Body");
        c._contents = well.Holding(body);
        var terms = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get("tutorial.window.policy.button.policy"), width: 300, name: "PolicyButton");
        c._policyButton = terms.Owner.Add<ZunaButtonBase>();
        var beta = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get("tutorial.window.policy.button.beta_test_policy"), width: 300, name: "BetaTestPolicyButton");
        c._betaTestPolicyButton = beta.Owner.Add<ZunaButtonBase>();
        // The town's lantern stands in the light above the summary, which lies low in the popup.
        var lantern = Icon("lantern", 112);
        lantern.Owner.Name = "Lantern";
        return Box(Width, 420, "PolicyContent").Holding(lantern.At(0, 100), well.At(0, -45), beta.At(0, -129), terms.At(0, -129)).Owner;
    }
}

public sealed class SoundConfirmContent
{
    /// <summary>The notice's text, which is all the popup says.</summary>
    [Template(SoundConfirmWindow.CONTENT_PREFAB_PATH)]
    internal static SceneObject Layout()
    {
        const int width = ZunaCommonWindowBase.WINDOW_S_WIDTH - 2 * Space.L;
        return Box(width, 150, "SoundConfirmContent")
            .Holding(Text(TextStyle.Body, Localize.Get("tutorial.window.sound.message"), width, lines: 4, align: TextAlign.Centre, name: "Message")).Owner;
    }
}

public sealed partial class FavoriteConfirmContent
{
    /// <summary>The card picture in the middle and the question under it.</summary>
    [Template(FavoriteConfirmWindow.CONTENT_PREFAB_PATH)]
    internal static SceneObject Layout(FavoriteConfirmContent c)
    {
        const int width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.L;
        c._icon = Box(130, 130, "Icon");
        c._label = Text(TextStyle.Body, "", width, lines: 3, align: TextAlign.Centre, name: "Label");
        return Box(width, 320, "FavoriteConfirmContent").Holding(c._icon.At(0, 70), c._label.At(0, -80)).Owner;
    }
}

public sealed partial class TutorialNameChangeContent
{
    public const int NameLimit = 12;

    /// <summary>A line that asks for the name, the field, and the rule under it.</summary>
    [Template(TutorialNameChangeWindow.CONTENT_PREFAB_PATH)]
    internal static SceneObject Layout(TutorialNameChangeContent c)
    {
        const int width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.L;
        var ask = Text(TextStyle.Body, Localize.Get("tutorial.window.name_set.message"), width, lines: 2, align: TextAlign.Centre, name: "Message");
        var field = Field(width - 60, 64, Localize.Get("tutorial.window.name_set.placeholder"), maxLength: NameLimit).Named("NameField");
        c._nameInput = field.Owner.Get<Lumivane.Engine.Widgets.TextField>()!;
        var rule = Text(TextStyle.Note, Localize.Get("tutorial.window.name_set.note", NameLimit), width, align: TextAlign.Centre, name: "Note");
        return Box(width, 240, "TutorialNameChangeContent").Holding(ask.At(0, 70), field.At(0, -10), rule.At(0, -80)).Owner;
    }
}

public sealed partial class TutorialRewardContent
{
    /// <summary>The quartz icon and the amount under it.</summary>
    [Template(TutorialRewardWindow.CONTENT_PREFAB_PATH)]
    internal static SceneObject Layout(TutorialRewardContent c)
    {
        const int width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.L;
        c._icon = Box(94, 94, "Icon");
        c._textLabel = Text(TextStyle.Body, "", width, lines: 2, align: TextAlign.Centre, name: "Text");
        var thanks = Text(TextStyle.Label, Localize.Get("tutorial.window.reward.contents.message"), width, lines: 2, align: TextAlign.Centre, name: "Thanks");
        return Box(width, 300, "TutorialRewardContent").Holding(thanks.At(0, 100), c._icon.At(0, 10), c._textLabel.At(0, -90)).Owner;
    }
}
