/*
 * Installs a small master table of music tracks and checks how the sound options list them and
 * settle on the current one. UseTracks has to run first in each test, because the option methods
 * take no table and read what is installed.
 */
using Home.Option;
using Lumivane.Client.Tests.Ui;
using Lumivane.Protocol;

namespace Lumivane.Client.Tests.Home;

public sealed class BattleMusicChoiceTests : UiStage
{
    static void UseTracks(string rows) => ZunaDataManager.Instance.InstallMaster(Zuna.Api.MasterTableSet.From(
        WireJson.Read<Zuna.Api.ZunaResponseDto>("{\"bgm\":{\"data\":[" + rows + "]}}")!));

    /// <summary>
    /// With three dollar signs only triple braces insert a value, so the JSON's own braces can
    /// stand as they are. The flags are spelled out because C# would print True and False, which
    /// JSON does not accept.
    /// </summary>
    static string Row(string id, int sequence, bool arena, bool tower) =>
        $$$"""{"bgm_id":"{{{id}}}","bgm_title":"{{{id}}} title","sequence":{{{sequence}}},"location":{"ARENA":{{{(arena ? "true" : "false")}}},"TOWER":{{{(tower ? "true" : "false")}}}}}""";

    [Fact]
    public void Lists_follow_the_sequence_and_a_stored_track_that_is_gone_falls_back_to_the_default()
    {
        // The rows are given out of sequence to prove the sorting. In neither list is the default
        // track first, so a fallback to the first entry would fail here.
        UseTracks(string.Join(",", Row("bgm_b", 3, true, true), Row("bgm_bat-arena-01", 2, true, false), Row("bgm_a", 1, true, false),
            Row("bgm_bat-virtual-02", 4, false, true)));
        Assert.Equal(["bgm_a", "bgm_bat-arena-01", "bgm_b"], OptionContentSoundGroup.GetArenaBGMList().Select(t => t.bgmId));
        Assert.Equal(["bgm_b", "bgm_bat-virtual-02"], OptionContentSoundGroup.GetTowerBGMList().Select(t => t.bgmId));
        Assert.Equal("bgm_b", OptionContentSoundGroup.GetCurrentArenaBGM("bgm_b")?.bgmId);
        Assert.Equal("bgm_bat-arena-01", OptionContentSoundGroup.GetCurrentArenaBGM("bgm_removed")?.bgmId);
        Assert.Equal("bgm_bat-virtual-02", OptionContentSoundGroup.GetCurrentTowerBGM("")?.bgmId);
    }

    [Fact]
    public void Without_even_the_default_track_the_row_shows_no_track()
    {
        UseTracks(Row("bgm_a", 1, true, false));
        Assert.Null(OptionContentSoundGroup.GetCurrentTowerBGM("bgm_removed"));
        var row = Templates.Instantiate<OptionContentBGMSelect>(OptionContentBGMSelect.PREFAB_PATH, Root.Placement);
        // With no current track and no choices, the row must still initialise, with empty texts
        // and unchanged.
        row.Initialize("img_ui_icon_tower", null!, null, [], OptionContentBGMSelect.BGMType.TOWER_BATTLE);
        Assert.Equal(("", "", false), (row._titleLabel.Text, row.selectedId, row.changed));
    }
}
