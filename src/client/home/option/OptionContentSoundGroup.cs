/*
 * Lets the player set the volumes and choose the battle music for arena and tower. OnCreate builds
 * the rows from the local settings and sets _created last, which opens the way for the volume
 * callbacks. From then on each callback passes all three volumes to SoundManager, taking the other
 * two from their sliders, unless the mute row is on. OnSave copies the rows into the setting
 * object and makes the saved values the new baselines.
 */
using Halden;
using Network;
using BattleMusic = ZunaResourceDefine.BGM.Battle;

namespace Home.Option;

/// <summary>Mute and the three volumes, heard at once while they move; stored only by a save.</summary>
public sealed class OptionContentSoundGroup : OptionContentGroup
{
    OptionContentToggle _muteAll = null!;
    OptionContentSlider _bgm = null!, _se = null!, _voice = null!;
    OptionContentBGMSelect _arenaBGM = null!, _towerBGM = null!;
    /// <summary>
    /// False until all the rows exist; OnMuteAll and IsMuted check it so that no callback reads a
    /// slider that is still null.
    /// </summary>
    bool _created;

    public override string titleText => "option.sound_option.title";

    public override void OnCreate()
    {
        var data = ZunaDataManager.GetLocalSetting();
        _muteAll = AddContentOnOffToggle("option.sound_option.mute_all", data.muteAllVolume, OnMuteAll);
        _bgm = AddContentSlider("option.sound_option.bgm", data.bgmVolume, OnBGM, null);
        _bgm.SetTitleType(ZunaLabelColor.ColorType.STRONG_BLUE_NUM);
        _se = AddContentSlider("option.sound_option.se", data.seVolume, OnSE, OnSEDragFinished);
        _se.SetTitleType(ZunaLabelColor.ColorType.STRONG_BLUE_NUM);
        _voice = AddContentSlider("option.sound_option.voice", data.voiceVolume, OnVoice, OnVoiceDragFinished);
        // This is row n = 4, so with 50 extra it stands at -(200 + 50 + 100) = -350.
        _arenaBGM = AddContentBGMSelect("img_ui_icon_arena", OptionContentBGMSelect.BGMType.ARENA1_BATTLE, this, GetCurrentArenaBGM(data.arenaBGM),
            GetArenaBGMList(), 50);
        // Row n = 5 with 76 extra stands at -(250 + 76 + 100) = -426, which is 76 below the arena
        // row, and the frame ends 250 + 76 + 160 = 486 high.
        _towerBGM = AddContentBGMSelect("img_ui_icon_tower", OptionContentBGMSelect.BGMType.TOWER_BATTLE, this, GetCurrentTowerBGM(data.towerBGM),
            GetTowerBGMList(), 76);
        _created = true;
    }

    public override void OnInitialize()
    {
        var data = ZunaDataManager.GetLocalSetting();
        UpdateToggle(_muteAll, data.muteAllVolume, true);
        foreach (var (slider, volume) in Sliders(data))
        {
            // The baseline goes first, so a change reported while the value is written already
            // compares as unchanged.
            slider.initValue = volume;
            slider.value = volume;
        }
        foreach (var (row, info) in new[] { (_arenaBGM, GetCurrentArenaBGM(data.arenaBGM)), (_towerBGM, GetCurrentTowerBGM(data.towerBGM)) })
        {
            row.UpdateInfo(info);
            // With no track at all the baseline is the empty string, so the row still has an id to
            // compare with.
            row.initialId = info?.bgmId ?? "";
        }
    }

    public override void OnInitializeSetting()
    {
        // Index 1 is off: the defaults do not mute.
        UpdateToggle(_muteAll, 1, true);
        foreach (var (slider, volume) in new[] { (_bgm, LocalSettingData.INITIAL_BGM), (_se, LocalSettingData.INITIAL_SE), (_voice, LocalSettingData.INITIAL_VOICE) })
        {
            slider.initValue = volume;
            slider.value = volume;
        }
        // The reset saves at once, and that save makes the default tracks the rows' first ones.
        var master = ZunaDataManager.GetMaster();
        _arenaBGM.UpdateInfo(master.GetBGMInfo(BattleMusic.BATTLE_ARENA01));
        _towerBGM.UpdateInfo(master.GetBGMInfo(BattleMusic.BATTLE_TOWER01));
    }

