using Halden;

namespace Home.Quest;

/// <summary>
/// The base of the five panels of quest selection. The display drives a panel only through these steps, in this order: a panel that
/// is shown is centred and set up, then told that it has faded in; a panel that is left is told that it has faded out, then that it
/// has been left, and waits one screen width to the right.
/// </summary>
public class QuestSelectContentBase : ComponentExtend
{
    [Filled] public Panel _panel = null!;
    [Filled] public SceneObject container = null!;
    [Filled] public QuestSelectDisplay questSelectDisplay = null!;

    public Panel panel => _panel;

    /// <summary>The display's list, which every panel fills in its turn.</summary>
    public ListDragArea listArea => questSelectDisplay.listArea;

    public ListDragObject listObject => questSelectDisplay.listObject;

    /// <summary>The display's tab strip over the list; the display may have none.</summary>
    public Home.BattleSetting.ScrollListTab? tabList => questSelectDisplay.scrollTabList;

    public Panel listPanel => questSelectDisplay.listAreaPanel;

    public List<InterfaceRect> GetCellWidgets() => questSelectDisplay.GetCellWidgets();

    /// <summary>The panel's state.</summary>
    public virtual SelectState selectState => SelectState.AREA;

    /// <summary>True while the player's first-run tutorial is not cleared.</summary>
    public static bool IsTutorial => !ZunaDataManager.GetUser().IsClearTutorial();

    /// <summary>The guide overlay of the first-run tutorial.</summary>
    public TutorialInfoController? TutorialController => questSelectDisplay.GetTutorialController();

    /// <summary>Prepares the panel's contents; the base only enables the panel.</summary>
    public virtual IEnumerator SetupStart()
    {
        _panel.IsEnabled = true;
        yield break;
    }

    /// <summary>Called once the panel has faded in.</summary>
    public virtual void SetupComplete() { }

    /// <summary>Called once the panel has faded out.</summary>
    public virtual void EndTaskStart() { }

    /// <summary>Called when the panel has been left; the base disables the panel.</summary>
    public virtual void EndTaskComplete() => _panel.IsEnabled = false;

    /// <summary>The panel's part of the first-run tutorial.</summary>
    public virtual IEnumerator PlayMainTutorialCoroutine()
    {
        yield break;
    }

    public void PlayMainTutorial() => StartRoutine(HoldUntilGuided(PlayMainTutorialCoroutine()));

    // The display holds every press from the panel's arrival until its guide has opened, a frame after the lesson's first step.
    IEnumerator HoldUntilGuided(IEnumerator lesson)
    {
        questSelectDisplay.HoldForGuide(true);
        try
        {
            yield return StartRoutine(lesson);
            yield return null;
        }
        finally
        {
            questSelectDisplay.HoldForGuide(false);
        }
    }

    /// <summary>Puts the guide's highlight mask on a widget's centre and answers that place in the guide's own space.</summary>
    protected static Vector3 GuidePlace(TutorialInfoController guide, InterfaceRect widget)
    {
        var centre = widget.WorldRect.Center;
        guide.Highlight.MaskTransform.Position = new Vector3(centre, widget.Placement.Position.Z);
        return guide.Highlight.MaskTransform.LocalPosition;
    }

    /// <summary>The size of a row template's root, which the guide's highlights are fitted to.</summary>
    protected static Vector2 TemplateSize(Template template) =>
        template.Prototype.Get<Widget>() is { } root ? new Vector2(root.Width, root.Height) : Vector2.Zero;

    /// <summary>
    /// The guide over the first of the list's rows: once it has opened, a highlight of the row (its template's size, grown by 25 and
    /// 20) that only lets the row itself be touched, with a large arrow pointing up at it. A speech goes first when one is given, and
    /// until it has been read the same highlight shows without its arrow.
    /// </summary>
    protected IEnumerator GuideFirstRow(Vector2 rowSize, string? speech)
    {
        if (TutorialController is not { } guide || GetCellWidgets() is not [var first, ..])
            yield break;
        var place = GuidePlace(guide, first) - new Vector3(0, 1, 0);
        float width = rowSize.X + 25, height = rowSize.Y + 20;
        void Point()
        {
            guide.OpenHighlight(width, height, place, TutorialHighlight.ArrowType.LARGE, TutorialHighlight.ArrowDirection.UP);
            guide.SetActiveHighlightOutsideCollider(true);
        }
        guide.OpenController(() =>
        {
            if (speech == null)
            {
                Point();
                return;
            }
            // The row is lit while the guide speaks; at the speech's next page the arrow comes and the row alone takes a touch.
            guide.OpenSpeak(Localize.Get(speech), place.Y - 280, Point, null);
            guide.OpenHighlight(width, height, place, TutorialHighlight.ArrowType.NONE, TutorialHighlight.ArrowDirection.NONE);
        });
        yield return null;
    }

    /// <summary>Puts the guide away when the player's first-run tutorial is still on.</summary>
    protected void HideTutorialGuide()
    {
        if (IsTutorial)
            TutorialController?.HideController();
    }

    /// <summary>Centres the panel, or parks it one screen width to the right.</summary>
    public void MoveContent(bool center) => localPosition = center ? Vector3.Zero : new Vector3(ScreenManager.ScreenSize.X, 0, 0);

    /// <summary>
    /// The scroll rate, 0 to 1, that brings item <paramref name="targetIndex"/> of a list into view; 0 for the first item, an index
    /// out of range or an empty list.
    /// </summary>
    public float CorrectRate(int targetIndex, IReadOnlyList<ListVirtualCellBase> virtualCells) => RateToShow(targetIndex, virtualCells, listObject);

    /// <summary>The same for a list of <paramref name="maxCellCount"/> cells of one size.</summary>
    public float CorrectRate(int targetIndex, int maxCellCount, float cellSize) => RateToShow(targetIndex, maxCellCount, cellSize, listObject);

    internal static float RateToShow(int targetIndex, IReadOnlyList<ListVirtualCellBase> virtualCells, ListDragObject listObject)
    {
        if (targetIndex < 1 || virtualCells.Count == 0 || targetIndex >= virtualCells.Count)
            return 0;
        float last = virtualCells[^1].VirtualPosition.Y;
        float target = virtualCells[targetIndex].VirtualPosition.Y;
        return RateOf(last + (listObject.edgeEnd - target), listObject);
    }

    internal static float RateToShow(int targetIndex, int maxCellCount, float cellSize, ListDragObject listObject) =>
        RateOf(listObject.edgeEnd - (maxCellCount - targetIndex - 1) * cellSize, listObject);

    // A list that fits its view has its start past its end; it does not scroll, so any position gives the rate 0.
    static float RateOf(float value, ListDragObject listObject)
    {
        float start = listObject.edgeStart, end = listObject.edgeEnd;
        if (end <= start)
            return 0;
        value = Math.Clamp(value, start, end);
        return Math.Clamp((value - start) / (end - start), 0, 1);
    }
}
