namespace Bumpvale.Engine;

/// <summary>Holds waiting routines, one queue for each phase of the frame in which they can go on.</summary>
sealed class RoutineScheduler
{
    readonly Queue<Routine> _frame = new();
    readonly Queue<Routine> _fixedStep = new();
    readonly Queue<Routine> _endOfFrame = new();

    /// <summary>Starts the routine; its first step runs inside this call.</summary>
    public Routine Start(IEnumerator<Wait> steps, Component? owner)
    {
        var routine = new Routine(steps, owner, this);
        owner?.Remember(routine);
        if (routine.IsRunning)
            routine.Resume(waitIsOver: true);
        return routine;
    }

    public void Park(Routine routine, WaitKind kind) => (kind switch
    {
        WaitKind.FixedStep => _fixedStep,
        WaitKind.EndOfFrame => _endOfFrame,
        _ => _frame,
    }).Enqueue(routine);

    public void ResumeFrame() => Resume(_frame, waitIsOver: false);

    public void ResumeFixedStep() => Resume(_fixedStep, waitIsOver: true);

    public void ResumeEndOfFrame() => Resume(_endOfFrame, waitIsOver: true);

    static void Resume(Queue<Routine> queue, bool waitIsOver)
    {
        for (int count = queue.Count; count > 0; count--)
        {
            var routine = queue.Dequeue();
            if (routine.IsRunning)
                routine.Resume(waitIsOver);
        }
    }
}
