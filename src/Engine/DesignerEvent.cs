namespace Lowtide.Engine;

/// <summary>A list of calls that scene data binds to other objects' methods; the code only invokes it.</summary>
public sealed class DesignerEvent
{
    readonly List<Action> calls = [];

    public int Count => calls.Count;

    public DesignerEvent Add(Action call)
    {
        calls.Add(call);
        return this;
    }

    public void Remove(Action call) => calls.Remove(call);

    public void Clear() => calls.Clear();

    public void Invoke()
    {
        foreach (var call in calls.ToArray())
            call();
    }
}

/// <summary>A designer event that passes one value.</summary>
public sealed class DesignerEvent<T>
{
    readonly List<Action<T>> calls = [];

    public int Count => calls.Count;

    public DesignerEvent<T> Add(Action<T> call)
    {
        calls.Add(call);
        return this;
    }

    public void Remove(Action<T> call) => calls.Remove(call);

    public void Invoke(T value)
    {
        foreach (var call in calls.ToArray())
            call(value);
    }
}
