namespace Home.Training;

/// <summary>
/// The training top: up to three characters in timed training frames on a small stage. Declared ahead of its screen, without a
/// display declaration, so that every way to it stays locked until the screen is built.
/// </summary>
public partial class TrainingTopDisplay : HomeDisplayBase;
