using System.Globalization;
using Home.Quest;
using Lumivane.Protocol;

namespace Lumivane.Client.Tests.Home;

public sealed class QuestTopTests
{
    const ulong Hour = 3_600_000;

    // Event "a" has a stage giving a common card and an uncleared one giving a rare card; "b"'s rare-card stage is cleared; "c" has
    // ended; "d" has ended and has no top of its own.
    static TestWorld LogoWorld(params string[] events)
    {
        var world = new TestWorld("""
            'card':{'data':[{'card_id':'common','rarity':2},{'card_id':'rare','rarity':3}]},
            'area':{'data':[{'area_id':'ea','type':1,'stages':{'NORMAL':['a1','a2']}},{'area_id':'eb','type':1,'stages':{'NORMAL':['b1']}}]},
            'stage':{'data':[
                {'stage_id':'a1','area_id':'ea','mode':{'type':'QUEST'},'first_time_rewards':{'normal':{'card':[{'card_id':'common','quantity':1}]}}},
                {'stage_id':'a2','area_id':'ea','mode':{'type':'QUEST'},'first_time_rewards':{'normal':{'card':[{'card_id':'rare','quantity':1}]}}},
                {'stage_id':'b1','area_id':'eb','mode':{'type':'QUEST'},'first_time_rewards':{'normal':{'card':[{'card_id':'rare','quantity':1}]}}}]}
            """);
        ulong now = ZunaDataManager.GetTimeInfo().Now;
        string Event(string id) => id switch
        {
            "a" => $"{{'event_id':'a','area_id':'ea','logo_resource_id':'logo_a','term':{{'start':{now - Hour},'end':{now + Hour},'close':{now + 2 * Hour}}}}}",
            "b" => $"{{'event_id':'b','area_id':'eb','logo_resource_id':'logo_b','term':{{'start':{now - Hour},'end':{now + Hour},'close':{now + 2 * Hour}}}}}",
            "c" => $"{{'event_id':'c','area_id':'ea','logo_resource_id':'logo_c','term':{{'start':{now - 3 * Hour},'end':{now - Hour},'close':{now + Hour}}}}}",
            _ => $"{{'event_id':'d','area_id':'ea','logo_resource_id':'logo_d','has_no_top':true,'term':{{'start':{now - 3 * Hour},'end':{now - Hour},'close':{now + Hour}}}}}",
        };
        ZunaDataManager.Instance.UpdateEventList(TestWorld.Parse<Zuna.Api.EventListResponseDto>("'list':[" + string.Join(',', events.Select(Event)) + "]"));
        TestWorld.Read("'userStage':{'stages':[{'stage_id':'b1','time':{'create':1,'update':2,'complete':3}}]}");
        return world;
    }

    // A running event shows the rare card of its first uncleared stage, else its logo; ended events show only when none runs, and
    // one without a top of its own not at all.
    [Theory]
    [InlineData("a,b,c", "img_card_rare_f@a2 logo_b")]
    [InlineData("c,d", "logo_c")]
    [InlineData("d", "")]
    public void TheEventPlaceTurnsThroughRareCardsAndLogosOfTheRunningEvents(string events, string expected)
    {
        using var world = LogoWorld(events.Split(','));
        var logos = QuestTopIcon.GetLogos(ZunaDataManager.GetEventList().GetEventsAll());
        Assert.Equal(expected, string.Join(' ', logos.Select(logo => logo.textureName + (logo.stageInfo is { } stage ? "@" + stage.stageId : ""))));
        Assert.All(logos, logo => Assert.Equal(logo.eventId == "c", logo.isFinished));
    }

