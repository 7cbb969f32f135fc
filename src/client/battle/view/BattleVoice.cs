using Game.Log;
using GameEnum;
using Halden;

namespace Game;

/// <summary>The characters' battle voices; at a speed other than 0 or 1 none plays.</summary>
public sealed class BattleVoice : ComponentExtend
{
    bool _active = true;

    public void ActiveVoice(bool active)
    {
        _active = active;
        if (!active)
            SoundManager.StopVoice();
    }

    /// <summary>
    /// Draws one of the character's voices for the moment from the presentation's generator, so that the rules' draws stay the same
    /// whether or not a voice plays. The battle's voice clips are not delivered yet, so the choice is only logged.
    /// </summary>
    public void PlayVoice(BattleCharacterInfo character, BattleVoiceScene scene)
    {
        if (!_active || character.voice.GetVoiceGroup(scene) is not { Count: > 0 } voices)
            return;
        BattleLogger.Log("voice " + voices[Rng.Shared.Range(0, voices.Count)]);
    }
}
