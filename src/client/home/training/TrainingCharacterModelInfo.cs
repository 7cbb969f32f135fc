namespace Home.Training;

/// <summary>A keeper of the stage with the model she is drawn by and the motion she plays, counted from 0.</summary>
public sealed class TrainingCharacterModelInfo(string characterId, int modelIndex)
{
    public string characterId { get; set; } = characterId;
    public int modelIndex { get; set; } = modelIndex;
    public int currentMotionIndex { get; set; }
}
