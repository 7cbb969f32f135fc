using CountTween;
using Halden;

/// <summary>A number that counts to its target; writing a value adds it to the target, so batches of gains add up.</summary>
public sealed class CountableLabel : ComponentExtend
{
    public float tweenDuration = 0.5f;

    Label? _label;
    IntTween? _tween;

    Label label => _label ??= Owner.Get<Label>()!;

    IntTween tween
    {
        get
        {
            if (_tween == null)
            {
                _tween = Owner.Add<IntTween>();
                _tween.onUpdateValue += shown => label.Text = Utility.ConvertLunaText(shown);
            }
            return _tween;
        }
    }

    /// <summary>Reading gives the target; writing counts on from the shown number to the target plus the value.</summary>
    public int value
    {
        get => tween.DistValue;
        set => tween.To(tween.DistValue + value, tweenDuration);
    }

    public void SetValueImmediate(int target) => tween.To(target, 0);
}
