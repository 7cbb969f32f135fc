/*
 * Shows one character's state on its plate: Bind picks the character and hides the plate when
 * there is none, and Refresh has to be called again after a change, since no code here watches the
 * character.
 */
using Game;
using Halden;

/// <summary>One character's plate: its name, its health as a gauge and in figures, and a mark while it acts.</summary>
public sealed class BattleUICharacter : ComponentExtend
{
    [Filled] public Label nameLabel = null!;
    [Filled] public Label hpLabel = null!;
    [Filled] public ProgressBar gauge = null!;
    [Filled] public Widget activeMark = null!;
    [Filled] public Game.BattleUIDamageContainer damages = null!;

    public BattleCharacterInfo? character { get; private set; }

    public void Bind(BattleCharacterInfo? info)
    {
        character = info;
        Owner.Active = info != null;
        Refresh(false);
    }

    public void Refresh(bool active)
    {
        // Without a character the widgets keep their last contents, unseen because Bind has
        // switched the plate off.
        if (character == null)
            return;
        nameLabel.Text = character.name ?? "";
        hpLabel.Text = $"{character.currentHp}/{character.totalHealth}";
        gauge.Value = character.currentHpRate;
        activeMark.Owner.Active = active;
        if (Owner.Get<Widget>() is { } widget)
            widget.Alpha = character.isDie ? 0.35f : 1;
    }
}
