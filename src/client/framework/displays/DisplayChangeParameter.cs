namespace Halden;

/// <summary>The base of the values that a screen hands to the next; each screen defines its own and the receiver tests the type.</summary>
public class IDisplayChangeParameter;

/// <summary>What a display receives when it is shown: the class of the display that was left, and the caller's value.</summary>
public sealed class DisplayChangeParameter(Type fromDisplayType, IDisplayChangeParameter? parameter)
{
    public Type fromDisplayType = fromDisplayType;
    public IDisplayChangeParameter? parameter = parameter;
}
