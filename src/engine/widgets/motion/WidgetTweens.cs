using Lumivane.Engine.Tweens;

namespace Lumivane.Engine.Widgets;

/// <summary>Ready-made tweens of a widget or panel, which is their target.</summary>
public static class WidgetTweens
{
    public static ValueTween<float> TweenAlpha(this InterfaceRect rect, float goal, float seconds) =>
        Tween.To(() => rect.Alpha, value => rect.Alpha = value, goal, seconds).For(rect);

    public static ValueTween<Color> TweenColor(this Widget widget, Color goal, float seconds) =>
        Tween.To(() => widget.Color, value => widget.Color = value, goal, seconds).For(widget);
}
