using Home;
using Network;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

public sealed class AbilityScreenTests : IDisposable
{
    // Ann and Bea carry swords; Bea wears the best health ability.
    readonly TestWorld world = new("""
        'character':{'data':[{'character_id':'ann','weapon_type':0},{'character_id':'bea','weapon_type':0}]}
        """);

    public void Dispose() => world.Dispose();

    static string Slots(List<Zuna.Api.AbilitySetAbilitiesDto>? list) =>
        list == null ? "none" : string.Join(" ", list.Select(entry => $"{entry.position}={entry.user_ability_id}"));

    [Fact]
    public void The_recommendation_takes_the_best_two_of_each_kind_that_nobody_else_wears_and_empties_the_slots_it_cannot_fill()
    {
        Read($$"""
            'userAbility':{'abilities':[{{Ability("h1", "HEALTH", 50)}},{{Ability("h2", "HEALTH", 54, weapon: "LANCE")}},
                {{Ability("h3", "HEALTH", 90)}},{{Ability("a1", "ATTACK", 30, weapon: "LANCE")}}]},
            'userCharacter':{'characters':[{{Character("ann", abilities: "'ability4':'a1'")}},{{Character("bea", abilities: "'ability0':'h3'")}}]}
            """);
        var ann = User.GetUserCharacter("ann");
        // A sword bonus of 10 % puts h1 (55) over h2 (54); h3 is Bea's; a1, which Ann wears herself, stays a candidate.
        Assert.Equal("ability0=h1 ability1=h2 ability2=a1 ability3= ability4= ability5=", Slots(AbilityTopDisplay.RecommendList(ann, false)));
        Assert.Equal("ability0=h1 ability1= ability2= ability3= ability4= ability5=", Slots(AbilityTopDisplay.RecommendList(ann, true)));
        Assert.False(AbilityTopDisplay.IsEmptyAbilityList(AbilityTopDisplay.RecommendList(ann, true)));

        Read($$"""'userAbility':{'abilities':[{{Ability("l1", "HEALTH", 50, weapon: "LANCE")}}]}""");
        Assert.True(AbilityTopDisplay.IsEmptyAbilityList(AbilityTopDisplay.RecommendList(ann, true)));
        Read("'userAbility':{'abilities':[]}");
        Assert.Equal("none", Slots(AbilityTopDisplay.RecommendList(ann, false)));
    }

    static UserAbilityInfo Honed(int level, params (string Kind, int Value)[] subs) => new(
        "x", GameEnum.AbilityRarity.N, level, GameEnum.WeaponType.SWORD, "health_n", new AbilityEffectInfo("HEALTH", 10 * level, "FIXED"),
        [.. subs.Select(sub => new AbilityEffectInfo(sub.Kind, sub.Value, "FIXED"))], 0, false);

    [Fact]
    public void A_honing_marks_for_its_reveal_only_the_sub_ability_that_it_added_in_its_place_of_the_shown_order()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var content = Templates.Instantiate<AbilityEnhanceContent>(AbilityEnhanceContent.PREFAB_PATH, root.Owner.Placement);
        world.Engine.Advance(0.1);
        var panel = content._abilityDetail;

        panel.SetView(Honed(2, ("ACCURACY", 5)), 30);
        panel.SetView(Honed(2, ("ACCURACY", 5)), 30);
        Assert.Empty(panel.WaitingSubAbilities);
        // Speed is shown before accuracy: the new one takes the first place, which waits hidden, and accuracy shows at once in the second.
        panel.SetView(Honed(3, ("ACCURACY", 5), ("SPEED", 4)), 40);
        Assert.Equal([0], panel.WaitingSubAbilities);
        Assert.Equal((0f, 1f), (panel._subAbilityWidget[0].Alpha, panel._subAbilityWidget[1].Alpha));
        Assert.Equal("+0.5", AbilityDetailBase.ValueText(new AbilityEffectInfo("CRITICAL_RATE", 5, "FIXED")));
        Assert.Equal("+25", AbilityDetailBase.ValueText(new AbilityEffectInfo("SPEED", 25, "FIXED")));
    }
}
