namespace Home.Training;

/// <summary>One character in one training frame, as the screens hand it on and the server receives it.</summary>
public sealed class TrainingFrameInfo
{
    public TrainingFrameInfo(string characterId, string frameId) => (CharacterId, FrameId) = (characterId, frameId);

    public TrainingFrameInfo(string characterId, string frameId, string? trainingId) : this(characterId, frameId) =>
        TrainingId = trainingId;

    public string CharacterId { get; set; }

    /// <summary>A decimal number from "1".</summary>
    public string FrameId { get; set; }

    /// <summary>The training's id, "1" to "5"; none when not given.</summary>
    public string? TrainingId { get; set; }

    /// <summary>The stage slot of the frame: frame "1" is slot 0. Frame ids are checked to be numbers before frames are built.</summary>
    public int slot => int.Parse(FrameId, System.Globalization.CultureInfo.InvariantCulture) - 1;
}
