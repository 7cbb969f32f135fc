/*
 * Checks that the voices the game asks for exist, that each keeper can speak through a battle, and
 * that the singers can be told apart. Formed builds the names from the game's own rules and the
 * keepers' ids, and these are looked up in the pack's bundles. The other tests skip the bundles
 * and question the voice sources directly: Lines for ids, situations and sung samples, Cast for
 * the singers.
 */
using Lumivane.Content.Sound.Voices;
using Title;
using Voice = ZunaResourceDefine.Voice;

namespace Lumivane.Content.Tests.Sound;

/// <summary>
/// A class fixture is made once per test class, so this pack is built separately from the one that
/// SoundPackTests uses.
/// </summary>
public sealed class VoiceTests(SoundPack pack) : IClassFixture<SoundPack>
{
    /// <summary>The eighteen keepers: the sixteen whom the title calls, and the two of the third watch who complete it.</summary>
    static readonly string[] keepers = [.. TitleManager.VOICE_CHR_ID, "ova", "pel"];

    /// <summary>Every voice that the game's code names by rule, and the lines that a missing voice row falls back on.</summary>
    static IEnumerable<string> Formed()
    {
        // Only the endings stand here; each is joined to each keeper's id below, as in
        // vo_cmn_ova_transit-01.
        string[] fallbacks = ["transit-01", "transit-02", "transit-04", "transit-05", "transit-06", "transit-07", "transit-08", "chrtop-01",
            "quest-start-01", "arena-start-01"];
        // The title's call is formed only for the ids in VOICE_CHR_ID, while the other rules run
        // over all keepers, "ova" and "pel" included. The last query gives 2 x 4 = 8 names.
        return
        [
            .. TitleManager.VOICE_CHR_ID.Select(id => string.Format(TitleManager.VOICE_NAME, id)),
            .. keepers.SelectMany(id => new[]
            {
                Voice.GetGachaTopGreeting(id), Voice.GetEndContentTop(id), Voice.GetGachaAnimationCharacter(id), Voice.GetBattleResultWin(id),
                Voice.GetBattleResultLose(id), Voice.GetTutorialCharaIntro(id), Voice.GetTutorialCharaTouch(id), Voice.GetTutorialCharaHeadTouch(id),
                Voice.GetLoginbonusStart(id, 1), Voice.GetLoginbonusEnd(id, 1), Voice.GetLoginbonusEnd(id, 2), Voice.GetLoginbonusReset(id, 1),
                string.Format(Voice.CARD_LIMITBREAK_VOICE, id),
            }),
            .. keepers.SelectMany(id => fallbacks.Select(line => $"vo_cmn_{id}_{line}")),
            // Wick opens the login bonus's card, and closes it and the premium gifts' with one of two lines.
            Voice.GetLoginbonusStart(Home.Loginbonus.LoginbonusContainer.LOGINBONUS_VOICE_ID, 1), Voice.GetLoginbonusEnd(GameDefine.SUB_CHARACTER_ID_ZUNA, 1),
            Voice.GetLoginbonusEnd(GameDefine.SUB_CHARACTER_ID_ZUNA, 2),
            Voice.OPTION_SAMPLE, Voice.ZUNA_ABILITY_START, Voice.ZUNA_ABILITY_SUCCESS, Voice.ZUNA_ABILITY_SUCCESS_LV_UP, Voice.ZUNA_ABILITY_GREAT_SUCCESS,
            .. from multiple in new[] { false, true } from rarity in Enumerable.Range(1, 4) select Voice.GetGachaAnimationZunaAct(multiple, rarity),
        ];
    }

    [Fact]
    public void EveryVoiceThatTheGameNamesIsABundleOfItsClip()
    {
        var missing = Formed().Where(name => !pack.Bundles.ContainsKey(name)).ToArray();

        Assert.Empty(missing);
        using var engine = new TestEngine();
        // One bundle is opened as a sample; the rest are checked by name alone. A clip that is not
        // found gives a null name and fails the comparison below.
        var clip = Bundle.Open(File.ReadAllBytes(pack.Bundles[Voice.OPTION_SAMPLE].File)).Load<SoundClip>(Voice.OPTION_SAMPLE);
        Assert.Equal(Voice.OPTION_SAMPLE, clip?.Name);
    }

    [Fact]
    public void EveryKeeperHasTheWholeBattleSetWithItsShortLinesShort()
    {
        var lines = Lines.All.Select(line => line.Id).ToHashSet();

        Assert.All(keepers, id => Assert.All(Lines.Battle, line => Assert.Contains($"bat_{id}_{line}", lines)));
        // At the fast battle speed only these play, so they must not hold the battle up.
        var quick = Lines.All.Where(line => line.Id.Contains("_attack-", StringComparison.Ordinal) || line.Id.Contains("_damage-", StringComparison.Ordinal));
        // Each line is sung anew here, and samples divided by rate give seconds. The cast keeps
        // the fraction: 300 samples at a rate of 1,000 are 0.3, where whole-number division would
        // give 0.
        Assert.All(quick, line => Assert.InRange(Lines.Sing(line.Id, line.Voice).Length / (float)Singer.Rate, 0.1f, 0.6f));
    }

    [Fact]
    public void NoTwoSingersSoundAlike()
    {
        // Ordering the ids takes each pair once and never a singer with itself. Pitch distance is
        // in semitones: 220 and 226 Hz are about 0.47 apart, close enough to count, while 220 and
        // 227 are about 0.54. Two singers are alike only if pitch, formant and temper all agree.
        var pairs = from a in global::Lumivane.Content.Sound.Voices.Cast.All
                    from b in global::Lumivane.Content.Sound.Voices.Cast.All
                    where string.CompareOrdinal(a.Id, b.Id) < 0
                    let pitch = Math.Abs(MathF.Log2(a.Timbre.Hz / b.Timbre.Hz) * 12)
                    let colour = Math.Abs(a.Timbre.Formant - b.Timbre.Formant)
                    where pitch < 0.5f && colour < 0.03f && a.Temper == b.Temper
                    select $"{a.Id} and {b.Id}";
        var alike = pairs.ToArray();

        Assert.Empty(alike);
        // The cast must be exactly the keepers and the mascot; sorting frees the order, but a
        // repeated id still fails.
        Assert.Equal(keepers.Append(global::Lumivane.Content.Sound.Voices.Cast.Mascot).Order(), global::Lumivane.Content.Sound.Voices.Cast.All.Select(voice => voice.Id).Order());
    }

    /// <summary>
    /// The cases expect the first two parts and the closing number to go, while a hyphen inside the
    /// situation stays: myr_sio_touch-head-01 gives touch-head.
    /// </summary>
    [Theory]
    [InlineData("bat_miy_attack-01", "attack")]
    [InlineData("myr_sio_touch-head-01", "touch-head")]
    [InlineData("cmn_nao_loginbonus-end-02", "loginbonus-end")]
    [InlineData("drs_zun_act-13", "act")]
    public void ALineIsSungForTheSituationInItsId(string id, string situation) => Assert.Equal(situation, Lines.Situation(id));
}
