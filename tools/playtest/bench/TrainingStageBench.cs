using Lumivane.Playtest.Gallery;

namespace Lumivane.Playtest;

/// <summary>
/// What a frame of the practice yard costs with three keepers at their trainings: the courtyard, three keepers with their props in
/// motion, their bond views counting down and a finish effect over the one who is done.
/// </summary>
static class TrainingStageBench
{
    const string ThreeTrainees = "include steps/chrome.play\nwait-for MypageDisplay/TrainingIcon within=30\nwait 2\ntap MypageDisplay/TrainingIcon\n" +
        "include steps/explained.play\ndrag-to TrainingDragDropCharacter#1 TrainingDragDropTraining#1\n" +
        "drag-to TrainingDragDropCharacter#2 TrainingDragDropTraining#2\ndrag-to TrainingDragDropCharacter#3 TrainingDragDropTraining#3\n" +
        "tap TrainingStartButton\nexpect-value TrainingTopDisplay.CurrentParameter.Type TOP within=40\nwait 3";

    /// <summary>The same on the training top itself, reached from the room: its chrome and the three bond views counting down besides.</summary>
    [Benchmark("training-top", Setup = ThreeTrainees)]
    public static void MeasureTop(Bench bench)
    {
        var figures = bench.Frames(240);
        bench.ReportInQ("a frame of the training top with three keepers training, median", figures.Time.Median, budget: 45);
        bench.ReportInQ("a frame of the training top, 99th percentile", figures.Time.Percentile(99), budget: 55);
        bench.Report("the drawing thread's own processor time in a frame of the training top, median", figures.DrawingThreadTime.Median, "ms");
        bench.Report("allocation in a frame of the training top, 99th percentile", figures.AllocatedBytes.Percentile(99) / 1024, "KB");
    }

    [Benchmark("training-stage", Setup = "scene " + TrainingStageScene.SceneName + "\nallow \"no input\"\nwait-for \"The yard trains\" within=120\nwait 3")]
    public static void Measure(Bench bench)
    {
        var figures = bench.Frames(240);
        bench.ReportInQ("a frame of the practice yard with three keepers training, median", figures.Time.Median, budget: 45);
        bench.ReportInQ("a frame of the practice yard, 99th percentile", figures.Time.Percentile(99), budget: 55);
        bench.ReportInQ("of that, main-thread work outside drawing", figures.TimeOutsideDrawing.Median);
        bench.ReportInQ("of the slowest frame, main-thread work outside drawing", figures.TimeOutsideDrawing.Percentile(100));
        bench.Report("the drawing thread's own processor time in a frame of the practice yard, median", figures.DrawingThreadTime.Median, "ms");
        bench.Report("allocation in a frame of the practice yard, 99th percentile", figures.AllocatedBytes.Percentile(99) / 1024, "KB");
        bench.Report("draw calls in a frame of the practice yard, median", figures.DrawCalls.Median, "calls");
    }
}
