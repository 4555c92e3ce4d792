/*
 * Holds one component's routines and delayed calls. Adding either one tracks the set with the
 * scheduler, which then drives it through Resume and FireDueCalls. Stopping a routine only marks
 * it done; it stays listed until the end of the next Resume, so a step can stop routines while the
 * list is being walked.
 */
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Timing;

/// <summary>The routines and delayed calls of one component.</summary>
internal sealed class RoutineSet(Component owner, Scheduler scheduler)
{
    readonly List<Routine> routines = [];
    readonly List<DelayedCall> calls = [];

    public Component Owner => owner;
    public bool IsEmpty => routines.Count == 0 && calls.Count == 0;

    public Routine Start(string name, IEnumerable<Wait> steps)
    {
        var routine = new Routine(name, owner, steps);
        routines.Add(routine);
        scheduler.Track(this);
        // The first step is run from here rather than left to the next pass. The routine is listed
        // beforehand, so a step that stops its own name finds it.
        scheduler.Run(routine, () => routine.Advance(scheduler.Clock));
        return routine;
    }

    public void Stop(string name)
    {
        foreach (var r in routines)
            if (r.Name == name)
                r.Stop();
    }

    public void StopAll()
    {
        foreach (var r in routines)
            r.Stop();
    }

    public bool IsRunning(string name) => routines.Exists(r => r.Name == name && !r.IsDone);

    public void CallLater(string name, float delay, Action action)
    {
        // A negative delay counts as 0. The frame is kept so that a call made in frame 10 with no
        // delay fires in frame 11 at the earliest.
        calls.Add(new DelayedCall(name, scheduler.Clock.Time + Math.Max(0f, delay), scheduler.Clock.FrameCount, action));
        scheduler.Track(this);
    }

    public void CancelCall(string name) => calls.RemoveAll(c => c.Name == name);

    public bool IsCallPending(string name) => calls.Exists(c => c.Name == name);

    public void Resume(bool afterPhysicsStep)
    {
        // Iterate by index: a step may start further routines, which wait for the next pass.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (!r.IsDone && r.IsReady(scheduler.Clock, afterPhysicsStep))
                scheduler.Run(r, () => r.Advance(scheduler.Clock));
        }

        routines.RemoveAll(r => r.IsDone);
    }

    public void FireDueCalls()
    {
        var clock = scheduler.Clock;
        for (var i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            if (clock.Time < call.At || clock.FrameCount <= call.Frame)
                continue;
            // Removed before it runs, so the action can schedule the same name again and a call
            // that throws is not repeated. The index steps back because the next call slides into
            // this slot.
            calls.RemoveAt(i--);
            scheduler.Call(owner, call.Name, call.Action);
        }
    }

    readonly record struct DelayedCall(string Name, double At, long Frame, Action Action);
}
