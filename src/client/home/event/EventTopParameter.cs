using Halden;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Event;

/// <summary>Opens the event top with the event's detail, the display it was opened from and the parameter to go back with.</summary>
public sealed class EventTopParameter(EventDataInfo? info = null, State fromState = State.NONE) : IDisplayChangeParameter, IReturnDisplayParameter
{
    /// <summary>The display that opened the event top; read when this parameter is another's <see cref="ReturnParam"/>.</summary>
    public State fromState = fromState;
    public EventDataInfo? info = info;
    public IDisplayChangeParameter? ReturnParam;

    IDisplayChangeParameter? IReturnDisplayParameter.returnParam { get => ReturnParam; set => ReturnParam = value; }

    // The event top keeps a plain state, where NONE stands for no display to return to.
    State? IReturnDisplayParameter.fromState
    {
        get => fromState == State.NONE ? null : fromState;
        set => fromState = value ?? State.NONE;
    }
}

/// <summary>Where a story played on the way into an event was asked from; the way on does not depend on it.</summary>
public enum RETURN_TYPE { MY_PAGE = 0, QUEST = 1 }
