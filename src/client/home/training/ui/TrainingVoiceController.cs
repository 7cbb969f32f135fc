using Halden;
using VoiceSituation = GameEnum.VoiceSituationType;

namespace Home.Training;

/// <summary>
/// One line of a keeper on the practice yard: its clip from the voice table and its text in a balloon that pops up above the stage
/// and goes by itself once both are done, or at the first touch after it has popped up. A balloon is made for each line and removes
/// itself; removing it counts its voice as done.
/// </summary>
public sealed class TrainingVoiceController : ComponentExtend
{
    const float _maxDisplaySec = 3.0f;
    const float _defaultScale = 1.2f;
    const int BalloonBottom = 330, BalloonTop = 438;

    [Filled] public Label? _label;

    /// <summary>The seconds the balloon takes to pop up.</summary>
    public float _duration = 0.2f;

    Vector3 _startScale = Vector3.Zero;
    bool _existing = true;
    bool _finished;
    bool _voiceCompleted;
    bool _textCompleted;
    Action? _Onfinished;
    Action? _VoiceFinished;

    /// <summary>A new balloon from its template, or none without one.</summary>
    public static TrainingVoiceController? Create(Template? template, Placement parent) =>
        template?.Instantiate(parent).GetOrAdd<TrainingVoiceController>();

    public bool finished => _finished;

    /// <summary>The line has popped up and stands until a touch or its time closes it.</summary>
    public bool IsShowingText => !_existing && !_finished && !_textCompleted && Placement.LocalScale.X > 0;

    // Set up as it is made: its maker hands it the line in the same step, and a set-up at the first frame would come after that and
    // undo what the line found (a line without sound, or none at all), leaving the balloon up until a touch.
    protected override void OnCreated()
    {
        Placement.LocalScale = _startScale;
        _existing = true;
        _finished = _voiceCompleted = _textCompleted = false;
        // The balloon stands at the same height over the stage on any window, between 330 and 438 above the display's foot.
        var rect = Owner.Get<InterfaceRect>() ?? Owner.Add<Widget>();
        if (Owner.GetInParents<TrainingTopDisplay>() is { } display)
        {
            rect.BottomAnchor.Set(display.Placement, 0, BalloonBottom);
            rect.TopAnchor.Set(display.Placement, 0, BalloonTop);
        }
    }

    protected override void OnFrame()
    {
        if (_finished || (_voiceCompleted && _textCompleted))
        {
            Life.Destroy(Owner);
            return;
        }
        if (!_existing && InputManager.isDown)
            _finished = true;
    }

    protected override void OnDestroyed()
    {
        VoiceFinished();
        var onFinished = _Onfinished;
        _Onfinished = null;
        onFinished?.Invoke();
        _label = null;
    }

    /// <summary>A random one of the first three lines for a touch and for a finished training; else the first.</summary>
    public static int GetVoiceIndex(VoiceSituation type) =>
        type is VoiceSituation.TRAINING_NOW or VoiceSituation.TRAINING_DONE ? Rng.Shared.Range(0, 3) : 0;

    public void VoiceFinished()
    {
        _voiceCompleted = true;
        var finished = _VoiceFinished;
        _VoiceFinished = null;
        finished?.Invoke();
    }

    /// <summary>Speaks the keeper's line of the situation; <paramref name="to"/> is the balloon's full scale, 0 for the usual.</summary>
    public IEnumerator Execute(
        string characterId, VoiceSituation type, Action? OnPlayed, Action? Onfinished, Action? voiceFinished, bool onText, float to)
    {
        _Onfinished = Onfinished;
        _VoiceFinished = voiceFinished;
        var lines = ZunaDataManager.GetMaster()?.GetVoiceInfoList(type)?.Where(line => line.characterId == characterId).ToList();
        if (lines is not { Count: > 0 })
        {
            _existing = false;
            yield break;
        }
        // The table holds three lines for a touch and for an end; with fewer, the draw stays within those there are.
        int index = Math.Min(GetVoiceIndex(type), lines.Count - 1);
        var line = lines[index];
        if (_label != null)
            _label.Text = line.text;
        if (string.IsNullOrEmpty(line.voiceId))
            _voiceCompleted = true;
        else
        {
            SoundManager.StopVoice();
            var loader = Owner.Add<AssetLoader>();
            float length = 0;
            loader.LoadMainAsset<SoundClip>(ZunaResourceDefine.Voice.GetAssetName(line.voiceId), (ok, clip) =>
            {
                if (!ok || clip == null)
                    return;
                length = clip.Length;
                SoundManager.PlayVoice(clip);
                OnPlayed?.Invoke();
            });
            while (loader.IsLoading)
                yield return null;
            // The stage manager outlives a balloon that a touch removes early, so the clip's end is still told.
            TrainingCharacterManager.Instance.StartRoutine(TrainingCharacterManager.Instance.ActionCallback(Wait.Seconds(length), () =>
            {
                Life.Destroy(loader);
                VoiceFinished();
            }));
        }
        if (onText)
        {
            float scale = to == 0 ? _defaultScale : to;
            Placement.TweenScale(new Vector3(scale), _duration).Play();
            yield return Wait.Seconds(_duration);
            _existing = false;
            yield return Wait.Seconds(_maxDisplaySec);
            if (IsAlive)
                Placement.LocalScale = Vector3.Zero;
            _textCompleted = true;
        }
        else
        {
            _existing = false;
            _textCompleted = true;
            Placement.LocalScale = Vector3.Zero;
        }
    }
}
