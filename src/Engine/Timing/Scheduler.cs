/*
 * Keeps the routine sets that have work and drives them from two points of the frame, one for
 * ordinary waits and delayed calls, one for waits on a physics step. Sets enter through Track and
 * leave at the end of ResumeFrame. Routine steps and delayed calls run inside the guard given at
 * construction.
 */
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Timing;

/// <summary>Resumes every component's routines and delayed calls at their fixed points of the frame.</summary>
public sealed class Scheduler
{
    readonly List<RoutineSet> sets = [];
    readonly Action<Component, string, Action> guard;

    internal Scheduler(Clock clock, Action<Component, string, Action> guard)
    {
        Clock = clock;
        this.guard = guard;
    }

    internal Clock Clock { get; }

    internal RoutineSet SetFor(Component owner) => new(owner, this);

    internal void Track(RoutineSet set)
    {
        // An empty set is ignored, so a routine or call must be added to its set before tracking.
        if (!set.IsEmpty && !sets.Contains(set))
            sets.Add(set);
    }

    internal void Run(Routine routine, Action step)
    {
        guard(routine.Owner, $"routine {routine.Name}", () =>
        {
            try
            {
                step();
            }
            catch
            {
                // Stopping disposes the iterators and keeps the failed routine from being resumed;
                // the guard still receives the exception.
                routine.Stop();
                throw;
            }
        });
    }

    internal void Call(Component owner, string name, Action action) => guard(owner, $"call {name}", action);

    /// <summary>After the frame update: routines whose wait is over take their next step, then delayed calls fire.</summary>
    internal void ResumeFrame()
    {
        // The count is read anew each turn, so a set tracked during this pass is visited in it
        // too.
        for (var i = 0; i < sets.Count; i++)
        {
            var set = sets[i];
            if (set.Owner.IsDestroyed)
                continue;
            set.Resume(afterPhysicsStep: false);
            set.FireDueCalls();
        }

        sets.RemoveAll(s => s.IsEmpty || s.Owner.IsDestroyed);
    }

    internal void ResumeAfterPhysicsStep()
    {
        for (var i = 0; i < sets.Count; i++)
            if (!sets[i].Owner.IsDestroyed)
                sets[i].Resume(afterPhysicsStep: true);
    }
}
