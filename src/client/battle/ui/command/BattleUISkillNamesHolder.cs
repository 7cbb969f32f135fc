/*
 * Writes skill names into a list of labels by slot index; setting a skill and both resets all end
 * in SetText, which rejects a bad index and decides whether the label shows.
 */
using Halden;

namespace Game;

/// <summary>The name under each skill button; an empty slot reads "- - -".</summary>
public sealed class BattleUISkillNamesHolder : ComponentExtend
{
    public const string _NONE_SKILL_TEXT = "- - -";

    [Copied] public List<Label> _labelList = [];

    public void SetSkill(int index, BattleCharacterSkillInfo? skill)
    {
        // A missing skill shows the placeholder, whereas a skill with a null name passes "" and so
        // hides its label.
        if (skill == null)
            ResetText(index);
        else
            SetText(index, skill.name ?? "");
    }

    public void SetText(int index, string? text)
    {
        if (index < 0 || index >= _labelList.Count)
        {
            EngineLog.Error("Invalid Index " + index);
            return;
        }
        var label = _labelList[index];
        if (label == null)
        {
            EngineLog.Error("label == null");
            return;
        }
        if (string.IsNullOrEmpty(text))
        {
            label.Owner.Active = false;
            return;
        }
        // An earlier empty text may have left this label inactive, so it is switched on again.
        label.Owner.Active = true;
        label.Text = text;
        label.UpdateAnchors();
    }

    public void ResetText(int index) => SetText(index, _NONE_SKILL_TEXT);

    public void ResetTextAll()
    {
        for (int i = 0; i < _labelList.Count; i++)
            ResetText(i);
    }
}
