using Lumivane.Engine.Input;

namespace Lumivane.Engine.Widgets;

/// <summary>Lets a key press and click its object.</summary>
public class KeyBinding : Component
{
    bool isHeld;

    public Key Key { get; set; }

    /// <summary>Runs when the key goes down and when it comes up.</summary>
    protected virtual void OnBindingPress(bool pressed) => WidgetInput.SendPress(Owner, pressed);

    /// <summary>Runs when the key has come up, if this binding saw it go down.</summary>
    protected virtual void OnBindingClick() => WidgetInput.SendClick(Owner);

    protected override void OnDisabled() => isHeld = false;

    protected override void OnFrame()
    {
        if (Keys.Pressed(Key))
        {
            isHeld = true;
            OnBindingPress(true);
        }
        else if (isHeld && !Keys.Held(Key))
        {
            isHeld = false;
            OnBindingPress(false);
            if (Keys.Released(Key))
                OnBindingClick();
        }
    }
}
