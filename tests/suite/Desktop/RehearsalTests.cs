using Bumpvale.Desktop;

namespace Bumpvale.Tests.Desktop;

public sealed class RehearsalTests
{
    // A failing step is passed over in silence at launch, so that only the time that it would save is lost. Here each
    // must run to its end, on a thread of its own as at launch.
    [Fact]
    public void Every_step_runs_to_its_end()
    {
        var failures = Rehearsal.Steps.Select(step =>
        {
            Exception? failure = null;
            var thread = new Thread(() =>
            {
                try
                {
                    step.Step();
                }
                catch (Exception error)
                {
                    failure = error;
                }
            });
            thread.Start();
            thread.Join();
            return (step.Name, Failure: failure?.Message);
        });

        Assert.All(failures, step => Assert.Null(step.Failure));
    }
}
