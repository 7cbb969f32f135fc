/*
 * Checks how a display parameter remembers the state and parameter to go back to. One test passes
 * that pair between kinds of parameter through AttachReturnParam, the other fills an empty state
 * with FillFromState and reads it through BackState. The parameters are built and read directly,
 * so no scene or engine is started.
 */
using Home;
using Home.Event;
using Home.Profile;
using State = Home.HomeSceneManager.DisplayState;

namespace Lumivane.Client.Tests.Home;

public sealed class ReturnDisplayParameterTests
{
    [Fact]
    public void The_way_back_is_copied_between_kinds_and_the_event_tops_plain_state_reads_none_as_no_state()
    {
        var back = new ToProfileParameter("u1");
        var eventTop = new EventTopParameter { fromState = State.QUEST_TOP, ReturnParam = back };
        var ability = new AbilityCharacterParameter(null, State.CARD_DECK, null);

        ability.AttachReturnParam(eventTop);
        Assert.Equal((State.QUEST_TOP, (Halden.IDisplayChangeParameter?)back), (ability.fromState, ability.returnParam));

        // Nothing to copy from leaves the way back as it was.
        ability.AttachReturnParam(null);
        Assert.Equal(State.QUEST_TOP, ability.fromState);

        var empty = new EventTopParameter();
        Assert.Null(((IReturnDisplayParameter)empty).fromState);
        // The "u2" parameter has no state set, so this copy does overwrite QUEST_TOP: its null
        // becomes NONE in the plain field, unlike the null source above.
        eventTop.AttachReturnParam(new ToProfileParameter("u2"));
        Assert.Equal((State.NONE, null), (eventTop.fromState, eventTop.ReturnParam));
    }

    [Theory]
    [InlineData(null, State.MISSION_EVENT, State.MISSION_EVENT)]
    [InlineData(null, State.CARD_ENHANCE_ANIMATION, null)]
    [InlineData(State.CARD_DETAIL, State.MISSION_EVENT, State.CARD_DETAIL)]
    public void The_previous_display_fills_an_empty_way_back_unless_it_only_passes_through(State? set, State previous, State? expected)
    {
        var parameter = new ToProfileParameter("u1") { fromState = set };
        // The two animation states are the ones not to return to: CARD_ENHANCE_ANIMATION leaves
        // fromState null, and BackState then answers CARD_TOP.
        parameter.FillFromState(previous, State.CARD_ENHANCE_ANIMATION, State.CARD_LIMITBREAK_ANIMATION);
        Assert.Equal(expected, parameter.fromState);
        Assert.Equal(expected ?? State.CARD_TOP, parameter.BackState(State.CARD_TOP));
        // BackState must accept a null receiver and give the default.
        Assert.Equal(State.CARD_TOP, ((IReturnDisplayParameter?)null).BackState(State.CARD_TOP));
    }
}
