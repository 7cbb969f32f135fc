using Halden;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

/// <summary>
/// What a display parameter has when it says where its display's way back leads and what it hands back there: <see cref="fromState"/>, the
/// display to return to (none leaves the choice to the display, which falls back to its parent), and <see cref="returnParam"/>, the
/// parameter that display is reopened with. A display opened by another carries its opener's parameter this way and overrides the
/// back button for that visit.
/// </summary>
public interface IReturnDisplayParameter
{
    /// <summary>Handed back to the display that the way back leads to; may be none.</summary>
    IDisplayChangeParameter? returnParam { get; set; }

    /// <summary>The display that the way back leads to; none stands for the display's own fallback.</summary>
    State? fromState { get; set; }
}

/// <summary>
/// The base of a display parameter that carries the way back; one that derives another parameter (a card list's, which keeps the
/// scroll position) implements the interface instead.
/// </summary>
public abstract class ReturnDisplayParameter : IDisplayChangeParameter, IReturnDisplayParameter
{
    public IDisplayChangeParameter? returnParam { get; set; }

    public State? fromState { get; set; }
}

/// <summary>What every parameter with a way back does alike.</summary>
public static class ReturnDisplayParameterExtensions
{
    /// <summary>Copies the way back of <paramref name="other"/>, both its state and its parameter; nothing when there is none.</summary>
    public static void AttachReturnParam(this IReturnDisplayParameter parameter, IReturnDisplayParameter? other)
    {
        if (other == null)
            return;
        parameter.returnParam = other.returnParam;
        parameter.fromState = other.fromState;
    }

    /// <summary>
    /// Takes <paramref name="previous"/> as the display to return to while none is set, unless it is one of
    /// <paramref name="ignored"/> (a display that only passes through, such as a result animation, is never a way back).
    /// </summary>
    public static void FillFromState(this IReturnDisplayParameter parameter, State previous, params State[] ignored)
    {
        if (parameter.fromState == null && Array.IndexOf(ignored, previous) < 0)
            parameter.fromState = previous;
    }

    /// <summary>The display the way back leads to: the parameter's, else <paramref name="fallback"/> (also for no parameter).</summary>
    public static State BackState(this IReturnDisplayParameter? parameter, State fallback) => parameter?.fromState ?? fallback;

    /// <summary>
    /// Goes back through black to <see cref="BackState"/> with the parameter's <see cref="IReturnDisplayParameter.returnParam"/>, as a
    /// back move. False when the switch was refused.
    /// </summary>
    public static bool SwitchBack(this IReturnDisplayParameter? parameter, HomeSceneManager manager, State fallback,
        Action? callback = null) =>
        manager.SwitchDisplayBlack(parameter.BackState(fallback), parameter?.returnParam, callback, isBack: true);
}
