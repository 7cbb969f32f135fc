using Halden;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Event;

/// <summary>Opens the event top with the event's detail, the display it was opened from and the parameter to go back with.</summary>
public sealed class EventTopParameter : IDisplayChangeParameter
{
    public State fromState;
    public EventDataInfo? info;
    public IDisplayChangeParameter? ReturnParam;
}

/// <summary>Where a story played on the way into an event was asked from; the way on does not depend on it.</summary>
public enum RETURN_TYPE { MY_PAGE = 0, QUEST = 1 }
