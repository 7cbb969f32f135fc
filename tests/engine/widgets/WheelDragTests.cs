namespace Lumivane.Engine.Tests.Widgets;

public sealed class WheelDragTests : Stage
{
    [Fact]
    public void TheWheelOverAClippedPanelIsAShortDragOfTheFirstFinger()
    {
        var panel = Put(new Panel());
        panel.ClipTo(400, 400);
        Button("Row", panel);
        List<(bool Pressed, bool Held, float Y)> frames = [];
        InputFeed.MoveMouse(Root.UnitsToPixels(default));
        InputFeed.TurnWheel(-1);
        for (int i = 0; i < 8; i++)
        {
            Engine.Step();
            frames.Add((Touches.PrimaryPressed, Touches.PrimaryHeld, Root.PixelsToUnits(Touches.PrimaryPosition).Y));
        }

        Assert.Single(frames, frame => frame.Pressed);
        Assert.False(frames[^1].Held);
        Assert.Equal(90, frames.Max(frame => frame.Y), 0.5f);
        Assert.DoesNotContain("Row click", Heard);
        Assert.Equal(0, Touches.Count);
    }

    [Fact]
    public void TheWheelElsewhereStillPinches()
    {
        Button("Free");
        InputFeed.MoveMouse(Root.UnitsToPixels(default));
        InputFeed.TurnWheel(1);
        Engine.Step(2);

        Assert.Equal(2, Touches.Count);
        Assert.All(Touches.All.ToArray(), touch => Assert.True(touch.IsGesture));
    }
}
