namespace Home.Quest;

/// <summary>A list cell of quest selection: the widget that the panels' fades move.</summary>
public interface IQuestRealCellBase
{
    InterfaceRect animationBaseWidget { get; }
}