    public override IEnumerator OnSave()
    {
        var data = ZunaDataManager.GetLocalSetting();
        // Baselines move together with the stored values, so after this call the toggle and the
        // sliders no longer count as changed.
        _muteAll.UpdateInitIndex();
        data.muteAllVolume = isToggleOn(_muteAll.index);
        // Assigns from right to left: the slider's value goes into the settings and then into the
        // baseline.
        _bgm.initValue = data.bgmVolume = _bgm.value;
        _se.initValue = data.seVolume = _se.value;
        _voice.initValue = data.voiceVolume = _voice.value;
        data.arenaBGM = _arenaBGM.selectedId;
        data.towerBGM = _towerBGM.selectedId;
        _arenaBGM.initialId = _arenaBGM.selectedId;
        _towerBGM.initialId = _towerBGM.selectedId;
        // Nothing here has to be waited for; the page writes the setting object out after the
        // groups have saved.
        yield break;
    }

    // The sliders show the stored volumes, also while everything is muted.
    (OptionContentSlider, float)[] Sliders(LocalSettingData data) => [(_bgm, data.bgmVolume), (_se, data.seVolume), (_voice, data.voiceVolume)];

    public void OnMuteAll(int index)
    {
        if (!_created)
            return;
        // Muting leaves the sliders as they are, so unmuting can bring back the volumes they show.
        if (isToggleOn(index))
            SoundManager.SetUpGlovalVolume(0, 0, 0);
        else
            SoundManager.SetUpGlovalVolume(_bgm.value, _se.value, _voice.value);
    }

    public void OnBGM(float value)
    {
        // While muted, a moved slider keeps its new value but sends nothing; that value is heard
        // once mute is switched off.
        if (!IsMuted)
            SoundManager.SetUpGlovalVolume(value, _se.value, _voice.value);
    }

    public void OnSE(float value)
    {
        if (!IsMuted)
            SoundManager.SetUpGlovalVolume(_bgm.value, value, _voice.value);
    }

    public void OnVoice(float value)
    {
        if (!IsMuted)
            SoundManager.SetUpGlovalVolume(_bgm.value, _se.value, value);
    }

    public void OnSEDragFinished() => SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);

    public void OnVoiceDragFinished()
    {
        // Stops a voice that is still playing, so quick repeated drags do not lay samples over
        // each other.
        SoundManager.StopVoice();
        SoundManager.PlayAssetVoice(ZunaResourceDefine.Voice.OPTION_SAMPLE);
    }

    /// <summary>The stored arena track, or the default one when the table no longer has it.</summary>
    public static BGMInfo? GetCurrentArenaBGM(string? id) => CurrentOrDefault(id, BattleMusic.BATTLE_ARENA01);

    public static BGMInfo? GetCurrentTowerBGM(string? id) => CurrentOrDefault(id, BattleMusic.BATTLE_TOWER01);

    /// <summary>
    /// Null when the table has neither the stored track nor the default, so callers must allow for
    /// it.
    /// </summary>
    static BGMInfo? CurrentOrDefault(string? id, string fallback)
    {
        var master = ZunaDataManager.GetMaster();
        return master.GetBGMInfo(id) ?? master.GetBGMInfo(fallback);
    }

    public static List<BGMInfo> GetArenaBGMList() => TracksWhere(track => track.isArena);

    public static List<BGMInfo> GetTowerBGMList() => TracksWhere(track => track.isTower);

    static List<BGMInfo> TracksWhere(Func<BGMInfo, bool> offered)
    {
        // ToList makes a new list, so the sort does not reorder the master's own one.
        var list = ZunaDataManager.GetMaster().GetBGMInfoList().Where(offered).ToList();
        // Lower sequence first: 3 against 5 gives -2. List.Sort is not stable, so tracks with
        // equal sequence have no promised order.
        list.Sort((a, b) => a.sequence - b.sequence);
        return list;
    }

    /// <summary>
    /// Takes an index because the toggle's change action passes one; same rule as GetToggleIndex in
    /// the base class.
    /// </summary>
    public static bool isToggleOn(int index) => index == 0;

    // While the rows are being made, the sliders that follow do not exist yet, and nothing is to be heard.
    bool IsMuted => !_created || isToggleOn(_muteAll.index);
}
