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

    public Panel listPanel => questSelectDisplay.listAreaPanel;

    public List<InterfaceRect> GetCellWidgets() => questSelectDisplay.GetCellWidgets();

    /// <summary>The panel's state.</summary>
    public virtual SelectState selectState => SelectState.AREA;

    /// <summary>True while the player's first-run tutorial is not cleared.</summary>
    public static bool IsTutorial => !ZunaDataManager.GetUser().IsClearTutorial();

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

    public void PlayMainTutorial() => StartRoutine(PlayMainTutorialCoroutine());

    /// <summary>Centres the panel, or parks it one screen width to the right.</summary>
    public void MoveContent(bool center) => localPosition = center ? Vector3.Zero : new Vector3(ScreenManager.ScreenSize.X, 0, 0);

    /// <summary>
    /// The scroll rate, 0 to 1, that brings item <paramref name="targetIndex"/> of a list into view; 0 for the first item, an index
    /// out of range or an empty list.
    /// </summary>
    public static float CorrectRate(int targetIndex, IReadOnlyList<ListVirtualCellBase> virtualCells, ListDragObject listObject)
    {
        if (targetIndex < 1 || virtualCells.Count == 0 || targetIndex >= virtualCells.Count)
            return 0;
        float last = virtualCells[^1].VirtualPosition.Y;
        float target = virtualCells[targetIndex].VirtualPosition.Y;
        return RateOf(last + (listObject.edgeEnd - target), listObject);
    }

    /// <summary>The same for a list of <paramref name="maxCellCount"/> cells of one size.</summary>
    public static float CorrectRate(int targetIndex, int maxCellCount, float cellSize, ListDragObject listObject) =>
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