    // The event place's logo fades in from nothing once loaded, the first time too; with two or more it holds 2 s, fades out and
    // the next fades in from nothing, over and over.
    [Theory]
    [InlineData("b")]
    [InlineData("a,b")]
    public void TheEventPlacesLogosFadeInFromNothingAndTurn(string events)
    {
        using var world = LogoWorld(events.Split(','));
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var icon = Templates.Instantiate<QuestTopIcon>(QuestTopIcon.PREFAB, root.Owner.Placement);
        world.Engine.Step();
        Assert.Equal(1f, icon.logoWidget.Alpha);

        icon.SetBirdView(ZunaDataManager.GetEventList().GetEventsAll());
        world.Engine.Advance(0.1);
        Assert.True(icon.logoWidget.Alpha < 0.5f, $"the logo stands at {icon.logoWidget.Alpha} as it begins to fade in");
        world.Engine.Advance(1);
        Assert.Equal(1f, icon.logoWidget.Alpha);
        world.Engine.Advance(1.5);
        bool turns = events.Contains(',');
        Assert.Equal(turns, icon.logoWidget.Alpha < 0.5f);
        world.Engine.Advance(1);
        Assert.Equal(1f, icon.logoWidget.Alpha);
        world.Engine.TakeErrors();
    }

    static ulong At(string clock) => GameDay.FromClock(DateTime.Parse(clock, CultureInfo.InvariantCulture));

    // The world's clock shows 2030-06-15 12:00.
    [Theory]
    [InlineData("2030-06-15T11:00:00", "")]
    [InlineData("2030-06-15T12:00:00", "")]
    [InlineData("2030-06-15T23:30:00", "time:23:30")]
    [InlineData("2030-06-16T00:10:00", "days:1")]
    [InlineData("2030-06-18T09:00:00", "days:3")]
    public void ATermLineTellsTheHourOfAnEndTodayAndTheDaysUntilALaterOne(string end, string expected)
    {
        using var world = new TestWorld();
        string text = QuestTopIcon.GetTermText(At(end));
        string wanted = expected switch
        {
            "" => "",
            _ when expected.StartsWith("time:", StringComparison.Ordinal) =>
                DateTime.Parse(end, CultureInfo.InvariantCulture).ToString(Texts.Of("home.quest_top.text.today"), CultureInfo.InvariantCulture),
            _ => Texts.Of("home.quest_top.text.remain_day", int.Parse(expected[5..], CultureInfo.InvariantCulture)),
        };
        Assert.Equal(wanted, text);
        if (expected.StartsWith("time:", StringComparison.Ordinal))
            Assert.Contains(expected[5..], text, StringComparison.Ordinal);
    }

    // Each motion peaks away from rest and comes back to it: the picture is left as the map placed it.
    [Theory]
    [InlineData("shake", 0.2, 1.2f)]
    [InlineData("swell", 0.3, 1.5f)]
    [InlineData("hop", 0.15, 1f)]
    public void AnIconMotionPeaksAndEndsWhereItBegan(string motion, double peak, float peakScale)
    {
        using var world = new TestWorld();
        var icon = Theme.Kit.Box(100, 100, "Icon");
        icon.Placement.LocalPosition = new(10, 0, 0);
        var sequence = motion switch
        {
            "shake" => QuestTopIconAnimationDefine.KataKata(icon),
            "swell" => QuestTopIconAnimationDefine.Scale(icon),
            _ => QuestTopIconAnimationDefine.Jump(icon),
        };
        sequence.Play();

        world.Engine.Advance(peak);
        Assert.Equal(peakScale, icon.Placement.LocalScale.X, 0.05f);
        if (motion == "hop")
            Assert.Equal(60, icon.Placement.LocalPosition.Y, 1f);
        if (motion == "shake")
            Assert.NotEqual(0, icon.Placement.LocalEuler.Z, 0.5f);

        world.Engine.Advance(2);
        Assert.Equal((1f, 10f, 0f), (icon.Placement.LocalScale.X, icon.Placement.LocalPosition.X, icon.Placement.LocalPosition.Y));
        Assert.Equal(0, icon.Placement.LocalEuler.Z % 360, 0.01f);
    }
}
