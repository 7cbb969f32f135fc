using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>The songs of the stereo karaoke.</summary>
sealed class Karaoke
{
    /// <summary>A song whose conditions hold: its scene's script, and the song counts as started from now on.</summary>
    [ApiMethod]
    public VrkaraokeStartResponseDto VrkaraokeStart(Call call, VrkaraokeStartRequest request)
    {
        var song = call.Content.Rows<VrKaraokeMasterResponseData>().FirstOrDefault(row => row.vr_karaoke_id == request.vr_karaoke_id)
            ?? throw new ApiRefusal(ApiRefusal.NotFound, $"There is no song {request.vr_karaoke_id}.");
        if (!Conditions.Hold(call, song.conditions))
            throw new ApiRefusal("vrkaraoke.locked", $"The song {song.vr_karaoke_id} is not open to the player yet.");
        var content = StoryScripts.Read(call.Content, "karaoke", song.vr_karaoke_id);
        var started = call.Player.Get<VrkaraokeGetResponseDto>();
        if (!started.vr_karaoke.Any(one => one.vr_karaoke_id == song.vr_karaoke_id))
            started.vr_karaoke = [.. started.vr_karaoke, new() { vr_karaoke_id = song.vr_karaoke_id }];
        return new() { content = content };
    }
}
