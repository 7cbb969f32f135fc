/*
 * Tests when routines resume and how they end, and in what order finished background work reports
 * back. Routines note a name with the current frame number, and each test compares the list of
 * notes, so both order and frame are checked. After is the usual probe: it waits on whatever it is
 * given, then notes its name.
 */
namespace Lumivane.Engine.Tests.Tasks;

public sealed class RoutineTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly List<string> steps = [];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AParentGoesOnInTheStepInWhichItsChildEndsBeforeOthersPoll()
    {
        var isSet = false;
        IEnumerator Child()
        {
            Note("child");
            yield return null;
            isSet = true;
        }
        // Arguments are evaluated inside out: the child runs to its first yield at frame 0, then
        // the waiter starts. At frame 1 the child's end must carry parent and waiter along before
        // the poller sees isSet.
        engine.Start(After(engine.Start(After(Child(), "parent")), "waiter"));
        engine.Start(After(Wait.Until(() => isSet), "poller"));
        // Waiting on a finished routine costs no frame, hence "late@0", whereas a delay of zero
        // seconds in the next test takes one.
        engine.Start(After(Routine.Finished, "late"));
        engine.Step(2);

        Assert.Equal(["child@0", "late@0", "parent@1", "waiter@1", "poller@1"], steps);
    }

    [Fact]
    public void DelaysFollowTheirOwnClock()
    {
        GameTime.Scale = 0.5f;
        engine.Start(After(Wait.Seconds(0), "zero"));
        engine.Start(After(Wait.Seconds(0.1f), "game"));
        engine.Start(After(Wait.RealSeconds(0.1f), "real"));
        engine.Step(10);

        // The real delay passes in the third frame. At half speed, game time needs twice as many,
        // so the same 0.1 comes in the sixth.
        Assert.Equal(["zero@1", "real@3", "game@6"], steps);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop itself")]
    [InlineData("throw")]
    public void HoweverARoutineEndsItCleansUpAndItsWaiterGoesOn(string how)
    {
        var host = new SceneObject().Add<Host>();
        IEnumerator Doomed()
        {
            try
            {
                yield return null;
                if (how == "throw")
                    throw new InvalidOperationException();
                host.Owner.Active = how != "deactivate";
                // Null is passed in the other cases and must do nothing. Deactivating, destroying
                // or stopping happens while this body is running, so it goes on to the next yield
                // and is cut off there, running the finally block.
                Life.DestroyNow(how == "destroy" ? host : null);
                if (how == "stop itself")
                    host.StopAllRoutines();
                yield return null;
                Note("too far");
            }
            finally
            {
                Note("cleaned");
            }
        }
        engine.Start(After(host.StartRoutine(Doomed()), "waiter"));
        engine.Step(3);

        Assert.Equal(["cleaned@1", "waiter@1"], steps);
        Assert.Equal(how == "throw" ? 1 : 0, engine.TakeErrors().Count);
    }

    [Fact]
    public void CompletionsArriveInTheOrderInWhichTheWorkBegan()
    {
        var (first, second) = (Workers.Begin(), Workers.Begin());
        // The second job is completed before or while the first is, and the third begins last.
        // Delivery must still follow the order of beginning, all within one step.
        Workers.Run(() => second.Complete(() => Note("second")), () => Note("third"));
        first.Complete(() => Note("first"));
        engine.Step();

        Assert.Equal(["first@1", "second@1", "third@1"], steps);
    }

    IEnumerator After(object wait, string name)
    {
        yield return wait;
        Note(name);
    }

    void Note(string name) => steps.Add($"{name}@{GameTime.FrameCount}");

    sealed class Host : Component;
}
