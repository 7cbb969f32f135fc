using Halden;

namespace Lumivane.Playtest.Gallery;

/// <summary>
/// The tutorials' guide overlay over the home, driven as a tutorial drives it: it darkens everything but the footer's quest button,
/// points at it, and speaks; a press on the button itself goes through. With "chart" it shows the attribute chart instead.
/// </summary>
static class GuideOverlayGallery
{
    [Verb("guide-overlay", "Opens the tutorials' guide overlay over the home, pointing at the quest button, or (chart) with the attribute chart.")]
    public static void Open(Player player, string which = "highlight")
    {
        var parent = ScreenManager.GetUIRootObject() ?? throw new ScriptFailure("there is no interface root");
        var footer = Scenes.Find<Home.HomeSceneManager>()?.ui?.footer ?? throw new ScriptFailure("the home has no footer");
        var overlay = TutorialInfoController.Create(parent);
        overlay.OpenController(null);
        if (which == "chart")
        {
            overlay.OpenCompatibilityInfo();
            overlay.OpenSpeak(Localize.Get("tutorial.zuna.text.11"), -330, () => overlay.CloseController(null), null);
            return;
        }
        var target = footer.questButton.Owner.Get<Widget>() ?? throw new ScriptFailure("the quest button has no widget");
        overlay.Highlight.MaskTransform.Position = target.Placement.Position;
        var local = overlay.Highlight.MaskTransform.LocalPosition;
        overlay.OpenHighlight(target.Width + 10, target.Height + 10, local, TutorialHighlight.ArrowType.LARGE, TutorialHighlight.ArrowDirection.DOWN);
        overlay.SetActiveHighlightOutsideCollider(true);
        overlay.OpenSpeak(Localize.Get("tutorial.zuna.text.1"), 120, () => { }, null);
    }
}
