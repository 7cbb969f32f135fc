using Halden;

namespace Home.Card;

/// <summary>What a card list hands away and gets back, so that it comes back scrolled where it was (0 the start, 1 the end).</summary>
public class CardBaseParameter(float position) : IDisplayChangeParameter
{
    public float scrollPosition = position;
}
