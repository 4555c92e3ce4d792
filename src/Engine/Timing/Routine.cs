/*
 * Steps an iterator of waits as a coroutine. Advance runs it until it yields a wait to sit out,
 * and IsReady then says whether that wait is over, so it is asked before each later Advance.
 * Nested iterators are kept on a stack, with the one being run on top. Once Stop or the end of the
 * outermost iterator sets IsDone, Advance does nothing.
 */
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Timing;

/// <summary>One running instance of a named routine.</summary>
public sealed class Routine
{
    readonly Stack<IEnumerator<Wait>> frames = new();
    Wait current;
    long yieldedFrame;
    /// <summary>
    /// In the unit of the current wait: game seconds, real seconds or a frame number. Frames(3)
    /// yielded in frame 10 gives 13.
    /// </summary>
    double resumeAt;

    internal Routine(string name, Component owner, IEnumerable<Wait> steps)
    {
        Name = name;
        Owner = owner;
        frames.Push(steps.GetEnumerator());
    }

    public string Name { get; }
    public Component Owner { get; }
    public bool IsDone { get; private set; }
    internal bool WaitsForPhysicsStep => !IsDone && current.kind == Wait.Kind.PhysicsStep;

    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        while (frames.Count > 0)
            frames.Pop().Dispose();
    }

    /// <summary>Runs steps until the routine yields a wait that is not yet over, or ends.</summary>
    internal void Advance(Clock clock)
    {
        while (!IsDone)
        {
            var top = frames.Peek();
            var more = top.MoveNext();

            // The step may have ended the routine itself, by deactivating its object or stopping its own name.
            if (IsDone)
                return;
            if (!more)
            {
                top.Dispose();
                frames.Pop();
                if (frames.Count == 0)
                {
                    IsDone = true;
                    return;
                }

                continue;
            }

            current = top.Current;
            if (current.kind == Wait.Kind.Nested && current.nested is { } inner)
            {
                // The inner iterator takes its first step in this same pass, and when it ends the
                // outer one moves on at once, with no frame in between.
                frames.Push(inner.GetEnumerator());
                continue;
            }

            yieldedFrame = clock.FrameCount;
            resumeAt = current.kind switch
            {
                Wait.Kind.GameSeconds => clock.Time + current.amount,
                Wait.Kind.RealSeconds => clock.RealTime + current.amount,
                Wait.Kind.Frames => clock.FrameCount + current.amount,
                _ => 0,
            };
            return;
        }
    }

    /// <summary>
    /// The pass after a physics step wakes only PhysicsStep waits. Others need the frame pass and a
    /// later frame than the yield, so Seconds(0) yielded in frame 10 is ready in frame 11 at the
    /// earliest.
    /// </summary>
    internal bool IsReady(Clock clock, bool afterPhysicsStep) => current.kind switch
    {
        Wait.Kind.PhysicsStep => afterPhysicsStep,
        _ when afterPhysicsStep || clock.FrameCount <= yieldedFrame => false,
        Wait.Kind.Frames => clock.FrameCount >= resumeAt,
        Wait.Kind.GameSeconds => clock.Time >= resumeAt,
        Wait.Kind.RealSeconds => clock.RealTime >= resumeAt,
        Wait.Kind.Until => current.condition?.Invoke() ?? true,
        _ => true,
    };
}
